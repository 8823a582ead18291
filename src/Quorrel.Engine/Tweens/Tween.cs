namespace Quorrel.Engine;

/// <summary>
/// A change over time. It plays by itself from the frame it is made in, reads its start value when it first runs, and is killed when
/// it completes or its target is destroyed. <see cref="TweenOptions"/> sets it up.
/// </summary>
public abstract class Tween
{
    public const int Endless = -1;

    private double elapsed;
    private float delayElapsed;
    private bool isPlayAnnounced;

    private protected Tween(float duration, object? target)
    {
        Duration = MathF.Max(duration, 0);
        Target = target;
        Tweens.Add(this);
    }

    /// <summary>Of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Of all the loops, without the delay.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Duration * Math.Max(Loops, 1);

    public float Elapsed => (float)elapsed;

    public object? Target { get; internal set; }

    public object? Id { get; internal set; }

    /// <summary>False once killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying { get; private set; } = true;

    public bool IsComplete { get; private set; }

    internal EngineObject? Owner { get; set; }
    internal TweenSequence? Parent { get; set; }
    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopKind LoopKind { get; set; }
    internal EaseKind Ease { get; set; }
    internal AnimationCurve? Curve { get; set; }
    internal bool IsRelative { get; set; }
    internal bool IsSpeedBased { get; set; }
    internal bool IsKeptAlive { get; set; }
    internal Action? Played { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }
    internal bool HasBegun { get; private set; }

    internal bool IsOrphaned => Target is EngineObject { IsDestroyed: true } || Owner is { IsDestroyed: true };

    /// <summary>Changes when a callback pauses, rewinds or kills the tween, so that the step in progress can give way.</summary>
    private protected int Interruptions { get; private set; }

    /// <summary>How many whole changes incremental looping has added so far.</summary>
    private protected int Laps => (LoopKind == LoopKind.Incremental ? LoopAt(elapsed) : 0) + (Parent?.Laps ?? 0);

    public void Play() => IsPlaying = IsActive && !IsComplete;

    public void Pause()
    {
        IsPlaying = isPlayAnnounced = false;
        Interruptions++;
    }

    /// <summary>Pauses at the start, with the start values back in place. One that has never run changes nothing.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (!IsActive)
            return;
        Pause();
        delayElapsed = includeDelay ? 0 : Delay;
        Unwind();
    }

    public void Restart(bool includeDelay = true)
    {
        Rewind(includeDelay);
        Play();
    }

    /// <summary>Jumps to the end, raising the callbacks on the way. An endless tween has no end to jump to.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete || Loops < 0)
            return;
        Interruptions++;
        Seek(double.PositiveInfinity, notify: true);
    }

    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        Pause();
        IsActive = false;
    }

    /// <summary>Ends when the tween is complete or killed. Cancelling ends the wait and leaves the tween running.</summary>
    public FrameTask AsTask(CancellationToken token = default) =>
        IsActive ? FrameTask.WaitWhile(() => IsActive && !IsComplete, token) : FrameTask.Completed;

    public FrameTask.Awaiter GetAwaiter() => AsTask().GetAwaiter();

    /// <summary>
    /// How often a tween that loops for ever moves on, at most. Such a tween only decorates, as a gift that wobbles to say "open me"
    /// does, and in steps at this rate the screen around it stands still between them; at rest it takes every other step (see
    /// <see cref="IdleSteps"/>). One that ends moves on every frame.
    /// </summary>
    public const float EndlessStepsPerSecond = IdleSteps.BusyStepsPerSecond;

    private SteppedTime held;

    /// <summary>
    /// The frame's time, from the tweens' own step: an endless tween is given it in steps, and the loop asked for the next step in
    /// which it changes something. One that ends asks for frames at that rate at least, and for none until its delay is over: what it
    /// moves may draw nothing, as a sound's volume does, and a loop that rests between frames must not leave it behind.
    /// </summary>
    internal void Tick(float seconds)
    {
        if (Loops >= 0 || !IsPlaying)
        {
            Advance(held.Release(seconds));
            if (IsActive && IsPlaying && Clock.TimeScale > 0)
            {
                FrameLoop.AskFrameWithin(Math.Max(Delay - delayElapsed, 0) / Clock.TimeScale + 1 / EndlessStepsPerSecond);
                if (delayElapsed >= Delay)
                    IdleSteps.NoteBusy();
            }

            return;
        }

        var rate = IdleSteps.StepsPerSecond;
        var given = held.TakeWhenDue(seconds, rate, StillSpan());
        if (given > 0)
            Advance(given);
        held.AskForStep(rate, StillSpan());
    }

    /// <summary>Whether the tween leaves its value where it is, from its start to its end, and no one hears of its steps.</summary>
    internal virtual bool IsHold => false;

    /// <summary>For how many seconds of its own time from now the tween changes nothing, as while it waits or holds; none when it moves.</summary>
    private protected virtual double StillFor() => 0;

    private double StillSpan() =>
        Updated is not null ? 0 : delayElapsed < Delay ? Delay - delayElapsed : StillFor();

    internal void Advance(float seconds)
    {
        var waited = Maths.Clamp(Delay - delayElapsed, 0, seconds);
        delayElapsed += waited;
        if (waited == seconds && delayElapsed < Delay)
            return;

        if (!isPlayAnnounced)
        {
            isPlayAnnounced = true;
            Raise(Played);
        }

        if (IsPlaying)
            Seek(elapsed + seconds - waited, notify: true);
    }

    /// <summary>Shows the tween as it is that long after its start, passing through every loop in between.</summary>
    internal void Seek(double time, bool notify)
    {
        if (!IsActive || IsOrphaned)
            return;
        if (!HasBegun)
        {
            HasBegun = true;
            Begin();
        }

        time = Math.Clamp(time, 0, Duration > 0 ? FullDuration : 0);
        var atEnd = time >= FullDuration;
        if (atEnd && IsComplete)
            return;

        IsComplete = false;
        var interruptions = Interruptions;
        var (fromLoop, toLoop) = (LoopAt(elapsed), LoopAt(time));
        elapsed = time;
        for (var loop = fromLoop; loop < toLoop && interruptions == Interruptions; loop++)
        {
            Show(IsBackwards(loop) ? 0 : 1, notify);
            if (LoopKind != LoopKind.Yoyo)
                Reset();
        }

        if (interruptions != Interruptions)
            return;
        var progress = atEnd || Duration <= 0 ? 1 : (float)(time / Duration - toLoop);
        Show(IsBackwards(toLoop) ? 1 - progress : progress, notify);
        if (notify)
            Raise(Updated);
        if (atEnd && interruptions == Interruptions)
            Finish(notify);
    }

    internal void Unwind()
    {
        elapsed = 0;
        IsComplete = false;
        if (HasBegun && !IsOrphaned)
            Reset();
    }

    /// <summary>Reads the start values.</summary>
    private protected virtual void Begin()
    {
    }

    /// <summary>Shows one loop at a progress from 0 to 1, before easing.</summary>
    private protected abstract void Show(float progress, bool notify);

    /// <summary>Goes back to before the first moment of a loop.</summary>
    private protected virtual void Reset() => Show(0, notify: false);

    private protected float Eased(float progress, EaseKind byDefault = EaseKind.OutQuad) =>
        Curve?.Evaluate(progress * Curve.Duration) ?? (Ease == EaseKind.Unset ? byDefault : Ease).Evaluate(progress);

    private protected static void Raise(Action? callback)
    {
        if (callback is not null)
            EngineLog.Guard(callback);
    }

    private void Finish(bool notify)
    {
        IsComplete = true;
        IsPlaying = isPlayAnnounced = false;
        if (notify)
            Raise(Completed);

        // The callback may have restarted the tween.
        if (IsComplete && !IsKeptAlive && Parent is null)
            Kill();
    }

    private int LoopAt(double time) =>
        Duration <= 0 ? 0 : Math.Min((int)(time / Duration), Loops < 0 ? int.MaxValue : Math.Max(Loops - 1, 0));

    private bool IsBackwards(int loop) => LoopKind == LoopKind.Yoyo && loop % 2 == 1;
}
