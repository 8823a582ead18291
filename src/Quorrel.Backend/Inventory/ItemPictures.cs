/*
 * Turns a picture path such as "items/pawns/gold" into the text of an SVG drawing, or null when no
 * picture matches. FindSvg strips the folder, splits the rest into a kind and a skin, and passes
 * the skin's colours to the drawing method of that kind. Pawn, dice and avatar skins come from the
 * fixed tables below, while chat colours are looked up in ItemCatalogue. The paths are those that
 * InventoryWire.GraphicOf builds, so the table keys must equal the catalogue's skin names. The
 * drawing is composed anew on a call and not kept here.
 */
using Quorrel.Backend.Assets;

namespace Quorrel.Backend.Inventory;

/// <summary>
/// The catalogue's pictures: a pawn or a die in each skin's colours, the avatars' faces, the shard of a forged skin and a speech bubble
/// in each chat colour.
/// </summary>
[BackendService]
public sealed class ItemPictures : IPictureSource
{
    /// <summary>
    /// The slash at the end matters: cutting this prefix from "items/dice/ruby" leaves "dice/ruby",
    /// which splits into exactly two segments with no empty one in front.
    /// </summary>
    private const string Folder = "items/";

    /// <summary>
    /// Keyed by the last segment of the path, with case counting. Face fills the body and head,
    /// Edge outlines them, and Light is the short highlight stroke near the foot. A pawn skin that
    /// is missing here has no picture, since FindSvg then returns null.
    /// </summary>
    [Bounded(BoundedAttribute.GameData)]
    private static readonly Dictionary<string, (string Face, string Edge, string Light)> PawnColours = new()
    {
        ["classic"] = ("#2F9BF5", "#1763B8", "#B0DBFF"),
        ["glass"] = ("#BFEFFF", "#5AB6D9", "#FFFFFF"),
        ["gold"] = ("#FFC532", "#C98708", "#FFE9A6"),
        ["ember"] = ("#FF8A34", "#B84E12", "#FFD59E"),
    };

    /// <summary>
    /// Edge serves twice in a die, as the outline and as the slab under the face, so it should be
    /// darker than Face. Pip must stand out from Face: the pale ivory die has dark pips, the two
    /// stronger colours have pale ones.
    /// </summary>
    [Bounded(BoundedAttribute.GameData)]
    private static readonly Dictionary<string, (string Face, string Edge, string Pip)> DiceColours = new()
    {
        ["ivory"] = ("#FFF6E3", "#D9BE8A", "#1B1440"),
        ["ruby"] = ("#F2484E", "#B52434", "#FFF6E3"),
        ["jade"] = ("#35C46A", "#178544", "#FFF6E3"),
    };

    // Each avatar is its own animal, drawn in its colours.
    [Bounded(BoundedAttribute.GameData)]
    private static readonly Dictionary<string, Func<string>> Avatars = new()
    {
        ["fox"] = () => Fox(("#FF8A34", "#B84E12")),
        ["owl"] = () => Owl(("#8E5AD8", "#5B2FA3", "#D9C7F5")),
    };

    /// <summary>
    /// The list patterns demand exactly two segments, so "items/pawns/gold/x" gives null, as does a
    /// known kind with an unknown skin, because a failed guard falls through to the last arm. The
    /// tables compare skins by exact case, but chat skins match in any case. The chat arm relies on
    /// a chat skin having at least three parts between underscores, since the colour code is the
    /// third.
    /// </summary>
    public string? FindSvg(string picturePath) => picturePath.StartsWith(Folder, StringComparison.Ordinal)
        ? picturePath[Folder.Length..].Split('/') switch
        {
            ["pawns", var skin] when PawnColours.TryGetValue(skin, out var colours) => Pawn(colours),
            ["dice", var skin] when DiceColours.TryGetValue(skin, out var colours) => Die(colours),
            ["avatars", var skin] when Avatars.TryGetValue(skin, out var draw) => draw(),
            ["parts", "ember-shard"] => Shard(),
            ["chat", var skin] when ItemCatalogue.ChatColours.FirstOrDefault(item => item.Skin.Equals(skin, StringComparison.OrdinalIgnoreCase)) is { } colour
                => Bubble(ItemCatalogue.ChatColourCode(colour)!),
            _ => null,
        }
        : null;

    /// <summary>
    /// The view box puts x from -40 to 40 and y from -60 to 40, so the pawn is centred on x = 0,
    /// and its 80 by 100 keeps the proportions of the 160 by 200 picture. SVG paints in document
    /// order: the shadow comes first and the head after the body, whose neck it covers.
    /// </summary>
    private static string Pawn((string Face, string Edge, string Light) c) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="160" height="200" viewBox="-40 -60 80 100">
          <g stroke-linejoin="round" stroke-linecap="round">
            <ellipse cy="34" rx="32" ry="8" fill="#17123A" opacity="0.3"/>
            <path d="M-29 26Q-29 14 -15 6L-10 -14H10L15 6Q29 14 29 26Q29 38 0 38Q-29 38 -29 26Z" fill="{c.Face}" stroke="{c.Edge}" stroke-width="5"/>
            <circle cy="-27" r="22" fill="{c.Face}" stroke="{c.Edge}" stroke-width="5"/>
            <ellipse cx="-8" cy="-35" rx="7" ry="5" fill="#fff" opacity="0.7"/>
            <path d="M-18 24Q-16 16 -8 12" fill="none" stroke="{c.Light}" stroke-width="5"/>
          </g>
        </svg>
        """;

    /// <summary>
    /// Two rectangles of equal size give the die its thickness: the edge-coloured one starts at y =
    /// 14 and the face at y = 6, so a strip of 8 units shows below the face. The five pips are
    /// drawn last, on top of both.
    /// </summary>
    private static string Die((string Face, string Edge, string Pip) c) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="180" height="180" viewBox="0 0 120 120">
          <rect x="8" y="14" width="104" height="100" rx="24" fill="{c.Edge}"/>
          <rect x="8" y="6" width="104" height="100" rx="24" fill="{c.Face}" stroke="{c.Edge}" stroke-width="4"/>
          <g fill="{c.Pip}">
            <circle cx="34" cy="32" r="10"/><circle cx="86" cy="32" r="10"/><circle cx="60" cy="56" r="10"/>
            <circle cx="34" cy="80" r="10"/><circle cx="86" cy="80" r="10"/>
          </g>
        </svg>
        """;

    /// <summary>An owl: ear tufts, big round eyes over a small beak, and a paler breast with its feathers.</summary>
    private static string Owl((string Face, string Edge, string Breast) c) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="200" viewBox="-100 -100 200 200">
          <circle r="96" fill="#FFF6E3"/>
          <path d="M-60 -84L-30 -58Q0 -66 30 -58L60 -84L62 -34Q74 4 64 36Q46 76 0 78Q-46 76 -64 36Q-74 4 -62 -34Z" fill="{c.Face}" stroke="{c.Edge}" stroke-width="6" stroke-linejoin="round"/>
          <path d="M-36 36Q0 20 36 36Q32 68 0 70Q-32 68 -36 36Z" fill="{c.Breast}"/>
          <path d="M-20 44L-12 50L-4 44M4 44L12 50L20 44M-8 56L0 62L8 56" fill="none" stroke="{c.Edge}" stroke-width="4" stroke-linecap="round" stroke-linejoin="round"/>
          <circle cx="-28" cy="-2" r="24" fill="#FFF6E3" stroke="{c.Edge}" stroke-width="5"/>
          <circle cx="28" cy="-2" r="24" fill="#FFF6E3" stroke="{c.Edge}" stroke-width="5"/>
          <circle cx="-26" cy="0" r="11" fill="#1B1440"/><circle cx="26" cy="0" r="11" fill="#1B1440"/>
          <circle cx="-22" cy="-5" r="4" fill="#FFFFFF"/><circle cx="30" cy="-5" r="4" fill="#FFFFFF"/>
          <path d="M-10 20H10L0 36Z" fill="#FFB020" stroke="#C27A0A" stroke-width="4" stroke-linejoin="round"/>
        </svg>
        """;

    /// <summary>A fox: pointed ears, a pale muzzle and a dark nose.</summary>
    private static string Fox((string Face, string Edge) c) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="200" viewBox="-100 -100 200 200">
          <circle r="96" fill="#FFF6E3"/>
          <path d="M-62 -8L-58 -84L-18 -52H18L58 -84L62 -8Q52 52 0 56Q-52 52 -62 -8Z" fill="{c.Face}" stroke="{c.Edge}" stroke-width="6" stroke-linejoin="round"/>
          <path d="M-58 -2Q-24 -4 0 20Q24 -4 58 -2Q48 46 0 48Q-48 46 -58 -2Z" fill="#FFF6E3"/>
          <circle cx="-26" cy="-14" r="8" fill="#1B1440"/><circle cx="26" cy="-14" r="8" fill="#1B1440"/>
          <ellipse cx="0" cy="18" rx="9" ry="6" fill="#1B1440"/>
        </svg>
        """;

    /// <summary>A speech bubble in the colour, with three lines of text in a darker shade of it.</summary>
    private static string Bubble(string colour) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="160" height="160" viewBox="0 0 120 120">
          <path d="M14 18H106Q114 18 114 26V78Q114 86 106 86H52L30 104V86H14Q6 86 6 78V26Q6 18 14 18Z" fill="{colour}" stroke="#1B1440" stroke-width="5" stroke-linejoin="round"/>
          <g stroke="#FFF6E3" stroke-width="7" stroke-linecap="round"><path d="M24 38H96"/><path d="M24 52H88"/><path d="M24 66H66"/></g>
        </svg>
        """;

    /// <summary>
    /// The three colours repeat the "ember" entry of PawnColours, so a change to that skin's
    /// colours has to be made here as well. The raw string has no interpolation, as the shard comes
    /// in one look only.
    /// </summary>
    private static string Shard() => """
        <svg xmlns="http://www.w3.org/2000/svg" width="160" height="160" viewBox="-60 -60 120 120">
          <path d="M0 -52L34 -8L14 50H-14L-34 -8Z" fill="#FF8A34" stroke="#B84E12" stroke-width="6" stroke-linejoin="round"/>
          <path d="M0 -40L12 -8L0 36Z" fill="#FFD59E"/>
        </svg>
        """;
}
