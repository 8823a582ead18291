namespace Quorrel.Content;

/// <summary>Sizes and places for the kit's pieces. Each returns its piece, so that calls chain inside a composition.</summary>
internal static class KitLayout
{
    public static T Size<T>(this T piece, float side) where T : Component => piece.Size(side, side);

    public static T Size<T>(this T piece, float width, float height) where T : Component => piece.Width(width).Height(height);

    public static T Width<T>(this T piece, float width) where T : Component
    {
        var element = ElementOf(piece);
        (element.MinWidth, element.PreferredWidth, element.FlexibleWidth) = (width, width, 0);
        piece.GetComponent<ContentFitter>()?.FitWidth = false;
        piece.Rect().SetSize(CanvasAxis.Horizontal, width);
        return piece;
    }

    public static T Height<T>(this T piece, float height) where T : Component
    {
        var element = ElementOf(piece);
        (element.MinHeight, element.PreferredHeight, element.FlexibleHeight) = (height, height, 0);
        piece.GetComponent<ContentFitter>()?.FitHeight = false;
        piece.Rect().SetSize(CanvasAxis.Vertical, height);
        return piece;
    }

    /// <summary>Shares the width that the other children leave, by weight, whatever width it would want itself.</summary>
    public static T Grow<T>(this T piece, float weight = 1) where T : Component =>
        piece.With<T, LayoutElement>(element => (element.MinWidth, element.PreferredWidth, element.FlexibleWidth) = (0, 0, weight));

    /// <summary>Takes the height that the other children leave.</summary>
    public static T GrowDown<T>(this T piece, float weight = 1) where T : Component =>
        piece.With<T, LayoutElement>(element => element.FlexibleHeight = weight);

    /// <summary>Stays as narrow as its contents in a column.</summary>
    public static T Hug<T>(this T piece) where T : Component => piece.With<T, LayoutElement>(element => element.FlexibleWidth = 0);

    /// <summary>
    /// Pins the piece to a place in its parent, outside any row or column, so that it may also be moved by tweens. The distances
    /// run inwards from an edge, and right or up from the middle. Where it has no size it takes that of its contents.
    /// </summary>
    public static T At<T>(this T piece, Placement place, float x = 0, float y = 0) where T : Component
    {
        var (element, rect, anchor) = (ElementOf(piece), piece.Rect(), place.ToAnchor());
        element.IgnoreLayout = true;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = new Vector2(anchor.X == 1 ? -x : x, anchor.Y == 1 ? -y : y);
        return element is { PreferredWidth: >= 0, PreferredHeight: >= 0 }
            ? piece
            : piece.With<T, ContentFitter>(fitter =>
                (fitter.FitWidth, fitter.FitHeight) = (element.PreferredWidth < 0, element.PreferredHeight < 0));
    }

    /// <summary>
    /// Pins the piece as <see cref="At{T}"/> does, at a place named as a language written from the left sees it: in one written from
    /// the right it stands at the mirrored place, the same distances in. Corner pieces that share a sheet, as a close box and a help
    /// button, are placed so, or one would come to lie on the other.
    /// </summary>
    public static T AtReading<T>(this T piece, Placement place, float x = 0, float y = 0) where T : Component =>
        piece.At(place.ForReading(), x, y);

    /// <summary>The place as a language written from the left names it, mirrored for one written from the right.</summary>
    public static Placement ForReading(this Placement place) => Kit.RightToLeft ? place.Mirrored() : place;

    /// <summary>Pins the piece across the top, middle or bottom of its parent, at its whole width.</summary>
    public static T Across<T>(this T piece, Placement place, float y = 0, float margin = 0) where T : Component
    {
        var rect = piece.At(place, y: y).Rect();
        piece.GetComponent<ContentFitter>()?.FitWidth = false;
        (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin with { X = 0 }, rect.AnchorMax with { X = 1 });
        rect.SizeDelta = rect.SizeDelta with { X = -2 * margin };
        return piece;
    }

    /// <summary>Covers the parent, outside any row or column.</summary>
    public static T Fill<T>(this T piece, Insets insets = default) where T : Component
    {
        ElementOf(piece).IgnoreLayout = true;
        piece.GetComponent<ContentFitter>()?.DestroyNow();
        piece.Rect().Stretch(insets);
        return piece;
    }

    /// <summary>The padding of a row, column, card or panel.</summary>
    public static T Pad<T>(this T piece, Insets padding) where T : Component
    {
        piece.GetComponent<LayoutGroup>()!.Padding = padding;
        return piece;
    }

    public static T Gap<T>(this T piece, float spacing) where T : Component
    {
        piece.GetComponent<LineLayoutGroup>()!.Spacing = spacing;
        return piece;
    }

    /// <summary>
    /// A row that keeps its order in a language written from the right, for pieces that together read as one number, such as a
    /// level out of its most: "1/5" stays "1/5" there as well.
    /// </summary>
    public static T InNumberOrder<T>(this T piece) where T : Component
    {
        piece.GetComponent<RowLayoutGroup>()!.Reversed = false;
        return piece;
    }

    /// <summary>Where the children gather when they do not fill the piece.</summary>
    public static T Align<T>(this T piece, Placement place) where T : Component
    {
        // A row that runs from the right mirrors its own alignment; a column is turned to the reading side here.
        var group = piece.GetComponent<LayoutGroup>()!;
        group.ChildAlignment = Kit.RightToLeft && group is ColumnLayoutGroup ? place.Mirrored() : place;
        return piece;
    }

    /// <summary>The same place seen in a mirror: left and right trade places.</summary>
    public static Placement Mirrored(this Placement place) => place switch
    {
        Placement.TopLeft => Placement.TopRight,
        Placement.TopRight => Placement.TopLeft,
        Placement.Left => Placement.Right,
        Placement.Right => Placement.Left,
        Placement.BottomLeft => Placement.BottomRight,
        Placement.BottomRight => Placement.BottomLeft,
        _ => place,
    };

    /// <summary>Appends children, which join the piece's row or column if it is one.</summary>
    public static T Holding<T>(this T piece, params Component[] children) where T : Component
    {
        foreach (var child in children)
            piece.SceneObject.AddChild(child.SceneObject);
        return piece;
    }

    /// <summary>Lays children over the piece. One without a place fills it, or is centred if it has a size.</summary>
    public static T Over<T>(this T piece, params Component[] children) where T : Component
    {
        foreach (var child in children)
        {
            var element = ElementOf(child);
            if (!element.IgnoreLayout)
                _ = element.PreferredWidth > 0 ? child.At(Placement.Center) : child.Fill();
        }

        return piece.Holding(children);
    }

    public static RectTransform Rect(this Component piece) => (RectTransform)piece.Transform;

    /// <summary>
    /// Lets a list's window, sized beforehand at its tallest, shrink to the list's rows, so that its dialog closes up around a short
    /// list; while the list has no rows it keeps <paramref name="least"/> for what stands in their place.
    /// </summary>
    public static T ClosingUpOn<T>(this T window, UI.BaseScrollView list, float rowHeight, float least) where T : Component =>
        window.With(new ClosesUp(list, ElementOf(window), rowHeight, least));

    /// <summary>
    /// Keeps a panel round a scroll as tall as what scrolls and the panel's padding, down to <paramref name="least"/> where the room
    /// left is shorter, so that a short text stands in a short panel.
    /// </summary>
    public static T HuggingScrolled<T>(this T panel, UI.ScrollRect scroll, float least) where T : Component =>
        panel.With(new HugsScrolled(scroll, ElementOf(panel), 2 * Sizes.Gap, least));

    private static LayoutElement ElementOf(Component piece) => piece.GetComponent<LayoutElement>() ?? piece.SceneObject.Add<LayoutElement>();
}
