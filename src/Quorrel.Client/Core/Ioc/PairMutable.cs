namespace KorvaneLib.IOC.Utils;

/// <summary>Two values that may be changed after construction; equal only to itself.</summary>
public sealed class PairMutable<T1, T2>(T1 first, T2 second)
{
    public T1 First = first;
    public T2 Second = second;

    public void Deconstruct(out T1 first, out T2 second) => (first, second) = (First, Second);
}
