namespace Quorrel.AdsAnalytics;

public enum CropLimit
{
    /// <summary>Keeps the first characters of a value that is too long.</summary>
    CropFromLeft,

    /// <summary>Keeps the last characters.</summary>
    CropFromRight,
}

/// <summary>One named value of an event. Only the analytics service that is to send it makes one.</summary>
public interface IOnlineSystemAnalyticsParameter
{
    string ParameterName { get; }
}

/// <summary>Every analytics event of the game goes through this service.</summary>
public interface IOnlineSystemAnalytics : IOnlineSystemFeature, IService
{
    void SetSessionId(string? sessionId);

    void SetDeviceId(string? deviceId);

    void LogEvent(string name, string parameterName, string? value, CropLimit crop);

    void LogEvent(string name, string parameterName, long value);

    void LogEvent(string name, string parameterName, bool value);

    void LogEvent(string name, IOnlineSystemAnalyticsParameter?[]? parameters);

    /// <summary>Sent only once no event of the blocking name is waiting to go out.</summary>
    void LogEvent(string name, string blockingEventName, IOnlineSystemAnalyticsParameter?[]? parameters);

    void LogEvent(string name);

    bool AddGlobalParameter(IOnlineSystemAnalyticsParameter parameter);

    bool RemoveGlobalParameter(IOnlineSystemAnalyticsParameter parameter);

    IOnlineSystemAnalyticsParameter CreateParameter(string name, string? value, CropLimit crop);

    IOnlineSystemAnalyticsParameter CreateParameter(string name, double value);

    IOnlineSystemAnalyticsParameter CreateParameter(string name, long value);

    IOnlineSystemAnalyticsParameter CreateParameter(string name, int value);

    IOnlineSystemAnalyticsParameter CreateParameter(string name, bool value);
}
