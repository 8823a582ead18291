/*
 * Presents one benefit and reports back once it has been collected. An Init overload picks the
 * look, stores the callback and hides the widget; ShowItem later reveals it, and
 * OnButtonCollectPressed starts the collection. Coins and credits emit particles, and the
 * tweeners' completion event leads to Close; other benefits go to Close straight from the tap.
 * Close plays the hide sequence and then invokes the callback, which lets the owner show its next
 * widget. The isCoins, isCredit and amount fields carry the choice made in Init over to the tap.
 */
using Quorrel.Assets;
using Quorrel.Fx;
using Quorrel.Inventory;
using Quorrel.LegacyUI;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Store;

/// <summary>
/// One benefit of a bought pack: its picture and what it gives, and a button that collects it. Coins and gems fly to their balance
/// first, and the store behind counts up by them; the widget closes once they have landed.
/// </summary>
public class PurchaseFeedbackWidget : Actor
{
    public const string KEY_COIN_SPRITE = "Coins171";
    public const string LOCALE_COIN_FEEDBACK = "PopupPurchaseFeedback.Coins";
    public const string KEY_CREDIT_SPRITE = "IconBenefit_Credit_0";
    public const string LOCALE_CREDIT_FEEDBACK = "PopupPurchaseFeedback.Credits";
    public const string KEY_EXP_SPRITE = "IconBenefit_Exp_0";
    public const string LOCALE_EXP_FEEDBACK = "PopupPurchaseFeedback.Exp";
    public const string KEY_GET_INT_BENEFIT = "int";
    public const string KEY_GET_STRING_BENEFIT = "tr";
    public const int MAX_LIVES = 1000;
    public const float EXPLOSION_SCALE_SMALL = 0.25f;
    public const float EXPLOSION_SCALE_LARGE = 0.6f;
    public const int POOL_INITIAL_SIZE_EXPLOSION = 20;
    public const int POOL_MAX_SIZE = -1;
    public const string PARTICLES_POINTS_AUDIO = "missionParticlePoints";

    /// <summary>
    /// Static, so the burst handlers of all widgets use the pool assigned by the latest OnAwake.
    /// </summary>
    internal static SceneObjectPool.Pool? currencyExplosionPool;

    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;

    internal TweenSequencer showSequencer = null!;
    internal TweenSequencer hideSequencer = null!;
    internal CanvasText purchaseDescription = null!;
    internal ImageBinding sprite = null!;
    internal RemoteImage remoteSprite = null!;
    internal Button ButtonCollect = null!;
    internal string fullLivesIconName = "";
    internal string fullLivesDescKey = "";
    internal string livesIconName = "";
    internal string livesDescKey = "";
    internal ParticleTweener pathCurrencyTweenerCoins = null!;
    internal ParticleTweener pathCurrencyTweenerCredits = null!;
    internal Template currencyExplosionTemplate = null!;
    internal Transform rewardSourceCoins = null!;
    internal Transform rewardDestinationCoinsCoins = null!;
    internal Transform rewardSourceCredits = null!;
    internal Transform rewardDestinationCredits = null!;

    /// <summary>
    /// Cancelled when the widget dies, which stops a hide sequence still being awaited in Close.
    /// </summary>
    private readonly CancellationTokenSource lifetime = new();
    private Action? onBenefitCollected;
    /// <summary>
    /// At most one of isCoins and isCredit is set by an Init call; with neither set, the tap closes
    /// the widget without particles.
    /// </summary>
    private bool isCoins;
    private bool isCredit;
    /// <summary>
    /// Rounded amount after the multiplier, sent with the collected signal. The item and lives
    /// looks do not set it, so it stays 0 for them.
    /// </summary>
    private long amount;

    public Event OnParticleCompletedEvent { get; } = new();

    public Transform RewardDestinationCoins => rewardDestinationCoinsCoins;

    public Transform RewardDestinationCredits => rewardDestinationCredits;

    internal long Amount => amount;

    protected override void OnAwake()
    {
        base.OnAwake();
        // Both tweeners feed this one event, so the widget closes the same way whether coins or
        // credits were flying.
        OnParticleCompletedEvent.AddListener(CloseOnParticlesLanded);
        foreach (var tweener in (ParticleTweener[])[pathCurrencyTweenerCoins, pathCurrencyTweenerCredits])
        {
            tweener.OnAllParticleCompleteEvent += OnParticleCompletedEvent.Invoke;
        }

        // Per-currency handlers: one burst at the source before particles leave, and one at the
        // destination for each particle that lands.
        pathCurrencyTweenerCoins.OnBeforeEmitEvent += OnCoinsStartEmit;
        pathCurrencyTweenerCoins.OnParticleCompleteEvent += OnCoinsCollected;
        pathCurrencyTweenerCredits.OnBeforeEmitEvent += OnCreditsStartEmit;
        pathCurrencyTweenerCredits.OnParticleCompleteEvent += OnCreditsCollected;
        currencyExplosionPool = CurrencyBursts.Pool(currencyExplosionTemplate);
    }

    protected override void OnDie()
    {
        // Cancelling comes before disposing, so that a pending Close sees the cancellation and
        // returns without calling an owner that may be going away too.
        lifetime.Cancel();
        lifetime.Dispose();
        base.OnDie();
    }

    /// <summary>
    /// Used for filter benefits. The type decides the look, and any type without a case of its own
    /// falls to the experience look. The widget is inactive on return and needs ShowItem.
    /// </summary>
    public void Init(BenefitWrapper benefit, float multiplier, Action onCollected, Canvas? rootCanvas)
    {
        if (benefit.BenefitType == BenefitWrapper.BenefitTypes.ITEM)
        {
            ShowItemLook(benefit.Item?.StoreGraphic, benefit.Translation);
        }
        else
        {
            // The numeric and lives looks use the bundled sprite, so the remote picture is
            // switched off; ShowItemLook does the opposite.
            sprite.SetActive(true);
            remoteSprite.SetActive(false);
            switch (benefit.BenefitType)
            {
                case BenefitWrapper.BenefitTypes.LIVES:
                    ShowLivesLook(benefit.Value, multiplier);
                    break;
                case BenefitWrapper.BenefitTypes.CREDITS:
                    ShowNumericLook(benefit.Value, multiplier, KEY_CREDIT_SPRITE, LOCALE_CREDIT_FEEDBACK);
                    isCredit = true;
                    break;
                case BenefitWrapper.BenefitTypes.COINS:
                    ShowNumericLook(benefit.Value, multiplier, KEY_COIN_SPRITE, LOCALE_COIN_FEEDBACK);
                    isCoins = true;
                    break;
                default:
                    ShowNumericLook(benefit.Value, multiplier, KEY_EXP_SPRITE, LOCALE_EXP_FEEDBACK);
                    break;
            }
        }

        Finish(onCollected, rootCanvas);
    }

    /// <summary>
    /// Same job as the other overload, but for a pack's plain benefits: the kind is read from
    /// Description and the amount from the "int" entry, with 0 when that is absent.
    /// </summary>
    public void Init(KorvaneLib.Core.Benefit benefit, float multiplier, Action onCollected, Canvas? rootCanvas)
    {
        // The item look needs the item itself for its picture, so the description alone is not
        // enough to enter this branch.
        if (benefit.Description == BenefitDesc.LobbyItem && benefit.ItemValue is { } item)
        {
            ShowItemLook(item.StoreGraphic, benefit.GetString(KEY_GET_STRING_BENEFIT, "") ?? "");
        }
        else
        {
            sprite.SetActive(true);
            remoteSprite.SetActive(false);
            var value = benefit.GetInt(KEY_GET_INT_BENEFIT, 0);
            switch (benefit.Description)
            {
                case BenefitDesc.LobbyCoins:
                    ShowNumericLook(value, multiplier, KEY_COIN_SPRITE, LOCALE_COIN_FEEDBACK);
                    isCoins = true;
                    break;
                case BenefitDesc.LobbyCredits:
                    ShowNumericLook(value, multiplier, KEY_CREDIT_SPRITE, LOCALE_CREDIT_FEEDBACK);
                    isCredit = true;
                    break;
                case BenefitDesc.LobbyLives:
                    ShowLivesLook(value, multiplier);
                    break;
                default:
                    ShowNumericLook(value, multiplier, KEY_EXP_SPRITE, LOCALE_EXP_FEEDBACK);
                    break;
            }
        }

        Finish(onCollected, rootCanvas);
    }

    /// <summary>
    /// Activates the object before running the show sequence, because Finish left it inactive.
    /// </summary>
    public void ShowItem()
    {
        SceneObject.SetActive(true);
        showSequencer.Execute();
    }

    public void OnButtonCollectPressed()
    {
        // Disabled first, so a second tap cannot emit the particles or publish the signal again
        // while the widget is closing.
        ButtonCollect.Interactable = false;
        var currency = CurrencyType.None;
        if (isCoins)
        {
            CollectCurrencyCoins();
            currency = CurrencyType.Coins;
        }
        else if (isCredit)
        {
            CollectCurrencyCredits();
            currency = CurrencyType.Credits;
        }

        // Published as soon as the collection starts, not when the particles land, so listeners
        // can count along with the flight. Benefits other than coins and credits are sent as
        // CurrencyType.None.
        signalBus.Service.Publish(new CurrencyStoreBenefitRecollectedSignal { CurrencyType = currency, Amount = amount });
        // Coins and credits must not close here: hiding now would cut off the flight.
        // CloseOnParticlesLanded does it for them.
        if (!isCoins && !isCredit)
        {
            Close().Forget();
        }
    }

    public void CollectCurrencyCoins() => pathCurrencyTweenerCoins.Emit();

    public void CollectCurrencyCredits() => pathCurrencyTweenerCredits.Emit();

    public void OnCoinsStartEmit() => CurrencyBursts.Leave(currencyExplosionPool, Transform, rewardSourceCoins);

    public void OnCoinsCollected() => CurrencyBursts.Land(currencyExplosionPool, Transform, rewardDestinationCoinsCoins);

    public void OnCreditsStartEmit() => CurrencyBursts.Leave(currencyExplosionPool, Transform, rewardSourceCredits);

    public void OnCreditsCollected() => CurrencyBursts.Land(currencyExplosionPool, Transform, rewardDestinationCredits);

    /// <summary>
    /// Shared ending of both Init overloads. The widget is hidden again here because the owner
    /// prepares all widgets up front and shows them singly.
    /// </summary>
    private void Finish(Action onCollected, Canvas? rootCanvas)
    {
        pathCurrencyTweenerCoins.RenderCanvas = rootCanvas;
        pathCurrencyTweenerCredits.RenderCanvas = rootCanvas;
        onBenefitCollected = onCollected;
        SceneObject.SetActive(false);
    }

    private void ShowNumericLook(long value, float multiplier, string spriteName, string localeKey)
    {
        sprite.Refresh(spriteName);
        // Multiplies in double and rounds to a whole number, with halves going to the even
        // neighbour: 15 at 1.5 is 22.5 and becomes 22, while 25 at 1.5 is 37.5 and becomes 38.
        amount = (long)Math.Round(value * (double)multiplier);
        // The number goes in twice: as the count that selects the wording, and as formatted text
        // to display.
        purchaseDescription.Text = Locales.GetCounted(localeKey, amount, amount.ToStringLocale());
    }

    private void ShowLivesLook(long value, float multiplier)
    {
        var lives = value * (double)multiplier;
        // Compared before rounding, so the product must be exactly 1000 to get the full-lives text
        // and icon: 400 at 2.5 does, 999.6 does not.
        if (lives == MAX_LIVES)
        {
            purchaseDescription.Text = Locales.Get(fullLivesDescKey);
            sprite.Refresh(fullLivesIconName);
            return;
        }

        purchaseDescription.Text = Locales.GetCounted(livesDescKey, (long)Math.Round(lives), lives.ToStringLocale());
        sprite.Refresh(livesIconName);
    }

    /// <summary>
    /// Shows a downloaded picture with a ready-made text; no multiplier is applied, since an item
    /// has no amount here.
    /// </summary>
    private void ShowItemLook(string? graphic, string text)
    {
        sprite.SetActive(false);
        remoteSprite.SetActive(true);
        remoteSprite.SetSprite(graphic);
        purchaseDescription.Text = text;
    }

    /// <summary>
    /// Adapts the awaitable Close to the listener signature; the event does not wait for the hide
    /// sequence.
    /// </summary>
    private void CloseOnParticlesLanded() => Close().Forget();

    /// <summary>
    /// Waits for the hide sequence before invoking the callback, so the next widget does not appear
    /// over this one.
    /// </summary>
    private async FrameTask Close()
    {
        try
        {
            await hideSequencer.ExecuteAsync(lifetime.Token);
        }
        catch (OperationCanceledException)
        {
            CurrencyStoreLogger.Feature.Warning("CurrencyStoreFeedback: onBenefitCollected cancelled");
            // Returning here skips the callback: a widget that died while hiding must not advance
            // its owner's queue.
            return;
        }

        onBenefitCollected?.Invoke();
    }
}
