/*
 * Follows real-money purchases from the order in the device store, through the backend's
 * verification, to the credited coins and the result shown to the player. ShopGame supplies the
 * running game with its balance, results, offers and web calls, and most tests buy the same pouch
 * of 5,000 coins. Two records matter beyond the balance: StoreUserSettings.ActivePurchases on the
 * client and store-pending.json in the data folder. They stay filled while a purchase is unsettled
 * and are what the next start recovers it from. Further tests check titles and prices by language
 * and region.
 */
using Quorrel.Harness;
using Quorrel.Platform.Store;

namespace Quorrel.Client.Tests.Store;

public class PurchaseTests
{
    private const string Pouch = "quorrel.coins.pouch";

    [GameFact]
    public void A_confirmed_purchase_is_verified_credited_once_and_shown()
    {
        using var shop = ShopGame.Open();
        var before = shop.Coins;
        var received = new List<Payment>();
        // Added before the purchase, because the event is sent once and a later listener would
        // miss it.
        GlobalEventManager.AddListener<StoreControllerOnPurchaseReceivedEvent>(payment => received.Add(payment.Payment));

        shop.Buy(Pouch);
        shop.CloseResult();
        // The result and the event are awaited together, as either may come first.
        shop.Game.RunUntil(() => shop.Results.Count > 0 && received.Count > 0);

        Assert.Equal([PurchaseResult.Success], shop.Results);
        Assert.Equal(before + 5000, shop.Coins);
        Assert.Equal(("Pouch of coins", "£0.99"), (shop.Offers.Single().Title, shop.Offers.Single().PriceText));
        Assert.Empty(StoreUserSettings.ActivePurchases);
        // One call to the payment address shows that the receipt was not sent for verification
        // twice.
        Assert.Single(shop.Online.Web.CallsTo("/zr-payments/payment/"));
        Assert.Equal((Pouch, 5000), (received.Single().Pack.PaymentUID, received.Single().Pack.Benefits.Single().GetInt("int", 0)));
    }

    [Theory]
    [InlineData("de-AT", "Münzbeutel", "5.000 Münzen")]
    [InlineData("fr-CA", "Bourse de pièces", "5 000 pièces")]
    [InlineData("ar-EG", "كيس عملات", "٥٬٠٠٠ عملة")]
    [InlineData("ja-JP", "Pouch of coins", "5,000 coins")]
    public void The_device_store_names_its_products_in_the_devices_language(string device, string title, string description)
    {
        var pouch = PriceTable.Find(Pouch)!;
        var culture = System.Globalization.CultureInfo.GetCultureInfo(device);

        // The culture may separate thousands with a narrow no-break space, which is turned into a
        // plain one to match the expected text. A language without its own names, such as Japanese
        // here, gets the English ones.
        Assert.Equal((title, description), (pouch.TitleIn(culture), pouch.DescriptionIn(culture).Replace('\u202f', ' ')));
    }

    [GameFact]
    public void An_unverified_purchase_offers_support_and_no_log_line_carries_its_receipt()
    {
        using var shop = ShopGame.Open();
        // The backend refuses with consume set to false, so the purchase is neither credited nor
        // finished and ends as PendingVerify.
        shop.Online.Web.Answer("/zr-payments/payment/", "{\"consume\":false,\"error\":\"try later\"}", 400);
        // Both store log categories are switched on, since the search for the receipt proves
        // something only if the most talkative lines are written.
        KVLog.EnableLogCat(KVLog.ToLogHash(LogCat.Store));
        KVLog.EnableLogCat(KVLog.ToLogHash(LogCat.StoreVerbose));
        var before = shop.Coins;

        shop.Buy(Pouch);
        shop.Game.RunUntil(() => shop.Game.IsShown("GenericPopup"));
        shop.AnswerResult(accept: true);
        shop.Game.RunUntil(() => shop.Results.Count > 0);

        // The unverified order is still in the pending file, which gives the test the real
        // signature to look for in the log.
        var receipt = File.ReadAllText(Path.Combine(shop.DataFolder, "store-pending.json"));
        var signature = System.Text.RegularExpressions.Regex.Match(receipt, "[0-9A-F]{64}").Value;
        shop.Game.ExpectError("Failed to verify receipt with backend due to: try later");
        shop.Game.ExpectError("due to 'PendingVerify' with payload: [withheld]");
        Assert.Equal([PurchaseResult.PendingVerify], shop.Results);
        Assert.Equal(before, shop.Coins);
        // The search below means something only if the pattern really found a signature.
        Assert.NotEmpty(signature);
        Assert.DoesNotContain(shop.Game.Log, line => line.Message.Contains(signature, StringComparison.Ordinal));
        Assert.DoesNotContain(shop.Game.Log, line => line.Message.Contains("eyJvcmRlcklk", StringComparison.Ordinal));
        // Confirms that the verification step did log, so the absence of the receipt is not due to
        // a silent log.
        Assert.Contains(shop.Game.Log, line => line.Message.Contains("Verify receipt with backend DS.", StringComparison.Ordinal));
        Assert.Contains(shop.Game.OpenedLinks, link => link.Scheme == "mailto");
        // The record is kept so that the purchase can be taken up again later.
        Assert.Equal(Pouch, Assert.Single(StoreUserSettings.ActivePurchases).Sku);
    }

    /// <summary>The store charges the currency of the player's region, and writes it as his language does.</summary>
    [GameTheory]
    [InlineData("en-GB", "Pouch of coins", "£0.99")]
    [InlineData("en-US", "Pouch of coins", "$0.99")]
    [InlineData("de-DE", "Münzbeutel", "0,99 €")]
    [InlineData("fr-FR", "Bourse de pièces", "0,99 €")]
    [InlineData("es-MX", "Bolsa de monedas", "$19.00")]
    [InlineData("ar-SA", "كيس عملات", "٣٫٩٩ ر.س.\u200f")]
    [InlineData("de-CH", "Münzbeutel", "1,00 CHF")]
    [InlineData("ja-JP", "Pouch of coins", "$0.99")]
    public void The_desktop_stores_question_writes_the_price_as_the_players_language_does(string locale, string title, string price)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();

        // Returns at once with a list that stays empty until the question is answered, which
        // leaves the popup open to be read.
        var results = game.BeginCoinPurchase(Pouch);
        game.WaitFor("DesktopStorePopup");

        // Prices may hold no-break spaces, plain or narrow, depending on the culture; both become
        // ordinary spaces before the comparison, while other marks such as the Arabic direction
        // mark must match exactly.
        Assert.Equal((title, price), (game.TextOf("DesktopStorePopup/ProductTitle"),
            game.TextOf("DesktopStorePopup/Price")?.Replace('\u00a0', ' ').Replace('\u202f', ' ')));
        game.Tap("DesktopStorePopup/Cancel");
        game.RunUntil(() => results.Count > 0);
        game.ExpectError("On Purchase Failure Reason: UserCancelled");
        Assert.Equal([PurchaseResult.UserCancelled], results);
    }

    [GameFact]
    public void A_cancelled_purchase_shows_nothing_and_keeps_its_record()
    {
        // The confirm function answers the store's question with no, so the purchase ends before
        // any verification.
        using var shop = ShopGame.Open(confirm: _ => false);
        var before = shop.Coins;

        shop.Buy(Pouch);
        shop.Game.RunUntil(() => shop.Results.Count > 0);

        shop.Game.ExpectError("On Purchase Failure Reason: UserCancelled");
        Assert.Equal([PurchaseResult.UserCancelled], shop.Results);
        Assert.False(shop.Game.IsShown("GenericPopup"));
        Assert.Equal(before, shop.Coins);
        // Cancelling does not clear the active purchase, unlike a verified success, after which
        // the list is empty.
        Assert.Equal(Pouch, Assert.Single(StoreUserSettings.ActivePurchases).Sku);
    }

    [GameFact]
    public void A_purchase_interrupted_before_its_verification_is_credited_once_at_the_next_start()
    {
        var folder = Directory.CreateTempSubdirectory("shop").FullName;

        // The two halves run separately and share only the folder, so whatever the second one
        // recovers must have been stored there. RunOnce takes the method itself and returns an
        // object, so each cast must name the exact tuple type that the method returns.
        var (before, during) = ((long, long))Isolation.RunOnce(((Func<string, (long, long)>)PayAndQuit).Method, folder)!;
        var (after, offers, unfinished, pending) =
            ((long, int, int, string))Isolation.RunOnce(((Func<string, (long, int, int, string)>)StartAgain).Method, folder)!;

        // Nothing is credited while the verification hangs; the next start then adds exactly 5,000
        // once.
        Assert.Equal((before, before + 5000), (during, after));
        Assert.Equal((0, 0), (offers, unfinished));
        Assert.Equal("[]", pending);
        Directory.Delete(folder, recursive: true);
    }

    // The store has taken the order and the game quits while the backend has not yet answered the verification.
    private static (long Before, long During) PayAndQuit(string folder)
    {
        using var shop = ShopGame.Open(folder);
        var before = shop.Coins;
        // The request is left unanswered, and WaitsForWeb is turned off so that the game can go on
        // running frames meanwhile.
        shop.Online.Web.Hang("/zr-payments/payment/");
        shop.Game.WaitsForWeb = false;
        shop.Buy(Pouch);
        // Quitting only after the call has gone out fixes the moment of interruption: the order is
        // taken and the verification has begun.
        shop.Game.RunUntil(() => shop.Online.Web.CallsTo("/zr-payments/payment/").Count > 0);
        return (before, shop.Coins);
    }

    /// <summary>
    /// Buys nothing: the result it closes comes from the purchase left over in the folder, and the
    /// count of offers proves that the store did not ask the player to pay again.
    /// </summary>
    private static (long Coins, int Offers, int Unfinished, string Pending) StartAgain(string folder)
    {
        using var shop = ShopGame.Open(folder);
        shop.CloseResult();
        // The empty list marks the end of the recovery, so the file and the balance are read only
        // after it.
        shop.Game.RunUntil(() => StoreUserSettings.ActivePurchases.Count == 0);
        var pending = File.ReadAllText(Path.Combine(folder, "store-pending.json"));

        // White space is removed so that an empty list compares as "[]" however the file is laid
        // out.
        return (shop.Coins, shop.Offers.Count, StoreUserSettings.ActivePurchases.Count, new string([.. pending.Where(c => !char.IsWhiteSpace(c))]));
    }
}
