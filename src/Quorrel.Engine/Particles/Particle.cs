namespace Quorrel.Engine;

/// <summary>One live particle, in the world.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float RemainingLifetime;
    public float Lifetime;
    public float Size;
    public float Angle;
    public float Spin;
    public Color Color;

    /// <summary>From 0 at birth to 1 at death.</summary>
    public readonly float Age => Lifetime > 0 ? 1 - RemainingLifetime / Lifetime : 1;
}
