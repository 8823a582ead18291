/*
 * Walks a canvas's objects recursively, reading each one's components into an Element on the way.
 * Drawing carries the alpha down as a product and brings the drawn areas back up, storing them in
 * TreeArea so that a later partial redraw can pass over a branch and still know its extent.
 * Raycasting visits children in the opposite order, so that the topmost graphic answers. Both
 * enter children through TryEnter, which keeps what is drawn and what is hit in step.
 */
using SkiaSharp;

namespace Quorrel.Engine;

/// <summary>The two walks over the objects of a canvas: back to front to draw them, front to back to find one under the pointer.</summary>
internal static class CanvasTree
{
    /// <summary>
    /// Below this the element and its children are left out: groups of 0.04 within 0.04 give
    /// 0.0016, under the limit of about 0.00195.
    /// </summary>
    private const float FaintestAlpha = 1 / 512f;

    public static void Draw(Transform root, DrawContext context, float alpha)
    {
        if (!PictureLog.IsTreeOutsidePart(root.SceneObject))
            Draw(new Element(root), context, alpha);
    }

    /// <summary>
    /// Only the groups above the root are asked here; the walk asks the root's own group and those
    /// beneath.
    /// </summary>
    public static Graphic? Raycast(Transform root, Vector3 world) =>
        CanvasGroup.AllowsRaycasts(root.Parent) ? Raycast(new Element(root), world) : null;

    /// <summary>Draws the element and what lies beneath it, and notes where all of it drew.</summary>
    private static void Draw(in Element element, DrawContext context, float alpha)
    {
        alpha *= element.Group?.Alpha ?? 1;
        if (alpha < FaintestAlpha)
            return;

        var item = element.Transform.SceneObject;
        // A mask that hides its graphic still clips with it further down.
        if (element.Graphic is { } graphic && element.Mask is not { ShowGraphic: false } && !PictureLog.IsOutsidePart(item))
        {
            // The log's owner is swapped only around this graphic and then put back, since
            // children set their own.
            var outer = PictureLog.Owner;
            PictureLog.Owner = item;
            if (PictureLog.IsOwnerChanged)
            {
                graphic.Material?.NoteUser(PictureLog.Owner);
            }

            context.SetTransform(element.Transform.LocalToWorld);
            graphic.Render(context, alpha);
            PictureLog.Owner = outer;
        }

        // Read even when the graphic was passed over just now, so the tree's area still counts
        // where it drew before.
        var area = element.Graphic is null ? SKRectI.Empty : item.DrawnArea;
        if (element.Mask is null)
        {
            item.TreeArea = Union(area, DrawChildren(element.Transform, context, alpha, cutouts: null));
            return;
        }

        // Two passes over the same children: ordinary ones clipped to the mask, then cutouts
        // clipped to its outside. Cutouts therefore draw after their ordinary siblings, whatever
        // the hierarchy order.
        area = Union(area, DrawMasked(element, context, alpha, cutouts: false));
        item.TreeArea = Union(area, DrawMasked(element, context, alpha, cutouts: true));
    }

    private static SKRectI DrawMasked(in Element element, DrawContext context, float alpha, bool cutouts)
    {
        // Spares a save, a clip and a second walk when there are no cutouts.
        if (cutouts && !HasCutoutChild(element.Transform))
            return SKRectI.Empty;

        context.Save();
        try
        {
            context.SetTransform(element.Transform.LocalToWorld);
            element.Mask!.Clip(context, element.Graphic, outside: cutouts);
            return DrawChildren(element.Transform, context, alpha, cutouts);
        }
        finally
        {
            // Lifts the clip even if a child throws, or it would cut whatever is drawn next.
            context.Restore();
        }
    }

    /// <summary>
    /// Draws the children, and gives where they and what lies beneath them drew. A child none of whose tree changed or drew in the
    /// part being drawn is passed over whole.
    /// </summary>
    private static SKRectI DrawChildren(Transform parent, DrawContext context, float alpha, bool? cutouts)
    {
        var area = SKRectI.Empty;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var transform = parent.GetChild(i);
            var item = transform.SceneObject;
            if (!item.ActiveSelf)
                continue;

            // Asked before the components are read, and without regard to cutouts: under a mask
            // both passes may add this area, which a union absorbs.
            if (PictureLog.IsTreeOutsidePart(item))
            {
                area = Union(area, item.TreeArea);
            }
            else if (TryEnter(transform, out var child) && (cutouts is null || cutouts == child.IsCutout))
            {
                Draw(child, context, alpha);
                area = Union(area, item.TreeArea);
            }
        }

        return area;
    }

    /// <summary>
    /// An empty area must not take part: joined with (10, 10, 20, 20), the corner at 0 would
    /// stretch the result to (0, 0, 20, 20).
    /// </summary>
    private static SKRectI Union(SKRectI a, SKRectI b) =>
        a.IsEmpty ? b : b.IsEmpty ? a : new SKRectI(Math.Min(a.Left, b.Left), Math.Min(a.Top, b.Top), Math.Max(a.Right, b.Right), Math.Max(a.Bottom, b.Bottom));

    private static bool HasCutoutChild(Transform parent)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (TryEnter(parent.GetChild(i), out var child) && child.IsCutout)
                return true;
        }

        return false;
    }

    private static Graphic? Raycast(in Element element, Vector3 world)
    {
        if (element.Group is { BlocksRaycasts: false } || element.Canvas is { TakesPointer: false })
            return null;

        // Being outside does not end the search, since without a mask children may reach beyond
        // their parent's rectangle and still be hit.
        var isInside = element.Transform is RectTransform rect && Contains(rect, world, element.Graphic?.RaycastMargin ?? 0);
        for (var i = element.Transform.ChildCount - 1; i >= 0; i--)
        {
            if (TryEnter(element.Transform.GetChild(i), out var child)
                && (element.Mask is null || isInside != child.IsCutout)
                && Raycast(child, world) is { } hit)
            {
                return hit;
            }
        }

        return isInside && element.Graphic is { RaycastTarget: true } ? element.Graphic : null;
    }

    /// <summary>
    /// A transform that cannot be inverted, such as one scaled to zero, is never hit. The margin
    /// widens each side in local units: 100 wide with a margin of 10 answers across 120.
    /// </summary>
    private static bool Contains(RectTransform rect, Vector3 world, float margin) =>
        Matrix3x2.Invert(rect.LocalToWorld, out var toLocal)
        && Rect.FromCenter(rect.Rect.Center, rect.Rect.Size + new Vector2(2 * margin)).Contains(Vector2.Transform(world.XY(), toLocal));

    private static bool TryEnter(Transform transform, out Element element)
    {
        element = default;
        if (!transform.SceneObject.ActiveSelf)
            return false;

        element = new Element(transform);
        // A disabled inner canvas hides its whole branch; one that overrides sorting is left to
        // its own entry in the draw list.
        return element.Canvas is null or { Enabled: true, OverrideSorting: false };
    }

    /// <summary>What matters to a canvas on one object, found in a single pass over its components.</summary>
    private readonly struct Element
    {
        public Element(Transform transform)
        {
            Transform = transform;
            var components = transform.SceneObject.Components;
            for (var i = 1; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case Graphic { Enabled: true } graphic:
                        Graphic = graphic;
                        break;
                    case CanvasGroup { Enabled: true } group:
                        Group = group;
                        break;
                    case CanvasMask { Enabled: true } mask:
                        Mask = mask;
                        break;
                    // Taken even when disabled, unlike the others, so that TryEnter can turn the
                    // branch away.
                    case Canvas canvas:
                        Canvas = canvas;
                        break;
                }
            }
        }

        public Transform Transform { get; }

        public Graphic? Graphic { get; }

        public CanvasGroup? Group { get; }

        public CanvasMask? Mask { get; }

        public Canvas? Canvas { get; }

        public bool IsCutout => Graphic is { IsCutout: true };
    }
}
