/*
 * Builds colour and alpha tweens for tinted things, and converts colours to vectors and back in
 * matching order.
 */
namespace Quorrel.Engine;

public static class ColorTweens
{
    public static ValueTween ColorTo(this ITinted target, Color color, float duration) =>
        Tweens.To(() => target.Color, value => target.Color = value, color, duration).WithTarget(target);

    /// <summary>
    /// Reads the colour again at each step, so changes made meanwhile to red, green or blue
    /// survive.
    /// </summary>
    public static ValueTween FadeTo(this ITinted target, float alpha, float duration) =>
        Tweens.To(() => target.Color.A, value => target.Color = target.Color.WithAlpha(value), alpha, duration).WithTarget(target);

    internal static Vector4 ToVector4(this Color color) => new(color.R, color.G, color.B, color.A);

    internal static Color ToColor(this Vector4 value) => new(value.X, value.Y, value.Z, value.W);
}
