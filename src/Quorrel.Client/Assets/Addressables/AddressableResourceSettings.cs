namespace Quorrel.Assets;

// TODO(assets): resource location sets with their labels and constraints; these settings hold none.
public class AddressableResourceSettings : IAddressableResourceSettings
{
    public void GatherLocations(List<IResourceLocations> locations) { }
}

public interface IAddressableResourceSettings
{
    void GatherLocations(List<IResourceLocations> locations);
}

public interface IResourceLocations
{
    bool LoadInTravel { get; }

    bool IsPersistent { get; }

    IReadOnlyList<ResourceLocation> Locations { get; }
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
