/*
 * Checks how SceneObjectPool creates pools for a Template, how a Pool hands out, takes back and
 * disowns copies, and what a scene change leaves of it. The tests reach the pools through
 * SceneObjectPool.Instance, and PoolConfig decides the starting size, the cap and the growth. The
 * last test comes in from the other side, through UIWidgetManager, which builds the pool from the
 * attributes on the Tile widget.
 */
using KorvaneLib.Events;
using Quorrel.LegacyUI;
using static Quorrel.LegacyUI.SceneObjectPool;

namespace Quorrel.Client.Tests.LegacyUI;

public class SceneObjectPoolTests
{
    /// <summary>
    /// One Template object serves as the key for GetPoolByTemplate, while its factory makes a new
    /// SceneObject for each copy.
    /// </summary>
    private static readonly Template Row = new("Row", () => new SceneObject("Row"));

    [GameFact]
    public void A_pool_hands_out_its_dormant_copies_in_order_then_grows_one_a_request()
    {
        using var stage = new LegacyStage();
        var pool = SceneObjectPool.Instance.InitPool(Row, new PoolConfig(3, 0, PoolBehaviorType.UIDefault))!;
        var parent = new SceneObject("List").Transform;

        var copies = Enumerable.Range(0, 5).Select(_ => pool.Request(parent)!).ToList();

        // Three copies were ready and two more were grown on request; the cap of 0 in the config
        // does not hold the pool at three.
        Assert.Equal(5, pool.Size);
        Assert.All(copies, copy => Assert.False(copy.ActiveSelf));
        Assert.All(copies, copy => Assert.Same(parent, copy.Transform.Parent));
        Assert.True(pool.Return(copies[4]));
        // The other four copies are still out, so the one just returned is the only copy the pool
        // can give without growing.
        Assert.Same(copies[4], pool.Request());
        var fixedPool = SceneObjectPool.Instance.InitPool(Row, new PoolConfig(-1, 0, PoolBehaviorType.FixedSize))!;
        Assert.Equal((0, null), (fixedPool.Size, fixedPool.Request()));
    }

    [GameFact]
    public void A_full_pool_that_may_overflow_gives_copies_it_does_not_own()
    {
        using var stage = new LegacyStage();
        var pool = SceneObjectPool.Instance.InitPool(Row, new PoolConfig(0, 2, PoolBehaviorType.AutoGrow | PoolBehaviorType.OverSize))!;

        var copies = Enumerable.Range(0, 3).Select(_ => pool.Request()!).ToList();

        Assert.Equal(2, pool.Size);
        // The cap of 2 was reached before the third request, so that copy is refused on return
        // just like an object the pool has never seen.
        Assert.False(pool.Return(copies[2]));
        Assert.False(pool.Return(new SceneObject("Stranger")));
        Assert.True(pool.Return(copies[0]));
    }

    [GameFact]
    public void A_travel_drops_the_pools_that_are_not_persistent_and_forgets_copies_gone_with_the_scene()
    {
        using var stage = new LegacyStage();
        var kept = SceneObjectPool.Instance.InitPool(Row, new PoolConfig(0, 1, PoolBehaviorType.AutoGrow | PoolBehaviorType.Persistent))!;
        var dropped = SceneObjectPool.Instance.InitPool(Row, new PoolConfig(1, 0, PoolBehaviorType.UIDefault))!;
        var handedOut = kept.Request()!;
        var droppedCopy = dropped.Request()!;
        Assert.Null(kept.Request());

        // The cap of 1 made the second request fail. Destroying the handed-out copy and then
        // travelling must bring Size back to 0, or the last request would fail in the same way.
        handedOut.DestroyNow();
        GlobalEventManager.TriggerEvent(new AppLifeCycleTravelPreLoadSceneEvent("Lobby", "Game"));
        stage.Engine.Step();

        Assert.True(droppedCopy.IsDestroyed);
        Assert.Same(kept, SceneObjectPool.Instance.GetPoolByTemplate(Row));
        Assert.Equal(0, kept.Size);
        Assert.NotNull(kept.Request());
    }

    [GameFact]
    public void A_pooled_widget_template_is_loaded_once_and_shares_its_pool()
    {
        using var stage = new LegacyStage();
        PackagedResources.RegisterTemplate("Templates/Tests/Tile", () => new SceneObject("Tile").Add<Tile>().SceneObject);
        var pools = new List<Pool>();
        Template? first = null, second = null;

        stage.Engine.Await(RunAsync(UIWidgetManager.LoadTemplate(typeof(Tile), loaded => first = loaded, async: true, onPoolCreated: pools.Add)));
        stage.Engine.Await(RunAsync(UIWidgetManager.LoadTemplate(typeof(Tile), loaded => second = loaded, async: false, onPoolCreated: pools.Add)));
        // Pool has no widget attribute, so this load logs the error expected below and hands its
        // callback null.
        stage.Engine.Await(RunAsync(UIWidgetManager.LoadTemplate(typeof(Pool), loaded => second = loaded)));

        Assert.NotNull(first);
        Assert.Equal(2, pools.Count);
        Assert.Same(pools[0], pools[1]);
        // Two is the count given in the UIWidgetPooled attribute on Tile; the second load has
        // added nothing to it.
        Assert.Equal(2, pools[0].Size);
        Assert.Null(second);
        stage.Engine.ExpectError("does not have a UIWidgetAttribute");
    }

    /// <summary>
    /// Starts the routine on the GameController and wraps it as a task, the form Engine.Await
    /// takes.
    /// </summary>
    private static FrameTask RunAsync(System.Collections.IEnumerator routine) => GameController.Instance.StartRoutine(routine).AsTask();

    [UIWidget("Tests", "Tests", false)]
    [UIWidgetPooled(true, true, 2, -1, PoolBehaviorType.AutoGrow)]
    private sealed class Tile : UIWidget;
}
