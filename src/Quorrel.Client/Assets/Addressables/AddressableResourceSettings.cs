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

public record ResourceLocation(string PrimaryKey);
