namespace Quorrel.Assets;

// TODO(assets): the sprite renderer that shows a downloaded picture.
public class RemoteSpriteRenderer : Actor
{
    public bool UniformScaleValue { get; set; } = true;

    public bool ScaleToFitValue { get; set; }

    public bool FullScreenValue { get; set; }
}
