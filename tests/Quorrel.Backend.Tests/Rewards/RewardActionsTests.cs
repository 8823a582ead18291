using Quorrel.Backend.Economy;
using Quorrel.Backend.Tests.Match;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Rewards;

/// <summary>The older lobby's paid actions: what one would pay, and paying it at most once a period.</summary>
public sealed class RewardActionsTests
{
    [Fact]
    public async Task A_share_pays_its_coins_once_a_day_and_is_offered_only_while_it_would_pay()
    {
        await using var table = await MatchTable.Open();
        var player = await table.AddPlayer();
        var wallet = table.Backend.Get<Wallet>();
        var coins = wallet.Balance(player.Id, Currency.Coins);

        var offer = table.Ask(player, "lobby.haveRewardAction", new WireObject { ["d"] = "social.share", ["u"] = 1 });
        var benefit = (WireObject)Assert.Single(offer.GetArray("benefits")!)!;
        Assert.Equal(("lobby.coins", 1), (benefit.GetString("de"), offer.GetInt("required")));

        var paid = table.Ask(player, "lobby.action", new WireObject { ["d"] = "social.share", ["u"] = 1 });
        var again = table.Ask(player, "lobby.action", new WireObject { ["d"] = "social.share", ["u"] = 1 });
        Assert.Equal((true, false), (paid.GetBool("valid"), again.GetBool("valid")));
        Assert.Equal(coins + benefit.GetInt("int"), wallet.Balance(player.Id, Currency.Coins));
        Assert.Contains(player.Heard, heard => heard.Command == "lobby.onRewardAction" && heard.Params.GetString("d") == "social.share");
        Assert.False(table.Ask(player, "lobby.haveRewardAction", new WireObject { ["d"] = "social.share", ["u"] = 1 }).ContainsKey("benefits"));

        table.Backend.Time.Advance(TimeSpan.FromDays(1));
        Assert.True(table.Ask(player, "lobby.action", new WireObject { ["d"] = "social.share", ["u"] = 1 }).GetBool("valid"));
    }

    [Theory]
    [InlineData("social.share", 0, null, 0, 0)]
    [InlineData("unknown.action", 5, null, 0, 0)]
    [InlineData("social.dailyGift", 10, 12, 0, 5)]
    [InlineData("social.dailyGift", 10, 99, 0, 0)]
    public async Task An_action_pays_only_what_it_offers_for_enough_actions(string action, int count, int? benefit, long coins, long credits)
    {
        await using var table = await MatchTable.Open();
        var player = await table.AddPlayer();
        var wallet = table.Backend.Get<Wallet>();
        var before = (wallet.Balance(player.Id, Currency.Coins), wallet.Balance(player.Id, Currency.Credits));

        var report = new WireObject { ["d"] = action, ["u"] = count };
        if (benefit is { } id)
        {
            report["idBenefit"] = id;
        }

        table.Ask(player, "lobby.action", report);

        Assert.Equal((before.Item1 + coins, before.Item2 + credits), (wallet.Balance(player.Id, Currency.Coins), wallet.Balance(player.Id, Currency.Credits)));
    }
}
