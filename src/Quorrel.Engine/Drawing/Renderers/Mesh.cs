using SkiaSharp;

namespace Quorrel.Engine;

/// <summary>Flat triangles. To change one of the arrays, assign it anew.</summary>
public sealed class Mesh : StoredAsset
{
    private SKVertices? built;
    private Bounds? bounds;

    public Vector3[] Vertices { get; set => Change(ref field, value); } = [];

    /// <summary>Texture coordinates from the bottom left, one for each vertex.</summary>
    public Vector2[] Uv { get; set => Change(ref field, value); } = [];

    public int[] Triangles { get; set => Change(ref field, value); } = [];

    public Bounds Bounds =>
        bounds ??= Vertices is [] ? default : Bounds.FromMinMax(Vertices.Aggregate(Vector3.Min), Vertices.Aggregate(Vector3.Max));

    /// <summary>Whether this is just an upright rectangle with the whole texture on it, which draws as fast as a sprite.</summary>
    internal bool IsPlainQuad
    {
        get
        {
            var (rect, isQuad) = (Bounds.ToRect(), Vertices.Length == 4 && Uv.Length == 4 && Triangles.Length == 6);
            for (var i = 0; isQuad && i < Vertices.Length; i++)
            {
                isQuad = Uv[i] is { X: 0 or 1, Y: 0 or 1 } && Vector2.Distance(rect.Min + Uv[i] * rect.Size, Vertices[i].XY()) < 1e-3f;
            }

            return isQuad;
        }
    }

    public static Mesh Quad(Rect rect) => new()
    {
        Vertices = [new(rect.XMin, rect.YMin, 0), new(rect.XMin, rect.YMax, 0), new(rect.XMax, rect.YMin, 0), new(rect.XMax, rect.YMax, 0)],
        Uv = [new(0, 0), new(0, 1), new(1, 0), new(1, 1)],
        Triangles = [0, 1, 2, 1, 3, 2],
    };

    /// <summary>With texture coordinates from 0 to 1, y down.</summary>
    internal SKVertices ToSkia() => built ??= SKVertices.CreateCopy(
        SKVertexMode.Triangles,
        [.. Vertices.Select(vertex => new SKPoint(vertex.X, vertex.Y))],
        Uv.Length == Vertices.Length ? [.. Uv.Select(uv => new SKPoint(uv.X, 1 - uv.Y))] : null,
        null,
        [.. Triangles.Select(index => (ushort)index)]);

    /// <summary>Changes with the mesh, so that a picture of it tells when it has to be drawn again.</summary>
    internal int Version { get; private set; }

    private void Change<T>(ref T[] array, T[] value)
    {
        array = value;
        Version++;
        built?.Dispose();
        (built, bounds) = (null, null);
    }
}
