/*
 * Recolours a graphic's mesh by where each vertex lies in the rectangle. The property setters go
 * through Set, which marks the vertices dirty only if the value has changed. On the rebuild
 * ModifyMesh first cuts the mesh at the gradient's keys, if the type is ComplexLinear, and then
 * blends the colour from ColorAt into each vertex. The cut must come first, because it makes new
 * vertices that need colours too.
 */
namespace Quorrel.UI;

public enum GradiantType
{
    /// <summary>Two colours, top to bottom.</summary>
    Linear,

    /// <summary>A colour in each corner.</summary>
    TwoDimensional,

    /// <summary>Any number of keys, bottom to top.</summary>
    ComplexLinear,
}

/// <summary>Colours a graphic with a gradient.</summary>
public sealed class GradientEffect : MeshEffect
{
    /// <summary>
    /// Compared with a squared distance, so colours count as the same when less than 0.00001 apart.
    /// </summary>
    private const float SameColorDistance = 1e-10f;

    private static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);

    public ColorBlendMode BlendMode { get; set => Set(ref field, value, field == value); }

    public GradiantType GradientType { get; set => Set(ref field, value, field == value); }

    public float AlphaBlend { get; set => SetNumber(ref field, Maths.Clamp01(value)); } = 1;

    /// <summary>
    /// Brought into 0 to 360: 450 becomes 90 and -90 becomes 270. A negative whole turn such as
    /// -360 gives 360, so SliceOrigin takes the remainder again.
    /// </summary>
    public float Angle { get; set => SetNumber(ref field, value % 360 + (value < 0 ? 360 : 0)); }

    public Color StartColor { get; set => SetColor(ref field, value); } = Yellow;

    public Color EndColor { get; set => SetColor(ref field, value); } = Color.Red;

    public Color UpperLeft { get; set => SetColor(ref field, value); } = Color.Red;

    public Color UpperRight { get; set => SetColor(ref field, value); } = Yellow;

    public Color LowerRight { get; set => SetColor(ref field, value); } = Color.Green;

    public Color LowerLeft { get; set => SetColor(ref field, value); } = Color.Blue;

    public Gradient LinearGradient { get; set => Set(ref field, value, field.Equals(value)); } = new();

    public override void ModifyMesh(VertexBuilder mesh)
    {
        if (!Enabled)
            return;

        var rect = RectTransform.Rect;
        if (GradientType == GradiantType.ComplexLinear)
            SliceAtKeys(mesh, rect);

        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var vertex = mesh[i];
            var position = MathKv.RotateNormalizedPosition((vertex.Position.XY() - rect.Min) / rect.Size, Angle);
            vertex.Color = UIUtils.BlendColor(vertex.Color, ColorAt(position), BlendMode, AlphaBlend);
            mesh[i] = vertex;
        }
    }

    /// <summary>
    /// Y grows upwards, so Linear at a Y of 0.25 gives one quarter StartColor and three quarters
    /// EndColor.
    /// </summary>
    private Color ColorAt(Vector2 position) => GradientType switch
    {
        GradiantType.Linear => UIUtils.GetColorInGradient(StartColor, StartColor, EndColor, EndColor, position),
        GradiantType.TwoDimensional => UIUtils.GetColorInGradient(UpperLeft, UpperRight, LowerRight, LowerLeft, position),
        GradiantType.ComplexLinear => LinearGradient.Evaluate(position.Y),
        _ => Color.Black,
    };

    // Colours only change at vertices, so every key inside the gradient needs some of its own.
    private void SliceAtKeys(VertexBuilder mesh, Rect rect)
    {
        var triangles = new List<CanvasVertex>();
        mesh.GetTriangles(triangles);

        // The gradient runs over normalized positions, so in the rectangle's own units its
        // direction is divided by the size. Lines of equal colour are perpendicular to that.
        var along = Vector2.UnitY.Rotate(-Angle) / rect.Size;
        var times = LinearGradient.AlphaKeys.Select(key => key.Time).Union(LinearGradient.ColorKeys.Select(key => key.Time));
        // Each pass cuts the triangles left by the one before. A time that both key lists hold is
        // cut once.
        foreach (var time in times.Where(time => (double)time is >= 0.001 and <= 0.999))
        {
            var origin = SliceOrigin(rect, along, time);
            var sliced = new List<CanvasVertex>();
            for (var i = 0; i < triangles.Count; i += 3)
                UIUtils.SliceTriangle(triangles, i, sliced, along.Rotate(90), origin);
            triangles = sliced;
        }

        mesh.Clear();
        mesh.AddTriangles(triangles);
    }

    private Vector2 SliceOrigin(Rect rect, Vector2 along, float time)
    {
        // Projecting a corner onto the direction finds where the gradient starts, relative to the
        // centre. At angle 0 in a 200 by 100 rectangle that is (0, -50), so a key at 0.25 is cut
        // 25 below the centre.
        var corner = new Vector2(-rect.Width, Angle % 180 < 90 ? -rect.Height : rect.Height) / 2;
        var squared = along.LengthSquared();
        var start = squared < float.Epsilon ? Vector2.Zero : along * Vector2.Dot(corner, along) / squared;
        // A direction and its opposite give the same projection, so from 180 degrees on the time
        // is reversed.
        return rect.Center + Vector2.Lerp(start, -start, Angle % 360 < 180 ? time : 1 - time);
    }

    private void SetNumber(ref float setting, float value) => Set(ref setting, value, MathKv.VeryNear(setting, value));

    private void SetColor(ref Color setting, Color value)
    {
        var gap = setting - value;
        Set(ref setting, value, new Vector4(gap.R, gap.G, gap.B, gap.A).LengthSquared() < SameColorDistance);
    }

    private void Set<T>(ref T setting, T value, bool isSame)
    {
        if (isSame)
            return;
        setting = value;
        Graphic?.SetVerticesDirty();
    }
}
