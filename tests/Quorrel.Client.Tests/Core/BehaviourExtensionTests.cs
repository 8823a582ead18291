/*
 * Tests routine helpers, audio waits and sorting-order lookups against a `TestEngine`, whose
 * `Step` and `Run` calls advance frames and time by hand. Results are gathered in a list or flag
 * that callbacks fill, so both their order and their timing can be asserted.
 */
namespace Quorrel.Client.Tests.Core;

public class BehaviourExtensionTests
{
    [GameFact]
    public void A_chain_runs_its_routines_in_turn_and_waiting_for_all_ends_with_the_slowest()
    {
        using var engine = new TestEngine();
        var host = RoutineHost.Instance;
        var ended = new List<string>();
        // The wait of zero frames calls back before `WaitForFrames` returns, which is why "at
        // once" is already listed before any step.
        var both = host.WaitAll(host.WaitForFrames(5, _ => ended.Add("slow")), host.WaitForFrames(0, _ => ended.Add("at once")));
        Assert.Equal(["at once"], ended);

        // The null link must be skipped without breaking the chain, and "after" has to wait for
        // the five-frame routine.
        host.StartRoutine(host.Chain(both, null, RoutineExtensions.Do(() => ended.Add("after"))));
        engine.Step(10);

        Assert.Equal(["at once", "slow", "after"], ended);
    }

    [GameFact]
    public void Waiting_for_a_sound_goes_by_real_time()
    {
        using var engine = new TestEngine();
        Clock.TimeScale = 0;
        var ran = false;

        // The action is due after 3 - 0.5 = 2.5 seconds, which the runs to 2.4 and 2.6 bracket.
        // With a time scale of 0, scaled time would never get there.
        RoutineHost.Instance.WaitForAudioAndExec(new AudioClip("Fanfare", 3, 8000, () => []), () => ran = true, offset: 0.5f);
        engine.Run(2.4);
        Assert.False(ran);
        engine.Run(0.2);

        Assert.True(ran);
    }

    [GameFact]
    public void Only_the_highest_sorting_order_looks_beneath_a_child_without_a_renderer()
    {
        using var engine = new TestEngine();
        var root = new SceneObject();
        var bare = root.AddChild("Bare");
        bare.AddChild("Back").Add(new SpriteRenderer { SortingOrder = -3 });
        var front = bare.AddChild("Front").Add(new SpriteRenderer { SortingOrder = 9 });

        // "Bare" has no renderer: the lowest search stops there and gives 0, not -3, while the
        // highest goes on down to 9.
        Assert.Equal((0, 9), (root.GetLowestSortingOrderInChildren(), root.GetHighestSortingOrderInChildren()));
        root.DestroyNow();
        Assert.Equal((0, "Default"), (front.GetSortingOrder(), front.GetSortingLayer()));
    }
}
