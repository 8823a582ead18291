namespace Quorrel.AdsAnalytics;

public enum CropLimit
{
    CropFromLeft,
    CropFromRight,
}

public interface IOnlineSystemAnalyticsParameter
{
    string ParameterName { get; }
}

// TODO(ads-analytics): the other forms of events and parameters, and the global parameters.
public interface IOnlineSystemAnalytics : IOnlineSystemFeature, IService
{
    void SetSessionId(string? sessionId);

    void SetDeviceId(string? deviceId);

    void LogEvent(string name);

    void LogEvent(string name, IOnlineSystemAnalyticsParameter?[]? parameters);

    IOnlineSystemAnalyticsParameter CreateParameter(string name, string value, CropLimit crop);
}
