/*
 * Turns stored atom settings into runtime atoms. The first read of AtomName or call of Equals
 * builds the atom through Builder and keeps it, so a later change to atomName or count does not
 * reach it.
 */
using Korvane.SDK.GameFramework.Gameplay.StateMachines;
using KorvaneLib.States.Builder;

namespace KorvaneLib.States.AtomData.Assets;

public abstract class BaseAtomAsset : BaseAsset, IAtom
{
    internal string atomName = "";

    public string AtomName => Entity.AtomName;

    private IAtom Entity => field ??= Builder().Build();

    public bool Equals(IAtom? other) => Entity.Equals(other);

    public abstract IAtomBuilder Builder(IAtomBuilder? builder = null);
}

public class AtomAsset : BaseAtomAsset
{
    /// <summary>
    /// A builder passed in is handed back as it is, without this asset's name.
    /// </summary>
    public override IAtomBuilder Builder(IAtomBuilder? builder = null) => builder ?? new AtomBuilder(atomName);
}

public sealed class AtomCounterAsset : AtomAsset
{
    internal int count = 0;

    public override IAtomBuilder Builder(IAtomBuilder? builder = null) => builder ?? new AtomCounterBuilder(atomName, count);
}
