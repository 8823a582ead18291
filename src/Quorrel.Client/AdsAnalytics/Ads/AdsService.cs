using Quorrel.Campaigns;

namespace Quorrel.AdsAnalytics;

/// <summary>The one way to show an ad: one zone per configured zone, one ad on screen at a time, each load and show reported.</summary>
public interface IAdsService : IAdsSettings, IService
{
    FrameTask Initialize();

    FrameTask<AdsShowResult> Show(IAdsZoneConfig zoneConfig, string? customData, string? decisionPoint);

    FrameTask GiveUserConsent(bool given);
}

public class AdsService : IAdsService
{
    private readonly Dictionary<string, IAdsZone> adsZones = new(StringComparer.Ordinal);
    private ServiceBridge<IAdsProvider>? provider;
    private AdsEventListener? eventListener;
    private int busyMutex;

    public virtual bool IsReady { get; private set; }

    public virtual bool IsBusy => busyMutex > 0;

    public virtual string VessaGameID => AdsSettingsProvider.VessaGameID;

    public virtual bool SupportsGdpr => AdsSettingsProvider.SupportsGdpr;

    public virtual bool SupportsCcpa => AdsSettingsProvider.SupportsCcpa;

    public virtual IEnumerable<IAdsZoneConfig> Zones => AdsSettingsProvider.Zones;

    public virtual IAdsZoneConfig CampaignRewardZone => AdsSettingsProvider.CampaignRewardZone;

    public virtual IAdsZoneConfig CampaignInterstitialZone => AdsSettingsProvider.CampaignInterstitialZone;

    public virtual async FrameTask Initialize()
    {
        if (IsReady)
        {
            return;
        }

        AdsLogger.Ads.Info("Initializing Ads Service");
        eventListener = new AdsEventListener();
        ActiveContainer.Inject(new BucketBuilder()
            .Add<IAdsProvider, MediationAdsProvider>()
            .Add<IAdsZone, MediationRewardedAdsZone>(unique: false)
            .Add<IAdsZone, MediationInterstitialAdsZone>(unique: false)
            .Create());
        provider = ActiveContainer.Resolve<IAdsProvider>();
        await provider.Service.Initialize(this);
        if (provider.Service.State != AdsProviderState.Initialized)
        {
            AdsLogger.Ads.Error("Failed to initialize Ads Service");
            return;
        }

        foreach (var zoneConfig in AdsSettingsProvider.Zones)
        {
            var zone = ActiveContainer.ResolveComponent<IAdsZone>(ServiceQualifierAttribute.Qualify(zoneConfig.AdsType));
            await zone.Initialize(zoneConfig, eventListener);
            adsZones.Add(zoneConfig.ZoneName, zone);
        }

        AdsLogger.Ads.Info("Ads Service ready to be used!");
        IsReady = true;
    }

    public virtual FrameTask<AdsShowResult> Show(IAdsZoneConfig zoneConfig, string? customData, string? decisionPoint) =>
        Show(AdsRequest.CreateAdsRequest(zoneConfig, customData, decisionPoint));

    public virtual async FrameTask<AdsShowResult> Show(IAdsRequest request)
    {
        if (!adsZones.TryGetValue(request.ZoneConfig.ZoneName, out var zone))
        {
            return AdsShowResult.NotFound;
        }

        // Waiting shows are let through one at a time, so that one ad at most is on the screen.
        await FrameTask.WaitUntil(() => IsReady && busyMutex < 1);
        busyMutex++;
        try
        {
            var result = await zone.Show(request);
            NotifyCampaigns(request);
            return result;
        }
        catch (Exception)
        {
            return AdsShowResult.Failed;
        }
        finally
        {
            busyMutex--;
        }
    }

    public virtual async FrameTask GiveUserConsent(bool given)
    {
        await FrameTask.WaitUntil(() => IsReady);
        provider!.Service.GiveUserConsent(given);
    }

    private static void NotifyCampaigns(IAdsRequest request)
    {
        if (!string.IsNullOrEmpty(request.DecisionPoint))
        {
            CampaignLaunch.KnockDecisionPoint(request.DecisionPoint);
        }

        CampaignLaunch.KnockDecisionPoint("AD_FINISH");
    }
}

/// <summary>Hears the zones' loads and shows and reports each one to analytics.</summary>
public sealed class AdsEventListener : IAdsEventInvoker
{
    private readonly IOnlineSystemAnalytics analyticsService = ActiveContainer.Get<IOnlineSystemAnalytics>();

    public event Action<object, AdEventArgs>? OnLoad;

    public event Action<object, AdEventArgs>? OnShow;

    public void InvokeOnLoad(object sender, AdEventArgs args)
    {
        OnLoad?.Invoke(sender, args);
        Report("ads_load", args);
    }

    public void InvokeOnShow(object sender, AdEventArgs args)
    {
        OnShow?.Invoke(sender, args);
        Report("ads_show", args);
    }

    private void Report(string name, AdEventArgs args)
    {
        var request = args.Request;
        var zone = request.ZoneConfig;
        List<IOnlineSystemAnalyticsParameter> parameters =
        [
            Text("ad_zone", zone.ZoneName),
            Text("ad_unit", zone.AdUnit),
            Text("ad_type", zone.AdsType.ToString().ToLowerInvariant()),
            Text("result", args.Result.ToString().ToLowerInvariant()),
            Text("state", args.State.ToString().ToLowerInvariant()),
        ];
        if (!string.IsNullOrWhiteSpace(request.CustomData))
        {
            parameters.Add(Text("custom_data", request.CustomData));
        }

        if (!string.IsNullOrWhiteSpace(request.DecisionPoint))
        {
            parameters.Add(Text("decision_point", request.DecisionPoint));
        }

        analyticsService.LogEvent(name, [.. parameters]);
    }

    private IOnlineSystemAnalyticsParameter Text(string name, string value) => analyticsService.CreateParameter(name, value, CropLimit.CropFromLeft);
}
