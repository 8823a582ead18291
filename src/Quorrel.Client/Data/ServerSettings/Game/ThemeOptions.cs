/*
 * Holds the active theme's name and the presets stored by theme name, and picks a theme's music
 * with a fallback.
 */
namespace Quorrel.Data;

public sealed class ThemeOptions : Hashable
{
    [HashableField("active", "default")] public string Active { get; private set; } = "";
    [HashableField("apple_login_button_style", "dark")] public string AppleLoginButtonStyle { get; private set; } = "";
    [HashableField("presets")] public ThemePresets Presets { get; private set; } = new();
}

public sealed class ThemePresets : StringKeyHashable<ThemePreset>
{
    /// <summary>
    /// An unknown theme and one with empty music both yield a new preset that carries only the
    /// default path.
    /// </summary>
    public ThemePreset GetThemeMusicOrDefault(string themeName, string defaultMusicPath) =>
        GetThemeMusicOrDefault(Get(themeName), new ThemePreset { Music = defaultMusicPath });

    public ThemePreset GetThemeMusicOrDefault(ThemePreset? preset, ThemePreset defaultPreset) =>
        preset is { Music.Length: > 0 } ? preset : defaultPreset;
}

public sealed class ThemePreset : Hashable
{
    /// <summary>
    /// Settable at initialization because the fallback preset above is created with its path.
    /// </summary>
    [HashableField("music")] public string Music { get; init; } = "";
    [HashableField("is_remote", false)] public bool IsRemote { get; private set; }
}
