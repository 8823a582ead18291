/*
 * Describes a transition as an asset and turns it into a runtime one on first use. Builder
 * collects the name, target and atoms into a builder, and the cached Entity then answers the name,
 * target, atoms and Eval. Changes to the fields after that first use do not reach the built
 * transition.
 */
using Korvane.SDK.GameFramework.Gameplay.StateMachines;
using KorvaneLib.States.AtomData.Assets;
using KorvaneLib.States.Builder;
using KorvaneLib.States.StateData;

namespace KorvaneLib.States.TransitionData;

public abstract class TransitionAsset : BaseAsset, ITransition
{
    internal string transitionName = "";
    internal DataStateAsset? target = null;
    internal List<AtomAsset> atoms = [];

    public string TransitionName => Entity.TransitionName;

    public IDataState? Target => Entity.Target;

    public List<IAtom> Atoms => Entity.Atoms;

    private Transition Entity => field ??= (Transition)Builder().Build();

    public ITransitionResult Eval(IReadOnlyList<IAtom> inputs, int index) => Entity.Eval(inputs, index);

    /// <summary>Fills the given builder, or a new one, from this asset.</summary>
    public ITransitionBuilder Builder(ITransitionBuilder? builder = null)
    {
        builder ??= CreateBuilder();
        // This walks on through the target's own transitions. A cycle ends because a state asset
        // that is already being filled hands back that same builder.
        builder.Target = target?.Builder();
        foreach (var atom in atoms)
        {
            // Atoms are appended in list order, which a match-all transition depends on.
            builder.AddAtom(atom.Builder());
        }

        return builder;
    }

    protected abstract ITransitionBuilder CreateBuilder();
}

public sealed class SimpleTransitionAsset : TransitionAsset
{
    public bool IsNegative { get; set; }

    protected override ITransitionBuilder CreateBuilder() => new SimpleTransitionBuilder(transitionName, IsNegative);
}

public sealed class MatchAllTransitionAsset : TransitionAsset
{
    public bool IgnoreUnknown { get; set; }

    protected override ITransitionBuilder CreateBuilder() => new MatchAllTransitionBuilder(transitionName, IgnoreUnknown);
}
