using Quorrel.LegacyUI;

namespace Quorrel.Util;

public static class RenderUtils
{
    // So that no rounding leaves a line of the screen uncovered.
    private const float ViewportOverscan = 16;

    /// <summary>Shows the whole texture on the renderer, or on a new object when none is given.</summary>
    public static T? CreateSpriteFromTexture<T>(Texture texture, Renderer? renderer = null) where T : Renderer, new()
    {
        if (renderer == null)
            renderer = new SceneObject("RenderSprite").Add<T>();

        texture.Name = renderer.Name;
        renderer.Material.MainTexture = texture;
        if (renderer is SpriteRenderer shown && shown.Sprite?.Texture != texture)
            shown.Sprite = Sprite.Create(texture);

        return renderer as T;
    }

    /// <summary>Replaces the object's mesh by the upright quad around it.</summary>
    public static void ConvertToQuadMesh(SceneObject? target, bool cleanTexture = false)
    {
        if (target == null || target.GetComponent<MeshRenderer>() is not { } renderer)
            return;

        var box = renderer.Mesh is { Vertices.Length: > 0 } mesh ? mesh.Bounds.ToRect() : new Rect(Vector2.One, Vector2.Zero);
        renderer.Mesh = Mesh.Quad(box);
        if (cleanTexture)
            renderer.Material.MainTexture = null;
    }

    /// <summary>An opaque square of one colour, to be faded over a screen.</summary>
    public static SceneObject CreateDim(Color color, string layer, bool stretch = true)
    {
        var dim = new SceneObject("Dim");
        dim.Add(new SpriteRenderer { Sprite = Sprite.Create(Texture.Solid(Color.White)), SortingLayer = layer, Color = color.WithAlpha(1) });
        if (stretch)
            StretchToViewport(dim);

        return dim;
    }

    /// <summary>Makes an object of size 1 cover the screen.</summary>
    public static void StretchToViewport(SceneObject target)
    {
        target.Transform.Position = Vector3.Zero;
        target.Transform.LocalScale = (ScreenUtils.GetScreenRect().Size + new Vector2(ViewportOverscan)).ToVector3(1);
    }
}
