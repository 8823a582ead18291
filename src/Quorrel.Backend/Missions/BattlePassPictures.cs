/*
 * Draws the battle pass currency icons as SVG text, choosing a fragment by the last part of the
 * requested path and wrapping it in a shared frame.
 */
using Quorrel.Backend.Assets;

namespace Quorrel.Backend.Missions;

/// <summary>The small coin and gem that the battle pass rows show beside their amounts.</summary>
[BackendService]
public sealed class BattlePassPictures : IPictureSource
{
    /// <summary>
    /// The trailing slash matters: cutting this prefix off must leave exactly a key of Drawings.
    /// </summary>
    private const string Folder = "graphicsresources/mobile/glimmerdeck/inventory/currency/";

    /// <summary>
    /// Fragments are drawn around the point 0,0, the centre of the frame that FindSvg adds.
    /// </summary>
    [Bounded(BoundedAttribute.GameData)]
    private static readonly Dictionary<string, string> Drawings = new()
    {
        ["gold"] = """
            <circle cy="8" r="96" fill="#C98708"/><circle r="96" fill="#FFC532"/>
            <circle r="68" fill="#FFDD70" stroke="#E5A312" stroke-width="10"/>
            <path d="M0 -40L12 -14L40 -12L18 6L25 34L0 19L-25 34L-18 6L-40 -12L-12 -14Z" fill="#E5A312"/>
            """,
        ["gem"] = """
            <path d="M-62 -56H62L106 -8L0 110L-106 -8Z" fill="#E6459B" stroke="#A82470" stroke-width="12" stroke-linejoin="round"/>
            <path d="M-62 -56H62L40 -8H-40Z" fill="#FF9AD0"/><path d="M-40 -8H40L0 104Z" fill="#FF6DB8"/>
            """,
    };

    /// <summary>
    /// Matching is case-sensitive and exact, so "gold" is found while "Gold" or "gold.png" gives
    /// null.
    /// </summary>
    public string? FindSvg(string picturePath) =>
        picturePath.StartsWith(Folder, StringComparison.Ordinal) && Drawings.TryGetValue(picturePath[Folder.Length..], out var drawing)
            ? $"""<svg xmlns="http://www.w3.org/2000/svg" width="256" height="256" viewBox="-128 -128 256 256">{drawing}</svg>"""
            : null;
}
