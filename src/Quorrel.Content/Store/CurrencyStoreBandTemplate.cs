using Quorrel.Content.Fx;
using Quorrel.Fx;
using Quorrel.Store;
using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>
/// One band of the currency store: the pack's heap and amount on a gold slab for coins or a pink one for gems, the bonus badge and
/// the total with it, a flag on the best places and the buy button. It grows in and shrinks out.
/// </summary>
internal static class CurrencyStoreBandTemplate
{
    public const string Path = "Templates/Store/CurrencyStoreBand";

    // The width inside the store's shelf: the page's width less its margins and the shelf's padding.
    private const float Width = 1000 - 2 * Sizes.Gap;
    private const float Height = 230;

    private static readonly Tone Gems = new(Color.FromRgb(0xE6459B), Color.FromRgb(0xA82470), Color.FromRgb(0xFFC7E4));

    public static SceneObject Build()
    {
        var coins = BuildBackground("StoreCoins", Tone.Zone(2), out var coinsLook);
        var credits = BuildBackground("StoreCredits", Gems, out var creditsLook);

        // Ink reads on both the gold band and the pink one; gold on gold did not.
        var total = Kit.Text("LabelValuePackMultiply", TextStyle.Title).Tinted(Palette.Ink);
        var multiply = Kit.Row(Kit.Icon(Icons.WayOn, 44), total).Named("ValuePackMultiply").Gap(4).At(Side(Placement.Left), 290, -30).Hidden();
        var offer = Kit.Text("Label2X1", TextStyle.Label).Tinted(Color.White).Outlined(Tone.Neutral.Edge);
        // Low enough on the heap to stand clear of the flag over the band's corner.
        var badge = Kit.Disc("Sprite2X1", Color.White).Size(116).At(Side(Placement.Left), 150, 8).Hidden();
        badge.SceneObject.AddChild(offer.Fill(new Insets(10, 10)).SceneObject);
        var flagText = Kit.Text("LabelFlagTag", TextStyle.Caption with { IsSoft = false }).Tinted(Color.White).Outlined(Tone.Danger.Edge);
        var flag = Kit.Box("SpriteFlagTag", Tone.Danger.Face, 24).Size(220, 56).At(Side(Placement.TopLeft), 24, -18).Hidden();
        flag.SceneObject.AddChild(flagText.Fill(new Insets(8, 8, 0, 4)).SceneObject);
        var price = Kit.Text("LabelPrice", TextStyle.Heading).Tinted(Color.White).Outlined(Tone.Go.Edge);
        // The price keeps a margin at each end of its button, so that a long one ("٣٧٫٩٩ ر.س.") shrinks rather than runs to its edges.
        var buy = Kit.SlabButton("ButtonBuy", Tone.Go, price.Fill(new Insets(Sizes.Gap, Sizes.Gap, 0, 0))).Size(270, 130).At(Side(Placement.Right), 30, 0);

        var band = Kit.Stack("CurrencyStoreBand", coins, credits, multiply, badge, buy, flag).Size(Width, Height);
        var show = band.Add(Steps.Sequencer(Steps.Scale(band.Transform, 0, 0), Steps.Scale(band.Transform, 1, 0.25f, EaseKind.OutBack)));
        var hide = band.Add(Steps.Sequencer(Steps.Scale(band.Transform, 0, 0.15f, EaseKind.InQuad)));
        var view = band.Add(new CurrencyStoreBand
        {
            storeCoins = coinsLook,
            storeCredits = creditsLook,
            valuePackMultiply = multiply.SceneObject,
            spriteFlagTag = flag,
            sprite2X1 = badge,
            labelFlagTag = flagText,
            label2X1 = offer,
            labelPrice = price,
            labelValuePackMultiply = total,
            show = show,
            hide = hide,
            buttonBuy = buy,
        });
        buy.Clicked += view.PurchasePack;
        return band.SceneObject;
    }

    // The band reads from the right in a language written that way: the heap, the badge and the flag trade ends with the buy button.
    private static Placement Side(Placement place) => Kit.RightToLeft ? place.Mirrored() : place;

    private static RectTransform BuildBackground(string name, Tone tone, out CurrencyStoreBandBackground look)
    {
        var picture = Kit.RemotePicture("SpritePack").Size(200).At(Side(Placement.Left), 24, 0);
        var value = Kit.Text("LabelValuePack", TextStyle.Display).Tinted(Tone.TextOn(tone.Face)).Left().Size(380, 96).At(Side(Placement.Left), 290, 0);
        if (!tone.IsLight)
            value.Outlined(tone.Edge);
        // On a dark band the amount before the bonus is a paler white over the band's edge, which alone barely stands off the face.
        var old = Kit.Text("LabelOldValuePack", TextStyle.Heading).Tinted(tone.IsLight ? Color.Lerp(tone.Edge, Palette.Ink, 0.55f) : Color.White.WithAlpha(0.8f))
            .Left().Size(300, 56).At(Side(Placement.Left), 290, 40).Hidden();
        if (!tone.IsLight)
            old.Outlined(tone.Edge);
        var card = Kit.Card("Face", tone).Fill();
        var root = Kit.Stack(name, card, picture, value, old).Fill().Hidden();
        look = root.Add(new CurrencyStoreBandBackground { labelOldValuePack = old, labelValuePack = value, spritePack = picture });
        return root;
    }
}
