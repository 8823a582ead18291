using Quorrel.Store;
using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>
/// The desktop store's question, which says plainly that it takes no money. It stands for the platform's own payment sheet, so it
/// shows over the wait that a purchase runs under, and over the game under one dim.
/// </summary>
internal static class DesktopStorePopupTemplate
{
    public static DesktopStorePopup Build()
    {
        var root = Kit.Dialog(nameof(DesktopStorePopup), "DesktopStore.Title",
            Kit.Text("ProductTitle", TextStyle.Title).As(out var title),
            Kit.Text("ProductDescription", TextStyle.Body).As(out var description),
            Kit.Text("Price", TextStyle.Display).As(out var price),
            Kit.Label("DesktopStore.NoMoney", TextStyle.Caption),
            Kit.Row(
                Kit.Button("Cancel", "DesktopStore.Cancel", Tone.Neutral).As(out var cancel),
                Kit.Button("Buy", "DesktopStore.Buy", Tone.Reward).As(out var buy)).Pad(new Insets(0, 0, Sizes.Gap, 0)));

        root.AboveEverything(order: 250).Add(new OverTheWait());
        var popup = root.Add(new DesktopStorePopup { productTitle = title, productDescription = description, price = price });
        buy.Clicked += popup.Buy;
        cancel.Clicked += popup.Cancel;
        return popup;
    }
}
