/*
 * Tests the ways of passing messages: typed events, the signal bus, the global event manager,
 * commands with responses, and reactive properties. Listeners write to the shared `calls` list, so
 * one comparison covers who ran, how often and in what order. Dispatch order differs between the
 * types: events and reactive properties go newest first, signals oldest first. Tests that expect
 * logged errors or need frames to pass create a `TestEngine` first.
 */
using Korvane.SDK.React.Properties;
using Newtonsoft.Json;

namespace Quorrel.Client.Tests.Core;

public class EventTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> calls = [];

    [Fact]
    public void A_typed_event_calls_each_listener_once_newest_first_and_forgets_the_one_shots()
    {
        var moved = new Event();
        moved.AddListener(A);
        // Adding the same method again has no effect: "a" appears once per invocation and `Count`
        // ends at 1 after the one-shot has gone.
        moved.AddListener(A);
        moved.AddListenerOnce(B);

        moved.Invoke();
        moved.Invoke();

        Assert.Equal(["b", "a", "a"], calls);
        Assert.Equal(1, moved.Count);
    }

    [Fact]
    public void Listeners_that_change_the_list_during_a_dispatch_make_nobody_run_twice()
    {
        var moved = new Event();
        moved.AddListener(A);
        moved.AddListener(B);
        // The newest listener runs first and changes the list under the running dispatch. The
        // removed `A` is no longer reached and "late" has to wait for the second round, where it
        // comes first as the newest.
        moved.AddListenerOnce(() =>
        {
            calls.Add("c");
            moved.RemoveListener(A);
            moved.AddListener(() => calls.Add("late"));
        });

        moved.Invoke();
        moved.Invoke();

        Assert.Equal(["c", "b", "late", "b"], calls);
    }

    [GameFact]
    public void Only_the_safe_invocation_survives_a_failing_listener()
    {
        using var engine = new TestEngine();
        var moved = new Event();
        moved.AddListener(A);
        // Added last so that it runs first. `Invoke` then fails before reaching `A`, while
        // `InvokeSafe` logs the failure and carries on to it.
        moved.AddListener(() => throw new InvalidOperationException());

        Assert.Throws<InvalidOperationException>(moved.Invoke);
        Assert.Empty(calls);
        moved.InvokeSafe();

        Assert.Equal(["a"], calls);
        engine.ExpectError("[Fatal] :CoreLogger.React: Failed to invoke event.");
    }

    [GameFact]
    public void A_signal_reaches_the_subscribers_it_started_with_oldest_first()
    {
        using var engine = new TestEngine();
        var bus = new SignalBus();
        // Declared before the first subscription because the lambda captures it; the real token is
        // filled in before anything is published.
        SignalToken second = default;
        Assert.False(bus.Publish(new Rolled()));
        bus.Subscribe<Rolled>(_ => calls.Add($"unsubscribed {bus.Unsubscribe(second)}"));
        second = bus.Subscribe<Rolled>(OnRolled);

        // Subscribing the same handler twice returns the existing token and logs an error, so
        // "rolled" is not doubled.
        Assert.Equal(second, bus.Subscribe<Rolled>(OnRolled));
        bus.Publish(new Rolled());
        bus.Publish(new Rolled());

        // "rolled" still runs in the first round, although it was unsubscribed just before its
        // turn. In the second round it is gone, yet `Unsubscribe` returns true again for the same
        // token.
        Assert.Equal(["unsubscribed True", "rolled", "unsubscribed True"], calls);
        engine.ExpectError("duplicated subscription signal of type Rolled");
    }

    [Fact]
    public void Publishing_and_invoking_allocate_nothing()
    {
        var (bus, moved, signal) = (new SignalBus(), new Event<int, float>(), new Rolled());
        bus.Subscribe<Rolled>(_ => moved.InvokeSafe(1, 2));
        moved.AddListener((_, _) => { });
        // A first publish keeps one-time allocations out of the measurement. The signal is created
        // in advance for the same reason.
        bus.Publish(signal);

        var before = GC.GetAllocatedBytesForCurrentThread();
        bus.Publish(signal);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [GameFact]
    public void The_global_bus_delivers_queued_events_late_and_ends_with_the_app()
    {
        using var engine = new TestEngine();
        // Nobody listens yet, so the event is refused rather than queued.
        Assert.False(GlobalEventManager.QueueEvent(new AppLoginEvent()));
        GlobalEventManager.AddListenerOnce<AppLoginEvent>(_ => GlobalEventManager.QueueEvent(new AppLifeCyclePauseEvent(true)));
        GlobalEventManager.AddListener<AppLifeCyclePauseEvent>(pause => calls.Add($"paused {pause.PauseState}"));
        GlobalEventManager.AddListener<AppLifeCycleShutdownEvent>(_ => calls.Add("shutdown"));

        GlobalEventManager.QueueEvent(new AppLoginEvent());
        Assert.Empty(calls);
        engine.Step();
        // The one-shot login listener was used up by the step. The pause event it queued arrives
        // before "shutdown" without a second `Step`.
        Assert.False(GlobalEventManager.TriggerEvent(new AppLoginEvent()));
        AppRuntime.Shutdown();

        Assert.Equal(["paused True", "shutdown"], calls);
        // The pause listener was never removed by hand; shutting down the app is what silences it.
        Assert.False(GlobalEventManager.TriggerEvent(new AppLifeCyclePauseEvent(false)));
    }

    [GameFact]
    public void A_validation_event_goes_to_the_last_listener_alone_and_a_failure_stays_in_the_bus()
    {
        using var engine = new TestEngine();
        GlobalEventManager.AddListener<Tapped>(_ => A());
        // As the last listener it alone gets the first event, so `A` stays silent. The trigger
        // still returns true despite the exception, and the failed one-shot is gone, which lets
        // the second event through to `A`.
        GlobalEventManager.AddListenerOnce<Tapped>(_ => throw new InvalidOperationException());

        Assert.True(GlobalEventManager.TriggerEvent(new Tapped()));
        Assert.Empty(calls);
        GlobalEventManager.TriggerEvent(new Tapped());

        Assert.Equal(["a"], calls);
        engine.ExpectError("Failed to trigger event");
    }

    [Fact]
    public void Commands_of_one_type_wait_for_the_response_of_the_one_ahead()
    {
        var service = new CommandService();
        service.Register<Buy>(buy => calls.Add($"buy {buy.Item}"));
        service.Register<Bought>(_ => calls.Add("bought"));
        var first = new Buy("hat");

        service.Trigger(first);
        service.Trigger(new Buy("pet"));
        Assert.Equal(["buy hat"], calls);
        // The service has set `Next` on the command. Calling it sends the response first and only
        // then lets the waiting "pet" purchase start.
        first.Next!();

        Assert.Equal(["buy hat", "bought", "buy pet"], calls);
    }

    [Fact]
    public void A_reactive_property_read_from_json_keeps_its_subscribers_and_reports_only_changes()
    {
        var pet = new Pet();
        Action<long> older = level => calls.Add($"older {level}");
        var token = pet.Level.Subscribe(older);
        pet.Level.Subscribe(level => calls.Add($"newer {level}"));
        Assert.Throws<DuplicatedSubscriptionException>(() => pet.Level.Subscribe(older));

        // The level is already 5, so nothing is reported. The next line changes it to 6 and
        // reaches both subscribers, which shows that the converter fills the existing property
        // instead of replacing it.
        JsonConvert.PopulateObject("""{"Level":5}""", pet);
        JsonConvert.PopulateObject("""{"Level":6}""", pet);
        pet.Level.Unsubscribe(token);
        pet.Level.Value = 7;

        Assert.Equal(["newer 6", "older 6", "newer 7"], calls);
    }

    [Fact]
    public void A_reactive_property_tells_every_callback_of_one_object_newest_first()
    {
        var level = new RxProperty<int>();
        // Both lambdas use only the field `calls`, so they share this test object as their target.
        // Telling subscriptions apart by target alone would take the second for a duplicate.
        level.Subscribe(value => calls.Add($"a {value}"));
        level.Subscribe(value => calls.Add($"b {value}"));

        level.Value = 1;
        level.Value = 1;

        Assert.Equal(["b 1", "a 1"], calls);
    }

    private void A() => calls.Add("a");

    private void B() => calls.Add("b");

    private void OnRolled(Rolled signal) => calls.Add("rolled");

    private sealed class Rolled : Signal;

    private sealed class Tapped : IManagedEvent, IValidationEvent;

    private sealed class Bought : IEventResponse;

    private sealed record Buy(string Item) : IEventWithResponse
    {
        public Action? Next { get; set; }

        public IEventResponse Response() => new Bought();
    }

    private sealed class Pet
    {
        [JsonConverter(typeof(JsonToRxConverter))] public RxProperty<long> Level { get; set; } = new(5);
    }
}
