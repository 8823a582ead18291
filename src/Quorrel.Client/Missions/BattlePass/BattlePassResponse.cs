using Korvane.SDK.Services.RestCommon.Model.Benefits;

namespace Quorrel.Missions;

public sealed class ActiveBattlePassResponse
{
    public BattlePassDto? BattlePass { get; set; }

    public BattlePassPathDto? UserPath { get; set; }

    public UserBattlePassDto? UserBattlePass { get; set; }
}

/// <summary>The answer to a request for the current battle pass, with what the next advance and the next skip cost.</summary>
public sealed class CurrentActiveBattlePassResponse
{
    public ActiveBattlePassResponse? ActiveBattlePass { get; set; }

    public int ProgressPriceAmount { get; set; }

    public int UnlockPriceAmount { get; set; }
}

/// <summary>The answer to a request to advance the battle pass path.</summary>
public sealed class BattlePassAdvancePathResponse
{
    public UserBattlePassDto? UserBattlePass { get; set; }

    public int ProgressPriceAmount { get; set; }

    public int UnlockPriceAmount { get; set; }

    public int PositionsToAdvance { get; set; }
}

/// <summary>The answer to a skip of one milestone.</summary>
public sealed class BattlePassUnlockPathResponse
{
    public UserBattlePassDto? UserBattlePass { get; set; }

    public int ProgressPriceAmount { get; set; }

    public int UnlockPriceAmount { get; set; }

    public int PositionsToAdvance { get; set; }
}

public sealed class BattlePassCollectMilestoneResponse
{
    public UserBattlePassDto? UserBattlePass { get; set; }

    public int MilestonePos { get; set; }

    public bool Premium { get; set; }

    /// <summary>The rewards that were granted, to show.</summary>
    public List<Benefit>? Benefits { get; set; }
}

public sealed class NextBattlePassResponse
{
    public BattlePassDto? NextBattlePass { get; set; }
}

public readonly record struct BattlePassAdvancePathQueryParams(int IdBattlePass);

public readonly record struct BattlePassUnlockPathQueryParams(int IdBattlePass);

public readonly record struct BattlePassCollectMilestoneQueryParams(int IdBattlePass, int MilestonePos, bool Premium);

/// <summary>What a battle pass call gave: its answer, or the reason it has none.</summary>
public readonly record struct BattlePassResponse<T>(T? AdvancePathResponse, BattlePassResponseError? ResponseError)
{
    public bool HasError() => ResponseError is not null;
}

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

/// <summary>The backend refused to move the path: not enough of the currency, or the path is at its end.</summary>
public sealed class BattlePassUnableToAdvancePathException(IRESTClientResponse response) : RestResponseException(response);

public sealed class BattlePassMilestoneAlreadyCollectedException(IRESTClientResponse response) : RestResponseException(response);
