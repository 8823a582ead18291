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

    protected override void WhenStarted() => Gather();

    private void Gather()
    {
        // Labels gathered before keep the largest size they were made with, not the one the row gave them.
        foreach (var (label, largest) in labels)
            label.Layout.MaxFontSize = largest;
        labels.Clear();
        fitted = [];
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

    protected override void EveryLateFrame()
    {
        if (Rescans && SceneObject.GetComponentsInChildren<KorvaneLib.Button>(includeInactive: true).Length != buttonCount)
            Gather();
        if (labels.Count < 2 || labels.Select(entry => entry.Label.Text ?? "").SequenceEqual(fitted))
            return;

        fitted = [.. labels.Select(entry => entry.Label.Text ?? "")];
        foreach (var (label, largest) in labels)
            label.Layout.MaxFontSize = largest;
        var size = labels.Min(entry => entry.Label.Layout.RenderedFontSize);
        foreach (var (label, _) in labels)
            label.Layout.MaxFontSize = size;
    }
}
