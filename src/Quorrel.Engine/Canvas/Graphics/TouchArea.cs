namespace Quorrel.Engine;

/// <summary>Catches the pointer and draws nothing.</summary>
public class TouchArea : Graphic
{
    protected internal override void Draw(DrawContext context, Color color)
    {
    }

    protected override void PopulateMesh(VertexBuilder mesh) => mesh.Clear();
}
