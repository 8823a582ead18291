namespace Quorrel.Content;

/// <summary>
/// Keeps the labels of a row of older buttons at one size: whenever one of their words changes, each is fitted alone and all then
/// take the smallest of the sizes found, so that no button of the row shouts over its neighbours.
/// </summary>
internal sealed class SameLabelSize : SceneBehaviour
{
    private readonly List<(ToolkitText Label, float Largest)> labels = [];
    private string[] fitted = [];

    protected override void WhenStarted()
    {
        foreach (var button in SceneObject.GetComponentsInChildren<KorvaneLib.Button>(includeInactive: true))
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
