namespace Quorrel.Net;

/// <summary>The one way in which connection problems reach the player. A new notice replaces the open one.</summary>
public interface IConnectionIssueNotifier : IService
{
    void NotifyError(IRequestError error, Action? onClosed);

    /// <summary>The notice has a cancel button only when there is an action for it.</summary>
    void NotifyIssue(IRequestIssue issue, Action? onAccepted, Action? onCancelled = null);

    void ShowLoading(bool isLoading);

    void RemoveNotifications();
}
