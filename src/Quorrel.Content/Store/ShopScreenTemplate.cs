/*
 * Builds the shop tab and, separately, the card template its sections use. Build calls
 * BuildSection once for coins and once for credits, takes a view from each, and joins both in one
 * BaseShopRequests. The sections load the card by ItemPath while they are built, so BuildItem has
 * to be registered under that path beforehand.
 */
using Quorrel.Assets;
using Quorrel.Store;
using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>The shop tab: a grid of coin packs over a grid of gem packs, each pack a card with its bonus, picture and price.</summary>
internal static class ShopScreenTemplate
{
    public const string ItemPath = "Templates/Store/ShopItem";

    private const int Columns = 3;
    /// <summary>
    /// Sizes both the grid's cells and the card itself, so the two change together. Three columns
    /// take 3 x 320 = 960 plus two gaps, which the screen's width must hold inside its margins.
    /// </summary>
    private const float CellWidth = 320;
    private const float CellHeight = 540;

    public static Component Build()
    {
        var coins = BuildSection("CoinsShop", "Shop.Coins", Icons.Coin, CurrencyType.Coins, out var softShop);
        var credits = BuildSection("CreditsShop", "Shop.Credits", Icons.Gem, CurrencyType.Credits, out var hardShop);
        var note = Kit.Label("DesktopStore.NoMoney", TextStyle.Note).Named("StandInNote").Width(900);
        var scroll = Kit.Scroll("ShopList", coins, credits, note).GrowDown();
        var screen = Kit.Column(scroll.Fill()).Named("ShopScreen").Pad(new Insets(Sizes.Margin, Sizes.Margin, 0, Sizes.Gap));
        var layout = scroll.Content!;
        // The views are made before the scroll that holds their sections, so its content layout
        // can be given to them only now. Both get the same one.
        softShop.parentVerticalLayoutGroup = hardShop.parentVerticalLayoutGroup = layout;
        screen.Add(new BaseShopRequests { softShop = softShop, hardShop = hardShop });
        return screen;
    }

    private static ColumnLayoutGroup BuildSection(string name, string title, Sprite icon, CurrencyType currency, out BaseShopView view)
    {
        var grid = Kit.Grid(Columns, CellWidth, CellHeight).Named("ShopGrid");
        grid.Spacing = new Vector2(Sizes.Gap);
        // A section with fewer packs than a row stands in the middle under the fuller one, rather than leaving a hole at its end.
        grid.CentreLastRow = true;
        // Starts one row tall, enough for three packs. A fourth makes a second row, and the grid
        // then needs 2 x 540 = 1080 plus a gap; the view receives both the grid and this
        // container.
        var container = Kit.Stack("GridContainer", grid.Across(Placement.Top)).Height(CellHeight);
        var heading = Kit.Row(Kit.Icon(icon, 72), Kit.Label(title, TextStyle.Title).Named("SectionTitle").Tinted(Color.White).Outlined(Tone.Neutral.Edge)).Gap(Sizes.Tight);
        var section = Kit.Column(heading, container).Named(name).Gap(Sizes.Gap);
        view = section.Add(new BaseShopView
        {
            shopItemTemplate = Redirector.LoadResource<Template>(ItemPath)!,
            currencyToRequest = currency,
            gridContainer = grid.RectTransform,
            containerRectTransform = container,
        });
        return section;
    }

    public static SceneObject BuildItem()
    {
        // White with the slab's edge, as every word on a slab: a pale violet over the card's highlight could hardly be read.
        var title = Kit.Text("DecoratorTitle", TextStyle.Caption.Wrapped with { IsSoft = false }).Tinted(Color.White).Outlined(Tone.Neutral.Edge)
            .Size(CellWidth - 2 * Sizes.Gap, 72);
        var picture = Kit.RemotePicture("PackImage").Size(180);
        var amount = Kit.Text("AmountText", TextStyle.Title).Tinted(Color.White).Outlined(Tone.Neutral.Edge);
        var total = Kit.Text("MultiplierText", TextStyle.Heading).Tinted(Palette.Gold).Outlined(Tone.Reward.Edge);
        var offer = Kit.Text("OfferText", TextStyle.Label).Tinted(Color.White).Outlined(Tone.Reward.Edge);
        // The face is inset by 8 on one side, which leaves a strip of the edge box showing, and
        // the words keep the same inset so they sit on the face. The ribbon changes corner in
        // right-to-left languages.
        var ribbon = Kit.Stack("OfferRibbon", Kit.Box("Edge", Tone.Reward.Edge, 28).Fill(), Kit.Box("Face", Tone.Reward.Face, 28).Fill(new Insets(0, 0, 0, 8)),
            offer.Fill(new Insets(8, 8, 0, 8))).Size(136, 64).At(Kit.RightToLeft ? Placement.TopLeft : Placement.TopRight, 4, 96).Hidden();
        // Starts hidden, but stands in a stack of fixed height 56 on the card, so the rows around
        // it keep their places whether it shows or not.
        var bonus = Kit.Row(Kit.Icon(Icons.WayOn, 36), total).Named("OfferTotal").Gap(4).At(Placement.Center).Hidden();
        var price = Kit.Text("PriceText", TextStyle.Heading).Tinted(Color.White).Outlined(Tone.Go.Edge);
        // Shares the centre of the buy button with the price. The view gets this spinner's object
        // as priceImageBinding.
        var waiting = Kit.Spinner(60).Named("PriceWaiting").At(Placement.Center);
        var buy = Kit.SlabButton("BuyButton", Tone.Go, Kit.Stack("Price", price.At(Placement.Center), waiting).Fill()).Size(280, 112);

        var card = Kit.Card("ShopItem", Tone.Neutral,
            title,
            Kit.Stack("Picture", Kit.Disc("Glow", Tone.Neutral.Light).Size(170).At(Placement.Center), picture.At(Placement.Center)).Size(190),
            amount,
            Kit.Stack("Bonus", bonus).Height(56),
            buy).Size(CellWidth, CellHeight);
        // Goes on after the card's rows, since it is placed by corner and offset and must lie over
        // them.
        card.SceneObject.AddChild(ribbon.SceneObject);
        card.Add(new BaseShopItemView
        {
            amountText = amount,
            multiplierText = total,
            offerText = offer,
            priceText = price,
            decoratorTitle = title,
            buyButton = buy,
            priceImageBinding = waiting.SceneObject,
            currencyRemoteImage = picture,
            offerBadges = [bonus.SceneObject, ribbon.SceneObject],
        });
        return card.SceneObject;
    }
}
