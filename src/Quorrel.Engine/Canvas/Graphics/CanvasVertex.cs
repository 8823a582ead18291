/*
 * Carries one mesh corner from VertexBuilder through any mesh effects to EffectMesh.
 */
namespace Quorrel.Engine;

public struct CanvasVertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public Vector4 Tangent;
    public Vector4 Uv0;
    public Vector4 Uv1;
    public Vector4 Uv2;
    public Vector4 Uv3;

    /// <summary>Kept at 8 bits a channel.</summary>
    public Color Color
    {
        readonly get;
        set
        {
            // The round trip through bytes rounds each channel, so the colour read back can differ
            // slightly.
            var (r, g, b, a) = value.ToBytes();
            field = Color.FromBytes(r, g, b, a);
        }
    }
}
