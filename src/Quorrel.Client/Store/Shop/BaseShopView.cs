/*
 * Runs one currency's shop grid in two steps. Becoming active sends a packs request to the lobby;
 * the answer comes back through InitializeShop, which registers the packs as products and only
 * then builds the items, because each item asks the in-app service for its product data. The
 * latest answer is kept in a field that the registration callback and the spawning both read.
 */
using Quorrel.Campaigns;
using Quorrel.Lobby;

namespace Quorrel.Store;

/// <summary>One currency's half of the lobby's shop page: asks for its packs each time it shows and lays out an item for each.</summary>
public class BaseShopView : Actor
{
    public const string OPEN_COINS_STORE = "OPEN_COINS_STORE";
    public const string OPEN_CREDITS_STORE = "OPEN_CREDITS_STORE";

    internal Template shopItemTemplate = null!;
    internal CurrencyType currencyToRequest;
    internal RectTransform gridContainer = null!;
    internal RectTransform containerRectTransform = null!;
    internal RectTransform parentVerticalLayoutGroup = null!;

    [InjectionPoint] private readonly ServiceBridge<IInAppsService> inAppsService = null!;
    [InjectionPoint] private readonly ServiceBridge<ILobbyMode> lobbyMode = null!;
    [InjectionPoint] private readonly ServiceBridge<ICampaignManagerService> campaignService = null!;

    private StorePack? shopPack;
    private bool isFirstTime = true;

    internal StorePack? ShopPack => shopPack;

    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        if (!enabled)
        {
            return;
        }

        // A store that is not ready only shows an error; the packs are still requested, so the
        // grid can fill.
        if (!inAppsService.Service.IsReady)
        {
            inAppsService.Service.ShowPurchaseError(PurchaseResult.StoreNotReady);
        }

        lobbyMode.Service.RequestCurrencyPacks(CurrencyTypeConv.ToInt(currencyToRequest), null, null, null);
        // The first activation only clears the flag, so the campaign decision point is knocked
        // from the second showing on.
        if (isFirstTime)
        {
            isFirstTime = false;
            return;
        }

        campaignService.Service.KnockDecisionPoint(currencyToRequest != CurrencyType.Coins ? OPEN_CREDITS_STORE : OPEN_COINS_STORE, null, null, null);
    }

    /// <summary>Takes a packs answer of this view's currency.</summary>
    public void InitializeShop(StorePack pack, WireArray packs)
    {
        shopPack = pack;
        inAppsService.Service.RegisterProducts(CurrencyPack.CreateFromArray(packs), _ =>
        {
            // The registration can answer after this view has been destroyed, and then there is no
            // grid left to fill.
            if (this == null)
            {
                return;
            }

            // The same number of packs keeps the items as they are; only their sizes may have moved.
            if (gridContainer.ChildCount == shopPack?.CurrencyPacks.Count)
            {
                RebuildLayout();
                return;
            }

            // The children are copied to a list first, so that destroying them cannot disturb the
            // enumeration.
            foreach (var child in gridContainer.Children.ToList())
            {
                child.SceneObject.Destroy();
            }

            SpawnItems();
        }, silent: true);
    }

    private void SpawnItems()
    {
        if (shopPack is null)
        {
            VevodizivLogger.Vevodiziv.Warning("No shop items found.");
            return;
        }

        var packs = shopPack.CurrencyPacks;
        for (var position = 0; position < packs.Count; position++)
        {
            var item = ActiveContainer.Instantiate(shopItemTemplate, gridContainer).GetComponentInChildren<BaseShopItemView>(includeInactive: true)!;
            item.SceneObject.Name = $"ShopItem{position}";
            item.Initialize(shopPack.PaymentMethod, shopPack.PaymentCountryMethodPlatforms, packs[position], position);
        }

        RebuildLayout();
    }

    private void RebuildLayout()
    {
        // The order matters: the grid is laid out first so that its height is current, the
        // container then takes that height, and the parent group is laid out last around the
        // resized container.
        CanvasLayout.Rebuild(gridContainer);
        containerRectTransform.SetSize(CanvasAxis.Vertical, gridContainer.Rect.Height);
        CanvasLayout.Rebuild(parentVerticalLayoutGroup);
    }
}
