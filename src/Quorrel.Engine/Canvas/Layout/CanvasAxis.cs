namespace Quorrel.Engine;

/// <summary>Also the index of the matching component of a vector.</summary>
public enum CanvasAxis
{
    Horizontal,
    Vertical,
}
