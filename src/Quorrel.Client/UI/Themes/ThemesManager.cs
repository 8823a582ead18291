/*
 * Keeps the current theme as a lower-case name and raises the change event synchronously from the
 * setter, only when the normalised name differs.
 */
using Quorrel.UI;

namespace Themes;

/// <summary>Holds the current theme's name and tells the themed content when it changes.</summary>
public sealed class ThemeManager : IThemeManager
{
    public const string DefaultTheme = "default";

    private readonly Lock subscribers = new();
    private EventHandler<ThemeChangedEventArgs>? onThemeChanged;
    private string theme = DefaultTheme;

    public event EventHandler<ThemeChangedEventArgs>? OnThemeChanged
    {
        add
        {
            lock (subscribers)
                onThemeChanged += value;
        }
        remove
        {
            lock (subscribers)
                onThemeChanged -= value;
        }
    }

    public string Theme
    {
        get => theme;
        set
        {
            // With "dark" current, setting "DARK" compares equal and raises nothing; null or blank
            // returns to "default".
            var next = string.IsNullOrWhiteSpace(value) ? DefaultTheme : value.ToLowerInvariant();
            if (string.Equals(next, theme, StringComparison.Ordinal))
                return;
            var previous = theme;
            // Stored before the event, so a handler reading Theme already sees the new name.
            theme = next;
            onThemeChanged?.Invoke(this, new ThemeChangedEventArgs(previous, next));
        }
    }
}
