using System.Collections;

namespace Quorrel.Data;

public interface ISettingsManager : IService
{
    /// <summary>Runs a sync and queues a <see cref="SyncCompleteEvent"/> when it ends.</summary>
    void SyncSettings(SyncSettingsState state, Action<bool>? onFinished = null, Hashtable? overrideHash = null);

    /// <summary>Reads the device copy again.</summary>
    void LoadLocalSettings();
}

/// <summary>The service that owns a layer of settings. Creating it registers the groups and loads their device copies.</summary>
public abstract class SettingsManager<TDefinition> : ISettingsManager, IPostInjectionHook where TDefinition : ISettingsDefinition
{
    protected TDefinition settingsDefinition = default!;

    public virtual void PostInjection()
    {
        settingsDefinition = InitializeDefinition(ActiveContainer.CreateInstance<TDefinition>());
        settingsDefinition.LoadDeviceSettings();
        Traveler.OnPreTravelBlocked += _ => settingsDefinition.SyncState == SyncSettingsState.CompleteSync;
        GlobalEventManager.QueueEvent(new SettingsManagerInitializedEvent(this));
    }

    public virtual void SyncSettings(SyncSettingsState state, Action<bool>? onFinished = null, Hashtable? overrideHash = null)
    {
        settingsDefinition.SyncSettings(state, Finish, overrideHash);

        void Finish(bool success)
        {
            GlobalEventManager.QueueEvent(new SyncCompleteEvent(this, state, success));
            onFinished?.Invoke(success);
        }
    }

    public virtual void LoadLocalSettings() => settingsDefinition.LoadDeviceSettings();

    public virtual void SetToDefaults(bool wipe) => settingsDefinition.SetToDefault(wipe);

    protected virtual TDefinition InitializeDefinition(TDefinition definition)
    {
        definition.Initialize();
        return definition;
    }
}
