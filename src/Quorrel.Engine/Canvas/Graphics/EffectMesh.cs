using SkiaSharp;

namespace Quorrel.Engine;

/// <summary>
/// Draws a graphic as its effects have left its mesh. Textured triangles are slow in software, so the graphic draws itself in its
/// usual way, mirrored if the mesh is, and the mesh only lends its colours.
/// </summary>
internal sealed class EffectMesh(Graphic graphic)
{
    private static readonly VertexBuilder Mesh = new();
    private static readonly List<CanvasVertex> Triangles = [];

    private bool isStale = true;
    private Vector2 mirror;
    private Color flatColor;
    private SKVertices? shades;

    public void Invalidate() => isStale = true;

    public void Draw(DrawContext context, Color tint)
    {
        if (isStale)
            Rebuild();

        if (shades is null)
        {
            DrawMirrored(context, flatColor * tint);
            return;
        }

        var canvas = context.Canvas;
        canvas.SaveLayer(graphic.RectTransform.Rect.ToSkia(), null);
        DrawMirrored(context, tint);
        var paint = context.Paint(Color.White);
        paint.BlendMode = SKBlendMode.Modulate;
        canvas.DrawVertices(shades, SKBlendMode.Modulate, paint);
        context.NoteDrawn(graphic.RectTransform.Rect.ToSkia());
        canvas.Restore();
    }

    private void DrawMirrored(DrawContext context, Color color)
    {
        var center = graphic.RectTransform.Rect.Center;
        context.SetTransform(Matrix3x2.CreateScale(mirror, center) * graphic.Transform.LocalToWorld);
        graphic.Draw(context, color);
        context.SetTransform(graphic.Transform.LocalToWorld);
    }

    private void Rebuild()
    {
        isStale = false;
        graphic.BuildMesh(Mesh);
        Mesh.GetTriangles(Triangles);
        flatColor = Triangles.Count > 0 ? Triangles[0].Color : Color.Clear;

        // Along a mirrored axis the texture coordinate falls as the position rises.
        var trend = Vector2.Zero;
        var isFlat = true;
        foreach (var vertex in Triangles)
        {
            trend += (vertex.Position.XY() - graphic.RectTransform.Rect.Center) * (vertex.Uv0.AsVector2() - new Vector2(0.5f));
            isFlat &= vertex.Color == flatColor;
        }

        mirror = new Vector2(Maths.Sign(trend.X), Maths.Sign(trend.Y));
        shades?.Dispose();
        shades = isFlat ? null : SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            [.. Triangles.Select(static vertex => new SKPoint(vertex.Position.X, vertex.Position.Y))],
            [.. Triangles.Select(static vertex => vertex.Color.ToSkia())]);
    }
}
