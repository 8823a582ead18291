/*
 * Maps a decision point's name to one fixed fallback: a currency store, a popup for free coins or
 * lives, a power-up pack request or the client's own lobby play.
 */
using System.Collections;

namespace Quorrel.Campaigns;

/// <summary>What the game does when no campaign answers a decision point: for a few of them it opens a store or a popup.</summary>
public sealed class CampaignManagerErrorHandlerService : ICampaignManagerErrorHandlerService
{
    private readonly OnDemandServiceBridge<ICurrencyStoreViewService> _currencyStoreViewServiceBridge = new();

    public void ProcessFallbackDecision(string decisionPoint, Hashtable clientData)
    {
        // Names are compared exactly, case included, and there is no default branch, so any other
        // decision point, such as "LOGIN", ends here without effect.
        switch (decisionPoint)
        {
            case "OPEN_OFFERS_LOBBY" or "NO_COINS":
                _currencyStoreViewServiceBridge.Service.OpenCurrencyStore(CurrencyType.Coins);
                break;
            case "NO_CREDITS":
                _currencyStoreViewServiceBridge.Service.OpenCurrencyStore(CurrencyType.Credits);
                break;
            case "CLOSE_COINS_STORE":
                GameClient.Current?.OpenPopupFreeCoins();
                break;
            case "NO_LIVES":
                GameClient.Current?.OpenPopupFreeLives();
                break;
            case "NO_POWERUPS":
                GameClient.Current?.RequestCurrencyPacks(CurrencyType.PowerUps);
                break;
            case "LOBBY_PLAY":
                // Passes the knock's client data on, which the other branches ignore.
                GameClient.Current?.CampaignLobbyPlayFallback(clientData);
                break;
        }
    }
}
