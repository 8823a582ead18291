/*
 * Sends daily gifts over the route and through DailyGiftsFeature, and follows the friend's coins
 * and the two lists the route returns. There are two limits to tell apart: one gift a day from a
 * sender to a friend, and a number of gifts a day that pay the receiver. The steps build on one
 * another within a single day of the backend's clock, until the clock is moved on.
 */
using Quorrel.Backend.Economy;
using Quorrel.Backend.Friends;

namespace Quorrel.Backend.Tests.Friends;

/// <summary>The daily gifts between friends: one a day to each, paid to the friend up to the day's limit of collecting.</summary>
public sealed class DailyGiftsTests
{
    private const string Route = "/web/game/gift/Quorrel/local/dailyGifts";

    [Fact]
    public async Task A_friend_is_gifted_once_a_day_a_stranger_never_and_the_collecting_stops_at_the_days_limit()
    {
        await using var backend = await TestBackend.Start();
        var ana = await backend.SignInGuest();
        var bea = await backend.SignInGuest();
        var stranger = await backend.SignInGuest();
        var samples = backend.Get<FriendSamples>();
        samples.Befriend(ana.Id, bea.Id);
        var wallet = backend.Get<Wallet>();
        var before = wallet.Balance(bea.Id, Currency.Coins);

        // Names bea twice and a stranger once: the repeat and the stranger are passed over, and
        // the request as a whole still succeeds.
        await ana.Post($"{Route}?idFriends={bea.Id}&idFriends={stranger.Id}&idFriends={bea.Id}");
        await ana.Post($"{Route}?idFriends={bea.Id}");

        Assert.Equal(before + DailyGiftsFeature.GiftCoins, wallet.Balance(bea.Id, Currency.Coins));
        Assert.Equal(Wallet.StartingBalances.Single(money => money.Currency == Currency.Coins).Amount, wallet.Balance(stranger.Id, Currency.Coins));
        var sent = await ana.Get(Route);
        Assert.Equal([bea.Id], sent["sentToUsers"]!.AsArray().Select(id => (long)id!));
        Assert.Equal(DailyGiftsFeature.MaxSent, (int)sent["maxDailyGiftsSent"]!);
        Assert.Equal([ana.Id], (await bea.Get(Route))["receivedFromUsers"]!.AsArray().Select(id => (long)id!));

        // Past the day's collecting a gift still counts as sent, and pays nothing; the next day ana may send again.
        for (var i = 1; i < DailyGiftsFeature.MaxCollected; i++)
        {
            // Counting from 1 leaves room for ana's gift, so the loop brings bea exactly to
            // MaxCollected. Each gift needs a new sender, as one sender pays her once a day.
            var friend = samples.NewPlayer($"Friend{i}");
            samples.Befriend(friend, bea.Id);
            backend.Get<DailyGiftsFeature>().Send(friend, [bea.Id]);
        }

        var full = wallet.Balance(bea.Id, Currency.Coins);
        Assert.Equal(before + DailyGiftsFeature.MaxCollected * DailyGiftsFeature.GiftCoins, full);
        var late = samples.NewPlayer("Late");
        samples.Befriend(late, bea.Id);
        backend.Get<DailyGiftsFeature>().Send(late, [bea.Id]);
        Assert.Equal(full, wallet.Balance(bea.Id, Currency.Coins));
        // The paid gifts and the late one: the list of senders goes on growing when the coins have
        // stopped.
        Assert.Equal(DailyGiftsFeature.MaxCollected + 1, (await bea.Get(Route))["receivedFromUsers"]!.AsArray().Count);

        // A new day resets both limits at once: ana may send again and bea collects again. The
        // list of sent gifts starts anew too, so it holds one entry and not two.
        backend.Time.Advance(TimeSpan.FromDays(1));
        await ana.Post($"{Route}?idFriends={bea.Id}");
        Assert.Equal(full + DailyGiftsFeature.GiftCoins, wallet.Balance(bea.Id, Currency.Coins));
        Assert.Single((await ana.Get(Route))["sentToUsers"]!.AsArray());
    }
}
