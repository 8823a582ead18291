namespace Quorrel.Scenes;

/// <summary>The full-screen colour that a travel fades through. It needs no camera, as there is none between two scenes.</summary>
internal sealed class TravelDim : SpriteRenderer
{
    public const string Layer = "System popups";

    /// <summary>Keeps the edges off the screen.</summary>
    private const float Margin = 16;

    public override bool IsOverlay => true;

    public static SceneObject Create(Transform parent, Color color)
    {
        var dim = parent.SceneObject.AddChild("TravelerLoadingDim");
        dim.Tag = "TransitionManager";
        dim.Add(new TravelDim { Sprite = Sprite.White, Color = color.WithAlpha(0), SortingLayer = Layer });
        Cover(dim);
        return dim;
    }

    /// <summary>Covers the whole window, as it is now.</summary>
    public static void Cover(SceneObject dim)
    {
        dim.Transform.Position = (Display.Size / 2).ToVector3();
        dim.Transform.LocalScale = ((Display.Size + new Vector2(Margin)) / Sprite.White.Bounds.Size.XY()).ToVector3(1);
    }
}
