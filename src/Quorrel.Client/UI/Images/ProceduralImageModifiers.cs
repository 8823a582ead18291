/*
 * Supplies the corner radii of a procedural image by different rules: one radius for all corners,
 * half the shorter side, four free values, or one side only. ProceduralImage calls
 * CalculateCorners whenever it needs the radii, and the setters mark the graphic dirty so that it
 * asks again.
 */
namespace Quorrel.UI;

public sealed class UniformProceduralImage : ProceduralImageBehaviour
{
    public float Radius { get; set => SetRadius(ref field, value); }

    public override Vector4 CalculateCorners(Rect rect) => new(Radius);
}

/// <summary>Fully round ends: a pill, or a disc.</summary>
public sealed class RoundProceduralImage : ProceduralImageBehaviour
{
    public override Vector4 CalculateCorners(Rect rect) => new(Math.Min(rect.Width, rect.Height) / 2);
}

public sealed class FreeTransformProceduralImage : ProceduralImageBehaviour
{
    public Vector4 Radius
    {
        get;
        set
        {
            // Stored without a comparison or a lower limit, unlike the single radii, so each
            // assignment marks the graphic dirty.
            field = value;
            SetDirty();
        }
    }

    public override Vector4 CalculateCorners(Rect rect) => Radius;
}

public enum ProceduralImageCorner
{
    Top,
    Bottom,
    Left,
    Right,
}

/// <summary>Rounds the two corners of one side.</summary>
public sealed class SingleCornerProceduralImage : ProceduralImageBehaviour
{
    public float Radius { get; set => SetRadius(ref field, value); }

    public ProceduralImageCorner Corner
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            SetDirty();
        }
    }

    /// <summary>
    /// The switch binds before the multiplication, so it picks a mask of corners that the radius
    /// scales: Left with a radius of 8 gives (8, 0, 0, 8).
    /// </summary>
    public override Vector4 CalculateCorners(Rect rect) => Radius * Corner switch
    {
        ProceduralImageCorner.Top => new Vector4(1, 1, 0, 0),
        ProceduralImageCorner.Bottom => new Vector4(0, 0, 1, 1),
        ProceduralImageCorner.Left => new Vector4(1, 0, 0, 1),
        ProceduralImageCorner.Right => new Vector4(0, 1, 1, 0),
        _ => Vector4.Zero,
    };
}
