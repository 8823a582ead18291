using Newtonsoft.Json;

namespace Quorrel.Missions;

/// <summary>The answer to a request for the current battle pass, with what the next advance and the next skip cost.</summary>
public sealed class CurrentActiveBattlePassResponse
{
    [JsonProperty(WebRoutes.Minigames.BattlePassCurrentKeys.ActiveBattlePass)] public ActiveBattlePassResponse? ActiveBattlePass { get; set; }

    [JsonProperty(WebRoutes.Minigames.BattlePassCurrentKeys.ProgressPriceAmount)] public int ProgressPriceAmount { get; set; }

    [JsonProperty(WebRoutes.Minigames.BattlePassCurrentKeys.UnlockPriceAmount)] public int UnlockPriceAmount { get; set; }
}
