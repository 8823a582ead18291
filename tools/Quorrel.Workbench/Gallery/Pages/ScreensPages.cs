using Korvane.SDK.Scripts.Loading;
using Quorrel.UI;

namespace Quorrel.Workbench;

/// <summary>The splash, the loading screen, the generic popup and the toasts, over the table they appear on, and a connection notice.</summary>
internal sealed class ScreensPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("screens-splash", game => Splash(game)) { SettleSeconds = 1.5 },
        new("screens-loading", Loading) { SettleSeconds = 0.5 },
        new("screens-generic-popup", game => Popup(game, GenericPopup.FeedbackType.Error, hasCancel: true)),
        new("screens-generic-popup-ok", game => Popup(game, GenericPopup.FeedbackType.Ok, hasCancel: false)),
        new("screens-leave-match-question", game => Question(game, Quorrel.Scenes.Lobby.GameActionsHelper.ExitTitleKey, Quorrel.Scenes.Lobby.GameActionsHelper.ExitMessageKey,
            Quorrel.Scenes.Lobby.GameActionsHelper.ExitConfirmKey, Quorrel.Scenes.Lobby.GameActionsHelper.ExitCancelKey, destructive: true)),
        new("screens-left-match-notice", game => Question(game, Quorrel.Scenes.Lobby.LeftMatchNotice.TitleKey, Quorrel.Scenes.Lobby.LeftMatchNotice.MessageKey,
            Quorrel.Scenes.Lobby.LeftMatchNotice.ConfirmKey, null)),
        new("screens-toasts", Toasts) { SettleSeconds = 1.5 },
        new("screens-toasts-achievement", AchievementToast) { SettleSeconds = 1.5 },
        new("screens-toasts-decision", DecisionToast) { SettleSeconds = 1.5 },
        new("screens-connection-notice", ConnectionNotice) { Launches = true },
    ];

    /// <summary>A lost connection that the game could not restore by itself, over the screen of the reconnection.</summary>
    private static void ConnectionNotice(Game game)
    {
        game.SignInAsGuest();
        var notifier = ActiveContainer.Get<IConnectionIssueNotifier>();
        notifier.ShowLoading(true);
        notifier.NotifyError(RequestError.ConnectionLostError, null);
    }

    private static void Table()
    {
        Scenery.AddCamera();
        new Template("Table", () => Kit.Screen("Table", Kit.Night())).Instantiate();
    }

    private static void Splash(Game game)
    {
        game.StartServices();
        Scenery.AddCamera();
        SplashScreen.GetInstance();
        SplashScreen.FinishEstLoading();
        SplashScreen.UpdateLoadingProgress(0.4f);
    }

    private static void Loading(Game game)
    {
        game.StartServices();
        Table();
        var screen = Redirector.LoadResource<Template>(Traveler.CUSTOM_LOADING_FOLDER_PATH)!.Instantiate<LoadingScreen>();
        screen.Show();
        screen.Setup(isTravelling: true);
    }

    private static void Popup(Game game, GenericPopup.FeedbackType feedback, bool hasCancel)
    {
        game.StartServices();
        Table();
        var parameters = new GenericPopup.GenericPopupParams();
        // The words of a purchase that went through, under the heading that the popup gives a happy ending.
        var (title, message) = feedback == GenericPopup.FeedbackType.Ok
            ? ("PopupError.PurchaseVerification", "PopupPurchaseFeedback.Title")
            : ("connection.error.popup.title", "PopupGeneric.FailedToLoadRequiredContent");
        parameters.Initialize(hasCancel, hasClose: true, title, message,
            confirmMessage: null, cancelMessage: null, hasCustomDim: false, hasTitle: true, feedback, null, null, null);
        ActiveContainer.Get<IGenericPopupService>().Show(parameters);
    }

    /// <summary>A question or a notice of the game's own, in the words its caller gives it.</summary>
    private static void Question(Game game, string title, string message, string confirm, string? cancel, bool destructive = false)
    {
        game.StartServices();
        Table();
        var parameters = new GenericPopup.GenericPopupParams();
        parameters.Initialize(cancel is not null, hasClose: false, title, message, confirm, cancel ?? confirm, hasCustomDim: false, hasTitle: true,
            GenericPopup.FeedbackType.Neutral, null, null, null);
        parameters.IsConfirmDestructive = destructive;
        ActiveContainer.Get<IGenericPopupService>().Show(parameters);
    }

    private static void Toasts(Game game)
    {
        // The friend's face comes from a backend of the page's own.
        var backend = Scenery.OwnBackend(game);
        game.StartServices();
        ActiveContainer.Get<IServerSettingsManager>();
        Scenery.FacesFrom(backend);
        Table();
        ToastManager.InitializeToastManager();
        ToastManager.FireInfoToast(Locales.Get("Toast.PushTitle"), Locales.Get("Toast.PushMessage"));
        ToastManager.FireToast(MessageToastData.MessageType.Warning, Locales.Get("connection.error.popup.title"),
            Locales.Get("connection.error.reconnect"), 10);
        ToastManager.Current!.AddNewToastData(new FriendToastData(7, "Marisol", 10));
    }

    /// <summary>The question that another player's raise of the bet puts to the player, with its two answers.</summary>
    private static void DecisionToast(Game game)
    {
        game.StartServices();
        Table();
        ToastManager.InitializeToastManager();
        ToastManager.Current!.AddNewToastData(new DecisionToastData(
            Locales.Get("ToastIncreaseBet.MakeBet", 6000.ToStringLocale(), "Marisol"), null, null, 10));
    }

    /// <summary>An achievement's toast, as the server would name it in the player's language, with its points and its coins.</summary>
    private static void AchievementToast(Game game)
    {
        game.StartServices();
        Table();
        ToastManager.InitializeToastManager();
        var title = Scenery.Say("FirstWin");
        ToastManager.Current!.AddNewToastData(new AchievementToastData(new Quorrel.Rewards.AchievementSimple(new WireObject
        {
            ["id"] = "first-win", ["title"] = title, ["points"] = 25,
            ["ben"] = WireArray.Of([new WireObject { ["de"] = "lobby.coins", ["t"] = 2, ["int"] = 300 }]),
        }), 10));
    }
}
