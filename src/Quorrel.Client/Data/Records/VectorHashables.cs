/*
 * Stores two- and three-part vectors as records with one keyed float per axis, and builds the
 * vector value from those floats.
 */
namespace Quorrel.Data;

[CaseBehaviour(CaseBehaviourType.None)]
public sealed class Vector2Hashable : Hashable
{
    [HashableField("x", 0)] public float X { get; set; }
    [HashableField("y", 0)] public float Y { get; set; }

    /// <summary>
    /// Built from X and Y at each read, so it follows later changes to them.
    /// </summary>
    public Vector2 Vector => new(X, Y);
}

[CaseBehaviour(CaseBehaviourType.None)]
public sealed class Vector3Hashable : Hashable
{
    [HashableField("x", 0)] public float X { get; set; }
    [HashableField("y", 0)] public float Y { get; set; }
    [HashableField("z", 0)] public float Z { get; set; }

    public Vector3 Vector => new(X, Y, Z);
}
