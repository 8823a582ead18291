using Quorrel.UI;

namespace Themes;

/// <summary>The packaged theme lists, for code that runs without a service container; none packaged reads as empty lists.</summary>
public static class ThemeSettings
{
    private static readonly ThemeRuntimeSettings Empty = new();

    public static ThemeRuntimeSettings Settings => ThemeRuntimeSettings.Load() ?? Empty;

    public static IReadOnlyList<string> Themes => Settings.Themes;

    public static IReadOnlyList<string> Rooms => Settings.Rooms;
}
