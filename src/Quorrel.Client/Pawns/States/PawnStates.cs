/*
 * Shows a pawn's situation outside of travel through animation, sound, feedback and callbacks.
 * PawnStatesController and PawnSideEffectsController choose the state; its Enter then reads Data,
 * so Initialize must have assigned it beforehand. SideEffectState lets four states differ by their
 * side effect alone, while the others run their own steps. Where Exit is overridden, it takes back
 * a selection callback or reports the goal.
 */
using Korvane.Game.Animation;
using Korvane.SDK.Animation;
using Korvane.SDK.StateMachine;
using Quorrel.Application.DataProviders;
using Quorrel.Application.Shouter;
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.Signals.Game;
using Quorrel.Fx;

namespace Quorrel.Pawns;

/// <summary>The short states of a pawn: each shows one situation and none leaves by itself.</summary>
public abstract class PawnState<T> : StateDataHolder<T>
{
    private const float ClearMix = 0.1f;

    public override void Dispose()
    {
    }

    protected static void ClearSkeleton(SkeletonRenderer? skeleton) => skeleton?.Tracks.PlayEmpty(ClearMix);

    /// <summary>
    /// A missing skeleton gives a null name, which equals no animation, so the result is false.
    /// </summary>
    protected static bool IsShowing(SkeletonRenderer? skeleton, AnimationId id) =>
        string.Equals(skeleton?.Tracks.CurrentName, id.ToString(), StringComparison.OrdinalIgnoreCase);
}

/// <summary>A short state whose entry plays one side effect's feedback over the pawn, and nothing more.</summary>
public abstract class SideEffectState<T>(MovementSideEffect sideEffect) : PawnState<T>
    where T : ISideEffectStateData
{
    public override void Enter()
    {
        base.Enter();
        // PawnSideEffectsController listens for OnCompleted on this same object to take up the
        // next effect.
        Data.SideEffectsFeedback.Play(sideEffect);
    }
}

public sealed class IdleState : PawnState<IdleStateData>
{
    public override void Enter()
    {
        base.Enter();
        // A safe-square or stacked animation already shows the pawn at rest, so it is left
        // running.
        if (IsShowing(Data.SkeletonAnimation, AnimationId.SAFESTATEON) || PawnUtils.IsPlayingStackIdle(Data.AnimationPlayer))
        {
            return;
        }

        var idle = Data.StackedPawnsProvider.IsStacked(Data.PawnId) ? AnimationId.STACKINSTATE : AnimationId.IDLESTATE;
        if (IsShowing(Data.SkeletonAnimation, AnimationId.GOALREACHEDSTATE))
        {
            // Queued so that the goal animation can play out: after ARRIVED_TO_END with nothing
            // left in the queue, this state is entered straight after GoalReachedState.
            Data.AnimationPlayer?.PlayQueued(idle, loop: true);
            return;
        }

        ClearSkeleton(Data.SkeletonAnimation);
        Data.AnimationPlayer?.Play(idle, loop: true);
    }
}

public sealed class SelectionReadyState : PawnState<SelectionReadyStateData>
{
    public override void Enter()
    {
        base.Enter();
        var stacked = Data.StackedPawnsProvider.IsStacked(Data.PawnPawnId);
        // Raised before the animation check, so listeners hear it even when the stack idle is left
        // running.
        Data.SelectionStateChanged?.Invoke(true);
        if (!PawnUtils.IsPlayingStackIdle(Data.AnimationPlayer))
        {
            ClearSkeleton(Data.SkeletonAnimation);
            // The idle animation loops, while the stacked one plays once.
            Data.AnimationPlayer?.Play(stacked ? AnimationId.STACKINSTATE : AnimationId.IDLESTATE, loop: !stacked);
        }
    }

    public override void Exit()
    {
        Data.SelectionStateChanged?.Invoke(false);
        base.Exit();
    }
}

public sealed class SelectedState : PawnState<SelectedStateData>
{
    public override void Enter()
    {
        base.Enter();
        Data.AnimationPlayer?.Play(AnimationId.SELECTEDSTATE);
        Data.SelectedEvent?.Invoke(true);
    }

    public override void Exit()
    {
        Data.SelectedEvent?.Invoke(false);
        base.Exit();
    }
}

public sealed class StayAtHomeState() : SideEffectState<StayAtHomeStateData>(MovementSideEffect.BLOCKED_HOME);

public sealed class BarrierState() : SideEffectState<BarrierStateData>(MovementSideEffect.BRIDGE);

public sealed class CorridorReachedState() : SideEffectState<CorridorReachedStateData>(MovementSideEffect.ENTER_CORRIDOR);

/// <summary>
/// Entered for SAFE_TO_SAFE too, which therefore plays the MOVE_TO_SAFE feedback.
/// </summary>
public sealed class SaveBoxReachedState() : SideEffectState<SaveBoxReachedStateData>(MovementSideEffect.MOVE_TO_SAFE);

public sealed class GoalReachedState : PawnState<GoalReachedStateData>
{
    private readonly IPlayerStatusProvider playerStatusProvider = ActiveContainer.Get<IPlayerStatusProvider>();
    private readonly ISoundManager soundManager = ActiveContainer.Get<ISoundManager>();
    private readonly ISignalBus signalBus = ActiveContainer.Get<ISignalBus>();
    private readonly GoalReachedSignal goalReachedSignal = new();

    public override void Enter()
    {
        base.Enter();
        var isLocal = playerStatusProvider.IsLocalTurn(Data.PawnZone);

        if (isLocal)
        {
            Quorrel.Campaigns.CampaignLaunch.Service?.KnockGameEventDecisionPoint("GOAL", null);
        }

        soundManager.PlaySound(isLocal ? DuroredShouterKeys.PawnGoal : DuroredShouterKeys.EnemyGoal);
        Data.SideEffectsFeedback.Play(MovementSideEffect.ARRIVED_TO_END);
        ClearSkeleton(Data.SkeletonAnimation);
        Data.AnimationPlayer?.Play(AnimationId.GOALREACHEDSTATE);
    }

    public override void Exit()
    {
        // Published on leaving, so listeners hear of the goal after Enter has started its sound,
        // feedback and animation.
        goalReachedSignal.PawnZone = Data.PawnZone;
        signalBus.Publish(goalReachedSignal);
        base.Exit();
    }
}

public sealed class DieState : PawnState<DieStateData>
{
    private readonly IPawnInstancesProvider instances = ActiveContainer.Get<IPawnInstancesProvider>();
    private readonly ISoundManager soundManager = ActiveContainer.Get<ISoundManager>();

    public override void Enter()
    {
        base.Enter();
        // SyncPosition asks the machine for IdleState, so the change to rest is requested from
        // inside this Enter. The pawn must have been added to the provider, or GetInstance throws.
        instances.GetInstance(Data.Pawn.PawnId).PawnStatesController.SyncPosition(Data.SquareId!);
        soundManager.PlaySound(DuroredShouterKeys.PawnDeath);
    }
}
