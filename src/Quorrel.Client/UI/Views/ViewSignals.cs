namespace Quorrel.UI;

/// <summary>A view has finished opening.</summary>
public class OpenPopupSignal : Signal
{
    public string Name { get; set; } = "";
}

/// <summary>The player entered or left a view, a section or a sub-section.</summary>
public class UINavigationSignal : Signal
{
    public enum NavType
    {
        View,
        Section,
        SubSection,
    }

    public enum NavAction
    {
        Enter,
        Leave,
    }

    public NavType NavigationType { get; set; }

    public NavAction NavigationAction { get; set; }

    public string Name { get; set; } = "";

    public IReadOnlyDictionary<string, string>? ExtraData { get; set; }
}
