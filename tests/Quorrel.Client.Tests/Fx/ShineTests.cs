/*
 * Follows a shine through its cycle between ShineSpawner, ShineSpawnPoint and Shine. Points
 * register themselves with their spawner, the spawner puts a pooled shine on a free point, and a
 * shine that has faded goes back to the pool and frees its point. Registration needs a current
 * scene, which LegacyStage supplies and a bare TestEngine does not. The helpers at the end build a
 * spawner with a pool of two and an interval of 0.5 s.
 */
using Quorrel.Client.Tests.LegacyUI;
using Quorrel.Fx;

namespace Quorrel.Client.Tests.Fx;

public class ShineTests
{
    private static readonly Template Glint = new("Glint", () =>
    {
        var root = new SceneObject("Glint");
        root.Add(new SpriteRenderer { Sprite = Sprite.White });
        root.Add<Shine>();
        return root;
    });

    [GameTheory]
    [InlineData(1f, 2)]
    [InlineData(0f, 0)]
    public void Shines_show_at_free_points_as_often_as_the_chance_allows_and_never_more_than_the_pool_holds(float chance, int shown)
    {
        using var stage = new LegacyStage();
        var spawner = Spawner(chance);
        var points = Enumerable.Range(0, 3).Select(i => Point(spawner, $"Point{i}")).ToList();

        // Long enough for two intervals of 0.5 s. With three points but a pool of two, the pool is
        // what sets the limit.
        stage.Engine.Run(1.2);
        var awake = Awake(spawner);
        Assert.Equal(shown, awake.Count);
        // A shine becomes a child of its point while it shows, so a child count of 1 marks a taken
        // point.
        Assert.Equal(shown, points.Count(point => point.Transform.ChildCount == 1));
        // SpawnPoints holds just the free points: with two shines out, one of the three is left.
        Assert.Equal(3 - shown, spawner.SpawnPoints.Count);
        Assert.All(awake, shine => Assert.Equal(Vector3.Zero, shine.Transform.LocalPosition));
    }

    [GameFact]
    public void A_shine_fades_in_and_out_and_goes_back_to_the_pool_with_its_point()
    {
        using var stage = new LegacyStage();
        var spawner = Spawner(chance: 1);
        Point(spawner, "Point");
        stage.Engine.Run(0.6);
        var shine = Assert.Single(Awake(spawner));
        var sprite = shine.GetComponent<SpriteRenderer>()!;

        stage.Engine.Run(0.9);
        Assert.InRange(sprite.Color.A, 0.05f, 0.5f);
        Assert.Equal("Top", sprite.SortingLayer);
        // The spawner's base order 4 plus the point's increment 3.
        Assert.Equal(7, sprite.SortingOrder);
        stage.Engine.RunUntil(() => shine.State == ShineState.Asleep, limitSeconds: 3);

        Assert.False(shine.SceneObject.ActiveSelf);
        // The order is put back to 0, so the increment cannot add up when the pooled shine is used
        // again.
        Assert.Equal(0, sprite.SortingOrder);
        Assert.Single(spawner.SpawnPoints);
    }

    [GameFact]
    public void A_spawn_point_started_with_no_current_scene_never_registers()
    {
        using var engine = new TestEngine();
        var spawner = new SceneObject("Spawner").Add<ShineSpawner>();
        new SceneObject("Point").Add(new ShineSpawnPoint { Spawner = spawner });

        engine.Run(0.5);

        Assert.Empty(spawner.SpawnPoints);
    }

    private static ShineSpawner Spawner(float chance)
    {
        // A chance of 1 or 0 takes luck out of the tests.
        var spawner = new SceneObject("Spawner").Add(new ShineSpawner
        {
            ShineTemplate = Glint.Prototype, PoolSize = 2, SpawnInterval = 0.5f, SpawnPercentage = chance, baseOrderInLayer = 4,
        });
        return spawner;
    }

    private static Transform Point(ShineSpawner spawner, string name)
    {
        // Equal bounds for the lifetime give a fixed 2 s, which the timing of the fade test relies
        // on.
        var point = new SceneObject(name).Add(new ShineSpawnPoint
        {
            Spawner = spawner, SpawnPoint = new() { SortingLayer = "Top", SortingInc = 3, RandLifeTime = new(2, 2) },
        });
        return point.Transform;
    }

    private static List<Shine> Awake(ShineSpawner spawner) =>
        [.. SceneObject.FindAll<Shine>().Where(shine => shine.State == ShineState.Awake)];
}
