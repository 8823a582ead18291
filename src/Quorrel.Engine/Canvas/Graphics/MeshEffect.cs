namespace Quorrel.Engine;

/// <summary>Reworks the mesh of the graphic on its object: it may recolour the vertices, cut the triangles or mirror the whole.</summary>
public abstract class MeshEffect : CanvasBehaviour
{
    private protected override bool ChangesPicture => true;

    protected Graphic? Graphic => IsAttached ? GetComponent<Graphic>() : null;

    public abstract void ModifyMesh(VertexBuilder mesh);

    protected override void WhenEnabled() => Graphic?.UseMesh();

    protected override void WhenDisabled() => Graphic?.SetVerticesDirty();
}
