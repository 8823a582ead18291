namespace Quorrel.Engine;

/// <summary>A component with a say in the size of its object. Widths are settled before heights are asked for.</summary>
public interface ILayoutSource
{
    /// <summary>Among the sources of one object the highest priority wins, then the largest figure.</summary>
    int LayoutPriority => 0;

    LayoutSize GetLayoutSize(CanvasAxis axis);
}

/// <summary>A component that sizes its own object, before any group on it places the children.</summary>
public interface ILayoutFitter
{
    void Fit(CanvasAxis axis);
}
