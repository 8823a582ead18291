/*
 * Packages the theme, room and label names as one loadable settings asset; the lists start empty,
 * so absent data reads as no names, and the read-only properties expose the stored lists
 * themselves, not copies.
 */
using Quorrel.Data;

namespace Quorrel.UI;

public interface IThemeSettings
{
    IReadOnlyList<string> Themes { get; }

    IReadOnlyList<string> Rooms { get; }
}

/// <summary>The packaged lists of the themes and rooms that have content variants.</summary>
public sealed class ThemeRuntimeSettings : ProjectSettingsAsset<ThemeRuntimeSettings>, IThemeSettings
{
    public ThemeSettingsData settings { get; init; } = new();

    public IReadOnlyList<string> Themes => settings.themes;

    public IReadOnlyList<string> Rooms => settings.rooms;

    public IReadOnlyList<string> Labels => settings.labels;
}

public sealed record ThemeSettingsData
{
    public List<string> themes { get; init; } = [];

    public List<string> rooms { get; init; } = [];

    public List<string> labels { get; init; } = [];
}
