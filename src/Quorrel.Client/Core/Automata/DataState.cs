using Korvane.SDK.GameFramework.Gameplay.StateMachines;

namespace KorvaneLib.States.StateData;

/// <summary>How a run ended, in which state and at which position of the input.</summary>
public sealed record StateResult(StateCompletion Completion, IDataState DataState, int LastIndex) : IStateResult;

public class DataState(string name, StateCompletion completion, bool isLoop, List<ITransition> transitions) : IDataState
{
    public string StateName { get; set; } = name;

    /// <summary>The result of a run that ends here.</summary>
    public StateCompletion Completion { get; set; } = completion;

    /// <summary>A loop state skips an input that no transition takes, instead of ending the run.</summary>
    public bool IsLoop { get; set; } = isLoop;

    public List<ITransition> Transitions { get; set; } = transitions;

    public IStateResult Run(IReadOnlyList<IAtom> inputs, int index = 0, int steps = -1)
    {
        // Without a limit on the steps, a cycle of transitions that consume nothing would never end.
        var visited = new HashSet<(DataState, int)>();
        var state = this;
        for (; index >= 0 && index < inputs.Count && state.Transitions.Count > 0; steps--)
        {
            if (steps == 0 || (steps < 0 && !visited.Add((state, index))))
            {
                return new StateResult(StateCompletion.NoInputLeft, state, index);
            }

            switch (state.FirstFiring(inputs, index))
            {
                case { DataState: DataState next } fired:
                    (state, index) = (next, fired.NextIndex);
                    break;
                case { DataState: { } foreign } fired:
                    return foreign.Run(inputs, fired.NextIndex, steps - 1);
                case null when state.IsLoop:
                    index++;
                    break;
                default:
                    return new StateResult(state.Completion, state, index);
            }
        }

        return new StateResult(state.Completion, state, index);
    }

    private ITransitionResult? FirstFiring(IReadOnlyList<IAtom> inputs, int index) =>
        Transitions.Select(transition => transition.Eval(inputs, index)).FirstOrDefault(result => result.DataState != null);
}
