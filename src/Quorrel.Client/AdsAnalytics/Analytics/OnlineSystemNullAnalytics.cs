/*
 * Keeps the inherited marks, queues and global parameters running, but ends each delivery in a log
 * warning and gives the ids nowhere to go.
 */
namespace Quorrel.AdsAnalytics;

/// <summary>Analytics that keeps the books and sends nothing.</summary>
public sealed class OnlineSystemNullAnalytics : OnlineSystemAnalytics
{
    /// <summary>
    /// One instance serves for all parameters. Globals added through AddGlobalParameter therefore
    /// share the key "FAKE", and an event's own parameters are dropped as duplicates in
    /// ProcessEventParams.
    /// </summary>
    private static readonly OnlineSystemNullAnalyticsParameter Fake = new();

    public override IOnlineSystemAnalyticsParameter CreateParameter(string name, string? value, CropLimit crop) => Fake;

    public override IOnlineSystemAnalyticsParameter CreateParameter(string name, double value) => Fake;

    public override IOnlineSystemAnalyticsParameter CreateParameter(string name, long value) => Fake;

    public override IOnlineSystemAnalyticsParameter CreateParameter(string name, int value) => Fake;

    public override IOnlineSystemAnalyticsParameter CreateParameter(string name, bool value) => Fake;

    /// <summary>
    /// Replaces the base step without calling it, so no version parameters are set and no
    /// advertising id is requested.
    /// </summary>
    protected override void InitializeFeature(Action<bool> onFinished) => onFinished(true);

    protected override void SetSessionIdImpl(string sessionId)
    {
    }

    protected override void SetDeviceIdImpl(string? deviceId)
    {
    }

    protected override void LogEventImpl(string name, IOnlineSystemAnalyticsParameter[] parameters) =>
        OnlineSystemLogger.Analytics.Warning("LogEvent {0} has been mocked", name);
}

public sealed class OnlineSystemNullAnalyticsParameter : IOnlineSystemAnalyticsParameter
{
    public string ParameterName => "FAKE";
}
