namespace Quorrel.Engine;

/// <summary>
/// Place, turn and scale in a flat world: y points up and angles run counter-clockwise. Z only orders drawing, and a turn about
/// x or y foreshortens.
/// </summary>
public partial class Transform : Component
{
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;
    private Vector3 localEulerAngles;
    private Matrix3x2 localToWorld;
    private bool isStale = true;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    /// <summary>Each angle reads back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEulerAngles;
        set => Change(ref localEulerAngles, new Vector3(Maths.WrapAngle(value.X), Maths.WrapAngle(value.Y), Maths.WrapAngle(value.Z)));
    }

    /// <summary>The turn about z.</summary>
    public float LocalAngle
    {
        get => localEulerAngles.Z;
        set => LocalEulerAngles = localEulerAngles with { Z = value };
    }

    public Vector3 Position
    {
        get => Parent?.TransformPoint(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    /// <summary>The turn about z in the world. Beneath a mirrored parent a local turn runs the other way.</summary>
    public float Angle
    {
        get => Parent is null ? LocalAngle : Maths.WrapAngle(Parent.Angle + Parent.TurnDirection * LocalAngle);
        set => LocalAngle = Parent is null ? value : (value - Parent.Angle) * Parent.TurnDirection;
    }

    public Vector3 EulerAngles
    {
        get => localEulerAngles with { Z = Angle };
        set
        {
            LocalEulerAngles = value;
            Angle = value.Z;
        }
    }

    /// <summary>The product of the scales down to here, which ignores any skew.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    public Vector3 Up => Vector2.UnitY.Rotated(Angle).ToVector3();

    public Vector3 Right => Vector2.UnitX.Rotated(Angle).ToVector3();

    /// <summary>Set by every change of place in the world; whoever watches it clears it.</summary>
    public bool HasChanged { get; set; } = true;

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (isStale)
            {
                var local = Matrix3x2.CreateScale(localScale.X * Cos(localEulerAngles.Y), localScale.Y * Cos(localEulerAngles.X))
                    * Matrix3x2.CreateRotation(localEulerAngles.Z * Maths.DegreesToRadians);
                local.Translation = LocalPosition.XY();
                localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                isStale = false;
            }

            return localToWorld;
        }
    }

    /// <summary>A transform squashed to nothing has no inverse; it then only undoes its own offset.</summary>
    public Matrix3x2 WorldToLocal =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? inverse : Matrix3x2.CreateTranslation(-LocalToWorld.Translation);

    /// <summary>The z of <see cref="Position"/>, without working out the rest.</summary>
    internal float WorldZ => LocalPosition.Z + (Parent?.WorldZ ?? 0);

    private float TurnDirection => WorldScale is var scale && scale.X * scale.Y < 0 ? -1 : 1;

    public Vector3 TransformPoint(Vector3 local) => new(Vector2.Transform(local.XY(), LocalToWorld), local.Z + WorldZ);

    public Vector3 InverseTransformPoint(Vector3 world) => new(Vector2.Transform(world.XY(), WorldToLocal), world.Z - WorldZ);

    public Vector3 TransformVector(Vector3 local) => new(Vector2.TransformNormal(local.XY(), LocalToWorld), local.Z);

    public Vector3 InverseTransformVector(Vector3 world) => new(Vector2.TransformNormal(world.XY(), WorldToLocal), world.Z);

    /// <summary>Drops the cached world matrix here and beneath.</summary>
    protected void Invalidate()
    {
        isStale = true;
        HasChanged = true;
        if (IsAttached)
            PictureLog.Mark(SceneObject);
        foreach (var child in children)
            child.Invalidate();
    }

    private void Change(ref Vector3 field, Vector3 value)
    {
        if (field == value)
            return;
        field = value;
        Invalidate();
    }

    private static float Cos(float degrees) => degrees == 0 ? 1 : MathF.Cos(degrees * Maths.DegreesToRadians);
}
