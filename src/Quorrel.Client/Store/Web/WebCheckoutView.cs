/*
 * Holds the checkout page's widgets and switches them between an open order, a closed one, a
 * payment under way and a failed one. WebCheckoutPage calls Show when it opens, ShowPaying before
 * it sends the order, and ShowFailed when the payment does not go through.
 */
using Button = Quorrel.UI.Button;

namespace Quorrel.Store;

/// <summary>The widgets that the web checkout page draws an order with.</summary>
public sealed class WebCheckoutView : Actor
{
    public const string TemplatePath = "Templates/Store/WebCheckoutPage";

    public CanvasText? Title;
    public CanvasText? Amount;
    public CanvasText? Price;
    public CanvasText? Note;
    public Button? PayButton;
    public Button? CancelButton;

    /// <summary>Draws the order; a closed one offers only the way back.</summary>
    public void Show(string title, string amount, string price, bool open)
    {
        Title?.Text = title;
        Amount?.Text = amount;
        Amount?.SceneObject.SetActive(open);
        Price?.Text = Locales.Get("WebCheckout.Price", price);
        Price?.SceneObject.SetActive(open);
        Note?.Text = Locales.Get(open ? "DesktopStore.NoMoney" : "WebCheckout.Closed");
        PayButton?.SceneObject.SetActive(open);
    }

    public void ShowPaying(bool paying)
    {
        PayButton?.Interactable = !paying;
        CancelButton?.Interactable = !paying;
    }

    public void ShowFailed()
    {
        // Unlocks both buttons, so the player can pay again or cancel after a failure.
        ShowPaying(false);
        Note?.Text = Locales.Get("WebCheckout.Failed");
    }
}
