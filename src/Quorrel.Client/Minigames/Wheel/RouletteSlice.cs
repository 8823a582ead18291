/*
 * Holds one slice's current and selected flags and redraws its label and colour from them. The
 * wheel calls Init with the slice's list index, then resets the slice when play starts, moves the
 * current flag as slices pass the pointer, and selects one slice when it stops. Each of those
 * calls ends in UpdateSlice, whose text and colour come from virtual methods that a subclass can
 * replace.
 */
using Quorrel.LegacyUI;

namespace Quorrel.Minigames;

/// <summary>One slice of the prize wheel: its label, its colour for each state, its knob, and the lights or shadow after a spin.</summary>
public class RouletteSlice : Node
{
    private ToolkitText? label;
    private ToolkitSprite? sliceSprite;
    private ToolkitText? positionLabel;
    private SceneObject? lights;
    private ToolkitSprite? shadow;

    public int SliceId { get; private set; }

    public bool IsCurrent { get; private set; }

    public bool IsSelected { get; private set; }

    /// <summary>Each list needs at least one colour; a slice takes the entry at its id modulo the list's length.</summary>
    public List<Color> NormalColor { get; set; } = [Color.White];

    public List<Color> CurrentColor { get; set; } = [Color.White];

    public List<Color> SelectedColor { get; set; } = [Color.White];

    public Roulette? Roulette { get; private set; }

    public RouletteKnob? Knob { get; private set; }

    public ToolkitText? Label => label;

    public ToolkitSprite? SliceSprite => sliceSprite;

    public virtual void Init(Roulette roulette, int id)
    {
        (Roulette, SliceId) = (roulette, id);
        label = GetChildLabel("LabelSlice");
        sliceSprite = GetComponent<ToolkitSprite>();
        // The child's name must carry the slice's id: slice 3 looks for "Knob3". While Knob is
        // null, SetKnobCollision does nothing.
        Knob = GetChildWidget<RouletteKnob>(string.Format(Locales.CI, "Knob{0}", id));
        SetKnobCollision(false);
        positionLabel = GetChildLabel("LabelSlicePosition");
        if (positionLabel != null)
        {
            positionLabel.Text = LocalesExtensions.Digits(id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            positionLabel.SetActive(false);
        }

        lights = GetChildSceneObject("Lights");
        lights?.SetActive(false);
        shadow = GetChildSprite("Shadow");
        shadow?.SetActive(false);
        // Runs last because it draws through the label, sprite and id assigned above.
        UpdateSlice();
    }

    public virtual void ResetSlice()
    {
        (IsCurrent, IsSelected) = (false, false);
        UpdateSlice();
    }

    public void SetCurrent(bool current)
    {
        IsCurrent = current;
        UpdateSlice();
    }

    /// <summary>
    /// Redraws before calling OnSelected, so an override of that hook starts from a slice already
    /// in its selected look.
    /// </summary>
    public void SetSelected()
    {
        IsSelected = true;
        UpdateSlice();
        OnSelected();
    }

    public virtual void UpdateSlice()
    {
        label?.Text = GetLabelText();
        sliceSprite?.Color = GetSliceColor();
    }

    public virtual Color GetSliceColor()
    {
        // Selected is tested first because the wheel selects the slice that is normally still
        // current.
        var colors = IsSelected ? SelectedColor : IsCurrent ? CurrentColor : NormalColor;
        // With two colours, slice 5 takes entry 5 % 2 = 1, so neighbouring slices alternate.
        return colors[SliceId % colors.Count];
    }

    public virtual string GetLabelText() => LocalesExtensions.Digits(SliceId.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public virtual void OnSelected()
    {
    }

    public void SetKnobCollision(bool enable) => Knob?.SetCollisions(enable);

    /// <summary>After a spin: the selected slice lights up, the others fall into shadow at their own sorting order.</summary>
    public virtual void HighlightSelectedSlice()
    {
        if (IsSelected)
        {
            lights?.SetActive(true);
            return;
        }

        if (shadow != null)
        {
            // Read before activation and written back after it, so any change of order that
            // activation causes is undone.
            var order = shadow.SortingOrder;
            shadow.SetActive(true);
            shadow.SortingOrder = order;
        }
    }

    public void ShowPosition(bool show) => positionLabel?.SetActive(show);
}
