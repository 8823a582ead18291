namespace Quorrel.Tutorial;

/// <summary>The tutorial's screen grid, the widgets that a legacy screen instantiates, and their camera.</summary>
public sealed class TutorialWidgetConfigAsset : ScrtiptableAsset<TutorialWidgetConfigAsset>, ITutorialViewConfig
{
    public (int Rows, int Columns) screenDivisions = (1, 1);
    public List<Template> widgetTemplates = [];
    public Template? tutorialCameraTemplate;

    public (int Rows, int Columns) ScreenDivisions => screenDivisions;

    public IReadOnlyList<Template> WidgetTemplates => widgetTemplates;

    public Template? TutorialCameraTemplate => tutorialCameraTemplate;

    public static string GetAssetPath() => string.Join("/", "Tutorial", "Sprite2d", "TutorialWidgetConfig");
}
