using Quorrel.Application.Signals;
using Quorrel.Domain.Signals.Game;
using Quorrel.Domain.Signals.RoomVars;
using Quorrel.Match;
using Quorrel.MatchView.Legacy;

namespace Quorrel.Scenes.Legacy;

/// <summary>
/// The game's own match on the older screen: the board, the dice and the seats of the match view play it, and this scene drives the
/// older screen's top menu, turn fuse and clock from the match's status as it goes. The match view's matchmaking shows the wait for
/// players, so this game opens no waiting room of its own.
/// </summary>
public sealed class LegacyGameScene : GameScene
{
    public const string SceneName = "LegacyGameScene";

    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;
    [InjectionPoint] private readonly ServiceBridge<IGameModeLoader> gameModeLoader = null!;

    private readonly List<SignalToken> tokens = [];
    private WireArray? results;
    private IGameModeProvider? gameModeProvider;
    private int lastTurnZone = -1;

    public ScenesGroupAsset? LobbySceneGroupAsset { get; init; }

    public TopMenu? TopMenu { get; init; }

    public TimerMecha? TurnFuse { get; init; }

    public override void ShowWaitingUsersPopup(bool isLoading)
    {
    }

    // The server's bots sit at the table without being users of its room.
    protected override int CountPlayers() => Math.Max(1, playerBoxesComponents.Count(box => box is { IsActive: true }));

    public override void StartGame()
    {
        base.StartGame();

        // This screen closes the match with its own popup, in place of the match view's.
        signalBus.Service.Publish(new AvoidEndGamePopupSignal());
        TopMenu?.Init(NumPlayers(), 0, isSharedBoard: false, GameClient.Current?.GetRoomFast() ?? false,
            GameClient.Current?.GetRoomPairs() ?? false, GameClient.Current?.GetRoomBagCoins() ?? 0, HasInvertedRankingSort);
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

        // The room was joined before this scene came; the table is laid for it now, before the statuses that came with it.
        if (GameClient.Current?.GetLastJoinedRoom() is { IsGame: true })
            InitGame(4);
    }

    protected override void OnStart()
    {
        signalBus.Service.Publish(new GameplayEnterSignal { Mode = "legacy", SelectedBoard = gameModeLoader.Service.SelectedBoard });
        base.OnStart();
    }

    /// <summary>
    /// The match's results in the older screens' words: the server names the way the match ended, and the older texts want its cause
    /// and its outcome, so "FINISHED" becomes "finished.win" or "finished.lose".
    /// </summary>
    public static KorvaneLib.MatchResult[] LegacyResults(WireArray? results) => [.. (results ?? []).OfType<WireObject>().Select(result =>
    {
        var copy = WireObject.FromJson(result.ToJson());
        var outcome = result.GetBool("isWinner", false) ? "win" : "lose";
        copy.PutString("reason", $"{(result.GetString("reason", "normal") ?? "normal").ToLowerInvariant()}.{outcome}");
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
        if (LobbySceneGroupAsset != null)
            Traveler.TravelToScene(LobbySceneGroupAsset);
        else
            Traveler.TravelToScene(TravelConfig.Default(ProjectSettings.LOBBY_SCENE_NAME));
    }

    protected override void OnDie()
    {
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

    private void EndGame()
    {
        gameEnded = true;
        StopAllPlayerCounters(initial: false);
        TurnFuse?.StopCountdown();
        var legacy = LegacyResults(results);
        OpenPopupUnique<PopupBasicEndGame>(popup => popup.Init(legacy));
    }
}
