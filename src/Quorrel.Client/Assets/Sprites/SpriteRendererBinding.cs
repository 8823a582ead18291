namespace Quorrel.Assets;

/// <summary>A sprite binding whose target is the sprite renderer beside it.</summary>
public class SpriteRendererBinding : SpriteBinding
{
    private SpriteRenderer? spriteRenderers;

    public override Sprite? Sprite
    {
        get => Renderer?.Sprite;
        set
        {
            if (Renderer is { } target)
            {
                target.Sprite = value;
            }
        }
    }

    private SpriteRenderer? Renderer => spriteRenderers != null ? spriteRenderers : spriteRenderers = GetComponent<SpriteRenderer>();
}
