/*
 * Exercises the notifies that an AnimationEventManager dispatches when it is given an animation
 * event name. The tests put notifies and a manager on one scene object, mostly through Rig, send
 * names to the manager, and compare the list of tags written by Recorder with the expected order.
 * Poker and Hider cover notifies that act on something else, the first on other notifies and the
 * second on a scene object. Errors logged along the way are claimed with ExpectError on the test's
 * own engine.
 */
using Quorrel.Fx;

namespace Quorrel.Client.Tests.Fx;

public class AnimNotifyTests
{
    /// <summary>
    /// The tag is recorded before Effect is invoked, so a run shows up in the list even when the
    /// effect throws. A null tag is recorded as an empty string.
    /// </summary>
    private sealed class Recorder : AnimNotify
    {
        public List<string> Runs { get; set; } = [];

        public Action? Effect { get; set; }

        protected override void OnTiggerNotify()
        {
            Runs.Add(Tag ?? "");
            Effect?.Invoke();
        }
    }

    private sealed class Poker : AnimNotifyTarget<Recorder>
    {
        /// <summary>
        /// Triggers the target directly, so the target runs although its own NotifyName does not
        /// match the event.
        /// </summary>
        protected override void TriggerOnTarget(Recorder target) => target.TiggerNotify();
    }

    private sealed class Hider : AnimNotifySceneObjectTarget
    {
        protected override Type GetTargetType() => typeof(SkeletonRenderer);

        /// <summary>
        /// The cast relies on GetTargetType: a target without a SkeletonRenderer must never get
        /// this far.
        /// </summary>
        protected override void TriggerOnTarget() => ((SkeletonRenderer)Target!).SceneObject.SetActive(false);
    }

    /// <summary>The notifies come first, so that the dispatcher gathers them when it is made.</summary>
    private static AnimationEventManager Rig(List<string> runs, params AnimNotify[] notifies)
    {
        var item = new SceneObject("Item");
        foreach (var notify in notifies)
        {
            // All recorders write to one list, which makes the order between different notifies
            // visible. Other notifies are added as they are.
            if (notify is Recorder recorder)
                recorder.Runs = runs;
            item.Add(notify);
        }

        return item.Add(new AnimationEventManager());
    }

    /// <summary>
    /// With -1 a limit is off, so a notify made with the defaults fires on each "hit" event.
    /// </summary>
    private static Recorder Named(string tag, string name = "hit", int count = -1, int threshold = -1, string? post = null) =>
        new() { BaseShoutData = { Tag = tag, NotifyName = name, TriggerCount = count, TriggerThreshold = threshold, PostTriggerTags = post } };

    [GameFact]
    public void Notifies_run_last_declared_first_and_listeners_hear_every_name_in_lower_case()
    {
        using var engine = new TestEngine();
        var runs = new List<string>();
        var manager = Rig(runs, Named("first"), Named("second"), Named("other", name: "miss"));
        var heard = new List<string>();
        manager.OnTriggerEvent += (name, from) => heard.Add(from == manager ? name : "?");

        manager.TiggerAnimNotify("HIT");
        // An empty or null name matches none of the notifies, yet listeners still hear it, the
        // null one as an empty string.
        manager.TiggerAnimNotify("");
        manager.TiggerAnimNotify(null);

        Assert.Equal(["second", "first"], runs);
        Assert.Equal(["hit", "", ""], heard);
    }

    /// <summary>
    /// A threshold of n fires on each nth event and the count caps the firings: of seven events,
    /// (2, 3) fires on 3 and 6, while (2, -1) fires on 1 and 2 and then stops. Zero in either place
    /// means the notify does not fire.
    /// </summary>
    [GameTheory]
    [InlineData(2, -1, "1,2")]
    [InlineData(0, -1, "")]
    [InlineData(-1, 2, "2,4,6")]
    [InlineData(-1, 0, "")]
    [InlineData(2, 3, "3,6")]
    public void Counts_and_thresholds_choose_the_events_a_notify_fires_on_and_start_over_at_reset(int count, int threshold, string expected)
    {
        using var engine = new TestEngine();
        var runs = new List<string>();
        var notify = Named("n", count: count, threshold: threshold);
        var manager = Rig(runs, notify);
        var fired = new List<int>();
        var seen = 0;
        // The lambda reads the captured variable when the effect runs, so it stores the number of
        // the event being sent, not the 0 held here.
        notify.Effect = () => fired.Add(seen);
        for (var round = 0; round < 2; round++)
        {
            fired.Clear();
            for (seen = 1; seen <= 7; seen++)
                manager.TiggerAnimNotify("hit");

            Assert.Equal(expected, string.Join(",", fired));
            // Without this reset the second round would carry on with used-up counts and a
            // half-filled threshold, and the same expected string would not match.
            notify.ResetNotify();
        }
    }

    [GameFact]
    public void A_ring_of_post_trigger_tags_runs_each_member_once_and_a_notify_cannot_retrigger_itself()
    {
        using var engine = new TestEngine();
        var runs = new List<string>();
        // The ring is a to b to c and back to a. Only a listens to "hit"; b and c can be reached
        // by tag alone. The blank entry in ",c" and the unknown tag "missing" are passed over.
        var a = Named("a", post: "a,b");
        var b = Named("b", name: "none", post: ",c");
        var c = Named("c", name: "none", post: "a,missing");
        var manager = Rig(runs, a, b, c);

        manager.TiggerAnimNotify("hit");
        Assert.Equal(["a", "b", "c"], runs);
        engine.ExpectError("Can not trigger due to reentrant loop!");

        runs.Clear();
        // The effect sends the same event while a is still running, so the inner call is refused
        // and the chain afterwards goes on as before.
        a.Effect = () => manager.TiggerAnimNotify("hit");
        manager.TiggerAnimNotify("hit");
        Assert.Equal(["a", "b", "c"], runs);
        engine.ExpectError("Can not trigger due to reentrant loop!");

        // A throwing effect is printed, skips the chain and leaves the notify able to run again.
        runs.Clear();
        a.Effect = () => throw new InvalidOperationException("broken");
        manager.TiggerAnimNotify("hit");
        engine.ExpectError("Failed to execute anim notify: System.InvalidOperationException: broken");
        a.Effect = null;
        manager.TiggerAnimNotify("hit");
        // The first "a" comes from the throwing run, which never reached b and c; the other three
        // come from the run after the effect was removed.
        Assert.Equal(["a", "a", "b", "c"], runs);
        engine.ExpectError("Can not trigger due to reentrant loop!");
    }

    [GameFact]
    public void A_tag_target_reached_by_a_chain_before_any_event_acts_on_its_targets()
    {
        using var engine = new TestEngine();
        var runs = new List<string>();
        // No event is ever named "never", so the poker is reached only through the post-trigger
        // tags of "start" and has to find its targets at that moment.
        var poker = new Poker { BaseShoutData = { Tag = "poke", NotifyName = "never" }, TargetData = { TargetTags = "x,y" } };
        // Has no target tags, so triggering it adds no run.
        var empty = new Poker { BaseShoutData = { Tag = "empty", NotifyName = "never" } };
        var manager = Rig(runs, Named("x", name: "none"), Named("y", name: "none"), poker, empty, Named("start", post: "poke,empty"));

        manager.TiggerAnimNotify("hit");

        Assert.Equal(["start", "x", "y"], runs);
    }

    [GameFact]
    public void A_sequence_target_walks_its_tags_round_and_keeps_its_place_over_a_reset()
    {
        using var engine = new TestEngine();
        var runs = new List<string>();
        var poker = new Poker
        {
            BaseShoutData = { Tag = "poke", NotifyName = "hit" },
            TargetData = { TargetTags = "a,b,,c", Election = ElectionType.Sequence },
        };
        var manager = Rig(runs, Named("a", name: "none"), Named("b", name: "none"), Named("c", name: "none"), poker);

        for (var i = 0; i < 2; i++)
            manager.TiggerAnimNotify("hit");
        // The reset falls between b and c: the next run must be c, which shows that the place in
        // the sequence is not part of what a reset clears. The blank tag between them takes no
        // turn, and after c the walk returns to a.
        poker.ResetNotify();
        for (var i = 0; i < 2; i++)
            manager.TiggerAnimNotify("hit");

        Assert.Equal(["a", "b", "c", "a"], runs);
    }

    [GameFact]
    public void A_scene_object_target_runs_only_with_its_component_and_forgets_the_target_at_reset()
    {
        using var engine = new TestEngine();
        var hider = new Hider { BaseShoutData = { NotifyName = "hit" } };
        var manager = Rig([], hider);
        var plain = new SceneObject("Plain");
        var pawn = new SceneObject("Pawn").Add(new SkeletonRenderer());

        // This object has no SkeletonRenderer, so the notify must leave it active.
        hider.SceneObjectTargetData!.Target = plain;
        manager.TiggerAnimNotify("hit");
        Assert.True(plain.ActiveSelf);

        hider.SceneObjectTargetData.Target = pawn.SceneObject;
        manager.TiggerAnimNotify("hit");
        Assert.False(pawn.SceneObject.ActiveSelf);

        pawn.SceneObject.SetActive(true);
        // The pawn was switched on again first, so its staying active after the next event proves
        // that the reset dropped the target.
        hider.ResetNotify();
        manager.TiggerAnimNotify("hit");
        Assert.True(pawn.SceneObject.ActiveSelf);
    }

    [GameFact]
    public void Skeleton_events_reach_the_notifies_until_the_dispatcher_is_destroyed()
    {
        using var engine = new TestEngine();
        var runs = new List<string>();
        var item = new SceneObject("Pawn");
        var skeleton = item.Add(new SkeletonRenderer(new SkeletonBuilder("Pawn", 1)
            .Part("body", Sprite.White)
            .Animation("Move", move => move.Event(0.1f, "Step").Lasting(0.2f))
            .Build()));
        // The notify is added before the manager, as the manager gathers its notifies when it is
        // made. The skeleton's "Step" reaches it in lower case.
        item.Add(new Recorder { Runs = runs, BaseShoutData = { Tag = "step", NotifyName = "step" } });
        var manager = item.Add(new AnimationEventManager());

        skeleton.Tracks.Play("Move");
        engine.Run(0.5);
        // The animation is played again after this, and the single "step" in the list shows that a
        // destroyed manager no longer passes skeleton events on.
        manager.Destroy();
        skeleton.Tracks.Play("Move");
        engine.Run(0.5);

        Assert.Equal(["step"], runs);
    }
}
