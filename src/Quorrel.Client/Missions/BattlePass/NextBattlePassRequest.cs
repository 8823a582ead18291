/*
 * Posts to the fixed route of the next season and ignores its input, as the route has no values to
 * fill.
 */
namespace Quorrel.Missions;

[method: InjectionPoint]
public sealed class NextBattlePassRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : BattlePassRequest<VoidQueryParam, BattlePassDto>(rest, handler), INextBattlePassRequest
{
    public override FrameTask<BattlePassDto> SendAsync(VoidQueryParam input) => PostRequest(WebRoutes.Minigames.BattlePassNext);
}
