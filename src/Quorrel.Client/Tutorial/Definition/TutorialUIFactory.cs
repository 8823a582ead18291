/*
 * Turns a tutorial table into an action or condition object. Create asks the virtual
 * GetTutorialUIType for the class, which Lookup finds by trying namespace prefixes against
 * TutorialUITypes, then constructs it with the table itself. A subclass changes which names
 * resolve by overriding GetTutorialUIType alone. An unknown name, a throwing constructor or a
 * class of the wrong kind comes back as null, and TutorialServerSettings leaves such entries out
 * of the step.
 */
using System.Collections;
using System.Reflection;

namespace Quorrel.Tutorial;

/// <summary>Builds actions and conditions from their tables, finding the class that "type" names under the known namespaces.</summary>
public class TutorialUIFactory : ITutorialUIFactory
{
    private static readonly string[] Prefixes = ["Korvane.SDK.Tutorial.", "Korvane.SDK.Services.TutorialView."];

    public virtual ITutorialUIAction? CreateTutorialUIAction(Hashtable table) => Create<ITutorialUIAction>(table, "Exception while creating ITutorialUIAction {0}");

    public virtual ITutorialUICondition? CreateTutorialUICondition(Hashtable table) =>
        Create<ITutorialUICondition>(table, "Exception while creating ITutorialUICondition {0}");

    public virtual Type? GetTutorialUIType(string? typeName) => Lookup(typeName, Prefixes);

    /// <summary>
    /// Select is lazy, so the search stops at the first hit; a name present in two namespaces
    /// resolves to the earlier prefix.
    /// </summary>
    protected static Type? Lookup(string? typeName, IEnumerable<string> prefixes) =>
        string.IsNullOrEmpty(typeName) ? null
            : prefixes.Select(prefix => TutorialUITypes.Find(prefix + typeName)).FirstOrDefault(type => type is not null);

    private T? Create<T>(Hashtable table, string failureText) where T : class
    {
        if (GetTutorialUIType(table.Get<string?>("type", null)) is not { } type)
            return null;

        try
        {
            // The class needs a public constructor that takes the Hashtable. One that does not
            // implement T is still constructed, then the cast turns it into null without a log
            // line.
            return Activator.CreateInstance(type, table) as T;
        }
        catch (Exception error)
        {
            // Reflection wraps a constructor's exception, so the inner one is logged for its
            // message.
            var cause = error is TargetInvocationException { InnerException: { } inner } ? inner : error;
            KVLog.E(LogCat.Tutorial, failureText, cause.Message);
            return null;
        }
    }
}

/// <summary>The game's factory, which also knows the game's own actions and conditions.</summary>
public sealed class DuroredTutorialUIFactory : TutorialUIFactory
{
    private static readonly string[] GamePrefixes = ["Korvane.SDK.Tutorial.", "Korvane.SDK.Services.TutorialView.", "Quorrel.Application.Tutorial."];

    public override Type? GetTutorialUIType(string? typeName) => Lookup(typeName, GamePrefixes);
}

/// <summary>The classes a tutorial table can name, by full name: those of the client, and any registered beside them.</summary>
public static class TutorialUITypes
{
    /// <summary>
    /// Union keeps a class that is both action and condition from appearing twice, which would make
    /// ToDictionary throw.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Type>> Known = new(() =>
        Nimbrel.SDK.Reflect.TypeHelpers.FindClassesOfType<ITutorialUIAction>().Union(Nimbrel.SDK.Reflect.TypeHelpers.FindClassesOfType<ITutorialUICondition>())
            .Where(type => type.Assembly == typeof(TutorialUITypes).Assembly).ToDictionary(type => type.FullName!, StringComparer.Ordinal));

    private static readonly Dictionary<string, Type> Registered = new(StringComparer.Ordinal);

    public static void Register(Type type)
    {
        if (!IsTutorialType(type))
            throw new ArgumentException($"{type} is neither a tutorial action nor a tutorial condition.", nameof(type));

        lock (Registered)
            Registered[type.FullName!] = type;
    }

    public static Type? Find(string fullName)
    {
        lock (Registered)
        {
            // Registered classes are looked up first, so one registered under a client class's
            // full name takes its place.
            if (Registered.TryGetValue(fullName, out var type))
                return type;
        }

        return Known.Value.GetValueOrDefault(fullName);
    }

    private static bool IsTutorialType(Type type) => type is { IsClass: true, IsAbstract: false }
        && (typeof(ITutorialUIAction).IsAssignableFrom(type) || typeof(ITutorialUICondition).IsAssignableFrom(type));
}
