/*
 * Builds the sheet for changing a nickname, with two alternative lower halves laid over the same
 * place. HasItemLayout holds the field, its verdict and the confirm button; BuyItemLayout holds
 * the two prices and starts inactive, so that the sheet opens on the field unless the popup
 * switches them. The sheet has no close button of its own, and the way out is the cancel button in
 * either half. Horizontal offsets are multiplied by a side of 1 or -1 to mirror them for
 * right-to-left languages.
 */
using LegacyButton = KorvaneLib.Button;

namespace Quorrel.Content;

/// <summary>
/// The older nickname change on the cream sheet: the name now, then either the field with its verdict and the confirm button, or,
/// for a player with no change left, the change's price in coins and in gems.
/// </summary>
internal static class PopupChangeNickTemplate
{
    private const float Height = 1120;
    private const float Column = 720;

    public static void Register() => SystemPopupTemplates.Register<PopupChangeNick>(Build);

    public static SceneObject Build()
    {
        var side = Kit.RightToLeft ? -1 : 1;
        var nowTitle = LegacyKit.Label("LabelActualNickTitle", "PopupChangeNick.current", TextStyle.Label, Palette.Muted).At(0, 400);
        var now = LegacyKit.Text("LabelActualNick", TextStyle.Heading, Palette.Ink).At(0, 330);
        var help = LegacyKit.Button("ButtonHelp", null, Tone.Info, 100, 100).At(side * -400, Height / 2 - 40);
        help.SceneObject.AddChild(LegacyKit.Icon("Icon", "help", 64, order: 5).At(0, 10).SceneObject);
        // Title and count are anchored towards each other: left to right, the title ends at -40
        // and the count starts at 10, which keeps a gap of 50 however long either grows. Right to
        // left, both the offsets and the anchors swap.
        var amountTitle = LegacyKit.Label("LabelAmountTitle", "PopupChangeNick.changesLeft", TextStyle.Label, Palette.Muted).At(side * -40, 220);
        amountTitle.Anchor = Kit.RightToLeft ? AnchorPoint.MiddleLeft : AnchorPoint.MiddleRight;
        var amount = LegacyKit.Text("LabelAmount", TextStyle.Heading, Palette.Ink).At(side * 10, 224);
        amount.Anchor = Kit.RightToLeft ? AnchorPoint.MiddleRight : AnchorPoint.MiddleLeft;
        var sheet = LegacyKit.Sheet("PopupChangeNick.Title", Height, nowTitle, now, help, amountTitle, amount,
            HasItemLayout().At(0, -60), BuyItemLayout().At(0, -60));
        // The popup component comes with the root, so its verdict colours can be set only from
        // here on.
        var root = SystemPopupTemplates.Root<PopupChangeNick>(sheet);
        var popup = root.GetComponent<PopupChangeNick>()!;
        (popup.Valid, popup.Invalid, popup.Neutral) = (Tone.Go.Edge, Tone.Danger.Face, Palette.Ink);
        return root;
    }

    private static Transform HasItemLayout()
    {
        var layout = new SceneObject("HasItemLayout");
        // The field gives up 120 of the column to the tick: 600 wide and centred on -60, it runs
        // from -360 to 240, and the tick stands centred on 330. Change one offset and the other
        // must follow.
        var field = LegacyKit.TextField("TextFieldNewNick", PopupChangeNick.PlaceholderKey, Column - 120, limit: PopupChangeNick.MaxNickLength)
            .At(-60 * (Kit.RightToLeft ? -1 : 1), 140);
        field.EndEllipsis = true;
        field.Label!.SceneObject.Name = "LabelNewNick";
        var tick = LegacyKit.Icon("SpriteTick", "ico-ok", 80).At((Column / 2 - 30) * (Kit.RightToLeft ? -1 : 1), 140);
        var info = LegacyKit.Text("LabelInfo", TextStyle.Note, Palette.Ink, wrap: Column).At(0, 30);
        var confirm = LegacyKit.Button("ButtonConfirm", "PopupChangeNick.Confirm", Tone.Go, Column).At(0, -130);
        var cancel = LegacyKit.Button("ButtonHasItemCancel", "Generic.Cancel", Tone.Neutral, Column, 110).At(0, -300);
        foreach (var part in new Component[] { field, tick, info, confirm, cancel })
            layout.AddChild(part.SceneObject);
        return layout.Transform;
    }

    private static Transform BuyItemLayout()
    {
        var layout = new SceneObject("BuyItemLayout");
        var info = LegacyKit.Label("LabelBuyInfo", "PopupChangeNick.buyInfo", TextStyle.Body with { Size = 40 }, Palette.Ink).At(0, 130);
        info.WrapWidth = Column;
        var side = Kit.RightToLeft ? -1 : 1;
        // Two slabs 340 wide, centred on -190 and 190, fill the column of 720 from -360 to 360
        // with a gap of 40 between them.
        var coins = Price("ButtonBuyCoins", "LabelCostCoins", "coin", Tone.Reward).At(side * -190, -50);
        var credits = Price("ButtonBuyCredits", "LabelCostCredits", "credits", Tone.Info).At(side * 190, -50);
        var cancel = LegacyKit.Button("ButtonBuyItemCancel", "Generic.Cancel", Tone.Neutral, Column, 110).At(0, -300);
        foreach (var part in new Component[] { info, coins, credits, cancel })
            layout.AddChild(part.SceneObject);
        // Both halves share one position, so this one must start hidden or it would cover the
        // field.
        layout.SetActive(false);
        return layout.Transform;
    }

    // A price on a slab: the currency's picture before its amount.
    private static LegacyButton Price(string name, string label, string icon, Tone tone)
    {
        var button = LegacyKit.Button(name, null, tone, 340, 130);
        // Found under the kit's name before it is renamed; after the next line a search for
        // "Label" no longer finds it.
        var amount = button.Transform.Find("Label")!;
        amount.SceneObject.Name = label;
        amount.LocalPosition = new Vector3(30, 12, 0);
        button.SceneObject.AddChild(LegacyKit.Icon("Icon", icon, 72, order: 5).At(-110, 12).SceneObject);
        // The offsets above are written for left to right and carry no side factor, so the
        // mirroring comes last, once the icon and the amount are both in place.
        LegacyKit.Mirrored(button.SceneObject);
        return button;
    }
}
