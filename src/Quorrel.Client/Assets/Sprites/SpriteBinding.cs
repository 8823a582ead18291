namespace Quorrel.Assets;

/// <summary>
/// Names a sprite by atlas tag and sprite name instead of holding it, and puts it on its target when created or refreshed, from
/// the atlas loader's cache or through a late request that may be answered later.
/// </summary>
public abstract class SpriteBinding : SceneBehaviour
{
    internal string atlasTag = "";
    internal string cachedSpriteName = "";
    private bool dead;

    public string AtlasTag => atlasTag;

    public string CachedSpriteName => cachedSpriteName;

    public abstract Sprite? Sprite { get; set; }

    public bool CanLoadSpriteFromAtlas() => atlasTag.Length > 0 && (Sprite != null || cachedSpriteName.Length > 0);

    public bool IsSpriteInvalid() => Sprite is not { } sprite || sprite.Texture == null;

    public void ConditionalDisable() => Enabled = CanLoadSpriteFromAtlas();

    public void Refresh(string spriteName)
    {
        cachedSpriteName = spriteName;
        FetchAtlas();
    }

    public virtual void RefreshAtlas(SpriteAtlas? atlas)
    {
        if (dead || atlas == null)
        {
            return;
        }

        if (string.IsNullOrWhiteSpace(cachedSpriteName))
        {
            throw new ArgumentException("cachedSpriteName cannot be null or empty in object: " + SceneObject.Name);
        }

        Sprite = atlas.GetBaseSprite(cachedSpriteName);
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        ConditionalDisable();
        if (AppRuntime.IsPlaying && CanLoadSpriteFromAtlas() && IsSpriteInvalid())
        {
            FetchAtlas();
        }
    }

    protected override void WhenDestroyed()
    {
        dead = true;
        base.WhenDestroyed();
    }

    private void FetchAtlas()
    {
        if (SpriteAssetLoader.TryGetAssetFromCache<SpriteAtlas>(atlasTag, out var cached))
        {
            RefreshAtlas(cached);
        }
        else
        {
            SpriteAtlasBinding.RequestAtlas(atlasTag, RefreshAtlas);
        }
    }
}
