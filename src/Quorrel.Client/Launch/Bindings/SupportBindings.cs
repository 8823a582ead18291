using Quorrel.Support;

namespace Quorrel.Launch;

internal static class SupportBindings
{
    public static void BindFeatures(BucketBuilder builder)
    {
        builder.Add<IDeepLinkingService, DeepLinkingService>();
        builder.Add<IDeepLinkProvider, PlatformDeepLinkProvider>();
        // TODO(support): bind IInAppRatingProvider to GooglePlayInAppRatingProvider
    }

    public static void InjectPlatformServices(BucketBuilder builder)
    {
        // TODO(support): bind IFacebookService to FBVessaWrapper
    }

    public static void InjectWebViewService(BucketBuilder builder)
    {
        // TODO(support): bind IWebViewComponent to WebViewComponent
        // TODO(support): bind IWebViewService to WebViewService
        // TODO(support): bind IWebViewInteractionService to PluginWebViewInteractionService
    }
}
