namespace Quorrel.Admin;

// TODO(admin): the game page, and the overrides that it stores. Until then there are none.
public sealed class AdminMenuGameView
{
    public static BackOfficeEnvironment ValidateEnvironment(BackOfficeEnvironment current) => current;

    public static string ValidateHost(string currentHost) => currentHost;

    public static int GetAddressablesMode() => 0;

    /// <summary>The theme that the admin menu stored to try out, or the given one when none is stored.</summary>
    public static string GetThemeOverride(string currentTheme) => currentTheme;

    /// <summary>The switch "admin.ui.longpressinfo": a long press on a legacy widget shows where it is.</summary>
    public static bool ShouldShowWidgetInfoOnLongPress() => false;
}
