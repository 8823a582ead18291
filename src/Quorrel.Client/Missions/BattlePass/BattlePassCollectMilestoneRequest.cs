/*
 * Posts to the milestone route, with the battle pass id and the milestone position filled into it
 * and the chosen side as a separate value.
 */
namespace Quorrel.Missions;

[method: InjectionPoint]
public sealed class BattlePassCollectMilestoneRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : BattlePassRequest<BattlePassCollectMilestoneQueryParams, BattlePassCollectMilestoneResponse>(rest, handler), IBattlePassCollectMilestoneRequest
{
    /// <summary>
    /// The side travels as the text "True" or "False", not as a bool.
    /// </summary>
    public override FrameTask<BattlePassCollectMilestoneResponse> SendAsync(BattlePassCollectMilestoneQueryParams input) =>
        PostRequest(WebRoutes.Fill(WebRoutes.Minigames.BattlePassMilestone, input.IdBattlePass, input.MilestonePos),
            new Dictionary<string, object> { [WebRoutes.Minigames.BattlePassMilestoneQueryKeys.Premium] = input.Premium ? "True" : "False" });

    /// <summary>
    /// Gives a refused collect its own exception type, so that callers can catch it apart from
    /// other failures.
    /// </summary>
    protected override RestResponseException Refusal(IRESTClientResponse response) => new BattlePassMilestoneAlreadyCollectedException(response);
}
