/*
 * Asks for lobby.deleteCurrency at a MatchTable and compares the wallet before and after. A
 * refusal is an ordinary answer with valid set to false and the reason repeated, not an exception,
 * so both the answer and the balance are checked.
 */
using Quorrel.Backend.Economy;
using Quorrel.Backend.Tests.Match;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Economy;

/// <summary>The named prices of the older screens: only a price that the reason's rule lists is taken.</summary>
public sealed class DeductionsTests
{
    /// <summary>
    /// The first row is the listed price; each other row changes one thing of it, the amount, the
    /// currency or the reason, and so shows that all three must match.
    /// </summary>
    [Theory]
    [InlineData("tipsStewardess", 900L, 0, true)]
    [InlineData("tipsStewardess", 1L, 0, false)]
    [InlineData("tipsStewardess", 900L, 1, false)]
    [InlineData("somethingElse", 900L, 0, false)]
    public async Task A_deduction_takes_its_listed_price_or_nothing(string reason, long amount, int currency, bool valid)
    {
        await using var table = await MatchTable.Open();
        var player = await table.AddPlayer();
        var wallet = table.Backend.Get<Wallet>();
        var coins = wallet.Balance(player.Id, Currency.Coins);

        var answer = table.Ask(player, "lobby.deleteCurrency", new WireObject { ["reason"] = reason, ["amount"] = amount, ["currencyType"] = currency });

        Assert.Equal((valid, reason), (answer.GetBool("valid"), answer.GetString("reason")));
        Assert.Equal(valid ? coins - amount : coins, wallet.Balance(player.Id, Currency.Coins));
    }

    [Fact]
    public async Task A_deduction_the_player_cannot_afford_takes_nothing()
    {
        await using var table = await MatchTable.Open();
        var player = await table.AddPlayer();
        var wallet = table.Backend.Get<Wallet>();
        // Leaves exactly 100 coins, so that the listed price of 900 is refused for want of money
        // and for nothing else.
        wallet.Charge(player.Id, "TEST", Money.Coins(wallet.Balance(player.Id, Currency.Coins) - 100));

        var answer = table.Ask(player, "lobby.deleteCurrency", new WireObject { ["reason"] = "tipsStewardess", ["amount"] = 900L, ["currencyType"] = 0 });

        Assert.False(answer.GetBool("valid"));
        Assert.Equal(100, wallet.Balance(player.Id, Currency.Coins));
    }
}
