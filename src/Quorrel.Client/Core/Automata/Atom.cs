using Korvane.SDK.GameFramework.Gameplay.StateMachines;

namespace KorvaneLib.States.AtomData;

public abstract class BaseAtom(string name) : IAtom
{
    public string AtomName { get; set; } = name;

    /// <summary>Matching is one-sided, and it is the input atom that is asked.</summary>
    public static bool CheckForAtom(IAtom atom, IEnumerable<IAtom> atoms) => atoms.Any(candidate => atom.Equals(candidate));

    public abstract bool Equals(IAtom? other);
}

/// <summary>Matches any atom of its name.</summary>
public class Atom(string name) : BaseAtom(name)
{
    public override bool Equals(IAtom? other) => other?.AtomName == AtomName;
}

/// <summary>Matches only a counter of its name and count.</summary>
public class AtomCounter(string name, int count) : Atom(name)
{
    public int Count { get; set; } = count;

    public override bool Equals(IAtom? other) => other is AtomCounter counter && counter.Count == Count && base.Equals(other);
}
