using Quorrel.Admin;

namespace Quorrel.Data;

public interface IUserSettingsManager : ISettingsManager
{
    /// <summary>Writes the changed groups to the device and pushes the remote ones.</summary>
    void SaveUserSettings(Action<bool>? onFinish = null);
}

/// <summary>Syncs the user settings at each login, and saves them at travels, at resume and for the admin menu.</summary>
public abstract class UserSettingsManager<TDefinition> : SettingsManager<TDefinition>, IUserSettingsManager
    where TDefinition : UserSettingsDefinition
{
    [InjectionPoint] private readonly ServiceBridge<IAdminMenuService> adminMenu = null!;
    [InjectionPoint] private readonly ServiceBridge<IAppEventService> appEvents = null!;

    private readonly GlobalListeners listeners = new();
    private readonly SignalSubscriptions signals = new();
    private bool isListening;
    private bool pendingSave;

    public override void PostInjection()
    {
        base.PostInjection();
        GlobalEventManager.AddListener<AppLoginEvent>(OnLogin);
        GlobalEventManager.AddListener<AppLogoutEvent>(OnLogout);

        // Logging in again, as after a change of nickname, announces the logout but not the login.
        appEvents.Service.OnLoginRecovered.AddListener(StartListening);
    }

    public void SaveUserSettings(Action<bool>? onFinish = null) => SyncSettings(SyncSettingsState.SaveOnly, onFinish);

    protected virtual void OnLogin(AppLoginEvent login)
    {
        SyncSettings(SyncSettingsState.CompleteSync);
        StartListening();
    }

    protected virtual void OnLogout(AppLogoutEvent logout)
    {
        isListening = false;
        listeners.Clear();
        signals.Clear();
        adminMenu.Service.OnAdminViewClosedEvent.Clear();
    }

    protected virtual void OnAppPause(AppLifeCyclePauseEvent pause)
    {
        if (!pause.PauseState)
            TrySaveQuietly();
    }

    private void StartListening()
    {
        if (isListening)
            return;

        isListening = true;
        listeners.Add<AppLifeCycleTravelStartedEvent>(_ => pendingSave |= !TrySaveQuietly());
        listeners.Add<AppLifeCycleTravelCompletedEvent>(OnTravelCompleted);
        listeners.Add<AppLifeCyclePauseEvent>(OnAppPause);
        signals
            .Add<AllSettingsResetSignal>(ResetAll)
            .Add<ClearLocalFeatureFlagsSignal>(signal => SaveUserSettings(signal.OnFinish))
            .Add<ResetLobbyTutorialSignal>(ResetTutorial);
        adminMenu.Service.OnAdminViewClosedEvent.AddListener(() => SaveUserSettings());
    }

    // Past the manager, so that a refusal does not look like a failed sync to the listeners of SyncCompleteEvent.
    private bool TrySaveQuietly() => settingsDefinition.SyncSettings(SyncSettingsState.SaveOnly);

    private void OnTravelCompleted(AppLifeCycleTravelCompletedEvent travel)
    {
        if (pendingSave)
            pendingSave = !TrySaveQuietly();
    }

    private void ResetAll(AllSettingsResetSignal signal)
    {
        SetToDefaults(wipe: false);
        settingsDefinition.MarkDirty();
        SaveUserSettings(signal.OnFinish);
    }

    private void ResetTutorial(ResetLobbyTutorialSignal signal)
    {
        TutorialUserSettings.Step = 0;
        TutorialUserSettings.StepInGame = 0;
        SaveUserSettings(signal.OnFinish);
    }
}

public sealed class DefaultUserSettingsManager : UserSettingsManager<UserSettingsDefinition>;
