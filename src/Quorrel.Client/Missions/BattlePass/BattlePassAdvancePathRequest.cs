/*
 * Posts to the advance route with the battle pass id filled into it and no further values.
 */
namespace Quorrel.Missions;

[method: InjectionPoint]
public sealed class BattlePassAdvancePathRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : BattlePassRequest<BattlePassAdvancePathQueryParams, BattlePassAdvancePathResponse>(rest, handler), IBattlePassAdvancePathRequest
{
    public override FrameTask<BattlePassAdvancePathResponse> SendAsync(BattlePassAdvancePathQueryParams input) =>
        PostRequest(WebRoutes.Fill(WebRoutes.Minigames.BattlePassPathAdvance, input.IdBattlePass));

    /// <summary>
    /// Gives a refused advance its own exception type, so that callers can catch it apart from
    /// other failures.
    /// </summary>
    protected override RestResponseException Refusal(IRESTClientResponse response) => new BattlePassUnableToAdvancePathException(response);
}
