/*
 * Posts the skip of one milestone, with the pass id filled into the route as its only input.
 */
namespace Quorrel.Missions;

[method: InjectionPoint]
public sealed class BattlePassUnlockPathRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : BattlePassRequest<BattlePassUnlockPathQueryParams, BattlePassUnlockPathResponse>(rest, handler), IBattlePassUnlockPathRequest
{
    public override FrameTask<BattlePassUnlockPathResponse> SendAsync(BattlePassUnlockPathQueryParams input) =>
        PostRequest(WebRoutes.Fill(WebRoutes.Minigames.BattlePassPathUnlock, input.IdBattlePass));

    /// <summary>
    /// Gives a refused skip its own exception type, so it can be told apart from other failed
    /// responses.
    /// </summary>
    protected override RestResponseException Refusal(IRESTClientResponse response) => new BattlePassUnableToAdvancePathException(response);
}
