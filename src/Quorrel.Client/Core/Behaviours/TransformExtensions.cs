namespace Quorrel.Core;

public static partial class TransformExtensions
{
    /// <summary>Turns the transform so that its left side faces the target, a point in its parent's space.</summary>
    public static void LookAt2D(this Transform transform, Vector2 target)
    {
        var offset = target - transform.LocalPosition.XY();
        transform.Angle = MathF.Atan2(offset.Y, offset.X) * Maths.RadiansToDegrees + 180;
    }
}
