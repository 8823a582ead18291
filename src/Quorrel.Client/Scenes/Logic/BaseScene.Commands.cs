/*
 * Connects server commands to the code that answers them. RegisterCommonCommands makes the
 * subscriptions on CurrentScene and calls the two smaller registration methods, which can also be
 * called alone. Handlers named through the scene variable belong to the scene object; the rest are
 * private methods of this class, which pass the data to GameClient, the current scene or a static
 * manager. Several handlers only send a further request, whose answer comes back through another
 * of these subscriptions.
 */
namespace Quorrel.Scenes;

// The transport keeps a command queued until somebody takes it, so even the commands that lead to nothing are subscribed to.
public sealed partial class BaseScene
{
    /// <summary>
    /// RegisterCommonCommands already calls this, so a scene that uses that method needs no
    /// separate call.
    /// </summary>
    public void RegisterRoomJoinCommands()
    {
        if (CurrentScene is { } scene)
        {
            scene.SubscribeToServerEvent(ServerEventType.RoomJoin, scene.OnReceivedRoomJoin);
            scene.SubscribeToServerEvent(ServerEventType.RoomJoinError, scene.OnRoomJoinError);
        }
    }

    public void RegisterUserVariablesInitializedCommand() =>
        CurrentScene?.SubscribeToServerEvent("UserVariablesInitialized", OnUserVariablesInitialized);

    /// <summary>Subscribes the scene to the commands that every lobby and game scene answers.</summary>
    public void RegisterCommonCommands()
    {
        // CurrentScene keeps the first scene it finds, so the two registration methods called
        // below subscribe on this same scene. Without a scene nothing is subscribed.
        if (CurrentScene is not { } scene)
        {
            return;
        }

        RegisterRoomJoinCommands();
        scene.SubscribeToServerEvent(ServerEventType.AdminMessage, scene.OnAdminMessage);
        scene.SubscribeToServerEvent(ServerEventType.ModeratorMessage, scene.OnModeratorMessage);
        RegisterUserVariablesInitializedCommand();
        scene.SubscribeToServerEvent(ServerEvents.Lobby.ListFriends, OnReceivedListFriends);
        // Both commands share one handler, and the lambda supplies the state: OnFriendUpdate reads
        // only the account id from the command.
        scene.SubscribeToServerEvent(ServerEvents.Friend.Online, command => OnFriendUpdate(command, online: true));
        scene.SubscribeToServerEvent(ServerEvents.Friend.Offline, command => OnFriendUpdate(command, online: false));
        scene.SubscribeToServerEvent(ServerEvents.Lobby.LevelUp, scene.OnReceivedLevelUp);
        scene.SubscribeToServerEvent(Commands.Lobby.UserVariables, scene.OnReceivedLobbyUserVariables);
        scene.SubscribeToServerEvent(ServerEvents.PlayerStatus, scene.OnReceivedPlayerStatus);
        scene.SubscribeToServerEvent(Commands.Currency.Packs, OnReceivedCurrencyPacks);
        scene.SubscribeToServerEvent(ServerEvents.Lobby.OpenGraph, OnReceivedLobbyOG);
        scene.SubscribeToServerEvent(ServerEvents.Lobby.Achievement, OnReceivedAchievement);
        scene.SubscribeToServerEvent(Commands.Lobby.AchievedAchievements, OnReceivedAchievedAchievements);

        // The lobby's arrival waits for this list, so that a campaign of the older screens may open as it ends.
        scene.SubscribeToServerExtension(Commands.Campaign.List, parameters =>
            CampaignList = parameters?.GetArray(Commands.Campaign.ListAnswerKeys.Campaigns, null)?.ToList() ?? []);
        scene.SubscribeToServerEvent(ServerEvents.Error, scene.OnReceivedError);
        scene.SubscribeToServerEvent(ServerEventType.UserVariablesUpdate, Discard);
        scene.SubscribeToServerEvent(ServerEventType.RoomVariablesUpdate, scene.OnRoomVariablesUpdate);
        scene.SubscribeToServerEvent(Commands.Lobby.Profile, OnReceivedProfile);
        scene.SubscribeToServerExtension(Commands.Store.ItemsByEquipmentType, scene.OnReceivedItemsByEquipmentType);
        scene.SubscribeToServerExtension(Commands.Store.OpenInventory, OnReceivedOpenInventory);
        scene.SubscribeToServerExtension(Commands.Store.Inventory, OnReceivedInventory);
        scene.SubscribeToServerEvent(Commands.Lobby.ListUsers, OnReceivedLobbyUsers);
        scene.SubscribeToServerExtension(Commands.Lobby.ListRanges, OnReceivedListRanges);
        scene.SubscribeToServerEvent(Commands.Lobby.DeleteCurrency, OnReceivedDeleteCurrencyEvent);
        scene.SubscribeToServerExtension(ServerEvents.Lobby.Payment, OnLobbyPayments);
        scene.SubscribeToServerExtension(ServerEvents.Currency.OnUserPayment, OnUserPayment);
        scene.SubscribeToServerExtension(Commands.Currency.UserPayments, OnReceivedUserPayments);
        scene.SubscribeToServerExtension(Commands.LoginPendingPayments, OnLoginUserPayments);
    }

    /// <summary>
    /// The object parameter lets this method serve as the handler for any class of command.
    /// </summary>
    private static void Discard(object? command)
    {
    }

    // The server still sends these; nothing on the device needs them any more.
    private static void OnReceivedAchievedAchievements(IServerCommand command)
    {
    }

    private static void OnReceivedOpenInventory(WireObject? parameters)
    {
    }

    /// <summary>
    /// The notice's own parameters are ignored. It only prompts a request for the latest payment,
    /// and OnReceivedUserPayments announces what comes back.
    /// </summary>
    private void OnLobbyPayments(WireObject? parameters) => RequestLatestPayment();

    private void OnUserVariablesInitialized(IServerCommand command)
    {
        GameClient?.RequestRanges();
        GameClient?.RequestTimeServer();
        // The list subscription in RegisterCommonCommands stores the answer in CampaignList. An
        // answer without campaigns is stored as an empty list, so it can be told from null, which
        // means that no answer has come.
        GameClient?.RequestCampaignList();
    }

    private void OnReceivedProfile(IServerCommand command)
    {
        var parameters = command.GetParams();
        // An answer marked "cacheInfo" opens no profile. A missing zone name reads as an empty
        // string, so that answer does open one.
        if (parameters.GetString(Commands.Lobby.VariablesAnswerKeys.ZoneName, "") != "cacheInfo")
        {
            CurrentScene?.OpenUserProfile(parameters);
        }
    }

    /// <summary>
    /// UpdateRanges takes the two lists by position, loyalty first and status second. Both are
    /// built by the same method, so the compiler would not notice if they were swapped.
    /// </summary>
    private void OnReceivedListRanges(WireObject? parameters) => GameClient?.Player.UpdateRanges(
        RangeInfo.CreateFromArray(parameters.GetArray(Commands.Lobby.ListRangesAnswerKeys.Loyalty, null)), RangeInfo.CreateFromArray(parameters.GetArray(Commands.Lobby.ListRangesAnswerKeys.Status, null)));

    /// <summary>
    /// Each answer replaces the whole inventory object, so a reference kept to the previous one no
    /// longer follows the player. Without a client the new inventory is not even built.
    /// </summary>
    private void OnReceivedInventory(WireObject? parameters) => GameClient?.PlayerInventory = new KorvaneLib.Inventory(parameters);

    private static void OnReceivedAchievement(IServerCommand command) =>
        UI.ToastManager.Current?.AddNewToastData(Rewards.AchievementSimple.CreateOrNull(command.GetParams()));

    private static void OnReceivedLobbyOG(IServerCommand command)
    {
        var parameters = command.GetParams();
        // A story is posted only when the method is exactly "POST" and both the action and the
        // parameters are present; anything else is dropped without a log entry.
        if (parameters.GetString(ServerEvents.Lobby.OpenGraphKeys.Method, "") != "POST"
            || parameters.GetString(ServerEvents.Lobby.OpenGraphKeys.Action, null) is not { } action
            || parameters.GetStringArray(ServerEvents.Lobby.OpenGraphKeys.Params, null) is not { } pairs)
        {
            return;
        }

        var properties = new Dictionary<string, string>();
        // The array is flat, with each name followed by its value. For example, [a, 1, b, 2, c]
        // gives a=1 and b=2; at i=4 the test 5 < 5 fails, so the unpaired c is left out. A
        // repeated name keeps its last value.
        for (var i = 0; i + 1 < pairs.Length; i += 2)
        {
            properties[pairs[i]] = pairs[i + 1];
        }

        // The version is passed as -1 when the command carries none.
        FacebookController.PostOpenGraphStory(action, properties, parameters.GetFloat(ServerEvents.Lobby.OpenGraphKeys.GraphApiVersion, -1));
    }
}
