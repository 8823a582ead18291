using System.Globalization;
using Quorrel.Fx;
using Quorrel.LegacyUI;
using static Quorrel.LegacyUI.UITypes;

namespace KorvaneLib;

/// <summary>
/// Picks a number by dragging a knob, touching the track or stepping with two buttons. Its progress, 0 to 1, also fills the track's
/// progress shader; its value is the progress times <see cref="Max"/>, rounded to <see cref="Decimals"/>.
/// </summary>
public class Slider : Widget
{
    private CustomShader? customShader;
    private CustomShader.CustomParam? alphaParam;
    private bool updatesOn = true;
    private float prog = -1;
    private float val = -1;
    private Bounds knobBounds;

    public SliderButton? ButtonKnob { get; private set; }

    public Button? ButtonLeft { get; private set; }

    public Button? ButtonRight { get; private set; }

    public ToolkitText? LabelValue { get; private set; }

    /// <summary>
    /// The track reads from the right, as in a language written that way: the least at the right end, the fill growing leftwards.
    /// The template draws the fill in the track's second colour, so the shader's filled part is what is left over.
    /// </summary>
    public bool RightToLeft { get; set; }

    public TextWidgets.Text? LabelValueRichText { get; private set; }

    public bool IsSliding { get; set; }

    public float DefaultValue { get; set; }

    /// <summary>The snap and the button step, as a share of the range.</summary>
    public float Step { get; set; } = 0.1f;

    public bool Continous { get; set; } = true;

    /// <summary>The buttons step by one unit of the value, not by <see cref="Step"/>.</summary>
    public bool UnitIncrementButtons { get; set; } = true;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    /// <summary>Lets the knob travel this far past both ends of the track.</summary>
    public float KnobOffset { get; set; }

    public int Decimals { get; set; }

    public Action<float, float, float>? OnValueChanged { get; set; }

    public SliderButton? buttonKnob { get; set; }

    public Button? buttonLeft { get; set; }

    public Button? buttonRight { get; set; }

    public ToolkitText? labelValue { get; set; }

    public TextWidgets.Text? labelValueRichText { get; set; }

    public float Progress
    {
        get => prog;
        set => prog = value;
    }

    public float SliderValue
    {
        get => val;
        set => val = value;
    }

    public virtual void SetValue(float value)
    {
        value = Math.Clamp(value, Min, Max);
        if (value != val)
            SetProgress(Max > 0 ? value / Max : 1);
    }

    public virtual void SetProgress(float progress)
    {
        EnableUpdates();
        progress = float.IsNaN(progress) ? 0 : Math.Clamp(progress, 0, 1);
        if (progress == prog)
            return;
        Apply(progress, MathF.Round(progress * Max, Decimals, MidpointRounding.ToEven));
    }

    public void OnKnobMoved(Vector2 point)
    {
        IsSliding = true;
        var (start, width) = Region();
        var x = Snap(Math.Clamp(point.X, start, start + width));
        if (ButtonKnob != null)
            ButtonKnob.Transform.Position = new Vector3(x, Transform.Position.Y, 0);
        SetProgress(Along(x, start, width));
    }

    public void OnKnobReleased() => IsSliding = false;

    public void OnLeftButtonClicked() => ApplyFixedStep(left: true);

    public void OnRightButtonClicked() => ApplyFixedStep(left: false);

    public void ApplyFixedStep(bool left)
    {
        var step = UnitIncrementButtons && Max > 0 ? 1 / Max : Step;
        // The button at the track's low end steps down, whichever side that is.
        SetProgress(prog + (left != RightToLeft ? -step : step));
    }

    /// <summary>Applies the current value again, so that the labels, the knob and the listener all hear it.</summary>
    public void Resfresh()
    {
        var current = val;
        prog = val = -1;
        SetValue(current);
    }

    public override bool ContainsPoint(Vector2 point) =>
        ButtonKnob != null && !IsSliding && base.ContainsPoint(point) && !ButtonKnob.GetBounds().Contains2D(point);

    public override void OnTouchBegan(InputData data)
    {
        var (start, width) = Region();
        if (ButtonKnob == null || data.TouchPos.X < start || data.TouchPos.X > start + width)
            return;
        base.OnTouchBegan(data);
        SetProgress(Along(Snap(data.TouchPos.X), start, width));
    }

    public override bool CanUpdate() => updatesOn && base.CanUpdate();

    protected override void OnAwake()
    {
        base.OnAwake();
        GameController.RegisterUpdateCallback(this);
        customShader = GetComponentInChildren<CustomShader>(includeInactive: true);
        if (customShader == null)
            KVLog.W(LogCat.UI, "Slider needs a custom shader to be working, use the ProgressSpin shader.");
        else
            alphaParam = customShader.SetParam(new CustomShader.CustomParam(ShaderProperty.Progress, CustomShader.ParamType.Float, 0f));
        if (Step <= 0)
            Step = 0.1f;
        UseMaxBounds = false;

        // The knob, inside, hears its drag wherever the finger goes.
        PropagateTouch = PropagateTouchPassThrough = true;

        ButtonKnob = buttonKnob ?? GetChildWidget<SliderButton>("ButtonKnob");
        if (ButtonKnob != null)
        {
            ButtonKnob.ParentSlider = this;
            knobBounds = ButtonKnob.GetBounds();
        }

        ButtonLeft = buttonLeft ?? GetChildButton("ButtonLeft");
        ButtonRight = buttonRight ?? GetChildButton("ButtonRight");
        ButtonLeft?.OnTouched = _ => OnLeftButtonClicked();
        ButtonRight?.OnTouched = _ => OnRightButtonClicked();
        LabelValue = labelValue ?? GetChildLabel("LabelValue");
        LabelValueRichText = labelValueRichText ?? GetChildWidget<TextWidgets.Text>("LabelValueRichText");

        var given = val;
        prog = val = -1;
        SetValue(given != -1 ? given : DefaultValue);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (alphaParam == null)
            updatesOn = false;
        else
            alphaParam.SetFloatVal(RightToLeft ? 1 - Math.Max(prog, 0) : Math.Max(prog, 0));
    }

    protected void EnableUpdates() => updatesOn = true;

    /// <summary>Stores a new progress and value and shows them.</summary>
    protected void Apply(float progress, float value)
    {
        var old = prog;
        (val, prog) = (value, progress);
        // The culture's own digits too, which its plain number format leaves Latin.
        LabelValue?.Text = Quorrel.Assets.LocalesExtensions.Digits(value.ToString(CultureInfo.CurrentCulture), CultureInfo.CurrentCulture);
        LabelValueRichText?.text = value.ToString(CultureInfo.InvariantCulture);
        if (ButtonKnob != null)
        {
            var (start, width) = Region();
            var along = Math.Clamp(progress, 0, 1);
            var x = Snap(start + (RightToLeft ? 1 - along : along) * width);
            ButtonKnob.Transform.Position = new Vector3(x, ButtonKnob.Transform.Position.Y, 0);
        }

        OnValueChanged?.Invoke(old, progress, value);
    }

    // The progress of a point of the knob's travel, from the track's low end.
    private float Along(float x, float start, float width) =>
        width > 0 ? RightToLeft ? (start + width - x) / width : (x - start) / width : 0;

    // The knob's travel in world x: the track less half the knob at each end, widened by the offset.
    private (float Start, float Width) Region()
    {
        var track = GetBounds();
        var half = knobBounds.Size.X / 2;
        var (start, end) = (track.Min.X + half - KnobOffset, track.Max.X - half + KnobOffset);
        return (start, Math.Max(0, end - start));
    }

    private float Snap(float x)
    {
        if (Continous)
            return x;
        var (start, width) = Region();
        var step = Step * width;
        return step <= 0 ? x : start + step * MathF.Round((x - start) / step, MidpointRounding.ToEven);
    }
}
