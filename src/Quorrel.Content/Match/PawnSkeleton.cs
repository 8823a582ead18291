/*
 * Builds the one skeleton that the pawn views share, with its skins and animations. The head hangs
 * from the body, and the shine and ears from the head, so keys on the body carry the whole figure
 * while the shadow stays on the ground. PawnTemplates renders this data, tints the body, head and
 * ears by zone, and lists the same skin names in its colours; KillSequence plays two of the
 * animations by name.
 */
using Korvane.Game.Animation;

namespace Quorrel.Content.Match;

/// <summary>
/// The pawn's figure: a body and a head in the zone's colours, the plain "ludin" skin and the "cat" of the VIP pawn, and one
/// animation for each thing a pawn does. The hop and the portal last as long as the shared timings say.
/// </summary>
internal static class PawnSkeleton
{
    private static SkeletonData? made;

    /// <summary>
    /// Built on first use and kept, so the timings are read once and later pawns reuse the same
    /// data.
    /// </summary>
    public static SkeletonData Data => made ??= Build(MatchPace.Shared);

    private static SkeletonData Build(MatchPace pace)
    {
        // Times in MOVESTATE are fractions of this, so the hop keeps its shape at any pace. With
        // 0.2 seconds, the body is most stretched at 0.06, highest at 0.1 and back on the square
        // at 0.2.
        var hop = pace.HopSeconds;
        // Both portal animations scale with this. With 0.5 seconds, the pawn has spun and shrunk
        // to nothing at 0.4; coming out, it overshoots to 1.15 at 0.25 and settles at full size at
        // 0.35.
        var portal = pace.PortalSeconds;
        // Body, head and ears are drawn white with a black outline because the zone's colours are
        // laid on them later. The ears slot is empty until the "cat" skin fills it. The store
        // skins replace the shine instead, so a new mark that must keep its own colours belongs
        // there. Idle starts and ends at scale 1, so it can repeat without a jump. A skin added
        // here also needs its name in PawnTemplates.Colors.
        return new SkeletonBuilder("Pawn", height: 96)
            .Part("shadow", Shape("0.5 0.5", 72, 26, "<ellipse cx='36' cy='13' rx='32' ry='11' fill='#17123A' opacity='0.3'/>"))
            .Part("body", Shape("0.5 0.1", 66, 60, "<path d='M4 40Q4 28 18 20L23 4H43L48 20Q62 28 62 40Q62 52 33 52Q4 52 4 40Z' fill='#fff' stroke='#000' stroke-width='5' stroke-linejoin='round'/>"))
            .Part("head", Shape("0.5 0.5", 52, 52, "<circle cx='26' cy='26' r='22' fill='#fff' stroke='#000' stroke-width='5'/>"), parent: "body", y: 62)
            .Part("shine", Shape("0.5 0.5", 18, 14, "<ellipse cx='9' cy='7' rx='7' ry='5' fill='#fff' opacity='0.7'/>"), parent: "head", x: -8, y: 8)
            .Slot("ears", bone: "head", y: 18)
            .Skin("ludin")
            .Skin("cat", ("ears", Shape("0.5 0.2", 56, 30, "<path d='M6 26L10 4L22 16ZM50 26L46 4L34 16Z' fill='#fff' stroke='#000' stroke-width='4' stroke-linejoin='round'/>")))

            // The pawns of the item store, found by the skin name in the item's address; classic is the pawn every player starts with.
            // Their marks sit on the head's shine, which no zone colour tints.
            .Skin("classic")
            .Skin("glass", ("shine", Shape("0.5 0.4", 30, 34, "<path d='M6 30Q2 14 14 4Q8 16 12 30Z' fill='#fff' opacity='0.9'/><circle cx='22' cy='8' r='4' fill='#fff' opacity='0.9'/>")))
            .Skin("gold", ("shine", Shape("0.3 -0.55", 40, 24, "<path d='M4 22L2 6L12 13L20 2L28 13L38 6L36 22Z' fill='#FFC532' stroke='#1B1440' stroke-width='3' stroke-linejoin='round'/>")))
            .Skin("ember", ("shine", Shape("0.3 -0.5", 30, 30, "<path d='M15 28Q3 26 5 15Q7 9 11 6Q11 13 15 14Q14 6 20 2Q19 10 24 14Q27 18 25 22Q22 28 15 28Z' fill='#FF9A2E' stroke='#1B1440' stroke-width='3' stroke-linejoin='round'/>")))
            .Animation(nameof(AnimationId.IDLESTATE), idle => idle
                .Scale("body", (0, 1), (0.7f, (1.02f, 0.98f)), (1.4f, 1)))
            .Animation(nameof(AnimationId.SELECTEDSTATE), selected => selected
                .Scale("body", (0, 1), (0.08f, (1.15f, 0.85f)), (0.2f, (0.92f, 1.1f)), (0.32f, 1))
                .Move("body", (0.08f, (0, 0)), (0.2f, (0, 14), EaseKind.OutQuad), (0.32f, (0, 0), EaseKind.InQuad)))
            .Animation(nameof(AnimationId.MOVESTATE), step => step
                .Move("body", (0, (0, 0)), (hop * 0.5f, (0, 26), EaseKind.OutQuad), (hop, (0, 0), EaseKind.InQuad))
                .Scale("body", (0, (1.1f, 0.9f)), (hop * 0.3f, (0.92f, 1.08f)), (hop, 1)))
            .Animation(nameof(AnimationId.MOVELONGDISTANCESTATE), glide => glide
                .Rotate("body", (0, 0), (0.15f, 6), (0.3f, -6))
                .Move("body", (0, (0, 4)), (0.15f, (0, 12)), (0.3f, (0, 4))))
            .Animation(nameof(AnimationId.ENTERPORTALSTATE), into => into
                .Scale("body", (0, 1), (portal * 0.25f, (1.15f, 0.85f)), (portal * 0.8f, 0, EaseKind.InBack))
                .Rotate("body", (0, 0), (portal * 0.8f, 360, EaseKind.InQuad))
                .Scale("shadow", (0, 1), (portal * 0.8f, 0)))
            .Animation(nameof(AnimationId.EXITPORTALSTATE), outOf => outOf
                .Scale("body", (0, 0), (portal * 0.5f, 1.15f, EaseKind.OutBack), (portal * 0.7f, 1))
                .Rotate("body", (0, -360), (portal * 0.5f, 0, EaseKind.OutQuad))
                .Scale("shadow", (0, 0), (portal * 0.5f, 1)))
            .Animation(nameof(AnimationId.GOALREACHEDSTATE), goal => goal
                .Move("body", (0, (0, 0)), (0.25f, (0, 60), EaseKind.OutQuad), (0.5f, (0, 0), EaseKind.InQuad), (0.6f, (0, 0)))
                .Rotate("body", (0, 0), (0.5f, 360))
                .Scale("body", (0.5f, (1.2f, 0.8f)), (0.7f, 1)))
            .Animation(nameof(AnimationId.KILLSTATE), struck => struck
                .Rotate("body", (0, 0), (0.08f, -14), (0.16f, 14), (0.24f, -10), (0.32f, 8), (0.4f, 0))
                .Scale("body", (0, 1), (0.4f, (1.1f, 0.9f)), (0.7f, (1.3f, 0.2f), EaseKind.InBack))
                .Fade("body", (0.45f, 1), (0.75f, 0))
                .Fade("head", (0.45f, 1), (0.75f, 0)))
            .Animation(nameof(AnimationId.SAFESTATEON), safe => safe
                .Scale("body", (0, 1), (0.1f, (1.12f, 0.9f)), (0.3f, 1)))
            .Animation(nameof(AnimationId.STACKINSTATE), stack => stack
                .Scale("body", (0, 1), (0.1f, (1.12f, 0.88f)), (0.25f, 1)))
            .Animation(nameof(AnimationId.STACKIDLESTATE), stacked => stacked
                .Scale("body", (0, 1), (0.1f, (0.9f, 1.1f)), (0.25f, 1)))
            .Build();
    }

    /// <summary>
    /// The pivot is a fraction from the left and bottom, and may lie outside the picture: the gold
    /// crown's -0.55 of 24 lifts it 13.2 units above the shine's bone, and its 0.3 of 40 puts its
    /// middle 8 to the right, cancelling the shine's x of -8. Pass whole sizes, since they are
    /// formatted in the current culture and a fraction could print a comma.
    /// </summary>
    private static Sprite Shape(string pivot, float width, float height, string shape) => Sprite.FromSvg("pawn-part", $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" data-pivot="{pivot}">{shape}</svg>
        """);
}
