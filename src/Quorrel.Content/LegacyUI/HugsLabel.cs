namespace Quorrel.Content;

/// <summary>
/// Sizes a backing slab to the label it stands behind: as wide as the label's words with a margin each side, from the label's start
/// towards its end, so that a short word ("Exit") does not sit at one end of a long bare pill and a long one ("Invite friends") keeps
/// its margin. It measures again only when the label's words or size change.
/// </summary>
internal sealed class HugsLabel(ToolkitText label) : SceneBehaviour
{
    private ToolkitSlicedSprite? slab;
    private string? measuredText;
    private float measuredSize = -1;

    /// <summary>What the slab leaves on each side of the words.</summary>
    public float Margin { get; init; }

    protected override void WhenStarted() => slab = SceneObject.GetComponent<ToolkitSlicedSprite>();

    protected override void EveryLateFrame()
    {
        if (slab is null || (ReferenceEquals(label.Text, measuredText) && label.Layout.RenderedFontSize == measuredSize))
            return;

        (measuredText, measuredSize) = (label.Text, label.Layout.RenderedFontSize);
        var words = label.LocalBounds;
        var width = words.Size.X + 2 * Margin;
        slab.Dimensions = slab.Dimensions with { X = width };
        var centre = label.Transform.LocalPosition.X + words.Center.X;
        Transform.LocalPosition = Transform.LocalPosition with { X = centre };
    }
}
