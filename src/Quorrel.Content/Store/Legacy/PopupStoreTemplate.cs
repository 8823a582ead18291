using Quorrel.Assets;
using Quorrel.Store;
using LegacyButton = KorvaneLib.Button;

namespace Quorrel.Content;

/// <summary>
/// The older store: the coins and credits tabs with the balances, a gold bar under the tab shown, four band slots with the hourly
/// bonus beside them, the promotion code under them, and the carrier-billing button that the server may switch on.
/// </summary>
internal static class PopupStoreTemplate
{
    public const float Height = 1560;
    public const float BandWidth = 588;
    public const float BandHeight = 230;
    // The bands and the hourly bonus beside them span the sheet within an equal margin at each side, a gap apart: the bonus is as wide
    // as its name in a longer language needs ("Stundenbonus") at its full size.
    private const float ListX = -141;
    public const float BonusX = ListX + BandWidth / 2 + Sizes.Tight + StoreHourlyBonusTemplate.Width / 2;
    private const float BonusY = 45;
    private const float SelectorY = 488;
    private const float FirstBandY = 300;
    // The bands keep a gap between them wide enough for the flag that rises above a band's top, so that it never lies on the band above.
    private const float BandPitch = 255;

    // Between the pack's picture and its buy button, where its amounts stand.
    private const float AmountX = -20;
    private const float BuyWidth = 190;
    // The room of a price on its buy button: a step in from each end.
    private const float PriceWidth = BuyWidth - 2 * Sizes.Tight;
    private const float AmountWidth = 200;
    private const float OldAmountY = 44;

    // Half the apply button's height, the taller of the promotion's two parts.
    private const float PromotionHalfHeight = 60;

    public static void Register()
    {
        SystemPopupTemplates.Register<PopupStore>(Build);
        PackagedResources.Register(StoreBandPath, () => new Template(nameof(StoreBandWidget), BuildBand));
    }

    public const string StoreBandPath = "Templates/Store/StoreBandWidget";

    public static SceneObject Build()
    {
        var coinsTab = Tab("ButtonCoinStore", "SpriteIconCoinsValue", "coin", "LabelCoinsValue", Tone.Reward).At(-215, 560);
        var creditsTab = Tab("ButtonCreditStore", "SpriteIconCreditsValue", "credits", "LabelCreditsValue", Tone.Info).At(215, 560);
        // The gold bar underlines the tab shown along its foot, clear of the first band's flag.
        var selector = LegacyKit.Slab("SpriteSelectorStore", Tone.Zone(2), 220, 28, order: 6).At(-215, SelectorY);
        var placeCoins = new SceneObject("PlaceSelectorCoinStore").Transform.At(-215, SelectorY);
        var placeCredits = new SceneObject("PlaceSelectorCreditStore").Transform.At(215, SelectorY);
        var list = new SceneObject("VirtualBandsList").Transform.At(ListX, 0);
        for (var i = 0; i < 4; i++)
            list.SceneObject.AddChild(new SceneObject($"Slot{i}").Transform.At(0, FirstBandY - i * BandPitch).SceneObject);
        var coinsBonus = StoreHourlyBonusTemplate.Build<StoreHourlyCoinsBonusWidget>("StoreCoinsHourlyBonusWidget", Tone.Reward).At(BonusX, BonusY);
        var creditsBonus = StoreHourlyBonusTemplate.Build<StoreHourlyCreditsBonusWidget>("StoreCreditsHourlyBonusWidget", Tone.Info).At(BonusX, BonusY);
        var spinner = LegacyKit.Icon("Spinner", "spinner", 140, order: 8).At(0, 0);
        spinner.SceneObject.Add<Quorrel.LegacyUI.Spinner>();
        var promotion = new SceneObject("PromotionalLayer");
        var field = LegacyKit.TextField("FieldPromotionalCode", "PopupStore.PromoCodeHint", 520).At(-130, 0);
        field.Transform.Find("Label")!.SceneObject.Name = "LabelPromotionalCode";
        promotion.AddChild(field.SceneObject);
        promotion.AddChild(LegacyKit.Button("ButtonApplyCode", "PopupStore.ApplyCode", Tone.Go, 240, 120).At(290, 0).SceneObject);
        var fortumo = LegacyKit.Button("ButtonBuyFortumo", "PopupStore.CarrierBilling", Tone.Neutral, 420, 110).At(0, -600);
        var sheet = LegacyKit.Sheet("PopupStore.Title", Height, coinsTab, creditsTab, selector, placeCoins, placeCredits, list, coinsBonus,
            creditsBonus, spinner, promotion.Transform.At(0, -640), fortumo);

        // Mirrored in a language read from the right; the close box takes the corner where the reading ends, as on every dialog.
        LegacyKit.Mirrored(sheet);
        sheet.AddChild(LegacyKit.CloseButton(Sizes.DialogWidth / 2 - 30, Height / 2 - 30).SceneObject);

        // The promotion code stands a gap under the packs and the bonus, as many as the tab has, and the sheet closes up under it.
        promotion.Add(new StandsBelow(sheet.Transform, 2 * Sizes.Gap, PromotionHalfHeight, list, coinsBonus.Transform, creditsBonus.Transform,
            spinner.Transform));
        sheet.ClosingUp(least: 900);
        var root = SystemPopupTemplates.Root<PopupStore>(sheet);
        var popup = root.GetComponent<PopupStore>()!;
        popup.storeBandWidget = new Template(nameof(StoreBandWidget), BuildBand);
        popup.storeCoinsHourlyBonusWidget = coinsBonus;
        popup.storeCreditsHourlyBonusWidget = creditsBonus;
        (popup.colorBandCoinsQuantity, popup.colorBandCreditsQuantity) = (Palette.Ink, Palette.Ink);
        // Both balances stay white in their tab's edge colour, as they must still read on the light blue when smaller; the gold bar
        // tells which tab is shown.
        (popup.colorSelectedQuantity, popup.colorUnselectedQuantity, popup.colorOldQuantity) = (Color.White, Color.White, Tone.Go.Edge);
        return root;
    }

    /// <summary>A band: the pack's picture, its amount (with the amount before the bonus crossed out), a flag, and the buy button.</summary>
    public static SceneObject BuildBand()
    {
        var card = LegacyKit.Slab("StoreBand", Tone.Cream, BandWidth, BandHeight, order: 5);
        card.Color = Palette.Sand;
        var gift = LegacyKit.Slab("SpriteBackgroundGift", Tone.Reward, BandWidth, BandHeight, order: 5);
        var picture = LegacyKit.Icon("SpritePack", "coin", 150, order: 6).At(-205, 0);
        var remote = picture.SceneObject.Add(new RemoteSprite { ScaleToFit = true });
        var flag = LegacyKit.RewardIcon("SpriteFlagTag", "BestOffer", 0, order: 8).At(-195, BandHeight / 2 - 16);
        flag.Dimensions = new Vector2(200, 64);
        var flagLabel = LegacyKit.Text("LabelFlagTag", TextStyle.Caption with { IsSoft = false }, Color.White, Tone.Reward.Edge, order: 9);
        // The flag's words keep clear of its rounded ends, as an Arabic one's tall first letter would touch them.
        flagLabel.WrapWidth = 200 - 3 * Sizes.Tight;
        (flagLabel.Layout.Wrap, flagLabel.Layout.AutoSize, flagLabel.Layout.MinFontSize) = (false, true, 20);
        flag.SceneObject.AddChild(flagLabel.At(0, 4).SceneObject);
        // The amount before the bonus stands smaller above the amount the pack gives, clear of the flag; a pack without a bonus has
        // its one amount in the band's middle (the band moves it there).
        var amount = LegacyKit.FitTo(LegacyKit.Text("LabelValuePack", TextStyle.Heading, Palette.Ink, order: 7), AmountWidth, TextStyle.Label.Size)
            .At(AmountX, OldAmountY);
        var multiplied = new SceneObject("ValuePackMultiply");
        var bigger = LegacyKit.FitTo(LegacyKit.Text("LabelValuePackMultiply", TextStyle.Title, Tone.Go.Edge, order: 7), AmountWidth,
            TextStyle.Label.Size).At(0, 0);
        multiplied.AddChild(bigger.SceneObject);
        var cross = LegacyKit.Slab("SpriteLineCross", Tone.Danger, 150, 6, order: 8).At(AmountX, OldAmountY);
        cross.SceneObject.Add(new StrikesThrough(amount) { Overhang = Sizes.Tight });
        // The bonus is a tag on the band's top corner over the buy button, as the flag is on the other, not a pill under the amounts.
        var badge = LegacyKit.Slab("Sprite2x1", Tone.Danger, 130, 64, order: 7).At(185, BandHeight / 2 - 16);
        var bonusLabel = LegacyKit.Text("Label2x1", TextStyle.Label, Color.White, Tone.Danger.Edge, order: 8).At(0, 4);
        badge.SceneObject.AddChild(bonusLabel.SceneObject);
        var buy = Raised(LegacyKit.Button("ButtonBuy", null, Tone.Go, BuyWidth, 120).At(185, 0), 6);
        var price = buy.Transform.Find("Label")!.GetComponent<ToolkitText>()!;
        price.SceneObject.Name = "LabelPrice";
        // A price is read as one piece: it shrinks on one line across the button, so that "٣٧٫٩٩ ر.س." never leaves its last dot
        // alone on a second line.
        price.WrapWidth = PriceWidth;
        (price.Layout.Wrap, price.Layout.AutoSize, price.Layout.MinFontSize) = (false, true, 18);
        foreach (var part in new Component[] { gift, picture, flag, amount, multiplied.Transform.At(AmountX, -30), cross, badge, buy })
            card.SceneObject.AddChild(part.SceneObject);
        LegacyKit.Mirrored(card.SceneObject);
        var band = card.SceneObject.Add(new StoreBandWidget
        {
            valuePackMultiply = multiplied, spriteBackgroundGift = gift.SceneObject, spriteFlagTag = flag, labelFlagTag = flagLabel,
            spriteLineCross = cross.SceneObject, sprite2x1 = badge.SceneObject, label2x1 = bonusLabel, labelPrice = price,
            labelValuePack = amount, labelValuePackMultiply = bigger, spritePack = remote, buttonBuy = buy,
        });
        _ = band;
        return SystemPopupTemplates.OnPopupLayer(card.SceneObject);
    }

    // A kit button draws at the sheet's own orders; on a card it must draw above the card.
    private static T Raised<T>(T part, int by) where T : Component
    {
        foreach (var renderer in part.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingOrder += by;
        return part;
    }

    private static LegacyButton Tab(string name, string iconName, string sprite, string label, Tone tone)
    {
        var button = LegacyKit.Button<Quorrel.Lobby.TabStoreButton>(name, null, tone, 400, 130);
        button.Transform.Find("Label")!.SceneObject.Destroy();
        button.SceneObject.AddChild(LegacyKit.Icon(iconName, sprite, 84, order: 5).At(-120, 10).SceneObject);
        var number = LegacyKit.Text(label, TextStyle.Heading, Color.White, tone.Edge, order: 5).At(30, 12);
        number.OutlineWidth = 8;
        number.SceneObject.Add<Quorrel.LegacyUI.LabelAnimatedNumber>();
        button.SceneObject.AddChild(number.SceneObject);
        return button;
    }
}
