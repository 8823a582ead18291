namespace Quorrel.Core;

/// <summary>A category of the static log as the admin tools list it. Items with the same key are equal.</summary>
public sealed class LogCatItem : Hashable
{
    [HashableField("enabled", true)] public bool Enabled { get; set; } = true;

    [HashableField("category", "")] public string Category { get; set; } = "";

    [HashableField("friendlyName", "")] public string FriendlyName { get; set; } = "";

    public override bool Equals(object? other) => other is LogCatItem item && item.Category == Category;

    public override int GetHashCode() => Category.GetHashCode();
}
