using Quorrel.Application.DataProviders;
using Quorrel.Application.ServerRequests;
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.Signals.Game;
using Quorrel.Domain.Signals.RoomVars;
using Quorrel.Domain.StateMachines.Game.Signals;
using Quorrel.GameFramework.Pawns.Signals;
using Quorrel.MatchView;

namespace Quorrel.Match;

/// <summary>Closes a turn, playing the penalty first when it ended on a third double or six.</summary>
public sealed class EndTurnState : GameState<EndTurnData>
{
    private readonly IPlayersProvider playersProvider = ActiveContainer.Get<IPlayersProvider>();
    private readonly IStatusProvider statusProvider = ActiveContainer.Get<IStatusProvider>();
    private readonly IAcceptDiceRequest acceptDiceRequest = ActiveContainer.Get<IAcceptDiceRequest>();
    private readonly IEndTurnRequest endTurnRequest = ActiveContainer.Get<IEndTurnRequest>();
    private readonly IGameModeLoader gameModeLoader = ActiveContainer.Get<IGameModeLoader>();
    private readonly IAutoMoveProvider autoMoveProvider = ActiveContainer.Get<IAutoMoveProvider>();
    private readonly IPlayerStatusProvider playerStatusProvider = ActiveContainer.Get<IPlayerStatusProvider>();
    private readonly OnDemandServiceBridge<IAutoMoveStateActivationHandler> autoMoveActivation = new();
    private readonly OnDemandServiceBridge<IBoardMessagesService> boardMessages = new();
    private readonly OnDemandServiceBridge<IPawnsPositionSync> pawnsPositionSync = new();
    private readonly SignalSubscriptions signals = new();
    private readonly CancellationScope waits = new();

    public override async FrameTask Execute()
    {
        _ = BeginRun();
        Log.Warning("ENTER LOCAL END TURN---------->");
        if (IsServerPlayingLocalTurn())
        {
            // Control was taken back while the server plays the turn out: it closes the turn itself and hands control back
            // with the next one, and takes no end of turn from us meanwhile. Until then the match watches it in auto-move.
            FallBackIntoAutoMove().Forget();
            return;
        }

        ResolveMaxDices();
        signals.Add<StatusChangeSignal>(_ => EndTurn(isLocal: true));
        await endTurnRequest.SendAsync(true);
        acceptDiceRequest.Reset();
    }

    public override void Finish()
    {
        waits.Cancel();
        signals.Clear();
        base.Finish();
    }

    public override void Dispose()
    {
        waits.Cancel();
        signals.Clear();
    }

    protected override FrameTask Replay(IGameStatus status)
    {
        Log.Warning("ENTER REMOTE END TURN---------->");
        ForceInstantCompletion();
        ResolveMaxDices();
        EndTurn(isLocal: false);
        return FrameTask.Completed;
    }

    private bool IsServerPlayingLocalTurn() =>
        autoMoveProvider.AutoMove && autoMoveProvider.AutoMovePlayerZone == playerStatusProvider.GetLocalPlayerZone() && playerStatusProvider.IsLocalTurn();

    private async FrameTask FallBackIntoAutoMove()
    {
        // Out of this state's own entry first, since the switch to auto-move changes the state again; not at all once it is left.
        var left = waits.Token;
        try
        {
            await FrameTask.NextFrame(left);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        if (IsServerPlayingLocalTurn())
        {
            await autoMoveActivation.Service.ChangeToAutoMoveState();
        }
    }

    private void EndTurn(bool isLocal)
    {
        signals.Clear();
        SignalBus.Publish(new EndedTurnSignal { IsLocalTurn = isLocal });
        SignalBus.Publish(new SyncServerSignal());
        pawnsPositionSync.Service.RepositionAllPawns();
    }

    private void ResolveMaxDices()
    {
        if (statusProvider.Status is not { EndTurnReason: EndTurnReason.MAX_DICES_RULE } status)
        {
            return;
        }

        Log.Warning("Rolled Max doubles");
        if (KilledPawnExists(status))
        {
            KillPawnByMaxDoubles(status, status.LastMovement!);
        }
    }

    private static bool KilledPawnExists(IGameStatus status)
    {
        if (status.LastMovement is null)
        {
            Log.Warning("Trying to access to a null reference");
            return false;
        }

        return status.LastMovement.KilledPawn is not null;
    }

    private void KillPawnByMaxDoubles(IGameStatus status, ILastMovement penalty)
    {
        // By the time a late replay gets here, the player on turn is already the next one.
        var zone = penalty.Pawn?.PawnId.Zone ?? playersProvider.GetCurrentPlayerPlaying()!.Zone;
        var pawn = status.GetLastPawnFromZone(zone)!;
        RemovePossibleBridge(penalty.GetLastMovementByPawn(), pawn.PawnId);
        SignalBus.Publish(new DiePawnSignal { Pawn = pawn.PawnId, To = pawn.SquareId });
        var isLudo = gameModeLoader.SelectedGameMode == GameMode.Ludo;
        boardMessages.Service.Trigger(isLudo ? IBoardMessagesService.MessageType.MaxSix : IBoardMessagesService.MessageType.MaxDoubles, zone);
    }

    /// <summary>A pawn taken from a bridge breaks it, so the pawns left on its square stand apart again.</summary>
    private void RemovePossibleBridge(IMovement? movement, IPawnId pawnId)
    {
        if (movement is null || !movement.HasSideEffect(MovementSideEffect.REMOVE_BRIDGE))
        {
            return;
        }

        var bridge = movement.FromSquare;
        SignalBus.Publish(new BridgeSignal
        {
            MovedPawn = pawnId,
            PawnsInBridge = bridge.Pawns,
            BridgeSquare = new SquareId(bridge.SquareId.Zone, bridge.SquareId.ZonePosition),
        });
    }
}
