using System.Collections;

namespace Quorrel.Lobby;

// TODO(lobby): compare the price with the legacy player's credits and knock "NO_CREDITS" when asked and short; until the wallet
// is read here every price passes, and the server refuses a purchase it cannot charge.
public static class CurrencyHelper
{
    public static bool CheckForCredits(long price, bool sendNoCreditsDecisionPoint, Func<Hashtable>? clientDataBuilder = null) => price >= 0;
}
