using System.Collections;
using Quorrel.Campaigns;
using Button = KorvaneLib.Button;

namespace Quorrel.Store;

/// <summary>
/// One currency pack of an older campaign's offer: its title, words, picture, what it gives and its price. Buying it closes the
/// campaign as taken. A pack that the device's store cannot sell is left as it was, without a way to buy it.
/// </summary>
public class CampaignPackWidget : KorvaneLib.Node
{
    public const int ItemSlots = 3;
    public const string ExtrasKey = "PopupCampaignSingle.extras";

    private readonly OnDemandServiceBridge<IInAppsService> inAppService = new();
    private ToolkitText? labelBand, labelPrice, labelCoinsValue, labelCreditsValue, labelItemsDesc, labelDescription;
    private IProduct? product;

    /// <summary>How many rewards the item slots show.</summary>
    public int SlotsUsed { get; private set; }

    protected override void OnAwake()
    {
        base.OnAwake();
        labelBand = GetChildLabel("LabelBandText");
        labelPrice = GetChildLabel("LabelPrice");
        labelCoinsValue = GetChildLabel("LabelCoinsValue");
        labelCreditsValue = GetChildLabel("LabelCreditsValue");
        labelItemsDesc = GetChildLabel("LabelItemsDesc");
        labelDescription = (Transform.Parent?.SceneObject.GetComponent<KorvaneLib.Node>()?.GetChildLabel("LabelDescription"))
            ?? GetChildLabel("LabelDescription");
    }

    public void Init(Hashtable pack)
    {
        // The offer's pack is a store pack of its own, so the store learns of it here if it did not list it.
        var sale = new CurrencyPack(pack);
        if (!inAppService.Service.TryGetOrAddProductData(sale, out var data)
            || !inAppService.Service.TryRequestProduct(data!, out product, pack.GetString("paymentPlatform", "") ?? ""))
        {
            return;
        }

        if (GetChildButton("ButtonBuyPack") is Button buy)
            buy.OnTouched = _ => Buy();
        labelBand?.Text = pack.GetString("title", "") ?? "";
        labelDescription?.Text = pack.GetString("description", "") ?? "";
        if (pack.GetString("imagePack", "") is { Length: > 0 } image)
            GetChildWidget<RemoteSprite>("SpriteStarterImage")?.SetSprite(image);

        SlotsUsed = 0;
        labelCoinsValue?.SetActive(false);
        labelCreditsValue?.SetActive(false);
        foreach (var benefit in (pack.GetList("be") ?? []).OfType<Hashtable>())
        {
            var label = benefit.GetString("de", "") switch
            {
                "lobby.coins" => labelCoinsValue,
                "lobby.credits" => labelCreditsValue,
                _ => null,
            };
            if (label is not null)
            {
                label.Text = benefit.GetLong("int", 0).ToStringLocale();
                label.SetActive(true);
                continue;
            }

            if (SlotsUsed < ItemSlots && GetChildWidget<CampaignPackItemWidget>("SpriteItem" + (SlotsUsed + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)) is { } slot)
            {
                slot.updateItem(benefit);
                SlotsUsed++;
            }
        }

        labelItemsDesc?.Text = LocalesExtensions.Signed(SlotsUsed) + " " + Locales.GetCounted(ExtrasKey, SlotsUsed);
        labelItemsDesc?.SetActive(SlotsUsed > 0);
        labelPrice?.Text = product!.Data.Price;
    }

    private void Buy()
    {
        if (product is null)
            return;
        var campaign = GetComponentInParent<PopupCampaign>();
        inAppService.Service.Purchase(product, PaymentZone.CAMPAIGN, (result, _) =>
        {
            if (result == PurchaseResult.Success && campaign is { IsDestroyed: false, IsClosing: false })
                campaign.Close(true);
        }, false);
        campaign?.Close(true);
    }
}
