/*
 * Checks over the wire how a bet is raised in a private match of two with a stake of 100.
 * StartPrivateMatch seats the players, Raise asks for more, and the other player answers with
 * game.increaseBetResponse. The tests then read the room variable increaseBet for the state of the
 * raise, and the wallets, through Raised and Gain, for the coins moved. The script's seed is fixed
 * at 1.
 */
using Quorrel.Backend.Economy;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Match;

public class RaiseTests
{
    [Fact]
    public async Task A_raise_that_everyone_takes_doubles_what_each_has_at_stake_and_what_the_winner_gets()
    {
        await using var table = await MatchTable.Open(new Quorrel.Backend.Match.MatchScript { Seed = 1 });
        var (owner, guest) = await StartPrivateMatch(table);

        Assert.Null(ErrorOf(Raise(table, owner, 100)));
        // Read from the guest's client, so this also shows that the raise reached the player who
        // must answer.
        var asked = guest.Variable("increaseBet");
        Assert.Equal((owner.Id, true, true), (asked.GetLong("creator"), asked.GetBool("waiting"), asked.GetBool("allowed")));
        // The key is missing until the guest answers, which tells an open question from a refusal.
        Assert.False(asked.GetArray("responses")!.GetObject(0)!.ContainsKey("accepted"));
        // While one raise is waiting, another is turned down.
        Assert.NotNull(ErrorOf(Raise(table, guest, 100)));
        // Asking alone takes no coins, not even from the player who asks.
        Assert.Equal([0, 0], Raised(table, owner, guest));

        Assert.Null(ErrorOf(table.Ask(guest, "game.increaseBetResponse", new WireObject { ["accept"] = true })));
        var taken = owner.Variable("increaseBet");
        Assert.Equal((false, true), (taken.GetBool("waiting"), taken.GetBool("allowed")));
        Assert.Equal(200, owner.Variable("r").GetLong("bel"));
        // Each has now paid 200 in all, so Raised gives -200 + 100 = -100.
        Assert.Equal([-100, -100], Raised(table, owner, guest));
        // The raise is settled, so a second answer to it is an error and cannot charge anyone
        // again.
        Assert.NotNull(ErrorOf(table.Ask(guest, "game.increaseBetResponse", new WireObject { ["accept"] = true })));

        table.RunUntil(() => guest.Winners is not null);
        // Sorted, so it does not matter who wins. The winner paid 200 and ends 200 up, which means
        // a payout of 400.
        Assert.Equal([-200, 200], new[] { table.Gain(owner), table.Gain(guest) }.Order());
    }

    [Fact]
    public async Task A_refused_raise_a_raise_somebody_cannot_cover_and_one_that_names_the_wrong_bet_move_no_coins()
    {
        await using var table = await MatchTable.Open(new Quorrel.Backend.Match.MatchScript { Seed = 1 });
        var (owner, guest) = await StartPrivateMatch(table);

        // With 100 at stake a raise of 250 is an error, while the same request with 100 passes on
        // the next line.
        Assert.NotNull(ErrorOf(Raise(table, owner, 250)));
        Assert.Null(ErrorOf(Raise(table, owner, 100)));
        Assert.Null(ErrorOf(table.Ask(guest, "game.increaseBetResponse", new WireObject { ["accept"] = false })));
        var refused = owner.Variable("increaseBet");
        Assert.Equal((false, false), (refused.GetBool("waiting"), refused.GetBool("allowed")));
        Assert.False(refused.GetArray("responses")!.GetObject(0)!.GetBool("accepted"));

        // The guest takes the next raise but has spent the coins meanwhile: nobody pays, the owner included.
        var wallet = table.Backend.Get<Wallet>();
        // Leaves the guest 50 coins, too few for a raise of 100.
        Assert.True(wallet.TryCharge(guest.Id, "TEST", Money.Coins(wallet.Balance(guest.Id, Currency.Coins) - 50)));
        Assert.Null(ErrorOf(Raise(table, owner, 100)));
        // The answer itself is no error. The raise fails afterwards, which shows in "allowed" and
        // in the unchanged 100.
        Assert.Null(ErrorOf(table.Ask(guest, "game.increaseBetResponse", new WireObject { ["accept"] = true })));
        Assert.False(owner.Variable("increaseBet").GetBool("allowed"));
        Assert.Equal(100, owner.Variable("r").GetLong("bel"));
        // Only the owner's figure is compared, since the guest's also holds the charge made above.
        Assert.Equal(0, Raised(table, owner, guest)[0]);

        // Nor may a player raise what they could not pay themselves.
        Assert.NotNull(ErrorOf(Raise(table, guest, 100)));
    }

    [Fact]
    public async Task A_raise_still_unanswered_when_the_match_ends_is_called_off_for_everyone_asked()
    {
        await using var table = await MatchTable.Open(new Quorrel.Backend.Match.MatchScript { Seed = 1 });
        var (owner, guest) = await StartPrivateMatch(table);

        Assert.Null(ErrorOf(Raise(table, owner, 100)));
        Assert.True(guest.Variable("increaseBet").GetBool("waiting"));
        // Nobody answers the raise, and the players go on moving until the winners are announced.
        table.RunUntil(() => guest.Winners is not null);

        var dropped = guest.Variable("increaseBet");
        Assert.Equal((false, false), (dropped.GetBool("waiting"), dropped.GetBool("allowed")));
        // Only the first stake of 100 changes hands, so the open raise cost nothing.
        Assert.Equal([-100, 100], new[] { table.Gain(owner), table.Gain(guest) }.Order());
    }

    /// <summary>
    /// The order matters: the guest needs the code from the owner's answer, and must have joined
    /// before the owner starts the match.
    /// </summary>
    private static async Task<(WirePlayer Owner, WirePlayer Guest)> StartPrivateMatch(MatchTable table)
    {
        var (owner, guest) = (await table.AddPlayer(), await table.AddPlayer());
        var code = table.Ask(owner, "room.createPrivateMatch", new WireObject { ["modifiers"] = Array.Empty<string>() })
            .GetObject("privateMatch")!.GetString("id")!;
        Assert.Null(ErrorOf(table.Ask(guest, "room.match", new WireObject { ["kvMatch"] = code })));
        Assert.Null(ErrorOf(table.Ask(owner, "game.startPrivateMatch")));
        // Returns once the match has left its opening state.
        table.RunUntil(() => owner.Status["state"] as string != "NEW_GAME");
        return (owner, guest);
    }

    private static WireObject Raise(MatchTable table, WirePlayer player, long coins) =>
        table.Ask(player, "game.increaseBet", new WireObject { ["coins"] = coins });

    // What the raises took from each, beyond the stake of 100 that sitting down took.
    private static long[] Raised(MatchTable table, WirePlayer owner, WirePlayer guest) =>
        [table.Gain(owner) + 100, table.Gain(guest) + 100];

    /// <summary>
    /// Folds any error into 0 and its absence into null, so Assert.Null means accepted. Which error
    /// it was is not compared.
    /// </summary>
    private static int? ErrorOf(WireObject answer) => answer.ContainsKey("error") ? 0 : null;
}
