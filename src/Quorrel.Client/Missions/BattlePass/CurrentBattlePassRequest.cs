/*
 * Posts to the fixed route of the current battle pass; the input is ignored, since the route has
 * no values to fill.
 */
namespace Quorrel.Missions;

[method: InjectionPoint]
public sealed class CurrentBattlePassRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : BattlePassRequest<VoidQueryParam, CurrentActiveBattlePassResponse>(rest, handler), ICurrentBattlePassRequest
{
    public override FrameTask<CurrentActiveBattlePassResponse> SendAsync(VoidQueryParam input) => PostRequest(WebRoutes.Minigames.BattlePassCurrent);
}
