/*
 * Draws the board's pets as SVG parts and joins them into animated skeletons. Of finds an id in
 * Pets, has Build assemble its plate, feature and body with the idle and bonus animations, and
 * keeps the result in Made. BoardPetTemplates tints the plate by its part name, so renaming that
 * part here would break the colouring there.
 */
using Korvane.Game.Animation;

namespace Quorrel.Content.MatchView;

/// <summary>
/// The figures of the pets on the board, one for each pet of the catalogue: a round creature on a plate in its owner's colour, that
/// bobs while it waits and jumps for joy when it grants a reward.
/// </summary>
internal static class BoardPetSkeletons
{
    /// <summary>
    /// Goes to the skeleton builder and is also where BoardPetTemplates starts the reward icons, so
    /// a change moves both.
    /// </summary>
    public const float Height = 84;

    /// <summary>The pets by graphic id: body and belly colours, and what sets each apart.</summary>
    public static readonly (string Id, string Body, string Belly, string Feature)[] Pets =
    [
        ("ember", "#FF8A3D", "#FFE2C2", "<path d='M8 30L14 4L28 20ZM64 30L58 4L44 20Z' fill='#FF8A3D' stroke='#B4501A' stroke-width='4' stroke-linejoin='round'/>"),
        ("pebble", "#7CCB7A", "#E8F5C8", "<path d='M10 46Q36 4 62 46Z' fill='#3E8E4F' stroke='#24603A' stroke-width='4' stroke-linejoin='round'/><path d='M24 30L36 20L48 30M36 20V42' stroke='#24603A' stroke-width='3' fill='none'/>"),
        ("gale", "#9C7BD6", "#F1E6FF", "<path d='M12 26L16 6L30 18ZM60 26L56 6L42 18Z' fill='#6E4FB0' stroke='#4A3290' stroke-width='4' stroke-linejoin='round'/>"),
        ("bramble", "#A98463", "#F3E0C8", "<path d='M6 40L2 22L16 28L16 8L28 22L36 2L44 22L56 8L56 28L70 22L66 40Z' fill='#6B4E36' stroke='#4A3422' stroke-width='3' stroke-linejoin='round'/>"),
    ];

    /// <summary>
    /// Entries are never removed, and callers who ask for the same id share one skeleton.
    /// </summary>
    private static readonly Dictionary<string, SkeletonData> Made = [];

    public static SkeletonData Of(string id)
    {
        if (!Made.TryGetValue(id, out var data))
        {
            // The id must be one from Pets: for another, Array.Find returns a tuple of nulls and
            // the parts get no colours or feature.
            var (_, body, belly, feature) = Array.Find(Pets, pet => pet.Id == id);
            Made[id] = data = Build(id, body, belly, feature);
        }

        return data;
    }

    /// <summary>
    /// Keys are positions, not offsets: idle begins and ends at 4 for the body and 30 for the
    /// feature, where the parts are placed, so a repeat has no jump. In the bonus both rise by 36
    /// on the same keys, 4 to 40 and 30 to 66; changing one alone would pull them apart. The body's
    /// full turn, 0.1 to 0.45 s, fits inside the leap of 0.08 to 0.5 s, and the plate has no track,
    /// so it stays down.
    /// </summary>
    private static SkeletonData Build(string id, string body, string belly, string feature) => new SkeletonBuilder($"Pet-{id}", Height)
        .Part("plate", Shape("0.5 0.5", 84, 34, "<ellipse cx='42' cy='19' rx='40' ry='14' fill='#000' opacity='0.25'/><ellipse cx='42' cy='15' rx='40' ry='14' fill='#fff'/>"))
        .Part("feature", Shape("0.5 0", 72, 48, feature), y: 30)
        .Part("body", Shape("0.5 0.05", 72, 70, $"""
            <ellipse cx='36' cy='38' rx='32' ry='30' fill='{body}' stroke='#1B1440' stroke-width='4'/>
            <ellipse cx='36' cy='48' rx='18' ry='15' fill='{belly}'/>
            <circle cx='25' cy='30' r='5' fill='#1B1440'/><circle cx='47' cy='30' r='5' fill='#1B1440'/>
            <circle cx='27' cy='28' r='1.6' fill='#fff'/><circle cx='49' cy='28' r='1.6' fill='#fff'/>
            <path d='M31 40Q36 45 41 40' stroke='#1B1440' stroke-width='3' fill='none' stroke-linecap='round'/>
            """), y: 4)
        .Animation(nameof(AnimationId.IDLESTATE), idle => idle
            .Move("body", (0, (0, 4)), (0.6f, (0, 8), EaseKind.InOutSine), (1.2f, (0, 4), EaseKind.InOutSine))
            .Move("feature", (0, (0, 30)), (0.6f, (0, 34), EaseKind.InOutSine), (1.2f, (0, 30), EaseKind.InOutSine)))
        .Animation(nameof(AnimationId.BONUSSTATE), bonus => bonus
            .Scale("body", (0, 1), (0.08f, (1.15f, 0.85f)), (0.2f, (0.9f, 1.12f)), (0.5f, (1.1f, 0.9f)), (0.6f, 1))
            .Move("body", (0.08f, (0, 4)), (0.3f, (0, 40), EaseKind.OutQuad), (0.5f, (0, 4), EaseKind.InQuad))
            .Move("feature", (0.08f, (0, 30)), (0.3f, (0, 66), EaseKind.OutQuad), (0.5f, (0, 30), EaseKind.InQuad))
            .Rotate("body", (0.1f, 0), (0.45f, 360)))
        .Build();

    /// <summary>
    /// The sizes passed in are whole numbers, which print alike in every culture; a fraction could
    /// put a decimal comma into the viewBox.
    /// </summary>
    private static Sprite Shape(string pivot, float width, float height, string shape) => Sprite.FromSvg("pet-part", $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" data-pivot="{pivot}">{shape}</svg>
        """);
}
