namespace Quorrel.Engine;

/// <summary>The conditions that tasks wait for, tested oldest first at the start of their phase.</summary>
internal static class FrameWaits
{
    private static readonly List<Entry>[] ByPhase = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Entry>())];

    public static FrameTask Add(Func<bool> condition, FramePhase phase, CancellationToken token)
    {
        var task = new FrameTask();
        if (token.IsCancellationRequested)
            task.TryFinish(new OperationCanceledException(token));
        else
            ByPhase[(int)phase].Add(new Entry(task, condition, token));
        return task;
    }

    public static void Poll(FramePhase phase)
    {
        var entries = ByPhase[(int)phase];
        for (int i = 0, count = entries.Count; i < count; i++)
        {
            var (task, condition, token) = entries[i];
            try
            {
                if (token.IsCancellationRequested)
                    task.TryFinish(new OperationCanceledException(token));
                else if (condition())
                    task.TryFinish();
            }
            catch (Exception exception)
            {
                task.TryFinish(exception);
            }
        }

        entries.RemoveAll(static entry => entry.Task.IsDone);
    }

    private readonly record struct Entry(FrameTask Task, Func<bool> Condition, CancellationToken Token);
}
