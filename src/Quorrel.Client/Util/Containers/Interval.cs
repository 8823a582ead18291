/*
 * Models a range between two comparable ends, each of which may belong to the range or not. The
 * factory lets the compiler infer the type and closes both ends by default.
 */
namespace KorvaneLib;

public enum IntervalBounds
{
    /// <summary>
    /// As the zero value, this is what a default interval gets for both ends.
    /// </summary>
    Open,
    Closed,
}

public readonly struct Interval<T>(T min, T max, IntervalBounds minBound, IntervalBounds maxBound) where T : IComparable<T>
{
    public T Min => min;

    public T Max => max;

    /// <summary>
    /// With equal ends only a doubly closed interval holds anything: [3..3] contains 3, [3..3)
    /// nothing.
    /// </summary>
    public bool Contains(T value) => ContainsMin(value) && ContainsMax(value);

    public bool ContainsMin(T value) => minBound == IntervalBounds.Closed ? min.CompareTo(value) <= 0 : min.CompareTo(value) < 0;

    public bool ContainsMax(T value) => maxBound == IntervalBounds.Closed ? value.CompareTo(max) <= 0 : value.CompareTo(max) < 0;

    public override string ToString() =>
        $"{(minBound == IntervalBounds.Closed ? '[' : '(')}{min}..{max}{(maxBound == IntervalBounds.Closed ? ']' : ')')}";
}

public static class IntervalFactory
{
    public static Interval<T> Build<T>(
        T min, T max, IntervalBounds minBound = IntervalBounds.Closed, IntervalBounds maxBound = IntervalBounds.Closed)
        where T : IComparable<T> => new(min, max, minBound, maxBound);
}
