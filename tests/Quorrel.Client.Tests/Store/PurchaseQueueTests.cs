/*
 * Tests how purchases queue behind one another and behind result popups, and how the platform
 * purchaser picks out the reports meant for it. TestStore runs the real BaseInAppsService logic
 * with its outer steps answered at once, while recorded purchasers, popups and a platform store
 * keep the callbacks they are given. A test then plays the outside world by invoking those
 * callbacks, so it alone decides when a payment ends or a popup closes. Bind has to come before
 * the object that uses the service is put to work.
 */
using Quorrel.Harness;
using Quorrel.Platform.Store;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Store;

public class PurchaseQueueTests
{
    [GameFact]
    public void Closing_an_unrelated_result_keeps_a_purchase_that_waits_to_start()
    {
        using var game = Game.Stage().StartServices();
        var popups = Bind<IBaseGenericPopupPurchaseService, RecordedPopups>();
        var store = new TestStore();
        var purchaser = new RecordedPurchaser();
        var results = new List<PurchaseResult>();

        // This error belongs to no purchase, yet its popup is open when the purchase below is
        // queued; CanBuy then holds that purchase back.
        store.ShowPurchaseError(PurchaseResult.ProductUnavailable);
        store.CanBuy = false;
        store.Purchase(new TestProduct("a", purchaser), PaymentZone.COINS_STORE, (result, _) => results.Add(result), silent: true);
        game.Step(3);
        // Closing the popup is the critical step: it must clear only its own result and leave the
        // waiting purchase in the queue.
        popups.Shown.Single().OnClosed();
        store.CanBuy = true;
        game.RunUntil(() => purchaser.Pending is not null);
        purchaser.Pending!(PurchaseResult.UserCancelled, null);

        // The single entry also shows that a cancelled purchase opens no popup of its own.
        Assert.Equal([PurchaseResult.ProductUnavailable], popups.Shown.Select(shown => shown.Result));
        Assert.Equal([PurchaseResult.UserCancelled], results);
    }

    [GameFact]
    public void A_second_purchase_starts_only_after_the_first_result_is_closed()
    {
        using var game = Game.Stage();
        var popups = Bind<IBaseGenericPopupPurchaseService, RecordedPopups>();
        var store = new TestStore();
        var (first, second) = (new RecordedPurchaser(), new RecordedPurchaser());
        var results = new List<string>();

        store.Purchase(new TestProduct("a", first), PaymentZone.COINS_STORE, (result, _) => results.Add($"a {result}"), silent: true);
        store.Purchase(new TestProduct("b", second), PaymentZone.COINS_STORE, (result, _) => results.Add($"b {result}"), silent: true);
        // Invoked without a step in between, so the first purchase must have reached its purchaser
        // during the call to Purchase.
        first.Pending!(PurchaseResult.PaymentDeclined, null);
        game.Step(3);
        game.ExpectError("due to 'PaymentDeclined' without receipt");

        // While the result is open, the second purchase has not started and even the first caller
        // has not been told; closing it does both at once, with no further step.
        Assert.Null(second.Pending);
        Assert.Empty(results);
        popups.Shown.Single().OnClosed();
        Assert.NotNull(second.Pending);
        Assert.Equal(["a PaymentDeclined"], results);
    }

    [GameFact]
    public void The_purchaser_leaves_a_report_of_another_product_to_the_recovery_and_keeps_listening()
    {
        using var game = Game.Stage();
        var store = Bind<IPlatformIAP, RecordedPlatformStore>();
        // Created after the recorded store is bound, so that this is the store it attaches its
        // handler to.
        var purchaser = ActiveContainer.CreateInstance<PlatformPurchaser>();
        var results = new List<(PurchaseResult Result, string? Sku)>();

        purchaser.Purchase(new TestProduct("a", purchaser), PaymentZone.COINS_STORE, (result, receipt) => results.Add((result, receipt?.Sku)));
        // The purchase of "a" is still open, so a successful report of "b" must neither complete
        // it nor end the listening.
        store.OnPurchaseComplete(true, StoreProductOf("b"), PurchaseFailureReason.Unknown);
        Assert.Empty(results);
        store.OnPurchaseComplete(false, StoreProductOf("a"), PurchaseFailureReason.UserCancelled);
        // A second report of "a" comes after the purchase has ended and must add nothing, which is
        // why one result is expected.
        store.OnPurchaseComplete(true, StoreProductOf("a"), PurchaseFailureReason.Unknown);

        Assert.Equal([(PurchaseResult.UserCancelled, "a")], results);
    }

    /// <summary>
    /// Pushes a container holding just this binding and returns the resolved instance as its
    /// concrete type. The tests rely on the code under test resolving the same instance.
    /// </summary>
    private static TImplementation Bind<TService, TImplementation>() where TService : class, IService where TImplementation : class, TService
    {
        ActiveContainer.Push(DependencyContainer.Create<RootDependencyContainer>(new BucketBuilder().Add<TService, TImplementation>().Create()));
        return (TImplementation)ActiveContainer.Get<TService>();
    }

    private static StoreProduct StoreProductOf(string sku) =>
        new(new ProductDefinition(sku, ProductType.Consumable), new ProductMetadata("€1", sku, "", "EUR", 1), availableToPurchase: true);

    /// <summary>
    /// Marks itself ready on construction and answers initialisation and registration immediately,
    /// so CanBuy is the only gate a test has to work.
    /// </summary>
    private sealed class TestStore : BaseInAppsService
    {
        public TestStore() => IsReady = true;

        public bool CanBuy { get; set; } = true;

        protected override bool CanPurchase() => CanBuy;

        protected override void InitStore(OnStoreInitializedDelegate onInitialized) => onInitialized(true);

        protected override void RegisterProducts(List<ProductData> products, OnProductsRegisteredDelegate? onComplete, bool silent) =>
            onComplete?.Invoke(true);
    }

    private sealed class TestProduct(string sku, IProductPurchaser purchaser) : IProduct
    {
        public IProductPurchaser Purchaser => purchaser;

        /// <summary>
        /// Throws so that a test which strays into verification fails visibly.
        /// </summary>
        public IPurchaseVerifier Verifier => throw new InvalidOperationException("Nothing here is verified.");

        public ProductData Data { get; private set; } = new() { Sku = sku };

        public void Init(IInAppsService service, ProductData data) => Data = data;

        public IProduct Duplicate() => this;
    }

    private sealed class RecordedPurchaser : IProductPurchaser
    {
        /// <summary>
        /// Stays null until the purchase starts, which is how the tests see whether it has;
        /// invoking it ends the purchase with the chosen result.
        /// </summary>
        public OnPurchaseCompleteDelegate? Pending { get; private set; }

        public void Purchase(IProduct product, PaymentZone zone, OnPurchaseCompleteDelegate onComplete) => Pending = onComplete;
    }

    private sealed class RecordedPopups : IBaseGenericPopupPurchaseService
    {
        public List<(PurchaseResult Result, Action OnClosed)> Shown { get; } = [];

        /// <summary>
        /// Shows nothing and never closes by itself: the popup counts as open until a test calls
        /// the recorded OnClosed.
        /// </summary>
        public void Show(PurchaseResult purchaseResult, Action? onClosed, Action? onAccepted, Action? onCancelled) =>
            Shown.Add((purchaseResult, onClosed!));
    }

    private sealed class RecordedPlatformStore : IPlatformIAP
    {
        /// <summary>
        /// Starts as an empty handler, so a report made before a purchaser attaches is ignored
        /// instead of failing on null.
        /// </summary>
        public OnPlatformPurchaseCompleteDelegate OnPurchaseComplete { get; set; } = (_, _, _) => { };

        public Action<bool, StoreProduct[]> OnStoreInitialized { set { } }

        public IPlatformIAP Init(List<ProductDefinition>? productDefinitions) => this;

        public void FetchAdditionalProducts(HashSet<ProductDefinition> products, Action successCallback, Action<InitializationFailureReason> failCallback) =>
            successCallback();

        public StoreProduct? GetProduct(string sku) => StoreProductOf(sku);

        public void ConfirmPendingPurchase(StoreProduct product)
        {
        }

        public void ReleasePurchaseLock(string id)
        {
        }

        /// <summary>
        /// Accepts the order without completing it; the test sends the outcome through
        /// OnPurchaseComplete.
        /// </summary>
        public bool BuyProduct(string sku) => true;
    }
}
