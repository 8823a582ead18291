/*
 * Decides whether a transition fires at a position of the input and where reading goes on.
 * DataState.Run evaluates a state's transitions in order and follows the first result that carries
 * a state. NextIndex matters only for that result.
 */
using Korvane.SDK.GameFramework.Gameplay.StateMachines;
using KorvaneLib.States.AtomData;

namespace KorvaneLib.States.TransitionData;

public sealed record TransitionResult(IDataState? DataState, int NextIndex) : ITransitionResult;

public abstract class Transition(string name, IDataState? target, List<IAtom> atoms) : ITransition
{
    public string TransitionName { get; set; } = name;

    public IDataState? Target { get; set; } = target;

    public List<IAtom> Atoms { get; set; } = atoms;

    public virtual ITransitionResult Eval(IReadOnlyList<IAtom> inputs, int index) => Result(fires: true, index + 1);

    /// <summary>
    /// A null state is the sign for "did not fire", so a transition without a target never counts
    /// as fired, even when its atoms match.
    /// </summary>
    protected TransitionResult Result(bool fires, int nextIndex) => new(fires ? Target : null, nextIndex);
}

/// <summary>Fires on any one of its atoms. A negative one is the catch-all: it fires whatever the input.</summary>
public class SimpleTransition(string name, IDataState? target, bool isNegative, List<IAtom> acceptableInputs)
    : Transition(name, target, acceptableInputs)
{
    public bool IsNegative { get; set; } = isNegative;

    /// <summary>
    /// The catch-all skips the range check because it never reads the input. Otherwise the input
    /// atom is the one asked, so a counter input needs a counter of equal count among the atoms.
    /// </summary>
    public override ITransitionResult Eval(IReadOnlyList<IAtom> inputs, int index) =>
        Result(IsNegative || (index >= 0 && index < inputs.Count && BaseAtom.CheckForAtom(inputs[index], Atoms)), index + 1);
}

/// <summary>Fires on all its atoms in order: one right after another, or with other atoms between when it ignores unknown ones.</summary>
public class MatchAllTransition(string name, IDataState? target, bool ignoreUnknown, List<IAtom> matchingInputs)
    : Transition(name, target, matchingInputs)
{
    public bool IgnoreUnknown { get; set; } = ignoreUnknown;

    public override ITransitionResult Eval(IReadOnlyList<IAtom> inputs, int index)
    {
        // Too few inputs are left to match every atom: at index 3 with 2 atoms and 4 inputs, 5 >
        // 4.
        if (index + Atoms.Count > inputs.Count)
        {
            return Result(fires: false, index);
        }

        var matched = 0;
        // With atoms a, b and inputs a, x, b from index 0, ignoring unknown atoms skips x and ends
        // with 2 matches at index 3; otherwise x stops the loop after 1 match. With no atoms the
        // loop does not run, and the transition fires without consuming input.
        for (; matched < Atoms.Count && index < inputs.Count; index++)
        {
            if (inputs[index].Equals(Atoms[matched]))
            {
                matched++;
            }
            else if (!IgnoreUnknown)
            {
                break;
            }
        }

        return Result(matched == Atoms.Count, index);
    }
}
