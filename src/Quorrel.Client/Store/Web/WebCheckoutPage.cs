/*
 * Draws a checkout order and settles it as paid or cancelled. WhenOpened fills the view from the
 * document; Pay takes the order from the query of the page's address and posts it for
 * confirmation. A confirmed payment and the cancel button both go through End, which sends the
 * outcome to PopupBoacompraWebview once. A failed payment leaves the page open, so the player may
 * try again.
 */
using System.Collections;
using System.Globalization;
using Quorrel.Platform.WebView;
using static Quorrel.GameServer.WebRoutes.WebCheckout;

namespace Quorrel.Store;

/// <summary>
/// The web checkout's page, drawn by the game. It shows the order as the backend describes it, and pays it by confirming the order
/// with its key at the address that the order names, which must be the page's own server. It tells the payment popup the result
/// and then asks it to close.
/// </summary>
public sealed class WebCheckoutPage(Hashtable document) : WebPage
{
    public const string Kind = WebRoutes.WebCheckout.Kind;
    public const int TimeoutSeconds = 30;

    private SceneObject? screen;
    private WebCheckoutView? view;
    private bool ended;

    public bool IsOpen { get; } = document.GetBool(PageKeys.Open, false);

    public static void Register() => Quorrel.Support.GamePageSource.Register(Kind, document => new WebCheckoutPage(document));

    public override string Run(string script) => Refused;

    protected override void WhenOpened()
    {
        if (PackagedResources.Load<Template>(WebCheckoutView.TemplatePath)?.Instantiate() is not { } made)
        {
            return;
        }

        (screen, view) = (made, made.GetComponent<WebCheckoutView>());
        var amount = document.GetLong(PageKeys.Amount, 0);
        var currency = document.GetString(PageKeys.Currency, "") ?? "";
        view?.Show(document.GetString(PageKeys.Title, "") ?? "",
            Locales.Get("WebCheckout.Amount", amount.ToStringLocale(), CurrencyName(currency, amount)),
            ProductData.PriceText(document.Get(PageKeys.PriceAmount, 0m), document.GetString(PageKeys.PriceCurrency, ""), document.GetString(PageKeys.Price, "") ?? ""),
            IsOpen);
        view?.PayButton?.Clicked += Pay;
        view?.CancelButton?.Clicked += () => End(paid: false);
        // WhenShown has no effect before the screen exists, so the current state is applied here.
        screen.SetActive(IsShown);
    }

    protected override void WhenShown(bool shown) => screen?.SetActive(shown);

    protected override void WhenClosed()
    {
        // Clearing the view lets a reply that arrives after closing skip its drawing.
        screen?.Destroy();
        (screen, view) = (null, null);
    }

    public void Pay()
    {
        // Values are unescaped after the split, so an escaped "&" inside notify_url cannot cut it
        // short. Keys must be unique, as ToDictionary throws on a repeated one.
        var order = (View?.Url ?? "").Right("?", last: true).ParseAsParams()
            .ToDictionary(pair => pair.First, pair => Uri.UnescapeDataString(pair.Second), StringComparer.Ordinal);
        if (ended || !IsOpen || !order.TryGetValue("notify_url", out var confirm) || !SameServer(confirm, View?.Url))
        {
            view?.ShowFailed();
            return;
        }

        // Neither button can be clicked while the order is being confirmed; only ShowFailed
        // unlocks them.
        view?.ShowPaying(true);
        var form = new Dictionary<string, object> { ["order_id"] = order.GetValueOrDefault("order_id", ""), ["hash_key"] = order.GetValueOrDefault("hash_key", "") };
        HTTPClient.SendFormStatic(confirm, form, response =>
        {
            // Only a result of exactly 1 counts as paid: a reply without a readable table gives
            // null and one without the key gives 0, and both fail.
            if (response.HasError || response.GetResultHash()?.GetInt(ConfirmKeys.ResultPayment, 0) != 1)
            {
                KVLog.W(LogCat.Store, "The checkout did not confirm the order: {0}", response.DisplayError);
                view?.ShowFailed();
                return;
            }

            End(paid: true);
        }, null, TimeoutSeconds);
    }

    private void End(bool paid)
    {
        // The first outcome stands, and later calls send nothing.
        if (ended)
        {
            return;
        }

        ended = true;
        // The result must go before the close command, because the popup reports what it last
        // heard when it closes. Paid sends 1, which it reads as Success; cancelled sends 2, read
        // as UserCancelled.
        Post(PopupBoacompraWebview.MessageName, new Dictionary<string, string>
        {
            [PopupBoacompraWebview.CommandParameter] = PopupBoacompraWebview.LoadCommand,
            [PopupBoacompraWebview.ResultPaymentParameter] = (paid ? 1 : 2).ToString(CultureInfo.InvariantCulture),
        });
        Post(PopupBoacompraWebview.MessageName, new Dictionary<string, string> { [PopupBoacompraWebview.CommandParameter] = PopupBoacompraWebview.CloseCommand });
    }

    /// <summary>Whether an address that a page names lies on the page's own server.</summary>
    internal static bool SameServer(string address, string? page) =>
        Uri.TryCreate(address, UriKind.Absolute, out var a) && Uri.TryCreate(page, UriKind.Absolute, out var b)
        && Uri.Compare(a, b, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) == 0;

    /// <summary>
    /// A code that CurrencyType does not know, matched with case, is looked up as a text key
    /// instead.
    /// </summary>
    private static string CurrencyName(string currency, long amount) =>
        Enum.TryParse<CurrencyType>(currency, out var type) ? type.NameAfter(amount) : Locales.Get("Generic.Currency." + currency);
}
