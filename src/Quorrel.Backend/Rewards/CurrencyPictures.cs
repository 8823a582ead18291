/*
 * Draws currency pictures as SVG from shapes kept in the code. FindSvg cuts the folder off the
 * requested path, looks up the rest in Drawings and wraps the shapes found, on top of the shared
 * Rays, in a complete svg element. Both parts are drawn around the origin, which the wrapper's
 * viewBox puts in the middle.
 */
using Quorrel.Backend.Assets;

namespace Quorrel.Backend.Rewards;

/// <summary>The large pictures of the currencies that rewards show.</summary>
[BackendService]
public sealed class CurrencyPictures : IPictureSource
{
    /// <summary>
    /// The closing slash belongs to it: what follows is the key as it stands, so a path ending in
    /// "currency/gem_big" looks up "gem_big".
    /// </summary>
    private const string Folder = "graphicsresources/mobile/glimmerdeck/inventory/currency/";

    /// <summary>
    /// Eight wedges from the centre, each about 118 units long, which keeps them inside the 128
    /// units from the centre to each edge.
    /// </summary>
    private const string Rays = """
        <g opacity="0.35" fill="#FFF6E3">
          <path d="M0 0L-14 -118H14Z"/><path d="M0 0L-14 118H14Z"/><path d="M0 0L-118 -14V14Z"/><path d="M0 0L118 -14V14Z"/>
          <path d="M0 0L-93 -73L-73 -93Z"/><path d="M0 0L93 73L73 93Z"/><path d="M0 0L-93 73L-73 93Z"/><path d="M0 0L93 -73L73 -93Z"/>
        </g>
        """;

    /// <summary>
    /// Fragments without an svg element of their own. Later shapes cover earlier ones: each coin in
    /// "gold_big" is a dark circle with a lighter one 6 units higher, which leaves a rim below.
    /// </summary>
    [Bounded(BoundedAttribute.GameData)]
    private static readonly Dictionary<string, string> Drawings = new()
    {
        ["gold_big"] = """
            <circle cx="-22" cy="30" r="40" fill="#C98708"/><circle cx="-22" cy="24" r="40" fill="#FFC532"/>
            <circle cx="-22" cy="24" r="28" fill="#FFDD70" stroke="#E5A312" stroke-width="5"/>
            <circle cx="26" cy="4" r="44" fill="#C98708"/><circle cx="26" cy="-2" r="44" fill="#FFC532"/>
            <circle cx="26" cy="-2" r="31" fill="#FFDD70" stroke="#E5A312" stroke-width="5"/>
            <path d="M26 -20L31 -9L43 -8L34 0L37 12L26 6L15 12L18 0L9 -8L21 -9Z" fill="#E5A312"/>
            """,
        ["gem_big"] = """
            <path d="M-44 -40H44L76 -6L0 78L-76 -6Z" fill="#E6459B" stroke="#A82470" stroke-width="8" stroke-linejoin="round"/>
            <path d="M-44 -40H44L28 -6H-28Z" fill="#FF9AD0"/><path d="M-28 -6H28L0 74Z" fill="#FF6DB8"/>
            """,
        ["energy_big"] = """
            <path d="M18 -80L-50 14H-8L-18 80L50 -18H8Z" fill="#4FE3F0" stroke="#1A97B5" stroke-width="9" stroke-linejoin="round"/>
            """,
        ["protector_xp_big"] = """
            <path d="M0 -76L62 -52V6Q62 56 0 82Q-62 56 -62 6V-52Z" fill="#35C46A" stroke="#178544" stroke-width="9" stroke-linejoin="round"/>
            <path d="M0 -40L11 -14L40 -12L18 6L25 34L0 19L-25 34L-18 6L-40 -12L-11 -14Z" fill="#B4F0C5"/>
            """,
        ["user_xp_big"] = """
            <circle r="72" fill="#6B57E0" stroke="#3E2FA3" stroke-width="9"/>
            <path d="M0 -48L14 -16L49 -14L22 8L31 42L0 24L-31 42L-22 8L-49 -14L-14 -16Z" fill="#FFC532" stroke="#C98708" stroke-width="5" stroke-linejoin="round"/>
            """,
    };

    /// <summary>
    /// Null for another folder or an unknown name; both comparisons are case-sensitive. The
    /// fragments go in unescaped, so they must be valid SVG.
    /// </summary>
    public string? FindSvg(string picturePath) =>
        picturePath.StartsWith(Folder, StringComparison.Ordinal) && Drawings.TryGetValue(picturePath[Folder.Length..], out var drawing)
            ? $"""<svg xmlns="http://www.w3.org/2000/svg" width="256" height="256" viewBox="-128 -128 256 256">{Rays}{drawing}</svg>"""
            : null;
}
