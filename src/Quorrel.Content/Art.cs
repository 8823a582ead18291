namespace Quorrel.Content;

/// <summary>
/// The SVG files under the Art folder, by their path without extension: "Pieces/coin". A unit of the view box is a unit of the screen;
/// <see cref="Engine.Sprite.FromSvg"/> tells how a file gives its pivot and its border.
/// </summary>
public static class Art
{
    private const string Root = "Art/";

    private static readonly Dictionary<string, string> Resources = typeof(Art).Assembly.GetManifestResourceNames()
        .Where(resource => resource.StartsWith(Root, StringComparison.Ordinal))
        .ToDictionary(resource => resource[Root.Length..].Replace('\\', '/'), StringComparer.OrdinalIgnoreCase);

    private static readonly Dictionary<string, Sprite> Sprites = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, SpriteCollection> Collections = new(StringComparer.OrdinalIgnoreCase);

    public static IEnumerable<string> Paths => Resources.Keys.Order(StringComparer.Ordinal);

    /// <summary>The one shared sprite of a file, named after it. For another size in the world, or another pivot, copy it.</summary>
    public static Sprite Sprite(string path)
    {
        if (!Sprites.TryGetValue(path, out var sprite) || sprite == null || sprite.Texture == null)
        {
            Sprites[path] = sprite = Engine.Sprite.FromSvg(Path.GetFileName(path), Svg(path));
        }

        return sprite;
    }

    /// <summary>The text of a file, from which to derive variants, such as one for each zone's colours.</summary>
    public static string Svg(string path)
    {
        var resource = Resources.GetValueOrDefault(path)
            ?? throw new ArgumentException($"There is no file {Root}{path}.svg.", nameof(path));
        using var reader = new StreamReader(typeof(Art).Assembly.GetManifestResourceStream(resource)!);
        return reader.ReadToEnd();
    }

    /// <summary>A new atlas of the files directly in a folder.</summary>
    public static SpriteAtlas Atlas(string tag, string folder)
    {
        var atlas = new SpriteAtlas(tag);
        foreach (var path in PathsIn(folder))
        {
            atlas.Add(Path.GetFileName(path), () => Sprite(path));
        }

        return atlas;
    }

    /// <summary>The shared toolkit collection of the files directly in a folder.</summary>
    public static SpriteCollection Collection(string folder)
    {
        if (!Collections.TryGetValue(folder, out var collection) || collection == null)
        {
            Collections[folder] = collection = new SpriteCollection(Path.GetFileName(folder), PathsIn(folder).Select(Sprite));
        }

        return collection;
    }

    public static IEnumerable<string> PathsIn(string folder) =>
        Paths.Where(path => FolderOf(path).Equals(folder, StringComparison.OrdinalIgnoreCase));

    public static string FolderOf(string path) => path[..Math.Max(0, path.LastIndexOf('/'))];
}
