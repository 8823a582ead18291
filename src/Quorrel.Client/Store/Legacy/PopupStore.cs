/*
 * Runs the coins and credits tabs of a currency store popup. Opening prepares the tab and the end
 * of the intro requests its packs; a tab change or a received purchase does both at once through
 * SetStore. Preparing clears the bands, shows the spinner and locks the tabs, and Refresh, given
 * the answer, draws the bands, places the hourly bonus and unlocks them. The static storeType ties
 * these steps together: it picks the request, the colours, the bonus and the balance to update, so
 * it has to be set before a reload begins.
 */
using System.Collections;
using Quorrel.Campaigns;
using Quorrel.Fx;
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Store;

/// <summary>
/// The older screens' currency store: a coins tab and a credits tab, each drawing one band per pack that the game server lists for
/// its currency, with the hourly bonus of the tab under them when the server offers one, the balances above and a promotion code.
/// </summary>
public class PopupStore : Popup
{
    public const string DecisionPointOpenCoins = "OPEN_COINS_STORE";
    public const string DecisionPointOpenCredits = "OPEN_CREDITS_STORE";
    public const string DecisionPointCloseCoins = "CLOSE_COINS_STORE";
    public const string DecisionPointCloseCredits = "CLOSE_CREDITS_STORE";
    public const string DecisionPointDiscountCode = CampaignDecisionPoints.DiscountCode;
    public const float DURATION_MOVEMENT_SELECTOR = 0.05f;

    public static readonly Vector2 SCALE_LABEL_CURRENCY_SELECTED = new(1, 1);
    public static readonly Vector2 SCALE_LABEL_CURRENCY_UNSELECTED = new(0.8f, 0.8f);
    public static readonly Vector2 SCALE_ICON_CURRENCY_SELECTED = new(1.25f, 1.25f);
    public static readonly Vector2 SCALE_ICON_CURRENCY_UNSELECTED = new(1, 1);

    private readonly OnDemandServiceBridge<IInAppsService> inAppsService = new();
    private readonly List<StoreBandWidget> bands = [];
    /// <summary>
    /// The player subscribed to in OnStart, kept so that OnDie unsubscribes from that same object
    /// even if the client holds another by then.
    /// </summary>
    private Player? listenedPlayer;
    private LabelAnimatedNumber? labelCoins, labelCredits;
    private Transform? selector, placeCoins, placeCredits, bandsList, iconCoins, iconCredits;
    private SceneObject? spinner, promotionalLayer;
    private KorvaneLib.Button? buttonFortumo, buttonCoinStore, buttonCreditStore;
    private ToolkitText? labelPromotionalCode;
    // Across only: the sheet may move the list up or down as it closes up under the bands it holds.
    private float virtualListXWithHourlyBonus, virtualListXWithOutHourlyBonus;
    /// <summary>
    /// True until the selector has been placed once; the first placement jumps, since there is no
    /// earlier tab to slide from.
    /// </summary>
    private bool initSpriteSelector = true;

    /// <summary>The currency whose tab the next store opens on.</summary>
    public static CurrencyType storeType { get; set; }

    /// <summary>The store popup that is open, if any.</summary>
    public static PopupStore? CurrentStore { get; protected set; }

    /// <summary>The band drawn for each pack, set by the template; a slot of "VirtualBandsList" takes one each.</summary>
    public Template? storeBandWidget { get; set; }

    public StoreHourlyBonusWidget? storeCoinsHourlyBonusWidget { get; set; }

    public StoreHourlyBonusWidget? storeCreditsHourlyBonusWidget { get; set; }

    public Color colorBandCoinsQuantity { get; set; } = Color.White;

    public Color colorBandCreditsQuantity { get; set; } = Color.White;

    public Color colorSelectedQuantity { get; set; } = Color.White;

    public Color colorUnselectedQuantity { get; set; } = Color.White;

    public Color colorOldQuantity { get; set; } = Color.White;

    /// <summary>The last packs answer.</summary>
    public StorePack? storePack { get; private set; }

    /// <summary>
    /// Null until Refresh has read an answer, and again when the answer's first row names no
    /// platform.
    /// </summary>
    public string? paymentPlatform { get; private set; }

    public string? paymentMethod { get; private set; }

    public IReadOnlyList<StoreBandWidget> Bands => bands;

    protected override void OnAwake()
    {
        base.OnAwake();
        // Removing the handler before adding it keeps it subscribed once, even if this method runs
        // again; a double subscription would prepare the store twice. The same pattern is used
        // below and in OnStart.
        OnOpen -= OnOpened;
        OnOpen += OnOpened;
        OnIntroFinished -= OnIntro;
        OnIntroFinished += OnIntro;
        CurrentStore = this;

        // The store's purchase puts the device store's page over the canvas; once it is gone the older store takes the taps again.
        IgnoreCanvasInput = true;

        labelCoins = GetChildWidget<LabelAnimatedNumber>("LabelCoinsValue");
        labelCredits = GetChildWidget<LabelAnimatedNumber>("LabelCreditsValue");
        placeCoins = GetChildTransform("PlaceSelectorCoinStore");
        placeCredits = GetChildTransform("PlaceSelectorCreditStore");
        promotionalLayer = GetChildSceneObject("PromotionalLayer");
        labelPromotionalCode = GetChildLabel("LabelPromotionalCode");
        spinner = GetChildSceneObject("Spinner");
        selector = GetChildTransform("SpriteSelectorStore");
        iconCoins = GetChildTransform("SpriteIconCoinsValue");
        iconCredits = GetChildTransform("SpriteIconCreditsValue");
        buttonFortumo = GetChildButton("ButtonBuyFortumo");
        buttonCoinStore = GetChildButton("ButtonCoinStore");
        buttonCreditStore = GetChildButton("ButtonCreditStore");
        bandsList = GetChildTransform("VirtualBandsList");
        // Puts the balances already known into both labels, as later updates reach only the label
        // of the tab shown.
        if (gameClient?.Player.UserVariables is { } user)
        {
            labelCoins?.ForceValue(user.Coins);
            labelCredits?.ForceValue(user.Credits);
        }

        // A purchase may change the packs on offer, so the tab is requested anew instead of only
        // updating the balance.
        AddEventListener<StoreControllerOnPurchaseReceivedEvent>(_ => SetStore());
        RefreshFortumoButton();
        GetChildButton("ButtonClose")?.OnTouched = _ => Close();
        buttonCreditStore?.OnTouched = _ => ChangeTab(CurrencyType.Credits);
        buttonCoinStore?.OnTouched = _ => ChangeTab(CurrencyType.Coins);
        if (bandsList is not null)
        {
            // The list's place in the layout is the one that leaves room for the bonus; the place
            // without it is worked out from there.
            virtualListXWithHourlyBonus = bandsList.LocalPosition.X;
            var bonusWidth = storeCreditsHourlyBonusWidget?.SceneObject.GetBounds().Size.X ?? 0;

            // Into the room that the bonus leaves, on whichever side it stands: the right, or the left where the store is mirrored.
            var side = storeCreditsHourlyBonusWidget is { } bonus && bonus.Transform.Position.X < bandsList.Position.X ? -1 : 1;
            // Moves by half the bonus's width. With the list at 100 and a bonus 60 wide, the list
            // goes to 130 if the bonus stands on its right and to 70 if on its left. The credits
            // bonus is measured for both tabs; without that widget the width is 0 and both places
            // are the same.
            virtualListXWithOutHourlyBonus = virtualListXWithHourlyBonus + side * bonusWidth / 2;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        listenedPlayer = gameClient?.Player;
        listenedPlayer?.OnUserVariablesUpdated -= OnUserVariablesUpdated;
        listenedPlayer?.OnUserVariablesUpdated += OnUserVariablesUpdated;
        CampaignLaunch.KnockDecisionPoint(storeType == CurrencyType.Credits ? DecisionPointOpenCredits : DecisionPointOpenCoins);
        OnUserVariablesUpdated(false, false);
        if (DefaultGameServerSettings.Options.EnablePromotionalCode)
        {
            // The code and the tab are read when the button is tapped, not now, so the text typed
            // by then is what is sent.
            GetChildButton("ButtonApplyCode")?.OnTouched = _ => CampaignLaunch.KnockDecisionPoint(DecisionPointDiscountCode, new Hashtable
            {
                [CampaignDecisionPoints.DiscountCodeKeys.Code] = labelPromotionalCode?.Text ?? "",
                [CampaignDecisionPoints.DiscountCodeKeys.StoreType] = storeType == CurrencyType.Credits ? "credits" : "coins",
            });
        }
        else
        {
            promotionalLayer?.SetActive(false);
        }

        if (!inAppsService.Service.IsReady)
            inAppsService.Service.ShowPurchaseError(PurchaseResult.StoreNotReady);
        // Comes after OnUserVariablesUpdated, which may just have shown the button on the coins
        // tab. It stays hidden until Refresh or a later balance update decides again.
        buttonFortumo?.SetActive(false);
    }

    public override void Close()
    {
        // A second call while closing must not report the closing decision point again.
        if (IsClosing)
            return;
        CurrentStore = null;
        CampaignLaunch.KnockDecisionPoint(storeType == CurrencyType.Credits ? DecisionPointCloseCredits : DecisionPointCloseCoins);
        base.Close();
    }

    protected override void OnDie()
    {
        // Another store popup may have put itself in CurrentStore since, so only this popup's own
        // entry is cleared.
        if (CurrentStore == this)
            CurrentStore = null;
        listenedPlayer?.OnUserVariablesUpdated -= OnUserVariablesUpdated;
        OnOpen -= OnOpened;
        OnIntroFinished -= OnIntro;
        GameController.Current?.UnMuteNotifications(force: false, animate: true, particles: true);
        base.OnDie();
    }

    /// <summary>Reloads the tab shown, as a purchase does.</summary>
    public void SetStore()
    {
        // Preparing comes first: it removes the old bands and locks the tabs before the request
        // goes out, and Refresh undoes the lock.
        PrepareStore();
        RequestCurrency();
    }

    /// <summary>Draws the bands of a "currency.packs" answer: the answer's last pack in the first slot, up to one pack a slot.</summary>
    public virtual void Refresh(WireObject? parameters)
    {
        // Without a pack answer the rest still runs: no bands are drawn, but the spinner goes and
        // the tabs work again.
        storePack = StorePack.CreateOrNull(parameters);
        RefreshFortumoButton();
        // Only the first row counts for the platform and method; if it has no method uid, the
        // answer's own payment method is used.
        var firstRow = storePack?.PaymentCountryMethodPlatforms.FirstOrDefault();
        paymentPlatform = firstRow?.PaymentPlatform?.GetString("uid", null);
        paymentMethod = firstRow?.PaymentMethod?.Uid ?? storePack?.PaymentMethod;
        // Cleared here too, so that two answers in a row do not stack their bands in the same
        // slots.
        DestroyBands();
        var packs = storePack?.CurrencyPacks ?? [];
        var slots = bandsList?.Children.ToList() ?? [];
        // Stops at the shorter of slots and packs, and draws nothing without a band template.
        for (var i = 0; i < slots.Count && i < packs.Count && storeBandWidget is not null; i++)
        {
            var band = InstantiateObject(storeBandWidget, slots[i], Vector3.Zero, local: true).GetComponent<StoreBandWidget>()!;
            bands.Add(band);
            // Counts back from the end: with 5 packs and 3 slots, the slots take the packs at
            // index 4, 3 and 2, and those at 1 and 0 are not drawn. The position given to the band
            // counts from 1.
            var pack = packs[packs.Count - 1 - i];
            band.Init(paymentMethod, storePack!.PaymentCountryMethodPlatforms, pack, i + 1);
            // A multiplier other than 1 decides the colour before the currency does.
            band.SetQuantityColor(pack.Multiplier != 1 ? colorOldQuantity
                : storeType == CurrencyType.Credits ? colorBandCreditsQuantity : colorBandCoinsQuantity);
        }

        PlaceHourlyBonus();
        // Has to follow RefreshFortumoButton above, which does not look at the tab; on the credits
        // tab this call hides the button again.
        OnUserVariablesUpdated(false, false);
        spinner?.SetActive(false);
        SetTabsInput(true);
    }

    private void OnOpened(Popup _) => PrepareStore();

    private void OnIntro(Popup _) => RequestCurrency();

    private void ChangeTab(CurrencyType currency)
    {
        // Tapping the tab already shown does nothing, so it causes no new request.
        if (currency == storeType)
            return;
        // Set before SetStore, whose steps read it to choose what to highlight and request.
        storeType = currency;
        SetStore();
    }

    private void PrepareStore()
    {
        var coins = storeType == CurrencyType.Coins;
        spinner?.SetActive(true);
        // Refresh draws whatever answer it gets in the colours of the current tab, so the tab must
        // not change while an answer is awaited.
        SetTabsInput(false);
        Scale(labelCoins?.Transform, coins ? SCALE_LABEL_CURRENCY_SELECTED : SCALE_LABEL_CURRENCY_UNSELECTED);
        Scale(labelCredits?.Transform, coins ? SCALE_LABEL_CURRENCY_UNSELECTED : SCALE_LABEL_CURRENCY_SELECTED);
        Scale(iconCoins, coins ? SCALE_ICON_CURRENCY_SELECTED : SCALE_ICON_CURRENCY_UNSELECTED);
        Scale(iconCredits, coins ? SCALE_ICON_CURRENCY_UNSELECTED : SCALE_ICON_CURRENCY_SELECTED);
        labelCoins?.color = coins ? colorSelectedQuantity : colorUnselectedQuantity;
        labelCredits?.color = coins ? colorUnselectedQuantity : colorSelectedQuantity;
        if (selector is not null && (coins ? placeCoins : placeCredits) is { } place)
        {
            // While the popup is still opening the selector jumps to its place, as a target taken
            // then could be out of date by the end of a slide. Afterwards it moves there over
            // DURATION_MOVEMENT_SELECTOR.
            if (IsOpening || initSpriteSelector)
            {
                selector.Position = place.Position;
                initSpriteSelector = false;
            }
            else
            {
                RunAction(NodeActionMoveTo.Create(DURATION_MOVEMENT_SELECTOR, place.Position.XY(), absolut: true), selector.SceneObject);
            }
        }

        DestroyBands();
        storeCoinsHourlyBonusWidget?.SetActive(false);
        storeCreditsHourlyBonusWidget?.SetActive(false);
    }

    private void RequestCurrency() => gameClient?.RequestCurrencyPacks(storeType);

    private void PlaceHourlyBonus()
    {
        storeCoinsHourlyBonusWidget?.SetActive(false);
        storeCreditsHourlyBonusWidget?.SetActive(false);
        // Starts from the layout without a bonus, so the early return below leaves the list in the
        // place that uses the free room.
        PlaceList(virtualListXWithOutHourlyBonus);
        var bonus = DefaultGameServerSettings.StoreHourlyBonus;
        var (widget, uid) = storeType == CurrencyType.Credits
            ? (storeCreditsHourlyBonusWidget, bonus?.UidStoreHourlyBonusCredits)
            : (storeCoinsHourlyBonusWidget, bonus?.UidStoreHourlyBonusCoins);
        // The bonus needs all three: the server's settings, a uid for this tab's currency and a
        // widget to show it.
        if (bonus is null || string.IsNullOrEmpty(uid) || widget is null)
            return;
        widget.SetActive(true);
        PlaceList(virtualListXWithHourlyBonus);
        if (storeType == CurrencyType.Coins)
            GlobalEventManager.TriggerEvent(new EnableStoreHourlyCoinsEvent());
    }

    private void PlaceList(float x) => bandsList?.LocalPosition = bandsList.LocalPosition with { X = x };

    /// <summary>
    /// Updates only the balance of the tab shown; the other label catches up when its tab is opened
    /// and Refresh calls this. Neither argument is used: they are there to fit the player's event.
    /// </summary>
    private void OnUserVariablesUpdated(bool animate, bool particles)
    {
        if (gameClient?.Player.UserVariables is not { } user)
            return;
        if (storeType == CurrencyType.Coins)
        {
            RefreshFortumoButton();
            labelCoins?.SetNextValue(user.Coins);
        }
        else
        {
            buttonFortumo?.SetActive(false);
            labelCredits?.SetNextValue(user.Credits);
        }
    }

    private void RefreshFortumoButton()
    {
        if (buttonFortumo is null)
            return;
        var enabled = PaymentsServerSettings.FortumoConfiguration.Enabled;
        buttonFortumo.SetActive(enabled);
        // Taking the handler away together with the visibility leaves no paywall action on a
        // disabled button.
        buttonFortumo.OnTouched = enabled ? _ => FortumoPaymentManager.Instance.RequestOpenFortumoPaywall() : null;
    }

    private void DestroyBands()
    {
        foreach (var band in bands.Where(band => band != null))
            band.SceneObject.Destroy();
        // Emptying the list makes a repeated call do nothing, as when Refresh clears after
        // PrepareStore already has.
        bands.Clear();
    }

    private void SetTabsInput(bool enabled)
    {
        buttonCoinStore?.HasInput = enabled;
        buttonCreditStore?.HasInput = enabled;
    }

    private static void Scale(Transform? target, Vector2 scale) => target?.LocalScale = new Vector3(scale.X, scale.Y, 1);
}
