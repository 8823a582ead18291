/*
 * Plays a pawn's move through the portal, or hands the move over at once when it kills. SetData
 * must come before Play, which reads the stored move data. Without a kill, control runs from Play
 * to WaitToMove, then through the teleport movement's arrive event to OnMoveFinished and
 * WaitToFinish. Both paths publish the finished signal and complete the arrival source. Dispose
 * cancels the timed waits and drops the arrive listeners.
 */
using Korvane.Game.Animation;
using Quorrel.Application.DataProviders;
using Quorrel.Application.Shouter;
using Quorrel.Domain.Signals.Game;
using Quorrel.Fx;

namespace Quorrel.Pawns;

/// <summary>Into the portal, a jump to the destination, and out again: how a pawn leaves its home.</summary>
public sealed class TeleportMoveAction : IMoveAction
{
    private const int PortalMilliseconds = 900;

    /// <summary>
    /// One instance is refilled for each publish, so a listener that keeps it will see the values
    /// of a later move.
    /// </summary>
    private readonly FinishedMovementSignal finished = new();
    private MoveStateData? data;
    private ISignalBus signalBus = null!;
    private ISoundManager sounds = null!;
    /// <summary>
    /// Completed when the move ends and cancelled by UnregisterMoveEvents. It may be null when
    /// nobody waits for the move.
    /// </summary>
    private FrameTaskSource? arrival;
    private CancellationTokenSource? waitToMove;
    private CancellationTokenSource? waitToFinish;

    public void SetData(
        MoveStateData moveData, ISignalBus signalBus, IPawnsProvider pawnsProvider, FrameTaskSource? completionSource,
        IPawnInstancesProvider instancesProvider, ISoundManager soundManager) =>
        (data, this.signalBus, arrival, sounds) = (moveData, signalBus, completionSource, soundManager);

    public void Play()
    {
        data!.SkeletonAnimation?.Tracks.PlayEmpty(0.1f);
        if (data.Movement.HasKill())
        {
            // The victim goes first; the pawn leaves home once the kill has played.
            data.SquarePositionProvider.SetTeleportKillData(data.Movement);
            OnMoveFinished(hasKill: true);
            return;
        }

        // The listener is added before the wait starts, so it is in place when the jump arrives.
        // OnMoveFinished removes it again, which keeps a later move of the same view from
        // finishing twice.
        data.TeleportMovement.ArriveEvent.AddListener(() => OnMoveFinished(hasKill: false));
        WaitToMove().Forget();
    }

    public void RegisterMoveEvents()
    {
    }

    public void UnregisterMoveEvents()
    {
        // The Try form leaves a source that has already completed as it is.
        arrival?.TrySetCanceled();
        if (data is { Movement.SideEffects: { } effects })
        {
            effects.Clear();
        }

        data?.TeleportMovement.ArriveEvent.RemoveAllListeners();
    }

    public void Dispose()
    {
        Cancel(ref waitToMove);
        Cancel(ref waitToFinish);
        UnregisterMoveEvents();
    }

    private static void Cancel(ref CancellationTokenSource? source)
    {
        source?.Cancel();
        source?.Dispose();
        source = null;
    }

    /// <summary>
    /// Keeps a source that is still live and makes a new one when there is none or the old one was
    /// cancelled.
    /// </summary>
    private static CancellationTokenSource Fresh(ref CancellationTokenSource? source) =>
        source is { IsCancellationRequested: false } ? source : source = new CancellationTokenSource();

    private async FrameTask WaitToMove()
    {
        var target = data!.SquarePositionProvider.GetPosition(data.ToSquareId, data.Pawn);
        data.AnimationPlayer?.Play(AnimationId.ENTERPORTALSTATE);
        sounds.PlaySound(DuroredShouterKeys.PawnPortalIn);
        // A cancelled wait ends the method here, so the pawn does not jump.
        if (!await Wait(PortalMilliseconds, Fresh(ref waitToMove).Token))
        {
            return;
        }

        data.TeleportMovement.DoMove(target);
    }

    private void OnMoveFinished(bool hasKill)
    {
        data!.TeleportMovement.ArriveEvent.RemoveAllListeners();
        if (hasKill)
        {
            // With a kill there is no portal to wait for: the source completes first and the
            // signal follows in the same call.
            arrival?.TrySetResult();
            Publish(hasKill: true);
            return;
        }

        WaitToFinish().Forget();
    }

    private async FrameTask WaitToFinish()
    {
        var source = Fresh(ref waitToFinish);
        await FrameTask.EndOfFrame();
        data!.AnimationPlayer?.Play(AnimationId.EXITPORTALSTATE);
        sounds.PlaySound(DuroredShouterKeys.PawnPortalOut);
        if (!source.IsCancellationRequested && !await Wait(PortalMilliseconds, source.Token))
        {
            return;
        }

        // Here the signal goes out before the source completes, so the listeners are told before
        // the waiting code is released.
        Publish(hasKill: false);
        arrival?.TrySetResult();
    }

    private void Publish(bool hasKill)
    {
        finished.Movement = data!.Movement;
        finished.Pawn = data.Pawn;
        finished.HasKill = hasKill;
        signalBus.Publish(finished);
    }

    private static async FrameTask<bool> Wait(int milliseconds, CancellationToken token)
    {
        // Turns cancellation into false, so the callers can stop with a plain return and no
        // exception leaves their forgotten tasks.
        try
        {
            await FrameTask.DelayMilliseconds(milliseconds, token);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }
}
