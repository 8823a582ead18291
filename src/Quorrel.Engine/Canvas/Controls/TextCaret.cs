/*
 * Draws either a blinking caret or a steady selection, depending on whether the two indices given
 * to Place are equal. Place also restarts the blink, EveryFrame requests a redraw at each flip,
 * and Draw asks the text's layout for the rectangles.
 */
namespace Quorrel.Engine;

/// <summary>The blinking caret and the selection, drawn over the text of a field.</summary>
internal sealed class TextCaret : Graphic
{
    public const float Width = 3;

    private const float BlinkSeconds = 1.06f;
    private const float SelectionAlpha = 0.25f;

    private readonly CanvasText text;
    private readonly List<Rect> selection = [];
    private int anchor;
    private int index;
    private float movedAt;

    public TextCaret(CanvasText text)
    {
        this.text = text;
        RaycastTarget = false;
    }

    private bool wasLit;

    public void Place(int from, int to)
    {
        (anchor, index, movedAt) = (from, to, Clock.RealTime);
        MarkChanged();
    }

    /// <summary>
    /// Lit for the first 0.53 s after a move and dark for the next, so the caret stays visible
    /// while someone types.
    /// </summary>
    private bool IsLit => (Clock.RealTime - movedAt) % BlinkSeconds < BlinkSeconds / 2;

    protected override void EveryFrame()
    {
        base.EveryFrame();
        if (anchor != index)
            return;
        if (IsLit != wasLit)
        {
            wasLit = !wasLit;
            MarkChanged();
        }

        var intoBlink = (Clock.RealTime - movedAt) % (BlinkSeconds / 2);
        // Asks for a frame by the next flip: 0.7 s after a move, 0.17 s of the dark half has
        // passed and 0.36 s remains.
        FrameLoop.AskFrameWithin(BlinkSeconds / 2 - intoBlink);
    }

    protected internal override void Draw(DrawContext context, Color color)
    {
        color *= text.Color;
        // The layout's rectangles are in the text's own space, so they scroll with it.
        context.SetTransform(text.Transform.LocalToWorld);
        if (anchor != index)
        {
            selection.Clear();
            text.Layout.SelectionRects(Math.Min(anchor, index), Math.Max(anchor, index), selection);
            foreach (var rect in selection)
                context.FillRect(rect, color with { A = color.A * SelectionAlpha });
        }
        else if (IsLit)
        {
            context.FillRect(text.Layout.CaretRect(index) with { Width = Width }, color);
        }
    }
}
