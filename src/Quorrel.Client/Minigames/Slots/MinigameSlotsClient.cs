using Quorrel.Minigames;

namespace KorvaneLib.Minigames;

/// <summary>A slot machine's client: its bets are percentages of the balance that the configuration answer reports.</summary>
public class MinigameSlotsClient(string minigameUid, ClientInitializedHandler? onInitialized) : MinigameClient(minigameUid, onInitialized)
{
    public override void InitializeBets(ConfigMinigameResponseWrapper config)
    {
        if (Bets is not null)
        {
            return;
        }

        Bets = [.. config.Config.Bets.Select(percent => GetBetWrapper(percent, config))];
        if (config.Config.HasBet)
        {
            DefaultBet = GetBetWrapper(config.Config.Bet, config);
        }
    }

    /// <summary>The percentage of the balance, between the machine's limits; the upper one wins when they cross.</summary>
    public static AvailableBetWrapper GetBetWrapper(float bet, ConfigMinigameResponseWrapper config)
    {
        var currency = config.Config.CurrencyTypeBet;
        var balance = currency == MinigameConfigWrapper.CurrencyType.COINS ? config.Extract.Coins : config.Extract.Credits;
        var amount = (long)Math.Round(bet, MidpointRounding.ToEven) * (balance / 100);
        amount = Math.Min(Math.Max(amount, config.Config.MinBet), config.Config.MaxBet);
        return new AvailableBetWrapper(amount, currency);
    }
}
