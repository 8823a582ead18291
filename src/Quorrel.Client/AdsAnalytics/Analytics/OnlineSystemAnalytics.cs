/*
 * Takes event requests from the game, adds the shared parameters and hands the result to the back
 * end that a subclass supplies through the Impl methods. A request marks its name in eventMarks
 * and goes through RunOrEnqueue; the action built by Send assembles the final parameters, delivers
 * them and takes the mark off. An event that names a blocking event waits in conditionalActions
 * while that mark stands, and OnLateUpdate releases it afterwards. The device and session ids
 * become global parameters first and then log an event of their own.
 */
using Quorrel.Platform.Cloud;

namespace Quorrel.AdsAnalytics;

/// <summary>
/// The event format of the whole game: a name and typed parameters, text values cropped to the service's limit, the global
/// parameters of the moment of delivery, and a queue for what is asked for before the service is ready.
/// </summary>
public abstract class OnlineSystemAnalytics : OnlineSystemFeature, IOnlineSystemAnalytics
{
    /// <summary>
    /// AddGlobalParameter and RemoveGlobalParameter refuse these names. This class writes them to
    /// globalParams directly, so a name added here needs its own write in this class.
    /// </summary>
    public static readonly IReadOnlyList<string> REQUIRED_PARAMS = ["device_id", "session_id", "app_version", "vessa_version"];

    private readonly OnDemandServiceBridge<IAdvertisingIdService> advertisingId = new();
    private readonly Dictionary<string, IOnlineSystemAnalyticsParameter> globalParams = [];
    /// <summary>
    /// Names of events asked for and not yet delivered. It is a set, so pending events of one name
    /// share a single mark, which the first delivery removes.
    /// </summary>
    private readonly HashSet<string> eventMarks = [];
    private readonly List<ConditionalAction> conditionalActions = [];
    private string? lastSessionId;

    /// <summary>The longest text value in characters; -1 for no limit.</summary>
    public virtual int StringParamMaxLength => -1;

    public virtual void SetSessionId(string? sessionId)
    {
        // A blank id or the current one is ignored, so app_session_init is logged only when the
        // session changes.
        if (string.IsNullOrWhiteSpace(sessionId) || sessionId == lastSessionId)
        {
            return;
        }

        lastSessionId = sessionId;
        globalParams["session_id"] = CreateParameter("session_id", sessionId, CropLimit.CropFromLeft);
        // Marked before the action runs or waits, so an event that names app_session_init as its
        // blocker is held back from this moment on.
        eventMarks.Add("app_session_init");
        RunOrEnqueue(() =>
        {
            LogEvent("app_session_init");
            SetSessionIdImpl(sessionId);
        });
    }

    public virtual void SetDeviceId(string? deviceId)
    {
        // The first call wins: once the key exists, even with a null id, later ids are ignored and
        // app_init is not logged again.
        if (globalParams.ContainsKey("device_id"))
        {
            return;
        }

        globalParams["device_id"] = CreateParameter("device_id", deviceId, CropLimit.CropFromLeft);
        eventMarks.Add("app_init");
        RunOrEnqueue(() =>
        {
            LogEvent("app_init");
            CrashReporter.SetCustomKey("device_id", deviceId);
            SetDeviceIdImpl(deviceId);
        });
    }

    public virtual void LogEvent(string name, string parameterName, string? value, CropLimit crop) =>
        LogEvent(name, [CreateParameter(parameterName, value, crop)]);

    public virtual void LogEvent(string name, string parameterName, long value) => LogEvent(name, [CreateParameter(parameterName, value)]);

    public virtual void LogEvent(string name, string parameterName, bool value) => LogEvent(name, [CreateParameter(parameterName, value)]);

    public virtual void LogEvent(string name, IOnlineSystemAnalyticsParameter?[]? parameters)
    {
        eventMarks.Add(name);
        RunOrEnqueue(Send(name, parameters));
    }

    public virtual void LogEvent(string name, string blockingEventName, IOnlineSystemAnalyticsParameter?[]? parameters) =>
        RunOrQueueIfEventPresent(name, blockingEventName, parameters);

    public virtual void LogEvent(string name) => LogEvent(name, []);

    public virtual bool AddGlobalParameter(IOnlineSystemAnalyticsParameter parameter)
    {
        if (REQUIRED_PARAMS.Contains(parameter.ParameterName))
        {
            OnlineSystemLogger.Analytics.Error("Can not modify required parameter " + parameter.ParameterName);
            return false;
        }

        globalParams[parameter.ParameterName] = parameter;
        return true;
    }

    public virtual bool RemoveGlobalParameter(IOnlineSystemAnalyticsParameter parameter)
    {
        if (REQUIRED_PARAMS.Contains(parameter.ParameterName))
        {
            OnlineSystemLogger.Analytics.Error("Can not remove required parameter " + parameter.ParameterName);
            return false;
        }

        // Removal goes by name, so another parameter object of the same name also removes the
        // stored one; false means nothing was stored.
        return globalParams.Remove(parameter.ParameterName);
    }

    public abstract IOnlineSystemAnalyticsParameter CreateParameter(string name, string? value, CropLimit crop);

    public abstract IOnlineSystemAnalyticsParameter CreateParameter(string name, double value);

    public abstract IOnlineSystemAnalyticsParameter CreateParameter(string name, long value);

    public abstract IOnlineSystemAnalyticsParameter CreateParameter(string name, int value);

    public virtual IOnlineSystemAnalyticsParameter CreateParameter(string name, bool value) => CreateParameter(name, value ? 1 : 0);

    /// <summary>Crops a text value to <see cref="StringParamMaxLength"/>, from the side that <paramref name="crop"/> names.</summary>
    public string? CropValue(string? value, CropLimit crop)
    {
        var limit = StringParamMaxLength;
        if (limit == -1 || string.IsNullOrWhiteSpace(value) || value.Length <= limit)
        {
            return value;
        }

        // With a limit of 4, "abcdefgh" becomes "efgh" for CropFromRight and "abcd" for
        // CropFromLeft. An undefined crop value throws only for text over the limit, since shorter
        // text has already returned.
        return crop switch
        {
            CropLimit.CropFromRight => value[^limit..],
            CropLimit.CropFromLeft => value[..limit],
            _ => throw new ArgumentOutOfRangeException("cropLimit", crop, "Crop limit has not been defined"),
        };
    }

    protected override void InitializeFeature(Action<bool> onFinished)
    {
        if (advertisingId.Service.RequiresUserConsent())
        {
            advertisingId.Service.RequestAdvertisingIdentifierAsync(null, "Analytics", forceRequest: false);
        }

        // The versions are set before onFinished reports success, so events released by that
        // report already carry them.
        globalParams["app_version"] = CreateParameter("app_version", AppRuntime.Version, CropLimit.CropFromLeft);
        globalParams["vessa_version"] = CreateParameter("vessa_version", EngineVersion, CropLimit.CropFromLeft);
        onFinished.SafeInvoke(true);
    }

    protected override void OnLateUpdate(float deltaTime)
    {
        ProcessQueuedActions();
        base.OnLateUpdate(deltaTime);
    }

    /// <summary>The global parameters as they are now, the time since start-up, then the event's own.</summary>
    protected virtual IOnlineSystemAnalyticsParameter[] ProcessEventParams(IOnlineSystemAnalyticsParameter?[]? parameters)
    {
        List<IOnlineSystemAnalyticsParameter> all = [.. globalParams.Values];
        all.Add(CreateParameter("startup_time", (long)Math.Round(Clock.PreciseRealTime * 1000)));
        foreach (var parameter in parameters ?? [])
        {
            // Null entries are dropped, so callers may pass an absent optional parameter as null.
            // Contains goes by the parameter's equality, not by its name.
            if (parameter is not null && !all.Contains(parameter))
            {
                all.Add(parameter);
            }
        }

        return [.. all];
    }

    protected abstract void SetSessionIdImpl(string sessionId);

    protected abstract void SetDeviceIdImpl(string? deviceId);

    protected abstract void LogEventImpl(string name, IOnlineSystemAnalyticsParameter[] parameters);

    private static string EngineVersion => typeof(FrameLoop).Assembly.GetName().Version?.ToString() ?? "0";

    private Action Send(string name, IOnlineSystemAnalyticsParameter?[]? parameters) => () =>
    {
        try
        {
            LogEventImpl(name, ProcessEventParams(parameters));
        }
        finally
        {
            // Runs even when delivery throws; otherwise the mark would stay and hold back the
            // events that wait for this name.
            eventMarks.Remove(name);
        }
    };

    private void RunOrQueueIfEventPresent(string name, string blockingEventName, IOnlineSystemAnalyticsParameter?[]? parameters)
    {
        // A blocking event that was never asked for has no mark and holds nothing back. While
        // "task_start_x" is pending, "task_x" is queued instead of logged.
        if (IsReady && !eventMarks.Contains(blockingEventName))
        {
            LogEvent(name, parameters);
        }
        else
        {
            conditionalActions.Add(new ConditionalAction(() => LogEvent(name, parameters), blockingEventName));
        }
    }

    private void ProcessQueuedActions()
    {
        // Walking backwards keeps RemoveAt from shifting entries still to be visited; of two
        // entries freed in one pass, the later one runs first. Each is removed before its action
        // runs, so it cannot run twice, and the bounds check covers a list that became shorter
        // during an action.
        for (var i = conditionalActions.Count - 1; i >= 0; i--)
        {
            if (i < conditionalActions.Count && conditionalActions[i] is var entry && !eventMarks.Contains(entry.EventName))
            {
                conditionalActions.RemoveAt(i);
                entry.Action.SafeInvoke();
            }
        }
    }
}
