namespace Quorrel.AdsAnalytics;

// TODO(ads-analytics): SetNDayEventParam
public static class ObjectAnalyticsExtensions
{
    public static string GetAnalyticsEventName<T>(this T source, string defaultValue) =>
        (source as IUIAnalyticsData)?.AnalyticsEventName ?? defaultValue;

    public static IReadOnlyDictionary<string, string>? GetAnalyticsEventParams<T>(
        this T source, IReadOnlyDictionary<string, string>? defaultValue = null) =>
        (source as IUIAnalyticsData)?.AnalyticsEventParams ?? defaultValue;
}
