/*
 * Holds two values compared by content, in order, and open to deconstruction.
 */
namespace Korvane.SDK.Containers;

public sealed class Pair<T1, T2>(T1 first, T2 second)
{
    public T1 First = first;
    public T2 Second = second;

    public void Deconstruct(out T1 first, out T2 second) => (first, second) = (First, Second);

    public override bool Equals(object? obj) => obj is Pair<T1, T2> other && Equals(First, other.First) && Equals(Second, other.Second);

    /// <summary>
    /// The hash follows the current fields, so leave them unchanged while the pair is a key.
    /// </summary>
    public override int GetHashCode() => (First?.GetHashCode() ?? 0) ^ (Second?.GetHashCode() ?? 0);
}
