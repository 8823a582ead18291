using Quorrel.Match;

namespace Quorrel.Application.ServerRequests;

/// <summary>A request that answers whether it succeeded. Disposing it only cancels what is pending; it is used again afterwards.</summary>
public interface ICommonRequest<in TData> : IServerRequest<TData, bool>, IService, IDisposable;

/// <summary>No answer gives false; a refusal by the server fails the task with <see cref="SmartFoxResultException"/>.</summary>
public abstract class CommonRequest<TData> : ICommonRequest<TData>
{
    protected GameServiceController GameServiceController { get; } = (GameServiceController)ActiveContainer.Get<IGameService>();

    protected FrameTaskSource<bool>? RequestCompletionSource { get; private set; }

    public abstract FrameTask<bool> SendAsync(TData data);

    public virtual void CancelAllPending() => RequestCompletionSource?.TrySetCanceled();

    public virtual void Dispose() => CancelAllPending();

    /// <summary>Runs a request operation of the game service, giving it the callback that ends this call's task.</summary>
    protected FrameTask<bool> Send(Action<Action<IVevodizivExtensionRequestResult>> request)
    {
        var source = RequestCompletionSource = new FrameTaskSource<bool>();
        request(result => OnServerResponseReceived(source, result));
        return source.Task;
    }

    protected virtual void OnServerResponseReceived(FrameTaskSource<bool> source, IVevodizivExtensionRequestResult result)
    {
        if (result.HasError())
        {
            source.TrySetException(new SmartFoxResultException(result.Error!));
        }
        else
        {
            source.TrySetResult(result.Success == true);
        }
    }
}

internal static class RequestResultExtensions
{
    /// <summary>An error without a message counts as a plain failure.</summary>
    public static bool HasError(this IVevodizivExtensionRequestResult result) => result.Error is { Message.Length: > 0 };
}
