/*
 * Buys the coin pouch through the web checkout and follows it to its end. BuyPouchOnTheWeb starts
 * the purchase and returns, once the page is up, a list that the purchase callback fills later.
 * The tests then tap an answer on the page and wait for that list, comparing the outcome, the
 * backend's balance or the price shown.
 */
using Quorrel.Backend.Economy;
using Quorrel.Harness;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Store;

public class WebCheckoutTests
{
    /// <summary>
    /// Closing the sheet with its own button counts as a cancel, just like the page's cancel
    /// button.
    /// </summary>
    [GameTheory]
    [InlineData("CheckoutPay", PurchaseResult.Success, 5000)]
    [InlineData("CheckoutCancel", PurchaseResult.UserCancelled, 0)]
    [InlineData("PopupBoacompraWebview/Sheet/ButtonClose", PurchaseResult.UserCancelled, 0)]
    public void A_pack_paid_on_the_web_checkout_is_credited_by_the_backend_and_a_cancel_credits_nothing(string answer, PurchaseResult expected, long gained)
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var wallet = game.Backend.Get<Wallet>();
        var player = GameClient.Current!.IdUser;
        var before = wallet.Balance(player, Currency.Coins);
        var results = BuyPouchOnTheWeb(game);
        game.Tap(answer);
        if (expected == PurchaseResult.Success)
        {
            // The purchase ends once the player has seen what it brought.
            var views = ActiveContainer.Get<IUIViewService>();
            game.RunUntil(views.IsViewOpen<GenericPopup>);
            game.WaitFor("GenericPopup").GetComponent<GenericPopup>()!.Exit();
        }

        // The result and the closing of the checkout popup are separate events, so both are
        // awaited.
        game.RunUntil(() => results.Count > 0 && Quorrel.UI.Popup.FindPopups<PopupBoacompraWebview>() is []);

        // Compares the whole list, so a callback that ran twice would fail.
        Assert.Equal([expected], results);
        Assert.Equal(before + gained, wallet.Balance(player, Currency.Coins));
    }

    [GameTheory]
    [InlineData("en-GB", "Price: £0.99")]
    [InlineData("de-DE", "Preis: 0,99 €")]
    public void The_web_checkout_writes_the_price_as_the_players_language_does(string locale, string price)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();
        var results = BuyPouchOnTheWeb(game);

        // Number formats may put a no-break or narrow no-break space before the currency sign;
        // both are made plain so the text can be compared.
        Assert.Equal(price, game.TextOf("CheckoutPrice")?.Replace('\u00a0', ' ').Replace('\u202f', ' '));
        game.Tap("CheckoutCancel");
        // Lets the cancelled purchase finish before the game is disposed.
        game.RunUntil(() => results.Count > 0);
    }

    // Starts buying the pouch on the web checkout and waits for its page.
    private static List<PurchaseResult> BuyPouchOnTheWeb(Game game)
    {
        var data = BaseInAppsService.ConvertCurrencyPackToData(game.CoinPacks().CurrencyPacks.Single(pack => pack.PaymentUID == "quorrel.coins.pouch"));
        var results = new List<PurchaseResult>();

        // Names the web payment method explicitly, so the purchase does not go through the desktop
        // store's question.
        Assert.True(ActiveContainer.Get<IInAppsService>().TryPurchase(
            data, PaymentZone.COINS_STORE, BoaCompraProduct.PaymentMethod, (result, _) => results.Add(result), silent: true));
        game.WaitFor("CheckoutPay");
        return results;
    }
}
