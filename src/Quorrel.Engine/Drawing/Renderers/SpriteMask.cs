namespace Quorrel.Engine;

public enum MaskInteraction
{
    None,
    VisibleInside,
    VisibleOutside,
}

/// <summary>An unseen sprite that clips the renderers which ask for it by their <see cref="Renderer.MaskInteraction"/>.</summary>
public sealed class SpriteMask : SpriteRenderer
{
    /// <summary>Limits the mask to its own sorting layer, and there to the orders above the back one and up to the front one.</summary>
    public bool HasRange { get; set; }

    public int BackSortingOrder { get; set; }
    public int FrontSortingOrder { get; set; }

    internal bool Affects(Renderer renderer) =>
        !HasRange || (renderer.SortingLayer == SortingLayer
            && renderer.SortingOrder > BackSortingOrder && renderer.SortingOrder <= FrontSortingOrder);
}
