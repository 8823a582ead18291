/*
 * Joins the game's ads to the mediation library. The provider passes consent on and turns
 * impressions into analytics events, while each zone wraps one ad object. A zone starts a load or
 * show, then waits on a flag that the ad's events clear; those events also leave an error code or
 * null, from which the zone sets its state and result. The rewarded and interstitial zones differ
 * in the ad they create and in what a show passes along, and the utilities turn error codes into
 * the game's results.
 */
using Quorrel.Platform.Ads;

namespace Quorrel.AdsAnalytics;

/// <summary>Connects the ads to the mediation: consent by law, and the revenue of every impression to analytics.</summary>
[method: InjectionPoint]
public sealed class MediationAdsProvider(ServiceBridge<IOnlineSystemAnalytics> analyticsService, ServiceBridge<IAppEventService> appEventsService)
    : BaseAdsProvider
{
    protected override FrameTask<AdsProviderState> InitializeImpl(IAdsService adsService)
    {
        AdsLogger.Ads.Info("Initializing Vessa Mediation {0}", AdMediation.Version);
        // The event belongs to the mediation, not to this provider, so the handler is taken off
        // again when the application exits.
        appEventsService.Service.OnApplicationExit.AddListenerOnce(() => AdMediation.ImpressionReceived -= ImpressionEvent);
        AdMediation.ImpressionReceived += ImpressionEvent;

        // The mediation is started with the engine's online services; one that has not finished starting is not waited for.
        return FrameTask.FromResult(AdMediation.State == MediationState.Initialized ? AdsProviderState.Initialized : AdsProviderState.Failed);
    }

    protected override void GiveUserConsentImpl(bool given)
    {
        // A law counts as consented only if the player agreed and the service supports that law;
        // every other combination is sent as denied. With given true, CCPA supported and GDPR not,
        // CCPA gets Given and GDPR gets Denied.
        AdMediation.SetConsent(DataPrivacyLaw.CCPA, given && Service!.SupportsCcpa ? ConsentStatus.Given : ConsentStatus.Denied);
        AdMediation.SetConsent(DataPrivacyLaw.GDPR, given && Service!.SupportsGdpr ? ConsentStatus.Given : ConsentStatus.Denied);
    }

    private void ImpressionEvent(string adUnitId, ImpressionData? impression)
    {
        // An impression without data has nothing to report, so no event is logged.
        if (impression is null)
        {
            return;
        }

        var analytics = analyticsService.Service;
        // Text values share one crop rule, which keeps the first characters of a value that is too
        // long. The revenue below bypasses this helper and stays a number.
        IOnlineSystemAnalyticsParameter Text(string name, string value) => analytics.CreateParameter(name, value, CropLimit.CropFromLeft);
        analytics.LogEvent("ads_impression",
        [
            Text("timestamp", impression.Timestamp),
            Text("ad_unit_name", impression.AdUnitName),
            Text("ad_unit_id", impression.AdUnitId),
            Text("ad_unit_format", impression.AdUnitFormat),
            Text("impression_id", impression.ImpressionId),
            Text("currency", impression.Currency),
            Text("revenue_accuracy", impression.RevenueAccuracy),
            analytics.CreateParameter("publisher_revenue_per_impression", impression.PublisherRevenuePerImpression),
            Text("ad_source_name", impression.AdSourceName),
            Text("ad_source_instance", impression.AdSourceInstance),
            Text("app_version", impression.AppVersion),
            Text("line_item_id", impression.LineItemId),
            Text("line_item_name", impression.LineItemName),
            Text("line_item_priority", impression.LineItemPriority),
            Text("country", impression.Country),
        ]);
    }
}

/// <summary>A zone over one ad object of the mediation, whose events end its waits.</summary>
public abstract class MediationAdsZone : BaseAdsZone
{
    private bool waitingForLoad;
    private bool waitingForShow;
    /// <summary>
    /// The load and show codes are null after a success and keep the last failure's code otherwise;
    /// only the matching success event clears them.
    /// </summary>
    private int? lastLoadError;
    private int? lastShowError;
    private bool isAwarded;

    protected abstract TestAd CreateAdInstance();

    /// <summary>
    /// Subclasses override this and the show step when their ad needs other arguments; the waiting
    /// and the results stay in the callers.
    /// </summary>
    protected virtual FrameTask LoadAdInstance() => Ad.LoadAsync();

    protected virtual FrameTask ShowAdInstance(IAdsRequest request) => Ad.ShowAsync(LoadAfterShow);

    /// <summary>
    /// Null until InitializeImpl has run, so no load or show may come before it.
    /// </summary>
    protected TestAd Ad { get; private set; } = null!;

    protected override FrameTask<AdsZoneState> InitializeImpl()
    {
        Ad = CreateAdInstance();
        Ad.Loaded += OnLoaded;
        Ad.FailedToLoad += OnFailedToLoad;
        Ad.Shown += OnShown;
        Ad.Clicked += OnClicked;
        Ad.Closed += OnClosed;
        Ad.FailedToShow += OnFailedToShow;
        if (AdsType == AdsType.RewardedVideo)
        {
            Ad.UserRewarded += OnRewardUser;
        }

        return FrameTask.FromResult(AdsZoneState.Initialized);
    }

    protected override async FrameTask<AdsShowResult> LoadImpl()
    {
        // Raised before the call, because the ad's event may arrive while the call is still
        // awaited; raising it afterwards would wipe out that answer and wait forever.
        waitingForLoad = true;
        try
        {
            await LoadAdInstance();
        }
        catch (LoadFailedException failure)
        {
            // The exception is only logged. The error code comes from the failure event, which
            // also ends the wait below.
            AdsLogger.Ads.Fatal(failure, "Failed to load AdsUnit {0}", AdUnit);
        }

        await FrameTask.WaitUntil(() => !waitingForLoad);
        if (lastLoadError is { } error)
        {
            // The state is set before the code is translated, so it is already Error if the
            // translation throws on an unknown code.
            State = AdsZoneState.Error;
            return MediationUtils.FromLoadError(error);
        }

        State = AdsZoneState.Loaded;
        return AdsShowResult.Success;
    }

    protected override async FrameTask<AdsShowResult> ShowImpl(IAdsRequest request)
    {
        // Cleared for each show, so a reward from an earlier one cannot count again.
        isAwarded = false;
        // When the ad reloads itself after a show, that load is awaited too, and its flag must be
        // up before the show begins.
        waitingForLoad = LoadAfterShow;
        waitingForShow = true;
        try
        {
            await ShowAdInstance(request);
        }
        catch (ShowFailedException failure)
        {
            AdsLogger.Ads.Fatal(failure, "Failed to show AdsUnit {0}", AdUnit);
        }

        await FrameTask.WaitUntil(() => !waitingForShow);
        // Awarded needs both the reward event and a rewarded zone; a rewarded ad shown without
        // that event gives plain Success.
        var success = isAwarded && AdsType == AdsType.RewardedVideo ? AdsShowResult.Awarded : AdsShowResult.Success;
        if (LoadAfterShow)
        {
            await FrameTask.WaitUntil(() => !waitingForLoad);
            // Here the state follows the reload and the result follows the show: a good show with
            // a failed reload returns success but leaves the zone in Error.
            State = lastLoadError is null ? AdsZoneState.Loaded : AdsZoneState.Error;
            return lastShowError is { } error ? MediationUtils.FromShowError(error) : success;
        }

        if (lastShowError is { } showError)
        {
            State = AdsZoneState.Error;
            return MediationUtils.FromShowError(showError);
        }

        return success;
    }

    private void OnLoaded()
    {
        AdsLogger.Ads.Info("[{0}] loaded", AdUnit);
        lastLoadError = null;
        waitingForLoad = false;
    }

    private void OnFailedToLoad(string message, int code)
    {
        AdsLogger.Ads.Error("[{0}] failed to load: {1} [{2}]", AdUnit, message, code);
        waitingForLoad = false;
        lastLoadError = code;
    }

    private void OnShown()
    {
        AdsLogger.Ads.Info("[{0}] shown", AdUnit);
        lastShowError = null;
        waitingForShow = false;
    }

    private void OnClicked() => AdsLogger.Ads.Info("[{0}] clicked", AdUnit);

    private void OnClosed() => AdsLogger.Ads.Info("[{0}] closed", AdUnit);

    private void OnFailedToShow(string message, int code)
    {
        AdsLogger.Ads.Error("[{0}] failed to show: {1} [{2}]", AdUnit, message, code);
        waitingForShow = false;
        lastShowError = code;
    }

    private void OnRewardUser()
    {
        AdsLogger.Ads.Info("[{0}] reward user", AdUnit);
        isAwarded = true;
    }
}

[ServiceQualifier(AdsType.RewardedVideo)]
public sealed class MediationRewardedAdsZone : MediationAdsZone
{
    protected override TestAd CreateAdInstance() => AdMediation.CreateRewardedAd(AdUnit);

    protected override FrameTask ShowAdInstance(IAdsRequest request) => Ad.ShowAsync(LoadAfterShow, request.UserId, request.CustomData);
}

[ServiceQualifier(AdsType.Interstitial)]
public sealed class MediationInterstitialAdsZone : MediationAdsZone
{
    protected override TestAd CreateAdInstance() => AdMediation.CreateInterstitialAd(AdUnit);
}

public static class MediationUtils
{
    /// <summary>
    /// The first matching arm wins, so 1 must stand above the range: 1 gives NoFill, 0 and 2 to 6
    /// give Failed, and 7 or a negative code throws.
    /// </summary>
    public static AdsShowResult FromLoadError(int? error) => error switch
    {
        null => AdsShowResult.Success,
        1 => AdsShowResult.NoFill,
        >= 0 and <= 6 => AdsShowResult.Failed,
        _ => throw new ArgumentOutOfRangeException(nameof(error), error, null),
    };

    /// <summary>
    /// Show codes have their own, shorter scale: 2 is a network error here but a plain failure when
    /// loading, and anything above 3 throws.
    /// </summary>
    public static AdsShowResult FromShowError(int? error) => error switch
    {
        null => AdsShowResult.Success,
        2 => AdsShowResult.NetworkError,
        >= 0 and <= 3 => AdsShowResult.Failed,
        _ => throw new ArgumentOutOfRangeException(nameof(error), error, null),
    };
}

public static class MediationServicesLauncher
{
    /// <summary>Gives the mediation its game id before the engine's online services start it.</summary>
    public static void RegisterOptions() => EngineServicesLauncher.Options["ads.gameId"] = AdsSettingsProvider.VessaGameID;
}
