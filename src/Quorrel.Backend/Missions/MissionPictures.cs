/*
 * Supplies the daily mission badges as SVG text: FindSvg strips the folder from the requested
 * path, looks the rest up among the fixed drawings and wraps the match in a complete SVG element.
 */
using Quorrel.Backend.Assets;

namespace Quorrel.Backend.Missions;

/// <summary>The badge of each kind of daily mission, by the category that the catalogue gives it.</summary>
[BackendService]
public sealed class MissionPictures : IPictureSource
{
    /// <summary>
    /// Keep the final slash, since what follows this prefix is used unchanged as the key.
    /// </summary>
    private const string Folder = "graphicsresources/mobile/glimmerdeck/missions/missions_archetype/";

    /// <summary>
    /// Coordinates run from -128 to 128 around the centre. The lower disc, radius 110 and shifted
    /// down by 8, reaches 118 and so stays inside the frame.
    /// </summary>
    [Bounded(BoundedAttribute.GameData)]
    private static readonly Dictionary<string, string> Drawings = new()
    {
        ["play"] = """
            <circle cy="8" r="110" fill="#1763B8"/><circle r="110" fill="#2F9BF5"/>
            <path d="M-30 -52L56 0L-30 52Z" fill="#FFF6E3" stroke="#1763B8" stroke-width="10" stroke-linejoin="round"/>
            """,
        ["win"] = """
            <circle cy="8" r="110" fill="#C98708"/><circle r="110" fill="#FFC233"/>
            <path d="M-48 -56H48V-16Q48 30 0 36Q-48 30 -48 -16Z" fill="#FFF6E3" stroke="#C98708" stroke-width="10" stroke-linejoin="round"/>
            <path d="M-20 36H20V60H36V72H-36V60H-20Z" fill="#FFF6E3" stroke="#C98708" stroke-width="8" stroke-linejoin="round"/>
            """,
        ["dice"] = """
            <circle cy="8" r="110" fill="#178544"/><circle r="110" fill="#35C46A"/>
            <rect x="-56" y="-56" width="112" height="112" rx="24" fill="#FFF6E3" stroke="#178544" stroke-width="10"/>
            <circle cx="-24" cy="-24" r="11" fill="#1B1440"/><circle r="11" fill="#1B1440"/><circle cx="24" cy="24" r="11" fill="#1B1440"/>
            """,
    };

    /// <summary>
    /// The prefix is tested before the slice, so a shorter path cannot make it throw. Another
    /// folder or an unknown category gives null.
    /// </summary>
    public string? FindSvg(string picturePath) =>
        picturePath.StartsWith(Folder, StringComparison.Ordinal) && Drawings.TryGetValue(picturePath[Folder.Length..], out var drawing)
            ? $"""<svg xmlns="http://www.w3.org/2000/svg" width="256" height="256" viewBox="-128 -128 256 256">{drawing}</svg>"""
            : null;
}
