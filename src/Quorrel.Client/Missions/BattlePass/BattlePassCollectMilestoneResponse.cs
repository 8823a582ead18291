/*
 * Carries the player's progress after a collect, and which position and side it was for. Json.NET
 * fills it; absent objects stay null, an absent position stays 0 and an absent side reads as the
 * free one.
 */
using Newtonsoft.Json;
using Korvane.SDK.Services.RestCommon.Model.Benefits;

namespace Quorrel.Missions;

public sealed class BattlePassCollectMilestoneResponse
{
    [JsonProperty(WebRoutes.Minigames.BattlePassCollectKeys.UserBattlePass)] public UserBattlePassDto? UserBattlePass { get; set; }

    [JsonProperty(WebRoutes.Minigames.BattlePassCollectKeys.MilestonePos)] public int MilestonePos { get; set; }

    [JsonProperty(WebRoutes.Minigames.BattlePassCollectKeys.Premium)] public bool Premium { get; set; }

    /// <summary>The rewards that were granted, to show.</summary>
    [JsonProperty(WebRoutes.Minigames.BattlePassCollectKeys.Benefits)] public List<Benefit>? Benefits { get; set; }
}
