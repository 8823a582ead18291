namespace Quorrel.Missions;

/// <summary>What a battle pass call gave: its answer, or the reason it has none.</summary>
public readonly record struct BattlePassResponse<T>(T? AdvancePathResponse, BattlePassResponseError? ResponseError)
{
    public bool HasError() => ResponseError is not null;
}
