/*
 * Builds transitions by name within the open frame. BuildEntity builds the atoms, creates the
 * transition without a target, registers it and only then builds the target, while the subclasses
 * supply the concrete type through Create.
 */
using Korvane.SDK.GameFramework.Gameplay.StateMachines;
using KorvaneLib.States.TransitionData;

namespace KorvaneLib.States.Builder;

public abstract class TransitionBuilder<TTransition>(string name) : EntityBuilder<TTransition>(name), ITransitionBuilder
    where TTransition : Transition
{
    public List<IAtomBuilder> Atoms { get; } = [];

    public IStateBuilder? Target { get; set; }

    public ITransitionBuilder AddAtom(IAtomBuilder atom)
    {
        Atoms.Add(atom);
        return this;
    }

    /// <summary>
    /// The inherited Build returns TTransition, so the interface's ITransition version needs its
    /// own forwarding member.
    /// </summary>
    ITransition ITransitionBuilder.Build() => Build();

    protected sealed override TTransition BuildEntity(StateBuilderContextFrame frame)
    {
        // A known transition of another type is not reused, and registering its name again throws,
        // so a name must keep to one type within a frame.
        if (frame.TryGetTransition(Name, out var known) && known is TTransition reusable)
        {
            return reusable;
        }

        // Registered before its target is built, because the graph may lead back to this transition.
        var transition = Create(Atoms.ConvertAll(atom => atom.Build()));
        frame.AddTransition(Name, transition);
        // Take state A with a transition t back to A: A is registered, then t, and this call finds
        // A in the frame and returns it unfinished instead of recursing.
        transition.Target = Target?.Build();
        return transition;
    }

    protected abstract TTransition Create(List<IAtom> atoms);
}

public sealed class SimpleTransitionBuilder(string name, bool isNegative = false) : TransitionBuilder<SimpleTransition>(name)
{
    protected override SimpleTransition Create(List<IAtom> atoms) => new(Name, null, isNegative, atoms);
}

public sealed class MatchAllTransitionBuilder(string name, bool ignoreUnknown = false) : TransitionBuilder<MatchAllTransition>(name)
{
    protected override MatchAllTransition Create(List<IAtom> atoms) => new(Name, null, ignoreUnknown, atoms);
}
