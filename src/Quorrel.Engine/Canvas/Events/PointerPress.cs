/*
 * PointerEvents calls Track on every button before it calls Process on any, so handlers see this
 * frame's position and hit. Press looks up the objects that will take the click, the up and the
 * drag, and Drag and Release work from those stored objects, wherever the pointer has gone since.
 */
namespace Quorrel.Engine;

/// <summary>Follows one pointer button from its press to its release, which ends in a click or a drag.</summary>
internal sealed class PointerPress(PointerButton button)
{
    private SceneObject? pressed;
    private SceneObject? clickable;
    private SceneObject? draggable;

    public PointerEvent Event { get; } = new() { Button = button, PointerId = (int)button };

    public void Track(PointerHit hit)
    {
        // A mouse often reports its release a frame after its last movement; a flick must not read as a standstill for that.
        var keepsFlick = Input.GetMouseButtonUp(button) && Input.MouseDelta == Vector2.Zero;
        if (!keepsFlick)
            Event.Delta = Input.MouseDelta;
        Event.Position = Input.MousePosition;
        Event.ScrollDelta = Input.ScrollDelta;
        Event.CurrentHit = hit;
    }

    public void Process()
    {
        if (Input.GetMouseButtonDown(button))
            Press();
        else if (Input.MouseDelta != Vector2.Zero && draggable != null)
            Drag();

        // Not an else: a press and release within one frame still gives down, up and click.
        if (Input.GetMouseButtonUp(button))
            Release();
    }

    private void Press()
    {
        var target = Event.CurrentHit.Target;
        Event.PressPosition = Event.Position;
        Event.PressHit = Event.CurrentHit;
        Event.Delta = Vector2.Zero;
        Event.UsesDragThreshold = true;

        // Runs before the down handlers, so that a selection made by one of them is kept.
        if (button == PointerButton.Left && !ReferenceEquals(Handlers.Find<ISelectHandler>(target), PointerEvents.Selected))
            PointerEvents.Selected = null;

        clickable = Handlers.Find<IPointerClickHandler>(target);
        // A click handler without a down handler above or on the target still hears the up.
        pressed = Handlers.Find<IPointerDownHandler>(target) ?? clickable;
        draggable = Handlers.Find<IDragHandler>(target);
        Handlers.Send<IPointerDownHandler>(pressed, Event, static (handler, e) => handler.OnPointerDown(e));
        Handlers.Send<IPrepareDragHandler>(draggable, Event, static (handler, e) => handler.OnPrepareDrag(e));
    }

    private void Drag()
    {
        if (!Event.IsDragging)
        {
            // With a threshold of 10, moving from (100, 100) to (106, 108) is exactly 10 pixels
            // and starts the drag.
            if (Event.UsesDragThreshold && Vector2.Distance(Event.Position, Event.PressPosition) < PointerEvents.DragThreshold)
                return;

            Event.IsDragging = true;
            // A drag gives up the click, even if it ends where it began.
            clickable = null;
            Handlers.Send<IBeginDragHandler>(draggable, Event, static (handler, e) => handler.OnBeginDrag(e));
            if (!ReferenceEquals(pressed, draggable))
                LetGo();
        }

        Handlers.Send<IDragHandler>(draggable, Event, static (handler, e) => handler.OnDrag(e));
    }

    private void Release()
    {
        LetGo();
        // Compares the handling objects, not the hits, so sliding between two children of one
        // button still clicks.
        if (!Input.WasCanceled && ReferenceEquals(clickable, Handlers.Find<IPointerClickHandler>(Event.CurrentHit.Target)))
            Handlers.Send<IPointerClickHandler>(clickable, Event, static (handler, e) => handler.OnPointerClick(e));
        if (Event.IsDragging)
            Handlers.Send<IEndDragHandler>(draggable, Event, static (handler, e) => handler.OnEndDrag(e));

        Event.IsDragging = false;
        clickable = draggable = null;
    }

    private void LetGo()
    {
        Handlers.Send<IPointerUpHandler>(pressed, Event, static (handler, e) => handler.OnPointerUp(e));
        // Keeps Release from sending a second up after a drag has already sent it.
        pressed = null;
    }
}
