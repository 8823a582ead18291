namespace Quorrel.Tutorial;

/// <summary>How a view manager lays out its texts, and which widgets and camera it brings when it builds its own.</summary>
public interface ITutorialViewConfig
{
    /// <summary>Rows first, then columns.</summary>
    (int Rows, int Columns) ScreenDivisions { get; }

    IReadOnlyList<Template> WidgetTemplates { get; }

    Template? TutorialCameraTemplate { get; }
}
