/*
 * Lays out the seats of a joined room and keeps them in step with the server until the match
 * begins. InitGame resets the flags, the clock and PlayerList, which must hold its seats before
 * any user variables arrive, since those are stored by seat index. Each player status then shows a
 * box and asks for that player's variables, and the answer, carrying the same seat, fills the box
 * and the list entry. Arrivals and departures recount the players and refresh the waiting popup,
 * which StartGame finally closes. Changes to PlayerList only set updatePlayersOnNextTick, and
 * OnUpdate raises the event for them.
 */
using Quorrel.LegacyUI;
using Quorrel.Data;
using Quorrel.Lobby;
using Quorrel.MatchView.Legacy;
using Quorrel.UI;

namespace KorvaneLib;

// Seating: the room's join, its player statuses and user variables, and the players who leave before the match begins.
public partial class GameScene
{
    public override void InitGame(int seats)
    {
        ClosePopup<PopupLoading>(CreatingGamePopupTag);
        numPlayersGame = CountPlayers();
        maxPlayersGame = 4;
        (gameStarted, gameEnded, gameStopped) = (false, false, true);
        PlayerList.Clear();
        // Entries are added in seat order, so an index into PlayerList is the seat number.
        for (var seat = 0; seat < seats; seat++)
            PlayerList.Add(new UserVariables(seat));
        // gameStarted was cleared above, so the answer here rests on the room's own state: a match
        // already running gets the loading popup, which StartGame closes by its tag.
        if (!HasMatchBegun())
            TryToStartGame();
        else
            ShowLoadingGameDataPopup();
        StopAllPlayerCounters(initial: true);
        playCountDownAt.Clear();
        // RunTurnClock removes a second from this list as it plays its sound, so each of the last
        // seconds sounds once per turn and the list must be refilled.
        playCountDownAt.AddRange([0, 1, 2, 3, 4]);
        turnTimeGoal = Now + DefaultTurnMillis;
        requestActive = false;
        // The room holds the turn in milliseconds and roomTimeTurn is in seconds: 15000 becomes
        // 15. Without the variable the earlier value stays.
        if (GameClient.Current?.GetLastJoinedRoom()?.GetVariable(RoomVariableNames.TimeTurn) is { } turn)
            roomTimeTurn = Convert.ToInt32(turn.Value, System.Globalization.CultureInfo.InvariantCulture) * 0.001f;
    }

    public virtual void ShowLoadingGameDataPopup() =>
        ShowLoading(Locales.Get("PopupLoading.loadingGameData"), LoadingGameDataPopupTag);

    public virtual void ShowWaitingUsersPopup(bool isLoading)
    {
        // waitingUsersPopup is set only once the popup opens, so a call made while it is still
        // loading has to stop here or it would ask for a second one.
        if (IsPopupLoading<PopupWaitingUsers>())
            return;
        if (waitingUsersPopup is { IsAlive: true } open)
        {
            if (HasMatchBegun())
                CloseWaitingUsersPopup();
            else
                open.SetLoadingGame(isLoading);
            return;
        }

        if (HasMatchBegun() || GameClient.Current is not { } client || (isRookie && !DefaultGameServerSettings.Options.RookieShowWaiting))
            return;
        OpenPopupUnique<PopupWaitingUsers>(popup =>
        {
            waitingUsersPopup = popup;
            popup.Init(client.GetMaxPlayersInRoom(), client.GetRoomPairs(), client.GetRoomFast(), client.GetRoomRounds(),
                client.GetRoomMaxPoints(), client.GetRoomBetCoins());
            popup.SetLoadingGame(isLoading);
        });
    }

    /// <summary>Gives way to the versus popup when the waiting popup was open; reports whether it was.</summary>
    public virtual bool CloseWaitingUsersPopup()
    {
        // Either sign is enough: the remembered popup still alive, or one that the scene reports
        // as open.
        var wasOpen = waitingUsersPopup is { IsAlive: true } || IsPopupOpen<PopupWaitingUsers>();
        if (wasOpen)
        {
            OpenDuelPopup();
            // RestartCounter uses this once: it puts the first turn's end 4000 ms later, starts
            // the box's countdown after 2 seconds and clears the flag.
            firstTurnGameDuelExtraSeconds = true;
            InitialStartGame();
        }

        CloseWaitingRoom();
        return wasOpen;
    }

    /// <summary>Closes the waiting popup, if open, without opening anything in its place.</summary>
    protected void CloseWaitingRoom()
    {
        ClosePopup<PopupWaitingUsers>();
        waitingUsersPopup = null;
    }

    public override void StartGame()
    {
        turnTimeGoal = Now + (long)roomTimeTurn * 1000;
        ClosePopup<PopupLoading>(LoadingGameDataPopupTag);
        // When the versus popup takes over, IsWaitingForUsers is left as it is, and
        // OnDuelPopupFinished clears it; with no such popup it is cleared at once.
        if (!CloseWaitingUsersPopup())
            IsWaitingForUsers = false;
        GameClient.Current?.CloseManualAbsentPopup();
        (gameStarted, gameEnded, gameStopped) = (true, false, false);
        // Missing round results, or results without any total, both give a score of zero for two
        // sides.
        FinalPoints = GameClient.Current?.GetRoomRoundResults() is { } results ? SetRoundPoints(results) ?? [0, 0] : [0, 0];
        GameClient.Current?.IsNewPlayer = false;
        UpdateTablePositions();
    }

    public virtual void UpdateTablePositions()
    {
        for (var seat = 0; seat < playerBoxesComponents.Count; seat++)
        {
            if (playerBoxesComponents[seat] is { } box)
                box.TablePosition = ToTablePosition(seat);
        }
    }

    public override void OnReceivedPlayerStatus(IServerCommand command)
    {
        foreach (var player in command.GetParams()?.GetArray(ServerEvents.PlayerStatusKeys.Players)?.OfType<WireObject>() ?? [])
            ProcessPlayerStatus(player);
        // OnStart replays the cached command, so it is dropped once its players are seated.
        GameClient.Current?.CachedPlayerStatusCommand = null;
    }

    public virtual void ProcessPlayerStatus(WireObject? player)
    {
        if (player is null)
            return;
        var accountId = player.GetLong(ServerEvents.PlayerStatusKeys.AccountId, -1);
        // An account seen before has its record refreshed rather than replaced, so there is one
        // entry per account.
        if (gameScenePlayerStatusData.TryGetValue(accountId, out var known))
            known.Refresh(player);
        else
            gameScenePlayerStatusData[accountId] = known = new PlayerStatusDataWrapper(player);
        var seat = known.Position;
        // This compares the room's user id, while the dictionary is keyed by account id; the two
        // must not be swapped.
        if (known.PlayerId == GameClient.Current?.GetPlayerSmartFoxId())
        {
            CoreLogger.Scenes.Info(this)(" - player position: {0}", seat);
            playerPosition = seat;
            if (player.GetBool(ServerEvents.PlayerStatusKeys.ManualAbsent, false))
                GameClient.Current.ShowManualAbsentPopup();
        }

        if (seat < playerBoxesComponents.Count && playerBoxesComponents[seat] is { } box)
        {
            box.SetActive(true);
            box.UpdatePlayerStatusInfo(known.PlayerId, accountId, seat, known.NickName, known.Level);
        }
        else
        {
            CoreLogger.Scenes.Error(this)(" - No player box found for position: {0}", seat);
        }

        // Counted after the box is shown, because a game may override CountPlayers to count active
        // boxes.
        numPlayersGame = CountPlayers();
        TryToStartGame();
        // The seat goes along as text and comes back in the answer, where SeatOf reads it to find
        // the box to fill.
        GameClient.Current?.RequestUserVariables(accountId, seat.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public override void OnReceivedLobbyUserVariables(IServerCommand command)
    {
        var record = new UserVariables(-1);
        record.UpdateUser(command);
        GameClient.Current?.SetCachedKorvaneId(record.PlayerId, record.KorvaneId, record.NickName);
        base.OnReceivedLobbyUserVariables(command);
        if (record.EconomicLogType == "LEAVE_EMPTY_GAME")
            ShowLeaveEmptyGamePopup();

        var seated = new UserVariables(-1);
        seated.UpdateUser(command);
        var seat = SeatOf(command.GetParams());
        // An answer that carries no readable seat gives -1 and stops here, after the id cache and
        // the base class have had it.
        if (seat < 0)
            return;
        var box = seat < playerBoxesComponents.Count ? playerBoxesComponents[seat] : null;
        if (box is null)
            CoreLogger.Scenes.Error(this)("Failed to update player box for position {0}", seat);
        else
            box.UpdateUserVariables(seated, GameClient.Current?.GetRoomPairs() ?? false, TopMenuBaseSortingLayer - 1);
        // A record without a player id still updates the box, but leaves the seat's entry in
        // PlayerList untouched.
        if (seated.PlayerId >= 0)
        {
            if (box is null || seat >= PlayerList.Count)
            {
                CoreLogger.Scenes.Error(this)("Failed to update player list, no box for position {0}", seat);
            }
            else
            {
                PlayerList[seat].UpdateUser(command);
                PlayerList[seat].Z = seat;
                updatePlayersOnNextTick = true;
            }
        }

        // The versus popup may have opened before this seat's player was known, as a computer player's data come after the
        // match begins: its panels take the name and level now.
        if (box is not null)
            FindPopup<PopupGameDuel>()?.Init(playerBoxes);
        // Raised even when the seat has no box, so a listener must check the seat against its own
        // lists.
        OnPlayerUserVariables?.Invoke(seated, seat);
    }

    public virtual void OnExitPlayer(int seat, ServerRoom? room)
    {
        numPlayersGame = CountPlayers();
        TryToStartGame();
        PlayerList[seat].EmptyUser(seat);
        updatePlayersOnNextTick = true;
        if (seat < playerBoxesComponents.Count && playerBoxesComponents[seat] is { } box)
            OnPlayerRemoved?.Invoke(box.UserVars, seat);
    }

    /// <summary>The users in the room; a concrete game whose computer players are no users counts them as it seats them.</summary>
    protected virtual int CountPlayers() => GameClient.Current?.GetLastJoinedRoom()?.UserCount ?? numPlayersGame;

    // The seat travels as text, as it was asked for.
    private static int SeatOf(WireObject? parameters) => parameters?[Commands.Lobby.VariablesAnswerKeys.Zone] switch
    {
        string text when int.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var seat) => seat,
        int seat => seat,
        _ => -1,
    };

    /// <summary>Started by the flag or by the room's game state, which says "NEW" until then.</summary>
    protected bool HasMatchBegun() => gameStarted || GameClient.Current?.GetRoomGameStarted() is { } state && state != "NEW";

    /// <summary>
    /// Starts nothing itself: it opens or updates the waiting popup, in its loading state when the
    /// room is full. With four places, 3 players pass false and 4 pass true.
    /// </summary>
    private void TryToStartGame()
    {
        if (HasMatchBegun())
            return;
        ShowWaitingUsersPopup(GameClient.Current?.GetMaxPlayersInRoom() == numPlayersGame);
    }

    private void OnUserExitRoom(IServerCommand command)
    {
        if (command.GetParameter<IServerUser>(ServerEventKeys.User) is not { } user || user.Id == GameClient.Current?.GetPlayerSmartFoxId())
            return;
        var room = command.GetParameter<ServerRoom>(ServerEventKeys.Room);
        // A computer player's status is kept, so IsNpc and StatusNicknameOf still answer for it.
        if (gameScenePlayerStatusData.Values.FirstOrDefault(status => status.PlayerId == user.Id) is { } leaving && !leaving.IsNpc)
            gameScenePlayerStatusData.Remove(leaving.KorvaneId);
        CoreLogger.Scenes.Info(this)("User: {0} has just left the room {1}", user.Name, room?.Name);
        // Once the match has begun, the seats keep their players' records even if somebody leaves.
        if (HasMatchBegun())
            return;
        for (var seat = 0; seat < PlayerList.Count; seat++)
        {
            var playerId = PlayerList[seat].PlayerId;
            // The whole list is checked against the room, not just the user who left; with no room
            // given, each seat counts as left.
            if (room?.GetUserById(playerId) is null)
                OnExitPlayer(seat, room);
        }
    }
}
