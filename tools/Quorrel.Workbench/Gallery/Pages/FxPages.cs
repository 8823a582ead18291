/*
 * Draws three sheets of effects at work: tweens and step sequences, particle emitters, and tinted
 * skeletons. Pages pairs each sheet's name with the Show method that builds it, and each of those
 * adds the camera before it places its pieces and captions through Scenery. To make motion
 * readable in a still picture, copies of one piece start at staggered times or run at different
 * speeds. The confetti and the pawns share the Zones colours.
 */
using Quorrel.Content.Fx;
using Quorrel.Fx;
using static Quorrel.Workbench.Scenery;

namespace Quorrel.Workbench;

internal sealed class FxPages : IGalleryPages
{
    /// <summary>
    /// The position in this array is the zone number that ShowSkeletons uses for PlayerZone and
    /// Tint, so reordering the pairs recolours the pawns.
    /// </summary>
    private static readonly (uint Face, uint Edge)[] Zones =
        [(0xF2484E, 0xB52434), (0x2F9BF5, 0x1763B8), (0xFFC233, 0xC98708), (0x35C46A, 0x178544)];

    public IEnumerable<GalleryPage> Pages =>
    [
        new("sheets/fx-tweens", _ => ShowTweens()),
        new("sheets/fx-particles", _ => ShowParticles()),
        new("sheets/fx-skeletons", _ => ShowSkeletons()),
    ];

    private static Sprite Coin => Art.Sprite("Pieces/coin");

    private static Sprite Gem => Art.Sprite("Pieces/gem");

    /// <summary>Each trail is one tween started many times over, a moment apart.</summary>
    private static void ShowTweens()
    {
        AddCamera();
        EaseKind[] eases = [EaseKind.Linear, EaseKind.InQuad, EaseKind.InOutSine, EaseKind.OutBack, EaseKind.OutElastic, EaseKind.OutBounce];
        foreach (var (i, ease) in eases.Index())
        {
            // Three trails to a row, 350 apart, with the second row 400 lower: i = 4 gives x =
            // -130 and y = 200.
            var (x, y) = (-480 + i % 3 * 350, 600 - i / 3 * 400);
            Caption(Say($"Ease.{ease}"), x + 130, y - 50, width: 330);
            // The move across is linear and the move up is eased over the same half second, so the
            // dots draw the ease as a graph of value against time.
            Trail(x, y, dot => Tweens.Sequence()
                .Append(dot.MoveAxisTo(0, 260, 0.5f).Relative().WithEase(EaseKind.Linear))
                .Join(dot.MoveAxisTo(1, 220, 0.5f).Relative().WithEase(ease)));
        }

        foreach (var (i, kind) in new[] { PathKind.Linear, PathKind.CatmullRom, PathKind.CubicBezier }.Index())
        {
            // The points are offsets from the trail's start, because the move is relative. The
            // same three go to each path kind, so the captions alone tell which way of joining
            // them is seen.
            Vector3[] points = [new(90, 220, 0), new(170, 40, 0), new(260, 200, 0)];
            Caption(Say($"Path.{kind}"), -350 + i * 350, -250, width: 330);
            Trail(-480 + i * 350, -200, dot => dot.MoveAlong(points, 0.5f, kind).Relative().WithEase(EaseKind.Linear));
        }

        Sequenced(Say("ScaleThenTurn"), -350, coin => [Steps.Scale(coin.Transform, 2, 0.3f), Steps.Rotate(coin.Transform, 45, 0.3f)]);
        // Joined lets the fade run beside the stretch, while the steps of the other two sequences
        // follow one another.
        Sequenced(Say("SquashFade"), 0, coin => [Steps.ScaleX(coin.Transform, 2, 0.5f), Steps.Fade(coin, 0.4f, 0.5f).Joined()]);
        Sequenced(Say("TintPunch"), 350, coin => [Steps.Tint(coin, Color.Red, 0.9f), Steps.Punch(coin.Transform, 1, 0.5f)]);
    }

    /// <summary>
    /// Puts 51 coins on one spot with delays from 0.5 to 1 second. With the half-second tweens that
    /// the callers pass, the first coin has arrived one second in, the last is just setting off and
    /// the others are strung out between them. A longer tween would need a wider spread of delays
    /// to fill its trail.
    /// </summary>
    private static void Trail(float x, float y, Func<Transform, Tween> start)
    {
        for (var i = 0; i <= 50; i++)
            start(Place(new SpriteRenderer { Sprite = Coin }, x, y, scale: 0.15f).Transform).WithDelay(0.5f + i * 0.01f);
    }

    /// <summary>
    /// The steps come from a callback because they must point at the coin, which is made only here.
    /// </summary>
    private static void Sequenced(string caption, float x, Func<SpriteRenderer, TweenData.SequenceStep[]> steps)
    {
        var coin = Place(new SpriteRenderer { Sprite = Coin }, x, -550);
        coin.SceneObject.Add(Steps.Sequencer(steps(coin)).PlayingAtOnce());
        Caption(caption, x, -720, width: 330);
    }

    private static void ShowParticles()
    {
        AddCamera();
        var confetti = new ParticleEmitter
        {
            Burst = 120, Speed = (200, 1100), Drag = 2.5f, Gravity = 200, Size = (12, 24), Spin = (-400, 400), Lifetime = 2,
            Colors = [.. Zones.Select(zone => Color.FromRgb(zone.Face))],
        };
        Place(confetti, 0, 520);
        Caption(Say("BurstWorld"), 0, 0);

        // The fountain is a child of the masked panel, so the mask can cut it. A gem at speed 400
        // that lives 1.5 seconds could go 600 units, well past the edge of a 440 panel, which
        // gives the mask something to cut.
        var panel = CanvasPanel(-270, -400);
        panel.Add(new CanvasImage { Color = Color.FromRgb(0x43339B) });
        panel.Add<CanvasMask>();
        var fountain = RectTransform.Create("Fountain", panel.Transform).SceneObject;
        fountain.Add(new ParticleEmitter { Sprite = Gem, Loop = true, Rate = 60, Speed = (150, 400), Size = (30, 70), Lifetime = 1.5f });
        fountain.Add<CanvasParticles>();
        Caption(Say("CanvasMask"), -270, -680, width: 500);

        // The steps get null targets because the coins they move do not exist yet when the
        // sequence is built; the place to fly to is given apart, in DestinationTransform.
        var tweener = new ParticleTweener
        {
            ParticleSprite = new Template("Coin", () => new SceneObject().Add(new SpriteRenderer { Sprite = Coin }).SceneObject),
            DestinationTransform = Place(new SpriteRenderer { Sprite = Coin }, 420, -200, scale: 1.2f).Transform,
            sequencer = Steps.Asset(Steps.Scale(null, 0.5f, 0.2f), Steps.FlyTo(null, null, 0.9f, EaseKind.InQuad)),
            SpawnBehaviour = SpawnBehaviour.MultipleFrames,
            RandomSpawnAmount = (30, 30),
            RandomSpawnOffset = new Vector2(-70, 70),
            PlayOnAwake = true,
        };
        Place(tweener, 130, -560);
        Caption(Say("TweenedCounter"), 270, -680, width: 500);
    }

    private static void ShowSkeletons()
    {
        AddCamera();
        var pawn = Pawn();
        // The variant names Face and Edge are the ones that the TintableSlots in Tint refer to, so
        // they must be changed together.
        List<PlayerTintColors> colors = [.. Zones.Select((zone, i) => new PlayerTintColors
        {
            PlayerZone = i,
            ColorVariants = [new("Face", Color.FromRgb(zone.Face)), new("Edge", Color.FromRgb(zone.Edge))],
        })];

        for (var zone = 0; zone < Zones.Length; zone++)
        {
            // The four columns stand at -375, -125, 125 and 375, and the odd zones, 1 and 3, wear
            // the crowned skin in the upper row.
            var x = -375 + zone * 250;
            Tint(Place(new SkeletonRenderer(pawn, zone % 2 == 1 ? "crowned" : null), x, 500, scale: 1.5f), zone);
            var hopping = Place(new SkeletonRenderer(pawn), x, 0, scale: 1.5f);
            // Speeds of 0.2, 0.4, 0.6 and 0.8 bring the four pawns to different moments of the
            // same hop: after one second they are that many seconds into it.
            hopping.Tracks.Play("Hop")!.Speed = 0.2f + zone * 0.2f;
            Tint(hopping, zone);
        }

        Caption(Say("ZoneColours"), 0, 440);
        Caption(Say("HopMoments"), 0, -60);

        var panel = CanvasPanel(0, -600);
        panel.Add(new CanvasGroup { Alpha = 0.6f });
        panel.Transform.LocalScale = new Vector3(2);
        Tint(panel.Add(new CanvasSkeleton(pawn, "crowned")), 1);
        Caption(Say("CanvasFaded"), 0, -660);

        // Takes a pawn from the scene or from a canvas: the two casts leave null for the kind that
        // the host is not. The slots are set before SetPlayerColor looks up the zone's colours.
        void Tint(Component host, int zone) => host.SceneObject.Add(new SkeletonTintableObject
        {
            skeletonAnimation = host as SkeletonRenderer,
            skeletonGraphic = host as CanvasSkeleton,
            TintableSlots = [new("body", "Face", "Edge"), new("head", "Face", "Edge")],
        }).SetPlayerColor(zone, colors);
    }

    /// <summary>
    /// The head hangs from the body and the hat slot from the head's bone, so animating the body
    /// alone carries the whole pawn. The hat slot has a picture only in the crowned skin.
    /// </summary>
    private static SkeletonData Pawn() => new SkeletonBuilder("Pawn", height: 130)
        .Part("body", Shape("0.5 0", "<path d='M28 6h24l20 62q-32 14-64 0z'/>"))
        .Part("head", Shape("0.5 0.5", "<circle cx='40' cy='40' r='28'/>"), parent: "body", y: 92)
        .Slot("hat", bone: "head", y: 42)
        .Skin("crowned", ("hat", Gem.Copy(pixelsPerUnit: 2)))
        .Animation("Hop", hop => hop
            .Move("body", (0.2f, (0, 0)), (0.5f, (0, 90), EaseKind.OutQuad), (0.8f, (0, 0), EaseKind.InQuad))
            .Scale("body", (0, 1), (0.2f, (1.25f, 0.7f)), (0.4f, (0.85f, 1.15f)), (0.8f, 1))
            .Rotate("body", (0.2f, 0), (0.6f, -20), (0.8f, 0)))
        .Build();

    /// <summary>
    /// The shape is drawn in white and black only, which leaves its colour to the Face and Edge
    /// tints.
    /// </summary>
    private static Sprite Shape(string pivot, string shape) => Sprite.FromSvg("shape",
        $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 80 80" data-pivot="{pivot}">
          <g fill="#fff" stroke="#000" stroke-width="7">{shape}</g>
        </svg>
        """);

    /// <summary>
    /// Makes a canvas of its own on each call and returns the panel inside it, so what a caller
    /// adds, such as a mask or a fade, lands on the 440-unit square and not on the canvas.
    /// </summary>
    private static SceneObject CanvasPanel(float x, float y)
    {
        var canvas = RectTransform.Create("Canvas").SceneObject.Add<Canvas>();
        var panel = RectTransform.Create("Panel", canvas.Transform);
        (panel.AnchoredPosition, panel.SizeDelta) = (new Vector2(x, y), new Vector2(440, 440));
        return panel.SceneObject;
    }
}
