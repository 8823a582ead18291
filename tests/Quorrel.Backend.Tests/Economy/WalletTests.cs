/*
 * Checks that money changes hands whole or not at all, through Wallet directly and through
 * IMatchBank, which holds stakes and settles matches. Expected balances are worked out from the
 * starting balance, so they follow a change of it. The restart tests keep the database in a folder
 * of their own, since what is under test is what the backend finds there when it starts again.
 */
using Quorrel.Backend.Account;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Hosting;
using Quorrel.Backend.Match;
using Quorrel.Backend.Storage;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Economy;

public sealed class WalletTests
{
    private const string Update = "lobby.userVariables";

    /// <summary>
    /// The terms handed to Settle. The stake itself is taken earlier by TryHoldStake, under the
    /// same match id.
    /// </summary>
    private static readonly MatchTerms Terms = new(BoardGame.Vevodiziv, RoomFormat.Two, 500);

    private static readonly long StartingCoins = Wallet.StartingBalances.Single(money => money.Currency == Currency.Coins).Amount;

    [Fact]
    public async Task A_committed_change_reaches_the_player_and_a_failed_one_leaves_no_trace()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        using var zone = await guest.EnterZone();
        // Takes the update sent on entering the zone out of the way, so that the next one taken
        // belongs to the changes below.
        var first = zone.TakeCommand(Update);

        // The grant succeeds and the charge after it fails, so the transaction has something to
        // undo.
        var refusal = Assert.Throws<ApiException>(() => backend.Get<Database>().Transaction(() =>
        {
            wallet.Grant(guest.Id, "LOST", Money.Coins(7));
            wallet.Charge(guest.Id, "LOST", Money.Credits(1_000_000));
        }));
        wallet.Exchange(guest.Id, "SWAP", [Money.Coins(100)], [Money.Exp(150), new Money(Currency.Generic3, 4)]);

        var update = zone.TakeCommand(Update);
        Assert.Equal(402, refusal.Status);
        // Had the failed transaction sent an update, its reason LOST would be read here in place
        // of SWAP; had its grant stayed, the coins would be 7 higher.
        Assert.Equal(("SWAP", StartingCoins - 100), (update.GetString("elt"), update.GetLong("cl")));
        Assert.Equal([150, 2, 25, 150], update.GetLongArray("p")!);
        Assert.Equal(4, update.GetArray("currencyUpdates")!.Cast<WireObject>().Single(entry => entry.GetInt("currencyType") == 11).GetLong("finalAmount"));
        Assert.True(update.GetLong("version") > first.GetLong("version"));
    }

    [Fact]
    public async Task Coins_cannot_be_spent_twice_or_made_from_a_negative_price()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();

        // Eight charges at once, each for the whole balance: a check of the balance apart from the
        // taking would let more than one through.
        var attempts = Enumerable.Range(0, 8).Select(_ => Task.Run(() => wallet.TryCharge(guest.Id, "ALL", Money.Coins(StartingCoins))));

        Assert.Single(await Task.WhenAll(attempts), paid => paid);
        // Taking a negative price would add to the balance, so it is refused even for a player
        // with no coins left.
        Assert.Throws<ApiException>(() => wallet.Charge(guest.Id, "TRICK", Money.Coins(-5)));
        Assert.Equal(0, wallet.Balance(guest.Id, Currency.Coins));
    }

    [Fact]
    public async Task A_match_pays_once_and_a_stake_left_open_by_a_restart_comes_back()
    {
        var folder = Directory.CreateTempSubdirectory("quorrel-backend-");
        await using (var backend = await TestBackend.Start(new BackendOptions { DataFolder = folder.FullName }))
        {
            var guest = await backend.SignInGuest();
            var bank = backend.Get<IMatchBank>();
            var finished = Guid.NewGuid();
            Assert.False(bank.TryHoldStake(guest.Id, finished, StartingCoins + 1));
            Assert.True(bank.TryHoldStake(guest.Id, finished, 500));
            bank.Settle(guest.Id, finished, Terms, [new MatchReward(MatchReward.Coins, 1000, Bonus: 50)]);
            // The same match settled again pays nothing, as its id is already settled.
            bank.Settle(guest.Id, finished, Terms, [new MatchReward(MatchReward.Coins, 1000)]);
            Assert.True(bank.TryHoldStake(guest.Id, Guid.NewGuid(), 300));

            await backend.Restart();

            // 500 staked and 1000 + 50 won make 550 more. The second settlement adds nothing, and
            // the 300 held for the unfinished match are back.
            Assert.Equal(StartingCoins + 550, backend.Get<Wallet>().Balance(guest.Id, Currency.Coins));
            Assert.Equal(new GameRecord(1, 1), backend.Get<Accounts>().GamesOf(guest.Id));
        }

        // Deleted after the block has disposed the backend, which works in this folder until then.
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task A_match_cut_short_by_a_restart_gives_back_the_credits_spent_on_its_rerolls_once_and_a_settled_one_keeps_them()
    {
        var folder = Directory.CreateTempSubdirectory("quorrel-backend-");
        await using (var backend = await TestBackend.Start(new BackendOptions { DataFolder = folder.FullName }))
        {
            var guest = await backend.SignInGuest();
            var (bank, wallet) = (backend.Get<IMatchBank>(), backend.Get<Wallet>());
            wallet.Grant(guest.Id, "TEST", Money.Credits(100));
            var credits = wallet.Balance(guest.Id, Currency.Credits);
            var (settled, cut) = (Guid.NewGuid(), Guid.NewGuid());
            Assert.True(bank.TryHoldStake(guest.Id, settled, 100));
            Assert.True(bank.TrySpendCredits(guest.Id, settled, 5));
            bank.Settle(guest.Id, settled, Terms, []);
            Assert.True(bank.TryHoldStake(guest.Id, cut, 200));
            Assert.True(bank.TrySpendCredits(guest.Id, cut, 10));
            Assert.True(bank.TrySpendCredits(guest.Id, cut, 20));
            // 35 credits are gone by now, so the amount he had at first is more than he has left.
            Assert.False(bank.TrySpendCredits(guest.Id, cut, (int)credits));

            // The second restart shows that the refund is made once: repeated, it would add the 30
            // credits of the cut match and its stake of 200 again.
            await backend.Restart();
            await backend.Restart();

            // Of the 35 credits spent, the 30 of the cut match return and the 5 of the settled one
            // stay spent.
            Assert.Equal(credits - 5, backend.Get<Wallet>().Balance(guest.Id, Currency.Credits));
            Assert.Equal(StartingCoins - 100, backend.Get<Wallet>().Balance(guest.Id, Currency.Coins));
        }

        folder.Delete(recursive: true);
    }
}
