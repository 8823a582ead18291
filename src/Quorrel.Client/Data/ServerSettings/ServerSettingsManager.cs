/*
 * Runs the server sync on request and announces its end. InitializeSettingsFromServer starts a
 * complete sync, and when that finishes it queues a ServerSettingsSyncedEvent and then invokes the
 * caller's handler.
 */
namespace Quorrel.Data;

public delegate void InitializationHandler();

public interface IServerSettingsManager : ISettingsManager
{
    /// <summary>Syncs the global properties, and calls back whatever the outcome.</summary>
    void InitializeSettingsFromServer(InitializationHandler? onInitialized = null);
}

public sealed class ServerSettingsSyncedEvent(bool success) : IManagedEvent
{
    public bool Success => success;
}

public abstract class ServerSettingsManager<TGameSettings>
    : SettingsManager<ServerSettingsDefinition<TGameSettings>>, IServerSettingsManager
    where TGameSettings : ISettingsGroup, new()
{
    public void InitializeSettingsFromServer(InitializationHandler? onInitialized = null) =>
        SyncSettings(SyncSettingsState.CompleteSync, success =>
        {
            // The handler takes no arguments, so code that needs to know whether the sync
            // succeeded must listen for this event.
            GlobalEventManager.QueueEvent(new ServerSettingsSyncedEvent(success));
            onInitialized?.Invoke();
        });
}

public sealed class DefaultServerSettingsManager : ServerSettingsManager<DefaultGameServerSettings>;
