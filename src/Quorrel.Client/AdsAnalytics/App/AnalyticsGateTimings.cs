namespace Quorrel.AdsAnalytics;

/// <summary>Reports the timed actions of a start-up gate as analytics tasks.</summary>
public sealed class AnalyticsGateTimings : IGateTimings
{
    public void ActionStarted(string action) => AppAnalyticsHelper.LogTaskStart(action, "", CropLimit.CropFromRight);

    public void ActionFinished(string action, long milliseconds) =>
        AppAnalyticsHelper.LogTaskFinish(action, milliseconds, "", CropLimit.CropFromRight);
}
