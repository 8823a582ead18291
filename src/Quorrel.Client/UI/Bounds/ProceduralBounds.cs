using Quorrel.LegacyUI;

namespace Quorrel.UI;

/// <summary>Replaces the measured bounds of its object with generated ones.</summary>
public abstract class ProceduralBounds : UIWidget
{
    /// <summary>The object's sprite is stretched to the generated bounds.</summary>
    public bool AdjustAttachedSprite { get; set; }

    /// <summary>The bounds in world space.</summary>
    public abstract Bounds GenerateBounds();

    public override Bounds GetBounds() => GenerateBounds();

    public override Bounds GetMaxBounds(string[]? ignore = null) => GenerateBounds();

    public override bool ShouldPropagateTouch() => true;

    /// <summary>Scales the object's sprite to the generated size; an axis on which the sprite has no size is scaled to nothing.</summary>
    public void FitAttachedSprite()
    {
        if (!AdjustAttachedSprite || GetComponent<ToolkitSprite>() is not { Definition: { } definition } sprite)
            return;
        var own = definition.Size;
        var size = GenerateBounds().Size;
        sprite.Scale = new Vector3(own.X > 0 ? size.X / own.X : 0, own.Y > 0 ? size.Y / own.Y : 0, 0);
    }

    // Templates are built in code, so the fitting that an editor would do when the bounds are set runs as the object starts.
    protected override void OnStart()
    {
        base.OnStart();
        FitAttachedSprite();
    }
}

/// <summary>A box of a fixed size around the object.</summary>
public class SimpleBounds : ProceduralBounds
{
    public Vector2 Extense { get; set; }

    protected override void OnReset()
    {
        base.OnReset();
        AdjustAttachedSprite = true;
    }

    public override Bounds GenerateBounds() => new(Transform.Position, Extense.ToVector3());
}

/// <summary>Whatever box code has set.</summary>
public class ProgramaticBounds : ProceduralBounds
{
    public Bounds MyBounds { get; set; }

    public override Bounds GenerateBounds() => MyBounds;
}
