using System.Globalization;

namespace Quorrel.Missions;

/// <summary>The calls of the battle pass, all posted to the minigames service. A 412 is the backend's refusal of the move itself.</summary>
public abstract class BattlePassRequest<TInput, TOutput>(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<TOutput>(rest, handler, BackendWebService.ZrMiniGames)
{
    private const long PreconditionFailed = 412;

    public abstract FrameTask<TOutput> SendAsync(TInput input);

    protected static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The failure that a 412 stands for; null leaves it to the default mapping.</summary>
    protected virtual RestResponseException? Refusal(IRESTClientResponse response) => null;

    protected override RestResponseException? EvalResponseException(IRESTClientResponse? response) =>
        response is { Response.ResponseCode: PreconditionFailed } && Refusal(response) is { } refusal ? refusal : base.EvalResponseException(response);
}
