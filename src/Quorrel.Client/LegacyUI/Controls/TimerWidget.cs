/*
 * Counts down to an end time in Unix milliseconds and writes the whole seconds left to a label.
 * Init, called directly or through ResetTimer, sets the times and starts the run. OnUpdate then
 * works out the time left from the clock each frame, so slow frames cause no drift, and raises
 * OnUpdateSec and OnEnd. Running links the two: Init sets it, and OnUpdate clears it at the end
 * time. OnAwake finds the label and shader parameter that the updates write to.
 */
using Quorrel.Fx;

namespace Quorrel.LegacyUI;

/// <summary>A countdown to an end time, shown in a label in a chosen format, with an optional shader progress.</summary>
public class TimerWidget : Widget
{
    public const string LABEL_NAME = "LabelTimer";

    private CustomShader? customShader;
    private CustomShader.CustomParam? alphaParam;

    public enum TimerMode
    {
        CountDown,
    }

    public enum ProgressDirection
    {
        Left,
        Right,
    }

    /// <summary>A toolkit text or a rich text, whichever the template gave the timer.</summary>
    public IText? LabelTimer { get; private set; }

    public bool Running { get; private set; }

    public bool RunOnAwake { get; set; }

    /// <summary>
    /// Restarts the timer on the first update that finds it stopped, so a looping timer also starts
    /// without RunOnAwake. A restart runs for DefaultTime, whatever span Init was given.
    /// </summary>
    public bool IsLooping { get; set; }

    /// <summary>
    /// Must be set before OnAwake, which reads it once to create the shader parameter.
    /// </summary>
    public bool UseProgressShader { get; set; }

    public TimerMode Mode { get; set; }

    public TimeUtils.DisplayType DisplayMode { get; set; } = TimeUtils.DisplayType.MinutesSeconds;

    /// <summary>Milliseconds of Unix time.</summary>
    public long StartTime { get; private set; }

    public long EndTime { get; private set; }

    public long Duration { get; private set; }

    /// <summary>Milliseconds that a timer started on its own runs for.</summary>
    public long DefaultTime { get; set; }

    /// <summary>Whole seconds left, as last shown.</summary>
    public long Seconds { get; private set; }

    public ProgressDirection Direction { get; set; }

    public Action? OnEnd { get; set; }

    public Action<long>? OnUpdateSec { get; set; }

    /// <summary>The label is a child of the current scene, not of the widget.</summary>
    public bool LabelIsOnScenes { get; set; }

    public void Init(TimerMode mode, long start, long end, ProgressDirection direction)
    {
        (Mode, StartTime, EndTime, Direction, Duration) = (mode, start, end, direction, end - start);
        // Integer division drops the part second: 90,500 ms left gives 90, and an end already past
        // gives 0.
        Seconds = Math.Max(0, (end - TimeUtils.CurrentTimeMillis()) / 1000);
        ShowSeconds();
        Running = true;
    }

    public void ResetTimer()
    {
        var now = TimeUtils.CurrentTimeMillis();
        Init(Mode, now, now + DefaultTime, Direction);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        if (UseProgressShader && Mode == TimerMode.CountDown)
        {
            customShader = GetComponent<CustomShader>() ?? SceneObject.Add<CustomShader>();
            alphaParam = customShader.SetParam(new CustomShader.CustomParam(ShaderProperty.Progress, CustomShader.ParamType.Float, 0f));
        }

        LabelTimer = LabelIsOnScenes ? CurrentScene?.GetChildWidget<IText>(LABEL_NAME) : GetChildWidget<IText>(LABEL_NAME);
        // Without a match by name, a text on the widget itself is preferred to one below it.
        LabelTimer ??= GetComponent<IText>() ?? GetComponentInChildren<IText>();
        GameController.RegisterUpdateCallback(this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (RunOnAwake)
            ResetTimer();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!Running)
        {
            if (IsLooping)
                ResetTimer();
            return;
        }

        var now = TimeUtils.CurrentTimeMillis();
        var left = Math.Max(0, EndTime - now);
        // True only when the whole second changes. With 999 ms left the label already shows 0,
        // while OnEnd waits for EndTime.
        if (left / 1000 != Seconds)
        {
            Seconds = left / 1000;
            OnUpdateSec?.Invoke(Seconds);
            ShowSeconds();
        }

        if (alphaParam is not null && Duration > 0)
        {
            var share = Math.Clamp(left / Duration, 0, 1);
            var alpha = left == 0 ? (Direction == ProgressDirection.Right ? 1 : 0) : Direction == ProgressDirection.Right ? share : 1 - share;
            alphaParam.SetFloatVal(alpha);
        }

        if (now >= EndTime)
        {
            // Cleared before the callback, so that an OnEnd that calls Init or ResetTimer leaves
            // the timer running.
            Running = false;
            OnEnd?.Invoke();
        }
    }

    private void ShowSeconds() => LabelTimer?.Text = TimeUtils.ParseTime(Seconds, DisplayMode);
}
