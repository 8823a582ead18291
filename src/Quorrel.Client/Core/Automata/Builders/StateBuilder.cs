/*
 * Collects a state's name, loop flag and transition builders, then builds the state into the
 * current frame. The state is registered first and its transitions are filled in afterwards, so
 * cyclic graphs close on the same object.
 */
using Korvane.SDK.GameFramework.Gameplay.StateMachines;
using KorvaneLib.States.StateData;

namespace KorvaneLib.States.Builder;

public sealed class StateBuilder(string name) : EntityBuilder<IDataState>(name), IStateBuilder
{
    /// <summary>The frame that builds go into now, if one is open.</summary>
    public static StateBuilderContextFrame? Context => StateBuilderContext.Top;

    public List<ITransitionBuilder> Transitions { get; } = [];

    /// <summary>
    /// Built states start as NotAccepted; another completion has to be set on the DataState itself.
    /// </summary>
    public StateCompletion Completion => StateCompletion.NotAccepted;

    public bool IsLoop { get; private set; }

    /// <summary>
    /// The caller must dispose the result to close the frame. Passing an earlier frame lets new
    /// builds reuse its entities.
    /// </summary>
    public static StateBuilderContext Scope(StateBuilderContextFrame? frame = null) => new(frame);

    public ITransitionBuilder AddTransition(ITransitionBuilder transition)
    {
        Transitions.Add(transition);
        return transition;
    }

    public IStateBuilder SetIsLoop(bool isLoop)
    {
        IsLoop = isLoop;
        return this;
    }

    protected override IDataState BuildEntity(StateBuilderContextFrame frame)
    {
        // The first state built under a name wins; this builder's transitions are then not built.
        if (frame.TryGetState(Name, out var known))
        {
            return known;
        }

        // Registered before its transitions are built, because they may lead back to this state.
        var state = new DataState(Name, Completion, IsLoop, []);
        frame.AddState(Name, state);
        state.Transitions.AddRange(Transitions.Select(transition => transition.Build()));
        return state;
    }
}
