/*
 * Fills a popup from one currency pack and ties its buy button to the in-app purchase service.
 * OnAwake has to find the labels before Init writes to them. Init then checks the pack, makes it
 * known to the service and requests its product, and only after that shows the benefits and the
 * price.
 */
using Quorrel.UI;

namespace Quorrel.Store;

/// <summary>Offers the pack that takes the ads away: the items it gives and its price. A pack that cannot be sold closes it.</summary>
public class PopupNoAds : Popup
{
    public const string FailureMessage = "Failed to parse currency pack for PopupNoAds";

    private readonly OnDemandServiceBridge<IInAppsService> inAppsService = new();

    public ToolkitText? labelPrice { get; private set; }

    public ToolkitText? labelBenefits { get; private set; }

    protected override void OnAwake()
    {
        base.OnAwake();
        IgnoreCanvasInput = true;
        labelPrice = GetChildLabel("LabelBuy");
        labelBenefits = GetChildLabel("LabelBenefits");
        GetChildButton("ButtonClose")?.OnTouched = _ => Close();
    }

    public void Init(CurrencyPack? pack)
    {
        try
        {
            if (pack is null || pack.PaymentUID.Length == 0 || pack.FilterBenefits.Count == 0)
            {
                Close();
                return;
            }

            var service = inAppsService.Service;
            if (!service.TryGetOrAddProductData(pack, out var data) || !service.TryRequestProduct(data!, out var product, pack.PaymentPlatform))
            {
                Close();
                return;
            }

            // A benefit without an item or a title gives null, which OfType drops, so it leaves no
            // gap between the commas.
            labelBenefits?.Text = string.Join(", ",
                pack.FilterBenefits.Select(filter => filter.Benefit?.Item?.Title).OfType<string>());
            labelPrice?.Text = product!.Data.Price;
            // The handler is set last, so a pack that was turned down above gets no purchase
            // action here.
            GetChildButton("ButtonBuy")?.OnTouched = _ => service.Purchase(product!, PaymentZone.POPUP_NOADS, null, false);
        }
        catch (Exception failure)
        {
            CoreLogger.Core.Fatal(failure, FailureMessage);
        }
    }
}
