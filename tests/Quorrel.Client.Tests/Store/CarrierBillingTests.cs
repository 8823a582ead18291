/*
 * Checks paying through the carrier paywall: how its address is built, how its signed details come
 * from the backend, and what the player sees when they cannot be had. The address test calls the
 * builder alone, while the other two run a launched game and script a 500 answer for the failing
 * case. Requests answer through callbacks, so those two run the game until an outcome shows before
 * they assert.
 */
using Quorrel.Client.Tests.Net;

namespace Quorrel.Client.Tests.Store;

public class CarrierBillingTests
{
    [Theory]
    [InlineData("s1", "https://pay.test/p/svc?credit_name=coins&cuid=42&sig=s1")]
    [InlineData("", "https://pay.test/p/svc?credit_name=coins&cuid=42&sig=")]
    public void The_paywall_address_puts_the_service_and_then_the_credit_the_player_and_the_signature(string sig, string expected)
    {
        var info = new FortumoPaywallInfo { Sig = sig, Cuid = "42", ServiceId = "svc", CreditName = "coins" };

        Assert.Equal(expected, FortumoPaymentManager.BuildPaywallUrl("https://pay.test/p", info));
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_backend_signs_the_players_paywall_and_a_failure_reaches_the_error_callback(bool fails)
    {
        using var online = OnlineGame.LoggedIn();
        if (fails)
        {
            online.Web.Answer("/payment/fortumo/info/", "{\"errorCode\":3,\"errorType\":\"UNKNOWN\",\"message\":\"down\"}", 500);
        }

        FortumoPaywallInfo? info = null;
        string? error = null;
        // A failure with a null text is kept as an empty string, so the wait below still ends; the
        // NotEmpty check then turns it down.
        FortumoApiRequests.GetPaywallInfo(answer => info = answer, failure => error = failure ?? "");
        online.Game.RunUntil(() => info is not null || error is not null);

        if (fails)
        {
            online.Game.ExpectError("Error on GET request");
            Assert.Null(info);
            Assert.NotEmpty(error!);
        }
        else
        {
            Assert.Equal((online.Data.GetCachedIdUser().ToString(System.Globalization.CultureInfo.InvariantCulture), "quorrel-coins", 64),
                (info!.Cuid, info.ServiceId, info.Sig.Length));
        }
    }

    [GameFact]
    public void A_paywall_that_the_backend_cannot_give_shows_the_store_not_ready_error_and_no_page()
    {
        using var game = Quorrel.Harness.Game.Launch();
        game.SignInAsGuest();
        // The script goes in after the guest has signed in, so signing in does not run against it.
        var web = new Quorrel.Testing.ScriptedWeb(allowNetwork: true);
        web.Answer("/payment/fortumo/info/", "{\"errorCode\":3,\"errorType\":\"UNKNOWN\",\"message\":\"down\"}", 500);

        FortumoPaymentManager.Instance.RequestOpenFortumoPaywall();
        // The list pattern matches exactly one error popup, and its text must be the
        // store-not-ready one, so another error does not end the wait.
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<Quorrel.LegacyUI.PopupError>() is [{ labelText.Text: var text }]
            && text == Locales.Get(FortumoPaymentManager.StoreNotReadyKey));

        game.ExpectError("Error on GET request");
        Assert.Equal("The store is not ready yet. Try again in a moment.", Locales.Get(FortumoPaymentManager.StoreNotReadyKey));
        Assert.Empty(Quorrel.UI.Popup.FindPopups<Quorrel.Support.PopupWebview>());
    }
}
