namespace Quorrel.Fx;

/// <summary>
/// Moves its object along a spline in steps: at each joint, and at each chunk inside a curve, it pauses until resumed, or with
/// <see cref="AutoStep"/> sleeps a moment and goes on; every step is reported.
/// </summary>
public class BSplineStepFollow : Actor
{
    private float sleepEndTime;
    private int ignorePauseSteps;
    private int previousJoint;
    private int previousChunk;

    public BSpline? Spline { get; set; }

    /// <summary>Seconds per curve.</summary>
    public float Duration { get; set; } = 1;

    public bool LookForward { get; set; }

    public bool ForwardDirection { get; set; } = true;

    /// <summary>Steps do not pause the follower.</summary>
    public bool AutoStep { get; set; }

    /// <summary>With <see cref="AutoStep"/>, seconds to wait at each step.</summary>
    public float StepSleepTime { get; set; }

    public bool UseRealTime { get; set; } = true;

    /// <summary>In <see cref="FollowMode.Once"/>, stop on reaching the end.</summary>
    public bool StopOnFinish { get; set; } = true;

    public FollowMode Mode { get; set; }

    public Action<BSplineStepFollow>? OnPlay { get; set; }

    public Action<BSplineStepFollow>? OnStop { get; set; }

    public Action<BSplineStepFollow>? OnFinished { get; set; }

    public Action<BSplineStepFollow>? OnPause { get; set; }

    public Action<BSplineStepFollow>? OnResume { get; set; }

    public Action<BSplineStepFollow>? OnStep { get; set; }

    public bool IsStopped { get; set; }

    public bool IsPlaying { get; set; }

    public bool IsPaused { get; set; }

    public bool IsSleeping { get; set; }

    public bool IsAtStep { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>Spline time, 0 to 1.</summary>
    public float Progress { get; set; }

    public int Joint { get; set; }

    public int Curve { get; set; }

    public int Chunk { get; set; }

    public bool IsAtJoint => Progress <= 0 || Progress >= 1;

    /// <summary>Steps snap onto their joint or chunk, unless the follower runs straight through them.</summary>
    private bool Snaps => !AutoStep || StepSleepTime > 0;

    public void Play()
    {
        Stop();
        (previousJoint, previousChunk) = (-1, -1);
        (IsStopped, IsPlaying) = (false, true);
        OnPlay?.Invoke(this);
    }

    public void Pause()
    {
        if (IsStopped)
            return;
        (IsPlaying, IsPaused) = (false, true);
        OnPause?.Invoke(this);
    }

    public void Resume()
    {
        if (IsStopped || !IsPaused)
            return;
        (IsPlaying, IsPaused, IsSleeping) = (true, false, false);
        OnResume?.Invoke(this);
    }

    /// <summary>Goes back to the start of the spline without moving the object.</summary>
    public void Stop()
    {
        (IsStopped, IsPlaying, IsPaused, IsSleeping) = (true, false, false, false);
        (previousJoint, Progress, Joint) = (0, 0, 0);
        OnStop?.Invoke(this);
    }

    public void SnapToInit() => SnapTo(0);

    public void SnapTo(int curve)
    {
        if (Spline != null)
            SetToTime(Spline.GetCurveTime(curve).First);
    }

    public void SetToTime(float time)
    {
        if (Spline == null)
            return;
        var point = Spline.GetPoint(time);
        Transform.LocalPosition = point;
        if (LookForward)
            Transform.LookAt2D((point + Spline.GetDirection(time)).XY());
    }

    public void AddIgnorePauseStep() => ignorePauseSteps++;

    /// <summary>True when this step is to pause: a single added step does not spare the next pause, two spare one.</summary>
    public bool ConsumeIgnorePause()
    {
        var before = ignorePauseSteps;
        ignorePauseSteps = Math.Max(0, before - 1);
        return before <= 1;
    }

    public void ConditionalSleep()
    {
        if (StepSleepTime > 0)
            sleepEndTime = GetTime() + StepSleepTime;
    }

    public float GetTime() => UseRealTime ? Clock.RealTime : Clock.Time;

    public float GetDeltaTime() => UseRealTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime;

    protected override void OnAwake()
    {
        base.OnAwake();
        if (PlayOnAwake)
            Play();
    }

    protected override void EveryFrame()
    {
        if (Spline is not { ControlPointCount: >= 4 } spline || Duration <= 0)
            return;
        IsSleeping = GetTime() < sleepEndTime;
        if (!IsPlaying || IsSleeping)
            return;

        var curves = spline.CurveCount;
        Progress += GetDeltaTime() / Duration * (ForwardDirection ? 1 : -1) / curves;
        var finished = WrapAtTheEnd();

        var joint = Math.Clamp((int)(ForwardDirection ? MathF.Floor(Progress * curves) : MathF.Ceiling(Progress * curves)), 0, curves);
        Joint = joint;
        var isStep = finished;
        var isFirst = false;
        if (joint != previousJoint)
        {
            Curve = Math.Clamp(joint - 1 + (ForwardDirection ? 1 : 0), 0, curves);
            isFirst = previousJoint == -1;
            previousJoint = joint;
            if (Snaps)
                Progress = joint / (float)curves;
            isStep = true;
        }

        if (!StepThroughChunk(spline, curves, isStep, isFirst))
        {
            SetToTime(Progress);
            if (isStep && !isFirst)
                HandleStep();
        }

        if (!finished)
            return;
        if (Mode == FollowMode.Once && StopOnFinish)
            Stop();
        OnFinished?.Invoke(this);
    }

    private bool WrapAtTheEnd()
    {
        if (ForwardDirection && Progress > 1)
        {
            Progress = Mode switch
            {
                FollowMode.Once => 1,
                FollowMode.Loop => Snaps ? 0 : Progress - 1,
                _ => Snaps ? 1 : 2 - Progress,
            };
            if (Mode == FollowMode.PingPong)
                ForwardDirection = false;
            return true;
        }

        if (!ForwardDirection && Progress < 0)
        {
            Progress = Snaps ? 0 : -Progress;
            ForwardDirection = true;
            return true;
        }

        return false;
    }

    /// <summary>True when the follower entered another chunk of its curve, which places it and counts as a step.</summary>
    private bool StepThroughChunk(BSpline spline, int curves, bool isStep, bool isFirst)
    {
        var chunks = spline.GetChunks(Curve);
        if (chunks < 1)
            return false;
        var along = (Progress - Curve / (float)curves) * curves * chunks;
        var chunk = Math.Clamp((int)(ForwardDirection ? MathF.Floor(along) : MathF.Ceiling(along)), 0, chunks);
        Chunk = chunk;
        if (chunk == previousChunk)
            return false;

        previousChunk = chunk;
        if (!isStep && Snaps)
            Progress = chunk / (float)chunks / curves + Curve / (float)curves;
        SetToTime(Progress);
        if (!isFirst)
            HandleStep();
        return true;
    }

    private void HandleStep()
    {
        if (AutoStep)
            ConditionalSleep();
        else if (ConsumeIgnorePause() && !IsStopped)
            Pause();
        OnStep?.Invoke(this);
    }
}
