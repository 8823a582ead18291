using Quorrel.LegacyUI;

namespace Quorrel.UI;

/// <summary>Replaces the measured bounds of its object with generated ones.</summary>
public abstract class ProceduralBounds : UIWidget
{
    /// <summary>The bounds in world space.</summary>
    public abstract Bounds GenerateBounds();

    public override Bounds GetBounds() => GenerateBounds();

    public override Bounds GetMaxBounds(string[]? ignore = null) => GenerateBounds();

    public override bool ShouldPropagateTouch() => true;
}

/// <summary>A box of a fixed size around the object.</summary>
public class SimpleBounds : ProceduralBounds
{
    public Vector2 Extense { get; set; }

    public override Bounds GenerateBounds() => new(Transform.Position, Extense.ToVector3());
}

/// <summary>Whatever box code has set.</summary>
public class ProgramaticBounds : ProceduralBounds
{
    public Bounds MyBounds { get; set; }

    public override Bounds GenerateBounds() => MyBounds;
}
