/*
 * Stages the shop, the currency store and the purchase dialogs for the gallery. Most pages walk
 * the real start of the game through ArriveAsGuest, then open their view and run the game until a
 * sign of it, such as a button or a number of filled cards, is there. Those pages set Launches.
 * The confirmation and the spinner need no lobby, so they only start the services and draw over an
 * empty table.
 */
using Quorrel.Content;
using Quorrel.Platform.Store;
using Quorrel.Scenes;
using Quorrel.Store;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Workbench;

/// <summary>The shop tab, the desktop store's question before a purchase, and the spinner while the store registers products.</summary>
internal sealed class StorePages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("store-shop-tab", game => ShopTab(game, scrolled: false)) { Launches = true, SettleSeconds = 2 },
        new("store-shop-tab-gems", game => ShopTab(game, scrolled: true)) { Launches = true, SettleSeconds = 2 },
        new("store-shop-buying", game =>
        {
            ShopTab(game, scrolled: false);
            // ShopTab has already waited for the cards to hold their packs, so the button has
            // something to buy when it is tapped.
            game.Tap("CoinsShop/ShopItem1/BuyButton");
            // The page stops when the question's Buy appears. It is not tapped, so the purchase
            // goes no further.
            game.WaitFor("Buy");
        }) { Launches = true, SettleSeconds = 1 },
        new("store-currency-store-coins", game => OpenCurrencyStore(game, CurrencyType.Coins)) { Launches = true, SettleSeconds = 2 },
        new("store-currency-store-gems", game => OpenCurrencyStore(game, CurrencyType.Credits)) { Launches = true, SettleSeconds = 2 },
        new("store-currency-store-hourly-bonus", game => HourlyBonus(game, collect: false)) { Launches = true, SettleSeconds = 1 },
        new("store-currency-store-hourly-bonus-waiting", game => HourlyBonus(game, collect: true)) { Launches = true, SettleSeconds = 1 },
        new("store-purchase-feedback-coins", game => Feedback(game, """{"currencyType": 0, "be": [{"t": 2, "de": "lobby.coins", "int": 5000}]}""")) { Launches = true, SettleSeconds = 1 },
        new("store-purchase-feedback-gems", game => Feedback(game, """{"currencyType": 1, "be": [{"t": 2, "de": "lobby.credits", "int": 300}]}""")) { Launches = true, SettleSeconds = 1 },
        new("store-purchase-feedback-one-gem", game => Feedback(game, """{"currencyType": 5, "be": [{"t": 2, "de": "lobby.credits", "int": 1}]}""")) { Launches = true, SettleSeconds = 1 },
        new("store-purchase-feedback-lives", game => Feedback(game, """{"currencyType": 5, "be": [{"t": 2, "de": "lobby.lives", "int": 1000}]}""")) { Launches = true, SettleSeconds = 1 },
        new("store-purchase-feedback-collecting", game =>
        {
            Feedback(game, """{"currencyType": 0, "be": [{"t": 2, "de": "lobby.coins", "int": 5000}]}""");

            // A purchase comes back long after the lobby's arrival has faded in, which the gallery opens the feedback right after.
            game.Run(1);
            // The short settle time of 0.3 after this tap lets the page show the collecting while
            // it is still under way.
            game.Tap("PurchaseFeedbackWidget/ButtonCollect");
        }) { Launches = true, SettleSeconds = 0.3 },
        new("store-purchase-confirmation", Confirmation),
        new("store-web-checkout", WebCheckout) { Launches = true, SettleSeconds = 1 },
        new("store-payment-method", game =>
        {
            ArriveAsGuest(game);
            PopupPaymentMethod.Ask(Locales.Get("PopupPaymentMethod.ChoosePaymentMethod"), Locales.Get("PopupPaymentMethod.GooglePlay"),
                Locales.Get("PopupPaymentMethod.BoaCompra"), null, null, Locales.Get("PopupPaymentMethod.GooglePlayInfo"),
                Locales.Get("PopupPaymentMethod.BoaCompraMoreInfo"));
            // Ask only starts the popup; the wait makes sure that its button is there before the
            // page settles.
            game.WaitFor("PopupPaymentMethod/Sheet/Button1");
        }) { Launches = true, SettleSeconds = 1 },
        new("store-registering-products", Spinner) { SettleSeconds = 0.6 },
    ];

    /// <summary>
    /// Signs in through the login screen as a player would. It has to come first on every page that
    /// needs the lobby, since the later taps and views count on the lobby standing.
    /// </summary>
    private static void ArriveAsGuest(Game game)
    {
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene);
        game.Tap("Button2");
        game.Tap("GuestSignButton");
        // The lobby can already be the current scene while the journey to it is still going on, so
        // both conditions must hold before anything is tapped.
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);
    }

    // The pouch, paid on the web checkout: the page that the game draws for the order.
    private static void WebCheckout(Game game)
    {
        ArriveAsGuest(game);
        StorePack? packs = null;
        // The answer comes through a callback, so packs stays null until the game has run far
        // enough for it. An error is thrown instead of leaving the wait below to go on without a
        // cause.
        PacksManager.RequestPacks(CurrencyType.Coins, answered => packs = answered, error => throw new InvalidOperationException(error), silent: true);
        game.RunUntil(() => packs is not null);
        var data = BaseInAppsService.ConvertCurrencyPackToData(packs!.CurrencyPacks.First());
        // The first coin pack is sent with the web checkout as its payment method, which is what
        // brings up the drawn page. The wait for CheckoutPay ends there, with the order unpaid.
        ActiveContainer.Get<IInAppsService>().TryPurchase(data, PaymentZone.COINS_STORE, BoaCompraProduct.PaymentMethod, null, silent: true);
        game.WaitFor("CheckoutPay");
    }

    private static void Open(Game game, CurrencyType currency)
    {
        var views = ActiveContainer.Get<Quorrel.UI.IUIViewService>();
        // The starting currency travels as a view parameter, so it must be added before Execute.
        // The opening is not awaited; callers wait for its result in the scene.
        views.CreateViewRequest<CurrencyStoreView>().AddViewParameter(CurrencyStoreView.INITIAL_CURRENCY_KEY, currency).Execute(views).Forget();
    }

    private static void OpenCurrencyStore(Game game, CurrencyType currency)
    {
        ArriveAsGuest(game);
        Open(game, currency);
        // Counts the bands that have a pack and are active in the scene, so hidden ones do not end
        // the wait early. The count must be exactly three: a store with another number of bands
        // would keep this waiting, so change it along with the packs.
        game.RunUntil(() => SceneObject.All().Count(item => item.GetComponent<CurrencyStoreBand>() is { Pack: not null } band && band.SceneObject.ActiveInHierarchy)
            == 3);
    }

    // The backend's own bonus of the extra-bonus kind stands in for the store's, which the server settings leave unnamed.
    private static void HourlyBonus(Game game, bool collect)
    {
        OpenCurrencyStore(game, CurrencyType.Coins);
        var bonus = SceneObject.All().Select(item => item.GetComponent<CurrencyStoreHourlyCoinsBonus>()).First(found => found != null)!;
        // The button becomes usable only some time after the store has opened, and a tap before
        // that would not collect the bonus.
        game.RunUntil(() => bonus.button.Interactable);
        if (collect)
        {
            game.Tap("CoinsHourlyBonus/CollectButton");
            // Text in the timer is the sign that the bonus was collected and the countdown to the
            // next one has begun.
            game.RunUntil(() => bonus.timer.Text.Length > 0);
        }
    }

    /// <summary>
    /// The pack is JSON text in the form that CurrencyPack reads from a WireObject: currencyType
    /// selects the kind, and be lists what was bought with its amount, such as 5000 of lobby.coins.
    /// </summary>
    private static void Feedback(Game game, string pack)
    {
        ArriveAsGuest(game);
        var views = ActiveContainer.Get<Quorrel.UI.IUIViewService>();
        views.CreateViewRequest<PurchaseFeedbackView>()
            .AddViewParameter(PurchaseFeedbackView.INITIAL_PACK_KEY, new CurrencyPack(WireObject.FromJson(pack)))
            .Execute(views).Forget();
        // The view opens without being awaited, so the collect button marks the moment when it is
        // ready for the page or for a tap.
        game.WaitFor("PurchaseFeedbackWidget/ButtonCollect");
    }

    private static void ShopTab(Game game, bool scrolled)
    {
        ArriveAsGuest(game);
        game.Tap("ShopTab");
        // Waits for exactly six cards with a pack. Unlike the currency store's count, this one
        // does not ask whether a card is active, so cards out of sight count too.
        game.RunUntil(() => SceneObject.All().Count(item => item.GetComponent<BaseShopItemView>() is { } shown && shown.Pack is not null) == 6);
        if (scrolled)
        {
            // Zero is the lower end of the list. It is set after the cards are filled, since the
            // length of the list depends on them.
            game.WaitFor("ShopList").GetComponent<Quorrel.UI.ScrollRect>()!.VerticalNormalizedPosition = 0;
        }
    }

    private static void Table()
    {
        Scenery.AddCamera();
        new Template("Table", () => Kit.Screen("Table", Kit.Night())).Instantiate();
    }

    private static void Confirmation(Game game)
    {
        game.StartServices();
        Table();
        // The answer callback does nothing, because the page only shows the question. The offer
        // comes from the price table, so the chest's entry must stay there under this name or the
        // page fails.
        game.Open<DesktopStorePopup>(
            (DesktopStorePopup.OfferKey, OfferOf(PriceTable.Find("quorrel.coins.chest")!)),
            (DesktopStorePopup.AnswerKey, (Action<bool>)(_ => { })));
    }

    // The chest as the store offers it, in the gallery's language and at the price of its region.
    private static StoreOffer OfferOf(PriceEntry chest) => new(
        chest.Sku, chest.TitleIn(AppRuntime.Culture), chest.DescriptionIn(AppRuntime.Culture), chest.PriceTextIn(AppRuntime.Culture),
        chest.PriceIn(AppRuntime.Culture).Amount, chest.PriceIn(AppRuntime.Culture).Currency);

    /// <summary>
    /// The spinner's template is placed by itself, with no product registration behind it, so it
    /// stays up for as long as the page is shown.
    /// </summary>
    private static void Spinner(Game game)
    {
        game.StartServices();
        Table();
        new Template("Spinner", PopupLoadingRegisterProductTemplate.Build).Instantiate();
    }
}
