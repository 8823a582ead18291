/*
 * Turns pointer input into button events, sounds and clicks. Each pointer handler first asks
 * IsValidButton, which drops input for an inactive or cooling button, an unwanted pointer button,
 * or a release or exit with no press or enter before it. Accepted presses and hovers are kept as
 * flags in states, which the later up and exit depend on. A click goes to InvokeOnClick, at once
 * or after ClickDelay, and may start a cooldown that IsInteractable then reflects.
 * DoStateTransition draws the control states separately, in the way ButtonTransition selects.
 */
using Quorrel.AdsAnalytics;
using Quorrel.Fx;

namespace Quorrel.UI;

/// <summary>The button of the canvas screens: it sounds, reports its clicks, and can delay them or rest after one.</summary>
public partial class Button : CanvasButton, IUIAnalyticsData, IUIAnalyticsDataSetter
{
    /// <summary>An overlay shown while the button is switched off.</summary>
    internal SceneObject? disabled = null;
    internal UIAudioPresetAsset? audioPresetAsset = null;

    private IUIAudioService? audioService;
    private Dictionary<string, string>? analyticsEventParams;
    private string? path;
    /// <summary>
    /// The real time up to which the cooldown lasts. Null means none is set, and comparing null
    /// with the clock gives false.
    /// </summary>
    private float? coolDownTimestamp;
    private ButtonStates states;

    public ButtonDownEvent OnDown { get; } = new();

    public ButtonUpEvent OnUp { get; } = new();

    public ButtonEnterEvent OnEnter { get; } = new();

    public ButtonExitEvent OnExit { get; } = new();

    public ButtonClickBehaviour ClickBehaviour { get; set; } = ButtonClickBehaviour.Left;

    /// <summary>Seconds between a click and its listeners.</summary>
    public float ClickDelay { get; set; }

    /// <summary>Real seconds for which the button ignores the pointer after a click.</summary>
    public float CoolDownTime { get; set; }

    public ButtonTransition ButtonTransition { get; set; } = ButtonTransition.ColorTint;

    public ButtonTweenConfig? TweenConfig { get; set; }

    public UIAudioPreset? UIAudioPreset => audioPresetAsset != null ? audioPresetAsset.UIAudioPreset : null;

    public virtual string AnalyticsEventName => Name;

    public virtual IReadOnlyDictionary<string, string>? AnalyticsEventParams => analyticsEventParams;

    public string Path
    {
        get
        {
            // Reading the path also resets HasChanged on the transform, so other code that polls
            // the same flag would miss that change.
            if (path is null || Transform.HasChanged)
            {
                path = Transform.Path;
                Transform.HasChanged = false;
            }

            return path;
        }
    }

    /// <summary>
    /// With CoolDownTime 2 and a click at real time 10, this holds up to and including 12. A button
    /// that is both pressed and hovered does not count as cooling, whatever the timestamp.
    /// </summary>
    public bool IsCoolingDown => coolDownTimestamp >= Clock.RealTime && states != (ButtonStates.Down | ButtonStates.Enter);

    public override bool IsInteractable => base.IsInteractable && !IsCoolingDown;

    public bool IsActiveAndInteractable => IsActiveAndEnabled && IsInteractable;

    /// <summary>
    /// A failed lookup is not kept, so a button made before the audio service is bound finds it on
    /// a later event.
    /// </summary>
    private IUIAudioService? Audio => audioService ??= ServiceIfBound<IUIAudioService>();

    public void ToggleInteractable(bool enabled)
    {
        Interactable = enabled;
        // A cooldown does not come through here, so it leaves the overlay as it is.
        if (disabled != null)
            disabled.SetActive(!enabled);
    }

    public virtual void SetAnalyticsEventParam(string eventId, string value) => (analyticsEventParams ??= [])[eventId] = value;

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (!IsValidButton(pointer))
            return;
        base.OnPointerDown(pointer);
        states |= ButtonStates.Down;
        Raise(OnDown, onDownMarker);
        Audio?.PlayOnDown(UIAudioPreset);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        // Once sliding off has released the press, the real release finds Down cleared and raises
        // no second OnUp.
        if (!IsValidButton(pointer, ButtonStates.Down))
            return;
        base.OnPointerUp(pointer);
        Raise(OnUp, onUpMarker);
        Audio?.PlayOnUp(UIAudioPreset);
        states &= ~ButtonStates.Down;
    }

    public override void OnPointerEnter(PointerEvent pointer)
    {
        if (!IsValidButton(pointer))
            return;
        base.OnPointerEnter(pointer);
        states |= ButtonStates.Enter;
        Raise(OnEnter, onEnterMarker);
        Audio?.PlayOnEnter(UIAudioPreset);
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        if (!IsValidButton(pointer, ButtonStates.Enter))
            return;
        base.OnPointerExit(pointer);
        Raise(OnExit, onExitMarker);
        Audio?.PlayOnExit(UIAudioPreset);
        states &= ~ButtonStates.Enter;

        // Sliding off a pressed button lets go of it.
        OnPointerUp(pointer);
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (!IsValidButton(pointer))
            return;

        Audio?.PlayOnClick(UIAudioPreset);
        // Only the click itself is delayed: the deselection and the cooldown below start at once,
        // so the cooldown can end before the listeners run.
        if (ClickDelay > 0)
            CallLater(InvokeOnClick, ClickDelay);
        else
            InvokeOnClick();

        Deselect();
        if (CoolDownTime > 0)
        {
            // The exit must come before the timestamp is set. Afterwards a hovered button would
            // already count as cooling, the exit would be dropped and the Enter flag would stay
            // set.
            OnPointerExit(pointer);
            coolDownTimestamp = Clock.RealTime + CoolDownTime;
        }
    }

    protected override void Release()
    {
        // An up or exit that arrives after this, without a new press or enter, is ignored.
        states = ButtonStates.None;
        base.Release();
    }

    protected override void DoStateTransition(ControlState state, bool instant)
    {
        var values = new ButtonTransitionValues(Colors.For(state), Sprites.For(state), Triggers.For(state), TweenConfig?.For(state));
        switch (ButtonTransition)
        {
            // These two also run as the button is hidden, or it would come back looking pressed.
            case ButtonTransition.ColorTint when TargetGraphic != null:
                TargetGraphic.CrossFadeTint(values.Color * Colors.Multiplier, instant ? 0 : Colors.FadeDuration);
                break;
            case ButtonTransition.SpriteSwap:
                Image?.OverrideSprite = values.NewSprite;
                break;
            case ButtonTransition.Animation when IsActiveAndEnabled:
                TriggerAnimation(values.TriggerName);
                break;
            // A tween that is still playing is left to run and not restarted.
            case ButtonTransition.Tween when IsActiveAndEnabled && values.TweenSequencer is { IsDestroyed: false, IsPlaying: false } tween:
                tween.Execute();
                break;
        }
    }

    // Buttons also work where the game's services are not up, as on the splash screen.
    private static T? ServiceIfBound<T>() where T : class, IService =>
        ActiveContainer.HasContainers && ActiveContainer.ContainsService(typeof(T)) ? ActiveContainer.Get<T>() : null;

    private void InvokeOnClick()
    {
        // The command goes out before the click listeners run, and is skipped where no command
        // service is bound.
        ServiceIfBound<ICommandService>()?.Trigger(new UiButtonClickedEvent(this));
        using (onClickMarker.Sample())
            Click();
    }

    /// <summary>
    /// Tells whether a handler may act: every flag in expected must be set and the button usable.
    /// The default None demands no flag.
    /// </summary>
    private bool IsValidButton(PointerEvent pointer, ButtonStates expected = ButtonStates.None)
    {
        if ((states & expected) != expected || !IsActiveAndInteractable)
            return false;

        // Any timestamp left here has expired or belongs to a button both pressed and hovered, so
        // it is dropped, even if the pointer button is then refused.
        coolDownTimestamp = null;
        return ClickBehaviour.HasFlag(pointer.Button switch
        {
            PointerButton.Left => ButtonClickBehaviour.Left,
            PointerButton.Right => ButtonClickBehaviour.Right,
            PointerButton.Middle => ButtonClickBehaviour.Middle,
            _ => throw new ArgumentOutOfRangeException(nameof(pointer), pointer.Button, null),
        });
    }

    private void TriggerAnimation(string trigger)
    {
        if (trigger.Length == 0 || GetComponent<Animator>() is not { IsActiveAndEnabled: true, HasStates: true } animator)
            return;

        // A trigger stays set until a transition uses it, so one left from an earlier state could
        // fire after the new one.
        foreach (var state in Enum.GetValues<ControlState>())
            animator.ResetTrigger(Triggers.For(state));
        animator.SetTrigger(trigger);
    }
}
