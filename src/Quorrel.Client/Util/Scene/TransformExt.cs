/*
 * Adds children to a transform and lines them up, walks the scene tree and paints whole subtrees.
 * Both AppendChildExt forms attach the child first; then PlaceBeside looks up the neighbour and
 * GetNextChildPositionExt works out the local position from the two boxes. That order matters,
 * since the neighbour is sought among children that already include the new one. GetSceneObjects
 * and Paint both go depth first and stop at an invalid object.
 */
using Quorrel.UI;

namespace KorvaneLib.Extensions;

public static class TransformExt
{
    /// <summary>
    /// int.MaxValue stands for the last place and relies on the clamp in the other overload.
    /// </summary>
    public static void AppendChild(this Transform parent, SceneObject child, bool last = true) =>
        parent.AppendChild(child, last ? int.MaxValue : 0);

    public static void AppendChild(this Transform parent, SceneObject child, int index)
    {
        child.Transform.SetParent(parent);
        // The child is already counted after SetParent, so ChildCount - 1 is the last index: a
        // fourth child may go to 0 through 3.
        child.Transform.SiblingIndex = Math.Clamp(index, 0, parent.ChildCount - 1);
    }

    /// <summary>Adds the child at either end and places it next to its neighbour along the axis.</summary>
    public static void AppendChildExt(
        this Transform parent, SceneObject child, Vector2 axis, Vector2? padding = null, bool last = true, bool useWidgetBounds = false)
    {
        parent.AppendChild(child, last);
        // The child now sits at ChildCount - 1 or at 0, so its neighbour is one step inward. An
        // only child asks for -1 or 1, which PlaceBeside turns into no neighbour.
        parent.PlaceBeside(last ? parent.ChildCount - 2 : 1, child, axis, padding, last, useWidgetBounds);
    }

    /// <summary>Inserts the child into a scrolling list and places it next to the neighbour that the scroll comes from.</summary>
    public static void AppendChildExt(
        this Transform parent, SceneObject child, Vector2 axis, bool isScrollingFromBeginToEnd, int index,
        Vector2? padding = null, bool isWidgetBounds = false)
    {
        parent.AppendChild(child, index);
        parent.PlaceBeside(isScrollingFromBeginToEnd ? index - 2 : index + 1, child, axis, padding, isScrollingFromBeginToEnd, isWidgetBounds);
    }

    /// <summary>The local position at which the child's bounds touch those of <paramref name="prev"/>, but for the padding.</summary>
    public static Vector2 GetNextChildPositionExt(
        this Transform parent, Transform? prev, SceneObject child, Vector2 axis, Vector2 prevLocalPosition,
        Vector2? padding, bool last, bool useWidgetBounds)
    {
        var (childOffset, reach) = Measure(child);
        var (start, prevOffset) = (Vector2.Zero, Vector2.Zero);
        if (prev != null)
        {
            (prevOffset, var prevExtents) = Measure(prev.SceneObject);
            start = prevLocalPosition;
            // Two boxes touch when their centres are the sum of their half sizes apart. Without a
            // neighbour only the child's own half size counts, which puts its edge at the local
            // origin.
            reach += prevExtents + (padding ?? Vector2.Zero);
        }

        // The last child goes against the axis, the first one along it. With axis (0, 1), centred
        // boxes of half heights 2 and 3, padding 1 and the neighbour at y 0, reach is 6 and a last
        // child lands at y -6. The offsets correct for boxes that are not centred on their
        // object's position.
        var shift = prevOffset + (last ? -axis : axis) * reach - childOffset;
        // Across the axis the child takes the neighbour's own coordinate, or 0 without one, and
        // the box offsets are left out.
        return start + new Vector2(axis.X == 0 ? 0 : shift.X, axis.Y == 0 ? 0 : shift.Y);

        (Vector2 Offset, Vector2 Extents) Measure(SceneObject target)
        {
            // With useWidgetBounds, an object without widget bounds throws instead of falling back
            // on what it draws.
            var bounds = useWidgetBounds
                ? target.GetMaxWidgetBounds() ?? throw new InvalidOperationException($"{target.Name} has no widget bounds.")
                : target.GetMaxBounds();
            return ((bounds.Center - target.Transform.Position).XY(), bounds.Extents.XY());
        }
    }

    /// <summary>The children without the ignore-bounds mark.</summary>
    public static IEnumerable<Transform> ChildrenWithBounds(this Transform parent) =>
        Children(parent).Where(child => !child.HasIgnoreBounds());

    /// <summary>
    /// Tests the child's own flag, so an active child under a hidden parent still counts.
    /// </summary>
    public static IEnumerable<Transform> ActiveChildrenWithBounds(this Transform parent) =>
        parent.ChildrenWithBounds().Where(child => child.SceneObject.ActiveSelf);

    /// <summary>Unlike <see cref="Transform.Children"/>, it may be walked while children come and go.</summary>
    public static IEnumerable<Transform> Children(Transform parent)
    {
        // The count is read again at each step, so a child added at the end during the walk is
        // still reached.
        for (var i = 0; i < parent.ChildCount; i++)
            yield return parent.GetChild(i);
    }

    /// <summary>The ancestors, nearest first.</summary>
    public static IEnumerable<Transform> Parents(this Transform transform)
    {
        for (var parent = transform.Parent; parent != null; parent = parent.Parent)
            yield return parent;
    }

    public static List<SceneObject> GetSceneObjects(this Component? root, bool activeOnly = false, Action<SceneObject>? onAdded = null) =>
        root.GetSceneObjectSafe().GetSceneObjects(activeOnly, onAdded);

    /// <summary>The root and its descendants, each before its children.</summary>
    public static List<SceneObject> GetSceneObjects(this SceneObject? root, bool activeOnly = false, Action<SceneObject>? onAdded = null)
    {
        var found = new List<SceneObject>();
        Collect(root);
        return found;

        void Collect(SceneObject? target)
        {
            // A rejected object cuts off its whole subtree: with activeOnly, active children of an
            // inactive object are left out as well.
            if (!target.IsValid() || (activeOnly && !target.ActiveSelf))
                return;

            found.Add(target);
            // Runs before the children are counted, so children that the callback attaches to the
            // target are collected too.
            onAdded.SafeInvoke(target);
            for (var i = 0; i < target.Transform.ChildCount; i++)
                Collect(target.Transform.GetChild(i).SceneObject);
        }
    }

    public static void SetCompOpacity(this Component? root, float opacity) => root.GetSceneObjectSafe().SetCompOpacity(opacity);

    /// <summary>
    /// The black is not seen, because OverrideOpacity takes only the alpha from it. An opacity of
    /// 1.5 is painted as 1.
    /// </summary>
    public static void SetCompOpacity(this SceneObject? root, float opacity) =>
        Paint(root, Color.Black.WithAlpha(Maths.Clamp01(opacity)), VertextColorMode.OverrideOpacity);

    public static void SetCompColor(this Component? root, Color color) => root.GetSceneObjectSafe().SetCompColor(color);

    /// <summary>Colours the whole tree and keeps each element's opacity.</summary>
    public static void SetCompColor(this SceneObject? root, Color color) =>
        Paint(root, color, VertextColorMode.OverrideColorWithoutOpacity);

    // Fades call this every frame, so it walks the tree without collecting it.
    private static void Paint(SceneObject? target, Color color, VertextColorMode mode)
    {
        if (!target.IsValid())
            return;

        target.SetVertexColor(color, mode);
        // Inactive children are painted too, so they already have the right colour when they are
        // switched on.
        for (var i = 0; i < target.Transform.ChildCount; i++)
            Paint(target.Transform.GetChild(i).SceneObject, color, mode);
    }

    private static void PlaceBeside(
        this Transform parent, int neighbourIndex, SceneObject child, Vector2 axis, Vector2? padding, bool last, bool useWidgetBounds)
    {
        // With fewer than two children there is only the new one, and an index outside the list
        // means that nothing stands on that side. Either way the child is placed from the local
        // origin.
        var neighbour = parent.ChildCount >= 2 && parent.Children.InRange(neighbourIndex) ? parent.GetChild(neighbourIndex) : null;
        var from = neighbour?.LocalPosition.XY() ?? Vector2.Zero;
        child.Transform.LocalPosition = parent.GetNextChildPositionExt(neighbour, child, axis, from, padding, last, useWidgetBounds).ToVector3();
    }
}
