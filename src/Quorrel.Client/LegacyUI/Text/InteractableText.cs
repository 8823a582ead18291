namespace Quorrel.LegacyUI;

/// <summary>A canvas text that reports a click on it.</summary>
public class InteractableText : CanvasText, IPointerClickHandler
{
    public List<Action> onClick { get; } = [];

    public void OnPointerClick(PointerEvent pointer)
    {
        foreach (var listener in onClick.ToArray())
            listener.SafeInvoke();
    }
}
