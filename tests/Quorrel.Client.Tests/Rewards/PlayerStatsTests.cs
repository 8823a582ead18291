/*
 * Reads and changes player stats through IPlayerStatsService against the backend of a logged-in
 * game, including the tutorial's rules answer, which is stored as a stat of its own.
 */
using Quorrel.Client.Tests.Net;
using Quorrel.Rewards;
using Quorrel.Tutorial;

namespace Quorrel.Client.Tests.Rewards;

public sealed class PlayerStatsTests
{
    [GameFact]
    public void A_stat_reads_as_new_until_it_is_changed_and_the_rules_answer_goes_through_the_backend()
    {
        using var online = OnlineGame.LoggedIn();
        var stats = ActiveContainer.Get<IPlayerStatsService>();

        var first = online.Game.Await(stats.GetPlayerStat(TutorialRulesQuestionStat.STAT_NAME));
        Assert.Equal((true, 0, online.Data.GetCachedIdUser()), (first.New, first.Amount, first.IdUser));
        Assert.Equal((TutorialRulesQuestionStat.STAT_NAME, ProjectSettings.GetGameId()), (first.Description, first.IdVideoGame));
        // Null means the question has not been answered, which callers must keep apart from the
        // false stored next.
        Assert.Null(online.Game.Await(TutorialRulesQuestionStat.GetKnowsRules()));

        online.Game.Await(TutorialRulesQuestionStat.SetKnowsRules(false));
        Assert.False(online.Game.Await(TutorialRulesQuestionStat.GetKnowsRules()));
        var changed = online.Game.Await(stats.ChangePlayerStat("games_watched", 3));
        // The stat did not exist before, so the answer to its first change is still marked new
        // while already holding the 3.
        Assert.Equal((true, 3), (changed.New, changed.Amount));
        Assert.Equal(3, online.Game.Await(stats.GetPlayerStat("games_watched")).Amount);
    }
}
