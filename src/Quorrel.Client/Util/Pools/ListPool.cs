/*
 * Lends lists and empties each on return, so no caller may keep using one; Reset starts again with
 * a new pool.
 */
namespace Korvane.SDK.Caching;

public static class ListPool<T>
{
    private static ObjectPool<List<T>> listPool = CreatePool();

    public static List<T> Request() => listPool.Request();

    public static void Return(List<T> list) => listPool.Return(list);

    public static void Reset() => listPool = CreatePool();

    private static ObjectPool<List<T>> CreatePool() => new(onReturn: list => list.Clear());
}
