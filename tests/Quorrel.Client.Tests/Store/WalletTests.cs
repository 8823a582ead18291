/*
 * Checks how the wallet service maps each currency to a player variable, by writing distinct
 * amounts into the logged-in player and reading them back through the service.
 */
using Quorrel.Client.Tests.Net;
using Quorrel.Store;

namespace Quorrel.Client.Tests.Store;

public sealed class WalletTests
{
    [GameFact]
    public void The_wallet_reads_coins_credits_lives_and_the_third_custom_currency_and_points_for_every_other_currency()
    {
        using var online = OnlineGame.LoggedIn();
        var player = GameClient.Get()!.Player.UserVariables;
        (player.Coins, player.Credits, player.UserPoints) = (1200, 35, 4400);
        // Generic2 has 70 of its own, yet the wallet answers 4400, the points; Generic3 alone
        // among the custom currencies reads its own 9.
        player.CustomCurrencies[CurrencyType.Generic2] = (70, 0);
        player.CustomCurrencies[CurrencyType.Generic3] = (9, 0);
        var wallet = ActiveContainer.Get<IUserWalletService>();

        Assert.Equal([1200L, 35, 9, 4400, 4400, 4400, 4400, 4400, 4400],
            new[] { CurrencyType.Coins, CurrencyType.Credits, CurrencyType.Generic3, CurrencyType.Generic1, CurrencyType.Generic2, CurrencyType.Generic4, CurrencyType.Generic5, CurrencyType.Exp, CurrencyType.MaxLives }
                .Select(wallet.CurrencyAmount));
        Assert.True(wallet.HasEnoughCurrency(CurrencyType.Coins, 1200));
        // One more than the 4400 points, so the check uses the same fallback as the amount.
        Assert.False(wallet.HasEnoughCurrency(CurrencyType.Generic2, 4401));
    }
}
