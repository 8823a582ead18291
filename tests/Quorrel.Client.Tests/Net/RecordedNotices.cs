namespace Quorrel.Client.Tests.Net;

/// <summary>Holds the connection's open notice, named by its error or issue code, until the test answers it.</summary>
internal sealed class RecordedNotices : IConnectionIssueNotifier
{
    private Action? onAccepted;
    private Action? onCancelled;

    public string? Open { get; private set; }

    public bool IsLoading { get; private set; }

    public void NotifyError(IRequestError error, Action? onClosed) => (Open, onAccepted, onCancelled) = ($"{error.ErrorCode}", onClosed, null);

    public void NotifyIssue(IRequestIssue issue, Action? onAccepted, Action? onCancelled = null) =>
        (Open, this.onAccepted, this.onCancelled) = ($"{issue.Issue}", onAccepted, onCancelled);

    public void ShowLoading(bool isLoading) => IsLoading = isLoading;

    public void RemoveNotifications() => Open = null;

    public void Accept() => Answer(onAccepted);

    public void Cancel() => Answer(onCancelled);

    private void Answer(Action? action)
    {
        Assert.NotNull(Open);
        Open = null;
        action?.Invoke();
    }
}
