using Quorrel.Assets;
using Quorrel.Store;

namespace Quorrel.Content;

/// <summary>
/// One pack of an older campaign's offer: a slab card with the pack's title and words, its picture, its coins and credits, three
/// slots for the rest of what it gives, and the buy button with the price.
/// </summary>
internal static class CampaignPackTemplate
{
    public const float Width = 400;
    public const float Height = 780;

    public static SceneObject Build(string name)
    {
        var pack = new SceneObject(name);
        var card = LegacyKit.Slab("Card", Tone.Neutral, Width, Height, order: 2);
        var title = LegacyKit.FitTo(LegacyKit.Text("LabelBandText", TextStyle.Heading, Color.White, Tone.Neutral.Edge, order: 4), Width - 48, TextStyle.Label.Size).At(0, 320);
        var words = LegacyKit.Text("LabelDescription", TextStyle.Note, Tone.Neutral.Light, order: 4, wrap: Width - 56).At(0, 250);
        var picture = LegacyKit.Icon("SpriteStarterImage", "box", 170, order: 4).At(0, 125);
        picture.SceneObject.Add(new RemoteSprite { ScaleToFit = true });
        var coins = Line("LabelCoinsValue", CampaignPackItemWidget.CoinsSprite, Palette.Gold).At(Side * AmountStart, 5);
        var credits = Line("LabelCreditsValue", CampaignPackItemWidget.CreditsSprite, Tone.Info.Light).At(Side * AmountStart, -60);
        // The line of further gifts keeps a clear gap above the buy button, whose top stands at -275.
        var extras = LegacyKit.Text("LabelItemsDesc", TextStyle.Caption, Color.White, Tone.Neutral.Edge, order: 4).At(0, -232);
        var buy = LegacyKit.Button("ButtonBuyPack", null, Tone.Go, 330, 100).At(0, -325);
        var price = LegacyKit.Text("LabelPrice", TextStyle.Title, Color.White, Tone.Go.Edge, order: 5).At(0, 12);
        buy.SceneObject.AddChild(price.SceneObject);
        foreach (var part in new Component[] { card, title, words, picture, coins, credits, extras, buy })
            pack.AddChild(part.SceneObject);
        var slots = new List<(Transform, float)>();
        for (var slot = 1; slot <= CampaignPackWidget.ItemSlots; slot++)
            slots.Add((pack.AddChild(BuildSlot(slot).Transform.At((slot - 2) * Side * SlotGap, -148).SceneObject).Transform, SlotGap));
        // A pack of fewer gifts than slots shows them centred on the card.
        pack.Add(new RowCentresShown([.. slots]));
        pack.Add<CampaignPackWidget>();
        return pack;
    }

    private static float Side => Kit.RightToLeft ? -1 : 1;

    // The amounts begin at one place after their icons, so that the coins and the credits stand in line whatever their lengths.
    private const float AmountStart = -60;
    private const float SlotGap = 120;

    /// <summary>An amount with its currency's icon before it; the line shows only when the pack gives that currency.</summary>
    private static ToolkitText Line(string name, string icon, Color color)
    {
        var amount = LegacyKit.Text(name, TextStyle.Title, color, Tone.Neutral.Edge, order: 4);
        amount.Anchor = Kit.RightToLeft ? AnchorPoint.MiddleRight : AnchorPoint.MiddleLeft;
        amount.SceneObject.AddChild(LegacyKit.RewardIcon("Icon", icon, 60, order: 4).At(Side * -44, 0).SceneObject);
        return amount;
    }

    private static SceneObject BuildSlot(int number)
    {
        var slot = LegacyKit.RewardIcon("SpriteItem" + number, CampaignPackItemWidget.CoinsSprite, 84, order: 5).SceneObject;
        var picture = LegacyKit.Icon("RemotePicture", "items", 84, order: 5);
        picture.SceneObject.Add(new RemoteSprite { ScaleToFit = true });
        picture.SceneObject.SetActive(false);
        var value = LegacyKit.Text("LabelItemValue", TextStyle.Caption, Color.White, Tone.Neutral.Edge, order: 6).At(0, -48);
        slot.AddChild(picture.SceneObject);
        slot.AddChild(value.SceneObject);
        slot.Add<CampaignPackItemWidget>();
        return slot;
    }
}
