/*
 * Tests three state machines: a synchronous one, an awaitable one and one that finds its states by
 * name. The last has its own `StateMachine` and exception types with the same names as the others,
 * so it is reached through the `Named` alias. The nested states record their entries and exits in
 * `trace` or expose whether they were disposed, which shows the order of each transition.
 */
using Korvane.SDK.StateMachine;
using Korvane.SDK.StateMachine.Exceptions;
using Named = KorvaneLib.States.StateMachine;

namespace Quorrel.Client.Tests.Core;

public class StateMachineTests
{
    private readonly List<string> trace = [];

    [Fact]
    public void A_completed_state_hands_over_to_its_successor_only_while_it_is_current()
    {
        var moving = new Step("moving", trace);
        var rolling = new Step("rolling", trace, moving);
        var machine = new StateMachine();
        machine.Add([rolling, moving]);

        machine.Start(rolling);
        // Without permission to re-enter the current state, the call does nothing: no exit and no
        // second entry are traced.
        machine.Change(rolling, allowTransitionToSameState: false);
        rolling.Complete();
        // By now "moving" is current, so this completion comes from a state already left and must
        // not trigger another transition.
        rolling.Complete();

        Assert.Equal(["enter rolling", "exit rolling", "enter moving"], trace);
        Assert.Throws<DuplicatedStateException>(() => machine.Add(moving));
        Assert.Throws<StateNotFoundException>(() => machine.Change(new Step("stranger", trace)));
    }

    [GameFact]
    public void A_superseded_awaitable_state_is_finished_and_a_stop_disposes_the_current_one()
    {
        var (first, second) = (new Waiting(), new Waiting());
        var machine = new StateMachineAsync().Add([first, second]);

        var firstRun = machine.Change(first);
        // The refused change is done at once, while the run already under way stays unfinished.
        Assert.True(machine.Change(first, allowTransitionToSameState: false).IsDone);
        Assert.False(firstRun.IsDone);
        var secondRun = machine.Change(second, "data");
        Assert.True(firstRun.IsDone);
        Assert.False(secondRun.IsDone);
        // Stopping finishes the second run and disposes its state. The first was only superseded,
        // so its run ended but it was not disposed and remains usable.
        machine.Stop();

        Assert.True(secondRun.IsDone);
        Assert.Equal((false, true), (first.IsDisposed, second.IsDisposed));
        Assert.Null(machine.CurrentState);
    }

    [Fact]
    public void Named_states_announce_their_exits_and_entries()
    {
        var machine = new Named.StateMachine();
        var connecting = new Idle();
        machine.AddState("connecting", connecting);
        machine.AddState("connected", new Idle());
        machine.OnStateEnterEvent.AddListener(id => trace.Add($"enter {id}"));
        machine.OnStateExitEvent.AddListener(id => trace.Add($"exit {id}"));

        machine.GoTo("connecting");
        Assert.False(machine.GoTo("connecting"));
        // The state itself asks for the transition, which works because adding it connected it to
        // the machine.
        connecting.GoTo("connected");

        Assert.Equal(["enter connecting", "exit connecting", "enter connected"], trace);
        // One state object cannot be added under two names. The failed call must not leave "again"
        // behind, as the next line shows by not finding it.
        Assert.Throws<Named.DuplicatedStateException>(() => machine.AddState("again", connecting));
        Assert.Equal("again", Assert.Throws<Named.StateNotFoundException>(() => machine.GoTo("again")).Message);
    }

    private sealed class Idle : Named.BaseState;

    private sealed class Step(string name, List<string> trace, IState? next = null) : StateDataHolder<int>
    {
        /// <summary>
        /// Names the state that follows on completion; null means there is none.
        /// </summary>
        public override IState? TransitionState => next;

        public override void Enter() => trace.Add($"enter {name}");

        public override void Exit() => trace.Add($"exit {name}");

        public override void Dispose() { }

        public void Complete() => NotifyCompleted();
    }

    private sealed class Waiting : StateAsync
    {
        /// <summary>
        /// Both instances return 0 and are still accepted side by side, so the machine cannot be
        /// telling them apart by `Id`.
        /// </summary>
        public override int Id => 0;

        public bool IsDisposed { get; private set; }

        public override void Dispose() => IsDisposed = true;
    }
}
