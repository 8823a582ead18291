/*
 * Wraps an optional id as a hashable key, and provides an asset that holds one such key.
 */
namespace KorvaneLib.States;

public class DataDrivenStateAtom : Hashable
{
    [HashableField("uniqueId", name: "UniqueId")] internal string? uniqueId = null;

    public string? UniqueId => uniqueId;

    /// <summary>
    /// An argument of a derived type is unequal even with the same id. Two null ids are equal, and
    /// both hash to 0.
    /// </summary>
    public override bool Equals(object? other) =>
        other?.GetType() == typeof(DataDrivenStateAtom) && ((DataDrivenStateAtom)other).uniqueId == uniqueId;

    public override int GetHashCode() => uniqueId?.GetHashCode() ?? 0;
}

public sealed class DataDrivenStateAtomAsset : ScrtiptableAsset<DataDrivenStateAtomAsset>
{
    public DataDrivenStateAtom Atom { get; init; } = new();

    public override int GetHashCode() => Atom.GetHashCode();
}
