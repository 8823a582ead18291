using System.Globalization;
using Korvane.SDK.Scripts.Admin.Menus;
using Quorrel.Store;
using Button = Quorrel.UI.Button;

namespace Quorrel.Admin;

/// <summary>
/// "Store (In-Apps, etc)": buys any product that the in-app store knows, one at a time, and keeps the switches that make store purchases
/// fail and the web payment form run in test mode.
/// </summary>
public sealed class AdminMenuStoreView : AdminMenuCategoryView<AdminMenuRemoteClientView>
{
    // The switches live under the remote admin client page's prefix, where stored preferences already have them.
    private const string FailPurchaseKey = "admin.fail.purchase";
    private const string TestPurchaseKey = "admin.test.purchase";

    public Template skuPrefab = null!;
    public Quorrel.UI.ScrollRect skusPanel = null!;
    public CanvasToggle toggleFailPurchase = null!;
    public CanvasToggle toggleTestPurchase = null!;

    private readonly OnDemandServiceBridge<IInAppsService> inAppsService = new();
    private readonly List<SkuView> skuItems = [];
    private bool isOpen;

    /// <summary>Makes every store purchase that comes with a receipt fail without verification.</summary>
    public static bool UsePurchaseFailed => Get(FailPurchaseKey, false);

    /// <summary>Puts the web payment form in test mode, whatever the request asks.</summary>
    public static bool UseTestPurchase => Get(TestPurchaseKey, false);

    public IReadOnlyList<SkuView> SkuItems => skuItems;

    public static AdminMenuCategory CreateMenuCategory() => AdminMenuCategory.Create("Store (In-Apps, etc)", "AdminMenu/Menus/AdminStoreMenu", true);

    public override void OnOpen()
    {
        base.OnOpen();
        isOpen = true;
        toggleFailPurchase.SetWithoutNotify(UsePurchaseFailed);
        toggleTestPurchase.SetWithoutNotify(UseTestPurchase);
        toggleFailPurchase.ValueChanged += StoreFailPurchase;
        toggleTestPurchase.ValueChanged += StoreTestPurchase;
        if (inAppsService.Service is not IEnumerable<KeyValuePair<string, ProductData>> products)
        {
            return;
        }

        foreach (var (_, product) in products)
        {
            var item = ActiveContainer.Instantiate(skuPrefab, skusPanel.Content ?? skusPanel.RectTransform);
            var view = new SkuView(this, product, GetChild<Button>(item, "PurchaseButton"), GetChild<CanvasText>(item, "SkuText"));
            view.Redraw();
            skuItems.Add(view);
        }
    }

    public override void OnClose()
    {
        isOpen = false;
        toggleFailPurchase.ValueChanged -= StoreFailPurchase;
        toggleTestPurchase.ValueChanged -= StoreTestPurchase;
        foreach (var item in skuItems)
        {
            item.PurchaseButton?.RemoveClickListeners();
        }

        base.OnClose();
    }

    private static void StoreFailPurchase(bool on) => Set(FailPurchaseKey, on);

    private static void StoreTestPurchase(bool on) => Set(TestPurchaseKey, on);

    private void SetPurchasing(bool purchasing)
    {
        foreach (var item in skuItems)
        {
            item.PurchaseButton?.Interactable = !purchasing;
        }
    }

    /// <summary>One product of the page, coloured by how its last purchase from here ended.</summary>
    public sealed class SkuView
    {
        private readonly AdminMenuStoreView menu;

        internal SkuView(AdminMenuStoreView menu, ProductData product, Button? purchaseBtn, CanvasText? text)
        {
            this.menu = menu;
            Product = product;
            PurchaseButton = purchaseBtn;
            Text = text;
            purchaseBtn?.Clicked += Purchase;
        }

        public ProductData Product { get; }

        public Button? PurchaseButton { get; }

        public CanvasText? Text { get; }

        /// <summary>Absent until a purchase ends other than by a cancel; then whether it succeeded.</summary>
        public bool? PurchaseState { get; private set; }

        internal void Redraw()
        {
            if (Text is null)
            {
                return;
            }

            Text.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1} {2}", Product.Sku, Product.Type, Product.Price);
            Text.Color = PurchaseState switch
            {
                true => new Color(0, 1, 0),
                false => new Color(1, 0, 0),
                null => new Color(0, 0, 0),
            };
        }

        private void Purchase()
        {
            menu.SetPurchasing(true);
            if (!menu.inAppsService.Service.TryPurchase(Product, PaymentZone.NONE, "PLAYSTORE", OnPurchaseComplete, false))
            {
                OnPurchaseComplete(PurchaseResult.ProductUnavailable, null);
            }
        }

        private void OnPurchaseComplete(PurchaseResult result, IPurchaseReceipt? receipt)
        {
            if (!menu.isOpen)
            {
                return;
            }

            PurchaseState = result switch
            {
                PurchaseResult.UserCancelled => null,
                PurchaseResult.Success => true,
                _ => false,
            };
            menu.SetPurchasing(false);
            Redraw();
        }
    }
}
