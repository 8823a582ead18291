/*
 * Decides whether a named switch is on by reading one flag from an array, at the bucket
 * DeviceIdentification picks within a range. Without groups the range is the whole array; with
 * groups each has its own run.
 */
namespace Quorrel.Data;

public interface IFeature
{
    string FeatureName { get; }
}

/// <summary>A switch with one flag for each bucket of an A/B test; with groups, one equal run of flags for each group.</summary>
public sealed class Feature() : Hashable, IFeature
{
    [HashableField(WebRoutes.GameHost.FeatureKeys.Groups)] private readonly string[] groups = [];
    [HashableField(WebRoutes.GameHost.FeatureKeys.Enabled)] private bool[] enabled = [];

    public Feature(string name, bool enabled) : this() => (FeatureName, Enabled) = (name, enabled);

    [HashableField(WebRoutes.GameHost.FeatureKeys.Guid)] public string FeatureGuid { get; private set; } = "";
    [HashableField(WebRoutes.GameHost.FeatureKeys.Name)] public string FeatureName { get; private set; } = "";

    public bool Enabled
    {
        // With groups, the switch is on only if the bucket's flag is on in every group.
        get => groups.Length > 0 ? EnabledForAllGroups : PickOwnBucket(0, enabled.Length);
        set => enabled = [value];
    }

    public bool EnabledForAllGroups => groups.All(IsEnabledForGroup);

    public bool IsEnabledForGroup(string group)
    {
        var index = Array.IndexOf(groups, group);
        if (index < 0)
            return false;

        // Six flags and two groups give three flags each, so the group at index 1 reads flags 3 to
        // 5.
        var flagsPerGroup = enabled.Length / groups.Length;
        return PickOwnBucket(index * flagsPerGroup, flagsPerGroup);
    }

    private bool PickOwnBucket(int start, int count) => DeviceIdentification.GetTestANValue(enabled, start, start + count - 1);
}
