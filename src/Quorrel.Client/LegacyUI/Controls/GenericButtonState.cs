/*
 * Paints up to three sprites from a list of colour sets keyed by state. WhenCreated subscribes
 * OnPressed to the Button on the same object and applies Normal, so the list needs its entries by
 * then; a subclass can add them before calling the base method. The other handlers only choose a
 * state and leave the change to ApplyState.
 */
namespace KorvaneLib;

/// <summary>Colours a button's icon and background by state; each click toggles between normal and pressed.</summary>
public class GenericButtonState : SceneBehaviour
{
    private Button? button;

    public enum StateName
    {
        Normal,
        Pressed,
        Disabled,
    }

    /// <summary>
    /// Not read in this class: ChatPanelButtonState uses it to decide whether to add a Normal entry
    /// from the sprites' own colours.
    /// </summary>
    public bool defaultAsNormalState { get; set; } = true;

    public ToolkitSprite? icon { get; set; }

    public ToolkitSprite? background { get; set; }

    public ToolkitSprite? selectedBackground { get; set; }

    public List<GenericColorState> colorStates { get; init; } = [];

    /// <summary>
    /// Null until a state with an entry has been applied; until then presses and releases do
    /// nothing.
    /// </summary>
    public GenericColorState? currentState { get; private set; }

    public void ApplyState(StateName state)
    {
        // The first entry for the state wins. Without one, the colours and currentState both stay
        // as they were.
        if (colorStates.Find(each => each.state == state) is not { } found)
            return;
        found.Apply(icon, background, selectedBackground);
        currentState = found;
    }

    public virtual void OnPressed(Button pressed)
    {
        // Disabled matches neither branch, so a press leaves it in place.
        if (currentState?.state == StateName.Normal)
            ApplyState(StateName.Pressed);
        else if (currentState?.state == StateName.Pressed)
            ApplyState(StateName.Normal);
    }

    public void OnReleased()
    {
        // Disabled outlasts a release, and stays until OnEnabled or a direct ApplyState replaces
        // it.
        if (currentState is not null && currentState.state != StateName.Disabled)
            ApplyState(StateName.Normal);
    }

    public bool IsPressed() => currentState?.state == StateName.Pressed;

    public virtual void OnEnabled() => ApplyState(StateName.Normal);

    public virtual void OnDisabled() => ApplyState(StateName.Disabled);

    protected override void WhenCreated()
    {
        button = GetComponent<Button>();
        if (button == null)
            return;
        button.OnTouched += OnPressed;
        ApplyState(StateName.Normal);
    }

    public class GenericColorState
    {
        public StateName state { get; set; }

        public Color iconColor { get; set; } = Color.White;

        public Color backgroundColor { get; set; } = Color.White;

        public Color selectedBackgroundColor { get; set; } = Color.White;

        public virtual void Apply(ToolkitSprite? icon, ToolkitSprite? background, ToolkitSprite? selectedBackground)
        {
            icon?.Color = iconColor;
            background?.Color = backgroundColor;
            selectedBackground?.Color = selectedBackgroundColor;
        }
    }
}
