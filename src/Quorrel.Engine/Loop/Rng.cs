namespace Quorrel.Engine;

/// <summary>Randomness for presentation. The host supplies the source; without one every run is the same.</summary>
public static class Rng
{
    public static Random Source { get; set; } = new(0);

    public static float Value => Source.NextSingle();

    public static Vector2 InsideUnitCircle => new Vector2(MathF.Sqrt(Value), 0).Rotated(Value * 360);

    /// <summary>Excludes the maximum, unless it equals the minimum.</summary>
    public static int Range(int min, int max) => min <= max ? Source.Next(min, max) : Source.Next(max + 1, min + 1);

    public static float Range(float min, float max) => min + (max - min) * Value;
}
