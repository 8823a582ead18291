namespace Quorrel.Engine;

/// <summary>Measures and lays out rectangles. Changes are collected and settled once, just before the frame is drawn.</summary>
public static class CanvasLayout
{
    // Laying out can make new work; this bounds a layout that never settles.
    private const int MostRebuildsInOneFlush = 10_000;

    private static readonly Queue<RectTransform> Dirty = new();

    internal static bool IsRebuilding { get; private set; }

    /// <summary>Asks for the outermost layout that this rectangle takes part in to be done again.</summary>
    public static void MarkDirty(RectTransform rect)
    {
        while (rect.Parent is RectTransform parent && parent.GetComponent<LayoutGroup>() is { Enabled: true } && !LayoutElement.IsExempt(rect))
            rect = parent;

        if (rect.AwaitsLayout || !rect.SceneObject.ActiveInHierarchy)
            return;
        if (rect.GetComponent<LayoutGroup>() is null && rect.GetComponent<ILayoutFitter>() is null)
            return;

        rect.AwaitsLayout = true;
        Dirty.Enqueue(rect);
    }

    /// <summary>Settles now whatever is waiting to be laid out.</summary>
    public static void Flush()
    {
        for (var done = 0; !IsRebuilding && done < MostRebuildsInOneFlush && Dirty.TryDequeue(out var rect); done++)
        {
            if (rect != null && rect.AwaitsLayout)
                Rebuild(rect);
        }
    }

    /// <summary>Lays out a rectangle and all beneath it at once, even while it is hidden.</summary>
    public static void Rebuild(RectTransform rect)
    {
        var wasRebuilding = IsRebuilding;
        IsRebuilding = true;
        try
        {
            Arrange(rect, CanvasAxis.Horizontal);
            Arrange(rect, CanvasAxis.Vertical);
        }
        finally
        {
            IsRebuilding = wasRebuilding;
        }
    }

    /// <summary>What the components of an object ask for between them. Only <see cref="LayoutSize.Flexible"/> can be unset.</summary>
    public static LayoutSize Measure(RectTransform rect, CanvasAxis axis)
    {
        Vote min = new(), preferred = new(), flexible = new();
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not (ILayoutSource source and SceneBehaviour { Enabled: true }))
                continue;

            var size = source.GetLayoutSize(axis);
            min.Cast(size.Min, source.LayoutPriority);
            preferred.Cast(size.Preferred, source.LayoutPriority);
            flexible.Cast(size.Flexible, source.LayoutPriority);
        }

        var least = Math.Max(min.Value, 0);
        return new LayoutSize(least, Math.Max(least, preferred.Value), flexible.Value);
    }

    public static float GetPreferredWidth(RectTransform rect) => Measure(rect, CanvasAxis.Horizontal).Preferred;

    public static float GetPreferredHeight(RectTransform rect) => Measure(rect, CanvasAxis.Vertical).Preferred;

    private static void Arrange(RectTransform rect, CanvasAxis axis)
    {
        if (axis == CanvasAxis.Horizontal)
            rect.AwaitsLayout = false;

        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutFitter fitter and SceneBehaviour { Enabled: true })
                fitter.Fit(axis);
        }

        if (rect.GetComponent<LayoutGroup>() is { Enabled: true } group)
            group.Arrange(axis);

        for (var i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is RectTransform { SceneObject.ActiveSelf: true } child)
                Arrange(child, axis);
        }
    }

    private struct Vote()
    {
        private int rank = int.MinValue;

        public float Value { get; private set; } = LayoutSize.Unset;

        public void Cast(float figure, int priority)
        {
            if (figure >= 0 && (priority > rank || (priority == rank && figure > Value)))
                (Value, rank) = (figure, priority);
        }
    }
}
