/*
 * Dresses a server-configured lobby button with a price sticker whose content arrives in two later
 * steps. Init reads the sticker's and labels' settings from the record's "specialOffer" table,
 * asks the web API for the pack, then lays the sticker out at zero size. The pack's answer is
 * registered with the store, and OnRegistered then fills in the labels and grows the sticker if a
 * price was found. Should any step fail, the sticker stays invisible while the button beneath
 * keeps working. Both answers can come after the button is destroyed, so each callback checks for
 * that first.
 */
using System.Collections;
using Quorrel.Campaigns;
using Quorrel.Fx;
using Quorrel.Store;

namespace Quorrel.Lobby;

/// <summary>
/// A lobby button with a sticker of the pack that its command names: what the pack gives and its price, each label placed, sized
/// and coloured as the command says. The sticker grows in once the pack has a price; a touch knocks the sticker's decision point, or
/// buys the pack when the command names none.
/// </summary>
public class LobbySpecialOfferButton : LobbyButton
{
    public const float CURRENCY_PACK_ANIMATION_DURATION = 0.5f;

    private readonly OnDemandServiceBridge<IInAppsService> inAppsService = new();

    public ToolkitText? TitleLabel { get; init; }

    public ToolkitText? CoinsLabel { get; init; }

    /// <summary>
    /// Hides the base button's member of the same name, so code that holds this object as a plain
    /// Button reaches the other one.
    /// </summary>
    public new ToolkitText? PriceLabel { get; init; }

    public ToolkitText? TitleShadow { get; init; }

    public ToolkitText? CoinsShadow { get; init; }

    public ToolkitText? PriceShadow { get; init; }

    /// <summary>The sticker that carries the three labels; it stays shrunk to nothing until the pack has a price.</summary>
    public Node? Sticker { get; init; }

    /// <summary>
    /// Like the three label settings, this starts from an empty table, so it holds usable defaults
    /// before Init replaces it.
    /// </summary>
    public StickerConfig StickerSettings { get; private set; } = new([]);

    public LabelConfig Title { get; private set; } = new([]);

    public LabelConfig Currency { get; private set; } = new([]);

    public LabelConfig Price { get; private set; } = new([]);

    public CurrencyPack? Pack { get; private set; }

    public IProduct? Product { get; private set; }

    /// <summary>
    /// Call it once: both the base call and the end of this method add to OnTouched, so a second
    /// call would make one touch act twice.
    /// </summary>
    public override void Init(ButtonComponent config, int position, bool isLowPriority)
    {
        // The base call comes first and adds the record's own action, if it has one; a touch then
        // runs that action before TouchSticker.
        base.Init(config, position, isLowPriority);
        var offer = config.JsonHash.GetHash("specialOffer", []);
        StickerSettings = new StickerConfig(offer);
        Title = new LabelConfig(offer.GetHash("title", []));
        Currency = new LabelConfig(offer.GetHash("currency", []));
        Price = new LabelConfig(offer.GetHash("price", []));
        PacksApiRequests.GetPackByUId(StickerSettings.PackToRequest, tree =>
        {
            var packs = CurrencyPack.OfWebAnswer(tree);
            // Only the first pack is shown, and it must have a payment id and at least one
            // benefit; otherwise nothing is registered and the sticker never grows. The whole list
            // is still registered with the store.
            if (!IsDestroyed && packs is [{ PaymentUID.Length: > 0, FilterBenefits.Count: > 0 } first, ..])
                PacksManager.RegisterPacksWithStore(packs, _ => OnRegistered(first), silent: true);
        }, error => KVLog.W(LogCat.Store, "The special offer's pack could not be had: {0}", error));
        ConfigureSticker();
        OnTouched += _ => TouchSticker();
    }

    private void OnRegistered(CurrencyPack pack)
    {
        if (IsDestroyed)
            return;
        Pack = pack;
        var service = inAppsService.Service;
        // The store is first asked for the pack's product data and only then, with that data, for
        // the product. If either fails, Product stays null and the price is written as empty text.
        if (service.TryGetOrAddProductData(pack, out var data) && service.TryRequestProduct(data!, out var found, pack.PaymentPlatform))
            Product = found;
        // The amount is the first benefit's value alone, or 0 when that benefit is missing;
        // further benefits are not added to it.
        var coins = pack.FilterBenefits is [var first, ..] ? first.Benefit?.Value ?? 0 : 0;
        Write(CoinsLabel, CoinsShadow, coins.ToStringLocale());
        Write(PriceLabel, PriceShadow, Product?.Data.Price ?? "");
        // The title does not come from the pack: the label's present text is written back to it
        // and copied to the shadow so that the two match.
        Write(TitleLabel, TitleShadow, TitleLabel?.Text ?? "");
        // Without a price text the sticker keeps the zero scale from ConfigureSticker, so the
        // player is not shown an offer without its price.
        if (Product?.Data.Price is { Length: > 0 } && Sticker is { } sticker)
            sticker.RunAction(NodeActionScaleTo.Create(CURRENCY_PACK_ANIMATION_DURATION, StickerSettings.Scale)
                .SetInterpolator(Interpolator.BounceOutInst));
    }

    private static void Write(ToolkitText? label, ToolkitText? shadow, string text)
    {
        label?.Text = text;
        shadow?.Text = text;
    }

    private void ConfigureSticker()
    {
        if (Sticker is not { } sticker)
            return;
        sticker.Transform.LocalPosition = new Vector3(StickerSettings.PosX, StickerSettings.PosY, 0);
        Place(TitleLabel, TitleShadow, Title);
        Place(CoinsLabel, CoinsShadow, Currency);
        Place(PriceLabel, PriceShadow, Price);
        // The two flags work separately: "onlyprice" hides the amount and "onlycurrency" hides the
        // price. With both set, only the title is left.
        CoinsLabel?.SetActive(!StickerSettings.OnlyPrice);
        CoinsShadow?.SetActive(!StickerSettings.OnlyPrice);
        PriceLabel?.SetActive(!StickerSettings.OnlyCurrency);
        PriceShadow?.SetActive(!StickerSettings.OnlyCurrency);
        // Zero is the size from which OnRegistered grows the sticker to its configured scale.
        sticker.Transform.LocalScale = Vector3.Zero;
    }

    private static void Place(ToolkitText? label, ToolkitText? shadow, LabelConfig config)
    {
        if (label is null)
            return;
        // A colour that cannot be parsed leaves the label with the one its template gave it; the
        // shadow's is treated the same way.
        if (WidgetSpecialOffer.TryParseHtmlColor(config.Color, out var color))
            label.Color = color;
        if (shadow is not null && WidgetSpecialOffer.TryParseHtmlColor(config.ShadowColor, out var shade))
            shadow.Color = shade;
        label.Transform.LocalScale = new Vector3(config.Scale, config.Scale, config.Scale);
        label.Transform.LocalPosition = new Vector3(config.PosX, config.PosY, 0);
        if (shadow is null)
            return;
        shadow.Transform.LocalScale = label.Transform.LocalScale;
        // The offset is the shadow's whole local position and is not added to the label's: with
        // "posx" 10 and "shadowoffsetx" 2, the shadow's X is 2 within its own parent.
        shadow.Transform.LocalPosition = new Vector3(config.ShadowOffsetX, config.ShadowOffsetY, 0);
    }

    private void TouchSticker()
    {
        // Buying needs an explicitly empty "decisionpoint", because a record that leaves the key
        // out gets the default name and knocks that. With an empty name and no product yet, a
        // touch does nothing here.
        if (StickerSettings.DecisionPoint.Length > 0)
            CampaignLaunch.KnockDecisionPoint(StickerSettings.DecisionPoint);
        else if (Product is { } product)
            inAppsService.Service.Purchase(product, PaymentZone.SUPER_OFFER, null, false);
    }

    /// <summary>Where the sticker sits on the button and how large it grows, which labels it shows, and what a touch does.</summary>
    public sealed class StickerConfig(Hashtable table)
    {
        public float Scale { get; } = table.Get("scale", 1f);

        public float PosX { get; } = table.Get("posx", 0f);

        public float PosY { get; } = table.Get("posy", 0f);

        public bool OnlyPrice { get; } = table.Get("onlyprice", false);

        public bool OnlyCurrency { get; } = table.Get("onlycurrency", false);

        public string PackToRequest { get; } = table.Get("packtorequest", "PACK-ITEMPACK-GENERIC-LABEL");

        public string DecisionPoint { get; } = table.Get("decisionpoint", "LOBBY_BUTTON_0");
    }

    /// <summary>The look of one of the sticker's labels and of its shadow.</summary>
    public sealed class LabelConfig(Hashtable table)
    {
        public float Scale { get; } = table.Get("scale", 1f);

        public float PosX { get; } = table.Get("posx", 0f);

        public float PosY { get; } = table.Get("posy", 0f);

        public string Color { get; } = table.Get("color", "#FFFFFFFF");

        public string ShadowColor { get; } = table.Get("shadowcolor", "#000000FF");

        public float ShadowOffsetX { get; } = table.Get("shadowoffsetx", 0f);

        public float ShadowOffsetY { get; } = table.Get("shadowoffsety", 0f);
    }
}
