/*
 * Animates one shader number from elapsed time. SetProgress stores the target and either writes it
 * straight to the shader or calls StartAnimation, which empties the bar and, after a delay, sets
 * Playing and the start time. From then on OnUpdate calls UpdateAlpha until Playing is cleared, by
 * a full bar or by StopAnimation. OnAwake creates the shader parameters; before it, or with no
 * shader, writes to them do nothing.
 */
using Quorrel.Fx;

namespace Quorrel.LegacyUI;

/// <summary>
/// A bar drawn by a progress shader: its "_Alpha" parameter is the filled share, eased towards the target, and two shader colours
/// fill and back it.
/// </summary>
public class ProgressBar : Widget
{
    private CustomShader? customShader;
    private float initialProgress;
    private float startTime;
    private CustomShader.CustomParam? alphaParam;
    private CustomShader.CustomParam? fillColor;
    private CustomShader.CustomParam? backColor;

    /// <summary>Whole seconds before the first animation.</summary>
    public int StartDelay { get; set; } = 1;

    public float DefaultProgress { get; set; }

    /// <summary>The target, from 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>Seconds for a change of the whole bar.</summary>
    public float Duration { get; set; } = 1;

    public bool PlayOnStart { get; set; } = true;

    /// <summary>The colours come from the shader's preset instead of <see cref="FillColor"/> and <see cref="BackColor"/>.</summary>
    public bool UsePreset { get; set; }

    public bool Playing { get; private set; }

    /// <summary>
    /// This and BackColor are read in OnAwake only. Later changes go through SetFillColor and
    /// SetBackColor, which do nothing under UsePreset because the colour parameters are then not
    /// created.
    /// </summary>
    public Color FillColor { get; set; } = new(0, 1, 0, 1);

    public Color BackColor { get; set; } = new(1, 0, 0, 1);

    public Tweener.EasingFunction EasingFunction { get; set; } = Tweener.EasingFunction.Cubic;

    public Action? OnFillBarCompleted { get; set; }

    /// <summary>The share shown now.</summary>
    public float ShownProgress => alphaParam?.FloatVal ?? 0;

    public void SetProgress(float progress) => SetProgress(progress, false, 0);

    public virtual void SetProgress(float progress, bool start, int startDelay)
    {
        // The old target becomes the lower limit of the time share in UpdateAlpha.
        initialProgress = Progress;
        Progress = progress;
        if (start && Duration > 0)
            StartAnimation(startDelay);
        else
            alphaParam?.SetFloatVal(progress);
    }

    public void StartAnimation(int delay)
    {
        alphaParam?.SetFloatVal(0);
        // The conditions are checked when the delay is over, as Duration may have changed by then.
        // With a delay of 0 the action runs at once, so Playing can already be true on return.
        After(delay, () =>
        {
            if (Duration <= 0 || customShader == null)
                return;
            Playing = true;
            startTime = Clock.Time;
        });
    }

    public void StopAnimation(int delay) => After(delay, () => Playing = false);

    public void SetFillColor(Color color) => fillColor?.SetColorVal(color);

    public void SetBackColor(Color color) => backColor?.SetColorVal(color);

    public virtual void UpdateAlpha()
    {
        var t = (Clock.Time - startTime) / Duration;
        // The time share is held between the old and the new target: going from 0.5 to 0.8 with a
        // Duration of 1, it is 0.5 for the first half second and 0.8 from 0.8 seconds on. The
        // easing is applied afterwards.
        t = t < initialProgress ? initialProgress : t > Progress ? Progress : t;
        var alpha = Tweener.EaseOut(EasingFunction, t);
        alphaParam?.SetFloatVal(alpha);
        // A share of 1 ends the animation and calls OnFillBarCompleted; below that, the bar is
        // written on every update until StopAnimation.
        if (alpha >= 1)
        {
            Playing = false;
            OnFillBarCompleted?.Invoke();
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        GameController.RegisterUpdateCallback(this);
        customShader = GetComponentInChildren<CustomShader>(includeInactive: true);
        if (customShader == null)
        {
            KVLog.W(LogCat.UI, "The progress bar {0} needs an object with a custom shader", Name);
            return;
        }

        alphaParam = customShader.SetParam(new CustomShader.CustomParam(ShaderProperty.Progress, CustomShader.ParamType.Float, initialProgress));
        if (UsePreset)
            return;
        fillColor = customShader.SetParam(new CustomShader.CustomParam(ShaderProperty.FirstColor, CustomShader.ParamType.Color, FillColor));
        backColor = customShader.SetParam(new CustomShader.CustomParam(ShaderProperty.SecondColor, CustomShader.ParamType.Color, BackColor));
    }

    protected override void OnStart()
    {
        base.OnStart();
        // An animation that is already playing is kept; otherwise the default replaces any
        // progress set before OnStart.
        if (!Playing)
            SetProgress(DefaultProgress, PlayOnStart, StartDelay);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Playing)
            UpdateAlpha();
    }

    private void After(int seconds, Action action)
    {
        if (seconds <= 0)
            action();
        else
            this.WaitForSecondsAndExec(seconds, action);
    }
}
