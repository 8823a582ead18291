/*
 * Keeps one completion source per call, so that overlapping calls each get their own answer.
 * SendAsync registers the source, then has the derived class's Send start the operation with
 * callbacks that end that source alone. Cancelling ends the pending sources and leaves the object
 * ready for further calls.
 */
using Quorrel.Match;

namespace Quorrel.Application.ServerRequests;

public interface IGenericRequest<in TQuery, TResult> : IServerRequest<TQuery, TResult>, IService, IDisposable;

/// <summary>A request whose answer is handed over whole. Several calls may be pending.</summary>
public abstract class GenericRequest<TQuery, TResult> : IGenericRequest<TQuery, TResult>
{
    private readonly List<FrameTaskSource<TResult>> requestCompletionSources = [];

    protected GameServiceController GameServiceController { get; } = (GameServiceController)ActiveContainer.Get<IGameService>();

    public FrameTask<TResult> SendAsync(TQuery query)
    {
        var source = CreateCompletionSource();
        Send(query, result => OnServerResponseReceived(source, result), failure => source.TrySetException(failure));
        return source.Task;
    }

    public void CancelAllPending()
    {
        // Copied and cleared first, so that a continuation that sends again cannot change the list
        // being walked.
        var pending = requestCompletionSources.ToList();
        requestCompletionSources.Clear();
        pending.ForEach(source => source.TrySetCanceled());
    }

    public void Dispose() => CancelAllPending();

    /// <summary>A source for one more call, kept with the pending ones; those already answered are let go.</summary>
    protected FrameTaskSource<TResult> CreateCompletionSource()
    {
        var source = new FrameTaskSource<TResult>();
        requestCompletionSources.RemoveAll(earlier => earlier.Task.IsDone);
        requestCompletionSources.Add(source);
        return source;
    }

    protected abstract void Send(TQuery query, Action<TResult> onAnswer, Action<Exception> onFailure);

    /// <summary>
    /// Hands the answer over unread, errors included; override it to fail the task on a refusal.
    /// </summary>
    protected virtual void OnServerResponseReceived(FrameTaskSource<TResult> source, TResult result) => source.TrySetResult(result);
}
