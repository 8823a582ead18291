namespace Quorrel.AdsAnalytics;

/// <summary>A view or a control that names itself for analytics.</summary>
public interface IUIAnalyticsData
{
    string? AnalyticsEventName { get; }

    IReadOnlyDictionary<string, string>? AnalyticsEventParams { get; }
}

public interface IUIAnalyticsDataSetter
{
    void SetAnalyticsEventParam(string eventId, string value);
}
