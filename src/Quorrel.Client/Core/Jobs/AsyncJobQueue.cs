namespace Quorrel.Core;

public interface IAsyncJob;

/// <summary>The holder of a web client's pending jobs.</summary>
public sealed class AsyncJobQueue(Queue<IAsyncJob>? queue = null)
{
    public Queue<IAsyncJob> Queue { get; } = queue ?? [];
}
