using Quorrel.UI;

namespace Quorrel.Assets;

/// <summary>A sprite binding whose target is the UI image beside it.</summary>
public class ImageBinding : SpriteBinding
{
    private CanvasImage? image;

    public override Sprite? Sprite
    {
        get => Image?.Sprite;
        set
        {
            if (Image is { } target)
            {
                target.Sprite = value;
            }
        }
    }

    private CanvasImage? Image => image != null ? image : image = GetComponent<Image>() ?? GetComponent<CanvasImage>();
}
