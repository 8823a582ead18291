using Quorrel.Store;
using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>The web checkout page: a cream sheet under the pack's banner with what it buys, its price, a note and the two answers.</summary>
internal static class WebCheckoutPageTemplate
{
    /// <summary>
    /// How high, from the screen's middle, the checkout popup's close box stands: at this page's sheet's upper corner, beside its
    /// banner and just clear of the sheet, which the page draws over the popup.
    /// </summary>
    public const float CloseY = 336;

    public static SceneObject Build()
    {
        var banner = Kit.Banner(null, Tone.Reward);
        var amount = Kit.Text("CheckoutAmount", TextStyle.Title).Tinted(Palette.Ink);
        var price = Kit.Text("CheckoutPrice", TextStyle.Body).Tinted(Palette.Ink);
        var note = Kit.Text("CheckoutNote", TextStyle.Note).Tinted(Palette.Muted);
        var pay = Kit.Button("CheckoutPay", "WebCheckout.Pay", Tone.Go).Width(380);
        var cancel = Kit.Button("CheckoutCancel", "DesktopStore.Cancel", Tone.Neutral).Width(380);
        var sheet = Kit.Sheet(banner, amount, price, note, Kit.ButtonRow(cancel, pay).Height(Sizes.Row));
        var root = Kit.Screen(WebCheckoutView.TemplatePath.Split('/')[^1], sheet.At(Placement.Center).With(new PopIn()))
            .AboveEverything(order: 150);
        root.Add(new WebCheckoutView
        {
            Title = banner.Label(), Amount = amount, Price = price, Note = note, PayButton = pay, CancelButton = cancel,
        });
        return root;
    }
}
