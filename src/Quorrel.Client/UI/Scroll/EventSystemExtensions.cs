namespace Quorrel.UI;

/// <summary>Drag distances that feel the same on screens of any density.</summary>
public static class EventSystemExtensions
{
    /// <summary>Raises the drag threshold on a screen denser than the base; it is never lowered.</summary>
    public static void AdjustDragThreshold(float baseDpi) =>
        PointerEvents.DragThreshold = Math.Max(PointerEvents.DragThreshold, (int)(Display.Dpi / baseDpi * PointerEvents.DragThreshold));

    /// <summary>How far the pointer moved along an axis in its last frame, scaled by the density.</summary>
    public static float AdjustDelta(this PointerEvent pointer, CanvasAxis axis, float baseDpi) =>
        Math.Abs(pointer.Delta[(int)axis]) * Display.Dpi / baseDpi;

    /// <summary>The direction of the whole drag.</summary>
    public static Direction GetSwipeDirection(this PointerEvent pointer) => (pointer.Position - pointer.PressPosition).GetDirection();
}
