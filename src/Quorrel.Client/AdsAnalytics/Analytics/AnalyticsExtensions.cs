namespace Quorrel.AdsAnalytics;

public static class AnalyticsExtensions
{
    /// <summary>One text parameter an entry, in the map's order.</summary>
    public static IOnlineSystemAnalyticsParameter?[]? CreateParameters(
        this IOnlineSystemAnalytics analytics, IReadOnlyDictionary<string, string>? values) =>
        values?.Select(entry => analytics.CreateParameter(entry.Key, entry.Value?.ToString(), CropLimit.CropFromLeft)).ToArray();
}
