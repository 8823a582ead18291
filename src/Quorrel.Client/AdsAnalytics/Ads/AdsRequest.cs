using System.Globalization;

namespace Quorrel.AdsAnalytics;

public interface IAdsRequest
{
    IAdsZoneConfig ZoneConfig { get; }

    string UserId { get; }

    string CustomData { get; }

    string? DecisionPoint { get; }
}

/// <summary>One ask for an ad, fixed when it is made: the player's id is read then.</summary>
public sealed class AdsRequest(IAdsZoneConfig zoneConfig, string? customData, string? decisionPoint) : IAdsRequest
{
    public IAdsZoneConfig ZoneConfig => zoneConfig;

    public string UserId { get; } = ActiveContainer.Get<IConnectionDataProvider>().GetCachedIdUser().ToString(CultureInfo.InvariantCulture);

    public string CustomData => customData ?? "";

    public string? DecisionPoint => decisionPoint;

    public static AdsRequest CreateAdsRequest(IAdsZoneConfig zoneConfig, string? customData, string? decisionPoint) =>
        new(zoneConfig, customData, decisionPoint);
}

public readonly record struct AdEventArgs(AdsShowResult Result, AdsZoneState State, IAdsRequest Request);

/// <summary>Hears the end of every load and show of the zones.</summary>
public interface IAdsEventInvoker
{
    void InvokeOnLoad(object sender, AdEventArgs args);

    void InvokeOnShow(object sender, AdEventArgs args);
}
