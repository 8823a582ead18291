using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Quorrel.Backend.Assets;

namespace Quorrel.Backend.Inventory;

/// <summary>
/// The older collections' pictures: "collections/pawns" is a badge that fans out the collection's own items as the catalogue draws them,
/// and "collections/pawns/tab" the same badge for a collection's tab and its progress toast; "collections/groups/skins" is a group's
/// badge, the first item of each of its collections side by side.
/// </summary>
[BackendService]
public sealed partial class CollectionPictures(ItemPictures items) : IPictureSource
{
    public const string Folder = "collections/";
    public const string GroupFolder = "collections/groups/";

    // Where the items of a badge lie, from the back to the front, by how many there are.
    private static readonly (int X, int Y, int Size)[][] Fans =
    [
        [(0, 0, 150)],
        [(-40, 6, 120), (40, 6, 120)],
        [(-56, 14, 104), (56, 14, 104), (0, -6, 120)],
        [(-66, 20, 92), (66, 20, 92), (-24, -4, 104), (24, -4, 104)],
    ];

    public string? FindSvg(string picturePath)
    {
        if (picturePath.StartsWith(GroupFolder, StringComparison.Ordinal))
        {
            return LegacyCollectionsFeature.FindGroup(picturePath[GroupFolder.Length..]) is { } group
                ? Badge(group.Collections.Select(collection => collection.Collectibles[0].Item), "#FFC532", "#C98708")
                : null;
        }

        if (!picturePath.StartsWith(Folder, StringComparison.Ordinal))
        {
            return null;
        }

        var name = picturePath[Folder.Length..];
        var uid = name.EndsWith("/tab", StringComparison.Ordinal) ? name[..^"/tab".Length] : name;
        return LegacyCollectionsFeature.FindCollection(uid) is { } collection
            ? Badge(collection.Collectibles.Select(collectible => collectible.Item), "#6B57E0", "#3E2FA3")
            : null;
    }

    private string Badge(IEnumerable<int> itemIds, string rim, string edge)
    {
        var drawings = itemIds.Select(id => ItemCatalogue.Find(id) is { } item ? items.FindSvg(InventoryWire.GraphicOf(item)) : null)
            .OfType<string>().Take(Fans[^1].Length).ToList();
        var pieces = new StringBuilder();
        if (drawings.Count > 0)
        {
            foreach (var (drawing, (x, y, size)) in drawings.Zip(Fans[drawings.Count - 1]))
            {
                pieces.Append(Nested(drawing, x - size / 2, y - size / 2, size));
            }
        }

        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="256" height="256" viewBox="-128 -128 256 256">
              <circle cy="8" r="118" fill="{edge}"/>
              <circle r="118" fill="{rim}"/>
              <circle r="100" fill="#2A1F66"/>
              <path d="M-84 -44A100 100 0 0 1 84 -44" fill="none" stroke="#FFFFFF" stroke-opacity="0.18" stroke-width="14" stroke-linecap="round"/>
              {pieces}
            </svg>
            """;
    }

    // An item's own drawing, placed in a square of the badge at the size given.
    private static string Nested(string svg, int x, int y, int size)
    {
        var root = RootTag().Match(svg);
        var viewBox = ViewBox().Match(root.Value).Groups[1].Value;
        var body = svg[(root.Index + root.Length)..svg.LastIndexOf("</svg>", StringComparison.Ordinal)];
        return string.Create(CultureInfo.InvariantCulture,
            $"""<svg x="{x}" y="{y}" width="{size}" height="{size}" viewBox="{viewBox}" preserveAspectRatio="xMidYMid meet">{body}</svg>""");
    }

    [GeneratedRegex("<svg[^>]*>")]
    private static partial Regex RootTag();

    [GeneratedRegex("viewBox=\"([^\"]+)\"")]
    private static partial Regex ViewBox();
}
