/*
 * Listens for the lobby's currency packs from start until death and passes each answer to the soft
 * or the hard shop view. The subscription made in OnStart is undone in OnDie, so the lobby holds
 * no handler of a dead actor.
 */
using Quorrel.Lobby;

namespace Quorrel.Store;

/// <summary>Hands each packs answer of the lobby to the shop view of its currency.</summary>
public class BaseShopRequests : Actor
{
    internal BaseShopView softShop = null!;
    internal BaseShopView hardShop = null!;

    [InjectionPoint] private readonly ServiceBridge<ILobbyMode> lobbyMode = null!;

    protected override void OnStart()
    {
        base.OnStart();
        lobbyMode.Service.CurrencyPacksReceived += OnCurrencyPacksReceived;
    }

    protected override void OnDie()
    {
        lobbyMode.Service.CurrencyPacksReceived -= OnCurrencyPacksReceived;
        base.OnDie();
    }

    internal void OnCurrencyPacksReceived(WireObject? parameters)
    {
        if (parameters?.GetArray(Commands.Currency.PacksAnswerKeys.Packs) is not { Count: > 0 } packs)
        {
            return;
        }

        var storePack = new StorePack(parameters);
        // The first pack's currency decides for the whole answer, so an answer is expected to hold
        // one currency. An answer with no first pack or another currency is dropped.
        switch (storePack.CurrencyPacks.FirstOrDefault()?.CurrencyType)
        {
            case CurrencyType.Credits:
                hardShop.InitializeShop(storePack, packs);
                break;
            case CurrencyType.Coins:
                softShop.InitializeShop(storePack, packs);
                break;
        }
    }
}
