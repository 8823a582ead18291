namespace Quorrel.Assets;

public interface IAddressableLoader
{
    bool IsLocationPersistent(ResourceLocation location);

    FrameTask<SharedPointerHandle<ResourceLocationsSharedPointer>[]> LoadLocations(
        List<IResourceLocations> sets, IProgress<float>? progress = null, CancellationToken token = default);

    FrameTask PreLoadLocations(List<IResourceLocations> sets, IProgress<float>? progress, CancellationToken token = default);

    IAddressableLoad<T>[] LoadAssetsAsync<T>(
        List<IResourceLocations> sets, Action<T>? callback = null, bool releaseDependenciesOnFailure = true, bool invokeAutoLoads = true,
        IProgress<float>? progress = null, CancellationToken token = default) where T : class;

    IAddressableLoad<T> LoadAssetAsync<T>(
        IResourceLocations set, Action<T>? callback = null, bool releaseDependenciesOnFailure = true, bool invokeAutoLoads = true,
        IProgress<float>? progress = null, CancellationToken token = default) where T : class;
}

public interface IAddressableLoaderService : IAddressableLoader, IService;

/// <summary>A component that wants to hear when the scene object it sits on arrived as addressable content.</summary>
public interface IAutoLoadAsset
{
    void OnLoaded();
}

/// <summary>A load that someone else started; letting go of it is all that can be done.</summary>
public interface ILoadRequest
{
    void Release();
}

/// <summary>Keeps one location set looked up; the last holder's release lets go of the set's latest lookup.</summary>
public sealed class ResourceLocationsSharedPointer(IResourceLocations set) : SharedPointer<IResourceLocations>(set)
{
    public override long GetSize() => 0;

    protected override void Destroy() => Data?.Handle?.Release();
}

public sealed class LoadRequestSharedPointer(ILoadRequest request) : SharedPointer<ILoadRequest>(request)
{
    public override long GetSize() => 0;

    protected override void Destroy() => Data?.Release();
}
