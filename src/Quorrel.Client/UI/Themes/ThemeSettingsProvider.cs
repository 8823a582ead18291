namespace Quorrel.UI;

/// <summary>Which themes and which rooms have content variants.</summary>
public interface IThemeSettingsProvider : IService
{
    bool ContainsTheme(string theme);

    bool ContainsRoom(string room);
}

/// <summary>Reads the packaged lists once, on first use.</summary>
public sealed class ThemeSettingsProvider : IThemeSettingsProvider
{
    private HashSet<string>? themesCache;
    private HashSet<string>? roomsCache;

    public IReadOnlyList<string> Themes => global::Themes.ThemeSettings.Themes;

    public IReadOnlyList<string> Rooms => global::Themes.ThemeSettings.Rooms;

    public bool ContainsTheme(string theme) => (themesCache ??= new HashSet<string>(Themes, StringComparer.Ordinal)).Contains(theme);

    public bool ContainsRoom(string room) => (roomsCache ??= new HashSet<string>(Rooms, StringComparer.Ordinal)).Contains(room);
}
