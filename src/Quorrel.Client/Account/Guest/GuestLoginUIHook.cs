using System.Collections;
using System.Text.RegularExpressions;

namespace KorvaneLib.Guest.Settings;

public enum GuestUIHookType
{
    /// <summary>A guest may not press the button.</summary>
    ButtonRestricted = 0,

    /// <summary>The widget is shown or hidden for a guest.</summary>
    ActivateWidget = 1,
}

/// <summary>A rule for the widgets whose path matches a pattern, in which "*" stands for any run of characters and "?" for one.</summary>
public sealed class GuestLoginUIHook : Hashable
{
    private Regex? matcher;

    [HashableField("path")] public string path { get; set; } = "";

    [HashableField("hookType", GuestUIHookType.ActivateWidget)] public GuestUIHookType hookType { get; set; } = GuestUIHookType.ActivateWidget;

    [HashableField("active", true)] public bool active { get; set; } = true;

    private Regex Matcher => matcher ??= new Wildcard(path, RegexOptions.IgnoreCase);

    public override void FromHash(Hashtable? tree, bool dataOnly = false)
    {
        base.FromHash(tree, dataOnly);
        matcher = null;
    }

    public bool Matches(string widgetPath) => Matcher.IsMatch(widgetPath);

    public override bool Equals(object? obj) => obj is GuestLoginUIHook other && string.Equals(path, other.path, StringComparison.Ordinal);

    public override int GetHashCode() => path.GetHashCode(StringComparison.Ordinal);
}
