namespace Quorrel.Data;

public enum CaseBehaviourType
{
    None,
    Lower,
    Upper,
}

/// <summary>Makes a field or property of a <see cref="Hashable"/> travel under a key. Dots in the key nest tables.</summary>
/// <param name="defaultValue">Taken when the key is absent. A member that equals it, kind included, is not written.</param>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class HashableFieldAttribute(string key, object? defaultValue = null, string name = "") : Attribute
{
    public string Key => key;

    public object? DefaultValue => defaultValue;

    /// <summary>The display name; the key unless another is given.</summary>
    public string Name => name.Length > 0 ? name : key;
}

/// <summary>Names a record: unless data only is asked for, its tree is wrapped in a table under this name.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class NameAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>How the keys of a record are cased in its tree. Without this attribute they are lower case.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CaseBehaviourAttribute(CaseBehaviourType behaviour) : Attribute
{
    public CaseBehaviourType Behaviour => behaviour;
}

/// <summary>The member belongs to authoring tools: it is neither written to a tree nor read from one.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EditorOnlyAttribute : Attribute;

/// <summary>Tells authors that the member should not be empty. It changes nothing in reading or writing.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RejectNullOrEmptyAttribute : Attribute;
