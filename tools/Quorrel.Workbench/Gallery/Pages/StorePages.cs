using Quorrel.Content;
using Quorrel.Platform.Store;

namespace Quorrel.Workbench;

/// <summary>The desktop store's question before a purchase, and the spinner while the store registers products.</summary>
internal sealed class StorePages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("store-purchase-confirmation", Confirmation),
        new("store-registering-products", Spinner) { SettleSeconds = 0.6 },
    ];

    private static void Table()
    {
        Scenery.AddCamera();
        new Template("Table", () => Kit.Screen("Table", Kit.Night())).Instantiate();
    }

    private static void Confirmation(Game game)
    {
        game.StartServices();
        Table();
        game.Open<DesktopStorePopup>(
            (DesktopStorePopup.OfferKey, new StoreOffer("quorrel.coins.chest", "Chest of coins", "30,000 coins", "€4.99")),
            (DesktopStorePopup.AnswerKey, (Action<bool>)(_ => { })));
    }

    private static void Spinner(Game game)
    {
        game.StartServices();
        Table();
        new Template("Spinner", PopupLoadingRegisterProductTemplate.Build).Instantiate();
    }
}
