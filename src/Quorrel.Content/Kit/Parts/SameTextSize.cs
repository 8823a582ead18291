namespace Quorrel.Content;

/// <summary>
/// Keeps the labels of a row of buttons at one size: once their words and widths have settled, each is fitted alone and all then take
/// the smallest size found, so that a long word in one language does not leave its neighbours shouting. A button with a label for
/// each of its states, as a tab has, counts the one that shows.
/// </summary>
internal sealed class SameTextSize : SceneBehaviour
{
    /// <summary>
    /// Places deeper in the row that a screen fills with buttons later, such as the slots of the backend's buttons: a button put in
    /// one is counted as the row's own are.
    /// </summary>
    public IReadOnlyList<Transform> Holders { get; init; } = [];

    /// <summary>
    /// Texts that take the row's size without a say in it, such as a countdown whose words change every second (counted, it would
    /// send the whole row back to its largest size each time) or the word of a narrower button beside the row. Each still shrinks
    /// below that size where its own words need it.
    /// </summary>
    public IReadOnlyList<CanvasText> Followers { get; init; } = [];

    private readonly List<(CanvasText Label, float Largest)> labels = [];
    private (string Text, float Width, bool Shown)[] seen = [];
    private bool settling;
    private (int Count, Transform? First) buttonsSeen;

    protected override void WhenStarted() => FindLabels();

    // A row that a screen fills with buttons of its own, such as a campaign's choices, gets new ones each time it is filled.
    private void FindLabels()
    {
        labels.Clear();
        foreach (var button in SceneObject.GetComponentsInChildren<UI.Button>(includeInactive: true))
        {
            foreach (var label in button.GetComponentsInChildren<CanvasText>(includeInactive: true))
            {
                if (label.Name == "Label")
                    labels.Add((label, label.FontSize));
            }
        }

        seen = new (string, float, bool)[labels.Count];
        buttonsSeen = ButtonsNow();
    }

    private (int Count, Transform? First) ButtonsNow()
    {
        var children = SceneObject.Transform.Children;
        var count = children.Count;
        for (var i = 0; i < Holders.Count; i++)
            count += Holders[i].ChildCount;
        return (count, children.Count > 0 ? children[0] : null);
    }

    // A label's width follows the room its words want, measured at its largest size allowed. So while words or widths are changing
    // every label goes back to its own largest size, and the common size is only taken in a frame after the layout has settled:
    // fitted any earlier, a label would be measured at the smaller size, laid out narrower and fitted smaller again, down to its floor.
    protected override void EveryLateFrame()
    {
        if (ButtonsNow() != buttonsSeen)
            FindLabels();

        if (labels.Count < 2)
            return;

        if (Changed())
        {
            for (var i = 0; i < labels.Count; i++)
            {
                var (label, largest) = labels[i];
                label.Layout.MaxFontSize = largest;
                seen[i] = (label.Text, label.Layout.Area.Width, label.SceneObject.ActiveInHierarchy);
            }

            settling = true;
            return;
        }

        if (!settling)
            return;

        settling = false;
        var size = float.PositiveInfinity;
        foreach (var (label, _) in labels)
        {
            // A hidden label has not been laid out in the room that it will have, so it takes the size without a say in it.
            if (label.SceneObject.ActiveInHierarchy)
                size = Math.Min(size, label.Layout.RenderedFontSize);
        }

        if (float.IsPositiveInfinity(size))
            return;

        foreach (var (label, _) in labels)
            label.Layout.MaxFontSize = size;
        foreach (var follower in Followers)
            follower.Layout.MaxFontSize = Math.Min(size, follower.FontSize);
    }

    private bool Changed()
    {
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i].Label;
            if (seen[i] != (label.Text, label.Layout.Area.Width, label.SceneObject.ActiveInHierarchy))
                return true;
        }

        return false;
    }
}
