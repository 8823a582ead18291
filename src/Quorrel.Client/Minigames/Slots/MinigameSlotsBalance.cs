using Quorrel.Minigames;

namespace KorvaneLib.Minigames;

internal static class MinigameSlotsBalance
{
    /// <summary>Moves the shown balance to the server's by the difference, so that its listeners hear one change.</summary>
    public static void Settle(MinigameConfigWrapper.CurrencyType currency, UserExtractWrapper extract)
    {
        if (GameClient.Current?.Player.UserVariables is not { } player)
        {
            return;
        }

        if (currency == MinigameConfigWrapper.CurrencyType.CREDITS)
        {
            player.IncrementCurrency(CurrencyType.Credits, extract.Credits - player.Credits, animate: true, particles: true);
        }
        else if (currency == MinigameConfigWrapper.CurrencyType.COINS)
        {
            player.IncrementCurrency(CurrencyType.Coins, extract.Coins - player.Coins, animate: true, particles: true);
        }
    }
}
