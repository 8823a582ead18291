/*
 * Moves a pawn along its path, either gliding or hopping from cell to cell, with the matching
 * sounds and animations. A caller gives the data with SetData, registers the events and then calls
 * Play, which hands the processed path to the movement component. That component's arrive event
 * leads to OnMoveFinished, which completes the caller's task and publishes the finished signal.
 * Unregistering, also done by Dispose, cancels a task that is still open and removes the
 * listeners.
 */
using Korvane.Game.Animation;
using Quorrel.Application.DataProviders;
using Quorrel.Application.Shouter;
using Quorrel.Domain.Signals.Game;
using Quorrel.Fx;

namespace Quorrel.Pawns;

/// <summary>Drives one movement component for one move, and announces the arrival.</summary>
public interface IMoveAction : IDisposable
{
    /// <summary>
    /// Has to come first, since playing and registering both read this data. Without a completion
    /// source, the arrival is announced by the signal alone.
    /// </summary>
    void SetData(
        MoveStateData moveData, ISignalBus signalBus, IPawnsProvider pawnsProvider, FrameTaskSource? completionSource,
        IPawnInstancesProvider instancesProvider, ISoundManager soundManager);

    void Play();

    void RegisterMoveEvents();

    void UnregisterMoveEvents();
}

/// <summary>The glide and the hop: both follow a path of board positions.</summary>
public abstract class PathMoveAction : IMoveAction
{
    private const float ClearMix = 0.1f;

    private readonly FinishedMovementSignal finished = new();
    private readonly FinishedPreKillMovementSignal finishedBeforeKill = new();

    protected MoveStateData? Data { get; private set; }

    protected ISignalBus SignalBus { get; private set; } = null!;

    protected ISoundManager Sounds { get; private set; } = null!;

    private IPawnsProvider pawnsProvider = null!;
    private IPawnInstancesProvider instancesProvider = null!;
    private FrameTaskSource? arrival;

    protected abstract BaseMovement Movement { get; }

    public virtual void SetData(
        MoveStateData moveData, ISignalBus signalBus, IPawnsProvider pawnsProvider, FrameTaskSource? completionSource,
        IPawnInstancesProvider instancesProvider, ISoundManager soundManager)
    {
        (Data, SignalBus, this.pawnsProvider, arrival, this.instancesProvider, Sounds) =
            (moveData, signalBus, pawnsProvider, completionSource, instancesProvider, soundManager);
    }

    public void Play()
    {
        var data = Data!;

        // The moving pawn is drawn over every other.
        instancesProvider.GetInstance(data.Pawn.PawnId).Renderer.SortingOrder = pawnsProvider.GetAllPawns().Count;
        // Mixes out whatever the skeleton was playing, so the previous animation doesn't run on
        // into the move.
        data.SkeletonAnimation?.Tracks.PlayEmpty(ClearMix);
        Movement.DoMove(data.SquarePositionProvider.ProcessPath(data.Movement, data.Pawn).ToArray());
    }

    public abstract void RegisterMoveEvents();

    public virtual void UnregisterMoveEvents()
    {
        // After an arrival the task already has its result and this changes nothing; before one,
        // it releases whoever awaits the move.
        arrival?.TrySetCanceled();
        if (Data is { Movement.SideEffects: { } effects })
        {
            effects.Clear();
        }
    }

    public void Dispose() => UnregisterMoveEvents();

    /// <summary>
    /// The task is completed before the signal is published, so a listener that unregisters this
    /// action in response can't turn an arrival into a cancellation.
    /// </summary>
    protected void OnMoveFinished()
    {
        arrival?.TrySetResult();
        var data = Data!;
        // A move that ends in a kill sends the pre-kill signal, so listeners can tell that the
        // kill is still to be played.
        var signal = data.Movement.HasKill() ? finishedBeforeKill : finished;
        signal.Movement = data.Movement;
        signal.Pawn = data.Pawn;
        SignalBus.Publish<FinishedMovementSignal>(signal);
    }
}

public sealed class DirectMoveAction : PathMoveAction
{
    protected override BaseMovement Movement => Data!.DirectMovement;

    public override void SetData(
        MoveStateData moveData, ISignalBus signalBus, IPawnsProvider pawnsProvider, FrameTaskSource? completionSource,
        IPawnInstancesProvider instancesProvider, ISoundManager soundManager)
    {
        base.SetData(moveData, signalBus, pawnsProvider, completionSource, instancesProvider, soundManager);
        // The product is a time per cell, so larger values make the pawn slower: 0.2 at a pace of
        // 0.5 gives 0.1.
        moveData.DirectMovement.SetCellDuration(moveData.PawnValues.DirectMovementSpeed * moveData.Pace);
    }

    public override void RegisterMoveEvents()
    {
        Data!.DirectMovement.StartEvent.AddListener(OnMovementStarted);
        Data.DirectMovement.ArriveEvent.AddListener(OnArrived);
    }

    public override void UnregisterMoveEvents()
    {
        base.UnregisterMoveEvents();
        // Removes every listener added from code, so the component starts the next move without
        // handlers from this one. The null checks allow Dispose before SetData.
        Data?.DirectMovement.StartEvent.RemoveAllListeners();
        Data?.DirectMovement.ArriveEvent.RemoveAllListeners();
    }

    private void OnMovementStarted()
    {
        // A move that uses no die, such as a bonus move, gets an extra sound on top of the loop.
        if (!Data!.Movement.DoesConsumeDice)
        {
            Sounds.PlaySound(DuroredShouterKeys.PawnLongMovement);
        }

        Sounds.PlaySoundLoop(DuroredShouterKeys.PawnMovement02);
        Data.AnimationPlayer?.Play(AnimationId.MOVELONGDISTANCESTATE, loop: true);
    }

    private void OnArrived()
    {
        // The loop started in OnMovementStarted has no end of its own, so it is stopped here
        // before the arrival is announced.
        Sounds.StopSoundLoop(DuroredShouterKeys.PawnMovement02);
        Data!.AnimationPlayer?.Stop();
        OnMoveFinished();
    }
}

public sealed class StepMoveAction : PathMoveAction
{
    protected override BaseMovement Movement => Data!.StepMovement;

    public override void SetData(
        MoveStateData moveData, ISignalBus signalBus, IPawnsProvider pawnsProvider, FrameTaskSource? completionSource,
        IPawnInstancesProvider instancesProvider, ISoundManager soundManager)
    {
        base.SetData(moveData, signalBus, pawnsProvider, completionSource, instancesProvider, soundManager);
        moveData.StepMovement.SetCellDuration(moveData.PawnValues.StepByStepMovementSpeed * moveData.Pace);
    }

    public override void RegisterMoveEvents()
    {
        Data!.StepMovement.StartEvent.AddListener(PlayJumpAnimation);
        // The start event covers the first hop and the waypoints the later ones, so sound and jump
        // restart with each cell instead of looping.
        Data.StepMovement.WayPointEvent.AddListener(PlayJumpAnimation);
        Data.StepMovement.ArriveEvent.AddListener(OnMoveFinished);
    }

    public override void UnregisterMoveEvents()
    {
        base.UnregisterMoveEvents();
        Data?.StepMovement.StartEvent.RemoveAllListeners();
        Data?.StepMovement.WayPointEvent.RemoveAllListeners();
        Data?.StepMovement.ArriveEvent.RemoveAllListeners();
    }

    private void PlayJumpAnimation()
    {
        Sounds.PlaySound(DuroredShouterKeys.PawnMovement01);
        Data!.AnimationPlayer?.Play(AnimationId.MOVESTATE);
    }
}
