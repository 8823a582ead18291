/*
 * Drives the currency store through a launched game: opening on a tab, switching currency, buying,
 * closing early, reopening, and failing to load. Open requests the view and returns it once it is
 * found, and Shown then waits until the expected number of bands hold packs and have finished
 * appearing, so tests call them in that order. Balances are compared between the backend's wallet
 * and the labels on screen. The last two tests launch no game and check the bonus texts, badge
 * colours and delays as plain calculations.
 */
using Quorrel.Backend.Economy;
using Quorrel.Campaigns;
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Quorrel.Testing;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Store;

public class CurrencyStoreBandsTests
{
    [GameFact]
    public void The_store_opens_on_its_tab_shows_the_largest_pack_on_top_and_loads_the_other_currency_when_its_tab_is_tapped()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var knocks = new List<string?>();
        // The listener is added before the store opens, because the knock it waits for is sent
        // during opening and would otherwise be missed.
        GlobalEventManager.AddListener<CampaignKnockValidateEvent>(knock => knocks.Add(knock.KnockData.DecisionPoint));

        var view = Open(game, CurrencyType.Credits);
        // Place 1 is the top band and holds the largest pack. A null flag means the band's flag
        // object is switched off, whatever text its label holds.
        Assert.Equal([("quorrel.gems.sack", 1, "Best offer"), ("quorrel.gems.pile", 2, null), ("quorrel.gems.handful", 3, "Top seller")], Shown(game, 3));
        Assert.Contains("OPEN_CREDITS_STORE", knocks);
        Assert.Equal((false, true), (view.coinsHourlyBonus.SceneObject.ActiveSelf, view.creditsHourlyBonus.SceneObject.ActiveSelf));
        Assert.False(view.loadingSpin.ActiveSelf);

        game.Tap("CoinsTab");
        Assert.Equal(
            [("quorrel.coins.vault", 1, "Best offer"), ("quorrel.coins.chest", 2, null), ("quorrel.coins.pouch", 3, "Top seller")],
            Shown(game, 3));
        Assert.Equal(CurrencyType.Coins, view.CurrentCurrency);
        Assert.Equal((true, false), (view.coinsHourlyBonus.SceneObject.ActiveSelf, view.creditsHourlyBonus.SceneObject.ActiveSelf));
        var top = Bands(game).First(band => band.Position == 1);
        // The pack is worth 50,000 without its bonus and 80,000 with it: 50,000 x 1.6 = 80,000,
        // which is written as +60%.
        Assert.Equal(("50,000", "80,000", "+60%"), (top.storeCoins.LabelOldValuePack.Text, top.labelValuePackMultiply!.Text, top.label2X1!.Text));
        Assert.False(top.storeCoins.LabelValuePack.SceneObject.ActiveSelf);
    }

    [GameFact]
    public void A_band_buys_its_pack_and_while_the_balances_are_frozen_they_move_only_by_what_is_collected()
    {
        using var game = Game.Launch();
        var id = game.SignInAsGuest();
        var wallet = game.Backend.Get<Wallet>();
        var coins = wallet.Balance(id, Currency.Coins);
        var view = Open(game, CurrencyType.Coins);
        Shown(game, 3);
        // Kept so that the reload after the purchase can be recognised: the wait further down ends
        // only when the view holds a different answer object.
        var answer = view.StorePack;

        game.Tap("CurrencyStoreBand/ButtonBuy");
        game.Tap("Buy");
        game.RunUntil(() => wallet.Balance(id, Currency.Coins) > coins);
        game.RunUntil(ActiveContainer.Get<IUIViewService>().IsViewOpen<GenericPopup>);
        game.WaitFor("GenericPopup").GetComponent<GenericPopup>()!.Exit();
        game.RunUntil(() => view.StorePack != answer && Bands(game).Count == 3);
        // The player's own variables must already hold the new coins before the label is read;
        // otherwise an unchanged label would only show that the news had not arrived.
        game.RunUntil(() => GameClient.Get()!.Player.UserVariables.Coins > coins);
        game.Run(2);
        Assert.Equal(coins, Counted(view.coinsAmountEnableLabel));

        var bus = ActiveContainer.Get<ISignalBus>();
        // Only the collected 500 is added to the old balance, although the wallet already holds
        // the whole purchase.
        bus.Publish(new CurrencyStoreBenefitRecollectedSignal { CurrencyType = CurrencyType.Coins, Amount = 500 });
        game.Run(2);
        Assert.Equal(coins + 500, Counted(view.coinsAmountEnableLabel));

        // Closing the feedback ends the freeze, after which both the enabled and the disabled
        // label catch up with the wallet.
        bus.Publish(new CurrencyStoreFeedbackClosedSignal());
        game.Run(2);
        Assert.Equal(wallet.Balance(id, Currency.Coins), Counted(view.coinsAmountEnableLabel));
        Assert.Equal(wallet.Balance(id, Currency.Coins), Counted(view.coinsAmountDisableLabel));
    }

    [GameFact]
    public void A_store_closed_while_its_packs_load_lets_the_answer_go()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var views = ActiveContainer.Get<IUIViewService>();
        views.CreateViewRequest<CurrencyStoreView>().AddViewParameter(CurrencyStoreView.INITIAL_CURRENCY_KEY, CurrencyType.Coins).Execute(views).Forget();
        // Waits just for the view to exist, not for its bands as Shown does, so that it can be
        // destroyed while the packs are still loading.
        game.RunUntil(() => SceneObject.All().Any(item => item.GetComponent<CurrencyStoreView>() != null));
        var view = SceneObject.All().Select(item => item.GetComponent<CurrencyStoreView>()).First(found => found != null)!;

        view.SceneObject.Destroy();
        game.Run(5);

        Assert.Equal(0, AwakeBands());
    }

    [GameFact]
    public void Stores_opened_one_after_another_share_their_explosions_and_let_their_bands_go()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var pools = SceneObjectPool.Instance;

        var first = Open(game, CurrencyType.Coins);
        Shown(game, 3);
        // Both pools are taken while the first store is open. The band pool is looked up by the
        // store's template, which goes on serving as the key after that store has closed.
        var (explosions, bands) = (CurrencyStoreView.currencyExplosionPool, pools.GetPoolByTemplate(first.storeBandWidget));
        first.Exit();
        game.WaitUntilGone("CurrencyStoreView");
        // The band pool is dropped some time after the view has gone, so its absence is waited for
        // separately. Opening the next store earlier could find the old pool and fail the last
        // check.
        game.RunUntil(() => pools.GetPoolByTemplate(first.storeBandWidget) is null);

        Open(game, CurrencyType.Credits);
        Shown(game, 3);
        Assert.NotNull(explosions);
        Assert.Same(explosions, CurrencyStoreView.currencyExplosionPool);
        Assert.NotSame(bands, pools.GetPoolByTemplate(first.storeBandWidget));
    }

    [GameFact]
    public void Seven_packs_fill_the_six_bands_and_the_first_of_the_list_is_left_out()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var web = new ScriptedWeb(allowNetwork: true);
        // Pack n is worth n x 1000 coins, so the list runs from 1,000 to 7,000, smallest first.
        var packs = string.Join(",", Enumerable.Range(1, 7).Select(id =>
            $$"""{"idCurrencyPack": {{id}}, "idCurrencyPackFilter": 1, "amount": {{id * 1000}}, "currencyType": 0, "multiplier": 1, "paymentPlatform": "PLAYSTORE", "paymentUid": "quorrel.coins.test{{id}}", "formatPrice": "€{{id}}.00"}"""));
        web.Answer("/packs", $$"""{"paymentMethodUID": "PLAYSTORE", "currencyPacks": [{{packs}}], "paymentCountryMethodPlatforms": []}""");

        Open(game, CurrencyType.Coins);
        var shown = Shown(game, 6);

        // The desktop store sells none of these made-up packs; the bands show them all the same.
        game.ExpectError("not available to purchase");
        // Range(2, 6) gives 2 to 7, and reversed it reads 7 down to 2, matching the bands from the
        // top. Pack 1, first in the list and smallest, has no band.
        Assert.Equal(Enumerable.Range(2, 6).Reverse().Select(id => $"quorrel.coins.test{id}"), shown.Select(band => band.Sku));
    }

    [GameFact]
    public void A_store_whose_packs_cannot_be_loaded_says_so_and_closes_and_a_currency_without_a_tab_changes_nothing()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var view = Open(game, CurrencyType.Credits);
        Shown(game, 3);

        // Exp has no tab, so the selection is reported as an error and the current currency stays
        // as it was.
        view.tabGroup.SelectTab(CurrencyType.Exp);
        game.ExpectError("Currency store: Could not retrieve a tab based on the key Exp.");
        Assert.Equal(CurrencyType.Credits, view.CurrentCurrency);

        var web = new ScriptedWeb(allowNetwork: true);
        // The failing answer is scripted only after the gems have loaded, so it is the tap on the
        // other tab that meets it and closes the view.
        web.Answer("/packs", "{}", 500);
        game.Tap("CoinsTab");
        game.WaitUntilGone("CurrencyStoreView");
        game.ExpectError("Error on GET request");
        game.ExpectError("Store Pack error:");
        game.ExpectError("CurrencyStoreRequest has failed");
    }

    /// <summary>
    /// The amount is the total with the bonus, and the old amount is the total divided by the
    /// multiplier: 3000 / 1.5 = 2,000, and 1000 / 3 = 333 with the fraction dropped. A multiplier
    /// of 1.5 is written as a percentage, while 2 and 3 are written as 2X1 and 3X1.
    /// </summary>
    [Theory]
    [InlineData(3000, 1.5f, "3,000", "2,000", "+50%")]
    [InlineData(1000, 3f, "1,000", "333", "3X1")]
    [InlineData(2000, 2f, "2,000", "1,000", "2X1")]
    public void A_band_with_a_bonus_writes_its_total_its_old_amount_and_its_bonus(int amount, float multiplier, string total, string old, string offer) =>
        Assert.Equal((total, old, offer), CurrencyStoreBand.BonusTexts(amount, multiplier));

    [Fact]
    public void The_bonus_badge_is_orange_under_half_again_pink_up_to_double_and_violet_from_there()
    {
        var colors = new CurrencyStoreBandMultiplierBackground();

        // The limits belong to the upper band: 1.49 is Under50, 1.5 and 1.99 are Under100, and 2
        // is Default. A multiplier of 1, which is no bonus, also gets Default and not Under50.
        Assert.Equal(
            [colors.Under50, colors.Under100, colors.Under100, colors.Default, colors.Default],
            new[] { 1.49f, 1.5f, 1.99f, 2f, 1f }.Select(colors.GetColor));
        // The delay grows by 30 for each step, starting from none at index 0.
        Assert.Equal([0, 30, 60], new[] { 0, 1, 2 }.Select(CurrencyStoreView.GetShowSecondsDelay));
    }

    private static CurrencyStoreView Open(Game game, CurrencyType currency)
    {
        var views = ActiveContainer.Get<IUIViewService>();
        // The request is started without being awaited, since the game has to be run by the wait
        // below for the view to appear. The packs may still be loading when this returns.
        views.CreateViewRequest<CurrencyStoreView>().AddViewParameter(CurrencyStoreView.INITIAL_CURRENCY_KEY, currency).Execute(views).Forget();
        return game.WaitFor("CurrencyStoreView").GetComponent<CurrencyStoreView>()!;
    }

    /// <summary>
    /// Takes only bands that are active along with their parents, so those asleep in a pool are not
    /// counted as shown.
    /// </summary>
    private static List<CurrencyStoreBand> Bands(Game game) =>
        [.. SceneObject.All().Select(item => item.GetComponent<CurrencyStoreBand>()).OfType<CurrencyStoreBand>().Where(band => band.SceneObject.ActiveInHierarchy)];

    /// <summary>
    /// Keeps the digits alone, so "50,000" is read as 50000. A label without digits makes the parse
    /// throw, and a minus sign would be lost.
    /// </summary>
    private static long Counted(TextNumberAnimated label) =>
        long.Parse(new string([.. label.GetComponent<CanvasText>()!.Text.Where(char.IsAsciiDigit)]), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Every band awake anywhere, in the store or in its pool.</summary>
    private static int AwakeBands() =>
        SceneObject.All().Count(item => item.GetComponent<CurrencyStoreBand>() is { } band && band.SceneObject.ActiveInHierarchy);

    /// <summary>The bands once they have all grown in, by place: the pack, the place and the flag.</summary>
    private static List<(string Sku, int Position, string? Flag)> Shown(Game game, int count)
    {
        // The count must match exactly and every band must have its pack and be done growing, so
        // neither a half-filled store nor bands left from the previous tab are read too early.
        game.RunUntil(() => Bands(game) is { } bands && bands.Count == count && bands.All(band => band.Pack is not null && !band.IsShowing));

        return [.. Bands(game).OrderBy(band => band.Position).Select(band =>
            (band.Pack!.PaymentUID, band.Position, band.spriteFlagTag!.SceneObject.ActiveSelf ? band.labelFlagTag!.Text : null))];
    }
}
