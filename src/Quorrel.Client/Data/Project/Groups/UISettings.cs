/*
 * Holds the masking groups and the sorting layers, whose array position serves as the layer index.
 * GetLayerIndex compares names exactly, including case.
 */
namespace Quorrel.Data;

[Name("UI")]
public sealed class UISettings : SettingsGroup<UISettings, UISettingsChangedEvent>, IProjectSettings
{
    [HashableField("masking_groups")] public string[] MaskingGroups { get; private set; } = [];

    /// <summary>In drawing order.</summary>
    [HashableField("sorting_layers")] public string[] SortingLayers { get; private set; } = [];

    /// <returns>-1 when there is no such layer.</returns>
    public int GetLayerIndex(string name) => Array.IndexOf(SortingLayers, name);

    /// <summary>
    /// Answers null for an index outside the array, so the -1 of a failed GetLayerIndex can be
    /// passed in without an exception.
    /// </summary>
    public string? GetLayerName(int index) => SortingLayers.InRange(index) ? SortingLayers[index] : null;
}

public sealed class UISettingsChangedEvent : BaseSettingsChangedEvent<UISettings>;
