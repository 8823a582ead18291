/*
 * Reads analytics names and parameters from objects of any type and sets the n_day parameter from
 * the game server client's count of days. The getters test for IUIAnalyticsData at run time.
 */
using System.Globalization;
using Korvane.SDK.Services.SmartFox;

namespace Quorrel.AdsAnalytics;

public static class ObjectAnalyticsExtensions
{
    private const string NDayParam = "n_day";

    private static readonly OnDemandServiceBridge<ISmartFoxClient> GameServerClient = new();

    /// <summary>
    /// The default is used when the source is null, does not implement the interface or returns a
    /// null name.
    /// </summary>
    public static string GetAnalyticsEventName<T>(this T source, string defaultValue) =>
        (source as IUIAnalyticsData)?.AnalyticsEventName ?? defaultValue;

    public static IReadOnlyDictionary<string, string>? GetAnalyticsEventParams<T>(
        this T source, IReadOnlyDictionary<string, string>? defaultValue = null) =>
        (source as IUIAnalyticsData)?.AnalyticsEventParams ?? defaultValue;

    /// <summary>Tells the event how many days ago the player registered.</summary>
    public static void SetNDayEventParam<T>(this T data) where T : IUIAnalyticsDataSetter =>
        data.SetAnalyticsEventParam(NDayParam, GameServerClient.Service.GetPlayerDaysRegistered().ToString(CultureInfo.InvariantCulture));
}
