/*
 * Recolours a picture by a colour matrix: hue is turned and saturation scaled first, then each
 * channel is stretched so that black lands on Dark and white on Light. Tints are compared by
 * value, and equal ones share one Skia filter from a static table.
 */
using SkiaSharp;

namespace Quorrel.Engine;

/// <summary>What is done to the colours of a picture, apart from fading it.</summary>
/// <param name="Dark">What black becomes; white becomes <paramref name="Light"/>.</param>
internal readonly record struct Tint(SKColor Light, SKColor Dark, short HueDegrees, byte SaturationPercent)
{
    private const int MaxCachedFilters = 2048;

    private static readonly Dictionary<Tint, SKColorFilter> Filters = [];

    public static Vector3 Luminance { get; } = new(0.213f, 0.715f, 0.072f);

    public static Tint None { get; } = new(SKColors.White, SKColors.Black, 0, 100);

    /// <summary>
    /// Alpha is forced to 255, so colours that differ only in fading share a filter, and the caller
    /// applies the fade itself. A saturation of 1.5 is stored as 150.
    /// </summary>
    public static Tint Of(Color light, Color dark, Material? material) => new(
        light.ToSkia().WithAlpha(255),
        dark.ToSkia().WithAlpha(255),
        (short)(material?.GetFloat(ShaderProperty.HueShift) % 360 ?? 0),
        (byte)Math.Clamp(100 * material?.GetFloat(ShaderProperty.Saturation, 1) ?? 100, 0, 255));

    public SKColorFilter? ToFilter()
    {
        if (this == None)
        {
            return null;
        }

        if (Filters.TryGetValue(this, out var filter))
        {
            return filter;
        }

        // A full table is emptied at once and its filters disposed, so fetch a filter for each
        // drawing instead of keeping it.
        if (Filters.Count == MaxCachedFilters)
        {
            foreach (var stale in Filters.Values)
            {
                stale.Dispose();
            }

            Filters.Clear();
        }

        return Filters[this] = CreateFilter();
    }

    private SKColorFilter CreateFilter()
    {
        // A turn about the grey axis that keeps luminance, as in the SVG colour matrices.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(HueDegrees));
        ReadOnlySpan<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        ReadOnlySpan<Vector3> turns = [new(-0.213f, -0.715f, 0.928f), new(0.143f, 0.140f, -0.283f), new(-0.787f, 0.715f, 0.072f)];
        var (light, dark) = (Channels(Light), Channels(Dark));

        Span<float> matrix = stackalloc float[20];
        for (var channel = 0; channel < 3; channel++)
        {
            // Luminance sums to 1 and both other terms to 0, so grey stays grey at any hue or
            // saturation. With light 1 and dark 0.2, a grey of 0.5 gives 0.5 * 0.8 + 0.2 = 0.6.
            var row = Luminance + SaturationPercent / 100f * (cos * (axes[channel] - Luminance) + sin * turns[channel]);
            (row * (light[channel] - dark[channel])).CopyTo(matrix[(5 * channel)..]);
            matrix[5 * channel + 4] = dark[channel];
        }

        matrix[18] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);

        static Vector3 Channels(SKColor color) => new Vector3(color.Red, color.Green, color.Blue) / 255;
    }
}
