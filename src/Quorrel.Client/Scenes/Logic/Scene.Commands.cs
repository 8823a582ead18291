/*
 * Connects the scene to the game server: it registers listeners under the scene as owner and turns
 * the commands that arrive into app events, overridable hooks and calls to the scene's Life.
 * RegisterServerCommands chooses which commands are heard, and OnStart calls it once the managers
 * are initialized. The handlers are virtual, so a subclass that overrides one has to call the base
 * to keep its notifications. The static helpers for the store refresh and the loading overlay need
 * no scene instance.
 */
using KorvaneLib.Core.ScenesLogic;
using Quorrel.Rewards;

namespace Quorrel.Scenes;

public abstract partial class Scene
{
    public const string LEVEL_UP_PARAM = "l";
    public const string ROOM_PARAM = "room";

    [InjectionPoint] protected readonly ServiceBridge<ISmartFoxTransport> sfsTransport = null!;
    protected readonly OnDemandServiceBridge<IInAppsService> inAppsService = new();
    protected readonly OnDemandServiceBridge<ICurrencyStoreViewService> currentStoreView = new();

    /// <summary>
    /// The parameters of the latest level-up, kept for subclasses because the event carries just
    /// the level.
    /// </summary>
    protected WireObject? paramsLevelUp;

    public event OnReceivedDeleteCurrencyDelegate? OnReceivedDeleteCurrencyCallback;

    /// <summary>Listens to a server command until this scene is destroyed.</summary>
    public void SubscribeToServerEvent(string name, Action<IServerCommand> handler) =>
        sfsTransport.Service.RegisterServerListener(this, name, handler);

    /// <summary>
    /// The handler is wrapped in a new lambda, so it cannot be unregistered by its own reference;
    /// unsubscribe by name or for the whole scene.
    /// </summary>
    public void SubscribeToServerExtension(string name, Action<WireObject?> handler) =>
        SubscribeToServerEvent(name, command => handler(command.GetParams()));

    public void UnsubscribeToServerEvent(string name) => sfsTransport.Service.UnregisterServerListener(this, name);

    /// <summary>
    /// Without a name this drops what is registered under this scene as owner. OnDie relies on it.
    /// </summary>
    public void UnsubscribeServerListener() => sfsTransport.Service.UnregisterServerListener(this);

    public virtual void OnReceivedRoomJoin(IServerCommand command)
    {
        var room = (ServerRoom)command.SmartFoxEvent!.Params[ROOM_PARAM]!;
        // Both branches keep the same order: the app event first, then the scene's own hook, then
        // Life, which can therefore build on what the hook has set up.
        if (room.IsGame)
        {
            appEventService.Service.NotifyRoomJoin(room);
            OnRoomJoin();
            BaseScene.Life?.OnRoomJoined();
        }
        else
        {
            appEventService.Service.NotifyLobbyJoin(room);
            OnLobbyJoin();
            BaseScene.Life?.OnLobbyJoined();
        }
    }

    public virtual void OnRoomJoinError(IServerCommand command) => DropLoadingOverlay();

    public virtual void OnReceivedError(IServerCommand command) => DropLoadingOverlay();

    public virtual void OnReceivedPlayerStatus(IServerCommand command) => BaseScene.GameClient?.CachedPlayerStatusCommand = command;

    public virtual void OnReceivedLevelUp(IServerCommand command)
    {
        paramsLevelUp = command.GetParams();
        // A command without the level parameter raises the event with level 0.
        GlobalEventManager.TriggerEvent(new LevelUpEvent(paramsLevelUp.GetInt(LEVEL_UP_PARAM, 0)));
    }

    public virtual void OnReceivedLobbyUserVariables(IServerCommand command)
    {
        BaseScene.GameClient?.RequestDeepLinkPromo();
        BaseScene.GameClient?.PutDeepLinkFriendLink();
    }

    public virtual void OnRoomVariablesUpdate(IServerCommand command)
    {
        // A command of another kind carries no list of changed variables and is ignored.
        if (command is not IRoomVariablesUpdateServerCommand update)
        {
            return;
        }

        foreach (var (name, variable) in update.UpdatedVariables)
        {
            OnRoomChangedVariable(variable, name);
        }
    }

    /// <summary>
    /// Asks the handlers one at a time, because invoking the event directly would give just the
    /// last one's answer. Any stops at the first true: with three handlers where the second claims
    /// the removal, the third is not called. Without handlers the event is null and the answer is
    /// false.
    /// </summary>
    public virtual bool OnReceivedDeleteCurrency(string reason, long amount) =>
        OnReceivedDeleteCurrencyCallback?.GetInvocationList().Cast<OnReceivedDeleteCurrencyDelegate>().Any(takes => takes(reason, amount))
        ?? false;

    public virtual void OnPlayNowRequest()
    {
        // The plain request, with no mode, players or pairs, is sent when the client features
        // neither localized rooms nor game modes. Without a client nothing is sent.
        if (BaseScene.GameClient is { } client && !client.FeaturesLocalizedRooms && !client.FeaturesGameModes)
        {
            client.RequestPlayNow(modeName: null, players: null, pairs: null);
        }
    }

    public void RefreshStore(WireObject? parameters) => RefreshStore(parameters, inAppsService.Service, currentStoreView);

    /// <summary>
    /// Registers the packs that the server sent as store products, then refreshes the currency store with them. An answer without
    /// packs, as a refusal is, refreshes the store as it stands, so that it stops waiting for them.
    /// </summary>
    internal static void RefreshStore(WireObject? parameters, IInAppsService inApps, OnDemandServiceBridge<ICurrencyStoreViewService> storeView)
    {
        // The pattern fails for a missing array and for an empty one, so both take the plain
        // refresh below.
        if (parameters.GetArray(Commands.Currency.PacksAnswerKeys.Packs, null) is { Count: > 0 } packs)
        {
            // The refresh waits in the callback, so that the store is not redrawn with packs whose
            // products are still unregistered. The bridge is passed in rather than its service, so
            // Service is not read until the refresh runs.
            inApps.RegisterProducts(CurrencyPack.CreateFromArray(packs), _ => storeView.Service.Refresh(parameters), silent: true);
        }
        else
        {
            storeView.Service.Refresh(parameters);
        }
    }

    protected virtual void RegisterServerCommands()
    {
        if (BaseScene.Life is { } life)
        {
            // Life replaces the common commands rather than adding to them. One that wants both
            // has to call RegisterCommonCommands on the scene it is given.
            life.RegisterServerCommands(BaseScene);
        }
        else
        {
            BaseScene.RegisterCommonCommands();
        }
    }

    /// <summary>A join that failed must not leave up the overlay that was opened for it.</summary>
    internal static void DropLoadingOverlay()
    {
        // The popup and the dim are taken down separately, so both calls are needed to uncover the
        // scene.
        Traveler.Instance.HideLoadingPopup();
        Traveler.Instance.HideLoadingDim();
        Traveler.Instance.EnsureTravelState();
        Quorrel.UI.Popup.ResumeDepthAboveOpenPopups();
    }
}
