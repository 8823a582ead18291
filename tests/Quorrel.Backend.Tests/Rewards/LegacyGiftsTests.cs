/*
 * Checks that a gift listed by store.gifts can be answered once through store.actionGift, and by
 * its owner alone. The gift is planted directly with Gifts.Give, answered over the game server,
 * and judged by the change in the Wallet balance: 250 coins if accepted, none if turned down.
 */
using Quorrel.Backend.Economy;
using Quorrel.Backend.Rewards;
using Quorrel.Backend.Tests.Match;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Rewards;

/// <summary>The gifts as the older screens list and answer them over the game server.</summary>
public sealed class LegacyGiftsTests
{
    [Theory]
    [InlineData(true, 250)]
    [InlineData(false, 0)]
    public async Task Accepting_a_gift_pays_it_once_and_turning_it_down_pays_nothing(bool accept, long paid)
    {
        await using var table = await MatchTable.Open();
        var player = await table.AddPlayer();
        var other = await table.AddPlayer();
        var wallet = table.Backend.Get<Wallet>();
        table.Backend.Get<Gifts>().Give(player.Id, new GiftOffer("give.admin", Gifts.CoinsId, 250));
        var coins = wallet.Balance(player.Id, Currency.Coins);

        var gift = (WireObject)Assert.Single(table.Ask(player, "store.gifts").GetArray("gifts")!)!;
        Assert.Equal(("give.admin", "lobby.coins", 250), (gift.GetString("r"), gift.GetObject("b")!.GetString("de"), gift.GetObject("b")!.GetInt("int")));

        // Tried before the owner answers, so the error cannot come from the gift being used up.
        var stolen = table.Ask(other, "store.actionGift", new WireObject { ["g"] = (int)gift.GetLong("id"), ["a"] = true });
        table.Ask(player, "store.actionGift", new WireObject { ["g"] = (int)gift.GetLong("id"), ["a"] = accept });
        // Accepts whatever the first answer was: a gift turned down must not be open to a change
        // of mind.
        var twice = table.Ask(player, "store.actionGift", new WireObject { ["g"] = (int)gift.GetLong("id"), ["a"] = true });

        Assert.True(stolen.ContainsKey("error") && twice.ContainsKey("error"));
        Assert.Equal(coins + paid, wallet.Balance(player.Id, Currency.Coins));
        Assert.Empty(table.Ask(player, "store.gifts").GetArray("gifts")!);
    }
}
