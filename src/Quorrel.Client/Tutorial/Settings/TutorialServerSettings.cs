namespace Quorrel.Tutorial;

// TODO(tutorial): the "tutorial_settings" server group with its keys and its reading; until it exists there are no tutorial missions.
public sealed class TutorialServerSettings
{
    public static TutorialServerSettings? Current => null;

    /// <summary>The mission categories that belong to the tutorial.</summary>
    public HashSet<string> TutorialCategories { get; } = [];
}
