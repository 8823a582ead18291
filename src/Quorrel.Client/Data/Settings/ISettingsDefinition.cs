using System.Collections;

namespace Quorrel.Data;

public enum SyncSettingsState
{
    NotSyncing,

    /// <summary>Fetches and applies the layer's source. Scene travels wait for it.</summary>
    CompleteSync,

    /// <summary>Writes the changed groups.</summary>
    SaveOnly,
}

/// <summary>One layer of settings (project, server or user): its groups and its sync.</summary>
public interface ISettingsDefinition
{
    SyncSettingsState SyncState { get; }

    string SectionName { get; }

    void Initialize();

    void NotifySettingsSaved(ISettingsGroup group);

    void LoadDeviceSettings();

    /// <summary>Writes the dirty groups of one bucket or of all, and with <paramref name="updateDirty"/> marks them clean.</summary>
    void SaveDeviceSettings(bool updateDirty = true, string? bucket = null);

    /// <returns>False when it was refused: a save cannot start while another sync runs.</returns>
    bool SyncSettings(SyncSettingsState state, Action<bool>? onFinished = null, Hashtable? overrideHash = null);

    /// <param name="wipe">Also reset the metadata.</param>
    void SetToDefault(bool wipe);

    ISettingsDefinition RegisterSettingsGroup<T>() where T : ISettingsGroup, new();
}

public sealed class NotASettingsGroup(Type type) : Exception($"{type.FullName} must implement the ISettingsGroup interface");
