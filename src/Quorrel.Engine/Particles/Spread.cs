namespace Quorrel.Engine;

/// <summary>A number drawn anew each time between two limits, written as <c>(2, 5)</c> or, for a constant, <c>3</c>.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) limits) => new(limits.Min, limits.Max);

    public float Draw(Random random) => Maths.Lerp(Min, Max, random.NextSingle());
}
