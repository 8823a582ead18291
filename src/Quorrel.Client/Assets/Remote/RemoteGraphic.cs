namespace Quorrel.Assets;

/// <summary>A UI image or a sprite renderer that shows a downloaded texture, with the handle that keeps the texture alive.</summary>
public record struct RemoteGraphic
{
    private readonly CanvasImage? image;
    private readonly RectTransform? imageTransform;
    private readonly SpriteRenderer? spriteRenderer;
    private readonly Transform? spriteRendererTransform;
    private ISharedPointerHandle? texturePointerHandle;

    public RemoteGraphic(CanvasImage image, ISharedPointerHandle? handle = null)
    {
        this.image = image;
        imageTransform = image.RectTransform;
        texturePointerHandle = handle;
    }

    public RemoteGraphic(SpriteRenderer spriteRenderer, ISharedPointerHandle? handle = null)
    {
        this.spriteRenderer = spriteRenderer;
        spriteRendererTransform = spriteRenderer.Transform;
        texturePointerHandle = handle;
    }

    public readonly Sprite? Sprite
    {
        set
        {
            if (image != null)
            {
                image.Sprite = value;
            }

            if (spriteRenderer != null)
            {
                spriteRenderer.Sprite = value;
            }
        }
    }

    /// <summary>Lets go of the handle held so far, then holds this one.</summary>
    public ISharedPointerHandle? TexturePointerHandle
    {
        set
        {
            texturePointerHandle?.Release();
            if (value is not null)
            {
                texturePointerHandle = value;
            }
        }
    }

    public readonly void SetPosition(float x, float y)
    {
        if (image != null)
        {
            imageTransform!.AnchoredPosition = new Vector2(x, y);
        }
        else if (spriteRendererTransform != null)
        {
            spriteRendererTransform.LocalPosition = new Vector3(x, y, 0);
        }
    }

    public void Clear()
    {
        try
        {
            texturePointerHandle?.Release();
            texturePointerHandle = null;
            Sprite = null;
            if (image != null)
            {
                image.Enabled = false;
            }
            else if (spriteRenderer != null)
            {
                spriteRenderer.Enabled = false;
            }
        }
        catch (Exception)
        {
            // The graphic may be half gone with its object; there is nothing left to clear then.
        }
    }
}
