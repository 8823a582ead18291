using System.Collections;

namespace Quorrel.Data;

public interface IMergeOptions
{
    /// <summary>Whether tables and lists are copied into the result rather than shared with it.</summary>
    bool Clone();

    object EmptyTarget(object? value);

    ArrayList ArrayMerge(ArrayList target, ArrayList source, IMergeOptions options);

    bool IsMergeableObject(object? value);
}

public class DefaultMergeOptions : IMergeOptions
{
    public bool Clone() => true;

    public object EmptyTarget(object? value) => MergeUtils.DefaultEmptyTarget(value);

    public virtual ArrayList ArrayMerge(ArrayList target, ArrayList source, IMergeOptions options) =>
        MergeUtils.ArrayMergeExtend(target, source, options);

    public bool IsMergeableObject(object? value) => MergeUtils.DefaultIsMergeableObject(value);
}

public sealed class ArrayOverrideMergeOptions : DefaultMergeOptions
{
    public override ArrayList ArrayMerge(ArrayList target, ArrayList source, IMergeOptions options) =>
        MergeUtils.ArrayMergeOverride(target, source, options);
}

public sealed class ArrayCombineMergeOptions : DefaultMergeOptions
{
    public override ArrayList ArrayMerge(ArrayList target, ArrayList source, IMergeOptions options) =>
        MergeUtils.ArrayMergeCombine(target, source, options);
}
