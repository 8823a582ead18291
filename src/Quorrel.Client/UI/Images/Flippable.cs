namespace Quorrel.UI;

/// <summary>Mirrors a graphic inside its own rectangle. A change shows when the graphic next rebuilds.</summary>
public sealed class Flippable : MeshEffect
{
    public bool Horizontal { get; set; }

    public bool Vertical { get; set; }

    public override void ModifyMesh(VertexBuilder mesh)
    {
        var center = RectTransform.Rect.Center.ToVector3();
        var axes = new Vector3(Horizontal ? 1 : 0, Vertical ? 1 : 0, 0);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var vertex = mesh[i];
            vertex.Position += 2 * (center - vertex.Position) * axes;
            mesh[i] = vertex;
        }
    }
}
