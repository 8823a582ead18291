namespace Quorrel.Engine;

// A call goes to the object that was hit, or else to its nearest ancestor that handles it, and there to every enabled handler.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Unlike the other calls, enter and exit reach every ancestor of the object under the pointer.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Told of a press that would become its drag if the pointer moved.</summary>
public interface IPrepareDragHandler
{
    void OnPrepareDrag(PointerEvent pointer);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}

/// <summary>This one decides which object takes a drag; the begin and the end go to the same object.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}

public interface ISelectHandler
{
    void OnSelect();

    void OnDeselect();
}

/// <summary>Hears what is typed while its object is the selected one.</summary>
public interface IKeyHandler
{
    void OnKeystroke(Keystroke stroke);
}
