/*
 * Builds atoms by name within the open frame: the first build of a name creates and registers the
 * atom, and later builds share it.
 */
using Korvane.SDK.GameFramework.Gameplay.StateMachines;
using KorvaneLib.States.AtomData;

namespace KorvaneLib.States.Builder;

public class AtomBuilder(string name) : EntityBuilder<IAtom>(name), IAtomBuilder
{
    protected sealed override IAtom BuildEntity(StateBuilderContextFrame frame)
    {
        // A name must stand for one kind of atom within a frame, since registering it again
        // throws.
        if (!frame.TryGetAtom(Name, out var atom) || !CanReuse(atom))
        {
            frame.AddAtom(Name, atom = Create());
        }

        return atom;
    }

    /// <summary>
    /// The exact type is compared because AtomCounter derives from Atom and would pass an "is"
    /// test.
    /// </summary>
    protected virtual bool CanReuse(IAtom atom) => atom.GetType() == typeof(Atom);

    protected virtual IAtom Create() => new Atom(Name);
}

public sealed class AtomCounterBuilder(string name, int count) : AtomBuilder(name)
{
    protected override bool CanReuse(IAtom atom) => atom is AtomCounter;

    protected override IAtom Create() => new AtomCounter(Name, count);
}
