namespace Quorrel.LegacyUI;

/// <summary>Takes part in input over everything its object tree draws, and hears every held move inside it.</summary>
public class WidgetBlockInput : Widget
{
    protected override void OnAwake()
    {
        base.OnAwake();
        MoveEventInside = true;
        UseMaxBounds = true;
    }
}
