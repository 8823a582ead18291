/*
 * Asks the game service for the player counts and hands the answer over whole.
 */
using Quorrel.Match;

namespace Quorrel.Application.ServerRequests;

public sealed class PlayerCountByGameModeRequest : GenericRequest<VoidQueryParam, IPlayerCountByGameModeResult>, IPlayerCountByGameModeRequest
{
    /// <summary>
    /// Goes through the base's SendAsync, so the call is kept and cancelled like others.
    /// </summary>
    public FrameTask<IPlayerCountByGameModeResult> SendAsync() => SendAsync(VoidQueryParam.Default);

    protected override void Send(VoidQueryParam query, Action<IPlayerCountByGameModeResult> onAnswer, Action<Exception> onFailure) =>
        GameServiceController.RequestPlayerCountByGameMode(onAnswer);
}
