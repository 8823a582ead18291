/*
 * Holds stateless helpers that work on vertices and colours. ProceduralImage uses the packing to
 * pass its shape to the shader through spare texture coordinates. GradientEffect uses the slicing
 * to add vertices along a line, and the colour methods to tint them.
 */
namespace Quorrel.UI;

public enum ColorBlendMode
{
    Override,
    Multiply,
}

/// <summary>The mesh and colour arithmetic of procedural images and gradients.</summary>
public static class UIUtils
{
    public static void PackProceduralImageIntoVertexes(VertexBuilder mesh, ProceduralImageData data)
    {
        var radii = new Vector4(MathKv.PackFloats(data.Radius.X, data.Radius.Y), MathKv.PackFloats(data.Radius.Z, data.Radius.W), 0, 0);
        // A border of 0 means a filled shape, which is the same as a border that reaches the
        // middle, 1.
        var border = data.BorderWidth == 0 ? 1 : Maths.Clamp01(data.BorderWidth);
        // A size of 0 comes from a sharpness of 0, whose reciprocal would be infinite.
        var pixel = data.PixelSize == 0 ? float.PositiveInfinity : data.PixelSize;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var vertex = mesh[i];
            // Pushes each vertex outwards by its place in the quad. With a sharpness of 4, the
            // edges at 0 and 1 move by -2 and 2, which matches the width and height that
            // GenerateData enlarged by 4.
            vertex.Position += (vertex.Uv0.AsVector3() - new Vector3(0.5f, 0.5f, 0)) * data.Sharpness;
            vertex.Uv1 = new Vector4(data.Width, data.Height, 0, 0);
            vertex.Uv2 = radii;
            vertex.Uv3 = new Vector4(border, pixel, 0, 0);
            mesh[i] = vertex;
        }
    }

    public static Color GetColorInGradient(Color upperLeft, Color upperRight, Color lowerRight, Color lowerLeft, Vector2 position) =>
        Color.Lerp(Color.Lerp(lowerLeft, lowerRight, position.X), Color.Lerp(upperLeft, upperRight, position.X), position.Y);

    /// <summary>
    /// Alpha is the strength of the effect: 0 leaves the lower colour as it was, 1 applies the mode
    /// in full.
    /// </summary>
    public static Color BlendColor(Color under, Color over, ColorBlendMode mode, float alpha)
    {
        switch (mode)
        {
            case ColorBlendMode.Override:
                return Color.Lerp(under, over, alpha);
            case ColorBlendMode.Multiply:
                return Color.Lerp(under, under * over, alpha);
            default:
                CoreLogger.UI.Warning("ColorBlendMode is not supported: {0}", mode);
                return under;
        }
    }

    public static CanvasVertex Lerp(CanvasVertex a, CanvasVertex b, float t)
    {
        t = Maths.Clamp01(t);
        return new CanvasVertex
        {
            Position = Vector3.Lerp(a.Position, b.Position, t),
            Color = Color.Lerp(a.Color, b.Color, t),
            Uv0 = LerpXY(a.Uv0, b.Uv0),
            Uv1 = LerpXY(a.Uv1, b.Uv1),
            Uv2 = LerpXY(a.Uv2, b.Uv2),
            Uv3 = LerpXY(a.Uv3, b.Uv3),
        };

        // Only X and Y of the texture coordinates survive a cut; Z and W become 0.
        Vector4 LerpXY(Vector4 from, Vector4 to) => Vector4.Lerp(from, to, t) with { Z = 0, W = 0 };
    }

    /// <summary>Appends the triangle that begins at an index: as three triangles if the line through the point crosses it, else whole.</summary>
    public static void SliceTriangle(List<CanvasVertex> triangles, int index, List<CanvasVertex> result, Vector2 direction, Vector2 point)
    {
        var (p0, p1, p2) = (triangles[index], triangles[index + 1], triangles[index + 2]);
        var cuts01 = Cut(p0, p1, out var e01);
        var cuts12 = Cut(p1, p2, out var e12);
        // The result is not needed: a line that enters through one edge leaves through another, so
        // if just one of the first two is cut, the third is the other.
        Cut(p2, p0, out var e20);

        // Each case splits off the corner between the two cut edges and halves the remaining
        // quadrilateral. The corner orders keep the winding of the original triangle.
        if (cuts01 && cuts12)
            result.AddRange([p0, e01, p2, e01, e12, p2, e01, p1, e12]);
        else if (cuts01)
            result.AddRange([p2, e20, p1, e20, e01, p1, e20, p0, e01]);
        else if (cuts12)
            result.AddRange([p1, e12, p0, e12, e20, p0, e12, p2, e20]);
        else
            result.AddRange([p0, p1, p2]);

        bool Cut(CanvasVertex from, CanvasVertex to, out CanvasVertex crossing)
        {
            var isCut = MathKv.LineIntersect(from.Position.XY(), to.Position.XY(), point, direction, out var t);
            crossing = Lerp(from, to, t);
            return isCut;
        }
    }
}
