namespace Quorrel.UI;

/// <summary>The current theme, for the content that comes in theme variants.</summary>
public interface IThemeManager : IService
{
    event EventHandler<ThemeChangedEventArgs>? OnThemeChanged;

    /// <summary>Lower case; a blank name is "default".</summary>
    string Theme { get; set; }
}

public sealed class ThemeChangedEventArgs(string previousTheme, string theme) : EventArgs
{
    public string PreviousTheme { get; } = previousTheme;

    public string Theme { get; } = theme;
}
