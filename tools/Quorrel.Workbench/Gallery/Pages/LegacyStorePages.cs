using System.Collections;
using Quorrel.Store;
using LegacyLobbyScene = KorvaneLib.LobbyScene;

namespace Quorrel.Workbench;

/// <summary>The older store over the older lobby, on each tab, and its thanks for a pack with a bonus.</summary>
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
    ];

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
