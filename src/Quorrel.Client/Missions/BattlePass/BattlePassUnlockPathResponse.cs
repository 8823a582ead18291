/*
 * Maps the JSON answer of an unlock: the player's progress after it, the next prices and the
 * positions moved. A key missing from the answer leaves its number at 0 and the progress null.
 */
using Newtonsoft.Json;

namespace Quorrel.Missions;

/// <summary>The answer to a skip of one milestone.</summary>
public sealed class BattlePassUnlockPathResponse
{
    [JsonProperty(WebRoutes.Minigames.BattlePassMoveKeys.UserBattlePass)] public UserBattlePassDto? UserBattlePass { get; set; }

    [JsonProperty(WebRoutes.Minigames.BattlePassMoveKeys.ProgressPriceAmount)] public int ProgressPriceAmount { get; set; }

    [JsonProperty(WebRoutes.Minigames.BattlePassMoveKeys.UnlockPriceAmount)] public int UnlockPriceAmount { get; set; }

    [JsonProperty(WebRoutes.Minigames.BattlePassMoveKeys.PositionsToAdvance)] public int PositionsToAdvance { get; set; }
}
