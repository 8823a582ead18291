/*
 * Holds the requests around a match: entering and leaving it, handing turns to the server,
 * answering a win or defeat, the rookie steps and the player counts. Each pairs an interface with
 * a class that picks the game service's operation. Those on CommonRequest end with a bool, and a
 * refusal with a message fails their task. The player count request is on GenericRequest and hands
 * its answer over whole, errors included.
 */
using Quorrel.Application.Signals;
using Quorrel.Match;

namespace Quorrel.Application.ServerRequests;

public interface IPlayGameRequest : ICommonRequest<PlayGameRequestData>;

/// <summary>Goes back to the lobby. Its data is whether the player had not begun to play.</summary>
public interface IExitGameRequest : ICommonRequest<bool>;

/// <summary>True has the server play for the local player; false takes the turns back.</summary>
public interface IManualAbsentRequest : ICommonRequest<bool>;

public interface IAcceptWinRequest : ICommonRequest<bool>;

public interface IAcceptDefeatRequest : ICommonRequest<bool>;

public interface IDestroyRookieRequest : ICommonRequest<bool>;

public interface IFinishRookieRequest : ICommonRequest<bool>;

public interface IPlayerCountByGameModeRequest : IGenericRequest<VoidQueryParam, IPlayerCountByGameModeResult>
{
    /// <summary>
    /// Spares callers the empty query that the generic SendAsync asks for.
    /// </summary>
    FrameTask<IPlayerCountByGameModeResult> SendAsync();
}

public sealed class PlayGameRequest : CommonRequest<PlayGameRequestData>, IPlayGameRequest
{
    private readonly ISignalBus signalBus = ActiveContainer.Get<ISignalBus>();

    public override FrameTask<bool> SendAsync(PlayGameRequestData data) => Send(onAnswer => GameServiceController.RequestPlayGame(data, onAnswer));

    protected override void OnServerResponseReceived(FrameTaskSource<bool> source, IVevodizivExtensionRequestResult result)
    {
        // Comes before the base call, so listeners are told before the source is ended, and it is
        // sent for a refusal as well as a success. Cancelling publishes nothing itself, but an
        // answer that arrives after a cancel still does.
        signalBus.Publish(new PlayGameRequestFinishedSignal());
        base.OnServerResponseReceived(source, result);
    }
}

public sealed class ExitGameRequest : CommonRequest<bool>, IExitGameRequest
{
    public override FrameTask<bool> SendAsync(bool notPlaying) => Send(onAnswer => GameServiceController.RequestExitGame(notPlaying, onAnswer));
}

public sealed class ManualAbsentRequest : CommonRequest<bool>, IManualAbsentRequest
{
    public override FrameTask<bool> SendAsync(bool isAbsent) => Send(onAnswer => GameServiceController.RequestManualAbsent(isAbsent, onAnswer));
}

public sealed class AcceptWinRequest : CommonRequest<bool>, IAcceptWinRequest
{
    public override FrameTask<bool> SendAsync(bool accept) => Send(onAnswer => GameServiceController.RequestAcceptWin(accept, onAnswer));
}

public sealed class AcceptDefeatRequest : CommonRequest<bool>, IAcceptDefeatRequest
{
    public override FrameTask<bool> SendAsync(bool accept) => Send(onAnswer => GameServiceController.RequestAcceptDefeat(accept, onAnswer));
}

public sealed class DestroyRookieRequest : CommonRequest<bool>, IDestroyRookieRequest
{
    /// <summary>
    /// The operation takes only the answer callback, so it is passed to Send directly. The data is
    /// ignored: true and false send the same request.
    /// </summary>
    public override FrameTask<bool> SendAsync(bool data) => Send(GameServiceController.RequestDestroyRookie);
}

public sealed class FinishRookieRequest : CommonRequest<bool>, IFinishRookieRequest
{
    /// <summary>
    /// The data is ignored here too, as the operation needs only the callback.
    /// </summary>
    public override FrameTask<bool> SendAsync(bool data) => Send(GameServiceController.RequestFinishRookie);
}

public sealed class PlayerCountByGameModeRequest : GenericRequest<VoidQueryParam, IPlayerCountByGameModeResult>, IPlayerCountByGameModeRequest
{
    /// <summary>
    /// Calls the base's SendAsync, which registers the source, so CancelAllPending covers this call
    /// too.
    /// </summary>
    public FrameTask<IPlayerCountByGameModeResult> SendAsync() => SendAsync(VoidQueryParam.Default);

    protected override void Send(VoidQueryParam query, Action<IPlayerCountByGameModeResult> onAnswer, Action<Exception> onFailure) =>
        GameServiceController.RequestPlayerCountByGameMode(onAnswer);
}
