namespace Quorrel.Engine;

public static class FrameTaskExtensions
{
    /// <summary>Ends the wait, not the work, when the token is cancelled.</summary>
    public static async FrameTask WithCancellation(this FrameTask task, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        var cancelled = new FrameTaskSource();
        using var registration = token.Register(() => cancelled.TrySetCanceled(token));
        await FrameTask.WhenAny(task, cancelled.Task);
    }

    /// <inheritdoc cref="WithCancellation"/>
    public static async FrameTask<T> WithCancellation<T>(this FrameTask<T> task, CancellationToken token)
    {
        await WithCancellation((FrameTask)task, token);
        return task.Result;
    }

    /// <summary>Answers whether the task was cancelled, instead of throwing.</summary>
    public static async FrameTask<bool> SuppressCancellation(this FrameTask task)
    {
        try
        {
            await task;
            return false;
        }
        catch (OperationCanceledException)
        {
            return true;
        }
    }

    /// <summary>Cancels in game time and on the main thread, which the source's own timer would not.</summary>
    public static CancellationTokenSource CancelAfterGameTime(this CancellationTokenSource source, TimeSpan delay)
    {
        CancelLater().Forget();
        return source;

        async FrameTask CancelLater()
        {
            await FrameTask.Delay(delay, source.Token);
            try
            {
                source.Cancel();
            }
            catch (ObjectDisposedException)
            {
                // Its owner finished in time.
            }
        }
    }
}
