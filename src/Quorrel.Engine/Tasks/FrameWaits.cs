namespace Quorrel.Engine;

/// <summary>The conditions that tasks wait for, tested oldest first at the start of their phase.</summary>
internal static class FrameWaits
{
    private static readonly List<Entry>[] ByPhase = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Entry>())];

    /// <param name="isTimed">The condition is a time that it asks a frame for itself, and needs no looking at in between.</param>
    public static FrameTask Add(Func<bool> condition, FramePhase phase, CancellationToken token, bool isTimed = false)
    {
        var task = new FrameTask();
        if (token.IsCancellationRequested)
            task.TryFinish(new OperationCanceledException(token));
        else
            ByPhase[(int)phase].Add(new Entry(task, condition, token, isTimed));
        return task;
    }

    /// <summary>Whether a task waits for a condition that is not a time: only looking at it tells when it holds.</summary>
    public static bool AnyPolled()
    {
        foreach (var entries in ByPhase)
        {
            foreach (var entry in entries)
            {
                if (!entry.IsTimed && !entry.Task.IsDone)
                    return true;
            }
        }

        return false;
    }

    public static void Poll(FramePhase phase)
    {
        var entries = ByPhase[(int)phase];
        if (entries.Count == 0)
            return;
        for (int i = 0, count = entries.Count; i < count; i++)
        {
            var (task, condition, token, _) = entries[i];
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

    private readonly record struct Entry(FrameTask Task, Func<bool> Condition, CancellationToken Token, bool IsTimed);
}
