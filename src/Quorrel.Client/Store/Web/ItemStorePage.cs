using System.Collections;
using Quorrel.Platform.WebView;
using static Quorrel.GameServer.WebRoutes.ItemShop;

namespace Quorrel.Store;

/// <summary>
/// The item store page of the content server, drawn by the game: what the older store sells and what the player owns of it, or only
/// what is owned when it opens on the inventory. A purchase goes to the address that the page names, on the page's own server, with
/// the header the page was loaded with; once bought, the page asks the game to log in again so that the lobby learns of it.
/// </summary>
public sealed class ItemStorePage(Hashtable document) : WebPage
{
    public const string Kind = WebRoutes.ItemShop.Kind;
    public const string MessageName = "itemstore";
    public const int TimeoutSeconds = 30;

    private SceneObject? screen;
    private ItemStoreView? view;
    private bool buying;

    public bool IsInventory { get; } = document.GetBool(PageKeys.Inventory, false);

    public IReadOnlyList<Item> Items { get; } = (document.GetList(PageKeys.Items) ?? []).OfType<Hashtable>().Select(Item.Read).ToList();

    public static void Register() => Quorrel.Support.GamePageSource.Register(Kind, document => new ItemStorePage(document));

    public override string Run(string script) => Refused;

    protected override void WhenOpened()
    {
        if (PackagedResources.Load<Template>(ItemStoreView.TemplatePath)?.Instantiate() is not { } made)
        {
            return;
        }

        (screen, view) = (made, made.GetComponent<ItemStoreView>());
        view?.Title?.Text = Locales.Get(IsInventory ? "ItemStore.Inventory" : "ItemStore.Title");
        // The store lists what it can sell for coins or gems, and what the player owns already; an option sold only for money,
        // as no ads is, would stand there with no way to buy it.
        var shown = IsInventory ? Items.Where(item => item.Owned).ToList() : Items.Where(item => item.Owned || item.Coins > 0 || item.Credits > 0).ToList();
        foreach (var item in shown)
        {
            var row = view?.AddRow(item.Id);
            row?.Show(item.Title, item.Coins, item.Credits, item.Owned);
            row?.BuyCoins?.Clicked += () => Buy(item, row, "coins");
            row?.BuyCredits?.Clicked += () => Buy(item, row, "credits");
        }

        view?.FitList();
        view?.Note?.Text = Locales.Get(IsInventory ? "ItemStore.InventoryNote" : "ItemStore.Note");
        view?.ShowEmpty(shown.Count == 0);
        view?.CloseButton?.Clicked += () => Post(MessageName, new Dictionary<string, string> { [PopupStoreWebview.MessageType] = PopupStoreWebview.CloseType });
        screen.SetActive(IsShown);
    }

    protected override void WhenShown(bool shown) => screen?.SetActive(shown);

    protected override void WhenClosed()
    {
        screen?.Destroy();
        (screen, view) = (null, null);
    }

    private void Buy(Item item, ItemStoreRowView row, string currency)
    {
        var address = document.GetString(PageKeys.Buy, "") ?? "";
        if (buying || !WebCheckoutPage.SameServer(address, View?.Url))
        {
            return;
        }

        buying = true;
        row.ShowBuying(true);
        var headers = View?.Headers.ToDictionary(pair => pair.Key, pair => (object)pair.Value) ?? [];
        var form = new Dictionary<string, object> { [BuyFormKeys.Id] = item.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), [BuyFormKeys.Currency] = currency };
        HTTPClient.SendFormStatic(address, form, response =>
        {
            buying = false;
            row.ShowBuying(false);
            if (response.HasError || response.GetResultHash()?.GetBool(BuyKeys.Success, false) != true)
            {
                KVLog.W(LogCat.Store, "The item store did not sell the item: {0}", response.DisplayError);
                view?.Note?.Text = Locales.Get(response.ResponseCode == 402 ? "ItemStore.NoMoney" : "ItemStore.Failed");
                return;
            }

            row.Show(item.Title, item.Coins, item.Credits, owned: true);
            view?.Note?.Text = Locales.Get("ItemStore.Bought", item.Title);
            Post(MessageName, new Dictionary<string, string> { [PopupStoreWebview.MessageType] = PopupStoreWebview.Reconnect });
        }, headers, TimeoutSeconds);
    }

    /// <summary>One item as the page lists it.</summary>
    public sealed record Item(int Id, string Title, long Coins, long Credits, bool Owned)
    {
        public static Item Read(Hashtable entry) => new(entry.GetInt(ItemKeys.Id, 0), entry.GetString(ItemKeys.Title, "") ?? "",
            entry.GetLong(ItemKeys.Coins, 0), entry.GetLong(ItemKeys.Credits, 0), entry.GetBool(ItemKeys.Owned, false));
    }
}
