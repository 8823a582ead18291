namespace Quorrel.Platform.Ads;

public enum MediationState
{
    Uninitialized,
    Initializing,
    Initialized,
}

public enum ConsentStatus
{
    NotDetermined,
    Given,
    Denied,
}

public enum DataPrivacyLaw
{
    GDPR,
    CCPA,
}

/// <summary>What an ad earned, as the mediation reports it after each impression. A test ad earns nothing.</summary>
public sealed record ImpressionData(
    string Timestamp, string AdUnitName, string AdUnitId, string AdUnitFormat, string ImpressionId, string Currency, string RevenueAccuracy,
    double PublisherRevenuePerImpression, string AdSourceName, string AdSourceInstance, string AppVersion, string LineItemId,
    string LineItemName, string LineItemPriority, string Country);

/// <summary>
/// The ad mediation of this machine. It serves only test ads, which say so, pay nothing and reach no network; it counts as started once
/// the engine's online services have started.
/// </summary>
public static class AdMediation
{
    public const string Version = "local-test-ads-1";

    private static readonly Dictionary<DataPrivacyLaw, ConsentStatus> consents = [];

    /// <summary>Raised after every shown ad, with its ad unit.</summary>
    public static event Action<string, ImpressionData>? ImpressionReceived;

    public static MediationState State => OnlineServices.Options is null ? MediationState.Uninitialized : MediationState.Initialized;

    /// <summary>
    /// Puts a test ad on the screen and answers whether the player stayed to its end. The game's content sets it; without one an ad
    /// is over at the next frame, watched.
    /// </summary>
    public static Func<TestAd, FrameTask<bool>>? Presenter { get; set; }

    public static IReadOnlyDictionary<DataPrivacyLaw, ConsentStatus> Consents => consents;

    public static void SetConsent(DataPrivacyLaw law, ConsentStatus status) => consents[law] = status;

    public static TestAd CreateRewardedAd(string adUnitId) => new(AdKind.Rewarded, adUnitId);

    public static TestAd CreateInterstitialAd(string adUnitId) => new(AdKind.Interstitial, adUnitId);

    internal static void ReportImpression(TestAd ad) => ImpressionReceived?.Invoke(ad.AdUnitId, new ImpressionData(
        Clock.UtcNow.ToString("O"), ad.AdUnitId, ad.AdUnitId, ad.Kind.ToString(), Guid.NewGuid().ToString("N"), "USD", "test", 0,
        "local", "test", AppRuntime.Version, "", "", "", ""));
}
