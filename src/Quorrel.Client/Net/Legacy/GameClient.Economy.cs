/*
 * Covers the client's dealings with currency, store items, inventory and gifts. Most methods just
 * build a wire object and send it; they return nothing, since the answer arrives separately.
 * Answers about items by type are kept by CacheItems for later lookup. Prices for server-side
 * deductions come from the server settings through FindDeduction, with a fallback supplied by the
 * caller.
 */
using KorvaneLib.Core;

namespace KorvaneLib;

public partial class GameClient
{
    /// <summary>
    /// The name under which the tip's price and currency are looked up. The deduction itself is
    /// requested under another reason, so the two strings cannot be merged.
    /// </summary>
    private const string HostessTipEntry = "merisastips";

    private readonly OnDemandServiceBridge<ICurrencyStoreViewService> currentStoreView = new();

    /// <summary>
    /// One list per equipment type, filled by CacheItems as answers come in.
    /// </summary>
    public Dictionary<string, List<Item>> ItemsByEquipmentType { get; } = [];

    /// <summary>The older screens' inventory, as the last "store.inventory" answer gave it.</summary>
    public Inventory? PlayerInventory { get; set; }

    /// <summary>
    /// False both when no answer for the type has arrived and when the answer held no items, so it
    /// cannot tell "not loaded" from "none".
    /// </summary>
    public bool HasItemsByEquipmentType(string type) => ItemsByEquipmentType.GetValueOrDefault(type) is { Count: > 0 };

    public Benefit? FindBenefit(string description) => Player.FindBenefit(description);

    public Benefit? FindBenefit(BenefitDesc description) => Player.FindBenefit(description);

    public bool HasBenefit(string description) => Player.HasBenefit(description);

    public bool HasBenefit(BenefitDesc description) => Player.HasBenefit(description);

    /// <summary>
    /// A date of 0 means no limit on that side and is left out of the request.
    /// </summary>
    public void RequestUserPayments(int firstResult, int maxResults, long firstDate = 0, long lastDate = 0) => SendExtensionRequest(
        Commands.Currency.UserPayments,
        new WireObject { [Commands.Currency.UserPaymentsKeys.FirstResult] = firstResult, [Commands.Currency.UserPaymentsKeys.MaxResults] = maxResults }
            .With(Commands.Currency.UserPaymentsKeys.FirstDate, firstDate, when: firstDate != 0)
            .With(Commands.Currency.UserPaymentsKeys.LastDate, lastDate, when: lastDate != 0));

    public virtual void RequestCurrencyPacks(CurrencyType currency, string? paymentMethod = null, string? country = null, string? zone = null) =>
        SendExtensionRequest(Commands.Currency.Packs, PacksOf(paymentMethod, zone).WithText(Commands.Currency.PacksKeys.Country, country).With(Commands.Currency.PacksKeys.CurrencyType, CurrencyTypeConv.ToInt(currency)));

    /// <summary>
    /// Uses the same command as RequestCurrencyPacks but names no currency or country, so the
    /// request is not narrowed to one currency.
    /// </summary>
    public void RequestAllPacks(string? zone = null) => SendExtensionRequest(Commands.Currency.Packs, PacksOf(null, zone));

    public void RequestItemsByEquipmentType(string equipmentType, string zone = "") =>
        SendExtensionRequest(Commands.Store.ItemsByEquipmentType, new() { [Commands.Store.ItemsByEquipmentTypeKeys.EquipmentType] = equipmentType, [Commands.Store.ItemsByEquipmentTypeKeys.Zone] = zone });

    public void RequestPrivateGameItem() => RequestItemsByEquipmentType("lobby.private.game");

    public void RequestPairsGameItem() => RequestItemsByEquipmentType("lobby.pair.game");

    public void RequestFastGameItem() => RequestItemsByEquipmentType("lobby.fast.game");

    public void RequestInventory(ItemScope scope, string? equipmentType, int requestId) => SendExtensionRequest(
        Commands.Store.Inventory, new WireObject { [Commands.Store.InventoryKeys.Scope] = Item.ToInt(scope), [Commands.Store.InventoryKeys.All] = false, [Commands.Store.InventoryKeys.Request] = requestId }.With(Commands.Store.InventoryKeys.EquipmentType, equipmentType));

    /// <summary>
    /// Arguments of zero or less are left out. RequestOpenInventory(0, 0, 20) sends only the
    /// maximum.
    /// </summary>
    public void RequestOpenInventory(int equipmentType, int firstResult, int maxResults) => SendExtensionRequest(
        Commands.Store.OpenInventory,
        new WireObject()
            .With(Commands.Store.OpenInventoryKeys.EquipmentType, equipmentType, when: equipmentType > 0)
            .With(Commands.Store.OpenInventoryKeys.FirstResult, firstResult, when: firstResult > 0)
            .With(Commands.Store.OpenInventoryKeys.MaxResults, maxResults, when: maxResults > 0));

    public void RequestStoreBuy(Item item, CurrencyType currency) => RequestStoreBuy(item.Id, currency);

    public void RequestStoreBuy(int itemId, CurrencyType currency) =>
        SendExtensionRequest(Commands.Store.Buy, new() { [Commands.Store.BuyKeys.Id] = itemId, [Commands.Store.BuyKeys.Currency] = CurrencyTypeConv.ToInt(currency) });

    public void RequestStoreUse(long id, int value) => SendExtensionRequest(Commands.Store.Use, new() { [Commands.Store.UseKeys.Id] = id, [Commands.Store.UseKeys.Request] = value });

    public void RequestStoreGifts() => SendExtensionRequest(Commands.Store.Gifts);

    /// <summary>
    /// The id goes out as an int. The unchecked cast keeps the low 32 bits of a larger id instead
    /// of throwing.
    /// </summary>
    public void RequestAcceptGift(long giftId, bool accept) =>
        SendExtensionRequest(Commands.Store.ActionGift, new() { [Commands.Store.ActionGiftKeys.Gift] = unchecked((int)giftId), [Commands.Store.ActionGiftKeys.Accept] = accept });

    /// <summary>Unlike the other requests, this one names the currency by its own number and not the wire's.</summary>
    public void RequestDeleteCurrency(string reason, long amount, CurrencyType currency) =>
        SendExtensionRequest(Commands.Lobby.DeleteCurrency, new() { [Commands.Lobby.DeleteCurrencyKeys.Reason] = reason, [Commands.Lobby.DeleteCurrencyKeys.Amount] = amount, [Commands.Lobby.DeleteCurrencyKeys.CurrencyType] = (int)currency });

    /// <summary>
    /// The fallback is used only when no deduction is configured for the reason; a configured
    /// amount of 0 is returned as 0.
    /// </summary>
    public long GetDelCurrencyPrice(string reason, long fallback) => FindDeduction(reason)?.Amount ?? fallback;

    /// <summary>
    /// Falls back in two cases: when nothing is configured for the reason, and when the configured
    /// number matches no known currency.
    /// </summary>
    public CurrencyType GetDelCurrencyCurrency(string reason, CurrencyType fallback) =>
        FindDeduction(reason) is { } deduction ? CurrencyTypeConv.FromInt(deduction.Currency) ?? fallback : fallback;

    /// <summary>
    /// Without a configured entry the tip costs 900, in coins as GetHostessTipCurrency has it.
    /// </summary>
    public long GetHostessTipPrice() => GetDelCurrencyPrice(HostessTipEntry, 900);

    public CurrencyType GetHostessTipCurrency() => GetDelCurrencyCurrency(HostessTipEntry, CurrencyType.Coins);

    /// <summary>
    /// Checks the balance on the client first: a player who can pay has the deduction requested
    /// from the server, and one who cannot is taken to the store for the currency he lacks.
    /// </summary>
    public void HostessTips()
    {
        // Price and currency are read once, so that the check, the request and the store all use
        // the same pair.
        var (price, currency) = (GetHostessTipPrice(), GetHostessTipCurrency());
        if (Player.UserVariables.HasEnoughCurrency(currency, price))
            RequestDeleteCurrency("tipsStewardess", price, currency);
        else
            currentStoreView.Service.OpenCurrencyStore(currency);
    }

    /// <summary>Outside a match, offers the newest legacy gift, unless it is a quiz's.</summary>
    public virtual void OnGiftsReceived(List<Gift> pendingGifts)
    {
        // The empty check also guards the [^1] below, which would throw on an empty list.
        if (pendingGifts.Count == 0 || GameController.GetCurrentScene()?.GetSceneName() == ProjectSettings.GAME_SCENE_NAME)
            return;

        // Reason 19 is a quiz's gift, which the quiz has shown already; no reason of this game has that number.
        var last = pendingGifts[^1];
        if ((int)last.Reason != 19)
            last.AcceptWithDialog();
    }

    /// <summary>
    /// Builds the part both pack requests share. Without a payment method it names the project's
    /// own payment platform. Each call returns a new object, so callers can add to it.
    /// </summary>
    private static WireObject PacksOf(string? paymentMethod, string? zone) =>
        new WireObject { [Commands.Currency.PacksKeys.PaymentMethod] = paymentMethod ?? ProjectSettings.GetPaymentPlatform() }.With(Commands.Currency.PacksKeys.Zone, zone);

    /// <summary>
    /// Picks the player's variant of a deduction by his A/B test index among as many groups as
    /// there are variants. A negative index is raised to 0, so with three variants an index of -1
    /// gives the first. Returns null when the reason is unknown or has no variants, which makes
    /// callers use their fallback.
    /// </summary>
    private DeleteCurrencyConfiguration? FindDeduction(string reason) =>
        DefaultGameServerSettings.GetDeleteCurrencyByName(reason)?.Configurations is { Length: > 0 } variants
            ? variants[Math.Max(0, Player.UserVariables.GetTestANIndex(variants.Length))]
            : null;

    /// <summary>
    /// Replaces the whole list for the type, so a later answer does not add to an earlier one.
    /// </summary>
    private void CacheItems(WireObject answer) =>
        ItemsByEquipmentType[answer.GetString(Commands.Store.ItemsByEquipmentTypeAnswerKeys.EquipmentType, "")] =
            Item.CreateFromArray(answer.GetArray(Commands.Store.ItemsByEquipmentTypeAnswerKeys.Items, null));
}
