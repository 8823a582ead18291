/*
 * Draws pet pictures as SVG text on request, from one fixed drawing filled with the colours of the
 * pet named in the path. FindSvg checks the path, looks up the colours and builds the markup;
 * nothing is stored between calls.
 */
using Quorrel.Backend.Assets;

namespace Quorrel.Backend.Pets;

/// <summary>
/// Every pet's pictures, one drawing in each pet's colours: the whole body, the thumbnails of the lists, the reward card's larger form,
/// and the small label that the results set beside what the pet added.
/// </summary>
[BackendService]
public sealed class PetPictures : IPictureSource
{
    private const string Folder = "graphicsresources/mobile/glimmerdeck/pets/";

    /// <summary>
    /// Face fills the body, Edge outlines it, and Light fills the belly, the muzzle and the glow. A
    /// pet missing here gets no picture, and uids match by exact case.
    /// </summary>
    [Bounded(BoundedAttribute.GameData)]
    private static readonly Dictionary<string, (string Face, string Edge, string Light)> Colours = new()
    {
        ["ember"] = ("#FF8A34", "#B84E12", "#FFF6E3"),
        ["pebble"] = ("#35C46A", "#178544", "#B4F0C5"),
        ["gale"] = ("#2F9BF5", "#1763B8", "#B0DBFF"),
        ["bramble"] = ("#8E5AD8", "#5B2FA3", "#E3D2FF"),
    };

    public string? FindSvg(string picturePath)
    {
        // After the folder come exactly two segments, the pet and the kind, as in ember/full_body;
        // a further slash, an unknown pet or an unlisted kind gives null.
        if (!picturePath.StartsWith(Folder, StringComparison.Ordinal) || picturePath[Folder.Length..].Split('/') is not [var uid, var kind]
            || !Colours.TryGetValue(uid, out var colours) || kind is not ("full_body" or "big_reward" or "reward_label" or "avatar_thumbnail_2" or "avatar_thumbnail_3"))
        {
            return null;
        }

        var (face, edge, light) = colours;
        // Only big_reward differs, by this circle; the other kinds share the same drawing.
        var glow = kind == "big_reward" ? $"""<circle r="132" fill="{light}" opacity="0.35"/>""" : "";
        // The view box puts the origin in the middle, and later shapes cover earlier ones, so the
        // glow comes first and the face last.
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="300" height="300" viewBox="-150 -150 300 300">{glow}
              <ellipse cx="0" cy="118" rx="100" ry="16" fill="#17123A" opacity="0.3"/>
              <path d="M40 100Q150 96 128 -10Q104 40 44 40Z" fill="{face}" stroke="{edge}" stroke-width="7" stroke-linejoin="round"/>
              <path d="M-58 108Q-66 20 0 10Q66 20 58 108Z" fill="{face}" stroke="{edge}" stroke-width="7" stroke-linejoin="round"/>
              <ellipse cx="0" cy="76" rx="30" ry="30" fill="{light}"/>
              <path d="M-82 -20L-78 -118L-24 -76H24L78 -118L82 -20Q70 40 0 44Q-70 40 -82 -20Z" fill="{face}" stroke="{edge}" stroke-width="7" stroke-linejoin="round"/>
              <path d="M-78 -14Q-30 -16 0 14Q30 -16 78 -14Q64 38 0 40Q-64 38 -78 -14Z" fill="{light}"/>
              <ellipse cx="-34" cy="-26" rx="9" ry="12" fill="#1B1440"/><ellipse cx="34" cy="-26" rx="9" ry="12" fill="#1B1440"/>
              <circle cx="-31" cy="-31" r="3.5" fill="#fff"/><circle cx="37" cy="-31" r="3.5" fill="#fff"/>
              <ellipse cx="0" cy="12" rx="11" ry="8" fill="#1B1440"/>
            </svg>
            """;
    }
}
