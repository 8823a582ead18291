using Quorrel.Lobby;

namespace Quorrel.Pets;

/// <summary>Whether a pet may level up now: below its top level, and the wallet covers both the coins and the pet experience.</summary>
public static class PetUpgrader
{
    public static bool IsValidUpgrade(PetStatus petInfo, bool sendDecisionPoints)
    {
        if (GameClient.Get()?.Player.UserVariables.CustomCurrencies.ContainsKey(CurrencyType.Generic2) != true)
        {
            return false;
        }

        var summary = petInfo.UserSummary;
        if (summary?.Level?.CostsToLevelUp is not { Count: > 0 } costs)
        {
            return false;
        }

        // Both checks run, so that a short wallet knocks for each currency it lacks.
        var affordable = EnoughCurrencies(costs, sendDecisionPoints);
        return affordable && (summary.Level.Level?.Value ?? 0) < (summary.Pet?.MaxLevel?.Value ?? 0);
    }

    public static bool EnoughCurrencies(List<PetLevelCurrency> costToLevelUp, bool sendDecisionPoints)
    {
        long coins = 0, petXp = 0;
        foreach (var cost in costToLevelUp)
        {
            if (cost.ParsedCurrency == CurrencyParser.ParsedCurrency.Coins)
                coins = cost.Amount?.Value ?? 0;
            else if (cost.ParsedCurrency == CurrencyParser.ParsedCurrency.PetExperience)
                petXp = cost.Amount?.Value ?? 0;
        }

        var hasCoins = CurrencyHelper.CheckForCoins(coins, sendDecisionPoints);
        var hasPetXp = CurrencyHelper.CheckForPetXp(petXp, sendDecisionPoints);
        return hasCoins && hasPetXp;
    }
}
