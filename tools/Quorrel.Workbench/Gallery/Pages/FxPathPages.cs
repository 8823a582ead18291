/*
 * Draws three sheets of effects that move along paths or spawn by themselves: splines with items
 * laid along them, glints over a picture, and currency bursts that fly to a counter. Pages pairs
 * each sheet with its Show method and a settle time that suits its motion. ShowSplines defines
 * each spline first, then has LayAlong mark the path with copies of a Dot and adds a follower to
 * two of the three. The other two sheets load the subsystems and add a GameController before their
 * effects, since it steps them.
 */
using Quorrel.Fx;
using static Quorrel.Workbench.Scenery;

namespace Quorrel.Workbench;

/// <summary>Effects that follow a path or come and go by themselves: splines, their followers and placers, and glints.</summary>
internal sealed class FxPathPages : IGalleryPages
{
    /// <summary>
    /// The settle times fit the speeds below. At 1.7 seconds, for example, the ping-pong rider,
    /// whose Duration is 1.2, has turned and is on its way back.
    /// </summary>
    public IEnumerable<GalleryPage> Pages =>
    [
        new("sheets/fx-splines", _ => ShowSplines()) { SettleSeconds = 1.7 },
        new("sheets/fx-glints", _ => ShowGlints()) { SettleSeconds = 2.6 },
        new("sheets/fx-currency-bursts", _ => ShowCurrencyBursts()) { SettleSeconds = 0.5 },
    ];

    private static Sprite Sparkle => Sprite.FromSvg("sparkle",
        """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64">
          <path d="M32 0C35 22 42 29 64 32C42 35 35 42 32 64C29 42 22 35 0 32C22 29 29 22 32 0Z" fill="#FFF6E3"/>
          <circle cx="32" cy="32" r="6" fill="#FFE9A6"/>
        </svg>
        """);

    /// <summary>
    /// Builds a small picture whose scale sits on its own transform, so the one picture can serve
    /// as a marker of different sizes.
    /// </summary>
    private static Template Dot(string art, float scale) => new("Dot", () =>
    {
        var dot = new SceneObject("Dot");
        dot.Transform.LocalScale = new Vector3(scale);
        dot.Add(new SpriteRenderer { Sprite = Art.Sprite(art) });
        return dot;
    });

    private static void ShowSplines()
    {
        AddCamera();

        // An S of three curves whose inner joints keep their handles mirrored, so the path bends without a kink.
        var wave = Place(new BSpline(), -420, 430);
        // Joints and handles alternate: n curves take 3n + 1 points and n + 1 modes, here 10
        // points and 4 modes, with joints at indexes 0, 3, 6 and 9. Around the joint at (280, 0)
        // the handles lie at (-60, 220) and (60, -220) from it, exact opposites, as Mirrored asks.
        wave.Define([
            new(0, 0, 0), new(60, 220, 0), new(220, 220, 0), new(280, 0, 0),
            new(340, -220, 0), new(500, -220, 0), new(560, 0, 0),
            new(620, 220, 0), new(780, 220, 0), new(840, 0, 0),
        ], [BSplineMode.Free, BSplineMode.Mirrored, BSplineMode.Mirrored, BSplineMode.Free]);
        LayAlong(wave, Dot("Pieces/gem", 0.22f), count: 31);
        Caption(Say("AlongThreeCurves"), 0, 120);

        // Follower and coin share one scene object, so moving the follower moves the picture. It
        // is placed at the origin because the spline decides where it goes.
        var follower = Place(new BSplineStepFollow { Spline = wave, Duration = 0.35f, AutoStep = true, StepSleepTime = 0.6f, PlayOnAwake = true }, 0, 0);
        follower.SceneObject.Add(new SpriteRenderer { Sprite = Art.Sprite("Pieces/coin") });
        follower.Transform.LocalScale = new Vector3(0.9f);

        // A closed loop: the last joint lies on the first, and aligned joints keep the ring round.
        var ring = Place(new BSpline(), -250, -420);
        // Four quarter curves need 13 points and 5 modes. The handles are 145 long for a radius of
        // 260, about 0.55 of it, the ratio that makes a cubic curve come close to a quarter
        // circle.
        ring.Define([
            new(0, -260, 0), new(145, -260, 0), new(260, -145, 0), new(260, 0, 0),
            new(260, 145, 0), new(145, 260, 0), new(0, 260, 0),
            new(-145, 260, 0), new(-260, 145, 0), new(-260, 0, 0),
            new(-260, -145, 0), new(-145, -260, 0), new(0, -260, 0),
        ], [.. Enumerable.Repeat(BSplineMode.Aligned, 5)]);
        // The scale and Loop are set before LayAlong, because it works out the placements at once
        // from the spline as it then stands.
        ring.Transform.LocalScale = new Vector3(0.85f);
        ring.Loop = true;
        LayAlong(ring, Dot("Currencies/coins", 0.55f), count: 12, lookForward: true);
        Caption(Say("ClosedLoop"), -250, -760, width: 500);

        var swing = Place(new BSpline(), 110, -620);
        // One curve needs just four points: two ends and two handles. No modes are given, as there
        // is no inner joint to keep smooth.
        swing.Define([new(0, 0, 0), new(40, 330, 0), new(300, 330, 0), new(300, 0, 0)]);
        LayAlong(swing, Dot("Pieces/gem", 0.12f), count: 40);
        var rider = Place(new BSplinePathController { Spline = swing, Duration = 1.2f, Mode = FollowMode.PingPong, LookForward = true, PlayOnAwake = true }, 0, 0);
        rider.SceneObject.Add(new SpriteRenderer { Sprite = Art.Sprite("Currencies/credits") });
        Caption(Say("BackAndForth"), 260, -760, width: 500);
    }

    /// <summary>
    /// Spreads count copies of one item along the spline, which must be defined by then. The item
    /// is a live object in the scene, so it is hidden once the placements have been made from it;
    /// otherwise it would show as a stray extra dot.
    /// </summary>
    private static void LayAlong(BSpline spline, Template item, int count, bool lookForward = false)
    {
        var placer = Place(new BSplinePlacer { Spline = spline, Frequency = count, LookForward = lookForward, Items = [item.Instantiate().Transform] }, 0, 0);
        placer.RefreshPlacements();
        placer.Items![0].SceneObject.SetActive(false);
    }

    /// <summary>Glints drawn from a pool of four over eight points; each grows, turns and fades in and out.</summary>
    private static void ShowGlints()
    {
        AddCamera();
        // Glints animate through node actions, which the game controller steps.
        new QuorrelSubsystemLoader().Load();
        new SceneObject("GameController").Add<GameController>();
        var chest = Place(new SpriteRenderer { Sprite = Art.Sprite("Currencies/credits") }, 0, 200, scale: 5);
        // The spawner is given the template's prototype and not an instance, and draws its pooled
        // glints from that. The Top layer keeps them in front of the chest.
        var glint = new Template("Glint", () =>
        {
            var shine = new SceneObject("Glint");
            shine.Add(new SpriteRenderer { Sprite = Sparkle, SortingLayer = "Top" });
            shine.Add<Shine>();
            return shine;
        });
        // Four spawns 0.2 seconds apart take less time than the shortest life of 1.2 seconds, so
        // the whole pool can be out at once.
        var spawner = Place(new ShineSpawner { ShineTemplate = glint.Prototype, PoolSize = 4, SpawnInterval = 0.2f, SpawnPercentage = 1 }, 0, 0);
        for (var i = 0; i < 8; i++)
        {
            var point = new SceneObject($"GlintPoint{i}").Transform;
            point.SetParent(chest.Transform, keepWorldPosition: false);
            // The points are children of the chest and inherit its scale of 5, so the local
            // ellipse of 24 by 20 spans 120 by 100 units around it. Point 2, at a quarter turn,
            // lies at (0, 20) locally and at (0, 300) in the world.
            point.LocalPosition = new Vector3(MathF.Cos(i * MathF.Tau / 8) * 24, MathF.Sin(i * MathF.Tau / 8) * 20, 0);
            spawner.RegisterSpawnPoint(new ShineSpawner.SpawnPoint
            {
                Location = point, SortingLayer = "Top", RandLifeTime = new(1.2f, 1.8f), RandScale = new(0.2f, 0.45f), Opacity = 1,
            });
        }

        Caption(Say("Glints"), 0, -320);
    }

    /// <summary>The bursts that the balance sends when it grows, each flying to its counter at the top.</summary>
    private static void ShowCurrencyBursts()
    {
        AddCamera();
        // Movers are stepped by the game controller.
        new QuorrelSubsystemLoader().Load();
        new SceneObject("GameController").Add<GameController>();
        (string Template, string Art, float X)[] kinds =
        [
            ("Particles/ParticlesCoins", "Currencies/coins", -330),
            ("Particles/ParticlesCredits", "Currencies/credits", 0),
            ("Particles/ParticlesExperience", "Currencies/points", 330),
        ];
        foreach (var (template, art, x) in kinds)
        {
            // The mover finds its target by parent and child name, so the name Counter must match
            // the one in DestinationObject. A parent for each burst keeps the three equally named
            // counters apart.
            var counters = new SceneObject("Counters");
            var counter = new SceneObject("Counter").Transform;
            counter.SetParent(counters.Transform, keepWorldPosition: false);
            counter.LocalPosition = new Vector3(x, 780, 0);
            counter.SceneObject.Add(new SpriteRenderer { Sprite = Art.Sprite(art) });

            var burst = PackagedResources.Load<Template>(template)!.Instantiate();
            burst.Transform.Position = new Vector3(x, -350, 0);
            // The template brings its own MoveParticles; only its target is set here, right after
            // instantiation and before the controller's next step. A template without that
            // component would fail on the following assignment.
            var mover = burst.GetComponent<MoveParticles>()!;
            (mover.currencyType, mover.DestinationParent, mover.DestinationObject) = (CurrencyType.None, counters, ["Counter"]);
        }

        Caption(Say("Bursts"), 0, -560);
    }
}
