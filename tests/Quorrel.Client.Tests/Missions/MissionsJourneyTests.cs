/*
 * Takes one daily mission through its life against the game's own backend: it is requested,
 * brought to completion by atom signals, collected, and refused when collected again. Progress is
 * read on the client, from MissionsManager and the daily mission services, while the payout is
 * read from the backend's wallet. The stages build on one another, so the single test keeps their
 * order.
 */
using System.Collections;
using Quorrel.Backend.Economy;
using Quorrel.Client.Tests.Net;
using Quorrel.Missions;

namespace Quorrel.Client.Tests.Missions;

public sealed class MissionsJourneyTests
{
    [GameFact]
    public void Atoms_complete_a_served_daily_mission_and_its_reward_is_collected_once()
    {
        using var online = OnlineGame.LoggedIn();
        var game = online.Game;
        var accountId = online.Data.GetCachedIdUser();
        bool? received = null;
        // The answer stays null until the callback runs, so the wait below ends on a refusal as
        // well as on a success.
        MissionsManager.RequestMissions(DecisionPointType.DAILY, [], ok => received = ok);
        game.RunUntil(() => received is not null);

        // One quest to complete means that a single pass through the evaluators reaches the goal,
        // and a benefit is needed for the wallet to change on collection.
        var mission = MissionsManager.GetMissionsListForDecisionPoint(DecisionPointType.DAILY)
            .Select(slot => slot.UserMission).OfType<UserMission>()
            .First(candidate => candidate.Mission!.AmountOfQuestToComplete == 1 && candidate.Mission.Benefits!.Count > 0);
        var evaluator = mission.Mission!.ParallelQuests![0].Root.Transitions![0].Evaluators;
        var atom = evaluator[0].Atoms![0].Uid!;
        var signals = ActiveContainer.Get<ISignalBus>();
        var wallet = game.Backend.Get<Wallet>();
        var before = (Coins: wallet.Balance(accountId, Currency.Coins), Credits: wallet.Balance(accountId, Currency.Credits),
            Energy: wallet.Balance(accountId, Currency.Generic1));

        // The turns have to be on record before the atoms are raised, because the backend counts
        // no more atoms than turns played.
        ServerAtoms.PlayTurnsFor(game, accountId, mission);
        // Stops one atom short of the goal: with three evaluators two are published here, the
        // mission must still be active, and the third one completes it.
        foreach (var _ in evaluator.Skip(1))
        {
            signals.Publish(new TriggerAtomSignal { Atom = atom });
            game.Run(0.05);
        }

        Assert.Equal(MissionStatus.Active, mission.Status);
        signals.Publish(new TriggerAtomSignal { Atom = atom });
        game.RunUntil(() => mission.Status == MissionStatus.Completed);
        Assert.True(MissionsManager.HasAnyMissionCompleted(DecisionPointType.DAILY));
        var daily = ActiveContainer.Get<IDailyMissionsService>();
        Assert.Same(mission, daily.GetMissions(DailyMissionOrder.CompletedFirst)[0]);
        Assert.Equal([mission], daily.GetCompletedMissions());
        Assert.Equal("True", ActiveContainer.Get<IAtomMetaRepositoryService>().GetMetas()["IsAnyMissionCompleted"]);
        var progress = ActiveContainer.Get<IDailyMissionsCacheProgress>().ConsumeProgression();
        Assert.Contains(progress, entry => entry.HasProgressed && entry.NumEventsAfter == evaluator.Count);
        // Reading the progress uses it up, so a second read finds nothing.
        Assert.Empty(ActiveContainer.Get<IDailyMissionsCacheProgress>().ConsumeProgression());

        var collected = 0;
        var refusals = new List<string?>();
        signals.Publish(new CollectDailyMissionSignal { userMission = mission, OnSuccess = _ => collected++, OnError = refusals.Add });
        game.RunUntil(() => collected == 1);
        var after = (Coins: wallet.Balance(accountId, Currency.Coins), Credits: wallet.Balance(accountId, Currency.Credits),
            Energy: wallet.Balance(accountId, Currency.Generic1));
        // The second attempt goes to the manager directly, not through the signal, and must reach
        // the error callback while the count of collections stays at one.
        MissionsManager.CollectMissionRewards(mission, _ => collected++, refusals.Add);
        game.RunUntil(() => refusals.Count == 1);
        game.ExpectError("Error collecting mission rewards: That reward has been collected already.");

        Assert.NotEqual(before, after);
        Assert.Equal(after, (wallet.Balance(accountId, Currency.Coins), wallet.Balance(accountId, Currency.Credits), wallet.Balance(accountId, Currency.Generic1)));
        Assert.Equal(1, collected);
        Assert.DoesNotContain(mission, UserMissionsSettings.GetListUserMissions(DecisionPointType.DAILY));
    }
}
