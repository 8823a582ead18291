namespace Quorrel.Data;

/// <summary>Holds a member's value together with a flag. A record always writes such a member.</summary>
public interface IHashableField
{
    bool ForceSerialize { get; }

    object? Value { get; set; }
}
