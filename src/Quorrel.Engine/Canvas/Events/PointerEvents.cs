namespace Quorrel.Engine;

/// <summary>Turns the polled input into calls on the objects under the pointer, and keeps the selection that typing goes to.</summary>
public static class PointerEvents
{
    private static readonly PointerPress[] Presses = [new(PointerButton.Left), new(PointerButton.Right), new(PointerButton.Middle)];
    private static readonly PointerHover Hover = new();
    private static readonly List<Collider2D> Colliders = [];
    private static SceneObject? selected;
    private static PointerHit lastHit;
    private static long targetChanges;
    private static long lastHitChanges = -1;

    /// <summary>Off, nothing on any canvas answers.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>How many pixels a pressed pointer must travel before it drags.</summary>
    public static int DragThreshold { get; set; } = 10;

    /// <summary>Whether a graphic lies under the pointer, with no <see cref="PointerCover"/> before it, so that the world should leave it alone.</summary>
    public static bool IsPointerOverCanvas => RaycastCanvases(Input.MousePosition).Target is not null;

    public static SceneObject? Selected
    {
        get => selected != null ? selected : null;
        set
        {
            if (ReferenceEquals(selected, value))
                return;

            var previous = selected;
            selected = value;
            Handlers.Send<ISelectHandler, object?>(previous, null, static (handler, _) => handler.OnDeselect());
            Handlers.Send<ISelectHandler, object?>(selected, null, static (handler, _) => handler.OnSelect());
        }
    }

    /// <summary>The front-most graphic at a screen point or, failing that, a collider in the world whose object handles the pointer.</summary>
    public static PointerHit Raycast(Vector2 screenPoint) =>
        RaycastCanvases(screenPoint) is { Target: not null } hit ? hit : RaycastWorld(screenPoint);

    internal static void Process()
    {
        var isPresent = Enabled && Input.IsMouseInside;
        var hit = !isPresent ? default : IsStill() ? lastHit : Raycast(Input.MousePosition);
        (lastHit, lastHitChanges) = (hit, isPresent ? targetChanges : -1);
        foreach (var press in Presses)
            press.Track(hit);

        var pointer = Presses[0].Event;
        Hover.MoveTo(hit.Target, pointer);
        foreach (var press in Presses)
            press.Process();

        if (pointer.ScrollDelta != Vector2.Zero)
            Handlers.Bubble<IWheelHandler>(hit.Target, pointer, static (handler, e) => handler.OnWheel(e));

        for (var i = 0; Enabled && i < Input.Keystrokes.Count; i++)
            Handlers.Send<IKeyHandler, Keystroke>(Selected, Input.Keystrokes[i], static (handler, stroke) => handler.OnKeystroke(stroke));
    }

    /// <summary>
    /// Notes a change that may put another object under a pointer that rests: something moved, showed, hid or was made anew, or one
    /// of the settings that decide what the pointer finds changed, as when a cover starts taking the pointer with no pixel changing.
    /// </summary>
    internal static void NoteTargetsChanged() => targetChanges++;

    internal static void NoteTargetsChanged<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
            targetChanges++;
        setting = value;
    }

    /// <summary>
    /// Whether the pointer rests, no button is down or let go, and nothing that decides what it finds changed since the last frame's
    /// hit: the same object is under it, and a window at rest need not search the whole screen for it again in every frame. A change
    /// of look alone, as an animated icon's pose or a countdown's text, leaves it where it was.
    /// </summary>
    private static bool IsStill()
    {
        if (lastHitChanges != targetChanges || Input.MouseDelta != Vector2.Zero || Input.ScrollDelta != Vector2.Zero
            || (lastHit.Target is { } target && target == null))
            return false;

        foreach (var press in Presses)
        {
            if (Input.GetMouseButton(press.Event.Button) || Input.GetMouseButtonUp(press.Event.Button))
                return false;
        }

        return true;
    }

    private static PointerHit RaycastCanvases(Vector2 screenPoint)
    {
        Canvas? front = null;
        PointerHit hit = default;
        for (var i = 0; i < Canvas.All.Count; i++)
        {
            var canvas = Canvas.All[i];
            if (!canvas.HasOwnEntry || (front is not null && !IsInFront(canvas, front)) || PointerCover.Hides(canvas, screenPoint))
                continue;

            var world = canvas.ScreenToWorld(screenPoint);
            if (CanvasTree.Raycast(canvas.Transform, world) is { } graphic)
                (front, hit) = (canvas, new PointerHit(graphic.SceneObject, world));
        }

        return hit;
    }

    private static bool IsInFront(Canvas canvas, Canvas other) =>
        canvas.IsOverlay != other.IsOverlay ? canvas.IsOverlay
        : canvas.CameraDepth != other.CameraDepth ? canvas.CameraDepth > other.CameraDepth
        : Renderer.CompareDrawOrder(canvas, other) > 0;

    private static PointerHit RaycastWorld(Vector2 screenPoint)
    {
        if (Camera.Main is not { } camera)
            return default;

        var world = camera.ScreenToWorldPoint(screenPoint) with { Z = 0 };
        Colliders.Clear();
        Collider2D.OverlapPoint(world.XY(), Colliders);
        foreach (var collider in Colliders)
        {
            if ((Handlers.Find<IPointerDownHandler>(collider.SceneObject)
                ?? Handlers.Find<IPointerClickHandler>(collider.SceneObject)) is not null)
                return new PointerHit(collider.SceneObject, world);
        }

        return default;
    }
}
