/*
 * Exercises three ways of raising events from scene nodes: timed sequences started by tag or
 * index, shouts sent over GlobalEventManager, and node events bound to one moment of an object's
 * life. Each test moves time on with its own TestEngine, and listeners write what they receive to
 * a list. The order and the moment of arrival are what the assertions check.
 */
using KorvaneLib;
using KorvaneLib.Events;
using Korvane.SDK.React;
using Quorrel.Fx;

namespace Quorrel.Client.Tests.Fx;

public class AnimationEventTests
{
    private sealed class Step : NodeEvent
    {
        public List<string> Heard { get; } = [];

        public override void ExecuteEvent() => Heard.Add(EventType.ToString());
    }

    private sealed class Plain : Node;

    /// <summary>
    /// Builds one step of a sequence that writes its name to the list when its delay has passed.
    /// </summary>
    private static KVEngineEvent Delayed(float delay, List<string> heard, string name)
    {
        var kvEvent = new Event();
        kvEvent.AddListener(() => heard.Add(name));
        return new KVEngineEvent { delay = delay, kvEvent = kvEvent };
    }

    [GameFact]
    public void A_new_sequence_stops_the_running_one_and_a_request_for_none_leaves_it_alone()
    {
        using var engine = new TestEngine();
        var heard = new List<string>();
        var trigger = new SceneObject("Trigger").Add(new KVEngineEventTrigger
        {
            eventList =
            [
                new KVEngineEventSequence { tag = "a", eventSequence = [Delayed(0.1f, heard, "a1"), null, Delayed(0.5f, heard, "a2")] },
                new KVEngineEventSequence { tag = "b", eventSequence = [Delayed(0.2f, heard, "b1"), new KVEngineEvent { delay = 5 }, Delayed(0, heard, "b2")] },
                null,
            ],
        });

        trigger.TriggerEventByTag("a");
        engine.Run(0.3);
        // None of these four requests finds a sequence: -1 and 3 are out of range, 2 is null, and
        // tags are matched by case. Sequence "a" must therefore go on and reach a2.
        trigger.TriggerEventByIndex(-1);
        trigger.TriggerEventByIndex(3);
        trigger.TriggerEventByIndex(2);
        trigger.TriggerEventByTag("B");
        engine.Run(0.5);
        Assert.Equal(["a1", "a2"], heard);

        trigger.TriggerEventByTag("a");
        engine.Run(0.15);
        // At 0.15 seconds a1 has been heard but a2 has not, so starting "b" has to cancel a2. Both
        // b1 and b2 arrive within the next second, so the 5 second delay of the step without an
        // event is not waited for.
        trigger.TriggerEventByIndex(1);
        engine.Run(1);
        Assert.Equal(["a1", "a2", "a1", "b1", "b2"], heard);
    }

    [GameFact]
    public void Shout_triggers_ask_the_bus_for_the_lower_cased_full_key_at_once_or_late_in_the_frame()
    {
        using var engine = new TestEngine();
        var heard = new List<string>();
        GlobalEventManager.AddListener<PlayShoutAnimEvent>(shout => heard.Add($"{shout.Name} {shout.Data}"));
        GlobalEventManager.AddListener<KorvaneLib.Events.AnimationEvent>(generic => heard.Add($"{generic.Name} {generic.Data}"));
        var trigger = new SceneObject().Add(new CommonAnimationEventShouterTrigger());

        // Queued first but heard last: the list checked before the engine steps holds only the two
        // immediate shouts.
        trigger.QueueCommonSFX(CommonSFXKeys.SFX_002);
        trigger.PlayCommonSFX(CommonSFXKeys.SFX_001);
        trigger.TriggerEvent("hit", "1");
        Assert.Equal(["animevent.playshout korvanelib.commonsfxkeys.sfx_001", "hit 1"], heard);
        engine.Step();
        Assert.Equal("animevent.playshout korvanelib.commonsfxkeys.sfx_002", heard[^1]);
    }

    [GameTheory]
    [InlineData(NodeEventType.OnAwake, "OnAwake")]
    [InlineData(NodeEventType.OnStart, "OnStart")]
    [InlineData(NodeEventType.OnEnable, "OnEnable")]
    [InlineData(NodeEventType.OnDisable, "OnDisable")]
    [InlineData(NodeEventType.OnDestroy, "OnDestroy")]
    public void A_node_event_runs_at_its_own_step_of_the_node_s_life_only(NodeEventType type, string expected)
    {
        using var engine = new TestEngine();
        var item = new SceneObject("Item");
        // The object is inactive while its nodes are added, so the awake and enable moments come
        // later, under the test's control.
        item.SetActive(false);
        var step = item.Add(new Step { EventType = type });
        item.Add(new Plain());
        // This step is alone on an active object that is neither switched off nor destroyed, and
        // it must stay silent for all five types.
        var stray = new SceneObject("Stray").Add(new Step { EventType = type });

        item.SetActive(true);
        engine.Step();
        item.SetActive(false);
        item.SetActive(true);
        item.Destroy();
        engine.Step();

        // The object is switched on twice, and off once before it is destroyed while active.
        Assert.Equal(type is NodeEventType.OnEnable or NodeEventType.OnDisable ? [expected, expected] : [expected], step.Heard);
        Assert.Empty(stray.Heard);
    }
}
