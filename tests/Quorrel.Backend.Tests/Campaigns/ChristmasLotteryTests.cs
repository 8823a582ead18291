using Quorrel.Backend.Campaigns;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Tests.Match;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Campaigns;

/// <summary>The Christmas lottery of the older screens: on only in its season, each ticket bought with a price that was taken.</summary>
public sealed class ChristmasLotteryTests
{
    private const string Lottery = "campaign.christmasLottery";

    [Fact]
    public async Task In_its_season_each_price_taken_buys_the_one_ticket_the_player_chose_and_out_of_it_the_lottery_is_not_on()
    {
        await using var table = await MatchTable.Open();
        var player = await table.AddPlayer();
        var wallet = table.Backend.Get<Wallet>();
        var lottery = table.Backend.Get<ChristmasLottery>();
        wallet.Grant(player.Id, "TEST", Money.Coins(30000));
        WireObject Ask(string command, WireObject parameters) => table.Ask(player, command, parameters);
        WireObject Price(long amount) => Ask("lobby.deleteCurrency", new WireObject { ["reason"] = Lottery, ["amount"] = amount, ["currencyType"] = 0 });
        WireObject Ticket(int chosen) => Ask("lobby.action", new WireObject { ["d"] = Lottery, ["u"] = chosen + 1 });

        // March: the popup hears no requirement and will not show, and a report buys nothing.
        Assert.False(Ask("lobby.haveRewardAction", new WireObject { ["d"] = Lottery, ["u"] = 0 }).ContainsKey("required"));
        Assert.False(Ticket(41).GetBool("valid"));

        table.Backend.Time.SetUtcNow(new DateTimeOffset(2030, 12, 24, 18, 0, 0, TimeSpan.Zero));
        Assert.Equal(100001, Ask("lobby.haveRewardAction", new WireObject { ["d"] = Lottery, ["u"] = 0 }).GetInt("required"));
        var coins = wallet.Balance(player.Id, Currency.Coins);

        // No ticket before its price, and only the price of the client's settings is taken.
        Assert.False(Ticket(41).GetBool("valid"));
        Assert.False(Price(100).GetBool("valid"));
        Assert.True(Price(20000).GetBool("valid"));
        Assert.Equal(coins - 20000, wallet.Balance(player.Id, Currency.Coins));

        Assert.True(Ticket(41).GetBool("valid"));
        Assert.False(Ticket(7).GetBool("valid"));
        Assert.True(Price(20000).GetBool("valid"));
        Assert.False(Ticket(ChristmasLottery.LastTicket + 1).GetBool("valid"));
        Assert.True(Ticket(0).GetBool("valid"));
        Assert.Equal([41, 0], lottery.Tickets(player.Id));

        // After Twelfth Night a price still unspent buys no ticket.
        wallet.Grant(player.Id, "TEST", Money.Coins(20000));
        Assert.True(Price(20000).GetBool("valid"));
        table.Backend.Time.SetUtcNow(new DateTimeOffset(2031, 1, 7, 0, 0, 0, TimeSpan.Zero));
        Assert.False(Ticket(5).GetBool("valid"));
        Assert.Equal([41, 0], lottery.Tickets(player.Id));
    }
}
