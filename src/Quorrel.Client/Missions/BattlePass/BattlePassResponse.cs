namespace Quorrel.Missions;

// TODO(missions): the battle pass answers' fields (season, path, progress and prices), once the battle pass requests exist.
/// <summary>The answer to a request for the current battle pass.</summary>
public sealed class CurrentActiveBattlePassResponse;

// TODO(missions): the battle pass answers' fields (progress, prices and positions advanced), once the battle pass requests exist.
/// <summary>The answer to a request to advance the battle pass path.</summary>
public sealed class BattlePassAdvancePathResponse;

/// <summary>What a battle pass call gave: its answer, or the reason it has none.</summary>
public readonly record struct BattlePassResponse<T>(T? AdvancePathResponse, BattlePassResponseError? ResponseError)
{
    public bool HasError() => ResponseError is not null;
}

// TODO(missions): the error's type (no current pass, no next pass, other), once the battle pass service reports it.
/// <summary>Why a battle pass call has no answer. For diagnostics: callers decide by whether there is one.</summary>
public sealed record BattlePassResponseError(string ErrorMessage);
