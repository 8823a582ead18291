/*
 * Registers deep links, in-app rating, the social service and the web view, and registers the
 * reading page through a static call outside the builder.
 */
using Quorrel.Support;

namespace Quorrel.Launch;

internal static class SupportBindings
{
    public static void BindFeatures(BucketBuilder builder)
    {
        builder.Add<IDeepLinkingService, DeepLinkingService>();
        builder.Add<IDeepLinkProvider, PlatformDeepLinkProvider>();
        builder.Add<IInAppRatingProvider, GooglePlayInAppRatingProvider>();
        ReadingPage.Register();
    }

    public static void InjectPlatformServices(BucketBuilder builder)
    {
        builder.Add<IFacebookService, FBVessaWrapper>();
    }

    /// <summary>
    /// Binds the web view as three interfaces, component, service and interaction, so each class
    /// can be swapped separately.
    /// </summary>
    public static void InjectWebViewService(BucketBuilder builder)
    {
        builder.Add<IWebViewComponent, WebViewComponent>();
        builder.Add<IWebViewService, WebViewService>();
        builder.Add<IWebViewInteractionService, PluginWebViewInteractionService>();
    }
}
