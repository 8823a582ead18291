/*
 * Exercises the animation notifies by raising names on an AnimationEventManager and watching what
 * the notifies on its object do. Tagged gives each notify its tag and name, and Rig puts them on
 * one item together with the manager. A name raised on the manager reaches the notifies that carry
 * it, while a tag lets one notify aim at another. Where an effect needs time, the test steps or
 * runs the engine before it looks.
 */
using Quorrel.Client.Tests.Data;
using Quorrel.Fx;

namespace Quorrel.Client.Tests.Fx;

public class AnimNotifyKindTests
{
    private sealed class Counter : AnimNotify
    {
        public int Runs { get; private set; }

        /// <summary>
        /// Runs only when a trigger gets through, so one refused by a spent count or a disabled
        /// notify leaves Runs as it was.
        /// </summary>
        protected override void OnTiggerNotify() => Runs++;
    }

    /// <summary>
    /// Adds the notifies before the manager, so they are already on the item when it arrives.
    /// </summary>
    private static AnimationEventManager Rig(SceneObject item, params AnimNotify[] notifies)
    {
        foreach (var notify in notifies)
            item.Add(notify);
        return item.Add(new AnimationEventManager());
    }

    /// <summary>
    /// The name defaults to "hit", so one call with that name sets off every notify that a test
    /// left at the default.
    /// </summary>
    private static T Tagged<T>(T notify, string? tag, string name = "hit") where T : AnimNotify
    {
        (notify.BaseShoutData.Tag, notify.BaseShoutData.NotifyName) = (tag, name);
        return notify;
    }

    [GameFact]
    public void Trigger_count_and_enable_notifies_steer_the_notifies_they_aim_at()
    {
        using var engine = new TestEngine();
        var target = Tagged(new Counter { BaseShoutData = { TriggerCount = 1 } }, "t", "own");
        var trigger = Tagged(new AnimNotifyTrigger { TargetData = { TargetTags = "t" } }, null, "poke");
        var recount = Tagged(new AnimNotifyChangeTriggerCount { TargetData = { TargetTags = "t" }, TriggerCountData = { NewTriggerCount = 2 } }, null, "more");
        var disable = Tagged(new AnimNotifyEnableNotify { TargetData = { TargetTags = "t" } }, null, "off");
        var manager = Rig(new SceneObject("Item"), target, trigger, recount, disable);

        // The count of 1 lets the first poke through and stops the second. "more" grants 2 new
        // runs, used by a poke and an "own", and the next "own" is stopped. The last "more" grants
        // 2 again, but "off" disables the target before they are used, which leaves 3 runs.
        foreach (var name in new[] { "poke", "poke", "more", "poke", "own", "own", "more", "off", "poke", "own" })
            manager.TiggerAnimNotify(name);

        Assert.Equal(3, target.Runs);
        Assert.False(target.Enabled);
    }

    [GameFact]
    public void A_delayed_event_waits_again_when_triggered_anew_and_a_reset_cancels_it()
    {
        using var engine = new TestEngine();
        var delay = Tagged(new AnimNotifyDelayEvent { DelayEventData = { DelayedEventName = "Later", Delay = 0.5f } }, null);
        // This one has no event name, so its delay must end without anything being heard.
        var empty = Tagged(new AnimNotifyDelayEvent { DelayEventData = { Delay = 0.1f } }, null);
        var manager = Rig(new SceneObject("Item"), delay, empty);
        var heard = new List<(string, double)>();
        manager.OnTriggerEvent += (name, _) => heard.Add((name, Math.Round(Clock.PreciseTime, 1)));
        var start = Clock.PreciseTime;

        manager.TiggerAnimNotify("hit");
        engine.Run(0.3);
        manager.TiggerAnimNotify("hit");
        engine.Run(1);
        manager.TiggerAnimNotify("hit");
        // The reset comes while the third delay is still pending, so no second "later" follows the
        // last "hit".
        delay.ResetNotify();
        engine.Run(1);

        Assert.Equal(["hit", "hit", "later", "hit"], heard.Select(entry => entry.Item1));
        // The second hit at 0.3 starts the 0.5 wait again, so the event is due near 0.8; without
        // the restart it would come near 0.5. The range leaves room for frame steps and for heard
        // times being rounded to a tenth.
        Assert.InRange(heard[2].Item2 - start, 0.75, 0.9);
    }

    [GameTheory]
    [InlineData(true, 0, new[] { 3, 5 })]
    [InlineData(true, 2, new[] { 5, 7 })]
    [InlineData(false, 4, new[] { 4, 4 })]
    public void A_sorting_notify_moves_the_target_tree_to_its_layer_and_shifts_or_sets_the_orders(bool increment, int order, int[] expected)
    {
        using var engine = new TestEngine();
        var root = new SceneObject("Root");
        var top = root.Add(new ToolkitSprite { SortingOrder = 3, SortingLayer = "Default" });
        var child = root.AddChild("Child").Add(new ToolkitSprite { SortingOrder = 5 });
        var sorting = Tagged(new AnimNotifySortingLayer { SortingLayerData = { Increment = increment, Order = order } }, null);
        // The target is a tree apart from the item that holds the notify, so its sprites change
        // only through this reference.
        sorting.SceneObjectTargetData!.Target = root;
        var manager = Rig(new SceneObject("Item"), sorting);

        manager.TiggerAnimNotify("hit");

        Assert.Equal(("UI", "UI"), (top.SortingLayer, child.SortingLayer));
        // With increment the order is added, so 3 and 5 become 5 and 7 for an order of 2 and keep
        // their spacing; without it both are set to 4.
        Assert.Equal(expected, new[] { top.SortingOrder, child.SortingOrder });
    }

    [GameFact]
    public void A_particle_notify_bursts_within_its_range_leaves_a_playing_system_alone_and_needs_a_tag_to_loop()
    {
        using var engine = new TestEngine();
        // It does not play on its own, and its particles live 10 seconds, so none die between the
        // two counts below.
        var system = new SceneObject("Sparks").Add(new ParticleEmitter { PlayOnEnable = false, Lifetime = 10 });
        var burst = Tagged(new AnimNotifyPlayParticles
        {
            ParticleData = { Particles = [system], Type = AnimNotifyPlayParticles.PlayType.Emit, BurstMin = 3, BurstMax = 6 },
        }, "burst");
        var looping = Tagged(new AnimNotifyPlayParticles { ParticleData = { Particles = [system], Loop = true } }, null, "loop");
        var manager = Rig(new SceneObject("Item"), burst, looping);

        manager.TiggerAnimNotify("hit");
        engine.Step();
        var count = system.ParticleCount;
        // The upper bound of the burst is exclusive: 3 to 6 gives 3, 4 or 5 particles.
        Assert.InRange(count, 3, 5);
        manager.TiggerAnimNotify("hit");
        engine.Step();
        Assert.Equal(count, system.ParticleCount);

        // The system is stopped and cleared first, so that it would be playing afterwards only if
        // the untagged loop had started it.
        system.Stop(clear: true);
        manager.TiggerAnimNotify("loop");
        Assert.False(system.IsPlaying);
    }

    [GameFact]
    public void A_loop_sound_notify_replaces_its_source_with_stop_on_play_and_keeps_it_without()
    {
        using var engine = new TestEngine();
        _ = new SettingsRig();
        var audio = AudioManager.Instance;
        var fresh = Tagged(new AnimNotifyPlayLoop { SoundData = { ResourcePaths = ["btn-click"], IsGame = false } }, "loop");
        var kept = Tagged(new AnimNotifyPlayLoop
        {
            SoundData = { ResourcePaths = ["btn-click"], IsGame = false, Fade = false },
            LoopSoundData = { StopOnPlay = false },
        }, "kept", "keep");
        // It also answers to "hit" but has no tag, so the single playing source after a hit shows
        // that it started nothing.
        var untagged = Tagged(new AnimNotifyPlayLoop { SoundData = { ResourcePaths = ["btn-click"], IsGame = false } }, null);
        var manager = Rig(new SceneObject("Item"), fresh, kept, untagged);
        AudioSource[] Playing() => [.. audio.GetComponents<AudioSource>().Where(source => source.IsPlaying)];

        manager.TiggerAnimNotify("hit");
        engine.Step();
        var first = Assert.Single(Playing());
        manager.TiggerAnimNotify("hit");
        engine.Run(0.5);
        // The second hit destroys the source of the first and leaves one new source in its place.
        Assert.True(first.IsDestroyed);
        var second = Assert.Single(Playing());

        manager.TiggerAnimNotify("keep");
        manager.TiggerAnimNotify("keep");
        engine.Step();
        // One source belongs to the "hit" loop and one to "keep", whose second trigger kept the
        // source it had and added none.
        Assert.Equal(2, Playing().Length);

        manager.TiggerAnimNotify("hit");
        fresh.ResetNotify();
        kept.ResetNotify();
        engine.Run(0.5);
        // Both resets must end their loops, so this looks for looping sources of either kind,
        // playing or not.
        Assert.DoesNotContain(audio.GetComponents<AudioSource>(), source => source.Loop);
        Assert.True(second.IsDestroyed);
    }
}
