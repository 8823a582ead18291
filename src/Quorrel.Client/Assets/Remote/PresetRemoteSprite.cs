namespace Quorrel.Assets;

/// <summary>A picture named in the screen's layout, loaded as soon as the node exists.</summary>
public class PresetRemoteSprite : RemoteSprite
{
    public string SpriteLocation { get; set; } = "";

    protected override void OnAwake()
    {
        base.OnAwake();
        if (SpriteLocation.Length > 0)
        {
            SetSprite($"graphicsResources/mobile/{SpriteLocation}");
        }
    }
}
