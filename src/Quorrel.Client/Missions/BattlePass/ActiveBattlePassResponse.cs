/*
 * Carries the active battle pass, its path and the player's progress, read by Json.NET; a part
 * absent from the answer stays null.
 */
using Newtonsoft.Json;

namespace Quorrel.Missions;

public sealed class ActiveBattlePassResponse
{
    [JsonProperty(WebRoutes.Minigames.ActiveBattlePassKeys.BattlePass)] public BattlePassDto? BattlePass { get; set; }

    [JsonProperty(WebRoutes.Minigames.ActiveBattlePassKeys.UserPath)] public BattlePassPathDto? UserPath { get; set; }

    [JsonProperty(WebRoutes.Minigames.ActiveBattlePassKeys.UserBattlePass)] public UserBattlePassDto? UserBattlePass { get; set; }
}
