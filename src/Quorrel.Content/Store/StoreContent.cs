/*
 * Registers the store's views, popups, loadable templates and lobby tab. The builders named here
 * are passed as delegates rather than called, so their screens are not built by this code itself.
 * Builders load other templates by path, so a path is registered ahead of the view that needs it.
 */
using Quorrel.Content.Support;
using Quorrel.Lobby;
using Quorrel.Store;

namespace Quorrel.Content;

internal sealed class StoreContent : IContentModule
{
    public void Register()
    {
        Views.Register(DesktopStorePopupTemplate.Build, closesOnOutsideTap: false);
        PackagedResources.Register(PopupLoadingRegisterProductTemplate.Path,
            () => new Template(nameof(Quorrel.Store.PopupLoadingRegisterProduct), PopupLoadingRegisterProductTemplate.Build));
        PackagedResources.Register(ShopScreenTemplate.ItemPath, () => new Template("ShopItem", ShopScreenTemplate.BuildItem));
        PackagedResources.Register(CurrencyStoreBandTemplate.Path, () => new Template("CurrencyStoreBand", CurrencyStoreBandTemplate.Build));
        PackagedResources.Register(CurrencyStoreViewTemplate.ExplosionPath, () => new Template("CurrencyExplosion", CurrencyStoreViewTemplate.BuildExplosion));
        Views.Register(CurrencyStoreViewTemplate.Build, closesOnOutsideTap: false);
        // BuildWidget loads the currency explosion by ExplosionPath, registered above, and the
        // view registered next loads this widget.
        PackagedResources.Register(PurchaseFeedbackViewTemplate.WidgetPath, () => new Template("PurchaseFeedbackWidget", PurchaseFeedbackViewTemplate.BuildWidget));
        Views.Register(PurchaseFeedbackViewTemplate.Build, closesOnOutsideTap: false);
        // The checkout's page is a dialog in the screen's middle, so the popup's close box stands at that dialog's corner rather
        // than in the screen's.
        SystemPopupTemplates.Register<Quorrel.Store.PopupBoacompraWebview>(
            () => PopupWebviewTemplate.Build<Quorrel.Store.PopupBoacompraWebview>(new Vector2(410, WebCheckoutPageTemplate.CloseY)));
        PackagedResources.RegisterTemplate(WebCheckoutView.TemplatePath, WebCheckoutPageTemplate.Build);
        ItemStorePageTemplate.Register();
        // With withClose false the close position becomes null, so PopupWebviewTemplate adds no
        // close button.
        SystemPopupTemplates.Register<Quorrel.Store.PopupStoreWebview>(() => PopupWebviewTemplate.Build<Quorrel.Store.PopupStoreWebview>(withClose: false));
        PopupPaymentMethodTemplate.Register();
        PopupStoreTemplate.Register();
        PopupPurchaseFeedbackTemplate.Register();
        PopupNoAdsTemplate.Register();
        // Building this tab loads the card registered above under ShopScreenTemplate.ItemPath,
        // once for each of its two sections.
        LobbyScreens.RegisterTab(FooterTabButton.Type.Shop, ShopScreenTemplate.Build);
    }
}
