/*
 * Connects the lobby to the game server's commands and to the rookie tutorial's missions. In
 * LobbyMode the first event listener or request calls Subscribe, which registers the command
 * handlers once; they then change the wallet, follow a server change or raise one of the three
 * events. A payment notice can lead to a request of its own, whose answer raises PaymentReceived.
 * The tutorial members read the missions afresh on each call; TriggerLobbyTutorial gathers what
 * the quests need and publishes it on the signal bus.
 */
using Quorrel.Inventory;
using Quorrel.Missions;
using Quorrel.Match;

namespace Quorrel.Lobby;

/// <summary>
/// Chooses the atom that PublishTutorialAtom sends: HomeEntersForeground has its own, and any other
/// value sends the one for entering the lobby.
/// </summary>
public enum TriggerTutorialReason
{
    EnterLobby = 0,
    HomeEntersForeground = 1,
}

/// <summary>Which lobby screen the footer shows, or the match.</summary>
public enum SceneTypes
{
    Home = 0,
    Pets = 1,
    Shop = 2,
    Inventory = 3,
    Social = 4,
    Game = 5,
}

/// <summary>
/// Derived from the missions in the rookie category: none gives Inactive, one expired among them
/// gives Expired, and otherwise it is Active.
/// </summary>
public enum TutorialState
{
    Active = 0,
    Expired = 1,
    Inactive = 2,
}

public interface ILobbyMode : IService
{
    /// <summary>Set while the scripted first match runs.</summary>
    bool IsInTutorialGame { get; set; }

    long GetPlayerKorvaneId();

    string GetPlayerNickName();

    /// <summary>Written by the footer whenever a tab is entered.</summary>
    SceneTypes CurrentSceneType { get; set; }

    /// <summary>"lobby.levelUp", with the level's benefits under "ben"; it comes before the update that carries the experience.</summary>
    event Action<WireObject?>? LevelUpReceived;

    /// <summary>
    /// Raised on two paths: straight from a payment notice addressed to this player when
    /// UseLobbyPayments is off, or from the answer to a payments request when its first payment has
    /// a pack.
    /// </summary>
    event Action<WireObject?>? PaymentReceived;

    /// <summary>The packs of a currency, as "currency.packs" answers a request made without a zone.</summary>
    event Action<WireObject?>? CurrencyPacksReceived;

    /// <summary>Whether the id is someone's, and not the local player's.</summary>
    bool IsOtherPlayer(long userId);

    /// <summary>Asks for the packs of a currency; the answer comes as <see cref="CurrencyPacksReceived"/>.</summary>
    void RequestCurrencyPacks(int currency, string? paymentMethod, string? country, string? zone);

    /// <summary>Publishes the lobby's tutorial atom, with what the tutorial needs to know of the player when a tutorial runs.</summary>
    void TriggerLobbyTutorial(TriggerTutorialReason reason);

    bool IsTutorialActive();

    /// <summary>The game room is one for new players: its room variable "r" says "rookie".</summary>
    bool IsRookie();

    TutorialState GetTutorialState();

    /// <summary>Asks for a profile; the answer comes as the "lobby.profile" command.</summary>
    void RequestUserProfile(long korvaneId, string? zone);

    /// <summary>Asks whether a reward action is available; the answer comes as a server command.</summary>
    void RequestIfHasReward(string actionName, int usages);
}

/// <summary>
/// The method target puts InjectionPoint on the primary constructor. The bridges are only captured
/// there; client.Service is read when a member needs it.
/// </summary>
[method: InjectionPoint]
public class LobbyMode(
    ServiceBridge<ISmartFoxClient> client, ServiceBridge<ISignalBus> signalBus, ServiceBridge<IUsedPetsInfoProvider> usedPets) : ILobbyMode
{
    public const string PROFILE_REQUEST = Commands.Lobby.Profile;
    public const string HAVE_REWARD_REQUEST = Commands.Lobby.HaveRewardAction;
    public const string ENTER_LOBBY_ATOM = "vantle.enterLobby";
    public const string HOME_FOREGROUND_ATOM = "quorrel.homeEntersForeground";
    public const string TUTORIAL_CATEGORY = "Tutorial Rookie";
    public const string FIRST_NEWBIE_TUTORIAL = "NEWBIE_TUTORIAL";
    public const string SECOND_NEWBIE_TUTORIAL = "NEWBIE_TUTORIAL_2";

    public const string LEVEL_UP_COMMAND = ServerEvents.Lobby.LevelUp;
    /// <summary>
    /// Sent by RequestUserPayments and also the name of its answer, heard by OnUserPayments;
    /// USER_PAYMENT_COMMAND, in the singular, is the notice that OnUserPayment handles.
    /// </summary>
    public const string USER_PAYMENTS_COMMAND = Commands.Currency.UserPayments;

    public const string WINDOW_COMMAND = ServerEvents.Lobby.Window;
    public const string CHANGE_SERVER_COMMAND = ServerEvents.Lobby.ChangeServer;
    public const string CURRENCY_PACKS_COMMAND = Commands.Currency.Packs;
    public const string PAYMENT_COMMAND = ServerEvents.Lobby.Payment;
    public const string USER_PAYMENT_COMMAND = ServerEvents.Currency.OnUserPayment;

    /// <summary>
    /// Set once and never cleared: removing the last listener leaves the server subscriptions in
    /// place, and the null-conditional calls then simply reach nobody.
    /// </summary>
    private bool subscribed;
    private Action<WireObject?>? levelUpReceived;
    private Action<WireObject?>? paymentReceived;
    private Action<WireObject?>? currencyPacksReceived;

    public bool IsInTutorialGame { get; set; }

    public SceneTypes CurrentSceneType { get; set; } = SceneTypes.Home;

    /// <summary>
    /// The accessors are explicit so that adding a listener also subscribes to the server; the two
    /// events below work the same way.
    /// </summary>
    public event Action<WireObject?>? LevelUpReceived
    {
        add
        {
            Subscribe();
            levelUpReceived += value;
        }

        remove => levelUpReceived -= value;
    }

    public event Action<WireObject?>? PaymentReceived
    {
        add
        {
            Subscribe();
            paymentReceived += value;
        }

        remove => paymentReceived -= value;
    }

    public event Action<WireObject?>? CurrencyPacksReceived
    {
        add
        {
            Subscribe();
            currencyPacksReceived += value;
        }

        remove => currencyPacksReceived -= value;
    }

    public long GetPlayerKorvaneId() => client.Service.GetPlayerKorvaneId();

    /// <summary>
    /// -1 stands for nobody. With a local id of 42, both 42 and -1 give false and 7 gives true.
    /// </summary>
    public bool IsOtherPlayer(long userId) => userId != -1 && userId != GetPlayerKorvaneId();

    public void RequestCurrencyPacks(int currency, string? paymentMethod, string? country, string? zone)
    {
        // Comes before the send, so that the answer finds a handler.
        Subscribe();
        // A null payment method becomes the platform's own, and an empty country or zone is left
        // out. An answer that carries a zone does not reach CurrencyPacksReceived.
        client.Service.SendRequest(CURRENCY_PACKS_COMMAND, new WireObject()
            .With(Commands.Currency.PacksKeys.PaymentMethod, paymentMethod ?? ProjectSettings.GetPaymentPlatform())
            .With(Commands.Currency.PacksKeys.CurrencyType, currency)
            .With(Commands.Currency.PacksKeys.Country, country, when: !string.IsNullOrEmpty(country))
            .With(Commands.Lobby.AboutKeys.ZoneName, zone, when: !string.IsNullOrEmpty(zone)));
    }

    public string GetPlayerNickName() => client.Service.GetPlayerName();

    // The lobby makes these two requests on arrival, so from then on the lobby's server commands are heard.
    public void RequestUserProfile(long korvaneId, string? zone)
    {
        Subscribe();
        client.Service.SendRequest(PROFILE_REQUEST, new WireObject().With(Commands.Lobby.AboutKeys.Id, korvaneId).With(Commands.Lobby.AboutKeys.ZoneName, zone, when: zone is not null));
    }

    public void RequestIfHasReward(string actionName, int usages)
    {
        Subscribe();
        client.Service.SendRequest(HAVE_REWARD_REQUEST, new WireObject().With(Commands.Lobby.ActionKeys.Action, actionName).With(Commands.Lobby.ActionKeys.Usages, usages));
    }

    /// <summary>
    /// False when the room has no such variable or the variable lacks the key; GetBool is reached
    /// only after both checks.
    /// </summary>
    public bool IsRookie() => ActiveContainer.Get<IGameService>().GetRoomVariables(RoomVariableNames.Info) is { } room && room.ContainsKey(RoomVariableNames.InfoKeys.Rookie) && room.GetBool(RoomVariableNames.InfoKeys.Rookie);

    public bool IsTutorialActive() => TutorialMissions() is { Count: > 0 } missions && !AnyExpired(missions);

    public TutorialState GetTutorialState() => TutorialMissions() switch
    {
        { Count: 0 } => TutorialState.Inactive,
        var missions when AnyExpired(missions) => TutorialState.Expired,
        _ => TutorialState.Active,
    };

    /// <summary>
    /// Returns without waiting for the backend, so the atom may go out after the caller has moved
    /// on.
    /// </summary>
    public void TriggerLobbyTutorial(TriggerTutorialReason reason) => PublishTutorialAtom(reason).Forget();

    private static List<UserMission> TutorialMissions() =>
        MissionsManager.GetUserMissionsOfTypeAndCategory(DecisionPointType.TUTORIAL, MissionType.Normal, TUTORIAL_CATEGORY);

    private static bool AnyExpired(List<UserMission> missions) => missions.Any(mission => mission.IsMissionExpired(0));

    /// <summary>
    /// Wider than TutorialMissions: it asks for active tutorial missions without naming a category,
    /// so the atom can carry metas even while GetTutorialState reports Inactive.
    /// </summary>
    private static bool AnyTutorialMissionActive() =>
        MissionsManager.GetUserActiveMissionsByType(DecisionPointType.TUTORIAL, MissionType.Normal) is { Count: > 0 } active && !AnyExpired(active);

    private async FrameTask PublishTutorialAtom(TriggerTutorialReason reason)
    {
        var atom = reason == TriggerTutorialReason.HomeEntersForeground ? HOME_FOREGROUND_ATOM : ENTER_LOBBY_ATOM;
        // Stays null when no tutorial runs, which also spares the backend calls.
        Dictionary<string, string>? metas = null;
        if (AnyTutorialMissionActive())
        {
            // Complete here means not active, so a newbie mission that is not running for any
            // reason reads True.
            metas = new Dictionary<string, string>
            {
                [TutorialMetas.IsFirstNewbieTutorialComplete] = Text(!MissionsManager.IsUserMissionActive(FIRST_NEWBIE_TUTORIAL)),
                [TutorialMetas.IsSecondNewbieTutorialComplete] = Text(!MissionsManager.IsUserMissionActive(SECOND_NEWBIE_TUTORIAL)),
            };

            // Both answers come from the backend, so they are asked for together rather than one after the other.
            var (neverEquipped, knowsRules) = (usedPets.Service.CheckForNeverEquippedPets(), KnowsRules());
            await FrameTask.WhenAll(neverEquipped, knowsRules);
            metas[TutorialMetas.HasNeverEquippedProtectors] = Text(await neverEquipped);
            // True for exactly one pet ever equipped; 0 and 2 both give False.
            metas[TutorialMetas.NeverEquippedANewProtector] = Text(usedPets.Service.EverEquippedPetAmount == 1);
            // Without an answer the key is left out rather than sent as False, so a quest can tell
            // unknown from no.
            if (await knowsRules is { } answer)
            {
                metas[TutorialMetas.PlayerKnowsRules] = Text(answer);
            }
        }

        signalBus.Service.Publish(new TriggerAtomSignal { Atom = atom, Metas = metas });
    }

    // Without an answer the quests cannot branch on it, but the lobby's atom must still go out.
    private static async FrameTask<bool?> KnowsRules()
    {
        try
        {
            return await Quorrel.Tutorial.TutorialRulesQuestionStat.GetKnowsRules();
        }
        catch (RestResponseException failure)
        {
            KVLog.W(LogCat.Tutorial, "Could not read whether the player knows the rules: {0}", failure.Message);
            return null;
        }
    }

    // The client is resolved only once someone listens, so that building the service never reaches the network.
    private void Subscribe()
    {
        if (subscribed)
        {
            return;
        }

        subscribed = true;
        // Passes parameters on even when they are null, unlike the commands that go through
        // WithParams.
        client.Service.SubscribeToServerEvent(this, LEVEL_UP_COMMAND, command => levelUpReceived?.Invoke(command.GetParams()));
        client.Service.SubscribeToServerEvent(this, USER_PAYMENTS_COMMAND, OnUserPayments);
        client.Service.SubscribeToServerEvent(this, WINDOW_COMMAND, command => WithParams(command, OnWindow));
        client.Service.SubscribeToServerEvent(this, CHANGE_SERVER_COMMAND, command => WithParams(command, OnChangeServer));
        client.Service.SubscribeToServerEvent(this, CURRENCY_PACKS_COMMAND, command => WithParams(command, OnCurrencyPacks));
        // The notice's own content is not read; it only prompts a request for one payment record,
        // starting at index 0.
        client.Service.SubscribeToServerEvent(this, PAYMENT_COMMAND, _ => RequestUserPayments(0, 1, 0, 0));
        client.Service.SubscribeToServerEvent(this, USER_PAYMENT_COMMAND, command => WithParams(command, OnUserPayment));
    }

    /// <summary>
    /// Drops a command without parameters, so the handlers behind it may take theirs as present.
    /// </summary>
    private static void WithParams(IServerCommand command, Action<WireObject> handle)
    {
        if (command.GetParams() is { } parameters)
        {
            handle(parameters);
        }
    }

    /// <summary>A currency window takes back what the login gave for it: extra coins, destroyed coins or extra credits.</summary>
    private static void OnWindow(WireObject parameters)
    {
        var type = parameters.GetString(ServerEvents.Lobby.WindowKeys.Type) ?? "";
        if (type.Length == 0 || parameters.GetStringArray(ServerEvents.Lobby.WindowKeys.Texts) is not { Length: >= 2 } texts)
        {
            return;
        }

        // Text that is no whole number gives 0, and the wallet then changes by nothing.
        var amount = int.TryParse(texts[1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        CurrencyType? currency = type.ToLowerInvariant() switch
        {
            "login.extracoins" or "login.destroycoins" => CurrencyType.Coins,
            "login.extracredits" => CurrencyType.Credits,
            _ => null,
        };
        if (currency is { } taken && GameClient.Get()?.Player.UserVariables is { } wallet)
        {
            // The sign is turned: a text of "50" takes 50 from the wallet.
            wallet.IncrementCurrency(taken, -amount, animate: false, particles: true);
        }
    }

    private static void OnChangeServer(WireObject parameters) => HostItem.FollowServerChange(parameters, ActiveContainer.Get<IConnectionStateService>());

    private void OnCurrencyPacks(WireObject parameters)
    {
        if (!parameters.ContainsKey(Commands.Currency.PacksAnswerKeys.Zone))
        {
            currencyPacksReceived?.Invoke(parameters);
        }
    }

    private void OnUserPayment(WireObject parameters)
    {
        // With lobby payments on, the notice only prompts a request and OnUserPayments raises the
        // event. Otherwise the notice itself is passed on, if this player is the receiver; a
        // missing receiver reads as 0.
        if (DefaultGameServerSettings.Options.UseLobbyPayments)
        {
            RequestUserPayments(0, 1, 0, 0);
        }
        else if (parameters.GetLong(ServerEvents.Lobby.PaymentKeys.Receiver, 0) == GetPlayerKorvaneId())
        {
            paymentReceived?.Invoke(parameters);
        }
    }

    /// <summary>
    /// A date of 0 is left out of the request, while firstResult is sent even as 0.
    /// </summary>
    private void RequestUserPayments(int firstResult, int maxResults, long firstDate, long lastDate) =>
        client.Service.SendRequest(USER_PAYMENTS_COMMAND, new WireObject()
            .With(Commands.Currency.UserPaymentsKeys.FirstResult, firstResult)
            .With(Commands.Currency.UserPaymentsKeys.MaxResults, maxResults)
            .With(Commands.Currency.UserPaymentsKeys.FirstDate, firstDate, when: firstDate != 0)
            .With(Commands.Currency.UserPaymentsKeys.LastDate, lastDate, when: lastDate != 0));

    private void OnUserPayments(IServerCommand command)
    {
        var parameters = command.GetParams();
        // Needs at least one payment, and the first must have a pack; an empty answer raises
        // nothing. Listeners get the whole answer, not just that payment.
        if (new Store.UserPayments(parameters).Payments is [var first, ..] && first.GetObject(Commands.Currency.PaymentAnswerKeys.Pack) is not null)
        {
            paymentReceived?.Invoke(parameters);
        }
    }

    private static string Text(bool value) => value ? "True" : "False";
}
