using Quorrel.Campaigns;
using Quorrel.Store;
using LegacyButton = KorvaneLib.Button;

namespace Quorrel.Content.Campaigns;

/// <summary>
/// The older screens' campaign: the sheet's banner carries the title, the picture and the words sit on the sheet with the accept
/// button under them, a second layout asks for a nickname instead, and two places hold the packs of an offer.
/// </summary>
internal static class PopupCampaignTemplate
{
    public static void Register() => SystemPopupTemplates.Register<PopupCampaign>(Build);

    public static SceneObject Build()
    {
        var image = LegacyKit.Icon("SpriteCampaignImage", "box", 360, order: 2).At(0, 170);
        image.SceneObject.Add(new RemoteSprite());
        var description = LegacyKit.Text("LabelDescription", TextStyle.Body with { Size = 40 }, Palette.Ink, wrap: 760).At(0, -80);
        var accept = LegacyKit.Button("ButtonAccept", "PopupCampaign.Accept", Tone.Go, 460).At(0, -260);
        AddPricePanel(accept);
        var generic = new SceneObject("GenericLayout");
        generic.AddChild(accept.SceneObject);

        var name = LegacyKit.Text("LabelUserName", TextStyle.Title, Palette.Ink).At(0, -80);
        var keep = LegacyKit.Button("ButtonAcceptName", "PopupCampaign.KeepName", Tone.Go, 360).At(200, -260);
        var change = LegacyKit.Button("ButtonChangeName", "PopupCampaign.ChangeName", Tone.Info, 360).At(-200, -260);
        var more = LegacyKit.Button("ButtonMoreInfo", "PopupCampaign.MoreInfo", Tone.Neutral, 240).At(0, -400);
        var nickname = new SceneObject("ChangeNicknameLayout");
        foreach (var part in new Component[] { name, keep, change, more })
        {
            nickname.AddChild(part.SceneObject);
        }

        nickname.AddChild(new SceneObject("AcceptButtonVirtualPos").Transform.At(0, -260).SceneObject);
        nickname.AddChild(new SceneObject("MoreInfoButtonVirtualPos").Transform.At(0, -400).SceneObject);
        var widget = new SceneObject(PopupCampaign.GenericWidgetName);
        foreach (var part in new SceneObject[] { image.SceneObject, description.SceneObject, generic, nickname })
        {
            widget.AddChild(part);
        }

        widget.Add<CampaignGenericWidget>();
        var packs = Enumerable.Range(1, 2).Select(number =>
        {
            var place = CampaignPackTemplate.Build(PopupCampaign.PackWidgetName + number);
            // The first pack stands where a line starts: at the left, and at the right in a language read from the right.
            var side = (number == 1 ? -1 : 1) * (Kit.RightToLeft ? -1 : 1);
            place.Transform.LocalPosition = new Vector3(side * 210, -40, 0);
            return place;
        });
        // Tall enough that the packs and their buy buttons keep a margin of cream under them; a message, which holds less, closes
        // the sheet up under its own parts.
        var sheet = LegacyKit.Sheet(null, 1020, LegacyKit.CloseButton(410, 480)).ClosingUp(least: 600);
        sheet.AddChild(widget);
        foreach (var pack in packs)
        {
            sheet.AddChild(pack);
        }

        return SystemPopupTemplates.Root<PopupCampaign>(sheet);
    }

    /// <summary>
    /// What a ticket costs, under the button's words: the coin and the amount, hidden until the game sets a price. The words stand
    /// higher while it shows, as the button puts its label back where the layout left it.
    /// </summary>
    private static void AddPricePanel(LegacyButton accept)
    {
        var label = accept.SceneObject.Transform.Find("Label")!;
        label.LocalPosition = new Vector3(0, PriceLabelY, 0);
        var panel = new SceneObject("PricePanel");
        panel.Transform.LocalPosition = new Vector3(0, -24, 0);
        var amount = LegacyKit.Text("LabelPrice", TextStyle.Title with { Size = 40 }, Color.White, Tone.Go.Edge, order: 5).At(Kit.RightToLeft ? -24 : 24, 0);
        var coin = LegacyKit.Icon("SpritePrice", "coin", 52, order: 5).At(Kit.RightToLeft ? 78 : -78, 0);
        panel.AddChild(coin.SceneObject);
        panel.AddChild(amount.SceneObject);
        panel.SetActive(false);
        accept.SceneObject.AddChild(panel);
    }

    // Where the button's words stand over its price.
    private const float PriceLabelY = 40;
}
