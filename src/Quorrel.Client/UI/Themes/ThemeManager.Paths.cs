/*
 * Builds the content paths of theme pictures from the game name, a theme and a resource name. The
 * instance methods pass CurrentTheme, while the static ones fall back to ActiveTheme when the
 * theme is null. All of them end in Build, which fills the format and then adds the locale code if
 * asked.
 */
using System.Globalization;
using Quorrel.Assets;

namespace KorvaneLib;

// Where a theme's pictures lie on the content server.
public partial class ThemeManager
{
    private const string ThemeFolder = "graphicsResources/mobile/{0}/themes/{1}/{2}/";

    public string GetBackgroundPath(string resourceName) => GetBackgroundPathStatic(resourceName, CurrentTheme, localized: false);

    public string GetLogoPath(string resourceName) => GetLogoPathStatic(resourceName, CurrentTheme, localized: false);

    /// <param name="theme">Null for the server's active theme.</param>
    public static string GetBackgroundPathStatic(string resourceName, string? theme = null, bool localized = false) =>
        Build("graphicsResources/mobile/{0}/themes/{1}/{2}/bg", resourceName, theme, localized);

    /// <summary>
    /// Differs from GetBackgroundPathStatic only in the last part, "bg_v2"; the canvas lobby loads
    /// its atlas from here.
    /// </summary>
    public static string GetBackgroundPathStaticV2(string resourceName, string? theme = null, bool localized = false) =>
        Build("graphicsResources/mobile/{0}/themes/{1}/{2}/bg_v2", resourceName, theme, localized);

    public static string GetLogoPathStatic(string resourceName, string? theme = null, bool localized = false) =>
        Build("graphicsResources/mobile/{0}/themes/{1}/{2}/logo", resourceName, theme, localized);

    public static string GetResourcePathStatic(string resourceName, string? theme = null, bool localized = false) =>
        Build(ThemeFolder, resourceName, theme, localized);

    /// <summary>The path followed by the current locale's code, when asked for.</summary>
    public static string LocalizeResourceConditionl(string path, bool localized) =>
        localized ? string.Format(CultureInfo.InvariantCulture, "{0}/{1}", path, Locales.LocaleCode) : path;

    /// <summary>
    /// For the theme "default" and the resource "lobby", a background path ends in
    /// "themes/default/lobby/bg", and localizing adds a slash and the locale code. Only null
    /// selects the active theme; an empty name is used as given.
    /// </summary>
    private static string Build(string format, string resourceName, string? theme, bool localized) => LocalizeResourceConditionl(
        string.Format(CultureInfo.InvariantCulture, format, ProjectSettings.GetGameName(), theme ?? ActiveTheme, resourceName), localized);
}
