using System.IO.Compression;
using Newtonsoft.Json.Linq;

namespace Quorrel.Assets;

/// <summary>
/// Named assets that come and go together. On the wire a bundle is a zip whose "manifest.json" lists its assets: each has a
/// "name", a "type" (template, texture, sprite, audio, text or atlas) and either a "file" in the zip or, for a template, the
/// "builder" path of a template that ships with the game, since templates are code.
/// </summary>
public sealed class AssetBundle : StoredAsset
{
    public const string ManifestFile = "manifest.json";

    private readonly Dictionary<string, Lazy<EngineObject?>> assets = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<EngineObject> loaded = [];

    public AssetBundle(string name) => Name = name;

    /// <summary>The version the bundle was asked for with; 0 when none was given.</summary>
    public uint Version { get; init; }

    public IReadOnlyCollection<string> AssetNames => assets.Keys;

    public bool IsUnloaded { get; private set; }

    /// <summary>Reads a bundle. Throws <see cref="InvalidDataException"/> for anything that is not one.</summary>
    public static AssetBundle FromBytes(byte[] bytes, uint version = 0)
    {
        using var zip = new ZipArchive(new MemoryStream(bytes), ZipArchiveMode.Read);
        var manifest = zip.GetEntry(ManifestFile) ?? throw new InvalidDataException("The bundle has no manifest.");
        JObject root;
        using (var reader = new StreamReader(manifest.Open()))
        {
            root = JObject.Parse(reader.ReadToEnd());
        }

        var bundle = new AssetBundle(root.Value<string>("name") ?? "") { Version = version };
        foreach (var item in root["assets"] as JArray ?? [])
        {
            var name = item.Value<string>("name") ?? throw new InvalidDataException("A bundle asset has no name.");
            var type = item.Value<string>("type") ?? "";
            var builder = item.Value<string>("builder");
            var file = item.Value<string>("file");
            var content = file is null ? null : ReadEntry(zip, file);
            bundle.Add(name, () => Build(name, type, builder, content));
        }

        return bundle;
    }

    /// <summary>Adds an asset that is made when it is first asked for.</summary>
    public void Add(string name, Func<EngineObject?> create) => assets[name] = new Lazy<EngineObject?>(create);

    public bool Contains(string name) => !IsUnloaded && assets.ContainsKey(name);

    public T? LoadAsset<T>(string name) where T : class => (T?)LoadAsset(name, typeof(T));

    public object? LoadAsset(string name, Type type)
    {
        if (IsUnloaded || !assets.TryGetValue(name, out var asset) || Materialise(asset) is not { } found)
        {
            return null;
        }

        return type.IsInstanceOfType(found) ? found
            : found is Template template && type == typeof(SceneObject) ? template.Prototype
            : found is Template component && typeof(Component).IsAssignableFrom(type) ? component.Prototype.GetComponent(type)
            : null;
    }

    public T[] LoadAllAssets<T>() where T : class =>
        IsUnloaded ? [] : [.. assets.Keys.Select(LoadAsset<T>).OfType<T>()];

    public async FrameTask<T?> LoadAssetAsync<T>(string name) where T : class
    {
        await FrameTask.NextFrame();
        return LoadAsset<T>(name);
    }

    /// <summary>Forgets the assets; with the flag, the ones already loaded are destroyed too.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (IsUnloaded)
        {
            return;
        }

        IsUnloaded = true;
        if (unloadAllLoadedObjects)
        {
            foreach (var asset in loaded.Where(asset => asset is not Template))
            {
                asset.Destroy();
            }
        }

        loaded.Clear();
        assets.Clear();
    }

    protected override void WhenDestroyed() => Unload(false);

    private EngineObject? Materialise(Lazy<EngineObject?> asset)
    {
        var created = asset.IsValueCreated;
        var value = asset.Value;
        if (!created && value is not null)
        {
            loaded.Add(value);
        }

        return value;
    }

    private static byte[] ReadEntry(ZipArchive zip, string file)
    {
        var entry = zip.GetEntry(file) ?? throw new InvalidDataException($"The bundle has no file {file}.");
        using var stream = entry.Open();
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        return memory.ToArray();
    }

    private static EngineObject? Build(string name, string type, string? builder, byte[]? content)
    {
        EngineObject? asset = type switch
        {
            "template" => builder is null ? null : PackagedResources.Load<Template>(builder),
            "texture" when content is not null => Texture.Decode(content),
            "sprite" when content is not null => Sprite.FromSvg(name, System.Text.Encoding.UTF8.GetString(content)),
            "audio" when content is not null => AudioClip.DecodeMp3(name, content),
            "text" when content is not null => new TextResource(System.Text.Encoding.UTF8.GetString(content)),
            "atlas" when content is not null => AtlasFromZip(name, content),
            _ => null,
        };
        if (asset is not null && asset is not Template)
        {
            asset.Name = name;
        }

        return asset;
    }

    // An atlas travels as a zip of its own: one SVG a sprite, named after it.
    private static SpriteAtlas AtlasFromZip(string tag, byte[] content)
    {
        using var zip = new ZipArchive(new MemoryStream(content), ZipArchiveMode.Read);
        var atlas = new SpriteAtlas(tag);
        foreach (var entry in zip.Entries.Where(entry => entry.Name.EndsWith(".svg", StringComparison.OrdinalIgnoreCase)))
        {
            using var reader = new StreamReader(entry.Open());
            var svg = reader.ReadToEnd();
            var sprite = Path.GetFileNameWithoutExtension(entry.Name);
            atlas.Add(sprite, () => Sprite.FromSvg(sprite, svg));
        }

        return atlas;
    }
}
