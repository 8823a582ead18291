namespace Quorrel.UI;

public static class RectTransformExtensions
{
    /// <summary>Turns the transform so that its x axis points away from the target.</summary>
    public static void LookAt(this RectTransform transform, Vector3 target)
    {
        var way = target - transform.Position;
        transform.Angle = MathF.Atan2(way.Y, way.X) * Maths.RadiansToDegrees + 180;
    }

    public static void Copy(this RectTransform to, RectTransform from)
    {
        to.AnchorMin = from.AnchorMin;
        to.AnchorMax = from.AnchorMax;
        to.AnchoredPosition = from.AnchoredPosition;
        to.SizeDelta = from.SizeDelta;
    }
}
