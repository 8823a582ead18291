namespace Quorrel.Engine;

public class CanvasButton : CanvasControl, IPointerClickHandler
{
    public event Action? Clicked;

    /// <summary>Raises <see cref="Clicked"/>, whether or not the button is usable.</summary>
    public void Click() => Clicked?.Invoke();

    public void RemoveClickListeners() => Clicked = null;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (!Answers(pointer))
            return;
        Deselect();
        Click();
    }
}
