namespace Quorrel.Assets;

// TODO(assets): the addressable content loader; these are the members that a travel uses, and nothing implements them yet.
public interface IAddressableLoaderService : IService
{
    FrameTask<SharedPointerHandle<SharedPointer<IResourceLocations>>[]> LoadLocations(List<IResourceLocations> sets);

    FrameTask PreLoadLocations(List<IResourceLocations> sets, IProgress<float>? progress);

    IAddressableLoad<T>[] LoadAssetsAsync<T>(List<IResourceLocations> sets);
}

public interface IAddressableLoad<T>
{
    bool IsDone { get; }

    IReadOnlyList<T>? Result { get; }

    void Release();
}
