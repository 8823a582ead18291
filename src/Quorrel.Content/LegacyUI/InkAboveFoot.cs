namespace Quorrel.Content;

/// <summary>
/// Keeps the letters of a label that stands on its foot, with their outline, clear of the edge below it. A letter that reaches below
/// the line, as "y" and "g" do, and a script whose letters sit deeper than the game's typeface, as Arabic's, would otherwise hang onto
/// the slab's edge or past it. The label rises as far as its lowest letter needs, and stays where it was made when no letter does.
/// </summary>
internal sealed class InkAboveFoot : SceneBehaviour
{
    private ToolkitText? label;
    private float home;
    private string? measuredText;
    private float measuredSize = -1;

    /// <summary>How high above the label's foot its letters' lowest point stands at the least.</summary>
    public float Clearance { get; init; }

    protected override void WhenStarted()
    {
        label = SceneObject.GetComponent<ToolkitText>();
        home = Transform.LocalPosition.Y;
    }

    protected override void EveryLateFrame()
    {
        // The row's common size may change the label after it took its words, so both are watched.
        if (label is null || (ReferenceEquals(label.Text, measuredText) && label.Layout.RenderedFontSize == measuredSize))
            return;

        (measuredText, measuredSize) = (label.Text, label.Layout.RenderedFontSize);
        var lowest = label.LocalInkBounds.Min.Y;
        var rise = string.IsNullOrEmpty(label.Text) ? 0 : Math.Max(0, label.LocalBounds.Min.Y + Clearance - lowest);
        Transform.LocalPosition = Transform.LocalPosition with { Y = home + rise };
    }
}
