using Quorrel.LegacyUI;
using static Quorrel.LegacyUI.UITypes;

namespace KorvaneLib;

/// <summary>The knob of a slider: a button that is dragged and never clicks.</summary>
public class SliderButton : Button
{
    private bool isSliding;

    public Slider? ParentSlider { get; set; }

    public void Init(Slider slider) => ParentSlider = slider;

    public override bool CanUpdate() => isSliding && base.CanUpdate();

    public override void OnTouchBegan(InputData data)
    {
        base.OnTouchBegan(data);
        isSliding = true;
        MoveEventInside = true;

        // Without a selected press the button neither cancels on a move nor clicks on release.
        Selected = false;
    }

    public override void OnTouchMoved(InputData data)
    {
        base.OnTouchMoved(data);
        if (isSliding && ParentSlider != null)
            ParentSlider.OnKnobMoved(data.TouchPos);
    }

    public override void OnTouchEnded(InputData data)
    {
        base.OnTouchEnded(data);
        if (ParentSlider == null || !isSliding)
            return;
        isSliding = false;
        ParentSlider.OnKnobReleased();
        UnTouch();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        GameController.RegisterUpdateCallback(this);
    }
}
