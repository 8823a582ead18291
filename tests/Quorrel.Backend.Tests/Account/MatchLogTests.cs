using Quorrel.Backend.Economy;
using Quorrel.Backend.Match;

namespace Quorrel.Backend.Tests.Account;

/// <summary>The older screens' match log: each settled match with everyone's stake and win, the latest first, a page at a time.</summary>
public sealed class MatchLogTests
{
    [Fact]
    public async Task A_settled_match_is_in_both_players_logs_with_their_stakes_and_wins_latest_first_and_paged()
    {
        await using var backend = await TestBackend.Start();
        var (winner, loser) = (await backend.SignInGuest(), await backend.SignInGuest());
        var bank = backend.Get<IMatchBank>();
        Guid[] matches = [Guid.NewGuid(), Guid.NewGuid()];
        foreach (var match in matches)
        {
            Assert.True(bank.TryHoldStake(winner.Id, match, 100));
            Assert.True(bank.TryHoldStake(loser.Id, match, 100));
            bank.Settle(winner.Id, match, BoardGame.Vevodiziv, [new MatchReward(MatchReward.Coins, 200)]);
            bank.Settle(loser.Id, match, BoardGame.Vevodiziv, []);
            backend.Time.Advance(TimeSpan.FromMinutes(10));
        }

        var log = (await loser.Get("/web/user/game"))["values"]!.AsArray();
        var first = (await winner.Get("/web/user/game?max=1"))["values"]!.AsArray();
        var second = (await winner.Get("/web/user/game?max=1&page=1"))["values"]!.AsArray();

        Assert.Equal(2, log.Count);
        Assert.True((long)log[0]!["endDate"]! > (long)log[1]!["endDate"]!);
        var seats = log[0]!["userGameCoins"]!.AsArray();
        Assert.Equal([(winner.Id, 100L, 200L), (loser.Id, 100L, 0L)],
            seats.Select(seat => ((long)seat!["user"]!["id"]!, (long)seat["coins"]!, (long)seat["wonCoins"]!)));
        Assert.Equal(200, (long)log[0]!["coins"]!);
        Assert.Single(first);
        Assert.Single(second);
        Assert.NotEqual((long)first[0]!["id"]!, (long)second[0]!["id"]!);
    }
}
