/*
 * Registers the ads settings, the test ad screen and the video offers, and tells the mediation how
 * to show an ad. The settings and the zone constants belong together: a zone is found by its name,
 * so the campaign zones and the zone list use the same two constants.
 */
using Quorrel.AdsAnalytics;
using Quorrel.Platform.Ads;

namespace Quorrel.Content.AdsAnalytics;

/// <summary>The ads settings of this build, the screen on which its test ads appear, and the older screens that offer a video.</summary>
internal sealed class AdsContent : IContentModule
{
    public const string RewardedZone = "RewardedVideo";
    public const string InterstitialZone = "Interstitial";

    public void Register()
    {
        PackagedResources.Register(nameof(AdsRuntimeSettings), CreateSettings);
        PackagedResources.RegisterTemplate(TestAdTemplate.Path, TestAdTemplate.Build);
        PackagedResources.RegisterTemplate(Quorrel.Fx.AeroManager.AeroWidgetPath, WatchVideoTemplates.BuildAero);
        Views.Register(WatchVideoTemplates.BuildPopup);
        Legacy.PopupWatchVideoTemplate.Register();
        Legacy.AeroWidgetTemplate.Register();
        WebAdPageTemplate.Register();
        // The page presenter is asked first. Only when it returns null, and so has no task to
        // offer, does the built-in test ad screen take over; a task that later yields false does
        // not lead here.
        AdMediation.Presenter = ad => AdPagePresenter.TryPresent(ad) ?? TestAdTemplate.Present(ad);
    }

    // Test units only: the mediation of this build serves nothing else.
    private static AdsRuntimeSettings CreateSettings() => new()
    {
        settings = new AdsSettings
        {
            googlePlayStoreGameId = "local-test",
            supportsGdpr = true,
            supportsCcpa = true,
            campaignRewardZone = RewardedZone,
            campaignInterstitialZone = InterstitialZone,
            zones =
            [
                new AdsZoneConfig
                {
                    // The rewarded zone loads at startup, the interstitial does not; both load
                    // again after a show.
                    zoneName = RewardedZone, adsType = AdsType.RewardedVideo, loadOnStartup = true, loadAfterShow = true,
                    adUnitAndroid = "test-rewarded",
                },
                new AdsZoneConfig
                {
                    zoneName = InterstitialZone, adsType = AdsType.Interstitial, loadOnStartup = false, loadAfterShow = true,
                    adUnitAndroid = "test-interstitial",
                },
            ],
        },
    };
}
