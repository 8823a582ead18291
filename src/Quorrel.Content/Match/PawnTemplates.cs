/*
 * Makes the pawn template of each game and the colours and movement values it uses. Build hangs
 * the circles, the safe-zone star, the figure and the stack counter on one root, then adds the
 * three movements and a PawnView that holds references to them all. BoardTemplates passes the
 * template to its PawnCreator. Figure and offsets scale with BoardLook.PawnScale, while timings
 * come from MatchPace.
 */
using Korvane.SDK.Animation;
using Quorrel.Fx;
using Quorrel.Pawns;

namespace Quorrel.Content.Match;

/// <summary>The pawn view of each game: its figure, its selection circles and counter, and its three ways of moving.</summary>
internal static class PawnTemplates
{
    public const string Light = "PawnPrimaryLight";

    private static readonly Dictionary<string, Template> Made = [];

    /// <summary>
    /// Every skin gets the same zone colours, listed by name. The names must match the skins that
    /// PawnSkeleton defines.
    /// </summary>
    public static PawnsColorsDefinition Colors { get; } = new()
    {
        SkinColors = [.. new[] { "ludin", "cat", "classic", "glass", "gold", "ember" }.Select(skin => new SkinColor(skin, ZoneColors()))],
    };

    /// <summary>
    /// The two speed values are seconds for each square, so a larger number makes a slower pawn.
    /// </summary>
    public static PawnValues Values(MatchPace pace) => new()
    {
        ShortMovementSteps = pace.ShortMovementSteps,
        DirectMovementSpeed = pace.GlideSeconds,
        StepByStepMovementSpeed = pace.HopSeconds,
    };

    /// <summary>
    /// One template is kept per game, keyed by its mode, so a second look with the same mode would
    /// get the first one's template.
    /// </summary>
    public static Template Of(BoardLook look)
    {
        var key = look.Mode.ToString();
        if (!Made.TryGetValue(key, out var template))
        {
            Made[key] = template = new Template($"Pawn{look.Mode}", () => Build(look));
        }

        return template;
    }

    private static SceneObject Build(BoardLook look)
    {
        var pace = MatchPace.Shared;
        var root = new SceneObject("PawnView");
        // Negative orders put the ring and the disc under the figure, with the disc lowest. Both
        // start hidden, as does the star.
        var ring = Circle(root, "Selectable", BoardArt.Ring(new Vector2(84, 40), 20, 7), Palette.Gold, order: -1);
        ring.SceneObject.Add(new Throb());
        ring.SceneObject.SetActive(false);
        var disc = Circle(root, "Selected", BoardArt.Disc(72), Color.White.WithAlpha(0.85f), order: -2);
        // Flattens the 72-unit disc to about 33 high, so that it lies on the ground like the ring.
        disc.Transform.LocalScale = new Vector3(1, 0.46f, 1);
        disc.SceneObject.SetActive(false);
        var safe = Circle(root, "SafeZone", BoardArt.StarMark(30), Palette.Gold, order: 2);
        // 96 is the height given to the pawn's skeleton, so the star floats 14 above the scaled
        // head: about 85 for Ludo and 73.5 for Vevodiziv.
        safe.Transform.LocalPosition = new Vector3(0, 96 * look.PawnScale + 14, 0);
        safe.SceneObject.SetActive(false);

        var figure = root.AddChild("Figure");
        figure.Transform.LocalScale = new Vector3(look.PawnScale);
        var skeleton = figure.Add(new SkeletonRenderer(PawnSkeleton.Data, "ludin") { SortingLayer = "Actors" });
        var player = figure.Add(new SkeletonAnimationPlayer { AnimationDataAsset = AnimationDataAsset.For(PawnSkeleton.Data) });
        // The shine is left out, so the highlight and the store skins' marks keep their own
        // colours.
        var tint = figure.Add(new SkeletonTintableObject
        {
            skeletonAnimation = skeleton,
            TintableSlots = [new("body", "Face", "Edge"), new("head", "Face", "Edge"), new("ears", "Face", "Edge")],
        });

        var counter = root.AddChild("StackAmount").Add(new WorldText
        {
            Text = "",
            Font = FontFace.Bold,
            FontSize = 30,
            OutlineColor = Palette.Ink,
            SortingLayer = "Actors",
            SortingOrder = 90,
        });
        // On the body, so that the count stays inside the pawn's own square instead of covering the next square's number.
        counter.Transform.LocalPosition = new Vector3(0, 34 * look.PawnScale, 0);

        // The movements are added to the root while this initialiser is evaluated, so they are
        // there before the PawnView itself. The step movement's waypoint duration is the pause
        // between hops; the hop's own time goes in through Values. The click range is in board
        // units: 0.6 is 60 world units, centred on the body, 22.2 above the foot for Ludo.
        root.Add(new PawnView
        {
            meshRenderer = skeleton,
            animationPlayer = player,
            stepMovement = root.Add(new StepByStepMovement
            {
                stepByStepMovementAsset = new() { movementConfig = new() { easeType = EaseKind.Linear, wayPointDuration = pace.HopPauseSeconds } },
            }),
            directMovement = root.Add(new DirectMovement()),
            teleportMovement = root.Add(new TeleportMovement
            {
                teleportMovementAsset = new() { movementConfig = new() { teleportTime = pace.TeleportSeconds } },
            }),
            sideEffectsFeedback = root.Add(new SideEffectsFeedback()),
            pawnValues = Values(pace),
            indicatorSaveZone = safe,
            selectedCircle = disc,
            selectableCircle = ring,
            tintableCircles = [disc],
            skeletonTintableObject = tint,
            pawnsColorsDefinition = Colors,
            stackAmountText = counter,
            clickRange = 0.6f,
            clickRangeCenterOffsetY = 30 * look.PawnScale,
        });
        return root;
    }

    /// <summary>
    /// Despite the name it takes any sprite, and the star uses it too.
    /// </summary>
    private static SpriteRenderer Circle(SceneObject root, string name, Sprite sprite, Color color, int order) =>
        root.AddChild(name).Add(new SpriteRenderer { Sprite = sprite, Color = color, SortingLayer = "Actors", SortingOrder = order });

    /// <summary>
    /// The variant names are the keys the tintable slots ask for: "Face" and "Edge" here must match
    /// those in Build.
    /// </summary>
    private static PlayersColorsDefinition ZoneColors() => new()
    {
        TintColors = [.. Enumerable.Range(0, 4).Select(zone => new PlayerTintColors
        {
            PlayerZone = zone,
            ColorVariants = [new("Face", Tone.Zone(zone).Face), new("Edge", Tone.Zone(zone).Edge), new(Light, Tone.Zone(zone).Light)],
        })],
    };

    /// <summary>The ring under a pawn that can be tapped now: it swells and shrinks, so the eye finds it.</summary>
    private sealed class Throb : SceneBehaviour
    {
        protected override void EveryFrame()
        {
            // Swings between 0.88 and 1.12 once every 0.9 seconds, peaking 0.225 seconds into a
            // cycle. It overwrites the scale each frame, so a size set on the ring elsewhere would
            // not last.
            var swell = 1 + 0.12f * MathF.Sin(Clock.RealTime * MathF.Tau / 0.9f);
            Transform.LocalScale = new Vector3(swell, swell, 1);
        }
    }
}
