using System.Globalization;
using Korvane.Game.Animation;

namespace Quorrel.Content.Match;

/// <summary>
/// The white die: a face for each value, a bob while it waits for the tap, a tumble as long as the shared timings give the dice,
/// a landing on each value, and each value dimmed once it is used.
/// </summary>
internal static class DieSkeleton
{
    public const string DefaultSkin = "default";

    private static readonly (float X, float Y)[][] Pips =
    [
        [(0, 0)],
        [(-25, -24), (25, 24)],
        [(-25, -24), (0, 0), (25, 24)],
        [(-25, -24), (25, -24), (-25, 24), (25, 24)],
        [(-25, -24), (25, -24), (0, 0), (-25, 24), (25, 24)],
        [(-25, -24), (25, -24), (-25, 0), (25, 0), (-25, 24), (25, 24)],
    ];

    private static SkeletonData? made;

    public static SkeletonData Data => made ??= Build(MatchPace.Shared.DiceTumbleSeconds);

    /// <summary>The dice of the item store, by the skin name that ends the item's address; ivory is the white die every player starts with.</summary>
    private static readonly (string Skin, string Edge, string Face, string Pip)[] Worn =
    [
        ("ivory", "#CFC8EA", "#fff", "#1B1440"),
        ("ruby", "#B52434", "#F2484E", "#FFF6E3"),
        ("jade", "#178544", "#35C46A", "#FFF6E3"),
    ];

    /// <summary>The face of a value, also drawn small in the dice stack.</summary>
    public static Sprite Face(int value) => Sprite.FromSvg($"die-{value}", Svg(value));

    private static SkeletonData Build(float tumble)
    {
        var builder = new SkeletonBuilder("Die", height: 112)
            .Part("shadow", Sprite.FromSvg("die-shadow", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 104"><rect width="100" height="104" rx="24" fill="#17123A" opacity="0.3"/></svg>"""), y: -8)
            .Part("die", Face(0))
            .Images([.. Enumerable.Range(1, 6).Select(value => ($"die-{value}", Face(value)))])
            .Skin(DefaultSkin);
        foreach (var (skin, edge, face, pip) in Worn)
        {
            builder.Skin(skin, [.. Enumerable.Range(0, 7).Select(value => (value == 0 ? "die" : $"die-{value}", Sprite.FromSvg($"die-{skin}-{value}", Svg(value, edge, face, pip))))]);
        }

        builder
            .Animation(nameof(AnimationId.DICESTART), start => start.Swap("die", (0, "die")).Lasting(0.1f))
            .Animation(nameof(AnimationId.DICEFLOATING), floating => floating
                .Move("die", (0, (0, 0)), (0.45f, (0, 12)), (0.9f, (0, 0)))
                .Rotate("die", (0, -4), (0.45f, 4), (0.9f, -4))
                .Scale("shadow", (0, 1), (0.45f, 0.9f), (0.9f, 1)))
            .Animation("DiceRoll", roll => Tumble(roll, tumble, landOn: null));
        for (var value = 1; value <= 6; value++)
        {
            var face = value;
            builder.Animation($"DiceRollEnd{face}", end => Tumble(end, tumble, landOn: face))
                .Animation($"DiceEnd{face}", used => used.Swap("die", (0, $"die-{face}")).Fade("die", (0, 1), (0.2f, 0.45f)).Lasting(0.2f));
        }

        return builder.Build();
    }

    /// <summary>
    /// Seen from above, a throw spins the die and lifts it towards the eye, so that it grows rather than rises: it hops only a little,
    /// to stay in its tray and clear of the name above it, and its shadow turns with it. It shows one face after another and settles
    /// on the value when there is one.
    /// </summary>
    private static SkeletonAnimation Tumble(SkeletonAnimation animation, float seconds, int? landOn)
    {
        var flips = new List<(float Time, string? Image)>();
        for (var step = 0; step < 7; step++)
        {
            flips.Add((seconds * step / 8, $"die-{(step * 4 + (landOn ?? 3)) % 6 + 1}"));
        }

        flips.Add((seconds * 7 / 8, landOn is { } value ? $"die-{value}" : "die-2"));
        return animation.Swap("die", [.. flips])
            .Fade("die", (0, 1))
            .Move("die", (0, (0, 0)), (seconds * 0.4f, (0, 10), EaseKind.OutQuad), (seconds * 0.8f, (0, 0), EaseKind.InQuad),
                (seconds * 0.9f, (0, 6), EaseKind.OutQuad), (seconds, (0, 0), EaseKind.InQuad))
            .Rotate("die", Spin(seconds, landOn))
            .Rotate("shadow", Spin(seconds, landOn))
            .Scale("die", (0, 1), (seconds * 0.4f, 1.1f, EaseKind.OutQuad), (seconds * 0.78f, 1, EaseKind.InQuad),
                (seconds * 0.84f, (1.1f, 0.9f)), (seconds, 1))
            .Scale("shadow", (0, 1), (seconds * 0.4f, 0.85f), (seconds * 0.8f, 1))
            .Lasting(seconds);
    }

    private static Keyframe[] Spin(float seconds, int? landOn)
    {
        var turns = landOn is null ? 360 : 720;
        return [(0, 0), (seconds * 0.8f, turns, EaseKind.OutQuad), (seconds, turns)];
    }

    private static string Svg(int value, string edge = "#CFC8EA", string face = "#fff", string pip = "#1B1440")
    {
        // A die still to roll shows a faint middle spot rather than a bare face, so that it reads as a die and not as an empty tile.
        var pips = value == 0 ? $"""<circle cx="50" cy="48" r="9" fill="{pip}" opacity="0.16"/>""" : string.Concat(Pips[value - 1].Select(spot =>
            $"""<circle cx="{F(50 + spot.X)}" cy="{F(48 + spot.Y)}" r="9" fill="{pip}"/>"""));
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 104">
              <rect width="100" height="104" rx="24" fill="{edge}"/><rect width="100" height="95" rx="24" fill="{face}"/>{pips}
            </svg>
            """;
    }

    private static string F(float value) => value.ToString(CultureInfo.InvariantCulture);
}
