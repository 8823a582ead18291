namespace Quorrel.Engine;

/// <summary>
/// The ordered, named definitions that a <see cref="ToolkitSprite"/> chooses from. A definition is a <see cref="Sprite"/>.
/// </summary>
public sealed class SpriteCollection : StoredAsset
{
    private readonly Dictionary<string, Sprite> byName = [];

    public SpriteCollection(string name, params IEnumerable<Sprite> definitions)
    {
        Name = name;
        Definitions = [.. definitions];
        foreach (var definition in Definitions)
        {
            byName.TryAdd(definition.Name, definition);
        }
    }

    public IReadOnlyList<Sprite> Definitions { get; }

    public IEnumerable<Texture> Textures => Definitions.Select(definition => definition.Texture).Distinct();

    /// <summary>Cuts up a sheet. Regions, and anchors inside them, are in pixels from the top left.</summary>
    public static SpriteCollection FromSheet(
        string name, Texture sheet, float pixelsPerUnit, IEnumerable<(string Name, Rect Region, Vector2 Anchor)> parts) =>
        new(name, parts.Select(part =>
        {
            var region = part.Region;
            var pivot = new Vector2(part.Anchor.X / region.Width, 1 - part.Anchor.Y / region.Height);
            var definition = Sprite.Create(sheet, region with { Y = sheet.Height - region.YMax }, pivot, pixelsPerUnit);
            definition.Name = part.Name;
            return definition;
        }));

    public bool Contains(string name) => byName.ContainsKey(name);

    public Sprite? Find(string name) => byName.GetValueOrDefault(name);
}
