using System.Collections;

namespace Quorrel.Data;

/// <summary>This device's overrides, for testing. Only a feature that the server lists can have one.</summary>
public sealed class FeatureFlagUserSettings : FeatureFlagSettings<FeatureFlagUserSettings, FeatureFlagUserSettingsChangedEvent>
{
    public override void Deserialize(Hashtable? record)
    {
        base.Deserialize(record);
        if (FeatureFlagServerSettings.Current is { } server)
            IsDirty |= Features.RemoveAll(feature => !server.FeatureExists(feature.FeatureName)) > 0;
    }

    public void Enable(string name, bool enable)
    {
        var existing = Find(name);
        if (existing is not null && existing.Enabled != enable)
            existing.Enabled = enable;
        else if (existing is null && FeatureFlagServerSettings.Instance.FeatureExists(name))
            Features.Add(new Feature(name, enable));
        else
            return;

        NotifyPropertyChanged();
    }

    public void Clear()
    {
        if (Features.Count == 0)
            return;

        Features.Clear();
        NotifyPropertyChanged();
    }
}

public sealed class FeatureFlagUserSettingsChangedEvent : BaseSettingsChangedEvent<FeatureFlagUserSettings>;
