using System.Reflection;

namespace Quorrel.Data;

/// <summary>One field or property of a record type that travels in its tree.</summary>
public sealed class HashableMember
{
    private readonly string[][] pathByCase;

    internal HashableMember(MemberInfo member, HashableFieldAttribute attribute)
    {
        Member = member;
        Attribute = attribute;
        Type = Nimbrel.SDK.Reflect.TypeHelpers.GetUnderlyingType(member);
        IsEditorOnly = member.IsDefined(typeof(EditorOnlyAttribute));
        pathByCase = Array.ConvertAll(
            Enum.GetValues<CaseBehaviourType>(),
            behaviour => HashableCaseUtils.ApplyCase(behaviour, attribute.Key).Split('.', StringSplitOptions.RemoveEmptyEntries));
    }

    public MemberInfo Member { get; }

    public HashableFieldAttribute Attribute { get; }

    public Type Type { get; }

    public bool IsEditorOnly { get; }

    internal string[] PathIn(CaseBehaviourType behaviour) => pathByCase[(int)behaviour];

    internal object? Read(Hashable record) => Member is FieldInfo field ? field.GetValue(record) : ((PropertyInfo)Member).GetValue(record);

    internal void Write(Hashable record, object? value)
    {
        // Reflection would quietly widen a number into an enumeration or a larger kind.
        if (value is not null && !Type.IsInstanceOfType(value))
            throw new InvalidCastException($"A {value.GetType().Name} is not a {Type.Name}.");

        if (Member is FieldInfo field)
            field.SetValue(record, value);
        else
            ((PropertyInfo)Member).SetValue(record, value);
    }
}
