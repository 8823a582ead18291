namespace Quorrel.Engine;

/// <summary>Room left free inside the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Right, float Top, float Bottom)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, horizontal, vertical, vertical)
    {
    }

    public static implicit operator Insets(float all) => new(all, all);

    /// <summary>The inset where layout begins: left or top.</summary>
    public float Leading(CanvasAxis axis) => axis == CanvasAxis.Horizontal ? Left : Top;

    public float Total(CanvasAxis axis) => axis == CanvasAxis.Horizontal ? Left + Right : Top + Bottom;
}
