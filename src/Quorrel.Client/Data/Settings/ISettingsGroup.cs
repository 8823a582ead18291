using System.Collections;

namespace Quorrel.Data;

public interface ISettingsGroup
{
    /// <summary>The group's key in every payload and in its device copy.</summary>
    string Name { get; }

    string? ExternalSource { set; }

    /// <summary>Changed since the last device save.</summary>
    bool IsDirty { get; set; }

    SettingAttribute Info { get; }

    ISettingsGroup Initialize(ISettingsDefinition definition);

    /// <summary>Runs after every sync of the group's layer.</summary>
    void OnReady();

    void LoadFromPrefs();

    void SaveToPrefs();

    Hashtable Serialize(bool withDefaults);

    void Deserialize(Hashtable? record);

    void SetToDefault();
}
