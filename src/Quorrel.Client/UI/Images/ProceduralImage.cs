/*
 * Draws a shape with rounded corners by two routes: as a mesh whose vertices carry the shape for a
 * shader, and directly through a DrawContext. Both take their radii from Corners, which asks the
 * cached behaviour and clamps the answer to the rectangle. While the image is enabled, its dirty
 * events keep a sprite assigned and the material matched to that sprite. Changes to the border or
 * the soft edge go through SetLength, which asks for new vertices.
 */
using System.ComponentModel;
using System.Reflection;
using Quorrel.Assets;
using SkiaSharp;

namespace Quorrel.UI;

/// <summary>A rounded rectangle or its border, plain or cut from a sprite. A modifier beside it gives the radii.</summary>
public class ProceduralImage : Image
{
    private const int ShapeChannels = 7;

    /// <summary>
    /// Set only by WhenEnabled and SetBehaviour, so a modifier added in another way counts from the
    /// next enabling.
    /// </summary>
    private ProceduralImageBehaviour? behaviour;
    private SKMaskFilter? softEdge;

    public static ProceduralMaterialRepository MaterialRepository { get; } = new();

    public string? BehaviourName { get; private set; }

    /// <summary>At 0 the shape is filled.</summary>
    public float BorderWidth { get; set => SetLength(ref field, value); }

    /// <summary>The width of the soft edge. Up to 1 it is plain anti-aliasing.</summary>
    public float Sharpness
    {
        get;
        set
        {
            // The filter is rebuilt only on a real change. A value of 8 gives a deviation of 2, so
            // the blur fades within about 6, inside the 8 that PictureSpread reports.
            if (SetLength(ref field, value))
                softEdge = field > 1 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, field / 4) : null;
        }
    } = 1;

    /// <summary>
    /// While the image is enabled, a material assigned from outside lasts until the next layout or
    /// material change, when UpdateMaterial replaces it.
    /// </summary>
    public override Material? Material
    {
        get => base.Material ?? MaterialRepository[Sprite];
        set => base.Material = value;
    }

    private bool IsPlainColor => ShownSprite is not { } sprite || ReferenceEquals(sprite, DefaultSprite.Get());

    private Vector4 Corners =>
        behaviour != null ? MathKv.ClampToRect(behaviour.CalculateCorners(RectTransform.Rect), RectTransform.Rect) : Vector4.Zero;

    public T SetBehaviour<T>() where T : ProceduralImageBehaviour => (T)SetBehaviour(typeof(T));

    /// <summary>
    /// The type must derive from ProceduralImageBehaviour. Earlier modifiers are destroyed at once,
    /// so that a later WhenEnabled can find only the new one.
    /// </summary>
    public ProceduralImageBehaviour SetBehaviour(Type type)
    {
        foreach (var old in GetComponents<ProceduralImageBehaviour>())
            old.DestroyNow();

        behaviour = (ProceduralImageBehaviour)SceneObject.Add(type);
        BehaviourName = type.GetCustomAttribute<DisplayNameAttribute>()?.DisplayName ?? type.Name;
        SetVerticesDirty();
        return behaviour;
    }

    /// <summary>
    /// For a 200 by 100 rectangle with sharpness 1, radii of 25 and a border of 10, this gives 201
    /// by 101, radii of 0.25 and a border of 0.2. The border is doubled so that 1 means it reaches
    /// the middle.
    /// </summary>
    public ProceduralImageData GenerateData()
    {
        var rect = RectTransform.Rect;
        // Keeps the divisions below from dividing by zero when the rectangle is empty.
        var shorterSide = Math.Max(Math.Min(rect.Width, rect.Height), float.Epsilon);
        var pixelSize = Sharpness > 0 ? 1 / Sharpness : 0;
        return new ProceduralImageData(
            rect.Width + Sharpness, rect.Height + Sharpness, Sharpness, pixelSize, Corners / shorterSide, 2 * BorderWidth / shorterSide);
    }

    public override LayoutSize GetLayoutSize(CanvasAxis axis) => IsPlainColor ? LayoutSize.None : base.GetLayoutSize(axis);

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        Canvas?.EnableShaderChannels(ShapeChannels);
        EnsureSprite();
        LayoutDirtied += UpdateMaterial;
        MaterialDirtied += UpdateMaterial;
        VerticesDirtied += EnsureSprite;
        PreserveAspect = false;
        Material = null;
        behaviour = GetComponent<ProceduralImageBehaviour>();
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        LayoutDirtied -= UpdateMaterial;
        MaterialDirtied -= UpdateMaterial;
        VerticesDirtied -= EnsureSprite;
    }

    /// <summary>
    /// The new parent may belong to another canvas, which needs the channels as well.
    /// </summary>
    protected override void WhenParentChanged()
    {
        base.WhenParentChanged();
        Canvas?.EnableShaderChannels(ShapeChannels);
    }

    protected override void PopulateMesh(VertexBuilder mesh)
    {
        // The base mesh has to exist first: packing reads its Uv0, moves its vertices and fills
        // Uv1 to Uv3.
        base.PopulateMesh(mesh);
        UIUtils.PackProceduralImageIntoVertexes(mesh, GenerateData());
    }

    protected override void DrawPicture(DrawContext context, Color color)
    {
        if (IsPlainColor)
        {
            context.FillRounded(RectTransform.Rect, Corners, color, BorderWidth, softEdge);
            return;
        }

        // The sprite is cut to the shape by a clip, and restoring the context keeps that clip from
        // later drawing.
        context.Save();
        context.ClipRounded(RectTransform.Rect, Corners, border: BorderWidth);
        base.DrawPicture(context, color);
        context.Restore();
    }

    protected override void DrawPictureOnOwnLayer(DrawContext context, Color color)
    {
        if (IsPlainColor && softEdge is null)
            context.FillRoundedOnOwnLayer(RectTransform.Rect, Corners, color, BorderWidth);
        else
            DrawPicture(context, color);
    }

    // A soft edge is a blur, which fades out within about three of its deviations.
    protected override float PictureSpread => Sharpness > 1 ? Sharpness : 0;

    protected override void Clip(DrawContext context, bool outside) => context.ClipRounded(RectTransform.Rect, Corners, outside);

    private void EnsureSprite()
    {
        if (Sprite == null)
            Sprite = DefaultSprite.Get();
    }

    private void UpdateMaterial() => Material = MaterialRepository[Sprite];

    /// <summary>
    /// Treats negative lengths as 0 and tells the caller whether the value changed.
    /// </summary>
    private bool SetLength(ref float length, float value)
    {
        value = Math.Max(value, 0);
        if (MathKv.VeryNear(length, value))
            return false;
        length = value;
        SetVerticesDirty();
        return true;
    }
}
