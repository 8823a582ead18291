using System.Collections;
using Quorrel.Backend.Rewards;
using Quorrel.Rewards;

namespace Quorrel.Workbench;

/// <summary>The collect-gift popup, with its picture loading and once it has come from the CDN.</summary>
internal sealed class RewardsPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("rewards-collect-gift-coins", game => CollectGift(game, "lobby.coins", 300, "gold_big")),
        new("rewards-collect-gift-energy", game => CollectGift(game, "zr-pets.energy.infinite", 1, "energy_big")),
        new("rewards-collect-gift-loading", game => CollectGift(game, "lobby.credits", 25, picture: null)),
    ];

    private static void CollectGift(Game game, string description, int value, string? picture)
    {
        game.StartServices();
        ActiveContainer.Get<IServerSettingsManager>();
        Scenery.AddCamera();
        new Template("Table", () => Kit.Screen("Table", Kit.Night())).Instantiate();
        var gift = new GiftModel(new Hashtable
        {
            ["id"] = 1, ["description"] = description, ["type"] = "INTEGER", ["value"] = value, ["aggregation"] = 1, ["collected"] = "PENDING",
        });
        var popup = game.Open<CollectGiftPopup>((CollectGiftPopup.GIFT, gift), (CollectGiftPopup.COLLECT, (Action<GiftModel>)(_ => { })));

        // The gallery has no CDN: the picture that the backend would serve is drawn here.
        if (picture is not null)
        {
            var svg = new CurrencyPictures().FindSvg($"graphicsresources/mobile/glimmerdeck/inventory/currency/{picture}")!;
            popup.giftImage.Sprite = Sprite.FromSvg(picture, svg);
            popup.giftImage.Color = Color.White;
            popup.giftSpinner.SetActive(false);
        }
    }
}
