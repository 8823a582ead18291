/*
 * Fills one shop item from a currency pack and starts the purchase when its button is clicked.
 * Initialize must run first, since it stores the pack that the texts, the price, the picture and
 * the purchase all read. The price and the purchase both go through the in-app service's product
 * data for that pack, so the shown price and the bought product come from the same source.
 */
using System.Globalization;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Store;

/// <summary>One pack of the shop: how much it gives, its bonus, its price and its picture, and the button that buys it.</summary>
public class BaseShopItemView : Actor
{
    public const string URL_SPRITE_PACK_SMALL_SIZE = "vantle";
    public const string URL_SPRITE_PACK_CURRENCY_SOFT = "soft_";
    public const string URL_SPRITE_PACK_CURRENCY_HARD = "hard_";

    internal CanvasText amountText = null!;
    internal CanvasText multiplierText = null!;
    internal CanvasText offerText = null!;
    internal CanvasText priceText = null!;
    internal CanvasText decoratorTitle = null!;
    internal Button buyButton = null!;
    internal SceneObject priceImageBinding = null!;
    internal RemoteImage currencyRemoteImage = null!;

    /// <summary>What shows the bonus; left hidden for a pack without one.</summary>
    internal SceneObject[] offerBadges = [];

    [InjectionPoint] private readonly ServiceBridge<IInAppsService> inAppsService = null!;

    private CurrencyPack currencyPack = null!;
    private CurrencyType? type;

    internal CurrencyPack Pack => currencyPack;

    public void Initialize(string paymentMethod, List<PaymentCountryMethodPlatform> paymentMethods, CurrencyPack pack, int position)
    {
        currencyPack = pack;
        type = pack.CurrencyType;
        // Each call adds another click handler and none is removed, so Initialize is meant to run
        // once per item; a second run would make one click start two purchases.
        buyButton.Clicked += () => Purchase(paymentMethod, paymentMethods);
        SetData();
        decoratorTitle.Text = pack.Description;
        // Positions count from 0 and picture numbers from 1, so the first pack gets picture 1.
        SetCurrencyImage(position + 1);
    }

    public void SetData()
    {
        SetQuantities();
        SetPrice();
    }

    public void Purchase(string paymentMethod, List<PaymentCountryMethodPlatform> paymentMethods)
    {
        // Every currency other than Coins is booked under the credits zone.
        var zone = currencyPack.CurrencyType == CurrencyType.Coins ? PaymentZone.COINS_STORE : PaymentZone.CREDITS_STORE;
        var data = inAppsService.Service.GetOrAddProductData(currencyPack);
        inAppsService.Service.TryPurchase(data, zone, paymentMethod, null, silent: false);
    }

    public void ResolvePaymentPlatform(string paymentMethod, List<PaymentCountryMethodPlatform> paymentMethods, Action<string, CurrencyPack> onResolved) =>
        onResolved(paymentMethod, currencyPack);

    /// <summary>
    /// The amount a pack gives, and for a pack with a bonus what it would give without, and the bonus as a share (in the language's
    /// own percent sign and order: +25%, +25 %, +٢٥٪) or a factor.
    /// </summary>
    internal static (string Amount, string? Total, string? Offer) Quantities(int amount, float multiplier)
    {
        // A multiplier of exactly 1 means no bonus; the null total tells SetQuantities to leave
        // the bonus texts and badges alone.
        if (multiplier == 1)
        {
            return (amount.ToStringLocaleShortened(), null, null);
        }

        // The amount already includes the bonus, so dividing by the multiplier gives back the
        // base. With 1250 and 1.25 the base is 1000 and the share is 250 / 1000, or 25%. A whole
        // multiplier is shown as a factor instead: 2000 and 2 give a base of 1000 and "2X1".
        var baseAmount = amount / (double)multiplier;
        var offer = multiplier % 1 != 0
            ? LocalesExtensions.Plus(LocalesExtensions.Percentage((amount - baseAmount) / baseAmount))
            : multiplier.ToString("####", Locales.CI) + "X1";
        // With a bonus, Amount holds the smaller base and Total the full amount the pack gives.
        // The base is cut to a whole number, not rounded.
        return (((long)Math.Truncate(baseAmount)).ToStringLocaleShortened(), amount.ToStringLocaleShortened(), offer);
    }

    private void SetQuantities()
    {
        var (amount, total, offer) = Quantities(currencyPack.Amount, currencyPack.Multiplier);
        amountText.Text = amount;
        if (total is null)
        {
            return;
        }

        multiplierText.Text = total;
        offerText.Text = offer!;
        foreach (var badge in offerBadges)
        {
            badge.SetActive(true);
        }
    }

    private void SetPrice()
    {
        priceText.Text = inAppsService.Service.GetOrAddProductData(currencyPack).Price;
        priceImageBinding.SetActive(false);
    }

    private void SetCurrencyImage(int number)
    {
        // Only Coins picks the soft prefix; a null type falls to the hard one. The first Coins
        // pack therefore ends its address in "/vantle/soft_1".
        var kind = type == CurrencyType.Coins ? URL_SPRITE_PACK_CURRENCY_SOFT : URL_SPRITE_PACK_CURRENCY_HARD;
        var address = DefaultGameServerSettings.Configuration.StoreCurrencyPackImagesUrl + "/" + URL_SPRITE_PACK_SMALL_SIZE + "/"
            + kind + number.ToString(CultureInfo.InvariantCulture);
        currencyRemoteImage.Initialize();
        currencyRemoteImage.SetSprite(address);
    }
}
