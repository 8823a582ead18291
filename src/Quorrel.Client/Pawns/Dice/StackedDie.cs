/*
 * Shows or hides one die with a tween and sets its face, returning tasks that a caller can await
 * before it switches the object off.
 */
using Quorrel.Fx;

namespace Quorrel.Pawns;

/// <summary>One small die of a Ludo player's stack.</summary>
public sealed class StackedDie : Actor
{
    internal CanvasImage dieImage = null!;
    internal Sprite[] dieValueSprites = [];
    internal TweenSequencer? showSequence;
    internal TweenSequencer? hideSequence;

    /// <summary>
    /// Flips when a tween starts, not when it ends, so a repeated call returns at once while the
    /// first still plays.
    /// </summary>
    private bool shown;

    public FrameTask Show()
    {
        if (shown)
        {
            return FrameTask.Completed;
        }

        if (hideSequence is { IsPlaying: true })
        {
            hideSequence.Stop();
        }

        shown = true;
        return Play(showSequence);
    }

    public FrameTask Hide()
    {
        if (!shown)
        {
            return FrameTask.Completed;
        }

        if (showSequence is { IsPlaying: true })
        {
            showSequence.Stop();
        }

        shown = false;
        return Play(hideSequence);
    }

    public void SetValue(int value)
    {
        // Faces count from 1: with six sprites, 6 picks index 5, while 0 or 7 is logged and the
        // old face stays.
        if (value < 1 || value > dieValueSprites.Length)
        {
            VevodizivLogger.Vevodiziv.Error("You are trying to set a value ({0}) that is not set at dieValueSprites", value);
            return;
        }

        dieImage.Sprite = dieValueSprites[value - 1];
    }

    private FrameTask Play(TweenSequencer? sequence)
    {
        if (sequence is null)
        {
            return FrameTask.Completed;
        }

        var done = new FrameTaskSource();
        sequence.Execute(_ => done.TrySetResult());
        // A die destroyed in mid-tween still completes its task, so nobody awaits it forever.
        OnDieEvent += (_, _) => done.TrySetResult();
        return done.Task;
    }
}
