using Quorrel.UI;

namespace Quorrel.Content;

// Windows on more than fits. Each takes the room that is left in its column, or the size it is given.
internal static partial class Kit
{
    private const float RowGap = 18;

    /// <summary>A column that scrolls. The game adds rows to its <see cref="CanvasScroller.Content"/>.</summary>
    public static ScrollRect Scroll(string name, params Component[] children)
    {
        var content = Column(children).Named("Content").Gap(RowGap).Align(Placement.Top)
            .With(new ContentFitter { FitHeight = true }).RectTransform;
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (Vector2.UnitY, Vector2.One, new Vector2(0.5f, 1));
        content.SizeDelta = Vector2.Zero;
        return Scroller(name, CanvasAxis.Vertical, content);
    }

    /// <summary>A row that scrolls sideways.</summary>
    public static ScrollRect ScrollAcross(string name, params Component[] children)
    {
        var content = Row(children).Named("Content").With(new ContentFitter { FitWidth = true }).RectTransform;
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (Vector2.Zero, Vector2.UnitY, new Vector2(0, 0.5f));
        content.SizeDelta = Vector2.Zero;
        return Scroller(name, CanvasAxis.Horizontal, content);
    }

    /// <summary>A recycling list, which the game gives a controller and a template for its rows.</summary>
    public static ScrollView List(string name, CanvasAxis axis = CanvasAxis.Vertical, float spacing = RowGap) =>
        Scroller(name, axis, content: null)
            .Add(new ScrollView { Direction = axis, Spacing = spacing, ScrollbarVisibility = ScrollbarVisibility.IfNeeded });

    /// <summary>Panels of one size to leaf through, with the neighbours showing smaller at the sides, in the language's reading order.</summary>
    public static CanvasPager Pager(string name, params Component[] panels) =>
        New(name, new NoopGraphic()).Grow().GrowDown()
            .Add(new CanvasPager { Spacing = Sizes.Margin, SideScale = 0.84f, Reversed = RightToLeft }).Holding(panels);

    private static ScrollRect Scroller(string name, CanvasAxis axis, RectTransform? content)
    {
        var isVertical = axis == CanvasAxis.Vertical;
        var viewport = Stack("Viewport").With(new CanvasMask());
        content?.SetParent(viewport, keepWorldPosition: false);

        var scroller = New(name, new NoopGraphic()).Over(viewport)
            .Add(new ScrollRect { Viewport = viewport, Content = content, Vertical = isVertical, Horizontal = !isVertical });
        if (!isVertical)
            return scroller.Grow();

        scroller.VerticalScrollbar = Scrollbar(scroller);
        return scroller.Grow().GrowDown();
    }

    // It hangs just outside the edge where the lines end, the right or in a language read from the right the left, in the margin
    // that every sheet and page has, so that the rows keep their whole width.
    private static CanvasScrollbar Scrollbar(Component host)
    {
        var handle = Disc("Handle", Color.White).Inked(InkRole.SoftText).Fill(new Insets(Sizes.Tight, 0));
        handle.Tint = Color.White.WithAlpha(0.45f);
        var bar = New("Scrollbar", new NoopGraphic()).Holding(handle).Add(new CanvasScrollbar { Handle = handle.RectTransform });
        host.Holding(bar);

        var rect = bar.RectTransform;
        if (RightToLeft)
        {
            (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.UnitY);
            rect.SetOffsets(new Vector2(2 - Sizes.Margin, 0), Vector2.Zero);
        }
        else
        {
            (rect.AnchorMin, rect.AnchorMax) = (Vector2.UnitX, Vector2.One);
            rect.SetOffsets(Vector2.Zero, new Vector2(Sizes.Margin - 2, 0));
        }

        return bar;
    }
}
