/*
 * Runs the store screen and ties its parts together through the signal bus. OnAwake subscribes,
 * Initialize then picks the currency and selects its tab, and the tab's signal comes back to
 * OnTabChanged, which swaps the hourly bonus and reloads the packs. A bought pack and a forced
 * refresh reload the packs alone. The balance labels follow the player's update event, except
 * between the start of a purchase and the closing of its feedback, when they follow the collected
 * amounts. OnDie cancels the lifetime token first, so a pack that loads late is ignored.
 */
using Quorrel.Account;
using Quorrel.Campaigns;
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Store;

/// <summary>
/// The canvas currency store: a coins tab and a gems tab, the two balances, up to six pack bands of the chosen currency, and the
/// hourly bonus of that currency. It loads the packs of a tab each time the tab is chosen and after each purchase, and while a
/// purchase's feedback hands out what was bought it counts the balances up by what is collected.
/// </summary>
public partial class CurrencyStoreView : BaseUIView
{
    public const string INITIAL_CURRENCY_KEY = "InitialCurrencyKey";
    public const float SCALE_FACTOR_4_BY_3_ASPECT_RATIO_PACKS = 0.75f;
    public const float SCALE_FACTOR_4_BY_3_ASPECT_RATIO_VIEW = 0.8f;
    public const int POOL_INITIAL_SIZE_STORE_BAND = 6;
    /// <summary>
    /// Caps the bands on screen: the pool is of fixed size, so InitializeBands skips packs past the
    /// sixth.
    /// </summary>
    public const int POOL_MAX_SIZE = 6;
    public const int SHOW_BAND_INTERVAL_MILLISECONDS = 30;
    public const float EXPLOSION_SCALE_SMALL = 0.25f;
    public const float EXPLOSION_SCALE_LARGE = 0.6f;
    public const int POOL_INITIAL_SIZE_EXPLOSION = 20;
    public const int POOL_MAX_SIZE_CURRENCY = -1;
    public const string PARTICLES_POINTS_AUDIO = "missionParticlePoints";

    /// <summary>
    /// Static, so the view that woke last sets the pool for all; PlayCurrencyExplosion and the
    /// collect callbacks draw from it.
    /// </summary>
    internal static SceneObjectPool.Pool? currencyExplosionPool;

    [InjectionPoint] private readonly ServiceBridge<ICurrencyStoreRequestPackService> currencyStoreRequestPackService = null!;
    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;

    internal Transform storeOffers = null!;
    internal SceneObject loadingSpin = null!;
    internal TextNumberAnimated coinsAmountEnableLabel = null!;
    internal TextNumberAnimated coinsAmountDisableLabel = null!;
    internal TextNumberAnimated creditsAmountEnableLabel = null!;
    internal TextNumberAnimated creditsAmountDisableLabel = null!;
    internal Template storeBandWidget = null!;
    internal Transform bandContent = null!;
    internal CurrencyStoreHourlyBonus coinsHourlyBonus = null!;
    internal CurrencyStoreHourlyBonus creditsHourlyBonus = null!;
    internal CurrencyStoreTabGroup tabGroup = null!;
    internal CurrencyStoreFortumoButton fortumoButton = null!;
    internal Template currencyExplosionTemplate = null!;
    internal Transform rewardSourceCoins = null!;
    internal Transform rewardDestinationCoinsCoins = null!;
    internal Transform rewardSourceCredits = null!;
    internal Transform rewardDestinationCredits = null!;

    private readonly CancellationTokenSource lifetime = new();
    private SceneObjectPool.Pool? storeBandWidgetPool;
    private CurrencyType currentCurrencyType;
    /// <summary>
    /// Null until the first load answers, and again after a failed one.
    /// </summary>
    private StorePack? storePack;
    private readonly List<SceneObject> bands = [];
    /// <summary>
    /// Running totals for the time a purchase's feedback is open; OnPurchaseStarted sets them, and
    /// after OnFeedbackClosed they are stale.
    /// </summary>
    private long currentCredits;
    private long currentCoins;
    private Player? player;
    private SignalToken? onPurchaseSuccessToken, onFeedbackClosedToken, onStartPurchaseToken, onBenefitCollectedToken,
        onStoreChangeTabToken, OnForceRefreshToken;

    public Transform RewardDestinationCoins => rewardDestinationCoinsCoins;

    public Transform RewardDestinationCredits => rewardDestinationCredits;

    internal CurrencyType CurrentCurrency => currentCurrencyType;

    internal StorePack? StorePack => storePack;

    internal IReadOnlyList<SceneObject> Bands => bands;

    protected override void OnAwake()
    {
        base.OnAwake();
        player = GameClient.Get()?.Player;
        // Removing first keeps the handler single; without a player the labels are left as they
        // are.
        player?.OnUserVariablesUpdated -= OnUserVariablesUpdated;
        player?.OnUserVariablesUpdated += OnUserVariablesUpdated;
        var bus = signalBus.Service;
        // Subscribed here, before Initialize selects a tab, since that tab's signal is what sets
        // off the first load.
        onStoreChangeTabToken = bus.Subscribe<CurrencyStoreChangeTabSignal>(OnTabChanged);
        onPurchaseSuccessToken = bus.Subscribe<PurchaseSuccessCurrencyStoreBandSignal>(_ => Reload().Forget());
        OnForceRefreshToken = bus.Subscribe<CurrencyStoreForceRefreshSignal>(_ => Reload().Forget());
        onFeedbackClosedToken = bus.Subscribe<CurrencyStoreFeedbackClosedSignal>(OnFeedbackClosed);
        onStartPurchaseToken = bus.Subscribe<CurrencyStoreStartPurchaseSignal>(OnPurchaseStarted);
        onBenefitCollectedToken = bus.Subscribe<CurrencyStoreBenefitRecollectedSignal>(OnBenefitCollected);
        currencyExplosionPool = CurrencyBursts.Pool(currencyExplosionTemplate);
    }

    public override FrameTask Initialize(Dictionary<string, object?>? parameters)
    {
        // The key must hold a CurrencyType value itself: no parameters, a missing key or the text
        // "Credits" all give Coins.
        currentCurrencyType = parameters?.GetValueOrDefault(INITIAL_CURRENCY_KEY) is CurrencyType currency ? currency : CurrencyType.Coins;
        SelectInitialTab(currentCurrencyType);
        InitializeComponents();
        return base.Initialize(parameters);
    }

    public override void OnViewOpen()
    {
        base.OnViewOpen();
        // Whatever isn't coins is reported as credits, here and in OnDie.
        ActiveContainer.Get<ICampaignManagerService>().KnockDecisionPoint(
            currentCurrencyType != CurrencyType.Coins ? "OPEN_CREDITS_STORE" : "OPEN_COINS_STORE", null, null, null);
    }

    public void Exit() => Quit().Forget();

    /// <summary>
    /// A currency without a tab logs an error in the tab group, and no load follows from it.
    /// </summary>
    public void SelectInitialTab(CurrencyType currency) => tabGroup.SelectTab(currency);

    public void SetAmountsLabels(bool forceUpdate)
    {
        if (player is null)
        {
            return;
        }

        var (coins, credits) = (player.UserVariables.Coins, player.UserVariables.Credits);
        if (forceUpdate)
        {
            coinsAmountEnableLabel.ForceValue(coins);
            creditsAmountEnableLabel.ForceValue(credits);
        }
        else
        {
            coinsAmountEnableLabel.SetNextValue(coins);
            creditsAmountEnableLabel.SetNextValue(credits);
        }

        // These two are forced in both cases, while the other pair takes an ordinary update
        // through SetNextValue.
        coinsAmountDisableLabel.ForceValue(coins);
        creditsAmountDisableLabel.ForceValue(credits);
    }

    public void ForceUpdateAmounts() => SetAmountsLabels(forceUpdate: true);

    /// <summary>
    /// Staggers the bands by 30 milliseconds: index 0 gives 0, index 5 gives 150.
    /// </summary>
    public static int GetShowSecondsDelay(int positionIndex) => positionIndex * SHOW_BAND_INTERVAL_MILLISECONDS;

    protected override void OnDie()
    {
        // Comes first, so that a load still waiting finds its token cancelled and leaves the dying
        // view alone.
        lifetime.Cancel();
        // Without a controller the closing decision point is skipped along with the notifications.
        if (GameController.Current is { } controller)
        {
            ActiveContainer.Get<ICampaignManagerService>().KnockDecisionPoint(
                currentCurrencyType != CurrencyType.Coins ? "CLOSE_CREDITS_STORE" : "CLOSE_COINS_STORE", null, null, null);
            controller.UnMuteNotifications(force: false, animate: true, particles: true);
        }

        foreach (var token in (SignalToken?[])[onPurchaseSuccessToken, onStoreChangeTabToken, OnForceRefreshToken, onBenefitCollectedToken,
            onFeedbackClosedToken, onStartPurchaseToken])
        {
            // A token is null if OnAwake never got to subscribe.
            if (token is { } subscribed)
            {
                signalBus.Service.Unsubscribe(subscribed);
            }
        }

        player?.OnUserVariablesUpdated -= OnUserVariablesUpdated;
        if (storeBandWidgetPool is { } pool)
        {
            // When the game shuts down the pools may have gone first.
            if (SceneObjectPool.Instance is { } pools)
            {
                pools.RemovePool(pool);
            }

            pool.DestroyPool();
        }

        lifetime.Dispose();
        base.OnDie();
    }

    private void InitializeComponents()
    {
        // These multiply the current scale, so a second call would shrink the view again: 0.75
        // becomes 0.5625. Initialize must therefore run once per view.
        if (GameController.GetCurrentScene()?.BaseScene is { AspectRatio: ScreenAspectRatio.Ratio4X3 })
        {
            storeOffers.LocalScale *= SCALE_FACTOR_4_BY_3_ASPECT_RATIO_PACKS;
            Transform.LocalScale *= SCALE_FACTOR_4_BY_3_ASPECT_RATIO_VIEW;
        }

        SetAmountsLabels(forceUpdate: true);
        storeBandWidgetPool = SceneObjectPool.Instance.InitPool(storeBandWidget,
            new(POOL_INITIAL_SIZE_STORE_BAND, POOL_MAX_SIZE, SceneObjectPool.PoolBehaviorType.FixedSize));
        // Set up with whatever pack is known so far; Reload does it again once its load has
        // answered.
        fortumoButton.Initialize(currentCurrencyType, storePack);
    }

    private void OnTabChanged(CurrencyStoreChangeTabSignal signal)
    {
        // Set first, because both calls below read it.
        currentCurrencyType = signal.CurrencyType;
        RefreshHourlyReward();
        Reload().Forget();
    }

    private void RefreshHourlyReward()
    {
        // Both go off before one comes on, so a bonus that was already showing is turned on anew
        // and asks the server again.
        coinsHourlyBonus.SceneObject.SetActive(false);
        creditsHourlyBonus.SceneObject.SetActive(false);
        var ids = DefaultGameServerSettings.StoreHourlyBonus;
        if (currentCurrencyType != CurrencyType.Coins)
        {
            // An empty id leaves the bonus hidden; turned on, it would throw for want of a
            // minigame.
            if (!string.IsNullOrEmpty(ids?.UidStoreHourlyBonusCredits))
            {
                creditsHourlyBonus.SceneObject.SetActive(true);
            }

            return;
        }

        if (!string.IsNullOrEmpty(ids?.UidStoreHourlyBonusCoins))
        {
            coinsHourlyBonus.SceneObject.SetActive(true);
            GlobalEventManager.TriggerEvent(new EnableStoreHourlyCoinsEvent());
        }
    }
}
