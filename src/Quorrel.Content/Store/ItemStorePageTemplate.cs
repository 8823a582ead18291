using Quorrel.Store;
using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>
/// The item store page: a cream sheet under its title with a row for each item, a note under them and the way back, or, with nothing
/// to list, a picture and the line that says so.
/// </summary>
internal static class ItemStorePageTemplate
{
    public static void Register()
    {
        PackagedResources.RegisterTemplate(ItemStoreView.TemplatePath, Build);
        PackagedResources.RegisterTemplate(ItemStoreView.RowTemplatePath, BuildRow);
    }

    public static SceneObject Build()
    {
        var banner = Kit.Banner(null, Tone.Reward);
        var list = Kit.Scroll("Items").Height(ItemStoreView.MostListHeight);
        var note = Kit.Text("ItemStoreNote", TextStyle.Note).Tinted(Palette.Muted).Width(Sizes.DialogWidth - 2 * Sizes.Wide);
        var empty = Kit.Empty("ItemStore.Empty", Icons.Items).Named("ItemStoreEmpty").Width(Sizes.DialogWidth - 2 * Sizes.Wide).Hidden();
        var close = Kit.Button("ItemStoreClose", "ItemStore.Close", Tone.Neutral).Width(380);
        var sheet = Kit.Sheet(banner, list, empty, note, close);
        var root = Kit.Screen(ItemStoreView.TemplatePath.Split('/')[^1], Kit.Dim(), sheet.At(Placement.Center).With(new PopIn()))
            .AboveEverything(order: 150);
        root.Add(new ItemStoreView
        {
            Title = banner.Label(), List = list.Content, ListWindow = list.GetComponent<LayoutElement>(), Note = note, Empty = empty.SceneObject,
            CloseButton = close,
        });
        return root;
    }

    public static SceneObject BuildRow()
    {
        // A long name, as "Mesa por parejas", breaks into two lines at its size rather than shrinking below its neighbours.
        var title = Kit.Text("ItemTitle", TextStyle.Label).Tinted(Palette.Ink).Grow();
        (title.Wrap, title.WrapBelow) = (true, TextStyle.Label.Size);
        var owned = Kit.Label("ItemStore.Owned", TextStyle.Label).Named("ItemOwned").Tinted(Tone.Go.Edge);
        var coins = Kit.Text("CoinsPrice", TextStyle.Label).Tinted(Color.White).Outlined(Tone.Go.Edge);
        var credits = Kit.Text("CreditsPrice", TextStyle.Label).Tinted(Color.White).Outlined(Tone.Info.Edge);
        var buyCoins = Kit.SlabButton("BuyCoins", Tone.Go, Kit.Amount(coins, Icons.Coin, 48).At(Placement.Center)).Size(220, Sizes.Tap);
        var buyCredits = Kit.SlabButton("BuyCredits", Tone.Info, Kit.Amount(credits, Icons.Gem, 48).At(Placement.Center)).Size(200, Sizes.Tap);
        // Each price keeps its column while the other is missing, so that an item sold for coins alone lines up with the coins of
        // the rows above it instead of standing where their gems do.
        var coinsSlot = Kit.Row(buyCoins).Named("CoinsSlot").Width(220);
        var creditsSlot = Kit.Row(buyCredits).Named("CreditsSlot").Width(200);
        var row = Kit.ListRow("ItemStoreRow", title, owned, coinsSlot, creditsSlot).Width(Sizes.DialogWidth - 2 * Sizes.Wide);
        row.Add(new ItemStoreRowView
        {
            Title = title, Owned = owned, BuyCoins = buyCoins, CoinsPrice = coins, BuyCredits = buyCredits, CreditsPrice = credits,
            Prices = [coinsSlot.SceneObject, creditsSlot.SceneObject],
        });
        return row.SceneObject;
    }
}
