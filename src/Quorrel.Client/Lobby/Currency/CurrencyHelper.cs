using System.Collections;

namespace Quorrel.Lobby;

// TODO(lobby): compare the price with the legacy player's credits and knock "NO_CREDITS" when asked and short; until the wallet
// is read here every price passes, and the server refuses a purchase it cannot charge.
public static class CurrencyHelper
{
    public static bool CheckForCredits(long price, bool sendNoCreditsDecisionPoint, Func<Hashtable>? clientDataBuilder = null) => price >= 0;

    // TODO(lobby): knock "NO_COINS" and "NO_ENERGY" when asked and short; the room list never asks.
    public static bool CheckForCoins(long price, bool sendNoCoinsDecisionPoint, Func<Hashtable>? clientDataBuilder = null) =>
        (KorvaneLib.GameClient.Get()?.Player.UserVariables.Coins ?? 0) >= price;

    /// <summary>Without an energy summary the wallet counts as -1, so that even a free check fails.</summary>
    public static bool CheckForEnergy(long price, bool sendNoEnergyDecisionPoint, Func<Hashtable>? clientDataBuilder = null) =>
        (ActiveContainer.Get<Pets.IPetsRxDataBase>().PetUserEnergySummary is { } summary ? summary.CurrentEnergy.Value : -1) >= price;
}
