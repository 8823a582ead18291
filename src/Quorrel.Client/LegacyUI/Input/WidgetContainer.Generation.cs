/*
 * Turns the frame's touch or mouse state into one InputData for a container, or null when there is
 * nothing to act on. ReadTouch is tried first, and ReadMouse only when it gives null;
 * GenerateInputData then marks long presses and records the last position for the input's phase.
 * The long-press timer is static, so containers that read input in the same frame add to one
 * value, while prevMousePosition belongs to the container.
 */
using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.LegacyUI;

public partial class WidgetContainer
{
    /// <summary>Seconds the current press has been held, or -1 once it was reported as long. One value for all containers.</summary>
    private static float longPressTimer;

    /// <summary>Reads this frame's input: a scheduled one, else touch 0, else the mouse.</summary>
    protected internal InputData? GenerateInputData()
    {
        try
        {
            if (Camera.Main is not { } camera || camera.PixelWidth <= 0 || camera.PixelHeight <= 0)
                return null;
            if (Sprite2dInput.TryGetInput(out var scheduled))
                return scheduled;

            var input = ReadTouch(camera) ?? ReadMouse(camera);
            if (input is null || input.IsStale)
            {
                if (input is null)
                    longPressTimer = 0;
                return null;
            }

            // A press is reported as long once: at 0.25 s a frame the timer reads 0.25, then 0.5,
            // which meets the threshold. The -1 then skips this branch until a release or a frame
            // without input sets the timer back to 0.
            if (input.IsHeld && longPressTimer >= 0)
            {
                longPressTimer += Clock.SmoothDeltaTime;
                if (longPressTimer >= LONG_PRESS_THRESHOLD)
                    (input.IsLongPress, longPressTimer) = (true, -1);
            }
            else if (input.IsUp)
            {
                longPressTimer = 0;
            }

            // Down is tested before held because a press frame sets both; the other way round, its
            // position would land in LastHeldTouchPos.
            if (input.IsUp)
                InputData.LastUpTouchPos = input.TouchPos;
            else if (input.IsDown)
                InputData.LastDownTouchPos = input.TouchPos;
            else if (input.IsHeld)
                InputData.LastHeldTouchPos = input.TouchPos;
            return input;
        }
        catch (Exception failure)
        {
            KVLog.E(LogCat.UI, "Failed to generate input data: {0}", failure);
            KVLog.F(LogCat.UI, failure, "{0}", failure.Message);
            longPressTimer = 0;
            return null;
        }
    }

    private static InputData? ReadTouch(Camera camera)
    {
        if (Input.TouchCount == 0)
            return null;
        var touch = Input.GetTouch(0);
        // Any other phase gives null, so the caller goes on to read the mouse.
        if (touch.Phase is not (TouchPhase.Began or TouchPhase.Moved or TouchPhase.Ended))
            return null;

        var input = At(camera, touch.Position);
        (input.IsHeld, input.IsDown, input.IsUp, input.touch) =
            (touch.Phase is TouchPhase.Began or TouchPhase.Moved, touch.Phase == TouchPhase.Began, touch.Phase == TouchPhase.Ended, touch);
        return input;
    }

    private InputData? ReadMouse(Camera camera)
    {
        var held = Input.GetMouseButton(PointerButton.Left);
        var up = Input.GetMouseButtonUp(PointerButton.Left);
        var down = Input.GetMouseButtonDown(PointerButton.Left);
        var pointer = Input.MousePosition;
        // The threshold is a squared distance, so 100 means more than 10 units: from (0, 0), a
        // pointer at (6, 8) has not moved, one at (8, 8) has. The first reading counts as a move.
        var moved = prevMousePosition is not { } previous
            || Vector2.DistanceSquared(previous.XY(), pointer) > MOUSE_HOOVER_THRESHOLD;
        var active = held || up || Input.ScrollDelta != Vector2.Zero;
        if (!moved && !active)
            return null;

        var input = At(camera, pointer);
        (input.IsHeld, input.IsUp, input.IsDown, input.IsMouseMove, input.ScrollDelta) = (held || down, up, down, moved, Input.ScrollDelta);
        // Stored only when an input is returned, so slow drift adds up over the skipped frames
        // until it passes the threshold.
        prevMousePosition = pointer.ToVector3();
        return input;
    }

    private static InputData At(Camera camera, Vector2 screen)
    {
        var world = camera.ScreenToWorldPoint(screen);
        return new InputData { ScreenPos = screen, WorldPos = world };
    }
}
