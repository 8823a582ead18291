/*
 * Initialize does the whole setup of a pooled band: it clears what the last pack left, chooses the
 * coins or credits look, fills in flag, picture, amounts and price, then starts Show without
 * waiting for it. Show and Hide each have a cancellation source, and starting either cancels
 * whichever is running. Returning to the pool or dying cancels them too, and returning also drops
 * the pack, which a late picture load compares before it activates the object. Buying publishes a
 * signal and passes the pack to the purchaser service.
 */
using System.Globalization;
using Quorrel.Fx;
using Quorrel.LegacyUI;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Store;

/// <summary>
/// One pack of the currency store: its picture and amount in the look of its currency, the bonus with a badge coloured by its size,
/// a flag on the best places, the price and the buy button. It grows in after a delay, so that the bands come in one by one.
/// </summary>
public class CurrencyStoreBand : Actor, SceneObjectPool.IPooledSceneObject
{
    public const string KEY_LOCALE_STORE_BEST_OFFER = "PopupStore.bestOffer";
    public const string KEY_LOCALE_STORE_TOP_SELLER = "PopupStore.topSeller";
    public const string URL_SPRITE_PACK_FOLDER_NAME = "canvasStore";
    public const string URL_SPRITE_PACK_CURRENCY_COINS = "coins_";
    public const string URL_SPRITE_PACK_CURRENCY_CREDITS = "credits_";
    public const int PERCENTAGE_FACTOR = 100;

    internal CurrencyStoreBandBackground storeCoins = null!;
    internal CurrencyStoreBandBackground storeCredits = null!;
    internal SceneObject valuePackMultiply = null!;
    internal Image? spriteBackgroundGift;
    internal Image? spriteFlagTag;
    internal Image sprite2X1 = null!;
    internal CanvasText? labelFlagTag;
    internal CanvasText? label2X1;
    internal CanvasText? labelPrice;
    internal CanvasText? labelValuePackMultiply;
    internal TweenSequencer show = null!;
    internal TweenSequencer hide = null!;
    internal Button buttonBuy = null!;
    internal CurrencyStoreBandMultiplierBackground multiplierColors = new();

    [InjectionPoint] private readonly ServiceBridge<IInAppsService> inAppsService = null!;
    [InjectionPoint] private readonly ServiceBridge<ICurrencyStorePurchaserService> purchaseService = null!;
    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;

    /// <summary>
    /// Null until Initialize and again once the band is back in its pool.
    /// </summary>
    private CurrencyPack? currencyPack;
    private CurrencyType? type;
    private CurrencyStoreBandBackground? currentStoreBackground;
    private CancellationTokenSource? showCancellationTokenSource;
    private CancellationTokenSource? hideCancellationTokenSource;

    internal CurrencyPack? Pack => currencyPack;

    internal int Position { get; private set; }

    /// <summary>
    /// True from the start of Show, through its delay, until the animation ends or is cancelled.
    /// </summary>
    internal bool IsShowing => showCancellationTokenSource is not null;

    public void Initialize(string? paymentMethod, List<PaymentCountryMethodPlatform>? paymentMethods, CurrencyPack pack, int pos, int delay)
    {
        // OnRequested restores nothing, so a reused band is reset here, before any of the new
        // pack's values are applied.
        storeCoins.SceneObject.SetActive(false);
        storeCredits.SceneObject.SetActive(false);
        sprite2X1.SetActive(false);
        valuePackMultiply.SetActive(false);
        spriteFlagTag?.SetActive(false);
        CancelAnimations();

        currencyPack = pack;
        type = pack.CurrencyType;
        Position = pos;
        // Any currency but Coins takes the credits look. SetBackground and SetMultiplier work on
        // this field, so it must be chosen before they run.
        currentStoreBackground = type == CurrencyType.Coins ? storeCoins : storeCredits;
        // Zero scale keeps the band unseen through the delay, until the show sequence grows it.
        Transform.LocalScale = Vector3.Zero;
        spriteBackgroundGift?.SetActive(false);
        SetFlag(pos);
        SetBackground(pos);
        currentStoreBackground.LabelValuePack.Text = pack.Amount.ToStringLocale();
        SetMultiplier(pack.Amount, pack.Multiplier);
        labelPrice?.Text = inAppsService.Service.GetOrAddProductData(pack).Price;
        Show(delay).Forget();
    }

    public void PurchasePack()
    {
        signalBus.Service.Publish(new CurrencyStoreStartPurchaseSignal());
        // Needs the pack that Initialize stored, so the buy button is meaningful only between
        // Initialize and the return to the pool.
        purchaseService.Service.BeginPurchasePack(currencyPack!);
    }

    public async FrameTask Show(int delay)
    {
        CancelAnimations();
        var source = showCancellationTokenSource = new CancellationTokenSource();
        try
        {
            // A delay of zero or less starts the animation at once.
            if (delay >= 1)
            {
                await FrameTask.DelayMilliseconds(delay, source.Token);
            }

            await show.ExecuteAsync(source.Token);
        }
        catch (OperationCanceledException)
        {
            // Whoever cancelled the show disposes of its source.
            return;
        }

        source.Dispose();
        // A newer Show may have put its own source in the field; clearing that one would leave the
        // newer run with no way to cancel it.
        if (showCancellationTokenSource == source)
        {
            showCancellationTokenSource = null;
        }
    }

    public async FrameTask Hide()
    {
        CancelAnimations();
        var source = hideCancellationTokenSource = new CancellationTokenSource();
        try
        {
            await hide.ExecuteAsync(source.Token);
        }
        catch (OperationCanceledException)
        {
            // Cancel has already disposed of this source and cleared the field.
            return;
        }

        source.Dispose();
        if (hideCancellationTokenSource == source)
        {
            hideCancellationTokenSource = null;
        }
    }

    public void CancelShow() => Cancel(ref showCancellationTokenSource);

    public void CancelHide() => Cancel(ref hideCancellationTokenSource);

    public void CancelAnimations()
    {
        CancelShow();
        CancelHide();
    }

    /// <summary>What a band with a bonus writes: the total, the amount without the bonus, and the bonus as a share or as a factor.</summary>
    internal static (string Total, string Old, string Offer) BonusTexts(int amount, float multiplier)
    {
        // The amount already includes the bonus, so dividing recovers the amount without it. 500
        // at 1.25 gives 400 and a share of (500 - 400) / 400 = 0.25; 1000 at 2 gives 500 and the
        // factor text 2X1. Only whole multipliers are written as factors, so 2.5 becomes a share
        // of 1.5.
        var old = amount / (double)multiplier;
        // A share in the language's own percent sign and order, as every percentage is.
        var offer = multiplier % 1 != 0
            ? Quorrel.Assets.LocalesExtensions.Plus(Quorrel.Assets.LocalesExtensions.Percentage((amount - old) / old))
            : Quorrel.Assets.LocalesExtensions.Digits(multiplier.ToString("####", Locales.CI) + "X1");
        return (amount.ToStringLocale(), old.ToStringLocale(), offer);
    }

    protected override void OnDie()
    {
        CancelAnimations();
        base.OnDie();
    }

    void SceneObjectPool.IPooledSceneObject.OnRequested()
    {
    }

    void SceneObjectPool.IPooledSceneObject.OnReturned()
    {
        CancelAnimations();
        currencyPack = null;
    }

    /// <summary>
    /// Clearing the caller's field through the ref makes a repeated cancel do nothing, and for the
    /// show source it also turns IsShowing false.
    /// </summary>
    private static void Cancel(ref CancellationTokenSource? source)
    {
        if (source is null)
        {
            return;
        }

        source.Cancel();
        source.Dispose();
        source = null;
    }

    private void SetFlag(int pos)
    {
        if (spriteFlagTag is null || labelFlagTag is null)
        {
            return;
        }

        spriteFlagTag.SetActive(true);
        // Only positions 1 and 3 carry a flag; for any other the tag switched on above is hidden
        // again.
        switch (pos)
        {
            case 1:
                labelFlagTag.Text = Locales.Get(KEY_LOCALE_STORE_BEST_OFFER);
                break;
            case 3:
                labelFlagTag.Text = Locales.Get(KEY_LOCALE_STORE_TOP_SELLER);
                break;
            default:
                spriteFlagTag.SetActive(false);
                break;
        }
    }

    private void SetBackground(int pos)
    {
        if (currentStoreBackground is null)
        {
            return;
        }

        currentStoreBackground.SceneObject.SetActive(true);
        var kind = type == CurrencyType.Coins ? URL_SPRITE_PACK_CURRENCY_COINS : URL_SPRITE_PACK_CURRENCY_CREDITS;
        // The position also picks the picture: a coin pack at position 2 loads canvasStore/coins_2
        // under the configured image address.
        var address = string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}",
            DefaultGameServerSettings.Configuration.StoreCurrencyPackImagesUrl, URL_SPRITE_PACK_FOLDER_NAME, kind + pos.ToString(CultureInfo.InvariantCulture));
        // A picture that arrives after the band went back to its pool must not wake it there.
        var shown = currencyPack;
        currentStoreBackground.SpritePack.SetSprite(address, _ =>
        {
            if (this != null && currencyPack == shown)
            {
                SceneObject.SetActive(true);
            }
        });
    }

    private void SetMultiplier(int amount, float multiplier)
    {
        // Without a bonus only the plain amount shows. The badge and the multiplied total need no
        // hiding here, because Initialize has already done it.
        if (multiplier == 1)
        {
            currentStoreBackground!.LabelOldValuePack.SetActive(false);
            currentStoreBackground.LabelValuePack.SetActive(true);
            return;
        }

        // With a bonus the total moves to labelValuePackMultiply, so the plain amount label is
        // hidden and the old-amount label shows the figure before the bonus.
        sprite2X1.Color = multiplierColors.GetColor(multiplier);
        sprite2X1.SetActive(true);
        valuePackMultiply.SetActive(true);
        currentStoreBackground!.LabelOldValuePack.SetActive(true);
        currentStoreBackground.LabelValuePack.SetActive(false);

        var (total, old, offer) = BonusTexts(amount, multiplier);
        labelValuePackMultiply?.Text = total;
        currentStoreBackground.LabelOldValuePack.Text = old;
        label2X1?.Text = offer;
    }
}
