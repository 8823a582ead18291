namespace Quorrel.Engine;

/// <summary>Scales a root canvas so that a layout made for one resolution fills the screen.</summary>
public sealed class CanvasScaler : SceneBehaviour
{
    public Vector2 ReferenceResolution { get; set; } = Display.Size;

    /// <summary>0 keeps the reference width, 1 the reference height.</summary>
    public float MatchWidthOrHeight { get; set; }

    public float ScaleFactor
    {
        get
        {
            // Blended as exponents, so that twice the width and half the height cancel out.
            var ratio = Display.Size / ReferenceResolution;
            return MathF.Pow(ratio.X, 1 - MatchWidthOrHeight) * MathF.Pow(ratio.Y, MatchWidthOrHeight);
        }
    }
}
