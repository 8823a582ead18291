namespace Quorrel.Assets;

/// <summary>A legacy sprite that shows one slot of the room's remote atlas.</summary>
public class RemoteAtlasSprite : Node
{
    internal string spriteName = "";

    public string SpriteName => spriteName;
}
