/*
 * Derives a portrait from an id alone and draws it as SVG. Of hashes the id and lets one hash byte
 * choose each piece from the lists in the wardrobe; ToSvg then layers the pieces into a fixed
 * drawing. No choice is stored, so reordering or resizing a list changes the faces of existing
 * ids.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Quorrel.Backend.Assets;

/// <summary>A portrait put together from the pieces in <c>faces.json</c>. It is laid out to be cropped to a circle.</summary>
internal sealed record Face(
    string Backdrop, string Shirt, Face.Complexion Skin, string HairColour, Face.Hairstyle Hair, string Eyes, string Mouth, string Extra)
{
    private const string Ink = "#1B1440";

    private static readonly Wardrobe Pieces = Catalogue.Read<Wardrobe>("Assets/faces.json");

    /// <summary>The same for an id on every machine, and unlike that of the next id.</summary>
    public static Face Of(long id)
    {
        Span<byte> seed = stackalloc byte[sizeof(long)];
        // The byte order is fixed because the hash depends on it; the machine's own order could
        // give one id two faces.
        BinaryPrimitives.WriteInt64LittleEndian(seed, id);
        var dice = SHA256.HashData(seed);

        // Wraps a hash byte onto the list: 200 with 7 choices picks index 4. An empty list throws.
        T Pick<T>(T[] choices, int die) => choices[dice[die] % choices.Length];

        return new Face(
            Pick(Pieces.Backdrops, 0), Pick(Pieces.Shirts, 1), Pick(Pieces.Skins, 2), Pick(Pieces.HairColours, 3),
            Pick(Pieces.Hairstyles, 4), Pick(Pieces.Eyes, 5), Pick(Pieces.Mouths, 6), Pick(Pieces.Extras, 7));
    }

    /// <summary>
    /// Later elements paint over earlier ones, so back hair lies behind the head and front hair
    /// over it. Hair, eyes, mouth and extra are SVG fragments inserted as they stand, so each must
    /// be well-formed.
    /// </summary>
    public string ToSvg() => $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 120" stroke-linecap="round" stroke-linejoin="round">
          <rect width="120" height="120" fill="{Backdrop}"/>
          <g fill="{HairColour}">{Hair.Back}</g>
          <path d="M16 122c0-21 19-30 44-30s44 9 44 30z" fill="{Shirt}"/>
          <path d="M50 80h20v13a10 8 0 0 1-20 0z" fill="{Skin.Shade}"/>
          <g fill="{Skin.Shade}"><circle cx="32" cy="60" r="6"/><circle cx="88" cy="60" r="6"/></g>
          <rect x="32" y="27" width="56" height="60" rx="27" fill="{Skin.Tone}"/>
          <g fill="#F2484E" opacity=".22"><circle cx="42" cy="69" r="5"/><circle cx="78" cy="69" r="5"/></g>
          <path d="M58 66q2 2 4 0" fill="none" stroke="{Skin.Shade}" stroke-width="2.4"/>
          <g fill="{HairColour}">{Hair.Front}</g>
          <g fill="{Ink}" stroke="{Ink}" stroke-width="0">{Eyes}{Mouth}{Extra}</g>
        </svg>
        """;

    internal sealed record Complexion(string Tone, string Shade);

    internal sealed record Hairstyle(string Back, string Front);

    private sealed record Wardrobe(
        string[] Backdrops, string[] Shirts, Complexion[] Skins, string[] HairColours, Hairstyle[] Hairstyles,
        string[] Eyes, string[] Mouths, string[] Extras);
}
