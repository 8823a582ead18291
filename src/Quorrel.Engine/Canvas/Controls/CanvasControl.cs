/*
 * Turns pointer and selection events into one visible state. Handlers record hovering or pressing
 * and call RefreshState, which derives the state afresh from those flags, the selection and the
 * groups above. Enter then stores it, runs the transition and raises StateChanged, in that order.
 * Subclasses change the look through DoStateTransition and use Answers to filter events.
 */
namespace Quorrel.Engine;

/// <summary>Something the pointer can hover over, press and select, and that shows which of these is going on.</summary>
public abstract class CanvasControl
    : CanvasBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler
{
    private bool isHovered;
    private bool isPressed;

    /// <summary>For looks that go beyond the transition.</summary>
    public event Action<ControlState>? StateChanged;

    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (!value)
                Release();
            // Forced, so the transition runs and StateChanged is raised even if the state stays
            // the same, as when a group above already disables the control.
            RefreshState(force: true);
        }
    } = true;

    public ControlTransition Transition { get; set; } = ControlTransition.ColorTint;

    public Graphic? TargetGraphic { get; set; }

    public CanvasImage? Image => TargetGraphic != null ? TargetGraphic as CanvasImage : null;

    public ControlColors Colors { get; set; } = ControlColors.Default;

    public ControlSprites Sprites { get; set; }

    public ControlTriggers Triggers { get; set; } = ControlTriggers.Default;

    public ControlState State { get; private set; }

    /// <summary>Whether the control and every group above it allow it to be used.</summary>
    public virtual bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(Transform);

    public bool IsSelected => IsAttached && ReferenceEquals(PointerEvents.Selected, SceneObject);

    public void Select() => PointerEvents.Selected = SceneObject;

    public void Deselect()
    {
        if (IsSelected)
            PointerEvents.Selected = null;
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (!Answers(pointer))
            return;
        isPressed = true;
        Select();
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        // Asks only for the button, not whether the control is usable, so a press is forgotten
        // even if a group was disabled meanwhile.
        if (pointer.Button != PointerButton.Left)
            return;
        isPressed = false;
        RefreshState();
    }

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        isHovered = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEvent pointer)
    {
        isHovered = false;
        RefreshState();
    }

    public virtual void OnSelect() => RefreshState();

    public virtual void OnDeselect() => RefreshState();

    internal void RefreshState(bool instant = false, bool force = false)
    {
        // Does nothing while inactive, which is why WhenDisabled calls Enter directly.
        if (!IsActiveAndEnabled)
            return;

        // The first match wins. A press also selects, so Pressed must come before Selected; after
        // release the control shows Selected even while hovered.
        var state = !IsInteractable ? ControlState.Disabled
            : isPressed ? ControlState.Pressed
            : IsSelected ? ControlState.Selected
            : isHovered ? ControlState.Highlighted
            : ControlState.Normal;
        if (instant || force || state != State)
            Enter(state, instant);
    }

    /// <summary>Whether the event is one that a usable control acts on.</summary>
    protected bool Answers(PointerEvent pointer) => pointer.Button == PointerButton.Left && IsActiveAndEnabled && IsInteractable;

    protected virtual void DoStateTransition(ControlState state, bool instant)
    {
        if (Transition == ControlTransition.ColorTint && TargetGraphic != null)
            TargetGraphic.CrossFadeTint(Colors.For(state) * Colors.Multiplier, instant ? 0 : Colors.FadeDuration);
        else if (Transition == ControlTransition.SpriteSwap)
            Image?.OverrideSprite = Sprites.For(state);
    }

    /// <summary>Forgets the pointer, whose release or exit will not be heard.</summary>
    protected virtual void Release()
    {
        // Cleared before deselecting, so that a refresh set off by the deselection no longer sees
        // them.
        isHovered = isPressed = false;
        Deselect();
    }

    /// <summary>
    /// Instant also enters an unchanged state, so the look is applied without a fade.
    /// </summary>
    protected override void WhenEnabled() => RefreshState(instant: true);

    /// <summary>
    /// A new parent can bring other groups, and so another answer from IsInteractable.
    /// </summary>
    protected override void WhenParentChanged() => RefreshState();

    protected override void WhenDisabled()
    {
        Release();
        // Goes by the control's own setting; groups are asked again when it is next enabled.
        Enter(Interactable ? ControlState.Normal : ControlState.Disabled, instant: true);
    }

    private void Enter(ControlState state, bool instant)
    {
        State = state;
        DoStateTransition(state, instant);
        StateChanged?.Invoke(state);
    }
}
