/*
 * Tests the parts of a web payment one at a time: the order request to the backend, the form
 * posted to the checkout page, the messages the page sends back and the receipt made from them.
 * WebPaymentTests checks the pure pieces directly, mostly without a game. WebPaymentRequestTests
 * needs a logged-in client, because the order request goes through the web API, whose answers it
 * can replace.
 */
using System.Collections;
using Quorrel.Admin;

namespace Quorrel.Client.Tests.Store;

public class WebPaymentTests
{
    /// <summary>
    /// Fills every parameter with a short distinct value, so the form text shows which ones are
    /// sent; only the email and the test mode vary.
    /// </summary>
    private static BoaCompraRequestParams Params(string email, string testMode) => Hashable.CreateOrNull<BoaCompraRequestParams>(new Hashtable
    {
        ["store_id"] = "s", ["return"] = "r", ["notify_url"] = "n", ["currency_code"] = "EUR", ["order_id"] = "o",
        ["order_description"] = "Pouch of coins", ["amount"] = "0.99", ["client_email"] = email, ["hash_key"] = "k",
        ["test_mode"] = testMode, ["payment_id"] = "p", ["language"] = "en", ["url"] = "u",
    }, dataOnly: true);

    /// <summary>
    /// The payment id and the url are in the parameters but not in the form, and mobile=1 is added
    /// at the end. An empty email drops out with its key. In the second row the admin switch turns
    /// test_mode from 0 to 1.
    /// </summary>
    [GameTheory]
    [InlineData(false, "a@b.c", "0", "store_id=s&return=r&notify_url=n&currency_code=EUR&order_id=o&order_description=Pouch%20of%20coins&amount=0.99&client_email=a%40b.c&hash_key=k&test_mode=0&language=en&mobile=1")]
    [InlineData(true, "", "0", "store_id=s&return=r&notify_url=n&currency_code=EUR&order_id=o&order_description=Pouch%20of%20coins&amount=0.99&hash_key=k&test_mode=1&language=en&mobile=1")]
    public void The_checkout_form_keeps_its_order_leaves_out_empty_values_and_the_payment_id(bool testSwitch, string email, string testMode, string expected)
    {
        using var engine = Quorrel.Harness.Game.Stage();
        // Set in both rows, so that neither depends on a value left by another test.
        AdminMenuStoreView.Set("admin.test.purchase", testSwitch);

        Assert.Equal(expected, BoaCompraProduct.GetPostData(Params(email, testMode)));
    }

    /// <summary>
    /// Each failing row breaks one field of the valid first row: pack id, filter id, currency or
    /// price.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "EUR", "€0.99", true)]
    [InlineData(-1, 1, "EUR", "€0.99", false)]
    [InlineData(1, -1, "EUR", "€0.99", false)]
    [InlineData(1, 1, "", "€0.99", false)]
    [InlineData(1, 1, "EUR", "", false)]
    public void Only_a_whole_pack_can_be_paid_on_the_web(int id, int filter, string currency, string price, bool valid)
    {
        var pack = new CurrencyPack(new Hashtable { ["idCurrencyPack"] = id, ["idCurrencyPackFilter"] = filter, ["currency"] = currency, ["formatPrice"] = price });

        Assert.Equal(valid, BoaCompraProduct.IsPackValid(pack));
        Assert.False(BoaCompraProduct.IsPackValid(null));
    }

    /// <summary>
    /// Each message is name:command:result, and messages are split by spaces. Result 1 is a
    /// success, 2 a cancel and 7 unknown. A result that is not a number, here x, leaves the earlier
    /// one standing. With no usable message the popup keeps its starting value, UserCancelled.
    /// </summary>
    [Theory]
    [InlineData("", PurchaseResult.UserCancelled)]
    [InlineData("payment:webview.onLoad:1", PurchaseResult.Success)]
    [InlineData("payment:webview.onLoad:1 payment:webview.onLoad:2", PurchaseResult.UserCancelled)]
    [InlineData("payment:webview.onLoad:7", PurchaseResult.Unknown)]
    [InlineData("payment:webview.onLoad:1 payment:webview.onLoad:x", PurchaseResult.Success)]
    [InlineData("other:webview.onLoad:1", PurchaseResult.UserCancelled)]
    [InlineData("payment::1", PurchaseResult.UserCancelled)]
    [InlineData("payment:webview.onLoad:", PurchaseResult.UserCancelled)]
    public void The_checkout_result_is_the_last_that_the_page_told(string messages, PurchaseResult expected)
    {
        var popup = new PopupBoacompraWebview();
        foreach (var message in messages.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // An empty part still counts when splitting, so payment::1 gives three parts with an
            // empty command.
            var (name, command, result) = message.Split(':') is [var n, var c, var r] ? (n, c, r) : ("", "", "");
            var parameters = new Dictionary<string, string>();
            // Empty parts are left out of the dictionary, so these rows test a missing key and not
            // an empty value.
            if (command.Length > 0)
            {
                parameters["command"] = command;
            }

            if (result.Length > 0)
            {
                parameters["resultPayment"] = result;
            }

            popup.HandlePaymentMessage(name, parameters);
        }

        Assert.Equal(expected, popup.paymentResult);
        Assert.Empty(popup.paymentData);
    }

    [Fact]
    public void The_receipt_carries_the_page_data_as_Base64_of_its_JSON()
    {
        var product = new BoaCompraProduct();

        var receipt = new BoaCompraReceipt(product, new Dictionary<string, string>(), PaymentZone.COINS_STORE);

        // No page data still makes a receipt: the empty dictionary becomes an empty JSON object
        // before it is encoded, so HasReceipt is true.
        Assert.Equal(("e30=", true), (receipt.Payload, receipt.HasReceipt));
        // The product acts as its own verifier.
        Assert.Same(product, product.Verifier);
        Assert.Same(product, receipt.Product);
    }
}

public class WebPaymentRequestTests
{
    /// <summary>
    /// The last row sets up no replacement, so the request reaches the backend's own route and gets
    /// a real order.
    /// </summary>
    [GameTheory]
    [InlineData("a server error", PurchaseResult.ProductUnavailable)]
    [InlineData("a list for an answer", PurchaseResult.ProductUnavailable)]
    [InlineData("a pack without its ids", PurchaseResult.ProductUnavailable)]
    [InlineData("the backend's order", PurchaseResult.Success)]
    public void The_order_request_ends_unavailable_on_any_failure_and_never_logs_the_token(string answer, PurchaseResult expected)
    {
        using var online = Quorrel.Client.Tests.Net.OnlineGame.LoggedIn();
        var pack = new CurrencyPack(new Hashtable { ["idCurrencyPack"] = 1, ["idCurrencyPackFilter"] = 1, ["currency"] = "EUR", ["formatPrice"] = "€0.99" });
        switch (answer)
        {
            case "a server error":
                online.Web.Answer("/api/payment/boacompra/", "{\"errorCode\":3,\"errorType\":\"UNKNOWN\",\"message\":\"down\"}", 500);
                break;
            case "a list for an answer":
                online.Web.Answer("/api/payment/boacompra/", "[1,2]");
                break;
            // Its ids are missing, so the pack is refused before anything is sent; the call count
            // below is 0 for this row and 1 for the others.
            case "a pack without its ids":
                pack = new CurrencyPack(new Hashtable { ["currency"] = "EUR", ["formatPrice"] = "€0.99" });
                break;
        }

        var product = new BoaCompraProduct();
        product.Init(null!, BaseInAppsService.ConvertCurrencyPackToData(pack));
        (PurchaseResult Result, BoaCompraRequestParams? Params)? heard = null;
        // The callback comes later; heard stays null until then, which tells no answer yet from an
        // answer without parameters.
        product.RequestPaymentRequestParams(product, (result, parameters) => heard = (result, parameters));
        online.Game.RunUntil(() => heard is not null);

        var token = ConnectionHelpers.GetAuthTokenString()!;
        // These errors are logged for the 500 answer, so the test declares them as expected.
        if (answer == "a server error")
        {
            online.Game.ExpectError("[BoaCompra] Error");
            online.Game.ExpectError("Error on GET request");
        }

        Assert.Equal(expected, heard!.Value.Result);
        // An order id starting with WC. must be there exactly when the request succeeded. Null
        // parameters compare as false.
        Assert.Equal(expected == PurchaseResult.Success, heard.Value.Params?.OrderId?.StartsWith("WC.", StringComparison.Ordinal) == true);
        Assert.Equal(answer == "a pack without its ids" ? 0 : 1, online.Web.CallsTo("/api/payment/boacompra/").Count);
        // Searches the whole log, including the error lines of the failed request, which could
        // otherwise quote the token.
        Assert.DoesNotContain(online.Game.Log, line => line.Message.Contains(token, StringComparison.Ordinal));
    }
}
