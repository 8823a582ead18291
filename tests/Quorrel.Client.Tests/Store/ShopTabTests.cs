/*
 * Checks the shop tab from the outside, by tapping through a launched game, and the text rules for
 * a pack's amounts by calling BaseShopItemView.Quantities directly. The screen tests wait for the
 * backend's pack lists to fill the coin and gem views, then look at the items, a purchase, and
 * what a second visit changes. The Quantities tests run without a game where the language does not
 * matter, and inside one launched with a locale where it does.
 */
using Quorrel.Backend.Economy;
using Quorrel.Campaigns;
using Quorrel.Harness;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Store;

public class ShopTabTests
{
    [GameFact]
    public void The_shop_tab_lists_the_packs_of_each_currency_and_a_pack_bought_there_is_credited()
    {
        using var game = Game.Launch();
        var id = game.SignInAsGuest();
        var wallet = game.Backend.Get<Wallet>();
        var coins = wallet.Balance(id, Currency.Coins);

        game.Tap("ShopTab");
        // A method group, not a result: each coinItems() call searches the children again, so the
        // waits below see items that arrive later.
        var coinItems = game.WaitFor("CoinsShop").GetComponentsInChildren<BaseShopItemView>;
        var gemItems = game.WaitFor("CreditsShop").GetComponentsInChildren<BaseShopItemView>;
        game.RunUntil(() => coinItems().Length == 3 && gemItems().Length == 3);

        Assert.Equal(
            [("5000", "£0.99", false), ("25k", "£4.49", true), ("50k", "£8.99", true)],
            coinItems().Select(item => (item.amountText.Text, item.priceText.Text, item.offerBadges[0].ActiveSelf)));
        // The item shows 50k as its base and 80k as its total: 50,000 × 1.6 = 80,000, hence +60%.
        Assert.Equal(("80k", "+60%"), (coinItems()[2].multiplierText.Text, coinItems()[2].offerText.Text));
        Assert.All(coinItems().Concat(gemItems()), item => Assert.False(item.priceImageBinding.ActiveSelf));
        Assert.Equal(["store/vantle/hard_1", "store/vantle/hard_2", "store/vantle/hard_3"], gemItems().Select(item => item.currencyRemoteImage.Resource));
        // Each gem pack stands under a coin pack.
        game.Run(0.5);
        // Positions are floating point, so columns count as aligned when they differ by less than
        // one unit.
        Assert.Equal(coinItems().Select(item => item.Transform.Position.X), gemItems().Select(item => item.Transform.Position.X), (a, b) => Math.Abs(a - b) < 1);

        game.Tap("CoinsShop/ShopItem0/BuyButton");
        game.Tap("Buy");
        // Compared with the balance read before the purchase, since a guest may start with coins.
        game.RunUntil(() => wallet.Balance(id, Currency.Coins) == coins + 5000);
        game.RunUntil(() => game.IsShown("GenericPopup"));
    }

    [GameFact]
    public void Coming_back_to_the_shop_asks_again_keeps_its_items_and_knocks_for_each_currency_from_the_second_visit()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var knocks = new List<string?>();
        // Registered before the first tap, so that the absence of knocks on the first visit is
        // really observed.
        GlobalEventManager.AddListener<CampaignKnockValidateEvent>(knock => knocks.Add(knock.KnockData.DecisionPoint));
        game.Tap("ShopTab");
        var view = game.WaitFor("CoinsShop").GetComponent<BaseShopView>()!;
        var coinItems = view.GetComponentsInChildren<BaseShopItemView>;
        game.RunUntil(() => coinItems().Length == 3);
        // Keeps the first visit's item views and answer, to tell below that the answer is replaced
        // while the views are reused.
        var (items, answer) = (coinItems(), view.ShopPack);
        Assert.DoesNotContain(knocks, knock => knock is BaseShopView.OPEN_COINS_STORE or BaseShopView.OPEN_CREDITS_STORE);

        game.Tap("HomeTab");
        game.WaitUntilGone("ShopScreen");
        game.Tap("ShopTab");

        Assert.Contains(BaseShopView.OPEN_COINS_STORE, knocks);
        Assert.Contains(BaseShopView.OPEN_CREDITS_STORE, knocks);
        // The second visit sends a new request; only once its answer has arrived can the items be
        // compared.
        game.RunUntil(() => view.ShopPack != answer);
        game.Run(1);
        Assert.Equal(items, coinItems());

        // An answer without packs, or whose packs are of neither currency, reaches neither view.
        var latest = view.ShopPack;
        var requests = game.WaitFor("ShopScreen").GetComponentInChildren<BaseShopRequests>()!;
        requests.OnCurrencyPacksReceived(WireObject.FromJson("""{"cp": []}"""));
        requests.OnCurrencyPacksReceived(WireObject.FromJson("""{"cp": [{"amount": 5, "currencyType": 5}]}"""));
        requests.OnCurrencyPacksReceived(WireObject.FromJson("""{"cp": [{"amount": 5}]}"""));
        // Gives a wrongly accepted answer time to reach the views before the check that nothing
        // changed.
        game.Run(1);
        Assert.Same(latest, view.ShopPack);
        Assert.Equal(items, coinItems());
    }

    /// <summary>
    /// The amount is the total, and the base is the amount divided by the multiplier, cut to a
    /// whole number: 1000 / 1.5 gives 666. Amounts below 10,000 are written in full, larger ones
    /// shortened. A whole multiplier reads as 2X1, a fractional one as its extra share, and a
    /// multiplier of 1 gives neither total nor offer.
    /// </summary>
    [Theory]
    [InlineData(5000, 1f, "5000", null, null)]
    [InlineData(9999, 1f, "9999", null, null)]
    [InlineData(2000, 2f, "1000", "2000", "2X1")]
    [InlineData(3000, 3f, "1000", "3000", "3X1")]
    [InlineData(12500, 1.25f, "10k", "12.5k", "+25%")]
    [InlineData(1000, 1.5f, "666", "1000", "+50%")]
    [InlineData(2500000, 1f, "2.5M", null, null)]
    public void A_pack_shows_its_base_amount_its_total_and_its_bonus(int amount, float multiplier, string shown, string? total, string? offer) =>
        Assert.Equal((shown, total, offer), BaseShopItemView.Quantities(amount, multiplier));

    /// <summary>
    /// Both rows use 12,500 at 1.25, so only the language's digits, percent sign and word for
    /// thousands differ.
    /// </summary>
    [GameTheory]
    [InlineData("ar-SA", "\u0661\u0660 \u0623\u0644\u0641", "+\u200F\u0662\u0665\u200F\u066A\u061C", "\u0661\u0662\u066B\u0665 \u0623\u0644\u0641")]
    [InlineData("es-ES", "10k", "+25 %", "12.5k")]
    public void A_packs_bonus_share_reads_in_the_languages_percent_and_its_short_amounts_name_their_thousands_as_the_language_does(
        string locale, string shown, string offer, string total)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();

        Assert.Equal((shown, total, offer), BaseShopItemView.Quantities(12500, 1.25f));
    }
}
