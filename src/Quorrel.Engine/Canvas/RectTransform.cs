namespace Quorrel.Engine;

/// <summary>
/// A transform with a rectangle, tied to its parent's by two anchors. With the anchors together <see cref="SizeDelta"/> is the size;
/// with them apart the rectangle stretches with the parent, and it is the difference from the span between them.
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchorMin = Middle;
    private Vector2 anchorMax = Middle;
    private Vector2 pivot = Middle;
    private Vector2 sizeDelta = new(100);
    private Vector2 anchoredPosition;

    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    /// <summary>Where the pivot is, measured from the anchors.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }

    /// <summary>In local space, so around the pivot.</summary>
    public Rect Rect { get; private set; } = new(-50, -50, 100, 100);

    /// <summary>The upright box around the rectangle in the world.</summary>
    public Rect WorldRect => Rect.Transformed(LocalToWorld);

    /// <summary>The bottom-left corner, measured from the lower anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top-right corner, measured from the upper anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            base.LocalPosition = value;
            anchoredPosition = value.XY() - AnchorPoint;
        }
    }

    /// <summary>Set while this waits in the queue of <see cref="CanvasLayout"/>.</summary>
    internal bool AwaitsLayout { get; set; }

    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * (anchorMin + (anchorMax - anchorMin) * pivot);

    /// <summary>Makes a scene object that has a rectangle.</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var rect = new RectTransform();
        _ = new SceneObject(name, rect);
        rect.SetParent(parent, keepWorldPosition: false);
        return rect;
    }

    /// <summary>Sets the size along an axis, whatever the anchors.</summary>
    public void SetSize(CanvasAxis axis, float size)
    {
        var span = ParentRect.Size * (anchorMax - anchorMin);
        SizeDelta = sizeDelta.WithElement((int)axis, size - span[(int)axis]);
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + sizeDelta * pivot;
        Resolve();
    }

    /// <summary>Covers the parent, less the insets, from now on.</summary>
    public void Stretch(Insets insets = default)
    {
        (anchorMin, anchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(insets.Left, insets.Bottom), new Vector2(-insets.Right, -insets.Top));
    }

    /// <summary>The screen point in local space, seen through the camera of the canvas that this is on.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint) =>
        InverseTransformPoint(GetComponentInParent<Canvas>(true)?.ScreenToWorld(screenPoint) ?? screenPoint.ToVector3()).XY();

    public Vector2 LocalToScreen(Vector2 localPoint)
    {
        var world = TransformPoint(localPoint.ToVector3());
        return GetComponentInParent<Canvas>(true)?.WorldToScreen(world) ?? world.XY();
    }

    /// <summary>Puts the rectangle, along one axis, at a distance from the parent's left or top edge.</summary>
    internal void Place(CanvasAxis axis, float distance, float size)
    {
        var index = (int)axis;
        anchorMin[index] = anchorMax[index] = index;
        sizeDelta[index] = size;
        anchoredPosition[index] = axis == CanvasAxis.Horizontal ? distance + size * pivot.X : -distance - size * (1 - pivot.Y);
        Resolve();
    }

    // Appearing or disappearing changes the room that the siblings have.
    internal override void Refresh() => CanvasLayout.MarkDirty(this);

    protected override void WhenReparented() => Resolve();

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        Resolve();
    }

    private void Resolve()
    {
        base.LocalPosition = new Vector3(AnchorPoint + anchoredPosition, base.LocalPosition.Z);

        var size = ParentRect.Size * (anchorMax - anchorMin) + sizeDelta;
        var rect = new Rect(-size * pivot, size);
        if (rect == Rect)
            return;

        Rect = rect;
        for (var i = 0; i < ChildCount; i++)
            (GetChild(i) as RectTransform)?.Resolve();

        if (IsAttached)
            AnnounceNewRect();
    }

    private void AnnounceNewRect()
    {
        PictureLog.Mark(SceneObject);
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasBehaviour { IsActiveAndEnabled: true } behaviour)
                behaviour.WhenRectChanged();
        }

        if (!CanvasLayout.IsRebuilding)
            CanvasLayout.MarkDirty(this);
    }
}
