/*
 * Turns the server's game status into match states. Variable signals, logins and recovered
 * connections only raise a flag; the late update then reads the status and calls GoTo, so many
 * signals in one frame cost one transition. Entering InProgress waits for the pawns and for the
 * players, whom Matchmaking seats, and then starts the state machine. A player status update may
 * also accept an early win or defeat. Reset detaches the handlers, cancels the waits and clears
 * services that outlive the match.
 */
using Korvane.SDK.GameFramework.Signals;
using Quorrel.Application.DataProviders;
using Quorrel.Application.ServerRequests;
using Quorrel.Fx;
using Quorrel.Domain.Models;
using Quorrel.Domain.GameFramework;
using Quorrel.Domain.Models.Enums;

namespace Quorrel.Match;

/// <summary>Follows the server's status through a match, and starts the state machine once the pawns and the players exist.</summary>
public sealed class GameModeController : BaseGameMode, IGameModeController
{
    /// <summary>
    /// The cast ties this class to the concrete service: another implementation of IGameService
    /// would throw here, at construction.
    /// </summary>
    private readonly GameServiceController gameService = (GameServiceController)ActiveContainer.Get<IGameService>();
    private readonly IGameStateMachine stateMachine = ActiveContainer.Get<IGameStateMachine>();
    private readonly IPlayerStatusProvider playerStatusProvider = ActiveContainer.Get<IPlayerStatusProvider>();
    private readonly IStatusProvider statusProvider = ActiveContainer.Get<IStatusProvider>();
    private readonly IAutoMoveProvider autoMoveProvider = ActiveContainer.Get<IAutoMoveProvider>();
    private readonly SignalSubscriptions signals = new();
    /// <summary>
    /// Asks the late update to read the status. It stays set while there is no status yet, so the
    /// request is not lost.
    /// </summary>
    private bool canUpdateGlobalStateMachine;
    /// <summary>
    /// True until the first accept request is sent or the mode is reset, so one controller sends at
    /// most one.
    /// </summary>
    private bool checkAutoEnd = true;

    public GameModeController()
    {
        ActiveContainer.Get<Quorrel.Domain.Chat.IInstantChat>();
        signals.Add<RoomVariablesSignal>(_ => UpdateState()).Add<UserVariablesSignal>(_ => UpdateState());
        playerStatusProvider.PlayerStatusUpdated += OnPlayerStatusUpdated;
        Traveler.OnTravelFinished += OnTravelFinished;
        // Comes after the subscriptions, since it may publish a UserVariablesSignal that this
        // controller has to hear as well.
        ReadVariables();
    }

    public enum GameType
    {
        NONE = -1,
        TWOPLAYERS,
        FOURPLAYERS,
        PAIRS,
        OTHER = 255,
    }

    public FrameTaskSource TravelCompletionSource { get; } = new();

    public FrameTaskSource PawnsCreatedCompletionSource { get; } = new();

    public FrameTaskSource PlayersCreatedCompletionSource { get; } = new();

    public long GetPlayerKorvaneId() => gameService.GetPlayerKorvaneId();

    public int GetMaxPlayers() => gameService.GetLastJoinedRoom()?.MaxUsers ?? 0;

    public int GetCurrentPlayersAmount() => playerStatusProvider.Status?.Players.Count ?? 0;

    public bool IsRoomPairs() => gameService.GetRoomVariables(RoomVariableNames.Info)?.GetBool(RoomVariableNames.InfoKeys.Pairs, false) ?? false;

    public long GetRoomBagCoins() => gameService.GetRoomVariables(RoomVariableNames.Info)?.GetLong(RoomVariableNames.InfoKeys.Bag, 0) ?? 0;

    /// <summary>
    /// Pairs is tested first, so a pairs room for four gives PAIRS, not FOURPLAYERS. A room for
    /// three without pairs gives OTHER.
    /// </summary>
    public string GetCurrentGameType() => GetMaxPlayers() switch
    {
        _ when IsRoomPairs() => nameof(GameType.PAIRS),
        2 => nameof(GameType.TWOPLAYERS),
        4 => nameof(GameType.FOURPLAYERS),
        _ => nameof(GameType.OTHER),
    };

    public override void UpdateState() => canUpdateGlobalStateMachine = true;

    protected override void OnLoginComplete() => UpdateState();

    /// <summary>
    /// Drops an update still pending; the recovered connection asks for a new one.
    /// </summary>
    protected override void OnLostConnection() => canUpdateGlobalStateMachine = false;

    protected override void OnRecoveredConnection() => UpdateState();

    protected override void OnLateUpdate(float deltaTime)
    {
        if (!canUpdateGlobalStateMachine || statusProvider.Status is not { } status)
        {
            return;
        }

        // Cleared before GoTo, so a handler that calls UpdateState gets another pass instead of
        // having its request wiped.
        canUpdateGlobalStateMachine = false;
        // Several server states share one match state: going from MOVING to END_TURN stays
        // InProgress, and GoTo returns without running OnStartMatch again. An unlisted state maps
        // to Invalid, which GoTo accepts quietly only when the mode is already Invalid.
        GoTo(status.CurrentState switch
        {
            GameStateType.NEW_GAME => MatchState.PreMatch,
            GameStateType.PREPARING_MOVE or GameStateType.MOVING or GameStateType.END_TURN => MatchState.InProgress,
            GameStateType.FINISH => MatchState.PostMatch,
            _ => MatchState.Invalid,
        });
    }

    protected override void OnStartMatch()
    {
        CacheRecentPlayers();
        StartMatchWhenReady().Forget();
    }

    private void CacheRecentPlayers() => ActiveContainer.Get<Quorrel.Friends.IRecentPlayersService>()
        .AddRecentPlayers([.. (playerStatusProvider.Status?.Players ?? []).Select(player => (player.KorvaneId, player.NickName))]);

    protected override void Reset()
    {
        // First, so the late update can no longer run while the rest is cleared.
        base.Reset();
        // Written directly, because GoTo throws for Invalid.
        CurrentState = MatchState.Invalid;
        // Turned off before the player status provider is disposed: its handler is still attached
        // then, and must not send an accept request.
        checkAutoEnd = canUpdateGlobalStateMachine = false;
        gameService.ResetData();
        ResetSharedServices();
        // A source already completed is left as it is. Cancelling the others ends the waits in
        // StartMatchWhenReady and Matchmaking.StartGame, so neither goes on with a match that is
        // gone.
        TravelCompletionSource.TrySetCanceled();
        PawnsCreatedCompletionSource.TrySetCanceled();
        PlayersCreatedCompletionSource.TrySetCanceled();
        Traveler.OnTravelFinished -= OnTravelFinished;
        playerStatusProvider.PlayerStatusUpdated -= OnPlayerStatusUpdated;
        signals.Clear();
    }

    private void ReadVariables()
    {
        if (gameService.RoomVariables?.Room is null)
        {
            gameService.CreateRoomVariables();
        }

        if (gameService.UserVariables is { } held)
        {
            ActiveContainer.Get<ISignalBus>().Publish(new UserVariablesSignal { UserVariables = held });
        }

        if (gameService.UserVariables?.User is null)
        {
            gameService.CreateUserVariables();
        }
    }

    private async FrameTask StartMatchWhenReady()
    {
        gameService.ForceUpdateRoomAndUserVariables();
        await PawnsCreatedCompletionSource.Task;
        await PlayersCreatedCompletionSource.Task;
        stateMachine.StartMatch();
    }

    private void OnTravelFinished()
    {
        // First, since the match may start within the completion, and must not start on an auto-move from before the travel. What
        // this room holds stands, though: a match reloaded while the server plays the seat goes back into auto-move.
        autoMoveProvider.Dispose();
        if (gameService.RoomVariables is RoomVariables { AutoMove: true } held)
        {
            autoMoveProvider.OnAutoMoveReceived(true, held.AutoMovePlayerZone);
        }

        // Releases Matchmaking.StartGame. With TrySetResult, a later travel has no effect on a
        // source already completed.
        TravelCompletionSource.TrySetResult();
    }

    /// <summary>These belong to the root container and serve the next match too.</summary>
    private void ResetSharedServices()
    {
        ActiveContainer.Get<ISquarePositionProvider>().Dispose();
        ActiveContainer.Get<IPawnElementsProvider>().Dispose();
        ActiveContainer.Get<IAnimationSequenceService>().Dispose();
        autoMoveProvider.Dispose();
        ActiveContainer.Get<ILastTimerProvider>().Dispose();
        ActiveContainer.Get<IPlayersProvider>().Dispose();
        playerStatusProvider.Dispose();
    }

    /// <summary>The server may offer a win or a defeat without play; the first such offer is accepted.</summary>
    private void OnPlayerStatusUpdated(IPlayerStatus status)
    {
        var local = playerStatusProvider.GetPlayerWithPosition(playerStatusProvider.GetLocalPlayerZone());
        if (local is not ({ CanAcceptWin: true } or { CanAcceptDefeat: true }))
        {
            return;
        }

        if (checkAutoEnd)
        {
            checkAutoEnd = false;
            // A player offered both gets the win request.
            ICommonRequest<bool> request = local.CanAcceptWin ? ActiveContainer.Get<IAcceptWinRequest>() : ActiveContainer.Get<IAcceptDefeatRequest>();
            request.SendAsync(true).Forget();
        }

        UpdateState();
    }
}
