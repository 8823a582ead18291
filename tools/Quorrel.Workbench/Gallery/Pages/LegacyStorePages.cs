using System.Collections;
using Quorrel.Store;
using LegacyLobbyScene = KorvaneLib.LobbyScene;

namespace Quorrel.Workbench;

/// <summary>The older store over the older lobby, on each tab, its thanks for a pack with a bonus, the promo box and the free coins.</summary>
internal sealed class LegacyStorePages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("legacy-store-coins", game => Store(game, CurrencyType.Coins)) { Launches = true, SettleSeconds = 2 },
        new("legacy-store-credits", game => Store(game, CurrencyType.Credits)) { Launches = true, SettleSeconds = 2 },
        new("legacy-store-purchase-feedback", game =>
        {
            Arrive(game);
            var pack = new CurrencyPack(new Hashtable
            {
                ["currencyType"] = (byte)0, ["multiplierf"] = 1.6f, ["amount"] = 80_000,
                ["be"] = new ArrayList { new Hashtable { ["t"] = 2, ["de"] = "lobby.coins", ["int"] = 50_000 } },
            });
            ActiveContainer.Get<IPurchaseFeedbackViewService>().Open(pack);
        }) { Launches = true, SettleSeconds = 2 },
        new("legacy-promo-box", game => Promo(game, open: false)) { Launches = true, SettleSeconds = 2 },
        new("legacy-promo-reward", game => Promo(game, open: true)) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-free-coins", game =>
        {
            Arrive(game);
            GameClient.Current!.OpenPopupFreeCoins();
        }) { Launches = true, SettleSeconds = 2.5 },
        new("legacy-item-store", game => ItemStore(game, inventory: false)) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-item-inventory", game => ItemStore(game, inventory: true)) { Launches = true, SettleSeconds = 1.5 },
    ];

    private static void ItemStore(Game game, bool inventory)
    {
        Arrive(game);
        var store = ActiveContainer.Get<IStoreViewService>();
        if (inventory)
            store.OpenInventory();
        else
            store.OpenItemStore();
        game.RunUntil(() => game.IsShown("ItemStoreClose"));
    }

    private static void Promo(Game game, bool open)
    {
        Arrive(game);
        var gift = new Quorrel.Rewards.GiftModel(new Hashtable { ["id"] = 1, ["description"] = "lobby.coins", ["value"] = 2500, ["reason"] = "give.admin" });
        new Quorrel.Rewards.LegacySprite2dShowGiftService().ShowGift(gift, "", _ => { });
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<Quorrel.Rewards.PopupPromo>() is [{ IsOpening: false }]);
        if (open)
            game.Tap("PopupPromo/Sheet/Box");
    }

    private static void Store(Game game, CurrencyType currency)
    {
        Arrive(game);
        ActiveContainer.Get<ICurrencyStoreViewService>().OpenCurrencyStore(currency);
        game.RunUntil(() => PopupStore.CurrentStore is { Bands.Count: > 0 });
    }

    private static void Arrive(Game game)
    {
        game.SignInAsGuest();
        ActiveContainer.Get<IFeatureService>().Enable("alt.lobby.enabled", true);
        Traveler.Instance.GoToLobby();
        game.RunUntil(() => GameController.GetCurrentScene() is LegacyLobbyScene && !Traveler.IsTraveling);
    }
}
