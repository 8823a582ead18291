/*
 * Carries the ads configuration from a packaged asset to its readers. AdsSettingsProvider loads
 * the asset, AdsRuntimeSettings forwards to the AdsSettings inside it, and that finds the campaign
 * zones by name in its zone array. Public fields hold the stored values, and the interface
 * properties give a read-only view of them. Campaign zones are looked up at each read, so a wrong
 * name throws when the property is read and not when the asset loads.
 */
namespace Quorrel.AdsAnalytics;

public interface IAdsZoneConfig
{
    string ZoneName { get; }

    string AdUnit { get; }

    bool LoadAfterShow { get; }

    bool LoadOnStartup { get; }

    AdsType AdsType { get; }
}

/// <summary>One zone of the packaged ads settings.</summary>
public sealed class AdsZoneConfig : IAdsZoneConfig
{
    public string zoneName = "";
    public AdsType adsType;
    public bool loadOnStartup;
    public bool loadAfterShow;
    public string adUnitAndroid = "";
    public string adUnitHuawei = "";
    public string adUnitIos = "";
    public string adUnitWebGL = "";

    public string ZoneName => zoneName;

    public string AdUnit => adUnitAndroid;

    public bool LoadAfterShow => loadAfterShow;

    public bool LoadOnStartup => loadOnStartup;

    public AdsType AdsType => adsType;
}

public interface IAdsSettings
{
    string VessaGameID { get; }

    bool SupportsGdpr { get; }

    bool SupportsCcpa { get; }

    IEnumerable<IAdsZoneConfig> Zones { get; }

    IAdsZoneConfig CampaignRewardZone { get; }

    IAdsZoneConfig CampaignInterstitialZone { get; }
}

public sealed class AdsSettings : IAdsSettings
{
    public string googlePlayStoreGameId = "";
    public string appleAppStoreGameId = "";
    public bool supportsGdpr;
    public bool supportsCcpa;
    /// <summary>
    /// The array and its entries may both be null, so code that reads it has to allow for either.
    /// </summary>
    public AdsZoneConfig?[]? zones = [];
    public string campaignRewardZone = "";
    public string campaignInterstitialZone = "";
    public string otherNetworkAndroidKey = "";
    public string otherNetworkIosKey = "";

    public string VessaGameID => googlePlayStoreGameId;

    public bool SupportsGdpr => supportsGdpr;

    public bool SupportsCcpa => supportsCcpa;

    /// <summary>
    /// OfType skips null entries, and a null array gives an empty sequence, so callers can loop
    /// without checks.
    /// </summary>
    public IEnumerable<IAdsZoneConfig> Zones => zones?.OfType<IAdsZoneConfig>() ?? [];

    public IAdsZoneConfig CampaignRewardZone => FindCampaignZone(campaignRewardZone, nameof(CampaignRewardZone));

    public IAdsZoneConfig CampaignInterstitialZone => FindCampaignZone(campaignInterstitialZone, nameof(CampaignInterstitialZone));

    public bool TryFindZone(string zoneName, out IAdsZoneConfig? zoneConfig)
    {
        // The pattern drops null entries and zones without a name before the comparison. Case
        // counts: "Reward" does not find "reward". Of two zones with the same name, the first in
        // the array wins.
        zoneConfig = zones?.FirstOrDefault(zone => zone is { zoneName.Length: > 0 } && string.Equals(zone.zoneName, zoneName, StringComparison.Ordinal));
        return zoneConfig is not null;
    }

    /// <summary>
    /// Separates two mistakes: an empty setting throws MissingAdsZone with the name of the
    /// property, and a name that no zone has throws AdsZoneNotFound with that name. The result is
    /// non-null whenever TryFindZone answers true, which is why the null check is suppressed.
    /// </summary>
    private IAdsZoneConfig FindCampaignZone(string zoneName, string setting) =>
        string.IsNullOrEmpty(zoneName) ? throw new MissingAdsZone(setting)
        : TryFindZone(zoneName, out var found) ? found!
        : throw new AdsZoneNotFound(zoneName);
}

/// <summary>The packaged asset that holds the ads settings.</summary>
public sealed class AdsRuntimeSettings : ProjectSettingsAsset<AdsRuntimeSettings>, IAdsSettings
{
    public AdsSettings settings = new();

    public string VessaGameID => settings.VessaGameID;

    public bool SupportsGdpr => settings.SupportsGdpr;

    public bool SupportsCcpa => settings.SupportsCcpa;

    public IEnumerable<IAdsZoneConfig> Zones => settings.Zones;

    public IAdsZoneConfig CampaignRewardZone => settings.CampaignRewardZone;

    public IAdsZoneConfig CampaignInterstitialZone => settings.CampaignInterstitialZone;

    public bool TryFindZone(string zoneName, out IAdsZoneConfig? zoneConfig) => settings.TryFindZone(zoneName, out zoneConfig);
}

/// <summary>Reads the packaged ads settings at every call.</summary>
public static class AdsSettingsProvider
{
    /// <summary>
    /// Turns a null from Load into an exception, so the properties below can read through it
    /// without checks of their own.
    /// </summary>
    public static AdsRuntimeSettings settings => AdsRuntimeSettings.Load() ?? throw new InvalidOperationException("No ads settings are packaged.");

    public static string VessaGameID => settings.VessaGameID;

    public static bool SupportsGdpr => settings.SupportsGdpr;

    public static bool SupportsCcpa => settings.SupportsCcpa;

    public static IEnumerable<IAdsZoneConfig> Zones => settings.Zones;

    public static IAdsZoneConfig CampaignRewardZone => settings.CampaignRewardZone;

    public static IAdsZoneConfig CampaignInterstitialZone => settings.CampaignInterstitialZone;
}

public sealed class MissingAdsZone(string zone) : Exception("Zone '" + zone + "' is not present and will be ignored");

public sealed class AdsZoneNotFound(string zoneName) : Exception("Could not find any AdsZone with name: " + zoneName);
