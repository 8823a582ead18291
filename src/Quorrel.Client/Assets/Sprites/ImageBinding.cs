namespace Quorrel.Assets;

// TODO(assets): derive from SpriteBinding and ask for the atlas by its tag. Until then the tag is a folder of packaged sprites.
public class ImageBinding : SceneBehaviour
{
    internal string atlasTag = "";

    public void Refresh(string spriteName) => GetComponent<CanvasImage>()!.Sprite = PackagedResources.Load<Sprite>($"{atlasTag}/{spriteName}");
}
