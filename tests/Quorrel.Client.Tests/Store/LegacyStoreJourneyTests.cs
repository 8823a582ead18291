/*
 * Plays whole journeys through the older store in a launched game, from the older lobby's coins
 * button to the labels the player ends up reading. OpenOlderStore brings each test to a store with
 * three bands and hands back the player's id, the backend wallet and the balance before anything
 * is bought. Tests that move money wait for the wallet first and then compare the labels with it,
 * so the backend's balance is the measure and the screen must agree. The others check the tabs,
 * the hourly bonus and the layout of a band in several languages.
 */
using Quorrel.Backend.Economy;
using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Harness;
using Quorrel.Store;

namespace Quorrel.Client.Tests.Store;

/// <summary>The older store, opened from the older lobby's balance, sells a pack and thanks for it with the pack's rewards.</summary>
public sealed class LegacyStoreJourneyTests
{
    [GameFact]
    public void A_pack_bought_in_the_older_store_is_credited_once_and_its_thanks_end_on_the_stored_balance()
    {
        using var game = Game.Launch();
        var (id, wallet, coins) = OpenOlderStore(game);
        var store = PopupStore.CurrentStore!;
        var first = store.Bands[0];
        // The first band shows the raised amount beside the plain one: 50,000 plus 60% is 80,000,
        // and it is the 80,000 that must be credited below.
        Assert.Equal("80,000", first.labelValuePackMultiply!.Text);
        Assert.Equal("50,000", first.labelValuePack!.Text);
        Assert.Equal("+60%", first.label2x1!.Text);
        Assert.True(first.spriteFlagTag!.SceneObject.ActiveSelf);
        Assert.False(store.Bands[1].spriteFlagTag!.SceneObject.ActiveSelf);
        Assert.Equal("5,000", store.Bands[2].labelValuePack!.Text);

        game.Tap("Slot0/ButtonBuy");
        game.Tap("Buy");
        // The credit is awaited in the backend's wallet, not on a label, so a display that runs
        // ahead of the payment cannot satisfy it.
        game.RunUntil(() => wallet.Balance(id, Currency.Coins) == coins + 80_000);
        game.RunUntil(() => game.IsShown("PopupPurchaseFeedback/ButtonCollect"));
        Assert.Single(Quorrel.UI.Popup.FindPopups<PopupPurchaseFeedback>());
        Assert.Equal(Locales.Get("PopupPurchaseFeedback.Coins", 80_000L.ToStringLocale()), game.TextOf("WidgetPurchaseFeedback/LabelDescription"));
        // The words stand clear of the coin's glow above them and of the button below, which stands within the card.
        game.Run(1);
        var (glow, words, collect, card) = (Drawn("CoinsDecoration"), Drawn("LabelDescription"), Drawn("PopupPurchaseFeedback/ButtonCollect"), Drawn("WidgetPurchaseFeedback"));
        // Y grows upwards, so an item stands clear above another when its Min.Y exceeds the
        // other's Max.Y; the bounds go into the message because a bare false would not show which
        // gap closed.
        Assert.True(glow.Min.Y > words.Max.Y && words.Min.Y > collect.Max.Y && collect.Min.Y > card.Min.Y, $"{glow} {words} {collect} {card}");
        game.Tap("PopupPurchaseFeedback/ButtonCollect");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupPurchaseFeedback>().Count == 0);

        game.Tap("ButtonClose");
        game.RunUntil(() => PopupStore.CurrentStore is null);
        // Running on after the store has closed gives a second credit time to arrive, which the
        // exact balance below would then expose.
        game.Run(5);
        Assert.Equal(coins + 80_000, wallet.Balance(id, Currency.Coins));
        Assert.Equal((coins + 80_000).ToStringLocale(), game.TextOf("LabelNumCoins"));

        // Takes the bounds the renderer really draws, after waiting for the named object to exist.
        Bounds Drawn(string name) => game.WaitFor(name).GetComponent<Renderer>()!.Bounds;
    }

    [GameFact]
    public void A_code_applied_in_the_older_store_pays_once_ends_on_the_stored_balance_and_a_second_try_is_refused()
    {
        using var game = Game.Launch();
        var (id, wallet, coins) = OpenOlderStore(game);

        game.Tap("FieldPromotionalCode");
        game.Type("quorrel-welcome");
        game.Tap("ButtonApplyCode");
        game.RunUntil(() => wallet.Balance(id, Currency.Coins) == coins + 5000);
        // The label is awaited separately because the wallet is credited before the screen has to
        // show it; the client's own copy of the coins is checked only after that.
        game.RunUntil(() => game.TextOf("LabelCoinsValue") == (coins + 5000).ToStringLocale());
        Assert.Equal(coins + 5000, GameClient.Current!.Player.UserVariables.Coins);

        // The field still holds the same code, so this tap sends it a second time.
        game.Tap("ButtonApplyCode");
        game.RunUntil(() => game.Texts.Contains(Locales.Get("PopupKVPromo.Status.KO_ALREADY_GRANTED")));
        Assert.Equal(coins + 5000, wallet.Balance(id, Currency.Coins));
        // The label is read again after a pause, so a late change caused by the refused try would
        // be caught.
        game.Run(5);
        Assert.Equal((coins + 5000).ToStringLocale(), game.TextOf("LabelCoinsValue"));
    }
    [GameFact]
    public void The_gems_tab_at_the_head_of_the_older_store_shows_the_gems_packs_and_the_coins_tab_brings_the_coins_back()
    {
        using var game = Game.Launch();
        OpenOlderStore(game);
        // The coins band's text is kept as the mark of the coins tab: the gems must show something
        // different, and going back must show exactly this again.
        var coins = PopupStore.CurrentStore!.Bands[0].labelValuePackMultiply!.Text;

        game.Tap("ButtonCreditStore");
        // storeType alone is not enough, since it could change before the bands are rebuilt; the
        // list pattern also demands at least one band, so an empty list keeps waiting.
        game.RunUntil(() => PopupStore.storeType == CurrencyType.Credits
            && PopupStore.CurrentStore!.Bands is [{ labelValuePackMultiply.Text: var gems }, ..] && gems != coins);
        game.Tap("ButtonCoinStore");
        game.RunUntil(() => PopupStore.storeType == CurrencyType.Coins
            && PopupStore.CurrentStore!.Bands is [{ labelValuePackMultiply.Text: var again }, ..] && again == coins);
    }

    [GameFact]
    public void A_long_German_word_in_the_older_stores_hourly_bonus_stands_whole_on_one_line_at_its_full_size()
    {
        using var game = Game.Launch(new GameOptions { Locale = "de-DE" });
        OpenOlderStore(game);

        var name = game.WaitFor("LabelBonusName").GetComponent<ToolkitText>()!;
        // Comparing the rendered size with the font size set on the label shows that the word was
        // not shrunk to fit, and the line count shows that it was not broken.
        Assert.Equal(("Stundenbonus", 1, name.FontSize), (name.Text, name.Layout.LineCount, name.Layout.RenderedFontSize));
    }

    // The gems' hourly bonus pays two gems: Arabic says so in one word, which stands alone where the figure would repeat it.
    [GameTheory]
    [InlineData("en-GB", "2", "gems")]
    [InlineData("ar-SA", "جوهرتان", "")]
    public void The_older_stores_hourly_bonus_of_two_gems_says_its_count_once(string locale, string value, string currency)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        OpenOlderStore(game);

        game.Tap("ButtonCreditStore");
        // The value label may still be empty when the tab has changed, so the wait covers both.
        game.RunUntil(() => PopupStore.storeType == CurrencyType.Credits && game.TextOf("LabelBonusValue") != "");
        game.Run(1);
        Assert.Equal((value, currency), (game.TextOf("LabelBonusValue"), game.TextOf("LabelBonusCurrency")));
    }

    // The older lobby's coins open the older store on its coins, with the guest's balance as the backend keeps it.
    [GameTheory]
    [InlineData("en-GB", "+60%")]
    [InlineData("ar-SA", "+\u200F\u0666\u0660\u200F\u066A\u061C")]
    public void A_crossed_out_amount_is_struck_from_end_to_end_through_its_figures_and_its_bonus_reads_in_the_languages_percent(
        string locale, string bonus)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        OpenOlderStore(game);
        game.Run(1);
        var band = PopupStore.CurrentStore!.Bands[0];

        Assert.Equal(bonus, band.label2x1!.Text);
        var label = band.labelValuePack!;
        var ink = label.LocalInkBounds;
        var strike = band.spriteLineCross!.GetComponent<ToolkitSlicedSprite>()!;
        // Subtracting the two local positions expresses the line's centre in the label's own
        // space, where the ink bounds are measured; this needs both objects to hang from the same
        // parent.
        var middle = band.spriteLineCross.Transform.LocalPosition - label.Transform.LocalPosition;
        // The line must cover the whole width of the ink and may overshoot it by at most 40 units
        // in total.
        Assert.InRange(strike.Dimensions.X, ink.Size.X, ink.Size.X + 40);
        // A quarter of the ink's height either way keeps the line within the middle half of the
        // figures.
        Assert.InRange(middle.Y, ink.Center.Y - ink.Size.Y / 4, ink.Center.Y + ink.Size.Y / 4);
        Assert.InRange(middle.X, ink.Center.X - 4, ink.Center.X + 4);
    }

    /// <summary>
    /// Reads the balance before the store is opened, so callers can state results as differences
    /// from it. It returns only once all three bands exist, which makes indexing Bands[0] to
    /// Bands[2] valid.
    /// </summary>
    private static (long Id, Wallet Wallet, long Coins) OpenOlderStore(Game game)
    {
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var id = GameClient.Current!.Player.UserVariables.KorvaneId;
        var wallet = game.Backend.Get<Wallet>();
        var coins = wallet.Balance(id, Currency.Coins);
        game.Tap("ButtonCoins");
        game.RunUntil(() => PopupStore.CurrentStore is { Bands.Count: 3 });
        return (id, wallet, coins);
    }
}
