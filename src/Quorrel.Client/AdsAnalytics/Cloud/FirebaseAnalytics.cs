namespace Quorrel.AdsAnalytics;

// TODO(ads-analytics): the cloud analytics. Until it exists events are dropped and there is no app instance id.
public sealed class FirebaseAnalytics : OnlineSystemFeature, IOnlineSystemAnalytics
{
    public bool IsFirebaseAppInstanceIdResolved => true;

    public string GetFirebaseAppInstanceId() => "INVALID_ID";

    public FrameTask<string> GetFirebaseAppInstanceIdAsync() => FrameTask.FromResult(GetFirebaseAppInstanceId());

    public void SetSessionId(string? sessionId)
    {
    }

    public void SetDeviceId(string? deviceId)
    {
    }

    public void LogEvent(string name)
    {
    }

    public void LogEvent(string name, IOnlineSystemAnalyticsParameter?[]? parameters)
    {
    }

    public IOnlineSystemAnalyticsParameter CreateParameter(string name, string value, CropLimit crop) => new Parameter(name);

    protected override void InitializeFeature(Action<bool> onFinished) => onFinished(true);

    private sealed record Parameter(string ParameterName) : IOnlineSystemAnalyticsParameter;
}
