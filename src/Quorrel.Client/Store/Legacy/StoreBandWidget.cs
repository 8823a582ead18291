using System.Globalization;
using Quorrel.Assets;
using Quorrel.LegacyUI;

namespace Quorrel.Store;

/// <summary>
/// One pack of the older store: its picture, its amount with the amount before the bonus crossed out, a flag on the first and third
/// places, the price, and the buy button, which offers the web checkout first where it serves the player's country.
/// </summary>
public partial class StoreBandWidget : WidgetContainer
{
    private const float StrikeOverhang = 16;

    public const string KEY_BEST_OFFER = "PopupStore.bestOffer";
    public const string KEY_TOP_SELLER = "PopupStore.topSeller";
    public const string SPRITE_BEST_OFFER = "BestOffer";
    public const string SPRITE_MOST_SOLD = "MostSold";
    public const string IMAGE_SIZE = "small";
    public const string IMAGE_COINS = "coins_";
    public const string IMAGE_CREDITS = "credits_";

    private readonly OnDemandServiceBridge<IInAppsService> inAppsService = new();
    private string? paymentMethod;
    private List<PaymentCountryMethodPlatform>? paymentMethods;

    public SceneObject? valuePackMultiply { get; set; }

    public SceneObject? spriteBackgroundGift { get; set; }

    public ToolkitSprite? spriteFlagTag { get; set; }

    public ToolkitText? labelFlagTag { get; set; }

    public SceneObject? spriteLineCross { get; set; }

    public SceneObject? sprite2x1 { get; set; }

    public ToolkitText? label2x1 { get; set; }

    public ToolkitText? labelPrice { get; set; }

    public ToolkitText? labelValuePack { get; set; }

    public ToolkitText? labelValuePackMultiply { get; set; }

    public RemoteSprite? spritePack { get; set; }

    public Button? buttonBuy { get; set; }

    public CurrencyPack? currencyPack { get; private set; }

    public CurrencyType? type { get; private set; }

    public string boacompraRequestZone { get; private set; } = "";

    /// <summary>Where the amount is written, which the store tints by its tab and by whether the pack gives a bonus.</summary>
    public void SetQuantityColor(Color color)
    {
        labelValuePack?.Color = color;
        labelValuePackMultiply?.Color = color;
    }

    public virtual void Init(string? paymentMethod, List<PaymentCountryMethodPlatform>? paymentMethods, CurrencyPack pack, int pos)
    {
        (this.paymentMethod, this.paymentMethods) = (paymentMethod, paymentMethods);
        currencyPack = pack;
        type = pack.CurrencyType;
        boacompraRequestZone = BoaCompraRequestZone(paymentMethod, pos);
        spriteBackgroundGift?.SetActive(false);
        if (spriteFlagTag is not null && labelFlagTag is not null)
        {
            var flag = pos switch { 1 => (SPRITE_BEST_OFFER, KEY_BEST_OFFER), 3 => (SPRITE_MOST_SOLD, KEY_TOP_SELLER), _ => default };
            spriteFlagTag.SetActive(flag != default);
            if (flag != default)
            {
                spriteFlagTag.SetSprite(flag.Item1);
                labelFlagTag.Text = Locales.Get(flag.Item2);
            }
        }

        if (spritePack is not null)
        {
            var kind = pack.CurrencyType == CurrencyType.Coins ? IMAGE_COINS : IMAGE_CREDITS;

            // Until the pack's own picture has come, its currency's icon stands in.
            spritePack.OriginalSprite?.SetSprite(pack.CurrencyType == CurrencyType.Coins ? "coin" : "credits");
            spritePack.SetSprite(
                string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}", DefaultGameServerSettings.Configuration.StoreCurrencyPackImagesUrl,
                    IMAGE_SIZE, kind + pos.ToString(CultureInfo.InvariantCulture)),
                _ => SceneObject.SetActive(true));
        }

        ShowAmounts(pack.Amount, pack.Multiplier);
        labelPrice?.Text = inAppsService.Service.GetOrAddProductData(pack).Price;
        buttonBuy?.OnTouched = _ => Buy();
    }

    private float? bonusPlaceY;

    /// <summary>A pack with a bonus shows the amount before it, crossed out, and the bonus as a percentage or as "2X1".</summary>
    private void ShowAmounts(int amount, float multiplier)
    {
        var plain = multiplier == 1;
        sprite2x1?.SetActive(!plain);
        valuePackMultiply?.SetActive(!plain);
        spriteLineCross?.SetActive(!plain);
        if (labelValuePack is not null)
        {
            // A plain amount stands in the band's middle; with a bonus it keeps its place above the amount the bonus makes.
            bonusPlaceY ??= labelValuePack.Transform.LocalPosition.Y;
            labelValuePack.Transform.LocalPosition = labelValuePack.Transform.LocalPosition with { Y = plain ? 0 : bonusPlaceY.Value };
        }

        if (plain)
        {
            labelValuePack?.Text = amount.ToStringLocale();
            return;
        }

        var before = amount / multiplier;
        labelValuePackMultiply?.Text = amount.ToStringLocale();
        labelValuePack?.Text = LocalesExtensions.ToStringLocale(before, 0);
        label2x1?.Text = multiplier % 1 != 0
            ? LocalesExtensions.Plus(LocalesExtensions.Percentage((amount - before) / before))
            : LocalesExtensions.Digits(multiplier.ToString("####", Locales.CI) + "X1");
        StrikeThrough();
    }

    // The strike runs through the amount it crosses out from end to end, however wide that amount is in the player's figures.
    private void StrikeThrough()
    {
        if (labelValuePack is null || spriteLineCross?.GetComponent<ToolkitSlicedSprite>() is not { } strike)
            return;
        labelValuePack.Commit();
        var ink = labelValuePack.LocalInkBounds;
        strike.Dimensions = strike.Dimensions with { X = ink.Size.X + StrikeOverhang };
        spriteLineCross.Transform.LocalPosition = labelValuePack.Transform.LocalPosition + new Vector3(ink.Center.X, ink.Center.Y, 0);
    }

    private void Buy()
    {
        if (currencyPack is not { } own)
            return;
        var country = gameClient?.Player.UserVariables.Country;
        if (paymentMethod == BoaCompraProduct.PaymentMethod || !IsBoaCompraAvailable(paymentMethods, country))
        {
            Purchase(own, paymentMethod);
            return;
        }

        if (own.CurrencyType is not { } currency)
        {
            Purchase(own, paymentMethod);
            return;
        }

        RequestBoaCompraPacks(currency, country, packs =>
        {
            if (NearestPack(packs, own.Amount) is not { } web)
            {
                KVLog.W(LogCat.Store, "Could not find matching BoaCompra currency pack");
                Purchase(own, paymentMethod);
                return;
            }

            PopupPaymentMethod.Ask(Locales.Get("PopupPaymentMethod.ChoosePaymentMethod"), Locales.Get("PopupPaymentMethod.GooglePlay"),
                Locales.Get("PopupPaymentMethod.BoaCompra"), () => Purchase(own, paymentMethod), () =>
                {
                    inAppsService.Service.RemoveProductData(web.PaymentUID);
                    Purchase(web, BoaCompraProduct.PaymentMethod);
                }, Locales.Get("PopupPaymentMethod.GooglePlayInfo"), Locales.Get("PopupPaymentMethod.BoaCompraMoreInfo"));
        });
    }

    private void Purchase(CurrencyPack pack, string? method) => inAppsService.Service.TryPurchase(
        inAppsService.Service.GetOrAddProductData(pack), PurchaseZone(pack, currencyPack!), method ?? "", null, false);

    private void RequestBoaCompraPacks(CurrencyType currency, string? country, Action<List<CurrencyPack>?> onPacks)
    {
        SubscribeToServerExtension(Commands.Currency.Packs, answer =>
        {
            UnsubscribeToServerEvent(Commands.Currency.Packs);
            onPacks(ReadBoaCompraPacks(answer, boacompraRequestZone));
        });
        gameClient?.RequestCurrencyPacks(currency, BoaCompraProduct.PaymentMethod, country, boacompraRequestZone);
    }
}
