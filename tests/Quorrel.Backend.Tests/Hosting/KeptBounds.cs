using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Quorrel.Backend.Hosting;
using Quorrel.Backend.Storage;

namespace Quorrel.Backend.Tests.Hosting;

/// <summary>
/// Finds what the backend keeps without a declared bound: the tables of the store that hold an account's id, read from the schema
/// itself, against <see cref="StoreBounds"/>; and the collections that the backend's long-lived objects hold in their fields,
/// against the <see cref="BoundedAttribute"/> each must carry.
/// </summary>
internal static class KeptBounds
{
    // A column that holds an account's id without saying so by a reference reads as one by its name.
    private static readonly string[] AccountColumnNames = ["account_id", "owner_id", "sender_id", "receiver_id", "reporter_id", "player_id", "user_id"];

    /// <summary>A line for each table that holds an account's id and has no bound, or whose declared key no unique index holds.</summary>
    public static List<string> TablesWithoutBound(Database database, IReadOnlyList<TableBound> bounds)
    {
        var found = new List<string>();
        var tables = database.Query($"SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite_%'", row => row.Text("name"));
        foreach (var table in tables)
        {
            var accountColumns = AccountColumns(database, table);
            var bound = bounds.FirstOrDefault(bound => bound.Table == table);
            if (accountColumns.Count == 0)
            {
                if (bound is not null)
                {
                    found.Add($"{table} is declared in StoreBounds but holds no account's id");
                }

                continue;
            }

            if (bound is null)
            {
                found.Add($"{table} holds an account's id ({string.Join(", ", accountColumns)}) and declares no bound in StoreBounds");
            }
            else if (new[] { bound.Each, bound.InAll, bound.KeptFor }.Any(string.IsNullOrWhiteSpace) || bound.Newest <= 0)
            {
                found.Add($"{table} declares a bound that says nothing");
            }
            else if (bound.OneEach is { } keys && !UniqueKeys(database, table).Any(unique =>
                         keys.All(unique.Contains) && unique.Except(keys).ToList() is { Count: > 0 } rest && rest.All(accountColumns.Contains)))
            {
                found.Add($"{table} keeps one row an account and {string.Join(", ", keys)}, but no unique index holds it");
            }
        }

        found.AddRange(bounds.Select(bound => bound.Table).Except(tables).Select(table => $"{table} is declared in StoreBounds but is no table"));
        return found;
    }

    private static List<string> AccountColumns(Database database, string table)
    {
        if (table == "accounts")
        {
            return ["id"];
        }

        var referencing = database.Query($"""SELECT "from" AS name FROM pragma_foreign_key_list({table}) WHERE "table" = 'accounts'""", row => row.Text("name"));
        var named = database.Query($"SELECT name FROM pragma_table_info({table})", row => row.Text("name")).Where(AccountColumnNames.Contains);
        return [.. referencing.Union(named)];
    }

    /// <summary>The columns of each unique index of the table, its primary key among them.</summary>
    private static IEnumerable<List<string>> UniqueKeys(Database database, string table)
    {
        yield return database.Query($"SELECT name FROM pragma_table_info({table}) WHERE pk > 0", row => row.Text("name"));
        foreach (var index in database.Query($"""SELECT name FROM pragma_index_list({table}) WHERE "unique" = 1""", row => row.Text("name")))
        {
            yield return database.Query($"SELECT name FROM pragma_index_info({index})", row => row.Text("name"));
        }
    }

    /// <summary>
    /// A line for each field that holds a collection without a <see cref="BoundedAttribute"/>: the instance fields of the given
    /// roots and of every type of their assembly that their fields lead to, and the static fields of every type of the assembly.
    /// </summary>
    public static List<string> CollectionsWithoutBound(Assembly assembly, IEnumerable<Type> roots)
    {
        var found = new List<string>();
        var seen = new HashSet<Type>();
        var waiting = new Queue<Type>(roots);
        while (waiting.TryDequeue(out var type))
        {
            type = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
            if (!seen.Add(type) || IsMadeByTheCompiler(type))
            {
                continue;
            }

            for (var declaring = type; declaring is not null && declaring.Assembly == assembly; declaring = declaring.BaseType)
            {
                foreach (var field in declaring.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    Check(field, found);
                    foreach (var led in TypesIn(field.FieldType).Where(led => led.Assembly == assembly))
                    {
                        waiting.Enqueue(led);
                    }
                }
            }
        }

        foreach (var type in assembly.GetTypes().Where(type => !IsMadeByTheCompiler(type)))
        {
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Where(field => !field.IsLiteral))
            {
                Check(field, found);
            }
        }

        return [.. found.Distinct().Order(StringComparer.Ordinal)];
    }

    /// <summary>The long-lived objects of the backend: its services and features, one each for the backend's life.</summary>
    public static IEnumerable<Type> Services(Assembly assembly) =>
        assembly.GetTypes().Where(type => type.IsDefined(typeof(BackendServiceAttribute), inherit: true));

    private static void Check(FieldInfo field, List<string> found)
    {
        if (IsCollection(field.FieldType) && field.GetCustomAttribute<BoundedAttribute>() is not { Bound.Length: > 0 })
        {
            found.Add($"{field.DeclaringType!.FullName}.{field.Name} ({field.FieldType.Name}) says no bound");
        }
    }

    private static bool IsMadeByTheCompiler(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Name.StartsWith('<') || (type.DeclaringType is { } outer && IsMadeByTheCompiler(outer));

    private static readonly Type[] MutableInterfaces = [typeof(ICollection<>), typeof(IDictionary<,>), typeof(IList<>), typeof(ISet<>), typeof(IProducerConsumerCollection<>)];

    /// <summary>Whether values of the type are a collection that may grow: not a string, an array or a read-only view.</summary>
    private static bool IsCollection(Type type)
    {
        if (type == typeof(string) || type.IsArray || type.Namespace is "System.Collections.Immutable" or "System.Collections.Frozen"
            || type.Name.StartsWith("ReadOnly", StringComparison.Ordinal))
        {
            return false;
        }

        var interfaces = type.IsInterface ? type.GetInterfaces().Append(type) : type.GetInterfaces();
        return interfaces.Any(face => face == typeof(ICollection) || face == typeof(IDictionary) || face == typeof(IList)
            || (face.IsGenericType && MutableInterfaces.Contains(face.GetGenericTypeDefinition())));
    }

    private static IEnumerable<Type> TypesIn(Type type)
    {
        if (type.HasElementType)
        {
            return TypesIn(type.GetElementType()!);
        }

        return type.IsGenericType ? type.GetGenericArguments().SelectMany(TypesIn).Prepend(type) : [type];
    }
}
