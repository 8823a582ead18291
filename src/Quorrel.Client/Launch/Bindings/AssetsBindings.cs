using Quorrel.Assets;

namespace Quorrel.Launch;

internal static class AssetsBindings
{
    public static void BindCoreServices(BucketBuilder builder)
    {
        // TODO(assets): bind IDownloaderService to DownloadControllerProxy
        builder.Add<ILocalizationService, LocalesAdapter>();
        // TODO(assets): bind IAddressableLoaderService to AddressableLoaderService
    }
}
