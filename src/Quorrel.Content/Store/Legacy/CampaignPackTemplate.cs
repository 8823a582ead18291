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
        var picture = LegacyKit.Icon("SpriteStarterImage", "box", 190, order: 4).At(0, 120);
        picture.SceneObject.Add(new RemoteSprite { ScaleToFit = true });
        var coins = Line("LabelCoinsValue", CampaignPackItemWidget.CoinsSprite, Palette.Gold).At(Kit.RightToLeft ? -30 : 30, -10);
        var credits = Line("LabelCreditsValue", CampaignPackItemWidget.CreditsSprite, Tone.Info.Light).At(Kit.RightToLeft ? -30 : 30, -80);
        // The line of further gifts keeps clear of the buy button, whose top stands at -249.
        var extras = LegacyKit.Text("LabelItemsDesc", TextStyle.Label, Color.White, Tone.Neutral.Edge, order: 4).At(0, -228);
        var buy = LegacyKit.Button("ButtonBuyPack", null, Tone.Go, 330, 112).At(0, -318);
        var price = LegacyKit.Text("LabelPrice", TextStyle.Title, Color.White, Tone.Go.Edge, order: 5).At(0, 12);
        buy.SceneObject.AddChild(price.SceneObject);
        foreach (var part in new Component[] { card, title, words, picture, coins, credits, extras, buy })
            pack.AddChild(part.SceneObject);
        for (var slot = 1; slot <= CampaignPackWidget.ItemSlots; slot++)
            pack.AddChild(BuildSlot(slot).Transform.At((slot - 2) * (Kit.RightToLeft ? -120 : 120), -148).SceneObject);
        pack.Add<CampaignPackWidget>();
        return pack;
    }

    /// <summary>An amount with its currency's icon before it; the line shows only when the pack gives that currency.</summary>
    private static ToolkitText Line(string name, string icon, Color color)
    {
        var amount = LegacyKit.Text(name, TextStyle.Title, color, Tone.Neutral.Edge, order: 4);
        amount.SceneObject.AddChild(LegacyKit.RewardIcon("Icon", icon, 60, order: 4).At(Kit.RightToLeft ? 140 : -140, 0).SceneObject);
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
