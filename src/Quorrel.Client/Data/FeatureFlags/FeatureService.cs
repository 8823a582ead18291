using System.Collections;

namespace Quorrel.Data;

/// <summary>Answers whether a feature is on: by this device's override, else by the server's list, which it also enumerates.</summary>
public interface IFeatureService : IService, IEnumerable<IFeature>
{
    bool IsEnabled(string name);

    /// <summary>Overrides a feature on this device.</summary>
    void Enable(string name, bool enable);

    /// <summary>Drops every override.</summary>
    void Reset();
}

public sealed class FeatureService : IFeatureService, IPostInjectionHook
{
    private readonly Dictionary<string, bool> enabledFeatures = [];

    /// <summary>The account whose A/B buckets the cached answers were read for.</summary>
    private long answeredFor;

    public void PostInjection() => GlobalEventManager.AddListener<SyncCompleteEvent>(OnSyncComplete);

    public bool IsEnabled(string name)
    {
        // The answers given before sign-in were read in the first bucket; the player's own may differ.
        if (DeviceIdentification.TestAccountId is var account && account != answeredFor)
        {
            enabledFeatures.Clear();
            answeredFor = account;
        }

        if (enabledFeatures.TryGetValue(name, out var enabled))
            return enabled;

        var feature = FeatureFlagUserSettings.Current?.Find(name) ?? FeatureFlagServerSettings.Current?.Find(name);
        return feature is not null && (enabledFeatures[name] = feature.Enabled);
    }

    public void Enable(string name, bool enable)
    {
        FeatureFlagUserSettings.Instance.Enable(name, enable);
        enabledFeatures.Remove(name);
    }

    public void Reset()
    {
        FeatureFlagUserSettings.Instance.Clear();
        enabledFeatures.Clear();
    }

    public IEnumerator<IFeature> GetEnumerator() => (FeatureFlagServerSettings.Current?.Features ?? []).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void OnSyncComplete(SyncCompleteEvent sync)
    {
        if (sync is { Success: true, Manager: IServerSettingsManager or IUserSettingsManager })
            enabledFeatures.Clear();
    }
}
