using System.Collections;

namespace Quorrel.Data;

/// <summary>Lays one key/value tree over another. A source key that begins with "!" removes, one with "+" replaces whole.</summary>
public static class MergeUtils
{
    public static readonly IMergeOptions DefaultOptions = new DefaultMergeOptions();
    public static readonly IMergeOptions ArrayOverrideOptions = new ArrayOverrideMergeOptions();
    public static readonly IMergeOptions ArrayCombineOptions = new ArrayCombineMergeOptions();

    public static Hashtable? DeepMerge(Hashtable? target, Hashtable? source, IMergeOptions? options = null) =>
        source is null ? target : DeepMerge((object?)target, source, options) as Hashtable;

    public static object? DeepMerge(object? target, object? source, IMergeOptions? options = null)
    {
        options ??= DefaultOptions;
        return (target, source) switch
        {
            (ArrayList targetList, ArrayList sourceList) => options.ArrayMerge(targetList, sourceList, options),
            (ArrayList, _) or (_, ArrayList) => CloneUnlessOtherwiseSpecified(source, options),
            _ => Merge(target as Hashtable, source as Hashtable, options),
        };
    }

    public static Hashtable Merge(Hashtable? target, Hashtable? source, IMergeOptions? options = null)
    {
        options ??= DefaultOptions;
        target ??= HashPool.Empty;

        var result = new Hashtable();
        foreach (DictionaryEntry entry in target)
            result[entry.Key] = CloneUnlessOtherwiseSpecified(entry.Value, options);

        foreach (var (key, value) in (source ?? HashPool.Empty).Cast<DictionaryEntry>())
        {
            var name = key.ToString()!;
            if (name.StartsWith('!'))
                result.Remove(key);
            else if (options.IsMergeableObject(value) && target.ContainsKey(key) && !name.StartsWith('+'))
                result[key] = DeepMerge(target[key], value, options);
            else
                result[key] = CloneUnlessOtherwiseSpecified(value, options);
        }

        return result;
    }

    public static object? Clone(object? value, IMergeOptions? options = null) =>
        DeepMerge((options ?? DefaultOptions).EmptyTarget(value), value, options);

    public static object? CloneUnlessOtherwiseSpecified(object? value, IMergeOptions options) =>
        options.Clone() && options.IsMergeableObject(value) ? Clone(value, options) : value;

    /// <summary>Appends the source's elements to the target list itself.</summary>
    public static ArrayList ArrayMergeExtend(ArrayList target, ArrayList source, IMergeOptions options)
    {
        foreach (var element in source.ToArray())
            target.Add(CloneUnlessOtherwiseSpecified(element, options));

        return target;
    }

    public static ArrayList ArrayMergeOverride(ArrayList target, ArrayList source, IMergeOptions options) => source;

    /// <summary>Merges the lists position by position.</summary>
    public static ArrayList ArrayMergeCombine(ArrayList target, ArrayList source, IMergeOptions options)
    {
        var result = new ArrayList(target);
        for (var i = 0; i < source.Count; i++)
        {
            if (i >= target.Count)
                result.Add(source[i]);
            else if (target[i] is null)
                result[i] = CloneUnlessOtherwiseSpecified(source[i], options);
            else
                result[i] = options.IsMergeableObject(source[i]) ? DeepMerge(target[i], source[i], options) : source[i];
        }

        return result;
    }

    public static object DefaultEmptyTarget(object? value) => value is ArrayList ? new ArrayList() : new Hashtable();

    public static bool DefaultIsMergeableObject(object? value) => value is Hashtable or ArrayList;
}
