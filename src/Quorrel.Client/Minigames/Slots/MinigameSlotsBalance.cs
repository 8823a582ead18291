using Quorrel.Minigames;

namespace KorvaneLib.Minigames;

internal static class MinigameSlotsBalance
{
    /// <summary>Settles the currency of the bet played when the server's last answer carries the player's balance.</summary>
    public static void SettleLastSpin(MinigameClient? client, int selectedBet)
    {
        if (client?.PlayLastBetResponse is { } answer && answer.ContainsKey("extract")
            && client.GetAvailableBets() is { Length: > 0 } bets && selectedBet >= 0 && selectedBet < bets.Length)
        {
            Settle(bets[selectedBet].CurrencyType, answer.Extract);
        }
    }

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
