using Quorrel.LegacyUI;

namespace KorvaneLib;

/// <summary>A button whose pressed look lasts while the finger is down, and that lets go once its screen stops taking input.</summary>
public class PressedButton : Button
{
    public override bool ContainsPoint(Vector2 point) => Disabled ? Selected && base.ContainsPoint(point) : base.ContainsPoint(point);

    public override bool CanTouchEnded() => Selected;

    protected override void OnAwake()
    {
        ScaleOnTouch = false;
        SelectedPreset ??= NormalPreset;
        base.OnAwake();
        GameController.RegisterUpdateCallback(this, late: true);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (Selected && !CheckInputs())
            UnTouch();
    }

    protected override void OnActiveChanged(bool enabled)
    {
        if (!enabled && Selected)
            UnTouch();
        base.OnActiveChanged(enabled);
    }
}
