/*
 * Links ad callers to the service that ActiveContainer resolves. Initialize subscribes to the
 * terms event before it starts the asynchronous part, which sets up the service and sends consent
 * once both are ready. ShowAd turns a placement into a campaign zone, awaits the show and reduces
 * its result to one bool for the callback. Both paths run as forgotten tasks, so callers cannot
 * await them.
 */
namespace Quorrel.AdsAnalytics;

/// <summary>How the screens and campaign commands show an ad: by placement, told only whether it counted.</summary>
public static class AdsServiceHelper
{
    private static ICommandService? commandService;
    private static IAdsService? adsService;
    /// <summary>
    /// Null means that the terms event has not come yet; InitializeAsync waits for a value.
    /// </summary>
    private static bool? termsOfServiceAccepted;

    public static void Initialize()
    {
        commandService = ActiveContainer.Get<ICommandService>();
        adsService = ActiveContainer.Get<IAdsService>();
        commandService.Register<TermsOfServiceAcceptedEvent>(OnTermsOfServiceAccepted);
        InitializeAsync().Forget();
    }

    public static IAdsZoneConfig GetZoneForPlacement(AdPlacement placement) => placement switch
    {
        AdPlacement.Rewarded => Ads.CampaignRewardZone,
        AdPlacement.Interstitial => Ads.CampaignInterstitialZone,
        _ => throw new ArgumentOutOfRangeException(nameof(placement), placement, "Unknown placement provided"),
    };

    /// <summary>A rewarded ad counts only when the player earned the reward.</summary>
    public static void ShowAd(AdPlacement placement, string? customData, string? decisionPoint, Action<bool>? onCompleted) =>
        Show(placement, customData, decisionPoint, onCompleted).Forget();

    /// <summary>
    /// Resolves the service on first use, so a zone lookup works even before Initialize has run.
    /// </summary>
    private static IAdsService Ads => adsService ??= ActiveContainer.Get<IAdsService>();

    private static async FrameTask Show(AdPlacement placement, string? customData, string? decisionPoint, Action<bool>? onCompleted)
    {
        var zone = GetZoneForPlacement(placement);
        var result = await Ads.Show(zone, customData, decisionPoint);
        if (onCompleted is null)
        {
            return;
        }

        try
        {
            // An interstitial that ends in Success gives true, while a rewarded ad with the same
            // result gives false.
            onCompleted(placement == AdPlacement.Rewarded ? result.IsAwarded() : result.IsSuccess());
        }
        catch (Exception failure)
        {
            AdsLogger.Ads.Fatal(failure, "Failed invoke OnComplete for {0}", placement);
            onCompleted.SafeInvoke(false);
            AdUtils.HandleNoVideosAvailable();
        }
    }

    private static void OnTermsOfServiceAccepted(TermsOfServiceAcceptedEvent accepted)
    {
        commandService?.Unregister<TermsOfServiceAcceptedEvent>(OnTermsOfServiceAccepted);
        termsOfServiceAccepted = true;
    }

    private static async FrameTask InitializeAsync()
    {
        // Consent needs both the initialized service and the event; until the event comes,
        // GiveUserConsent is not called.
        await FrameTask.WhenAll(Ads.Initialize(), FrameTask.WaitUntil(() => termsOfServiceAccepted.HasValue));
        await Ads.GiveUserConsent(termsOfServiceAccepted ?? false);
    }
}
