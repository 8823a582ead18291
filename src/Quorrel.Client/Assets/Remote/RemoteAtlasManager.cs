/*
 * Loads a picture atlas from a remote folder and turns it into sprites. LoadRemoteAtlas is a
 * coroutine that fetches the JSON description, then the sheet, and builds either the name lookup
 * for canvas images or the toolkit collection, as the description's forCanvas flag says. A valid
 * new sheet clears the previous atlas before its own handle is stored. Canvas callers may ask
 * before anything is loaded: their requests arrive through RemoteAtlasBinding and poll the lookup
 * each frame. Legacy sprites go through TryRefreshSprite, which does nothing until a collection
 * exists.
 */
using System.Collections;
using Newtonsoft.Json;

namespace Quorrel.Assets;

/// <summary>
/// Downloads a picture sheet and its description from the content server, with a second place to fall back on, and serves the
/// sprites cut from it: by name for UI images, or as a toolkit collection for the slots of the legacy screens.
/// </summary>
public class RemoteAtlasManager : PersistentSingleton<RemoteAtlasManager, ShowInHierarchy>
{
    public const CacheType cacheType = CacheType.ExpireTime;
    public const int cacheValue = 3600;

    /// <summary>
    /// TryRefreshSprite accepts these slot names alone; a sprite with another name keeps what it
    /// shows, even if the sheet holds that name.
    /// </summary>
    public static readonly IReadOnlyList<string> ValidSpriteNamesGame =
    [
        "BackCenterTop", "BackCenterBottom", "BackDownLeft", "BackDownRight", "BackLeftTop", "BackLeftBottom", "BackRightTop",
        "BackRightBottom", "FrontLeft",
    ];

    private Texture? texture;
    private SpriteCollection? collectionData;
    private SceneObject? collectionObject;
    /// <summary>
    /// Null until the first canvas atlas is built. Each build puts in a new dictionary, while
    /// ClearCachedData empties the present one, so waiting callers go on polling until the next
    /// build.
    /// </summary>
    private Dictionary<string, Sprite>? spritesLUT;
    private SharedPointerComponent? SharedPointerComponent;

    public static string PlaceholderAssetPath => Utils.CombinePaths("Game", "Content", "SpriteCollections", "RemoteAtlas");

    /// <summary>The toolkit collection of the last atlas built for the legacy screens.</summary>
    public SpriteCollection? Collection => collectionData;

    protected override bool RequiresIOC => false;

    public IEnumerator LoadRemoteAtlas(string? path, string? fallbackPath)
    {
        if (string.IsNullOrEmpty(path))
        {
            yield break;
        }

        // Callbacks set these flags and the coroutine polls them once a frame. An answer given at
        // once, as when there is no download controller, sets its flag before the loop is reached.
        var (jsonReady, textureReady, jsonFromFallback) = (false, false, false);
        // Both downloads share one fallback. If the JSON uses it up, the sheet comes from the
        // fallback folder too and gets no second try; if the JSON came from the first path, the
        // sheet can still fall back by itself.
        var fallbackAllowed = !string.IsNullOrEmpty(fallbackPath);
        string? json = null;
        Texture? sheet = null;

        void OnJson(bool success, string? text)
        {
            if (success || !fallbackAllowed)
            {
                (json, jsonReady) = (success ? text : null, true);
                return;
            }

            (fallbackAllowed, jsonFromFallback) = (false, true);
            // The flag is already cleared, so the second answer ends the wait whatever it brings.
            DownloadJson(fallbackPath!, OnJson);
        }

        void OnTexture(bool success, Texture? downloaded)
        {
            if (success || !fallbackAllowed)
            {
                (sheet, textureReady) = (success ? downloaded : null, true);
                return;
            }

            fallbackAllowed = false;
            DownloadTexture(fallbackPath!, OnTexture);
        }

        DownloadJson(path, OnJson);
        while (!jsonReady)
        {
            yield return null;
        }

        DownloadTexture(jsonFromFallback ? fallbackPath! : path, OnTexture);
        while (!textureReady)
        {
            yield return null;
        }

        if (Describe(json) is not { } description || sheet == null)
        {
            yield break;
        }

        if (description.forCanvas)
        {
            BuildForCanvas(description, sheet);
        }
        else
        {
            BuildCollection(description, sheet);
        }
    }

    public void ClearCachedData()
    {
        spritesLUT?.Clear();
        if (collectionObject != null)
        {
            collectionObject.Destroy();
        }

        (collectionObject, collectionData) = (null, null);
        if (SharedPointerComponent != null)
        {
            SharedPointerComponent.DestroySharedPointer();
        }

        SharedPointerComponent = null;
    }

    public void TryRefreshSprite(ToolkitSprite sprite)
    {
        if (collectionData != null && sprite.GetComponent<RemoteAtlasSprite>() is { } slot && ValidSpriteNamesGame.Contains(slot.SpriteName))
        {
            sprite.SetSprite(collectionData, slot.SpriteName);
        }
    }

    /// <summary>Hands the sprite over on the first frame that a canvas atlas holds it; there is no time-out.</summary>
    public void GetSpriteFromRemoteAtlasAsync(string spriteName, Action<Sprite?> callback) => WaitForSprite(spriteName, callback).Forget();

    protected override void OnAwake()
    {
        base.OnAwake();
        RemoteAtlasBinding.OnRemoteAtlasRequested += GetSpriteFromRemoteAtlasAsync;
    }

    protected override void OnShutdown()
    {
        RemoteAtlasBinding.OnRemoteAtlasRequested -= GetSpriteFromRemoteAtlasAsync;
        base.OnShutdown();
    }

    /// <summary>
    /// Blank text, malformed JSON and a literal JSON null all come out as null, which the loader
    /// takes as no atlas to build.
    /// </summary>
    private static SpriteCollectionCustomData? Describe(string? json)
    {
        try
        {
            return string.IsNullOrWhiteSpace(json) ? null : JsonConvert.DeserializeObject<SpriteCollectionCustomData>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void DownloadJson(string path, Action<bool, string?> onAnswer)
    {
        if (DownloadController.Current is not { } downloads)
        {
            onAnswer(false, null);
            return;
        }

        downloads.DownloadTextFile($"{path}/atlas_data.json", cacheType, cacheValue, onAnswer);
    }

    private void DownloadTexture(string path, Action<bool, Texture?> onAnswer)
    {
        if (DownloadController.Current is not { } downloads)
        {
            onAnswer(false, null);
            return;
        }

        downloads.DownloadImage($"{path}/atlas.png", cacheType, cacheValue, (_, handle) =>
        {
            // The handle decides here, not the success flag. If the manager was destroyed while
            // the download ran, the handle is released because nothing is left to hold it.
            if (!handle.IsValid() || this == null)
            {
                handle?.Release();
                onAnswer(false, null);
                return;
            }

            // The one let go here is on its way out with the old sheet, so the new sheet gets a holder of its own.
            ClearCachedData();
            SharedPointerComponent = SceneObject.Add<SharedPointerComponent>();
            SharedPointerComponent.PointerHandle = handle;
            onAnswer(true, handle.Pointer!.Data);
        }, tryLocalizedUrl: true, FileType.texture);
    }

    private void BuildForCanvas(SpriteCollectionCustomData description, Texture sheet)
    {
        var sprites = new Dictionary<string, Sprite>();
        foreach (var definition in description.spriteDefinitions ?? [])
        {
            // The region is cut between uvs[0] and uvs[3], so four entries are needed. A shorter
            // list ends the loop, and the sprites cut before it are still served.
            if (definition.uvs is not { Length: >= 4 } uvs)
            {
                break;
            }

            var (w, h) = (description.atlasWidth, description.atlasHeight);
            var region = Rect.FromMinMax(new Vector2(uvs[0].x * w, uvs[0].y * h), new Vector2(uvs[3].x * w, uvs[3].y * h));
            var sprite = Sprite.Create(sheet, region, new Vector2(0.5f), SpriteDownloader.PixelsPerUnit);
            sprite.Name = definition.spriteName;
            sprites[definition.spriteName] = sprite;
        }

        spritesLUT = sprites;
        texture = sheet;
    }

    private void BuildCollection(SpriteCollectionCustomData description, Texture sheet)
    {
        if (description.sizeDefinition is not { } size)
        {
            return;
        }

        var (w, h) = (description.atlasWidth, description.atlasHeight);
        List<(string Name, Rect Region, Vector2 Anchor)> parts = [];
        foreach (var definition in description.spriteDefinitions ?? [])
        {
            if (definition.uvs is not { Length: >= 4 } uvs)
            {
                // One incomplete definition gives up the whole collection, before any field is
                // touched.
                return;
            }

            // The vertical axis is turned over compared with the canvas build, and the corners
            // swap roles so that the minimum stays below the maximum. With h 1024, uvs[0].y 0.25
            // and uvs[3].y 0.5, this region runs from 512 to 768; the canvas build would give 256
            // to 512.
            var region = Rect.FromMinMax(new Vector2(uvs[0].x * w, (1 - uvs[3].y) * h), new Vector2(uvs[3].x * w, (1 - uvs[0].y) * h));
            parts.Add((definition.spriteName, region, new Vector2(region.Width / 2, region.Height / 2)));
        }

        var pixelsPerUnit = size.pixelsPerMeter > 0 ? size.pixelsPerMeter : 1;
        collectionData = SpriteCollection.FromSheet(description.collectionName, sheet, pixelsPerUnit, parts);
        collectionObject = SceneObject.AddChild(description.collectionName);
        texture = sheet;
    }

    private async FrameTask WaitForSprite(string spriteName, Action<Sprite?> callback)
    {
        // The field is read again on each pass, because a build swaps in a new dictionary. Nothing
        // is awaited between the last check and the lookup below, so the key is still there.
        while (spritesLUT is null || !spritesLUT.ContainsKey(spriteName))
        {
            await FrameTask.NextFrame();
        }

        callback.SafeInvoke(spritesLUT[spriteName]);
    }
}
