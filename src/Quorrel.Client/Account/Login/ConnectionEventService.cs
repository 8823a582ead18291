/*
 * Passes the result of an account merge on to the listeners of OnPostMerge, and sends login events
 * to analytics. The two halves share no state.
 */
using Quorrel.AdsAnalytics;

namespace Quorrel.Account;

public interface IConnectionEventService : IService
{
    Event<UserMergeResponse> OnPostMerge { get; }

    void NotifyPostMerge(UserMergeResponse result);

    /// <summary>Sends the analytics event "name_Platform".</summary>
    void LogPlatformEvent(LoginPlatform platform, string name);
}

public sealed class ConnectionEventService : IConnectionEventService
{
    public Event<UserMergeResponse> OnPostMerge { get; } = new();

    public void NotifyPostMerge(UserMergeResponse result) => OnPostMerge.InvokeSafe(result);

    /// <summary>
    /// With platform Facebook and name "login" the event is "login_Facebook".
    /// </summary>
    public void LogPlatformEvent(LoginPlatform platform, string name) =>
        ActiveContainer.Get<IOnlineSystemAnalytics>().LogEvent($"{name}_{platform}");
}
