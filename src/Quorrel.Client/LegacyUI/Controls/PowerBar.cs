/*
 * Runs a repeating back-and-forth move of a knob and turns the moment of a touch into a power
 * value. The action button calls DoAction, which starts the swing when knobAction is null, and
 * otherwise reports its Percent, stops it and takes the buttons away. A separate unlock button,
 * swaying along a spline when there is one, calls UnlockSuperForce, which does nothing unless
 * overridden. OnAwake finds the children by name, and OnStart relies on them.
 */
using Quorrel.Fx;
using Button = KorvaneLib.Button;

namespace Quorrel.LegacyUI;

/// <summary>A knob that swings between two marks until the player stops it, and reports where it stopped, from 0 to 1.</summary>
public class PowerBar : Node
{
    private const string KnobWarning = "Failed to find knob or start/end transforms.";

    private NodeAction? powerButtonAction;
    /// <summary>
    /// Null means that the knob is still; DoAction chooses between starting and stopping by this.
    /// </summary>
    private NodeAction? knobAction;
    private Transform? knobStart;
    private Transform? knobEnd;

    public Button? buttonUnlockSuperPower { get; private set; }

    public Button? buttonAction { get; private set; }

    public ToolkitSprite? spriteKnob { get; private set; }

    /// <summary>Seconds for one swing from mark to mark.</summary>
    public float AnimationTime { get; set; } = 1;

    public bool PlayOnAwake { get; set; }

    public Action<float>? OnPowerChoosen { get; set; }

    public void Play()
    {
        // Stopping first keeps two moves from running on the knob at once.
        Stop();
        if (spriteKnob == null || knobStart is null || GetKnobEnd() is not { } end)
        {
            KVLog.W(LogCat.UI, KnobWarning);
            return;
        }

        knobAction = NodeActionMoveBetween.Create(AnimationTime, knobStart, end).Repeat().SetPingPong();
        RunAction(knobAction, spriteKnob);
    }

    public void Stop()
    {
        if (knobAction is not null)
            StopAction(knobAction);
        knobAction = null;
    }

    /// <summary>Starts the knob when it is still, or stops it and reports where.</summary>
    public virtual void DoAction()
    {
        if (spriteKnob == null || knobStart is null || GetKnobEnd() is null)
        {
            KVLog.W(LogCat.UI, KnobWarning);
            return;
        }

        if (knobAction is null)
        {
            Play();
            return;
        }

        // The power is read before Stop, which clears knobAction. Nothing in this class enables
        // the action button again, so another round needs a caller to do it.
        NotifyPowerChoosen(knobAction.Percent);
        Stop();
        buttonAction?.Disable();
        buttonUnlockSuperPower?.SetActive(false);
    }

    public void ResetKnob()
    {
        if (spriteKnob != null && knobStart is not null)
            spriteKnob.Transform.Position = knobStart.Position;
    }

    public void ShowUnlockForceButton(bool show)
    {
        if (buttonUnlockSuperPower == null)
            return;
        // A scale action still running is stopped, so that it does not compete with the new one.
        if (powerButtonAction is not null)
            StopAction(powerButtonAction);
        // The button is disabled while it scales, and enabled at the end only when it is being
        // shown. Its shown scale, 0.5, is the one OnStart gives it.
        buttonUnlockSuperPower.Disable();
        powerButtonAction = NodeActionScaleTo.Create(0.5f, show ? 0.5f : 0).OnFinish(_ =>
        {
            if (show)
                buttonUnlockSuperPower.Enable();
        });
        RunAction(powerButtonAction, buttonUnlockSuperPower);
    }

    /// <summary>A hook for subclasses: what the unlock button does.</summary>
    public virtual void UnlockSuperForce()
    {
    }

    public virtual void NotifyPowerChoosen(float power) => OnPowerChoosen?.Invoke(power);

    /// <summary>
    /// Asked again at each Play, so an override may return a different mark over time; with null,
    /// Play and DoAction log a warning and start nothing.
    /// </summary>
    public virtual Transform? GetKnobEnd() => knobEnd;

    protected override void OnAwake()
    {
        base.OnAwake();
        buttonUnlockSuperPower = GetChildButton("ButtonUnlockSuperPower");
        buttonAction = GetChildButton("ButtonAction");
        spriteKnob = GetChildSprite("SpriteKnob");
        knobStart = GetChildTransform("KnobStart");
        knobEnd = GetChildTransform("KnobEndLow");
        buttonUnlockSuperPower?.OnBeginTouch = _ => UnlockSuperForce();
        buttonAction?.OnTouched = _ => DoAction();
        ResetKnob();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Comes before the spline check, since the knob can play without an unlock button or its
        // spline.
        if (PlayOnAwake)
            Play();
        if (GetChildWidget<BSpline>("UnlockSpline") is not { } spline || buttonUnlockSuperPower == null)
            return;

        buttonUnlockSuperPower.Transform.LocalEulerAngles = new Vector3(0, 0, -5);
        var sway = NodeActionParallel.Create(
            NodeActionFollowSpline.Create(1, spline, lookAt: false, startTime: 0, endTime: 1),
            NodeActionRotateTo.Create(1, 5).SetPingPong());
        RunAction(sway.Repeat(), buttonUnlockSuperPower);
        // The button sways from the start, but stays disabled until ShowUnlockForceButton(true)
        // has finished scaling it.
        buttonUnlockSuperPower.Disable();
        buttonUnlockSuperPower.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        buttonUnlockSuperPower.ScaleOnTouch = false;
        buttonUnlockSuperPower.SetActive(true);
    }
}
