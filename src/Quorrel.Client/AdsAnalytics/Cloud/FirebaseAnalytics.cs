/*
 * Sends analytics events to the cloud service and keeps its app instance id in the preferences.
 * The CreateParameter overloads wrap each value in a FirebaseAnalyticsParam, and LogEventImpl
 * unwraps them into the array that the service takes, so an event must use parameters made here.
 * The async getter fetches and stores the instance id, while the synchronous one only reads what
 * was stored.
 */
using Quorrel.Platform.Cloud;

namespace Quorrel.AdsAnalytics;

/// <summary>Analytics over the cloud service, whose text values hold at most 100 characters.</summary>
public sealed class FirebaseAnalytics : OnlineSystemAnalytics
{
    public const string InvalidId = "INVALID_ID";
    private const string InstanceIdKey = "firebaseAppInstanceId";

    public override int StringParamMaxLength => 100;

    /// <summary>
    /// True once a fetch has stored its outcome, and a failure stores INVALID_ID, so compare the id
    /// itself before using it.
    /// </summary>
    public bool IsFirebaseAppInstanceIdResolved => Prefs.HasKey(InstanceIdKey, secure: false, persistent: true);

    public string GetFirebaseAppInstanceId() => Prefs.Get(InstanceIdKey, InvalidId, secure: false, persistent: true) ?? InvalidId;

    public async FrameTask<string> GetFirebaseAppInstanceIdAsync()
    {
        try
        {
            var id = await CloudAnalytics.GetAnalyticsInstanceIdAsync();
            Prefs.Set(InstanceIdKey, id, save: true, persistent: true);
            return id;
        }
        catch (OperationCanceledException)
        {
            // Cancellation stores nothing: an id saved earlier stays, and only this caller gets
            // INVALID_ID.
            return InvalidId;
        }
        catch (CloudServiceException failure)
        {
            OnlineSystemLogger.Analytics.Fatal(failure, "Failed to get FirebaseApplication instance ID. Invalidating");
            // Replaces an id saved earlier too, so the synchronous getter returns INVALID_ID until
            // a later fetch succeeds.
            Prefs.Set(InstanceIdKey, InvalidId, save: true, persistent: true);
            return InvalidId;
        }
    }

    public override IOnlineSystemAnalyticsParameter CreateParameter(string name, string? value, CropLimit crop) =>
        new FirebaseAnalyticsParam(name, CloudParameter.Text(name, CropValue(value, crop)));

    public override IOnlineSystemAnalyticsParameter CreateParameter(string name, double value) =>
        new FirebaseAnalyticsParam(name, CloudParameter.Double(name, value));

    public override IOnlineSystemAnalyticsParameter CreateParameter(string name, long value) =>
        new FirebaseAnalyticsParam(name, CloudParameter.Integer(name, value));

    /// <summary>
    /// The cast selects the long overload; without it the call would resolve to this same method
    /// and recurse without end.
    /// </summary>
    public override IOnlineSystemAnalyticsParameter CreateParameter(string name, int value) => CreateParameter(name, (long)value);

    protected override void InitializeFeature(Action<bool> onFinished)
    {
        CloudAnalytics.SetAnalyticsCollectionEnabled(true);
        base.InitializeFeature(onFinished);
    }

    protected override void SetSessionIdImpl(string sessionId)
    {
    }

    protected override void SetDeviceIdImpl(string? deviceId)
    {
        CloudAnalytics.SetUserId(deviceId);
        CrashReporter.SetUserId(deviceId);
    }

    protected override void LogEventImpl(string name, IOnlineSystemAnalyticsParameter[] parameters)
    {
        if (parameters is not { Length: > 0 })
        {
            return;
        }

        var converted = new CloudParameter[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            // One parameter of another type drops the whole event, since the return comes before
            // anything is sent.
            if (parameters[i] is not FirebaseAnalyticsParam { Param: var param })
            {
                OnlineSystemLogger.Analytics.Error("Failed to log event due to invalid parameter type");
                return;
            }

            converted[i] = param;
        }

        OnlineSystemLogger.Analytics.Info("Logging event: {0}", name);
        CloudAnalytics.LogEvent(name, converted);
    }
}

/// <summary>A parameter of the cloud service; compared by identity, as every parameter is.</summary>
public sealed class FirebaseAnalyticsParam(string name, CloudParameter param) : IOnlineSystemAnalyticsParameter
{
    public string ParameterName => name;

    public CloudParameter Param => param;
}
