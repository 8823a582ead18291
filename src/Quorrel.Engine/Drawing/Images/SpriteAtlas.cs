namespace Quorrel.Engine;

/// <summary>Sprites that are loaded together and asked for by name.</summary>
public sealed class SpriteAtlas : StoredAsset
{
    private readonly Dictionary<string, Lazy<Sprite>> sprites = [];

    public SpriteAtlas(string tag, params IEnumerable<Sprite> sprites)
    {
        Name = Tag = tag;
        foreach (var sprite in sprites)
        {
            this.sprites[sprite.Name] = new Lazy<Sprite>(sprite);
        }
    }

    public string Tag { get; }
    public IReadOnlyCollection<string> SpriteNames => sprites.Keys;

    /// <summary>Adds a sprite that is made when it is first asked for.</summary>
    public void Add(string name, Func<Sprite> load) => sprites[name] = new Lazy<Sprite>(load);

    public bool Contains(string name) => sprites.ContainsKey(name);

    /// <summary>A fresh sprite, which the caller may destroy, or null. To probe for one, ask <see cref="Contains"/>.</summary>
    public Sprite? GetSprite(string name)
    {
        if (!sprites.TryGetValue(name, out var sprite))
        {
            MissingContent.Report(ContentKind.Sprite, $"{Tag}/{name}");
            return null;
        }

        var copy = sprite.Value.Copy();
        copy.Name = name;
        return copy;
    }
}
