namespace KorvaneLib;

public static partial class Utils
{
    public static Color ColorWithAlpha(Color color, float alpha) => color.WithAlpha(alpha);

    /// <summary>The remainder that takes the sign of the divisor.</summary>
    public static float FMod(float a, float b) => a - MathF.Floor(a / b) * b;

    /// <inheritdoc cref="FMod"/>
    public static int Mod(int a, int b) => (int)FMod(a, b);

    public static double Lerpd(double a, double b, float alpha) => alpha * b + (1 - alpha) * a;
}
