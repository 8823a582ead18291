using System.Globalization;
using System.Text;
using Quorrel.Backend.Assets;

namespace Quorrel.Backend.Store;

/// <summary>
/// The pictures of the packs on sale, by currency and place in the shop: "store/vantle/soft_2" is the second coins pack of the shop
/// tab, "store/canvasstore/credits_1" the first gems band of the currency store. The shop lists its packs from the smallest, and the
/// currency store from the largest, so a later place of the shop and an earlier band of the store show a bigger heap.
/// </summary>
[BackendService]
public sealed class StorePackPictures : IPictureSource
{
    private const string Folder = "store/";
    private const int MostPlaces = 6;

    private static readonly (string Prefix, bool Coins, bool Largest)[] Kinds =
    [
        ("vantle/soft_", true, false), ("vantle/hard_", false, false), ("canvasstore/coins_", true, true), ("canvasstore/credits_", false, true),
    ];

    // Where the pieces of a heap lie, from the back to the front; a heap of n pieces draws the first n.
    private static readonly (int X, int Y)[] Heap =
    [
        (0, 30), (-46, 44), (46, 44), (-24, 6), (24, 6), (0, -20), (-70, 62), (70, 62), (-48, -6), (48, -6), (0, 62), (0, -48),
    ];

    public string? FindSvg(string picturePath)
    {
        if (!picturePath.StartsWith(Folder, StringComparison.Ordinal))
        {
            return null;
        }

        var name = picturePath[Folder.Length..];
        foreach (var (prefix, coins, largest) in Kinds)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal)
                && int.TryParse(name[prefix.Length..], NumberStyles.None, CultureInfo.InvariantCulture, out var place) && place is >= 1 and <= MostPlaces)
            {
                return Draw(coins, largest ? MostPlaces + 1 - place : place);
            }
        }

        return null;
    }

    private static string Draw(bool coins, int size)
    {
        var pieces = new StringBuilder();
        foreach (var (x, y) in Heap.Take(size * 2))
        {
            pieces.Append(CultureInfo.InvariantCulture, $"""<g transform="translate({x} {y})">{(coins ? Coin : Gem)}</g>""");
        }

        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="256" height="256" viewBox="-128 -128 256 256">
              <ellipse cy="96" rx="{60 + size * 8}" ry="16" fill="#17123A" opacity="0.35"/>{pieces}
            </svg>
            """;
    }

    private const string Coin = """
        <ellipse cy="8" rx="34" ry="30" fill="#C98708"/><ellipse rx="34" ry="30" fill="#FFC532"/>
        <ellipse rx="22" ry="19" fill="#FFDD70" stroke="#E5A312" stroke-width="4"/>
        """;

    private const string Gem = """
        <path d="M-22 -22H22L38 -4L0 38L-38 -4Z" fill="#E6459B" stroke="#A82470" stroke-width="5" stroke-linejoin="round"/>
        <path d="M-22 -22H22L14 -4H-14Z" fill="#FF9AD0"/><path d="M-14 -4H14L0 34Z" fill="#FF6DB8"/>
        """;
}
