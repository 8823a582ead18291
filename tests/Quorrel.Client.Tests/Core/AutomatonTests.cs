/*
 * Checks the state machine that reads a list of atoms: single transitions, whole runs from a
 * state, and graphs built from assets. A transition reports its target state and the index to read
 * next, and a run reports how it completed and where it stopped.
 */
using Korvane.SDK.GameFramework.Gameplay.StateMachines;
using KorvaneLib.States.AtomData;
using KorvaneLib.States.AtomData.Assets;
using KorvaneLib.States.StateData;
using KorvaneLib.States.TransitionData;

namespace Quorrel.Client.Tests.Core;

public class AutomatonTests
{
    private static readonly DataState End = new("end", StateCompletion.Accepted, isLoop: false, []);

    [Theory]
    [InlineData("abc", false, true, 2)]
    [InlineData("acb", false, false, 1)]
    [InlineData("acb", true, true, 3)]
    [InlineData("ca", true, false, 2)]
    [InlineData("a", true, false, 0)]
    public void Matching_a_then_b(string input, bool ignoreUnknown, bool fires, int nextIndex)
    {
        // For "acb", ignoring unknown atoms skips the c and fires at index 3; otherwise matching
        // stops at the c, index 1.
        var result = new MatchAllTransition("ab", End, ignoreUnknown, Atoms("ab")).Eval(Atoms(input), 0);

        Assert.Equal((fires, nextIndex), (result.DataState != null, result.NextIndex));
    }

    [Theory]
    [InlineData("xxa", true, -1, StateCompletion.Accepted, 3)]
    [InlineData("xxa", false, -1, StateCompletion.Rejected, 0)]
    [InlineData("xxx", true, -1, StateCompletion.Rejected, 3)]
    [InlineData("xxa", true, 2, StateCompletion.NoInputLeft, 2)]
    [InlineData("", true, 0, StateCompletion.Rejected, 0)]
    public void A_run_that_looks_for_a(string input, bool isLoop, int steps, StateCompletion completion, int lastIndex)
    {
        // A looping state passes over atoms that no transition takes, so "xxa" is accepted at
        // index 3. A limit of 2 steps stops it before the a, while -1 sets no limit.
        var start = new DataState("start", StateCompletion.Rejected, isLoop, [new SimpleTransition("a", End, false, Atoms("a"))]);

        var result = (StateResult)start.Run(Atoms(input), 0, steps);

        Assert.Equal((completion, lastIndex), (result.Completion, result.LastIndex));
    }

    [Fact]
    public void A_cycle_that_consumes_nothing_ends()
    {
        var state = new DataState("spin", StateCompletion.Accepted, isLoop: false, []);
        // The empty pattern matches without consuming input and leads back to the same state, so
        // the run must notice this or it would never end.
        state.Transitions.Add(new MatchAllTransition("nothing", state, false, []));

        Assert.Equal(StateCompletion.NoInputLeft, ((StateResult)state.Run(Atoms("a"))).Completion);
    }

    [GameFact]
    public void Assets_that_form_a_cycle_build_into_one_graph()
    {
        var even = new DataStateAsset { stateName = "even" };
        var odd = new DataStateAsset { stateName = "odd" };
        // Both assets must exist before their transitions are set, as each targets the other.
        // Three atoms lead from even to odd, even and odd.
        even.transitions = [new SimpleTransitionAsset { transitionName = "up", target = odd, atoms = [new AtomAsset { atomName = "a" }] }];
        odd.transitions = [new SimpleTransitionAsset { transitionName = "down", target = even, atoms = [new AtomAsset { atomName = "a" }] }];

        Assert.Equal("odd", ((StateResult)even.Run(Atoms("aaa"))).DataState.StateName);
    }

    private static List<IAtom> Atoms(string letters) => [.. letters.Select(letter => new Atom($"{letter}"))];
}
