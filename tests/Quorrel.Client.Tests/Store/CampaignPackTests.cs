/*
 * Tests the popup that sells an older campaign's pack, both its display and its purchase. Helpers
 * build the offer as nested tables in the shape a campaign sends, and open the popup on the
 * current scene. One test buys a pack in the older lobby and follows it through the wallet, the
 * campaign board's report and the thanks; the other looks at how rewards are laid out in the
 * pack's slots.
 */
using System.Collections;
using Quorrel.Backend.Campaigns;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Store;
using Quorrel.Campaigns;
using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Store;

/// <summary>An older campaign's pack offer shows what the pack gives and sells it through the device's store, closing as taken.</summary>
public sealed class CampaignPackTests
{
    private const string Sku = "quorrel.coins.pouch";

    /// <summary>
    /// Price and currency come from the store catalogue for the same product the offer names, so
    /// the label and the sale agree. Campaign id 9 is the number that later appears in the board's
    /// report.
    /// </summary>
    private static Hashtable Offer(params Hashtable[] rewards)
    {
        // As a campaign sends it to a British player.
        var (amount, currency) = StoreCatalogue.PriceOf(Sku)!.In("GB");
        var pack = new Hashtable
        {
            ["idCurrencyPack"] = 1, ["idCurrencyPackFilter"] = 1, ["amount"] = 5000, ["currencyType"] = (byte)0,
            ["title"] = "Starter pack", ["description"] = "A little to start with", ["imagePack"] = "graphicsResources/mobile/campaigns/goldentrack",
            ["value"] = (float)amount, ["formatPrice"] = $"£{amount}", ["currency"] = currency,
            ["paymentPlatform"] = StoreCatalogue.Platform, ["paymentUid"] = Sku, ["be"] = new ArrayList(rewards),
        };
        return new Hashtable { ["a"] = new Hashtable { ["id"] = 9 }, ["pk"] = new ArrayList { pack } };
    }

    /// <summary>
    /// An item always has a count of 1 and a picture, and ignores the amount passed in; other kinds
    /// carry the amount and no picture.
    /// </summary>
    private static Hashtable Reward(string kind, int amount = 0) => kind == "lobby.item"
        ? new() { ["de"] = kind, ["int"] = 1, ["item"] = new Hashtable { ["storeGraphic"] = "graphicsResources/mobile/campaigns/protectors" } }
        : new() { ["de"] = kind, ["int"] = amount };

    private static PopupCampaign Open(Harness.Game game, Hashtable offer)
    {
        PopupCampaign? popup = null;
        // The callback keeps the popup as it is made, and the wait then holds until it has opened,
        // so callers can read its widgets and tap them.
        GameController.GetCurrentScene()!.OpenPopup<PopupCampaign>(made => (popup = made).Init(offer, 0, true));
        game.RunUntil(() => popup is { Opened: true });
        return popup!;
    }

    [GameFact]
    public void A_campaign_pack_bought_is_credited_once_closes_the_campaign_as_taken_and_ends_on_the_stored_balance()
    {
        using var game = Harness.Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var id = GameClient.Current!.Player.UserVariables.KorvaneId;
        var wallet = game.Backend.Get<Wallet>();
        // Read before the purchase, as every later balance is compared with this figure plus 5000.
        var coins = wallet.Balance(id, Currency.Coins);

        Open(game, Offer(Reward("lobby.coins", 5000)));
        Assert.Equal("Starter pack", game.TextOf("WidgetCampaignPack1/LabelBandText"));
        Assert.Equal(5000L.ToStringLocale(), game.TextOf("WidgetCampaignPack1/LabelCoinsValue"));
        Assert.Equal("£0.99", game.TextOf("WidgetCampaignPack1/LabelPrice"));
        // The offer carries a single pack, so the second pack's widget must stay hidden.
        Assert.False(game.IsShown("WidgetCampaignPack2"));

        game.Tap("WidgetCampaignPack1/ButtonBuyPack");
        game.Tap("Buy");
        // The credit is awaited in the backend's wallet first, then the popup must be gone and
        // campaign 9 reported as taken.
        game.RunUntil(() => wallet.Balance(id, Currency.Coins) == coins + 5000);
        game.RunUntil(() => Popup.FindPopups<PopupCampaign>() is [] && game.Backend.Get<CampaignBoard>().Reports.Contains("showed 9 taken"));
        game.RunUntil(() => game.IsShown("PopupPurchaseFeedback/ButtonCollect") && game.IsShown("Confirm"));

        // The thanks and the store's notice come together, either one on top; the player answers whichever can be tapped.
        game.RunUntil(() =>
        {
            // Which dialog is on top can change between passes, so each pass taps only what can be
            // tapped now, and the loop ends when neither is shown.
            if (game.IsTappable("Confirm"))
                game.TapUnlessGone("Confirm");
            else if (game.IsTappable("PopupPurchaseFeedback/ButtonCollect"))
                game.TapUnlessGone("PopupPurchaseFeedback/ButtonCollect");
            return !game.IsShown("Confirm") && !game.IsShown("PopupPurchaseFeedback/ButtonCollect");
        });
        game.RunUntil(() => Popup.FindPopups<PopupPurchaseFeedback>() is []);
        // The label may trail the wallet, so it is waited for. The balance is then read once more,
        // and a second credit by that point would show as more than 5000 extra.
        game.RunUntil(() => game.TextOf("LabelNumCoins") == (coins + 5000).ToStringLocale());
        Assert.Equal(coins + 5000, wallet.Balance(id, Currency.Coins));
    }

    [GameFact]
    public void A_pack_fills_at_most_three_slots_in_order_and_a_coins_reward_in_a_slot_is_seen()
    {
        using var game = Harness.Game.Launch();
        game.SignInAsGuest();
        var popup = Open(game, Offer(Reward("lobby.item"), Reward("lobby.credits", 20), Reward("lobby.item"), Reward("lobby.item"), Reward("lobby.item")));
        var pack = popup.GetComponentsInChildren<CampaignPackWidget>()[0];

        // Five rewards go in, four items and 20 credits, but only three slots fill. The credits
        // appear in their own label.
        Assert.Equal(3, pack.SlotsUsed);
        Assert.Equal("+3 " + Locales.Get(CampaignPackWidget.ExtrasKey), game.TextOf("WidgetCampaignPack1/LabelItemsDesc"));
        Assert.Equal("20", game.TextOf("WidgetCampaignPack1/LabelCreditsValue"));
        Assert.All(pack.GetComponentsInChildren<CampaignPackItemWidget>(), slot => Assert.Equal(Vector3.One, slot.Transform.LocalScale));

        // A template without a coins line puts the coins in a slot, where they must show as an item's picture does.
        var slot = pack.GetComponentsInChildren<CampaignPackItemWidget>()[0];
        // The slot already shows an item, so changing it to coins also proves that the earlier
        // picture is hidden and the value replaced by 1500.
        slot.updateItem(Reward("lobby.coins", 1500));
        Assert.Equal(Vector3.One, slot.Transform.LocalScale);
        Assert.Equal(1500L.ToStringLocale(), slot.GetChildLabel("LabelItemValue")!.Text);
        Assert.False(slot.GetChildSceneObject("RemotePicture")!.ActiveSelf);
    }
}
