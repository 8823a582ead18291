namespace Quorrel.Engine;

/// <summary>The mesh of a graphic while it is being built and while effects rework it.</summary>
public sealed class VertexBuilder
{
    private readonly List<CanvasVertex> vertices = [];
    private readonly List<int> indices = [];

    public int VertexCount => vertices.Count;

    public CanvasVertex this[int index]
    {
        get => vertices[index];
        set => vertices[index] = value;
    }

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    public void AddVertex(Vector2 position, Color color, Vector2 uv) =>
        vertices.Add(new CanvasVertex { Position = new Vector3(position, 0), Color = color, Uv0 = new Vector4(uv, 0, 0) });

    public void AddTriangle(int a, int b, int c) => indices.AddRange([a, b, c]);

    /// <summary>Adds four corners, clockwise from the bottom left, with texture coordinates from 0 to 1.</summary>
    public void AddQuad(Rect rect, Color color)
    {
        var first = vertices.Count;
        AddVertex(new Vector2(rect.XMin, rect.YMin), color, Vector2.Zero);
        AddVertex(new Vector2(rect.XMin, rect.YMax), color, Vector2.UnitY);
        AddVertex(new Vector2(rect.XMax, rect.YMax), color, Vector2.One);
        AddVertex(new Vector2(rect.XMax, rect.YMin), color, Vector2.UnitX);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    /// <summary>Replaces the list's contents with three vertices for each triangle.</summary>
    public void GetTriangles(List<CanvasVertex> triangles)
    {
        triangles.Clear();
        foreach (var index in indices)
            triangles.Add(vertices[index]);
    }

    public void AddTriangles(List<CanvasVertex> triangles)
    {
        foreach (var vertex in triangles)
        {
            indices.Add(vertices.Count);
            vertices.Add(vertex);
        }
    }
}
