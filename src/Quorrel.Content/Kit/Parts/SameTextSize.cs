namespace Quorrel.Content;

/// <summary>
/// Keeps the labels of a row of buttons at one size: whenever one of their words changes, each is fitted alone and all then take the
/// smallest size found, so that a long word in one language does not leave its neighbours shouting.
/// </summary>
internal sealed class SameTextSize : SceneBehaviour
{
    private readonly List<(CanvasText Label, float Largest)> labels = [];
    private string[] fitted = [];

    protected override void WhenStarted()
    {
        foreach (var button in SceneObject.GetComponentsInChildren<UI.Button>(includeInactive: true))
        {
            if (button.GetComponentsInChildren<CanvasText>(includeInactive: true).FirstOrDefault(text => text.Name == "Label") is { } label)
                labels.Add((label, label.FontSize));
        }
    }

    protected override void EveryLateFrame()
    {
        if (labels.Count < 2 || labels.Select(entry => entry.Label.Text).SequenceEqual(fitted))
            return;

        fitted = [.. labels.Select(entry => entry.Label.Text)];
        foreach (var (label, largest) in labels)
            label.Layout.MaxFontSize = largest;
        var size = labels.Min(entry => entry.Label.Layout.RenderedFontSize);
        foreach (var (label, _) in labels)
            label.Layout.MaxFontSize = size;
    }
}
