namespace Quorrel.UI;

/// <summary>Measures its object by the text of the rich text on it, and takes no touches itself.</summary>
public class RichTextWidgetBounds : ProceduralBounds
{
    public override Bounds GenerateBounds() =>
        GetComponent<RichTextWidget>() is { } widget ? widget.GetBounds() : new Bounds(Transform.Position, Vector3.Zero);

    protected override void OnReset()
    {
        base.OnReset();
        HasInput = false;
    }
}
