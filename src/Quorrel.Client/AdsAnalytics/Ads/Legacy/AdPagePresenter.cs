using Quorrel.Platform.Ads;

namespace Quorrel.AdsAnalytics;

/// <summary>
/// On the older screens the test ads of this machine's mediation are the content server's ad page, shown in the ad web-view popup: the
/// page learns the player from the popup's request and the video's custom data from its address, so the backend knows what a video
/// that was watched to its end earned.
/// </summary>
public static class AdPagePresenter
{
    /// <summary>Shows the ad as the ad page and answers whether it was watched to its end; null where the older screens are not up.</summary>
    public static FrameTask<bool>? TryPresent(TestAd ad)
    {
        // The page's address is only known once the game's settings are; off the older screens there is no page to show.
        if (GameController.GetCurrentScene() is not KorvaneLib.SceneSprite2d scene || PageUrl(ad) is not { } url
            || !Quorrel.Support.GamePageSource.IsGameAddress(url))
        {
            return null;
        }

        var ended = new FrameTaskSource<bool>();
        scene.OpenPopup<PopupAdWebview>(
            popup => popup.Init(url, null, available =>
            {
                if (!available)
                {
                    ended.TrySetResult(false);
                }
            }),
            popup => ended.TrySetResult(popup is PopupAdWebview { Ending: WebAdPage.Completed }));
        return ended.Task;
    }

    /// <summary>The ad page's address for the ad: its kind, the video's custom data and the player's language.</summary>
    public static string PageUrl(TestAd ad) => $"{UriUtils.GetCDNUrl().TrimEnd('/')}/{WebRoutes.Ads.Page}".BuildURL(new Dictionary<string, string?>
    {
        [WebRoutes.Ads.PageQueryKeys.Kind] = ad.Kind == AdKind.Rewarded ? "rewarded" : "interstitial",
        [WebRoutes.Ads.PageQueryKeys.Zone] = ad.LastRewardData.CustomData ?? "",
        [WebRoutes.Ads.PageQueryKeys.Locale] = Locales.LocaleCode,
    });
}
