/*
 * Provides the life cycle of a timed action: Init sets it up, Run starts a pass, Update advances
 * it each frame, and Stop ends it. Update turns elapsed time into Percent, and subclasses apply
 * that in PerformActionLogic, usually through Blend. When a pass ends, it either runs again or
 * stops, calls its callbacks and goes back to NodeActionFactory. The fluent setters return the
 * action itself so that calls can be chained.
 */
namespace Quorrel.Fx;

/// <summary>A small timed animation that a <see cref="Node"/> runs on itself or on another object.</summary>
public abstract class NodeAction : INodeAction
{
    public const int ARGS_INDEX_DURATION = 0;
    public const int ARGS_INDEX_INTERPOLATOR = 1;

    /// <summary>
    /// CheckForRepeat counts down positive values only, so -1 never reaches 0 and a repeating
    /// action goes on until it is stopped.
    /// </summary>
    private const int Endless = -1;

    protected Action<NodeAction>? onUpdate;
    private Action<NodeAction>? onEnd;
    private Action<NodeAction>? onFinished;
    private bool propsFetched;

    public SceneObject? TargetObject { get; set; }

    public float Duration { get; private set; }

    public Interpolator Interpolator { get; private set; } = Interpolator.LinearInst;

    public bool HasStarted { get; protected set; }

    public bool HasFinished { get; protected set; }

    public float AccTime { get; set; }

    /// <summary>Progress of the current pass in 0..1, after ping-pong and reverse.</summary>
    public float Percent { get; private set; }

    public bool RepeatAgain { get; private set; }

    public int NumRepeats { get; private set; } = Endless;

    public bool PingPong { get; private set; }

    public bool Reverse { get; private set; }

    public bool PauseOnFreeze { get; private set; }

    public bool ShouldAutoReturn { get; private set; }

    public string? Tag { get; set; }

    public bool IsInPool { get; private set; }

    /// <summary>
    /// Without a camera freeze mutex the action counts as not frozen.
    /// </summary>
    protected bool IsFrozen => PauseOnFreeze && SceneMutexes.CameraFreezeMutexStatic is { IsOpen: false };

    /// <summary>
    /// Needs TargetObject to be set; it is null after Cleanup or after SetTargetObject(null).
    /// </summary>
    protected Transform Target => TargetObject!.Transform;

    public virtual void Init(params object?[] args)
    {
        // True from Init until Cleanup, so it marks an action in use, not one waiting for reuse.
        IsInPool = true;
        ShouldAutoReturn = true;
        Duration = args.GetOrDefault(ARGS_INDEX_DURATION, 0f);
        Interpolator = args.GetOrDefault<Interpolator>(ARGS_INDEX_INTERPOLATOR) ?? Interpolator.LinearInst;
    }

    public virtual void Cleanup()
    {
        Duration = AccTime = Percent = 0;
        Interpolator = Interpolator.LinearInst;
        TargetObject = null;
        // Callbacks are dropped so that a reused action does not call those of its previous user.
        onEnd = onFinished = onUpdate = null;
        IsInPool = propsFetched = RepeatAgain = PingPong = Reverse = PauseOnFreeze = ShouldAutoReturn = false;
        NumRepeats = Endless;
        Tag = "";
    }

    public virtual bool AutoReturn() => ShouldAutoReturn;

    /// <summary>Starts a pass. The start values are read at the first run only, so every repeat begins where the first did.</summary>
    public virtual void Run()
    {
        if (!propsFetched)
        {
            propsFetched = true;
            FetchNodeProperties();
        }

        HasStarted = true;
        HasFinished = false;
        AccTime = 0;
    }

    public virtual void Update(float deltaTime)
    {
        // Time does not advance while frozen, so the pass resumes where it paused.
        if (!HasStarted || HasFinished || IsFrozen)
        {
            return;
        }

        UpdateActionTime(deltaTime);
        // The logic runs before the end check, so the last update of a pass still applies its
        // final Percent, clamped even when the frame overshoots.
        PerformActionLogic();
        onUpdate?.Invoke(this);

        if (ActionHasEnded())
        {
            EndPass();
        }
    }

    public virtual void UpdateActionTime(float deltaTime)
    {
        AccTime += deltaTime;
        // Ping-pong goes up and back within one Duration: with 2 s, times 0.5, 1, 1.5 and 2 give
        // 0.5, 1, 0.5 and 0. A Duration of 0 with a positive deltaTime divides to infinity, which
        // clamps to 1, or to 0 with ping-pong.
        var raw = PingPong ? 1 - MathF.Abs((Duration - 2 * AccTime) / Duration) : AccTime / Duration;
        var progress = Math.Clamp(raw, 0, 1);
        Percent = Reverse ? 1 - progress : progress;
    }

    public virtual bool ActionHasEnded() => AccTime >= Duration;

    public virtual void End() => Stop(force: false);

    /// <summary>Stops the action. A forced stop runs the end callbacks but not the finish callbacks.</summary>
    public void Stop(bool force)
    {
        HasStarted = false;
        HasFinished = true;

        if (!force)
        {
            onFinished?.Invoke(this);
        }

        onEnd?.Invoke(this);

        // Release comes last, since Cleanup clears the target and settings that the callbacks may
        // still read.
        if (AutoReturn())
        {
            NodeActionFactory.ReleaseNodeAction(this);
        }
    }

    /// <summary>Whether another pass is due; uses up one of a limited number of repeats.</summary>
    public bool CheckForRepeat()
    {
        // A repeat count of 2 would return true twice and then false, giving three passes in all.
        if (!RepeatAgain || NumRepeats == 0)
        {
            return false;
        }

        if (NumRepeats > 0)
        {
            NumRepeats--;
        }

        return true;
    }

    public NodeAction OnFinish(Action<NodeAction>? callback)
    {
        onFinished += callback;
        return this;
    }

    public NodeAction OnEnd(Action<NodeAction>? callback)
    {
        onEnd += callback;
        return this;
    }

    public NodeAction Repeat(bool repeat = true)
    {
        RepeatAgain = repeat;
        return this;
    }

    public NodeAction SetPingPong(bool pingPong = true)
    {
        PingPong = pingPong;
        return this;
    }

    public NodeAction SetReverse(bool reverse = true)
    {
        Reverse = reverse;
        return this;
    }

    public virtual NodeAction SetPauseOnFreeze(bool pause = true)
    {
        PauseOnFreeze = pause;
        return this;
    }

    public virtual NodeAction SetAutoReturn(bool autoReturn)
    {
        ShouldAutoReturn = autoReturn;
        return this;
    }

    public virtual NodeAction SetInterpolator(Interpolator interpolator)
    {
        Interpolator = interpolator;
        return this;
    }

    public virtual NodeAction SetTargetObject(Component? component)
    {
        TargetObject = component == null ? null : component.SceneObject;
        return this;
    }

    protected virtual void FetchNodeProperties()
    {
    }

    protected abstract void PerformActionLogic();

    protected void EndPass()
    {
        // Time beyond Duration is dropped, not carried over: a 1 s pass that ends at 1.05 s starts
        // its repeat at 0.
        AccTime = 0;
        // Finish and end callbacks wait for the last pass, because a repeat goes straight to Run.
        if (CheckForRepeat())
        {
            Run();
        }
        else
        {
            End();
        }
    }

    protected float Blend(float start, float end) => Interpolator.Eval(start, end, Percent);

    /// <summary>The duration and the curve, picked out of the argument list of a kind.</summary>
    protected static object?[] Timing(object?[] args, int curveIndex) =>
        [args.GetOrDefault(ARGS_INDEX_DURATION, 0f), args.GetOrDefault(curveIndex, Interpolator.LinearInst)];

    /// <summary>
    /// Passes no curve, so Init falls back to the linear interpolator.
    /// </summary>
    protected static object?[] Timing(object?[] args) => [args.GetOrDefault(ARGS_INDEX_DURATION, 0f)];
}
