using Korvane.SDK.GameFramework.Gameplay.StateMachines;
using KorvaneLib.States.Builder;
using KorvaneLib.States.TransitionData;

namespace KorvaneLib.States.StateData;

public sealed class DataStateAsset : BaseAsset, IDataState
{
    internal string stateName = "";
    internal bool isLoop = false;
    internal List<TransitionAsset> transitions = [];

    // The builder being filled, which is what a transition that leads back to this state must get.
    private IStateBuilder? filling;

    /// <summary>A note for the author: the built state does not take it over.</summary>
    public StateCompletion Completion { get; set; }

    public string StateName => Entity.StateName;

    public bool IsLoop => Entity.IsLoop;

    public List<ITransition> Transitions => Entity.Transitions;

    private DataState Entity => field ??= (DataState)Builder().Build();

    public IStateResult Run(IReadOnlyList<IAtom> inputs, int index = 0, int steps = -1) => Entity.Run(inputs, index, steps);

    /// <summary>Fills the given builder, or a new one, from this asset.</summary>
    public IStateBuilder Builder(IStateBuilder? builder = null)
    {
        if (filling != null)
        {
            return filling;
        }

        filling = (builder ?? new StateBuilder(stateName)).SetIsLoop(isLoop);
        try
        {
            foreach (var transition in transitions)
            {
                filling.AddTransition(transition.Builder());
            }

            return filling;
        }
        finally
        {
            filling = null;
        }
    }
}
