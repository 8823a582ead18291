namespace Quorrel.Engine;

/// <summary>A behaviour on an object that has a <see cref="Engine.RectTransform"/>.</summary>
public abstract class CanvasBehaviour : SceneBehaviour
{
    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"{this} needs an object made by RectTransform.Create.");

    /// <summary>The size or the pivot changed while this was running.</summary>
    protected internal virtual void WhenRectChanged()
    {
    }

    protected void MarkLayoutDirty()
    {
        if (IsAttached && Transform is RectTransform rect)
            CanvasLayout.MarkDirty(rect);
    }

    /// <summary>Stores a setting that the layout depends on.</summary>
    protected void SetLayoutProperty<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        MarkLayoutDirty();
    }
}
