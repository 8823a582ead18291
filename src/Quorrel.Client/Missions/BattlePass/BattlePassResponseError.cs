namespace Quorrel.Missions;

/// <summary>Why a battle pass call has no answer. For diagnostics: callers decide by whether there is one.</summary>
public sealed record BattlePassResponseError(string ErrorMessage, BattlePassResponseError.ResponseErrorType ErrorType = BattlePassResponseError.ResponseErrorType.Other)
{
    public enum ResponseErrorType
    {
        NoCurrentBattlePassFound = 0,
        NoNextBattlePassFound = 1,
        Other = 2,
    }
}
