using Quorrel.Application.DataProviders;
using Quorrel.Application.Signals;
using Quorrel.Domain.Signals.Game;
using Quorrel.Domain.Signals.RoomVars;
using Quorrel.Match;
using Quorrel.LegacyUI;
using Quorrel.MatchView.Legacy;
using Quorrel.UI;

namespace Quorrel.Scenes.Legacy;

/// <summary>
/// The game's own match on the older screen: the board, the dice and the seats of the match view play it, and this scene drives the
/// older screen's top menu, turn fuse and clock from the match's status as it goes. The match view's matchmaking shows the wait for
/// players, but at a table of one's own, which waits in the older waiting room.
/// </summary>
public sealed class LegacyGameScene : GameScene
{
    public const string SceneName = "LegacyGameScene";

    /// <summary>
    /// How long a player who closes the game mid-match waits for the server to take them out of it: a leave that is never answered,
    /// as on a lost connection, does not keep the game open.
    /// </summary>
    public const float LeaveBeforeQuittingSeconds = 5;

    /// <summary>The part of a seat's plate that shows the coins, which a computer player, who keeps none, goes without.</summary>
    public const string PurseName = "Purse";

    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;
    [InjectionPoint] private readonly ServiceBridge<IGameModeLoader> gameModeLoader = null!;
    [InjectionPoint] private readonly ServiceBridge<IStatusProvider> statusProvider = null!;
    [InjectionPoint] private readonly ServiceBridge<Quorrel.Lobby.IPrivateMatchDataHolder> privateMatch = null!;

    private readonly List<SignalToken> tokens = [];
    private WireArray? results;
    private IGameModeProvider? gameModeProvider;
    private int lastTurnZone = -1;

    // How many rounds' tables were shown already, or played before this screen came.
    private int roundsShown;

    // The window's close box asked to quit, and whether the player has since chosen to leave the match.
    private bool quitAfterLeaving;
    private bool leaving;

    public ScenesGroupAsset? LobbySceneGroupAsset { get; init; }

    public NewTopMenu? TopMenu { get; init; }

    public TimerMecha? TurnFuse { get; init; }

    /// <summary>
    /// A table of one's own has an owner, who may start it before it is full: it waits in the older waiting room, which lists who has
    /// sat down. Any other room waits under the match view's matchmaking, and a private match made by code in its own waiting room.
    /// </summary>
    public bool HasWaitingRoom => GameClient.Current?.GetRoomOwner() >= 0 && !privateMatch.Service.IsPrivateMatch;

    public override void ShowWaitingUsersPopup(bool isLoading)
    {
        if (HasWaitingRoom)
            base.ShowWaitingUsersPopup(isLoading);
    }

    // The server's bots sit at the table without being users of its room.
    protected override int CountPlayers() => Math.Max(1, playerBoxesComponents.Count(box => box is { IsActive: true }));

    // The match view's wait for players is this screen's waiting room: a match that begins now gives way to the versus popup,
    // one taken up again after a reload goes on without it.
    public override bool CloseWaitingUsersPopup()
    {
        CloseWaitingRoom();
        if (statusProvider.Service.Status is { IsNewGame: false })
            return false;
        OpenDuelPopup();
        firstTurnGameDuelExtraSeconds = true;
        InitialStartGame();
        return true;
    }

    /// <summary>Each seat's points over the rounds played, in the order of the seated boxes.</summary>
    public override int[]? SetRoundPoints(ServerVariable? roundResults) => TotalPoints(roundResults?.Value as WireArray);

    public static int[]? TotalPoints(WireArray? rounds)
    {
        if (rounds is not { Count: > 0 })
            return null;
        var totals = new int[rounds.OfType<int[]>().Select(round => round.Length).DefaultIfEmpty(0).Max()];
        foreach (var round in rounds.OfType<int[]>())
        {
            for (var seat = 0; seat < round.Length; seat++)
                totals[seat] += round[seat];
        }

        return totals;
    }

    public override void StartGame()
    {
        base.StartGame();

        // This screen closes the match with its own popup, in place of the match view's.
        signalBus.Service.Publish(new AvoidEndGamePopupSignal());
        TopMenu?.Init(NumPlayers(), 0, isSharedBoard: false, GameClient.Current?.GetRoomFast() ?? false,
            GameClient.Current?.GetRoomPairs() ?? false, GameClient.Current?.GetRoomBagCoins() ?? 0);
        ShowPoints();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        gameModeProvider = gameModeLoader.Service.GetGameModeProvider();
        gameModeProvider.Init();
        tokens.Add(signalBus.Service.Subscribe<StartedGameSignal>(_ => StartGame()));
        tokens.Add(signalBus.Service.Subscribe<StatusChangeSignal>(signal => OnStatus(signal.Status.PlayerTurnZone)));
        tokens.Add(signalBus.Service.Subscribe<WinnersReceivedSignal>(signal => results = signal.MatchResults));
        tokens.Add(signalBus.Service.Subscribe<FinishedGameSignal>(_ => EndGame()));
        OnPlayerUserVariables += (record, seat) =>
        {
            TopMenu?.UpdatePlayerBoxes(record, seat);
            if (seat < playerBoxesComponents.Count)
                playerBoxesComponents[seat]?.GetChildSceneObject(PurseName)?.SetActive(!IsNpc(record.KorvaneId));
        };

        // The room was joined before this scene came; the table is laid for it now, before the statuses that came with it.
        if (GameClient.Current?.GetLastJoinedRoom() is { IsGame: true })
        {
            if (HasWaitingRoom && SceneObject.GetComponentInChildren<Quorrel.Match.Matchmaking>(includeInactive: true) is { } matchmaking)
                matchmaking.ShowsWaitingPopup = false;
            InitGame(4);
        }
        roundsShown = (GameClient.Current?.GetRoomRoundResults()?.Value as WireArray)?.Count ?? 0;
    }

    // The match view's camera has no sprite toolkit of its own; its view, in pixels, is what the popups' dims must cover.
    public override void InitSprite2dCamera()
    {
        base.InitSprite2dCamera();
        if (BaseScene.MainCamera is null && ScreenUtils.GetCamera() is { } camera)
            BaseScene.MainCamera = new CameraAdapter(camera);
    }

    protected override void OnStart()
    {
        signalBus.Service.Publish(new GameplayEnterSignal { Mode = "legacy", SelectedBoard = gameModeLoader.Service.SelectedBoard });

        // The strip's boxes wait hidden, as the seats do, until a player sits down; the statuses cached so far seat them now.
        foreach (var small in TopMenu?.Boxes ?? [])
            small?.SetActive(false);
        base.OnStart();
        AppRuntime.QuitRequested += AskBeforeQuitting;
        SceneObject.FindFirst<KorvaneLib.WidgetChatRollManager>()?.InitChat();
    }

    /// <summary>
    /// The match's results in the older screens' words: the server names the way the match ended, and the older texts want its cause
    /// and its outcome, so "FINISHED" becomes "finished.win" or "finished.lose".
    /// </summary>
    public static KorvaneLib.MatchResult[] LegacyResults(WireArray? results) => [.. (results ?? []).OfType<WireObject>().Select(result =>
    {
        var copy = WireObject.FromJson(result.ToJson());
        var outcome = result.GetBool(ServerEvents.WinnersKeys.IsWinner, false) ? "win" : "lose";
        copy.PutString(ServerEvents.WinnersKeys.Reason, $"{(result.GetString(ServerEvents.WinnersKeys.Reason, "normal") ?? "normal").ToLowerInvariant()}.{outcome}");
        return new KorvaneLib.MatchResult(copy);
    })];

    protected override void OnRoomJoin()
    {
        // Another match, as when the player plays again: a fresh screen for it, with a match view of its own.
        if (gameStarted)
            Traveler.TravelToScene(TravelConfig.Default(SceneName));
        else
            base.OnRoomJoin();
    }

    protected override void OnLobbyJoin()
    {
        base.OnLobbyJoin();
        if (quitAfterLeaving && leaving)
        {
            AppRuntime.Quit();
            return;
        }

        if (LobbySceneGroupAsset != null)
            Traveler.TravelToScene(LobbySceneGroupAsset);
        else
            Traveler.TravelToScene(TravelConfig.Default(ProjectSettings.LOBBY_SCENE_NAME));
    }

    /// <summary>
    /// Closing the game mid-match costs what the match's own Exit costs, so it asks the same question first: a player who stays plays
    /// on, and one who leaves is taken out of the match by the server, the stake spent, before the game quits. Once the match is over
    /// there is nothing to give up and the game quits at once.
    /// </summary>
    private bool AskBeforeQuitting()
    {
        if (gameEnded || GameClient.Current?.GetLastJoinedRoom() is not { IsGame: true })
            return false;
        quitAfterLeaving = true;
        if (leaving)
        {
            QuitSoon();
        }
        else if (!IsPopupOpen<PopupExitGame>())
        {
            // The question is the close box's, not the match menu's: a player who stays is back at the board.
            FindPopup<PopupGameInfo>()?.Close();
            ExitGame(false);
        }

        return true;
    }

    protected override void OnExitPopupLoaded(PopupExitGame popup)
    {
        popup.OnLeaving = () =>
        {
            leaving = true;
            if (quitAfterLeaving)
                QuitSoon();
        };

        // A player who stays is asked again by the next close.
        popup.OnClosed += _ => quitAfterLeaving &= leaving;
    }

    // The lobby's room, joined once the server has taken the player out of the match, quits the game; a server that never answers
    // does not keep it open.
    private void QuitSoon() => this.WaitForSecondsAndExec(LeaveBeforeQuittingSeconds, AppRuntime.Quit);

    protected override void OnDie()
    {
        AppRuntime.QuitRequested -= AskBeforeQuitting;
        signalBus.Service.Publish(new GameplayLeaveSignal());
        foreach (var token in tokens)
            signalBus.Service.Unsubscribe(token);
        tokens.Clear();
        gameModeProvider?.Delete();
        gameModeProvider = null;
        base.OnDie();
    }

    private void OnStatus(int turnZone)
    {
        if (!gameStarted || turnZone < 0 || turnZone == lastTurnZone)
            return;
        lastTurnZone = turnZone;
        currentTurn = (byte)turnZone;
        PerformTurn();
        RestartCounter(0);
        TopMenu?.ShowTurnFeedback(turnZone);
        TurnFuse?.StartCountdown(roomTimeTurn, ToTablePosition(turnZone));
    }

    protected override void OnRoomChangedVariable(ServerVariable variable, string name)
    {
        base.OnRoomChangedVariable(variable, name);
        if (name != RoomVariableNames.RoundResults || variable.Value is not WireArray rounds)
            return;
        FinalPoints = TotalPoints(rounds) ?? FinalPoints;
        ShowPoints();

        // The end of the last round comes with the match's results. A round's table shows once, on the screen where it was played:
        // the screen being left hears the room's points again as the next round's room is joined, and so does the fresh one.
        if (GameClient.Current is not { } client || rounds.Count >= client.GetRoomRounds() || rounds.Count <= roundsShown
            || Traveler.IsTraveling)
            return;
        roundsShown = rounds.Count;
        StopClocks();
        OpenPopupUnique<PopupEndRound>(popup => popup.InitEndRound(playerBoxes, rounds.Count, rounds, FinalPoints,
            PopupEndRound.DefaultSecondsBetweenRounds, client.GetRoomPairs(), LeaderFirst, hasPoints: true));
    }

    /// <summary>
    /// A match of rounds ends on its table of rounds, a pairs match on the table of the pairs' points, any other on the band of its
    /// outcome.
    /// </summary>
    private void EndGame()
    {
        gameEnded = true;
        StopClocks();
        var legacy = LegacyResults(results);
        var client = GameClient.Current;
        var local = Array.Find(legacy, result => result.IdUser == client?.GetPlayerKorvaneId());
        if (client is null || local is null || !(client.IsRoundsGame() || client.GetRoomPairs()))
        {
            OpenPopupUnique<PopupBasicEndGame>(popup => popup.Init(legacy));
            return;
        }

        var rounds = client.GetRoomRoundResults()?.Value as WireArray ?? [];
        FinalPoints = TotalPoints(rounds) ?? FinalPoints;
        var (bet, bag, pairs, points) = (client.GetRoomBetCoins(), client.GetRoomBagCoins(), client.GetRoomPairs(), (int)local.Points);
        if (client.IsRoundsGame())
        {
            OpenPopupUnique<PopupEndRound>(popup => popup.InitEndGame(local.IsWinner, points, playerBoxes, rounds, FinalPoints, bet, bag,
                pairs, LeaderFirst, hasPoints: rounds.Count > 0));
        }
        else
        {
            OpenPopupUnique<PopupEndGame>(popup => popup.Init(local.IsWinner, points, playerBoxes, FinalPoints, bet, bag, pairs,
                LeaderFirst, hasPoints: rounds.Count > 0));
        }
    }

    // The tables at the end put the most points first, unless this game ranks the other way round.
    private bool LeaderFirst => !HasInvertedRankingSort;

    private void StopClocks()
    {
        StopAllPlayerCounters(initial: false);
        TurnFuse?.StopCountdown();
    }

    // The strip's scores: each seat's own, and the pairs' in a pairs match.
    private void ShowPoints()
    {
        TopMenu?.UpdatePoints(FinalPoints);
        if (GameClient.Current?.IsRoundsGame() != true || TopMenu is null)
            return;
        var place = 0;
        foreach (var small in TopMenu.Boxes)
        {
            if (small is { IsActive: true })
                small.UpdatePoints(place < FinalPoints.Length ? FinalPoints[place++] : 0, 0);
        }
    }

    /// <summary>
    /// The server tells the player of their own balances as they change, without a seat, as when a raise takes the stake: the
    /// player's plate follows them.
    /// </summary>
    public override void OnReceivedLobbyUserVariables(IServerCommand command)
    {
        base.OnReceivedLobbyUserVariables(command);
        if (command.GetParams()?[Commands.Lobby.VariablesAnswerKeys.Zone] is not null || LocalPlayerBox() is not { IsActive: true } mine)
            return;
        var record = new UserVariables(-1);
        record.UpdateUser(command);
        if (record.KorvaneId == mine.UserVars.KorvaneId)
            mine.UpdateUserVariables(record, GameClient.Current?.GetRoomPairs() ?? false, TopMenuBaseSortingLayer - 1);
    }

    /// <summary>A seated player takes a seat's plate and a small box on the strip.</summary>
    public override void ProcessPlayerStatus(WireObject? player)
    {
        base.ProcessPlayerStatus(player);
        if (player is null || TopMenu is null)
            return;
        var status = new PlayerStatusDataWrapper(player);
        if (status.Position < TopMenu.Boxes.Count && TopMenu.Boxes[status.Position] is { } small)
        {
            small.SetActive(true);
            small.UpdatePlayerStatusInfo(status.PlayerId, status.KorvaneId, status.Position, status.NickName, status.Level);
        }

        UpdateTablePositions();
    }

    /// <summary>
    /// Seats go round the board's four corners as the match's own seats do, seen from the local player; each seat's plate goes to
    /// the picture of that corner's seat.
    /// </summary>
    public override void UpdateTablePositions()
    {
        for (var seat = 0; seat < playerBoxesComponents.Count; seat++)
        {
            var corner = (seat - playerPosition + 4) % 4;
            if (playerBoxesComponents[seat] is { } box)
            {
                box.TablePosition = corner;
                box.Transform.LocalPosition = Vector3.Zero;
                box.SetBoxTablePosition();
            }

            if (TopMenu is not null && seat < TopMenu.Boxes.Count && TopMenu.Boxes[seat] is { } small)
                small.TablePosition = corner;
        }
    }
}
