/*
 * Checks what /web/user/game answers about matches that are over, reading its JSON as a client
 * would. One test writes its matches straight through IMatchBank, so the stakes, rewards and times
 * are known beforehand; the other plays a seeded table to its end and reads the entry which that
 * play left. Each test starts a backend of its own, so the log it reads holds no other test's
 * matches.
 */
using Quorrel.Backend.Economy;
using Quorrel.Backend.Match;
using Quorrel.Backend.Tests.Match;

namespace Quorrel.Backend.Tests.Account;

/// <summary>The older screens' match log: each settled match with everyone's stake and win, the latest first, a page at a time.</summary>
public sealed class MatchLogTests
{
    [Fact]
    public async Task A_settled_match_is_in_both_players_logs_with_their_stakes_wins_and_way_of_play_latest_first_and_paged()
    {
        await using var backend = await TestBackend.Start();
        var (winner, loser) = (await backend.SignInGuest(), await backend.SignInGuest());
        var bank = backend.Get<IMatchBank>();
        MatchTerms[] played =
        [
            new(BoardGame.Vevodiziv, RoomFormat.Two, 100),
            new(BoardGame.Ludo, RoomFormat.Pairs, 100) { Turbo = true, Rounds = 3 },
        ];
        foreach (var terms in played)
        {
            var match = Guid.NewGuid();
            // Both stakes are held under the match's id before either player is settled. The loser
            // is settled too, with no reward, and that is what his seat's wonCoins of 0 comes
            // from.
            Assert.True(bank.TryHoldStake(winner.Id, match, 100));
            Assert.True(bank.TryHoldStake(loser.Id, match, 100));
            bank.Settle(winner.Id, match, terms, [new MatchReward(MatchReward.Coins, 200)]);
            bank.Settle(loser.Id, match, terms, []);
            // Sets the two end dates apart, which the strict comparison of endDate below needs.
            backend.Time.Advance(TimeSpan.FromMinutes(10));
        }

        var log = (await loser.Get("/web/user/game"))["values"]!.AsArray();
        var first = (await winner.Get("/web/user/game?max=1"))["values"]!.AsArray();
        // Pages count from zero: with one match to a page, page=1 is already the second page and
        // must hold the other match.
        var second = (await winner.Get("/web/user/game?max=1&page=1"))["values"]!.AsArray();

        Assert.Equal(2, log.Count);
        Assert.True((long)log[0]!["endDate"]! > (long)log[1]!["endDate"]!);
        var seats = log[0]!["userGameCoins"]!.AsArray();
        Assert.Equal([(winner.Id, 100L, 200L), (loser.Id, 100L, 0L)],
            seats.Select(seat => ((long)seat!["user"]!["id"]!, (long)seat["coins"]!, (long)seat["wonCoins"]!)));
        // The match's own coins are the whole pot, 100 + 100, not one player's stake.
        Assert.Equal(200, (long)log[0]!["coins"]!);

        // Each match says how it was played, and of which game, as the older screens' match menu shows it.
        Assert.Equal([(true, true, 3), (false, false, 1)], log.Select(match => match!["gameConfig"]!).Select(config =>
            ((bool)config["pairs"]!, (bool)config["fast"]!, (int)config["ro"]!)));
        Assert.All(log, match => Assert.Equal(1, (int)match!["videoGame"]!["id"]!));
        Assert.Single(first);
        Assert.Single(second);
        Assert.NotEqual((long)first[0]!["id"]!, (long)second[0]!["id"]!);
    }

    /// <summary>A table of four that bots filled: the log has each of its seats, the bots named, and the pot that the winner took.</summary>
    [Fact]
    public async Task A_match_against_bots_is_logged_with_every_seat_of_its_table()
    {
        await using var table = await MatchTable.Open(new MatchScript { Seed = 5 });
        var player = await table.Seat("four", BoardGame.Ludo);
        table.RunUntil(() => player.Winners is not null);

        var match = (await player.Guest.Get("/web/user/game"))["values"]!.AsArray().Single()!;
        var seats = match["userGameCoins"]!.AsArray().Select(seat => (
            Id: (long)seat!["user"]!["id"]!, Name: (string)seat["user"]!["nickname"]!, Stake: (long)seat["coins"]!, Won: (long)seat["wonCoins"]!)).ToList();

        Assert.Equal(4, seats.Count);
        Assert.Single(seats, seat => seat.Id == player.Id);
        Assert.Equal(3, seats.Count(seat => BotRoster.Find(seat.Id) is { } bot && bot.Nickname == seat.Name));
        Assert.All(seats, seat => Assert.Equal(500, seat.Stake));
        // Four stakes of 500 make 2000, and a single seat takes it all. The seat is found by its
        // win, as a bot may be the winner.
        Assert.Equal([2000L], seats.Where(seat => seat.Won > 0).Select(seat => seat.Won));
        Assert.Equal(2000, (long)match["coins"]!);
    }
}
