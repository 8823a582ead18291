namespace KorvaneLib.Extensions;

public static class VectorExt
{
    /// <summary>Divides component by component; a zero divisor gives zero.</summary>
    public static Vector3 ScaledInverse(this Vector3 vector, Vector3 scale) =>
        new(Divide(vector.X, scale.X), Divide(vector.Y, scale.Y), Divide(vector.Z, scale.Z));

    private static float Divide(float value, float divisor) => divisor == 0 ? 0 : value / divisor;
}
