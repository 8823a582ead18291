using Quorrel.Store;

namespace Quorrel.Content;

/// <summary>The no-ads offer: a sheet that says what the pack takes away, lists what it gives, and buys it for its price.</summary>
internal static class PopupNoAdsTemplate
{
    public static void Register() => SystemPopupTemplates.Register<PopupNoAds>(Build);

    public static SceneObject Build()
    {
        // A ban sign for what the pack takes away, not the failure cross that tells of an error.
        var icon = LegacyKit.Icon("SpriteNoAds", "blockFriendsIcon", 160, order: 4).At(0, 190);
        icon.Color = Tone.Danger.Face;
        var words = LegacyKit.Label("LabelDescription", "PopupNoAds.Description", TextStyle.Body with { Size = 40 }, Palette.Ink).At(0, 40);
        words.WrapWidth = 760;
        var benefits = LegacyKit.Text("LabelBenefits", TextStyle.Title, Tone.Reward.Edge, order: 4, wrap: 760).At(0, -90);
        var buy = LegacyKit.Button("ButtonBuy", null, Tone.Go, 460).At(0, -260);
        buy.SceneObject.AddChild(LegacyKit.Text("LabelBuy", TextStyle.Title, Color.White, Tone.Go.Edge, order: 5).At(0, 12).SceneObject);
        var sheet = LegacyKit.Sheet("PopupNoAds.Title", 760, icon, words, benefits, buy,
            LegacyKit.CloseButton(Sizes.DialogWidth / 2 - 30, 350));
        // An offer the player did not ask for waits for whatever popup is on screen, as an arrival's campaign, to close first.
        return SystemPopupTemplates.Root(sheet, () => new PopupNoAds { isStackable = true });
    }
}
