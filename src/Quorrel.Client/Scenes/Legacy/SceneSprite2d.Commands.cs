using System.Globalization;
using System.Text;
using Korvane.SDK.Events;
using KorvaneLib.Core.ScenesLogic;
using Quorrel.Account;
using Quorrel.LegacyUI;
using Quorrel.Rewards;
using Quorrel.UI;

namespace KorvaneLib;

// The game-server commands and app events that every older scene answers.
public abstract partial class SceneSprite2d
{
    private const string RoomParam = "room";

    /// <summary>The game server's errors that come with an offer to buy the missing currency.</summary>
    private static readonly int[] PurchaseErrors = [2, 15, 27, 35];

    private static int lastErrorCode;
    private static string? lastErrorMsg;

    private WireObject? paramsLevelUp;

    public event OnReceivedDeleteCurrencyDelegate? OnReceivedDeleteCurrencyCallback;

    public override void SubscribeToServerEvent(string name, Action<IServerCommand> handler) =>
        sfsTransport.Service.RegisterServerListener(this, name, handler);

    public override void SubscribeToServerExtension(string name, Action<WireObject?> handler) =>
        SubscribeToServerEvent(name, command => handler(command.GetParams()));

    public void UnsubscribeServerListener() => sfsTransport.Service.UnregisterServerListener(this);

    public virtual void OnReceivedRoomJoin(IServerCommand command)
    {
        if (command.GetParameter<ServerRoom>(RoomParam) is { IsGame: true })
        {
            OnRoomJoin();
            BaseScene.Life?.OnRoomJoined();
        }
        else
        {
            OnLobbyJoin();
            BaseScene.Life?.OnLobbyJoined();
        }
    }

    public virtual void OnRoomJoinError(IServerCommand command) => Quorrel.Scenes.Scene.DropLoadingOverlay();

    /// <summary>Shows the server's error: with an offer to buy for a missing currency, else as an error; 999 and no id show nothing.</summary>
    public virtual void OnReceivedError(IServerCommand command)
    {
        var parameters = command.GetParams();
        var id = parameters.GetInt(ServerEvents.ErrorKeys.Id, -1);
        var currency = (CurrencyType)parameters.GetByte(ServerEvents.ErrorKeys.CurrencyType, 0);
        var key = string.Format(CultureInfo.InvariantCulture, "PopupSystem.ErrorMessage.{0}", id);
        if (PurchaseErrors.Contains(id))
        {
            OpenPopup<PopupSystem>(popup => popup.Init(Locales.Get(key), id, null, remember: false, null, hasButton: true, null,
                autoClose: false, hasCloseButton: true, PopupSystem.AdviceType.Warning, currency));
        }
        else if (id >= 0 && id != 999)
        {
            ShowErrorMessage(key, PopupError.FeedbackType.Error, locale: true);
        }

        Quorrel.Scenes.Scene.DropLoadingOverlay();
    }

    public virtual void OnRoomVariablesUpdate(IServerCommand command)
    {
        if (command is not IRoomVariablesUpdateServerCommand { ChangedVars: { } names } update)
            return;
        foreach (var name in names)
        {
            if (update.UpdatedVariables.TryGetValue(name, out var variable))
                OnRoomChangedVariable(variable, name);
        }
    }

    public virtual void OnAdminMessage(IServerCommand command) => ShowServerMessage(command);

    public virtual void OnModeratorMessage(IServerCommand command) => ShowServerMessage(command);

    /// <summary>Tells the game of the new level at once, and shows it two seconds later.</summary>
    public virtual void OnReceivedLevelUp(IServerCommand command)
    {
        paramsLevelUp = command.GetParams();
        this.WaitForSecondsAndExec(2, OpenPopupLevelUp);
        GlobalEventManager.TriggerEvent(new LevelUpEvent(paramsLevelUp.GetInt(LEVEL_UP_PARAM, 0)));
    }

    public virtual void OnReceivedLobbyUserVariables(IServerCommand command)
    {
        gameClient?.RequestDeepLinkPromo();
        gameClient?.PutDeepLinkFriendLink();
    }

    public virtual void OnReceivedPlayerStatus(IServerCommand command)
    {
        var debug = CoreLogger.Scenes.Debug(this);
        debug("player status: {0}", command.GetParams()?.ToString());
        gameClient?.CachedPlayerStatusCommand = command;
    }

    /// <summary>Offers the removal of currency to the handlers in turn, until one deals with it.</summary>
    public virtual bool OnReceivedDeleteCurrency(string reason, long amount)
    {
        foreach (var handler in OnReceivedDeleteCurrencyCallback?.GetInvocationList() ?? [])
        {
            if (((OnReceivedDeleteCurrencyDelegate)handler)(reason, amount))
                return true;
        }

        return false;
    }

    public void RefreshStore(WireObject? parameters) => Quorrel.Scenes.Scene.RefreshStore(parameters, inAppsService.Service, currentStoreView);

    /// <summary>A change of the inbox settings: a note while the player is connected and has no inbox in front of him.</summary>
    public virtual void OnReceivedPush(object? payload)
    {
        if (sfsTransport.Service.IsLoggedIn && !IsPopupOpen<PopupInbox>())
            ToastManager.FireInfoToast(Locales.Get("Toast.PushTitle"), Locales.Get("Toast.PushMessage"));
    }

    // The scene's own commands, then those that every scene's logic answers; or those that what takes over its life registers.
    protected override void RegisterServerCommands()
    {
        if (BaseScene.Life is { } life)
        {
            life.RegisterServerCommands(BaseScene);
            return;
        }

        base.RegisterServerCommands();
        BaseScene.RegisterCommonCommands();
    }

    // The front-end error: recorded here, shown by the next scene that looks for it.

    public static void SetFrontendErrorStatic(string message, int code) => (lastErrorMsg, lastErrorCode) = (message, code);

    public virtual void SetFrontendError(string message, int code, bool logout, bool showNow)
    {
        var error = CoreLogger.Scenes.Error(this);
        error("SetFrontendError: {0}", message);
        SetFrontendErrorStatic(message, code);
        if (logout)
            ConnectionHelpers.ForceDisconnect(notify: true);
        else if (showNow)
            CheckForFrontendError();
    }

    /// <summary>Shows a recorded error; the record is cleared once its popup has loaded.</summary>
    public virtual bool CheckForFrontendError()
    {
        if (string.IsNullOrEmpty(lastErrorMsg))
            return false;
        var (message, code) = (lastErrorMsg, lastErrorCode);
        GlobalEventManager.TriggerEvent(new FrontendErrorEvent(message, code));
        var debug = CoreLogger.Scenes.Debug(this);
        debug("CheckForFrontendError: {0} [{1}]", message, code);
        CloseLoading();
        OpenPopup<PopupError>(popup =>
        {
            popup.SetText(message).SetFeedback(PopupError.FeedbackType.Error);
            (lastErrorMsg, lastErrorCode) = ("", 0);
        });
        return true;
    }

    public void DumpPlayerList()
    {
        var dump = new StringBuilder().Append("> Player List [").Append(PlayerList.Count).Append("]:\n\n");
        for (var i = 0; i < PlayerList.Count; i++)
            dump.Append('[').Append(i).Append("]:").Append(PlayerList[i]).Append('\n');
        EngineLog.Info(dump.Append('-', 29).Append("\n\n").ToString());
    }

    protected virtual void OnPurchaseFeedback(StoreControllerOnPurchaseReceivedEvent purchase)
    {
        if (!BaseScene.PurchaseFeedbackMuted && ActiveContainer.ContainsService(typeof(IPurchaseFeedbackViewService)))
            purchaseFeedbackView.Service.Open(purchase.Payment.Pack);
    }

    private void ShowServerMessage(IServerCommand command)
    {
        var text = Locales.Get(command.GetParams().GetString(ServerEvents.ErrorKeys.Message, "") ?? "");
        OpenPopup<PopupSystem>(popup => popup.Init(text, PopupSystem.CustomType.SimpleMessage, null, remember: false, null, hasButton: true,
            null, autoClose: false, hasCloseButton: true, PopupSystem.AdviceType.Warning, CurrencyType.None));
    }
}
