using Quorrel.Rewards;

namespace Quorrel.Tutorial;

/// <summary>The player's answer to whether they know the rules, kept as a player stat: 1 yes, 0 no.</summary>
public static class TutorialRulesQuestionStat
{
    public const string STAT_NAME = "rest_playerknowsrules";

    private static ServiceBridge<IPlayerStatsService> Stats => ActiveContainer.Resolve<IPlayerStatsService>();

    public static async FrameTask SetKnowsRules(bool knows) => await Stats.Service.ChangePlayerStat(STAT_NAME, knows ? 1 : 0);

    /// <summary>Null while the player has never answered.</summary>
    public static async FrameTask<bool?> GetKnowsRules()
    {
        var stat = await Stats.Service.GetPlayerStat(STAT_NAME);
        return stat.New ? null : stat.Amount != 0;
    }
}
