namespace Quorrel.Assets;

public delegate void RequestLateBindingAtlasDelegate(string tag, Action<SpriteAtlas?> callback);

public delegate void RequestLateBindingRemoteAtlasDelegate(string spriteName, Action<Sprite?> callback);

/// <summary>Where bindings ask for an atlas that is not cached; the asset-bundle loader answers. With nobody listening, nobody answers.</summary>
public static class SpriteAtlasBinding
{
    public static event RequestLateBindingAtlasDelegate? OnAtlasRequested;

    public static void RequestAtlas(string tag, Action<SpriteAtlas?> callback) => OnAtlasRequested?.Invoke(tag, callback);
}

/// <summary>Where bindings ask the remote atlas for a sprite by name; the remote atlas manager answers.</summary>
public static class RemoteAtlasBinding
{
    public static event RequestLateBindingRemoteAtlasDelegate? OnRemoteAtlasRequested;

    public static void RequestRemoteAtlas(string spriteName, Action<Sprite?> callback) => OnRemoteAtlasRequested?.Invoke(spriteName, callback);
}

public static class SpriteAtlasExtensions
{
    public static Sprite? GetBaseSprite(this SpriteAtlas atlas, string name)
    {
        var sprite = atlas.GetSprite(name);
        if (sprite != null)
        {
            sprite.Name = sprite.Name.Replace("(Clone)", "", StringComparison.Ordinal);
        }

        return sprite;
    }
}
