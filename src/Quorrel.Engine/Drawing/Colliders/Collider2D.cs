namespace Quorrel.Engine;

/// <summary>A shape for hit tests and measuring. There is no physics behind it.</summary>
public abstract class Collider2D : SceneBehaviour
{
    private static readonly List<Collider2D> Running = [];

    /// <summary>The shape's centre, in the object's own space.</summary>
    public Vector2 Offset { get; set => PointerEvents.NoteTargetsChanged(ref field, value); }

    /// <summary>The upright box around the shape, in the world.</summary>
    public virtual Bounds Bounds => new(Rect.FromCenter(Offset, LocalSize).Transformed(Transform.LocalToWorld), Transform.Position.Z);

    protected abstract Vector2 LocalSize { get; }

    /// <summary>Replaces the content of <paramref name="hits"/> by the enabled colliders at a world point, nearest first.</summary>
    public static void OverlapPoint(Vector2 point, List<Collider2D> hits)
    {
        hits.Clear();
        foreach (var collider in Running)
        {
            if (collider.Contains(point))
            {
                hits.Add(collider);
            }
        }

        hits.Sort((a, b) => (a.Transform.Position.Z, a.InstanceId).CompareTo((b.Transform.Position.Z, b.InstanceId)));
    }

    /// <summary>Tests a world point, whether or not the collider is enabled. One that is scaled to nothing contains none.</summary>
    public bool Contains(Vector2 point) =>
        Matrix3x2.Invert(Transform.LocalToWorld, out var toLocal) && ContainsLocal(Vector2.Transform(point, toLocal) - Offset);

    protected abstract bool ContainsLocal(Vector2 fromCenter);

    protected override void WhenEnabled() => Running.Add(this);

    protected override void WhenDisabled() => Running.Remove(this);
}
