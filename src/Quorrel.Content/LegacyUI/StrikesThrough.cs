namespace Quorrel.Content;

/// <summary>
/// Lays a strike line through a label's letters and across their width. The label's box is not the letters: Arabic's digits stand
/// lower in it than Latin ones, and a line through the box's middle hid their upper halves. It measures again only when
/// the label's words, size or place change.
/// </summary>
internal sealed class StrikesThrough(ToolkitText label) : SceneBehaviour
{
    private ToolkitSlicedSprite? line;
    private string? measuredText;
    private float measuredSize = -1;
    private Vector3 measuredAt;

    // Where the line crosses the letters, from their top, as a share of their height.
    private const float Height = 0.38f;

    // Arabic figures are crossed through their middle by a line that rises across them from one end to the other, as a price is
    // struck out by hand: their zeros are dots in that middle, which a level line would hide whole, and which a slanted one crosses
    // one at most.
    private const float ArabicHeight = 0.55f;
    private const float ArabicRise = 0.7f;

    /// <summary>How far the line runs past the letters at each end.</summary>
    public float Overhang { get; init; }

    protected override void WhenStarted() => line = SceneObject.GetComponent<ToolkitSlicedSprite>();

    protected override void EveryLateFrame()
    {
        if (line is null || (ReferenceEquals(label.Text, measuredText) && label.Layout.RenderedFontSize == measuredSize
            && label.Transform.LocalPosition == measuredAt))
            return;

        (measuredText, measuredSize, measuredAt) = (label.Text, label.Layout.RenderedFontSize, label.Transform.LocalPosition);
        if (string.IsNullOrEmpty(label.Text))
            return;
        // A little above the letters' middle: Arabic's zero is a dot there, which a level line through the middle hides whole.
        var ink = label.LocalInkBounds;
        line.Dimensions = line.Dimensions with { X = ink.Size.X + 2 * Overhang };
        var arabic = label.Text.AsSpan().IndexOfAnyInRange('\u0660', '\u0669') >= 0;
        var at = label.Transform.LocalPosition.XY() + new Vector2(ink.Center.X, ink.Max.Y - (arabic ? ArabicHeight : Height) * ink.Size.Y);
        Transform.LocalPosition = new Vector3(at.X, at.Y, Transform.LocalPosition.Z);
        Transform.LocalAngle = arabic ? MathF.Atan2(ArabicRise * ink.Size.Y, line.Dimensions.X) * 180 / MathF.PI : 0;
    }
}
