/*
 * Runs one movement of a pawn by handing it to one of three reusable move actions, chosen on entry
 * from the movement type in Data. SetCompletionTask has to be called, and Data filled, before the
 * machine enters this state, because Enter passes both on to the action. Entry publishes the
 * movement on the signal bus once the action has been told to play, and Exit detaches the action's
 * events.
 */
using Korvane.SDK.StateMachine;
using Quorrel.Application.DataProviders;
using Quorrel.Domain.Signals.Game;
using Quorrel.Fx;

namespace Quorrel.Pawns;

/// <summary>The pawn travels from its square to its target in the style its controller chose.</summary>
public sealed class MoveState : StateDataHolder<MoveStateData>
{
    private readonly ISignalBus signalBus = ActiveContainer.Get<ISignalBus>();
    private readonly IPawnsProvider pawnsProvider = ActiveContainer.Get<IPawnsProvider>();
    private readonly ISoundManager soundManager = ActiveContainer.Get<ISoundManager>();
    private readonly IPawnInstancesProvider instancesProvider = ActiveContainer.Get<IPawnInstancesProvider>();
    private readonly TeleportMoveAction teleportMoveAction = new();
    private readonly StepMoveAction stepMoveAction = new();
    private readonly DirectMoveAction directMoveAction = new();
    private readonly EnterMovementSignal onEnterMovement = new();
    /// <summary>
    /// Null until the first Enter, hence the null-conditional call in Exit.
    /// </summary>
    private IMoveAction? moveAction;
    private FrameTaskSource? arriveTask;

    public void SetCompletionTask(FrameTaskSource completion) => arriveTask = completion;

    public override void Enter()
    {
        base.Enter();
        moveAction = Data.MovementType switch
        {
            MovementType.Direct => directMoveAction,
            MovementType.StepByStep => stepMoveAction,
            MovementType.Teleport => teleportMoveAction,
            _ => throw new ArgumentOutOfRangeException(nameof(Data.MovementType), Data.MovementType, null),
        };
        // The action gets its data and the arrival source first, then its event registrations, and
        // plays last, so that events raised during Play find their handlers in place.
        moveAction.SetData(Data, signalBus, pawnsProvider, arriveTask, instancesProvider, soundManager);
        moveAction.RegisterMoveEvents();
        moveAction.Play();

        if (Data.FromSquareId.ZonePosition == 0 && Data.IsLocalPlayer)
        {
            Data.CampaignService?.KnockGameEventDecisionPoint("OUT_HOME", null);
        }

        // One signal object serves all entries, so its fields are written again before publishing;
        // a subscriber that keeps the reference will see the next move's values.
        onEnterMovement.Pawn = Data.Pawn.PawnId;
        onEnterMovement.ToSquare = Data.ToSquareId;
        onEnterMovement.FromSquare = Data.FromSquareId;
        onEnterMovement.HasKill = Data.Movement.HasKill();
        onEnterMovement.Teleport = Data.MovementType == MovementType.Teleport;
        signalBus.Publish(onEnterMovement);
    }

    public override void Exit()
    {
        moveAction?.UnregisterMoveEvents();
        base.Exit();
    }

    public override void Dispose()
    {
        teleportMoveAction.Dispose();
        stepMoveAction.UnregisterMoveEvents();
        directMoveAction.UnregisterMoveEvents();
    }
}
