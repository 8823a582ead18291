namespace Quorrel.Assets;

/// <summary>
/// A label of a location set. While a constraints context is pushed onto it, a label that a registered resolver claims turns into
/// the typed tag of the current value; the last key so found stays after the context is taken away.
/// </summary>
public class DynamicAssetLabelReference(string labelString)
{
    private object? resolvedKey;

    public string LabelString { get; } = labelString;

    public ConstraintsContext? Context { get; set; }

    public object RuntimeKey
    {
        get
        {
            if (Context != null)
            {
                resolvedKey = DynamicLabelResolverRegistry.Resolve(this, Context);
            }

            return resolvedKey ?? LabelString;
        }
    }

    public string RuntimeKeyStr => RuntimeKey.ToString() ?? "";

    public override string ToString() => LabelString;
}

/// <summary>What one filtering pass shares: every candidate set, the keys already resolved and what to do at its end.</summary>
public sealed class ConstraintsContext : IDisposable
{
    private bool isDisposed;

    private ConstraintsContext(List<IResourceLocations> catalogue, IReadOnlyDictionary<string, object?>? data)
    {
        Catalogue = catalogue;
        Data = data;
    }

    public static ConstraintsContext Empty { get; } = new([], null);

    public List<IResourceLocations> Catalogue { get; }

    /// <summary>What the caller hands to the resolvers.</summary>
    public IReadOnlyDictionary<string, object?>? Data { get; }

    public Dictionary<string, object?> ResolvedKeyCache { get; } = [];

    public event Action? OnCompleted;

    public bool IsDisposed => isDisposed;

    public static ConstraintsContext Create(List<IResourceLocations> catalogue, IReadOnlyDictionary<string, object?>? data = null) =>
        new(catalogue, data);

    public void Dispose()
    {
        if (isDisposed)
        {
            return;
        }

        isDisposed = true;
        var completed = OnCompleted;
        OnCompleted = null;
        completed?.Invoke();
    }
}

public interface IDynamicLabelResolver
{
    bool Resolve(DynamicAssetLabelReference label, ConstraintsContext context, out object? key);
}

/// <summary>The resolvers of dynamic labels, one per kind, asked in the order they were registered.</summary>
public static class DynamicLabelResolverRegistry
{
    private static readonly List<IDynamicLabelResolver> Registered = [];
    private static readonly HashSet<Type> Kinds = [];

    public static IReadOnlyList<IDynamicLabelResolver> Resolvers => Registered;

    public static IReadOnlySet<Type> ResolverLut => Kinds;

    public static void RegisterResolver<TResolver>() where TResolver : IDynamicLabelResolver, new()
    {
        if (Kinds.Add(typeof(TResolver)))
        {
            Registered.Add(new TResolver());
        }
    }

    public static object Resolve(DynamicAssetLabelReference? label, ConstraintsContext context)
    {
        if (label?.LabelString is not { } text)
        {
            return "";
        }

        if (context.ResolvedKeyCache.TryGetValue(text, out var cached) && cached != null)
        {
            return cached;
        }

        foreach (var resolver in Registered)
        {
            if (resolver.Resolve(label, context, out var key) && key != null)
            {
                context.ResolvedKeyCache[text] = key;
                return key;
            }
        }

        context.ResolvedKeyCache[text] = text;
        return text;
    }
}

/// <summary>Claims the labels that begin with its match tag and answers the typed tag of the current value.</summary>
public abstract class TaggedLabelResolver : IDynamicLabelResolver
{
    public abstract string MatchTag { get; }

    public abstract string TagType { get; }

    public virtual bool Resolve(DynamicAssetLabelReference label, ConstraintsContext context, out object? key)
    {
        if (label.LabelString.StartsWith(MatchTag, StringComparison.Ordinal))
        {
            key = AddressableUtils.CreateTag(TagType, GetTag(context));
            return true;
        }

        key = null;
        return false;
    }

    public abstract string GetTag(ConstraintsContext context);
}
