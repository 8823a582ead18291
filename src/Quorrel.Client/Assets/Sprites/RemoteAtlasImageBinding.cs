namespace Quorrel.Assets;

/// <summary>An image binding that takes its sprite, by name, from the remote atlas instead of an atlas by tag.</summary>
public class RemoteAtlasImageBinding : ImageBinding
{
    protected override void WhenCreated()
    {
        if (AppRuntime.IsPlaying)
        {
            RemoteAtlasBinding.RequestRemoteAtlas(cachedSpriteName, sprite => Sprite = sprite);
        }
    }
}
