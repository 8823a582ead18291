using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Nimbrel.SDK.Core;
using Quorrel.GameServer;
using Quorrel.LegacyUI;

namespace Quorrel.Data;

public enum DataType
{
    None,
    SmartFox,
    Hashtable,
}

public interface ISFSObjectWrapper
{
    ISFSObjectWrapper Refresh(object? source);
}

/// <summary>
/// A record read by literal keys from a game-server object, a tree, a <see cref="Hashable"/> or JSON text, with the same typed
/// reads whatever the source. <typeparamref name="T"/> is the record type itself; it needs a constructor that takes the source.
/// </summary>
public abstract partial class SFSObjectWrapper<T> : UITypes.DataProvider, ISFSObjectWrapper where T : SFSObjectWrapper<T>
{
    private WireObject? sfsObj;
    private Hashtable? hashObj;
    private string? cachedJson;
    private Hashtable? cachedHash;
    private string? cachedDump;

    protected SFSObjectWrapper(object? source = null) => Refresh(source);

    public DataType WrapperType { get; private set; }

    [return: NotNullIfNotNull(nameof(source))]
    public static T? CreateOrNull(object? source, T? cache = null) => SFSObjectWrapperFactory<T>.CreateOrNull(source, cache);

    public static T CreateOrEmpty(object? source, T? cache = null) => SFSObjectWrapperFactory<T>.CreateOrEmpty(source, cache);

    public static List<T> CreateFromArray(ICollection? collection) => SFSObjectWrapperFactory<T>.CreateFromArray(collection);

    public static void CreateFromArray<TView>(ICollection? collection, ref List<T>? list, IList<TView> finalList) =>
        SFSObjectWrapperFactory<T>.CreateFromArray(collection, ref list, finalList);

    public static List<List<T>> CreateFromMatrix(ICollection? collection) => SFSObjectWrapperFactory<T>.CreateFromMatrix(collection);

    /// <summary>Replaces the source in place, so that whoever holds the record sees the new values. A table is not copied.</summary>
    public virtual T Refresh(object? source)
    {
        (cachedJson, cachedHash, cachedDump) = (null, null, null);
        sfsObj = source as WireObject;
        hashObj = source switch
        {
            Hashtable table => table,
            Hashable record => record.ToHash(true, false),
            string { Length: > 0 } json => json.FromJSONString() ?? [],
            _ => null,
        };
        WrapperType = sfsObj is not null ? DataType.SmartFox : hashObj is not null ? DataType.Hashtable : DataType.None;

        UpdateObject();
        return (T)this;
    }

    ISFSObjectWrapper ISFSObjectWrapper.Refresh(object? source) => Refresh(source);

    public virtual string ToJson() => cachedJson ??= sfsObj?.ToJson() ?? hashObj?.ToJSONString() ?? "{}";

    public virtual Hashtable ToHash() => cachedHash ??= sfsObj?.ToHash() ?? new Hashtable(hashObj ?? HashPool.Empty);

    public virtual string GetDump() => cachedDump ??= sfsObj?.GetDump() ?? hashObj?.ToJSONString() ?? "{}";

    public override string ToString() => $"{GetType().Name} ({WrapperType}): {GetDump()}";

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    /// <summary>Changes with the source, which is how a bound widget notices a refreshed record.</summary>
    public override int GetHashCode() =>
        HashUtils.CombineHash(RuntimeHelpers.GetHashCode(sfsObj), RuntimeHelpers.GetHashCode(hashObj), (int)WrapperType);

    /// <summary>Runs after every change of the source, the first time from the constructor: recompute derived values here.</summary>
    protected virtual void UpdateObject() => SetDirty(true);
}
