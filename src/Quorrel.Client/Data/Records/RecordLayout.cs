using System.Collections.Concurrent;
using System.Reflection;

namespace Quorrel.Data;

/// <summary>What reflection says about a record type, gathered once.</summary>
internal sealed class RecordLayout
{
    private const BindingFlags OwnMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, RecordLayout> Layouts = new();

    private RecordLayout(Type type)
    {
        Name = type.GetCustomAttribute<NameAttribute>()?.Name ?? "";
        Case = type.GetCustomAttribute<CaseBehaviourAttribute>()?.Behaviour ?? CaseBehaviourType.Lower;
        Members = [.. MembersOf(type).DistinctBy(member => member.Attribute.Key)];
    }

    public string Name { get; }

    public CaseBehaviourType Case { get; }

    /// <summary>The type's own members before those of its bases; of two with one key, the first.</summary>
    public HashableMember[] Members { get; }

    public static RecordLayout Of(Type type) => Layouts.GetOrAdd(type, static recordType => new RecordLayout(recordType));

    private static IEnumerable<HashableMember> MembersOf(Type recordType)
    {
        for (var type = recordType; type != typeof(Hashable); type = type.BaseType!)
        {
            foreach (var member in type.GetProperties(OwnMembers).Concat<MemberInfo>(type.GetFields(OwnMembers)))
            {
                if (member.GetCustomAttribute<HashableFieldAttribute>() is { } attribute)
                    yield return new HashableMember(member, attribute);
            }
        }
    }
}
