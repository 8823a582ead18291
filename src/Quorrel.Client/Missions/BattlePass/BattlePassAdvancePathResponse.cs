/*
 * Filled by Json.NET through the key on each property. A price or a position count absent from the
 * answer stays 0 and so looks like a real 0, while an absent UserBattlePass stays null.
 */
using Newtonsoft.Json;

namespace Quorrel.Missions;

/// <summary>The answer to a request to advance the battle pass path.</summary>
public sealed class BattlePassAdvancePathResponse
{
    [JsonProperty(WebRoutes.Minigames.BattlePassMoveKeys.UserBattlePass)] public UserBattlePassDto? UserBattlePass { get; set; }

    [JsonProperty(WebRoutes.Minigames.BattlePassMoveKeys.ProgressPriceAmount)] public int ProgressPriceAmount { get; set; }

    [JsonProperty(WebRoutes.Minigames.BattlePassMoveKeys.UnlockPriceAmount)] public int UnlockPriceAmount { get; set; }

    [JsonProperty(WebRoutes.Minigames.BattlePassMoveKeys.PositionsToAdvance)] public int PositionsToAdvance { get; set; }
}
