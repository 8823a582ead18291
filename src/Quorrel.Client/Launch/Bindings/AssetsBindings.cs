/*
 * Adds the download, localization and addressable loading implementations to a builder that the
 * caller passes in and keeps.
 */
using Quorrel.Assets;

namespace Quorrel.Launch;

internal static class AssetsBindings
{
    public static void BindCoreServices(BucketBuilder builder)
    {
        builder.Add<IDownloaderService, DownloadControllerProxy>();
        builder.Add<ILocalizationService, LocalesAdapter>();
        builder.Add<IAddressableLoaderService, AddressableLoaderService>();
    }
}
