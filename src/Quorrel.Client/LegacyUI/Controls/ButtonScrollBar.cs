using KorvaneLib;
using static Quorrel.LegacyUI.UITypes;
using Button = KorvaneLib.Button;

namespace Quorrel.LegacyUI;

/// <summary>
/// A button inside scrolling content. It presses only once the finger has rested on it for a moment, so that a scroll that happens
/// to start on it does not press it.
/// </summary>
public class ButtonScrollBar : Button
{
    public const float ELAPSED_TO_SELECT = 0.05f;

    private static float? maxDistanceToMoved;

    private float timePressed;
    private bool touchBegan;
    private InputData? touchPosBegan;

    /// <summary>How far, in screen pixels, the finger may drift before the press: a hundredth of the screen's width, in whole pixels.</summary>
    public static float MAX_DISTANCE_TO_MOVED => maxDistanceToMoved ??= Display.Width / 100;

    public override void OnTouchBegan(InputData data)
    {
        if (IsTouched() || Disabled)
            return;
        (timePressed, touchBegan, touchPosBegan) = (0, true, data);

        // The container sends this widget the rest of the touch; the button's own press waits for the finger to rest.
        IsTouching = true;
    }

    public override void OnTouchMoved(InputData data)
    {
        UnTouch();
        (touchBegan, timePressed) = (false, 0);
    }

    public override void OnTouchEnded(InputData data)
    {
        if (!IsTouched() || Disabled)
            return;
        base.OnTouchEnded(data);
        (touchBegan, timePressed, IsTouching) = (false, 0, false);
    }

    public virtual bool IsTouched() => touchBegan || Selected;

    /// <summary>Whether the finger left the button, or drifted from where it came down.</summary>
    public virtual bool HasMoved(InputData input)
    {
        if (touchPosBegan is not { } first)
            return false;
        if (!ContainsPoint(input.TouchPos))
            return true;
        return Vector2.Distance(first.ScreenPos, input.ScreenPos) > MAX_DISTANCE_TO_MOVED;
    }

    /// <summary>The finger has rested long enough: the press begins.</summary>
    public virtual void OnContinuedTouch()
    {
        if (touchPosBegan is { } first)
            base.OnTouchBegan(first);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        (touchBegan, timePressed) = (false, 0);
        GameController.RegisterUpdateCallback(this);
    }

    protected override void OnDie()
    {
        GameController.UnregisterUpdateCallback(this);
        base.OnDie();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Moved && openWidgetContainers.Count > 0
            && openWidgetContainers[0].GenerateInputData() is { } input && HasMoved(input) && IsTouched())
        {
            OnTouchMoved(input);
        }

        if (!touchBegan || Selected)
            return;
        timePressed += Clock.DeltaTime;
        if (timePressed >= ELAPSED_TO_SELECT)
            OnContinuedTouch();
    }
}
