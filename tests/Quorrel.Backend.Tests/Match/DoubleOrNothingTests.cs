/*
 * Checks the wheel on which the winner of a match may stake the prize again and again. Most tests
 * skip the match and report its result straight to the feature through its settlement listener,
 * then talk to it with the two doubleOrNothing requests: status tells the stake on offer, with 0
 * for none, and execute plays or declines it. A play must carry the number of the current attempt,
 * counted from 1 after each won match. Coins are compared through the table's Gain, read after the
 * win is reported.
 */
using Quorrel.Backend.Economy;
using Quorrel.Backend.Match;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Match;

public class DoubleOrNothingTests
{
    private const long Prize = 500;

    [Fact]
    public async Task Each_win_pays_the_prize_again_and_doubles_the_stake_until_a_loss_takes_the_whole_prize_back()
    {
        await using var table = await MatchTable.Open();
        var player = await table.AddPlayer();
        WinMatch(table, player);
        Assert.Equal(Prize, table.Ask(player, "doubleOrNothing.status").GetLong("nextWinl"));

        // After a win at 500 the gain is up by 500 and the stake is 1000; a loss then takes 1000,
        // which leaves the player 500 below the start, the whole prize. More wins end the same
        // way: 500 and 1000 won, 2000 lost.
        var stake = Prize;
        var gain = table.Gain(player);
        var attempt = 1;
        WireObject answer;
        // The attempt is raised after it is sent, so once the loop ends it already holds the
        // number that would come next.
        while ((answer = Play(table, player, attempt++)).GetBool("result"))
        {
            Assert.Equal(gain + stake, table.Gain(player));
            gain += stake;
            stake *= 2;
            Assert.Equal(stake, answer.GetLong("winl"));
            Assert.Equal(stake, answer.GetLong("nextWinl"));
            // Bounds the loop: a wheel that only ever paid would fail here after 39 wins and not
            // run on without end.
            Assert.True(attempt < 40, "The wheel never took the prize back.");
        }

        Assert.Equal(gain - stake, table.Gain(player));
        Assert.Equal(0, answer.GetLong("nextWinl"));
        Assert.Equal(0, table.Ask(player, "doubleOrNothing.status").GetLong("nextWinl"));
        // The number is the right one in sequence, so the refusal comes from the offer having
        // ended with the loss.
        Assert.True(Play(table, player, attempt).ContainsKey("error"));
        Assert.Equal(gain - stake, table.Gain(player));
    }

    [Fact]
    public async Task A_won_match_offers_its_coins_and_the_next_match_replaces_the_offer()
    {
        // Three pawns stand at 70 and the last at 69, so the first die, a 1, brings it in and wins
        // the match.
        var pawns = new Dictionary<int, int[]> { [0] = [69, 70, 70, 70] };
        await using var table = await MatchTable.Open(new MatchScript { Pawns = pawns, Dice = [1, 2] });
        var player = await table.Seat();
        table.RunUntil(() => player.Winners is not null);
        var result = player.Winners!.GetArray("matchResult")!.OfType<WireObject>().Single(each => each.GetLong("idUser") == player.Id);
        Assert.True(result.GetBool("isWinner"));

        Assert.Equal(result.GetLong("coins"), table.Ask(player, "doubleOrNothing.status").GetLong("nextWinl"));

        // A lost match with no rewards is reported, which must wipe out the offer left by the won
        // one.
        Listener(table).OnMatchSettled(player.Id, false, []);
        Assert.Equal(0, table.Ask(player, "doubleOrNothing.status").GetLong("nextWinl"));
    }

    [Fact]
    public async Task The_offer_ends_when_the_player_sits_down_at_another_match_whose_tables_between_rounds_ask_for_it_again()
    {
        await using var table = await MatchTable.Open();
        var player = await table.AddPlayer();
        WinMatch(table, player);

        table.Ask(player, "room.play", new WireObject { ["QUORREL_ROOM_TOKEN"] = "two-vevodiziv-500", ["mode"] = "quorrel" });
        // Waits until the new match is past its opening state, so the offer is asked for during
        // play.
        table.RunUntil(() => player.Statuses.Any(status => status["state"] as string != "NEW_GAME"));

        Assert.Equal(0, table.Ask(player, "doubleOrNothing.status").GetLong("nextWinl"));
        Assert.True(Play(table, player, 1).ContainsKey("error"));
    }

    [Fact]
    public async Task A_play_is_refused_without_a_won_match_with_a_stale_attempt_or_without_the_coins_of_the_stake()
    {
        await using var table = await MatchTable.Open();
        var player = await table.AddPlayer();
        Assert.Equal(0, table.Ask(player, "doubleOrNothing.status").GetLong("nextWinl"));
        Assert.True(Play(table, player, 1).ContainsKey("error"));

        Listener(table).OnMatchSettled(player.Id, false, []);
        Assert.True(Play(table, player, 1).ContainsKey("error"));

        WinMatch(table, player);
        // The win has just opened attempt 1, so 2 is ahead of it and 0 behind it.
        Assert.True(Play(table, player, 2).ContainsKey("error"));
        Assert.True(Play(table, player, 0).ContainsKey("error"));

        var wallet = table.Backend.Get<Wallet>();
        // Leaves 499 coins, one short of the stake of 500.
        Assert.True(wallet.TryCharge(player.Id, "TEST", Money.Coins(wallet.Balance(player.Id, Currency.Coins) - Prize + 1)));
        var spent = table.Gain(player);
        Assert.True(Play(table, player, 1).ContainsKey("error"));
        Assert.Equal(spent, table.Gain(player));
        // A refusal for want of coins keeps the offer open, unlike a loss or a declined play.
        Assert.Equal(Prize, table.Ask(player, "doubleOrNothing.status").GetLong("nextWinl"));
    }

    [Fact]
    public async Task Declining_ends_the_offer_and_moves_no_coins()
    {
        await using var table = await MatchTable.Open();
        var player = await table.AddPlayer();
        WinMatch(table, player);
        var before = table.Gain(player);

        var answer = table.Ask(player, "doubleOrNothing.execute", new WireObject { ["play"] = false, ["attempts"] = 1 });

        Assert.False(answer.ContainsKey("error"));
        Assert.Equal(before, table.Gain(player));
        Assert.Equal(0, table.Ask(player, "doubleOrNothing.status").GetLong("nextWinl"));
        Assert.True(Play(table, player, 1).ContainsKey("error"));
    }

    /// <summary>
    /// Reports a win without playing one. The coins are split into 400 and a bonus of 100, so an
    /// offer of 500 shows that the bonus counts and that the 30 points do not.
    /// </summary>
    private static void WinMatch(MatchTable table, WirePlayer player) =>
        Listener(table).OnMatchSettled(player.Id, true, [new MatchReward(MatchReward.Coins, Prize - 100, 100), new MatchReward("POINTS", 30)]);

    private static IMatchSettlementListener Listener(MatchTable table) => table.Backend.Get<DoubleOrNothingFeature>();

    private static WireObject Play(MatchTable table, WirePlayer player, int attempt) =>
        table.Ask(player, "doubleOrNothing.execute", new WireObject { ["play"] = true, ["attempts"] = attempt });
}

