/*
 * Connects the connection, app event and gift services to the rest of the game for as long as the
 * app runs. OnAwake subscribes to login, logout, relogin and exit requests; OnStart adds the
 * gifts, applies the download settings and announces the first scene. From then on it works by
 * callbacks, each of which passes the news to its own event, to the global event bus or to the
 * current scene. Preferences are saved on pause and on quit.
 */
using Quorrel.Support;
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Launch;

/// <summary>The app's persistent controller. The entry scene brings it; code never builds it.</summary>
public partial class GameController : PersistentSingleton<GameController, ShowInHierarchyNoSpawn>
{
    internal bool initialLoginFlag = true;

    [InjectionPoint] private readonly ServiceBridge<IConnectionStateService> connectionStateService = null!;
    [InjectionPoint] private readonly ServiceBridge<IUIViewService> viewService = null!;
    [InjectionPoint] private readonly ServiceBridge<IAppEventService> appEventService = null!;

    public event Action? OnLoginCompleted;

    public event Action? OnLogoutCompleted;

    public Event<bool> OnPauseEvent { get; } = new();

    /// <summary>The Facebook controller that the older screens share.</summary>
    public static FacebookController FBController => FacebookController.Instance;

    /// <summary>While set, the legacy widgets refuse input.</summary>
    public bool BlockInputForAd { get; set; }

    /// <summary>True until the first travel after the start, for the scenes' welcome animation.</summary>
    public bool IsInitialConnection() => initialLoginFlag;

    public void ConsumeInitialConnection() => initialLoginFlag = false;

    public void AppExit() => AppRuntime.Quit();

    /// <summary>
    /// The request carries SetUpExitPopup as a parameter, so the popup's texts and buttons are set
    /// by that callback and not here. Forget means that nobody awaits the result.
    /// </summary>
    public void OpenExitAppConfirmationPopup() =>
        viewService.Service.CreateLegacyViewRequest<LegacySprite2dPopupView, PopupGeneric>()
            .AddViewParameter<Action<PopupGeneric>>("InitAction", SetUpExitPopup)
            .Execute(viewService.Service)
            .Forget();

    public void HintConnectionLost() => connectionStateService.Service.CheckMaintenance();

    public void OnReceivedLobbyPong(int games, int players, int gifts)
    {
        // The scene may be null in the middle of a travel and then misses the counts, but the gift
        // check runs regardless.
        CurrentScene?.OnReceivedLobbyPong(games, players, gifts);
        Rewards.GiftController.Instance.CheckForGifts(gifts);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        KVPlugin.GetInstance();
        ReadEnvironment();

        var connection = connectionStateService.Service;
        connection.OnLoginComplete.AddListener(OnLoginComplete);
        connection.OnLogoutComplete.AddListener(OnLogoutComplete);
        connection.OnReloginComplete.AddListener(OnReloginComplete);
        // The connection hears of pauses through the same public event as other listeners, so
        // OnPause needs no call of its own to it.
        OnPauseEvent.AddListener(connection.OnPause);
        appEventService.Service.OnApplicationExitRequest.AddListener(OpenExitAppConfirmationPopup);
    }

    protected override void OnStart()
    {
        var gifts = Rewards.GiftController.Instance;
        gifts.OnGiftsReceived += OnGiftsReceived;
        gifts.OnGiftAccepted += OnGiftAccepted;
        gifts.OnGiftRejected += OnGiftRejected;
        // The limits are copied only when both the download controller and its settings exist;
        // otherwise the controller keeps the values it has.
        if (DownloadController.Current is { } downloads && DownloaderSettings.Current is { } settings)
        {
            (downloads.MaxActiveDownloads, downloads.PurgeRate, downloads.MemCacheSize) =
                (settings.MaxActiveDownloads, settings.PurgeRate, settings.MaxDownloadCacheSize);
        }

        Quorrel.Friends.FriendListManager.SafeInit();
        // The first scene was not reached by a travel that this controller announced, so its
        // completion is reported by hand, with an empty previous scene. Listeners of a completed
        // travel thus also run for the first scene.
        NotifyTravelComplete("", CurrentScene?.BaseScene?.SceneName ?? "");
    }

    protected override void OnAppQuit() => Prefs.Save(force: true);

    protected virtual void OnGiftsReceived(List<Gift> pendingGifts)
    {
        KVLog.L(LogCat.Gifts, nameof(OnGiftsReceived));
        GameClient.Instance.OnGiftsReceived(pendingGifts);
        CurrentScene?.OnGiftsReceived(pendingGifts);
    }

    protected virtual void OnGiftAccepted(Gift gift) => KVLog.L(LogCat.Gifts, nameof(OnGiftAccepted));

    protected virtual void OnGiftRejected(Gift gift) => KVLog.L(LogCat.Gifts, nameof(OnGiftRejected));

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            // Saved on entering the pause, not on leaving it, because a mobile system may end a
            // paused app without a quit callback.
            Prefs.Save();
        }

        OnPauseEvent.Invoke(paused);
        GlobalEventManager.TriggerEvent(new AppLifeCyclePauseEvent(paused));
    }

    private void SetUpExitPopup(PopupGeneric popup)
    {
        popup.Init(Locales.Get("PopupError.GenericTitle"), Locales.Get("PopupGeneric.Exit"), 2, "System.Buttons.Accept", "System.Buttons.Cancel");
        popup.Closable = true;
        popup.buttonAccept?.OnTouched += _ => AppExit();
    }

    private void OnLoginComplete()
    {
        // Local listeners come first, then the global event and the app event service; the client
        // reports itself ready last, after they have handled the login.
        OnLoginCompleted?.Invoke();
        GlobalEventManager.TriggerEvent(new AppLoginEvent());
        appEventService.Service.NotifyOnLogin();
        connectionStateService.Service.OnInvalidKVToken.AddListener(GoToLogin);
        GameClient.Instance.RequestClientReady();
    }

    private void OnLogoutComplete()
    {
        OnLogoutCompleted?.Invoke();
        GlobalEventManager.TriggerEvent(new AppLogoutEvent());
        appEventService.Service.NotifyOnLogout();
    }

    private void OnReloginComplete()
    {
        // A recovered login raises neither OnLoginCompleted nor AppLoginEvent, so work tied to a
        // fresh login is not repeated. The client must still be reported ready again.
        appEventService.Service.NotifyOnLoginRecovered();
        GameClient.Instance.RequestClientReady();
    }
}
