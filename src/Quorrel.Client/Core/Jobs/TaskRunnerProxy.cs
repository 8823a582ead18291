/*
 * Forwards to the static TaskRunner behind an interface; the default delay of 0 queues without
 * reading the frame clock.
 */
namespace Quorrel.Core;

public interface ITaskRunnerService : IService
{
    void QueueOnMainThread(Action action, float delaySeconds = 0);
}

public sealed class TaskRunnerProxy : ITaskRunnerService
{
    public void QueueOnMainThread(Action action, float delaySeconds = 0) => TaskRunner.QueueOnMainThread(action, delaySeconds);
}
