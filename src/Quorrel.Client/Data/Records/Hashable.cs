using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Quorrel.Data;

/// <summary>A record that travels as a key/value tree, member by member as its <see cref="HashableFieldAttribute"/>s say.</summary>
public partial class Hashable
{
    private const string GetFailureText = "Failed to get a value! {0}";

    private readonly RecordLayout layout;
    private string? name;

    public Hashable() => layout = RecordLayout.Of(GetType());

    [AllowNull]
    [Newtonsoft.Json.JsonIgnore]
    public virtual string Name
    {
        get => string.IsNullOrEmpty(name) ? layout.Name : name;
        set => name = value;
    }

    [Newtonsoft.Json.JsonIgnore]
    public virtual CaseBehaviourType CaseBehaviour => layout.Case;

    /// <summary>Always answers a record: without a tree, every member has its default.</summary>
    public static Hashable CreateOrNull(Type type, Hashtable? tree, bool dataOnly = false)
    {
        var record = (Hashable)Activator.CreateInstance(type, nonPublic: true)!;
        record.FromHash(tree, dataOnly);
        return record;
    }

    /// <inheritdoc cref="CreateOrNull(Type, Hashtable, bool)"/>
    public static T CreateOrNull<T>(Hashtable? tree, bool dataOnly = false) where T : Hashable =>
        (T)CreateOrNull(typeof(T), tree, dataOnly);

    public static T CreateEmpty<T>() where T : Hashable, new() => new();

    public static Dictionary<string, T> CreateFromDictionary<T>(Hashtable? tree, bool dataOnly = false) where T : Hashable =>
        (tree ?? HashPool.Empty).Cast<DictionaryEntry>()
        .ToDictionary(entry => (string)entry.Key, entry => CreateOrNull<T>((Hashtable?)entry.Value, dataOnly));

    public virtual Hashtable ToHash() => ToHash(false, false);

    /// <param name="dataOnly">Leave out the table that wraps a named record.</param>
    /// <param name="withDefaults">Also write the members that equal their defaults.</param>
    public virtual Hashtable ToHash(bool dataOnly, bool withDefaults = false)
    {
        var tree = new Hashtable();
        PreHash();
        try
        {
            foreach (var member in layout.Members)
                WriteMember(tree, member, withDefaults);
        }
        finally
        {
            tree = PostHash(dataOnly, Wrap(tree, dataOnly));
        }

        return tree;
    }

    /// <summary>Sets every member: one that the tree lacks returns to its default.</summary>
    public virtual void FromHash(Hashtable? tree, bool dataOnly = false)
    {
        tree = Unwrap(tree, dataOnly);
        foreach (var member in layout.Members)
        {
            if (!member.IsEditorOnly)
                SetValue(member, TryFind(tree, member.PathIn(CaseBehaviour), out var value) ? value : member.Attribute.DefaultValue);
        }
    }

    public void ResetDefaults()
    {
        foreach (var member in layout.Members)
            SetValue(member, member.Attribute.DefaultValue);
    }

    public IReadOnlyList<HashableMember> GetFields() => layout.Members;

    public string GetDump()
    {
        var dump = new StringBuilder($"Hashable [{Name}]:\n");
        foreach (var member in layout.Members)
        {
            var key = HashableCaseUtils.ApplyCase(CaseBehaviour, member.Attribute.Key);
            dump.Append($" - [{member.Member.Name}] key({key}) type({member.Type}) value({GetValue(member, GetRawValue(member))})\n");
        }

        return dump.ToString();
    }

    protected virtual void PreHash()
    {
    }

    protected virtual Hashtable PostHash(bool dataOnly, Hashtable tree) => tree;

    protected Hashtable Wrap(Hashtable tree, bool dataOnly) => dataOnly || Name.Length == 0 ? tree : new Hashtable { [Name] = tree };

    protected Hashtable? Unwrap(Hashtable? tree, bool dataOnly) => dataOnly || Name.Length == 0 ? tree : tree.GetHash(Name);

    protected virtual object? GetRawValue(HashableMember member)
    {
        try
        {
            return member.Read(this);
        }
        catch (Exception error)
        {
            SerializationLogger.Hashable.Warning(GetFailureText, error);
            return member.Attribute.DefaultValue;
        }
    }

    protected virtual object? GetValue(HashableMember member, object? raw)
    {
        try
        {
            return GetResolvedValue(raw);
        }
        catch (Exception error)
        {
            SerializationLogger.Hashable.Warning(GetFailureText, error);
            return member.Attribute.DefaultValue;
        }
    }

    /// <summary>Any answer but null has the member written even when it equals its default.</summary>
    protected virtual bool? IsForceSerialize(HashableMember member, object? raw) => (raw as IHashableField)?.ForceSerialize;

    protected virtual bool IsChanged(HashableMember member, object? raw) =>
        CheckDefaultValue(member.Type, raw, member.Attribute.DefaultValue);

    protected virtual bool IsValid(HashableMember member, object? value) => value is not ("" or Hashtable { Count: 0 });

    /// <summary>A value that does not fit is logged, and the member stays as it was.</summary>
    protected virtual bool SetValue(HashableMember member, object? value)
    {
        try
        {
            member.Write(this, ConvertValue(member.Type, value));
            return true;
        }
        catch (Exception error)
        {
            SerializationLogger.Hashable.Error(
                "Failed to set value {0} into member {1} of {2}. Error: {3}", value, member.Member.Name, GetType().Name, error);
            return false;
        }
    }

    private static bool TryFind(Hashtable? tree, string[] path, out object? value)
    {
        value = tree;
        foreach (var part in path)
        {
            if (value is not Hashtable table || !table.ContainsKey(part))
                return false;

            value = table[part];
        }

        return path.Length > 0;
    }

    private void WriteMember(Hashtable tree, HashableMember member, bool withDefaults)
    {
        if (member.IsEditorOnly || member.PathIn(CaseBehaviour) is not [.. var parents, var key])
            return;

        var raw = GetRawValue(member);
        if (IsForceSerialize(member, raw) is null && !withDefaults && !IsChanged(member, raw))
            return;

        var value = GetValue(member, raw);
        if (!IsValid(member, value))
            return;

        foreach (var parent in parents)
        {
            var nested = new Hashtable();
            tree.Add(parent, nested);
            tree = nested;
        }

        tree.Add(key, value);
    }
}
