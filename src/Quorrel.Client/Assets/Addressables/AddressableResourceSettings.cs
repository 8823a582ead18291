using System.Globalization;
using System.Text;

namespace Quorrel.Assets;

/// <summary>Settings that hold location sets, and include others through reusable assets.</summary>
public class AddressableResourceSettings : IAddressableResourceSettings
{
    private bool reentrant;

    public List<ResourceLocations> Locations { get; init; } = [];

    public List<ResourceLocationsAsset> LocationsAssets { get; init; } = [];

    /// <summary>Included sets come first, depth first; an inclusion cycle ends where it comes back.</summary>
    public void GatherLocations(List<IResourceLocations> locations)
    {
        if (reentrant)
        {
            return;
        }

        reentrant = true;
        try
        {
            foreach (var asset in LocationsAssets)
            {
                asset.Data.GatherLocations(locations);
            }

            locations.AddRange(Locations);
        }
        finally
        {
            reentrant = false;
        }
    }
}

public interface IAddressableResourceSettings
{
    void GatherLocations(List<IResourceLocations> locations);
}

/// <summary>Location settings kept as an asset of their own, so that several settings can include them.</summary>
public sealed class ResourceLocationsAsset : BaseAsset, IAddressableResourceSettings
{
    public const string AssetName = "ResourceLocation";

    public AddressableResourceSettings Data { get; init; } = new();

    public void GatherLocations(List<IResourceLocations> locations) => Data.GatherLocations(locations);
}

public interface IResourceLocations
{
    IReadOnlyList<DynamicAssetLabelReference> Tags { get; }

    MergeMode MergeMode { get; }

    AddressableOperation<IReadOnlyList<ResourceLocation>>? Handle { get; set; }

    /// <summary>What the latest lookup found; empty before one finished.</summary>
    IReadOnlyList<ResourceLocation> Locations { get; }

    bool LoadInTravel { get; }

    bool IsPersistent { get; }

    bool Check(ConstraintsContext context);

    bool HasTag(string tag);
}

/// <summary>
/// One piece of addressable content that a scene needs: the labels to look up and how to combine them, the constraints that decide
/// whether it takes part, and whether a travel loads it and the loader keeps it. Two sets are the same when they share the merge
/// mode and their untyped labels, whatever their typed labels, constraints and flags.
/// </summary>
public sealed class ResourceLocations : IResourceLocations
{
    private HashSet<string>? tagCache;

    public List<DynamicAssetLabelReference> Labels { get; init; } = [];

    public MergeMode MergeMode { get; init; }

    public List<ResourceConstraintAsset?> ConstraintAssets { get; init; } = [];

    public AddressableOperation<IReadOnlyList<ResourceLocation>>? Handle { get; set; }

    public bool LoadInTravel { get; init; }

    public bool IsPersistent { get; init; }

    public IReadOnlyList<DynamicAssetLabelReference> Tags => Labels;

    public IReadOnlyList<ResourceLocation> Locations => Handle is { IsValid: true, Result: { } found } ? found : [];

    private HashSet<string> TagCache
    {
        get
        {
            tagCache ??= [];
            if (tagCache.Count > 0)
            {
                return tagCache;
            }

            foreach (var label in Labels)
            {
                var key = label.RuntimeKeyStr.ToLowerInvariant();
                tagCache.Add(key);
                if (key.StartsWith(AddressableUtils.TagPrefix, StringComparison.Ordinal) && AddressableUtils.ParseTagType(key) is { } type
                    && !string.IsNullOrWhiteSpace(type))
                {
                    tagCache.Add(type);
                }
            }

            return tagCache;
        }
    }

    public static ResourceLocations Of(params string[] labels) => new() { Labels = [.. labels.Select(label => new DynamicAssetLabelReference(label))] };

    public bool HasTag(string tag) => TagCache.Contains(tag.ToLowerInvariant());

    public void ClearCache() => tagCache?.Clear();

    /// <summary>Read back from storage: the tags are found afresh.</summary>
    public void OnAfterDeserialize() => ClearCache();

    public void OnBeforeSerialize() { }

    public bool Check(ConstraintsContext context)
    {
        if (Labels.Count == 0)
        {
            return false;
        }

        if (ConstraintAssets.Count == 0)
        {
            return true;
        }

        context.OnCompleted += ClearCache;
        Labels.ForEach(label => label.Context = context);
        try
        {
            foreach (var constraint in ConstraintAssets)
            {
                if (constraint != null && !constraint.Check(this, context))
                {
                    return false;
                }
            }

            return true;
        }
        finally
        {
            Labels.ForEach(label => label.Context = null);
        }
    }

    public override int GetHashCode()
    {
        unchecked
        {
            var hash = (int)MergeMode;
            foreach (var label in Labels)
            {
                if (label.LabelString.StartsWith(AddressableUtils.TagPrefix, StringComparison.Ordinal))
                {
                    continue;
                }

                hash = (StableHash(label.LabelString.ToLowerInvariant()) * 397) ^ hash;
            }

            return hash;
        }
    }

    public override bool Equals(object? obj) =>
        obj is not null && (ReferenceEquals(this, obj) || (obj.GetType() == GetType() && GetHashCode() == obj.GetHashCode()));

    public override string ToString() => ToString(true);

    public string ToString(bool useRuntimeKey)
    {
        if (Labels.Count == 0)
        {
            return base.ToString() ?? "";
        }

        var text = new StringBuilder(string.Join(", ", Labels.Select(label => useRuntimeKey ? label.RuntimeKeyStr : label.LabelString)));
        if (Labels.Count > 1)
        {
            text.Append(CultureInfo.InvariantCulture, $" [{MergeMode}]");
        }

        if (ConstraintAssets.Count > 0)
        {
            text.Append(" (");
            for (var i = 0; i < ConstraintAssets.Count; i++)
            {
                if (ConstraintAssets[i] is { } constraint)
                {
                    text.Append(constraint.Name);
                    if (i < ConstraintAssets.Count - 1)
                    {
                        text.Append(", ");
                    }
                }
            }

            text.Append(')');
        }

        if (LoadInTravel)
        {
            text.Append('↓');
        }

        if (IsPersistent)
        {
            text.Append('♻');
        }

        return text.ToString();
    }

    /// <summary>A text hash that stays the same for the whole run, unlike the randomised one of strings.</summary>
    private static int StableHash(string text)
    {
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var c in text)
            {
                hash = (hash ^ c) * 16777619;
            }

            return hash;
        }
    }
}

/// <summary>Where one addressable asset is: its key, the id its loader reads, its type and its labels.</summary>
public sealed record ResourceLocation(string PrimaryKey)
{
    public string InternalId { get; init; } = PrimaryKey;

    public Type ResourceType { get; init; } = typeof(object);

    public IReadOnlySet<string> Labels { get; init; } = new HashSet<string>();

    internal Func<object?>? Loader { get; init; }

    public override string ToString() => $"{PrimaryKey} ({ResourceType.Name}) {InternalId}";
}
