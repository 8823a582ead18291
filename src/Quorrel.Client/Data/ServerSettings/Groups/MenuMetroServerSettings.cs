/*
 * Holds the menu grid as rows of cells: each MetroPropertiesRowHash owns an array of
 * MetroPropertiesCellHash elements. The static properties read the shared Instance, and rows come
 * back unfiltered, so callers apply each cell's IsValid themselves.
 */
namespace Quorrel.Data;

/// <summary>The grid of the older options menu.</summary>
[Name("menu_metro")]
public sealed class MenuMetroServerSettings : SettingsGroup<MenuMetroServerSettings, MenuMetroSettingsChangedEvent>
{
    [HashableField("version", 1)] private readonly int version = 1;
    [HashableField("rows")] private readonly MetroPropertiesRowHash[] rows = [];

    public static int Version => Instance.version;

    public static MetroPropertiesRowHash[] Rows => Instance.rows;
}

public sealed class MenuMetroSettingsChangedEvent : BaseSettingsChangedEvent<MenuMetroServerSettings>;

public sealed class MetroPropertiesRowHash : Hashable
{
    [HashableField("elements")] public MetroPropertiesCellHash[] Elements { get; private set; } = [];
}
