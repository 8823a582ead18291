/*
 * Holds the typed reads of a record, which answer from the tree or the game-server object that
 * Refresh installed. Scalar reads ask the tree when there is one and otherwise go to
 * SmartFoxUtils, which also gives the default when there is no object at all. Colour and
 * enumeration reads are built on GetString, GetInt and GetStringArray, so they follow the same
 * choice of source. SetBool is the one write: it changes the source and then runs UpdateObject.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Quorrel.GameServer;

namespace Quorrel.Data;

public abstract partial class SFSObjectWrapper<T>
{
    /// <summary>
    /// A tree's false is final, because ?? moves on only when the source before it is null. With no
    /// source the answer is false.
    /// </summary>
    public virtual bool ContainsKey(string key) => hashObj?.ContainsKey(key) ?? sfsObj?.ContainsKey(key) ?? false;

    /// <summary>
    /// Null means that there is no source, while a source without keys gives an empty array. Keys
    /// of a tree that are not strings are left out.
    /// </summary>
    public virtual string[]? GetKeys() => hashObj?.Keys.OfType<string>().ToArray() ?? sfsObj?.Keys.ToArray();

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public virtual string? GetString(string key, string? defaultValue = "") =>
        hashObj is null ? SmartFoxUtils.GetString(sfsObj, key, defaultValue) : hashObj.GetString(key, defaultValue);

    public virtual bool GetBool(string key, bool defaultValue = false) =>
        hashObj?.GetBool(key, defaultValue) ?? SmartFoxUtils.GetBool(sfsObj, key, defaultValue);

    /// <summary>
    /// A game-server object may hold the number as a long, an int or a byte, and all three are
    /// widened to long.
    /// </summary>
    public virtual long GetLong(string key, long defaultValue = 0) =>
        hashObj?.GetLong(key, defaultValue) ?? SmartFoxUtils.GetLong(sfsObj, key, defaultValue);

    /// <summary>
    /// Over a game-server object, a stored long outside the int range throws an OverflowException
    /// and does not give the default.
    /// </summary>
    public virtual int GetInt(string key, int defaultValue = 0) =>
        hashObj?.GetInt(key, defaultValue) ?? SmartFoxUtils.GetInt(sfsObj, key, defaultValue);

    /// <remarks>Over a game-server object the answer always has a value: 0 when neither the key nor the default gives one.</remarks>
    public virtual int? GetInt(string key, int? defaultValue) =>
        sfsObj is null ? hashObj.Get<int?>(key, defaultValue) : SmartFoxUtils.GetInt(sfsObj, key, defaultValue);

    /// <summary>
    /// A game-server object must hold exactly a short here: an int 5 under the key gives the
    /// default, although GetInt would read it.
    /// </summary>
    public virtual short GetShort(string key, short defaultValue = 0) =>
        hashObj?.Get<short>(key, defaultValue) ?? SmartFoxUtils.GetShort(sfsObj, key, defaultValue);

    /// <summary>
    /// A game-server object may hold a wider integer, but it must fit: 200 stored as an int reads
    /// as 200, and 300 throws an OverflowException.
    /// </summary>
    public virtual byte GetByte(string key, byte defaultValue = 0) =>
        hashObj?.Get<byte>(key, defaultValue) ?? SmartFoxUtils.GetByte(sfsObj, key, defaultValue);

    public virtual double GetDouble(string key, double defaultValue = 0) =>
        hashObj?.Get<double>(key, defaultValue) ?? SmartFoxUtils.GetDouble(sfsObj, key, defaultValue);

    public virtual float GetFloat(string key, float defaultValue = 0) =>
        hashObj?.GetFloat(key, defaultValue) ?? SmartFoxUtils.GetFloat(sfsObj, key, defaultValue);

    /// <summary>The nested table or game-server object, ready to be the source of another record.</summary>
    public virtual object? GetObject(string key, object? defaultValue = null) => WrapperType switch
    {
        DataType.Hashtable => hashObj.GetHash(key, defaultValue as Hashtable),
        DataType.SmartFox => SmartFoxUtils.GetObject(sfsObj, key, defaultValue as WireObject),
        _ => defaultValue,
    };

    /// <summary>
    /// Gives an ArrayList over a tree and a WireArray over a game-server object, and both can go to
    /// CreateFromArray. The default must be of the source's own kind, since the cast turns another
    /// kind into null. Typed arrays such as int[] in a game-server object are not WireArrays, so
    /// read them with GetIntArray and its siblings.
    /// </summary>
    public virtual ICollection? GetCollection(string key, ICollection? defaultValue = null) => WrapperType switch
    {
        DataType.Hashtable => hashObj.GetList(key, defaultValue as ArrayList),
        DataType.SmartFox => SmartFoxUtils.GetArray(sfsObj, key, defaultValue as WireArray),
        _ => defaultValue,
    };

    /// <remarks>Looks only at a tree: over a game-server object it answers the default.</remarks>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public virtual Hashtable? GetHash(string key, Hashtable? defaultValue = null) => hashObj.GetHash(key, defaultValue);

    /// <summary>
    /// Null is passed as the inner default so that a missing text and an empty one take the same
    /// way out, to the default colour, without being parsed.
    /// </summary>
    public virtual Color GetColor(string key, Color defaultValue = default) =>
        GetString(key, null) is { Length: > 0 } hex ? hex.HexToColor(defaultValue) : defaultValue;

    /// <summary>By number.</summary>
    public virtual TEnum GetEnum<TEnum>(string key, TEnum defaultValue = default) where TEnum : struct, Enum =>
        GetInt(key, Convert.ToInt32(defaultValue)).ToEnum<TEnum>();

    /// <summary>By exact name; an unknown name fails.</summary>
    public virtual TEnum GetEnumStr<TEnum>(string key, TEnum defaultValue = default) where TEnum : struct, Enum =>
        GetString(key, null)?.ToEnum<TEnum>(ignoreCase: false) ?? defaultValue;

    /// <summary>By name in any case; an unknown name gives the enumeration's first member.</summary>
    public virtual TEnum GetEnumFromStr<TEnum>(string key, TEnum defaultValue = default) where TEnum : struct, Enum =>
        GetString(key, null) is { Length: > 0 } name ? Utils.EnumFromStringSafe<TEnum>(name) : defaultValue;

    /// <summary>By names in any case; unknown names are left out.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public List<TEnum>? GetEnumListFromStrArray<TEnum>(string key, List<TEnum>? defaultValue = null) where TEnum : struct, Enum =>
        GetStringArray(key)?.Select(name => name.TryToEnum<TEnum>(out var member) ? member : (TEnum?)null).OfType<TEnum>().ToList()
        ?? defaultValue;

    /// <remarks>Null, not the default, when an element of a tree's list does not convert.</remarks>
    public virtual int[]? GetIntArray(string key, int[]? defaultValue = null) => GetArray(key, defaultValue);

    /// <inheritdoc cref="GetIntArray"/>
    public virtual long[]? GetLongArray(string key, long[]? defaultValue = null) => GetArray(key, defaultValue);

    /// <inheritdoc cref="GetIntArray"/>
    public virtual string[]? GetStringArray(string key, string[]? defaultValue = null) => GetArray(key, defaultValue);

    /// <summary>
    /// Writes into the source itself, so a table that was passed to Refresh changes for its other
    /// holders too. UpdateObject then recomputes the derived values. Without a source nothing is
    /// stored, but UpdateObject still runs.
    /// </summary>
    public virtual void SetBool(string key, bool value)
    {
        hashObj?[key] = value;
        sfsObj?.PutBool(key, value);
        UpdateObject();
    }

    /// <summary>
    /// A tree's list is converted element by element, but an array in a game-server object must
    /// already have the asked element type. GetLongArray over a stored int[] therefore gives the
    /// default, although GetLong would widen a single int.
    /// </summary>
    private TElement[]? GetArray<TElement>(string key, TElement[]? defaultValue) =>
        hashObj.GetList(key) is { } list ? list.ToArray<TElement>() : sfsObj?[key] as TElement[] ?? defaultValue;
}
