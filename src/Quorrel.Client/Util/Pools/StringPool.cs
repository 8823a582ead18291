/*
 * Lends string builders and clears each on return, so take the text out first; after Reset,
 * builders still on loan return to the new pool.
 */
using System.Text;

namespace Korvane.SDK.Caching;

public static class StringPool
{
    private static ObjectPool<StringBuilder> stringPool = CreatePool();

    public static StringBuilder Request() => stringPool.Request();

    public static void Return(StringBuilder builder) => stringPool.Return(builder);

    public static void Reset() => stringPool = CreatePool();

    private static ObjectPool<StringBuilder> CreatePool() => new(onReturn: builder => builder.Clear());
}
