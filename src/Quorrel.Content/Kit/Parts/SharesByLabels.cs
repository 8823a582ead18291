namespace Quorrel.Content;

/// <summary>
/// Shares a row of growing buttons by what their labels ask, each by its label's width on one line at full size and its margins, so
/// that a long answer beside a short one keeps its words on one line where halves would have wrapped it. Where even so the labels
/// would have to shrink past the size at which they break into lines, the buttons stay halves, each wrapping its own words. The
/// labels' common size, which <see cref="SameTextSize"/> settles, does not move the shares: they follow only the words and the room.
/// </summary>
internal sealed class SharesByLabels : SceneBehaviour
{
    private readonly List<(LayoutElement Share, LayoutGroup Slab, CanvasText Label)> buttons = [];
    private string?[] seen = [];
    private float seenRoom = -1;
    private float[] words = [];

    protected override void WhenStarted()
    {
        foreach (var button in SceneObject.GetComponentsInChildren<UI.Button>(includeInactive: true))
        {
            if (button.GetComponent<LayoutElement>() is { } share && button.GetComponent<LayoutGroup>() is { } slab
                && button.GetComponentInChildren<CanvasText>(includeInactive: true) is { } label)
                buttons.Add((share, slab, label));
        }

        seen = new string?[buttons.Count];
        words = new float[buttons.Count];
    }

    protected override void EveryLateFrame()
    {
        var room = Room();
        var changed = room != seenRoom;
        for (var i = 0; i < buttons.Count; i++)
            changed |= !ReferenceEquals(seen[i], buttons[i].Label.Text);
        if (!changed || buttons.Count < 2)
            return;

        seenRoom = room;
        var (wanted, floor) = (0f, 0f);
        for (var i = 0; i < buttons.Count; i++)
        {
            var (_, slab, label) = buttons[i];
            seen[i] = label.Text;
            var largest = label.Layout.MaxFontSize > 0 ? label.Layout.MaxFontSize : label.FontSize;
            words[i] = label.Layout.Measure().X * label.FontSize / largest;
            wanted += words[i] + slab.Padding.Total(CanvasAxis.Horizontal);
            floor = Math.Max(floor, label.WrapBelow / label.FontSize);
        }

        // How far the labels shrink when each button takes its share of the room: the most crowded one decides.
        var scale = float.PositiveInfinity;
        for (var i = 0; i < buttons.Count; i++)
        {
            var margins = buttons[i].Slab.Padding.Total(CanvasAxis.Horizontal);
            if (words[i] > 0)
                scale = Math.Min(scale, (room * (words[i] + margins) / wanted - margins) / words[i]);
        }

        var byWords = scale >= floor;
        for (var i = 0; i < buttons.Count; i++)
        {
            var margins = buttons[i].Slab.Padding.Total(CanvasAxis.Horizontal);
            buttons[i].Share.FlexibleWidth = byWords ? Math.Max(words[i] + margins, 2 * Sizes.Tap) : 1;
        }
    }

    // The width that the buttons share: the row's, less its margins and the gaps between them.
    private float Room() => SceneObject.GetComponent<LineLayoutGroup>() is { } row
        ? row.RectTransform.Rect.Width - row.Padding.Total(CanvasAxis.Horizontal) - row.Spacing * (buttons.Count - 1)
        : 0;
}
