/*
 * Blends colour and alpha separately between timed keys, then joins the two results into one
 * colour. Evaluation walks each key list from its start without sorting it.
 */
namespace Quorrel.Engine;

public readonly record struct GradientColorKey(Color Color, float Time);

public readonly record struct GradientAlphaKey(float Alpha, float Time);

/// <summary>Colour and alpha along 0 to 1, each through its own keys in time order. White where there are none.</summary>
public sealed class Gradient : IEquatable<Gradient>
{
    public GradientColorKey[] ColorKeys { get; set; } = [new(Color.White, 0), new(Color.White, 1)];

    public GradientAlphaKey[] AlphaKeys { get; set; } = [new(1, 0), new(1, 1)];

    /// <summary>Spaces the colours evenly.</summary>
    public static Gradient Through(params Color[] colors)
    {
        // Three colours land at 0, 0.5 and 1; the floor of 1 keeps a single colour from dividing
        // by zero.
        var spacing = 1f / Math.Max(colors.Length - 1, 1);
        return new Gradient
        {
            ColorKeys = [.. colors.Select((color, i) => new GradientColorKey(color.WithAlpha(1), i * spacing))],
            AlphaKeys = [.. colors.Select((color, i) => new GradientAlphaKey(color.A, i * spacing))],
        };
    }

    public Color Evaluate(float time)
    {
        var color = ColorKeys is [var firstColor, ..] ? firstColor.Color : Color.White;
        // Each pass overwrites the one before, so the last segment begun before the time wins.
        // With keys at 0, 0.5 and 1, time 0.75 yields the second colour, then a blend halfway to
        // the third.
        for (var i = 1; i < ColorKeys.Length && ColorKeys[i - 1].Time < time; i++)
            color = Color.Lerp(ColorKeys[i - 1].Color, ColorKeys[i].Color, Along(ColorKeys[i - 1].Time, ColorKeys[i].Time, time));

        var alpha = AlphaKeys is [var firstAlpha, ..] ? firstAlpha.Alpha : 1;
        for (var i = 1; i < AlphaKeys.Length && AlphaKeys[i - 1].Time < time; i++)
            alpha = Maths.Lerp(AlphaKeys[i - 1].Alpha, AlphaKeys[i].Alpha, Along(AlphaKeys[i - 1].Time, AlphaKeys[i].Time, time));
        return color.WithAlpha(alpha);
    }

    public bool Equals(Gradient? other) =>
        other is not null && ColorKeys.SequenceEqual(other.ColorKeys) && AlphaKeys.SequenceEqual(other.AlphaKeys);

    public override bool Equals(object? other) => Equals(other as Gradient);

    /// <summary>
    /// Equal gradients have equal key counts, so their hashes agree; replacing a key in place
    /// leaves the hash unchanged.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(ColorKeys.Length, AlphaKeys.Length);

    /// <summary>
    /// Returning 1 from the segment's end onwards holds the last key's value and keeps Evaluate
    /// from measuring across keys that share a time.
    /// </summary>
    private static float Along(float from, float to, float time) => time >= to ? 1 : Maths.InverseLerp(from, to, time);
}
