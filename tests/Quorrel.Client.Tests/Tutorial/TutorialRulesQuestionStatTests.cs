/*
 * Checks that the stored answer to the rules question reads as null until it is set, and
 * afterwards as the last value given. The test pushes a container whose stats service is an
 * in-memory recorder, runs the static calls of TutorialRulesQuestionStat against it, and then
 * compares the changes that the recorder logged.
 */
using Quorrel.Rewards;
using Quorrel.Tutorial;

namespace Quorrel.Client.Tests.Tutorial;

public sealed class TutorialRulesQuestionStatTests
{
    [GameFact]
    public void The_rules_answer_is_unknown_until_given_and_then_reads_back()
    {
        var container = DependencyContainer.Create<RootDependencyContainer>(new BucketBuilder().Add<IPlayerStatsService, RecordedStats>().Create());
        // The static calls look their service up in the active container, so the push must come
        // first; the finally block takes it off again even when an assertion throws.
        ActiveContainer.Push(container);
        try
        {
            var stats = (RecordedStats)ActiveContainer.Get<IPlayerStatsService>();
            Assert.Null(TutorialRulesQuestionStat.GetKnowsRules().Result);

            Assert.Equal(FrameTaskStatus.Succeeded, TutorialRulesQuestionStat.SetKnowsRules(false).Status);
            Assert.False(TutorialRulesQuestionStat.GetKnowsRules().Result);
            Assert.Equal(FrameTaskStatus.Succeeded, TutorialRulesQuestionStat.SetKnowsRules(true).Status);
            Assert.True(TutorialRulesQuestionStat.GetKnowsRules().Result);
            Assert.Equal([("rest_playerknowsrules", 0L), ("rest_playerknowsrules", 1L)], stats.Changes);
        }
        finally
        {
            ActiveContainer.Remove(container);
        }
    }

    private sealed class RecordedStats : IPlayerStatsService
    {
        private readonly Dictionary<string, int> held = [];

        public List<(string, long)> Changes { get; } = [];

        /// <summary>
        /// A name with no held amount comes back marked New, which is how an unanswered question
        /// differs from a stored 0, the answer false.
        /// </summary>
        public FrameTask<PlayerStatDto> GetPlayerStat(string statName) => FrameTask.FromResult(
            held.TryGetValue(statName, out var amount) ? new PlayerStatDto { Amount = amount } : new PlayerStatDto { New = true });

        public FrameTask<PlayerStatDto> ChangePlayerStat(string statName, long amount)
        {
            Changes.Add((statName, amount));
            held[statName] = (int)amount;
            return FrameTask.FromResult(new PlayerStatDto { Amount = (int)amount });
        }
    }
}
