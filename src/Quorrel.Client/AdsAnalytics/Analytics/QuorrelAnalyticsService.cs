/*
 * Listens on the signal bus from its constructor on and translates match, room and lobby signals
 * into analytics calls. Facts that hold for a whole match, such as mode, board, bots and turn, are
 * set as global parameters, kept in fields and removed when gameplay is left. Turn and movement
 * selection times are measured from a start signal to its end signal. Lobby tabs, rooms, pets and
 * gameplay are reported as Enter and Leave steps, for which lastLobbyTab and lastRoomShown
 * remember what a later handler has to leave.
 */
using System.Globalization;
using Quorrel.Account;
using Quorrel.Lobby;
using Quorrel.Application.Signals;
using Quorrel.Domain.Signals.Game;
using Quorrel.Pets;
using Quorrel.UI;
using static Quorrel.UI.UINavigationSignal;

namespace Quorrel.AdsAnalytics;

/// <summary>The game's own analytics: turns game signals into events, global parameters and the navigation funnel.</summary>
public interface IQuorrelAnalyticsService : IService;

public sealed class QuorrelAnalyticsService : IQuorrelAnalyticsService
{
    private const string Gameplay = "gameplay";
    private const string Pets = "pets";

    private readonly IOnlineSystemAnalytics analytics = ActiveContainer.Get<IOnlineSystemAnalytics>();

    /// <summary>
    /// Name of the room last entered, in the form "rooms(id)"; while it is null, no handler sends a
    /// Leave for a room.
    /// </summary>
    private string? lastRoomShown;
    private string? lastLobbyTab;
    private float turnStartTime;
    private float movementSelectionStartTime;
    /// <summary>
    /// True from the start of a local turn until a turn that is not local starts; the end of a turn
    /// does not clear it.
    /// </summary>
    private bool playerTurnStarted;

    /// <summary>
    /// These ten are kept so that OnGameplayLeave can take them off the global parameters again;
    /// null means never set.
    /// </summary>
    private IOnlineSystemAnalyticsParameter? modeParameter;
    private IOnlineSystemAnalyticsParameter? boardParameter;
    private IOnlineSystemAnalyticsParameter? botsParameter;
    private IOnlineSystemAnalyticsParameter? botsStringParameter;
    private IOnlineSystemAnalyticsParameter? autoMoveParameter;
    private IOnlineSystemAnalyticsParameter? autoMoveStringParameter;
    private IOnlineSystemAnalyticsParameter? turnParameter;
    private IOnlineSystemAnalyticsParameter? turnStringParameter;
    private IOnlineSystemAnalyticsParameter? gamesParameter;
    private IOnlineSystemAnalyticsParameter? gamesStringParameter;

    public QuorrelAnalyticsService()
    {
        var bus = ActiveContainer.Get<ISignalBus>();
        bus.Subscribe<ClientReadySignal>(_ => analytics.LogEvent("player_join"));
        bus.Subscribe<StartedTurnSignal>(OnStartedTurn);
        bus.Subscribe<EndedTurnSignal>(OnEndedTurn);
        bus.Subscribe<StartMovementSelectionSignal>(OnStartMovementSelection);
        bus.Subscribe<EndMovementSelectionSignal>(OnEndMovementSelection);
        bus.Subscribe<LostConnectionSignal>(_ => analytics.LogEvent("lost_connection"));
        bus.Subscribe<RecoveredFromBackgroundSignal>(_ => analytics.LogEvent("recovered_connection"));
        bus.Subscribe<UpdatedCurrentPlayersSignal>(OnUpdatedCurrentPlayers);
        bus.Subscribe<AutoMoveReceivedSignal>(OnAutoMoveReceived);
        bus.Subscribe<GameplayEnterSignal>(OnGameplayEnter);
        bus.Subscribe<GameplayLeaveSignal>(_ => OnGameplayLeave());
        bus.Subscribe<RoomShownSignal>(OnRoomShown);
        bus.Subscribe<BackToModesSignal>(_ => OnBackToModes());
        bus.Subscribe<SelectLobbyTabSignal>(OnSelectLobbyTab);
        bus.Subscribe<OpenProtectorScreenOverlaySignal>(_ => OnOpenProtectorScreen());
        bus.Subscribe<CloseProtectorScreenOverlaySignal>(_ => Navigate(Pets, NavAction.Leave, NavType.SubSection));
    }

    private static string Text(bool value) => value ? "True" : "False";

    /// <summary>
    /// The text follows the current culture, so 2.5 reads "2,5" under a German one; the numeric
    /// value travels in the parameter without the "_string" suffix.
    /// </summary>
    private static string Text(float value) => value.ToString(CultureInfo.CurrentCulture);

    private static string Text(int value) => value.ToString(CultureInfo.CurrentCulture);

    private static void Navigate(string name, NavAction action, NavType type) => UIAnalyticsHelper.LogNavigationSignal(name, action, type);

    private void OnStartedTurn(StartedTurnSignal signal)
    {
        if (!signal.IsLocalTurn)
        {
            playerTurnStarted = false;
            return;
        }

        playerTurnStarted = true;
        // Set before start_turn is logged, so that event already carries the new turn number. The
        // globals then stay on later events until they are replaced or gameplay is left.
        turnParameter = SetGlobal(analytics.CreateParameter("player_turn", signal.PlayerTurn));
        turnStringParameter = SetGlobal(analytics.CreateParameter("player_turn_string", Text(signal.PlayerTurn), CropLimit.CropFromLeft));
        turnStartTime = Clock.Time;
        analytics.LogEvent("start_turn");
    }

    private void OnEndedTurn(EndedTurnSignal signal)
    {
        // An end that is not flagged as local still counts while playerTurnStarted is set, so the
        // player's turn is closed even if the signal no longer calls it local. Only when both are
        // false is the end ignored.
        if (!signal.IsLocalTurn && !playerTurnStarted)
        {
            return;
        }

        var elapsed = Clock.Time - turnStartTime;
        analytics.LogEvent("end_turn",
        [
            analytics.CreateParameter("turn_time", (double)elapsed),
            analytics.CreateParameter("turn_time_string", Text(elapsed), CropLimit.CropFromLeft),
        ]);
    }

    private void OnStartMovementSelection(StartMovementSelectionSignal signal)
    {
        // A single start time is kept, so a second start before the end begins the measurement
        // anew.
        movementSelectionStartTime = Clock.Time;
        analytics.LogEvent("movement_selection_start",
        [
            analytics.CreateParameter("mandatory", signal.IsMandatory),
            analytics.CreateParameter("mandatory_string", Text(signal.IsMandatory), CropLimit.CropFromLeft),
        ]);
    }

    private void OnEndMovementSelection(EndMovementSelectionSignal signal)
    {
        var elapsed = Clock.Time - movementSelectionStartTime;
        analytics.LogEvent("movement_selection_end",
        [
            analytics.CreateParameter("movement_selection_time", (double)elapsed),
            analytics.CreateParameter("movement_selection_time_string", Text(elapsed), CropLimit.CropFromLeft),
            analytics.CreateParameter("mandatory", signal.IsMandatory),
        ]);
    }

    private void OnUpdatedCurrentPlayers(UpdatedCurrentPlayersSignal signal)
    {
        botsParameter = SetGlobal(analytics.CreateParameter("bots_amount", signal.BotsAmount));
        botsStringParameter = SetGlobal(analytics.CreateParameter("bots_amount_string", Text(signal.BotsAmount), CropLimit.CropFromLeft));
    }

    private void OnAutoMoveReceived(AutoMoveReceivedSignal signal)
    {
        autoMoveParameter = SetGlobal(analytics.CreateParameter("automove", signal.IsAutomove));
        autoMoveStringParameter = SetGlobal(analytics.CreateParameter("automove_string", Text(signal.IsAutomove), CropLimit.CropFromLeft));
    }

    private void OnRoomShown(RoomShownSignal signal)
    {
        var room = signal.Room;
        analytics.LogEvent("shown_room",
        [
            analytics.CreateParameter("room_id", room.Id, CropLimit.CropFromLeft),
            analytics.CreateParameter("room_unlocked", !room.Locked),
        ]);
        // shown_room goes out even without an id, but a navigation step needs a name, so the rest
        // is skipped and lastRoomShown stays as it was.
        if (string.IsNullOrEmpty(room.Id))
        {
            return;
        }

        var name = "rooms(" + room.Id.ToLower(CultureInfo.CurrentCulture) + ")";
        // Going from "rooms(a)" to "rooms(b)" sends Leave for a, then Enter for b. The same room
        // shown again sends only another Enter.
        if (lastRoomShown is not null && lastRoomShown != name)
        {
            Navigate(lastRoomShown, NavAction.Leave, NavType.SubSection);
        }

        Navigate(name, NavAction.Enter, NavType.SubSection);
        lastRoomShown = name;
    }

    private void OnSelectLobbyTab(SelectLobbyTabSignal signal)
    {
        var name = signal.TabType.ToString();
        if (lastLobbyTab is not null && lastLobbyTab != name)
        {
            Navigate(lastLobbyTab, NavAction.Leave, NavType.Section);
        }

        Navigate(name, NavAction.Enter, NavType.Section);
        lastLobbyTab = name;
        // A tab other than Home forgets the room without sending a Leave for it, so neither the
        // next room nor entering gameplay will send one.
        if (signal.TabType != FooterTabButton.Type.Home)
        {
            lastRoomShown = null;
        }
    }

    private void OnBackToModes()
    {
        if (lastRoomShown is not null)
        {
            Navigate(lastRoomShown, NavAction.Leave, NavType.SubSection);
            // Clearing the name keeps a repeated signal, or the next room, from sending this Leave
            // again.
            lastRoomShown = null;
        }
    }

    private void OnOpenProtectorScreen()
    {
        if (lastRoomShown is not null)
        {
            Navigate(lastRoomShown, NavAction.Leave, NavType.SubSection);
        }

        Navigate(Pets, NavAction.Enter, NavType.SubSection);
    }

    private void OnGameplayEnter(GameplayEnterSignal signal)
    {
        // Started without waiting, so mode, board and navigation do not depend on the profile
        // request. The games parameters appear only on events delivered after it has answered.
        UpdatePlayerGames().Forget();
        modeParameter = SetGlobal(analytics.CreateParameter("game_mode", signal.Mode, CropLimit.CropFromLeft));
        boardParameter = SetGlobal(analytics.CreateParameter("board", signal.SelectedBoard, CropLimit.CropFromLeft));
        // The room is left before the tab that holds it, and only then is gameplay entered. Both
        // names are cleared at the end, so the next room or tab does not repeat these Leaves.
        if (lastRoomShown is not null)
        {
            Navigate(lastRoomShown, NavAction.Leave, NavType.SubSection);
        }

        if (lastLobbyTab is not null)
        {
            Navigate(lastLobbyTab, NavAction.Leave, NavType.Section);
        }

        Navigate(Gameplay, NavAction.Enter, NavType.Section);
        lastRoomShown = null;
        lastLobbyTab = null;
    }

    private void OnGameplayLeave()
    {
        Navigate(Gameplay, NavAction.Leave, NavType.Section);
        IOnlineSystemAnalyticsParameter?[] created =
        [
            modeParameter, boardParameter, botsParameter, botsStringParameter, autoMoveParameter, autoMoveStringParameter,
            turnParameter, turnStringParameter, gamesParameter, gamesStringParameter,
        ];
        // OfType skips parameters that were never created, such as the games count when no profile
        // request has succeeded. The fields are not reset; removing a name that is already gone
        // only returns false.
        foreach (var parameter in created.OfType<IOnlineSystemAnalyticsParameter>())
        {
            analytics.RemoveGlobalParameter(parameter);
        }
    }

    private async FrameTask UpdatePlayerGames()
    {
        UserProfile? profile;
        try
        {
            // A cancellation passes the exception filter and leaves the method; other failures end
            // in the warning and leave the games parameters as they were.
            profile = await ActiveContainer.Get<IGetCurrentProfileRequest>().SendAsync();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // The match is tracked all the same, without the count of games.
            KVLog.W(LogCat.UI, "The profile for the games played did not load: {0}", exception.Message);
            return;
        }

        // A missing profile or extract counts as 0 games, unlike a failed request, which sets
        // nothing.
        var games = profile?.UserExtract?.Games ?? 0;
        gamesParameter = SetGlobal(analytics.CreateParameter("player_games", games));
        gamesStringParameter = SetGlobal(analytics.CreateParameter("player_games_string", Text(games), CropLimit.CropFromLeft));
    }

    /// <summary>
    /// Returns the parameter it was given, so a caller can set the global and keep the object for
    /// removal in one step. The result of AddGlobalParameter can be ignored because none of the
    /// names passed here is a required one.
    /// </summary>
    private IOnlineSystemAnalyticsParameter SetGlobal(IOnlineSystemAnalyticsParameter parameter)
    {
        analytics.AddGlobalParameter(parameter);
        return parameter;
    }
}
