namespace Quorrel.Missions;

/// <summary>Holds the request for the season after this one; nothing asks for it yet.</summary>
[method: InjectionPoint]
public sealed class NextBattlePassProvider(ServiceBridge<INextBattlePassRequest> request)
{
    public INextBattlePassRequest Request => request.Service;
}
