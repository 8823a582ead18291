namespace Quorrel.Content;

/// <summary>
/// Keeps the labels of a row of older buttons at one size: whenever one of their words changes, each is fitted alone and all then
/// take the smallest of the sizes found, so that no button of the row shouts over its neighbours.
/// </summary>
internal sealed class SameLabelSize : SceneBehaviour
{
    private readonly List<(ToolkitText Label, float Largest)> labels = [];
    private string[] fitted = [];
    private int buttonCount = -1;

    /// <summary>Whether the game adds the buttons later, as the tiles of a grid that it fills, so that the row looks for them again.</summary>
    public bool Rescans { get; init; }

    /// <summary>
    /// Captions to keep at one size that are not the labels of one row's buttons, as those of the tiles of a column that lie under
    /// different parents. Only those that show count, as a tile that the server has not switched on has no words yet.
    /// </summary>
    public IReadOnlyList<ToolkitText>? Captions { get; init; }

    /// <summary>
    /// The least size that the labels share. A label that its own words fit only below it, a single long word in one language,
    /// keeps its own size, and the others do not follow it down.
    /// </summary>
    public float Floor { get; init; }

    protected override void WhenStarted() => Gather();

    private void Gather()
    {
        // Labels gathered before keep the largest size they were made with, not the one the row gave them.
        foreach (var (label, largest) in labels)
            label.Layout.MaxFontSize = largest;
        labels.Clear();
        fitted = [];
        if (Captions is not null)
        {
            foreach (var caption in Captions)
                labels.Add((caption, caption.Layout.MaxFontSize > 0 ? caption.Layout.MaxFontSize : caption.FontSize));
            return;
        }

        var buttons = SceneObject.GetComponentsInChildren<KorvaneLib.Button>(includeInactive: true);
        buttonCount = buttons.Length;
        foreach (var button in buttons)
        {
            // A button's label is its child "Label", or a child named after what it says, such as "LabelFavourite", or the label of
            // the layer that it shows while it is open, as a button that can be locked has.
            var child = button.Transform.Find("Label") ?? button.Transform.Children.FirstOrDefault(item => item.Name.StartsWith("Label", StringComparison.Ordinal))
                ?? button.Transform.Find("UnlockedLayer/Label");
            if (child?.GetComponent<ToolkitText>() is { } label)
                labels.Add((label, label.Layout.MaxFontSize > 0 ? label.Layout.MaxFontSize : label.FontSize));
        }
    }

    // A caption that comes or goes changes the size as a change of words does.
    private string Seen((ToolkitText Label, float Largest) entry) =>
        Captions is null || entry.Label.SceneObject.ActiveInHierarchy ? entry.Label.Text ?? "" : "\0";

    /// <summary>Whether every label says what it said when the row was last fitted; it looks without allocating, as it does in every frame.</summary>
    private bool IsFitted()
    {
        if (fitted.Length != labels.Count)
            return false;
        for (var i = 0; i < labels.Count; i++)
        {
            if (!string.Equals(Seen(labels[i]), fitted[i], StringComparison.Ordinal))
                return false;
        }

        return true;
    }

    protected override void EveryLateFrame()
    {
        if (Rescans && SceneObject.GetComponentsInChildren<KorvaneLib.Button>(includeInactive: true).Length != buttonCount)
            Gather();
        if (labels.Count < 2 || IsFitted())
            return;

        fitted = [.. labels.Select(Seen)];
        foreach (var (label, largest) in labels)
            label.Layout.MaxFontSize = largest;
        var counted = labels.Where(entry => Captions is null || entry.Label.SceneObject.ActiveInHierarchy && !string.IsNullOrEmpty(entry.Label.Text)).ToList();
        if (counted.Count == 0)
            return;
        var size = Math.Max(Floor, counted.Min(entry => entry.Label.Layout.RenderedFontSize));
        foreach (var (label, _) in labels)
            label.Layout.MaxFontSize = Math.Min(size, label.Layout.MaxFontSize);
    }
}
