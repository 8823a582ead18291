/*
 * Each check reads one balance and passes it with the price to Check, which first lets
 * TryKnockDecisionPoint report a shortfall and then returns whether the balance covers the price.
 * Coins, credits and pet experience come from the game client's user variables, energy from the
 * pets store. Both sources are looked up on first use and kept in static fields.
 * GetCurrencyChecker gives the same checks as delegates to callers that hold a currency type.
 */
using System.Collections;
using KorvaneLib;
using Quorrel.Campaigns;
using Quorrel.Launch;
using Quorrel.Pets;
using Quorrel.Store;

namespace Quorrel.Lobby;

/// <summary>Whether the player holds enough of a currency, and, when asked and short, tells the campaign server which wallet was short.</summary>
public static class CurrencyHelper
{
    public const string NO_COINS = "NO_COINS";
    public const string NO_CREDITS = "NO_CREDITS";
    public const string NO_ENERGY = "NO_ENERGY";
    public const string NO_PROTECTOR_XP = "NO_PROTECTOR_XP";

    private static IPetsRxDataBase? petsDataBase;
    private static GameClient? gameClient;

    public delegate bool CurrencyChecker(long price, bool sendDecisionPoint, Func<Hashtable>? clientDataBuilder);

    private static IPetsRxDataBase PetsDataBase => petsDataBase ??= ActiveContainer.Get<IPetsRxDataBase>();

    private static UserVariables? Wallet
    {
        get
        {
            // A cached client that is no longer alive is looked up again, so balances are not read
            // from a client that has ended.
            if (gameClient == null || !gameClient.IsAlive)
            {
                gameClient = GameClient.Get();
            }

            return gameClient?.Player.UserVariables;
        }
    }

    /// <summary>
    /// Without a game client the balance counts as 0: a price of 0 still passes, while a price of 1
    /// fails.
    /// </summary>
    public static bool CheckForCoins(long price, bool sendNoCoinsDecisionPoint, Func<Hashtable>? clientDataBuilder = null) =>
        Check(price, Wallet?.Coins ?? 0, sendNoCoinsDecisionPoint, NO_COINS, clientDataBuilder);

    public static bool CheckForCredits(long price, bool sendNoCreditsDecisionPoint, Func<Hashtable>? clientDataBuilder = null) =>
        Check(price, Wallet?.Credits ?? 0, sendNoCreditsDecisionPoint, NO_CREDITS, clientDataBuilder);

    /// <summary>Without an energy summary the wallet counts as -1, so that even a free check fails.</summary>
    public static bool CheckForEnergy(long price, bool sendNoEnergyDecisionPoint, Func<Hashtable>? clientDataBuilder = null)
    {
        var summary = PetsDataBase.PetUserEnergySummary;
        var wallet = summary is null ? -1 : summary.CurrentEnergy.Value;
        return Check(price, wallet, sendNoEnergyDecisionPoint, NO_ENERGY, clientDataBuilder);
    }

    /// <summary>
    /// A wallet without a Generic2 entry fails before Check runs, so even a price of 0 is refused
    /// and no decision point is sent.
    /// </summary>
    public static bool CheckForPetXp(long price, bool sendNoXpDecisionPoint, Func<Hashtable>? clientDataBuilder = null) =>
        Wallet?.CustomCurrencies.TryGetValue(CurrencyType.Generic2, out var petXp) == true
        && Check(price, petXp.Amount, sendNoXpDecisionPoint, NO_PROTECTOR_XP, clientDataBuilder);

    /// <summary>
    /// A type other than these three gives null, so the caller must test the result before invoking
    /// it.
    /// </summary>
    public static CurrencyChecker? GetCurrencyChecker(CurrencyType currencyType) => currencyType switch
    {
        CurrencyType.Coins => CheckForCoins,
        CurrencyType.Credits => CheckForCredits,
        CurrencyType.Generic2 => CheckForPetXp,
        _ => null,
    };

    public static void TryKnockDecisionPoint(bool shouldKnock, long price, long walletAmount, string decisionPoint, Func<Hashtable>? clientDataBuilder)
    {
        // A balance equal to the price is enough: for a price of 100, a wallet of 100 sends
        // nothing, while 99 sends amount_needed 100 and amount_wallet 99.
        if (walletAmount >= price || !shouldKnock)
        {
            return;
        }

        // The builder runs only when a shortfall is about to be sent. Its table may be null, and
        // the three keys set below replace entries of the same name in it.
        var clientData = clientDataBuilder?.Invoke() ?? [];
        clientData["scene"] = GameController.GetCurrentScene()?.GetSceneName();
        clientData["amount_needed"] = price;
        clientData["amount_wallet"] = walletAmount;
        CampaignLaunch.KnockDecisionPoint(decisionPoint, clientData);
    }

    private static bool Check(long price, long wallet, bool knock, string decisionPoint, Func<Hashtable>? clientDataBuilder)
    {
        TryKnockDecisionPoint(knock, price, wallet, decisionPoint, clientDataBuilder);
        return wallet >= price;
    }
}
