namespace Korvane.SDK.Backoff;

public interface IBackoff
{
    /// <summary>Whether the policy still allows a retry.</summary>
    bool IsActive { get; }

    /// <summary>Milliseconds to wait before the retry.</summary>
    int Delay { get; }
}

public readonly record struct BackoffData(Action Action, IBackoff Backoff);

/// <summary>Runs an action known by an id again on the main thread, for as long as its policy allows.</summary>
public class DefaultBackoffHandler
{
    protected readonly Dictionary<int, BackoffData> backoffData = [];

    private readonly ServiceBridge<ITaskRunnerService> taskRunner = ActiveContainer.Resolve<ITaskRunnerService>();

    /// <returns>Whether a retry was scheduled.</returns>
    public bool Retry(int id)
    {
        CoreLogger.Backoff.Debug("Retrying action with id: {0}", id);
        if (!backoffData.TryGetValue(id, out var data))
            return false;

        if (!data.Backoff.IsActive)
        {
            backoffData.Remove(id);
            return false;
        }

        taskRunner.Service.QueueOnMainThread(data.Action, data.Backoff.Delay * 0.001f);
        return true;
    }
}
