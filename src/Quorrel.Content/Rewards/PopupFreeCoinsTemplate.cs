using Quorrel.LegacyUI;
using Quorrel.Rewards;
using LegacyButton = KorvaneLib.Button;

namespace Quorrel.Content;

/// <summary>The ways to earn coins, one slab button each in a column that closes up around those the popup hides.</summary>
internal static class PopupFreeCoinsTemplate
{
    public static void Register() => SystemPopupTemplates.Register<PopupFreeCoins>(Build);

    public static SceneObject Build()
    {
        var grid = new SceneObject("Buttons");
        foreach (var (name, key, tone, icon) in new[]
        {
            ("ButtonVideo", "PopupFreeCoins.Video", Tone.Reward, "video"),
            ("ButtonShare", "PopupFreeCoins.Share", Tone.Info, "chat"),
            ("ButtonInviteFriends", "PopupFreeCoins.Invite", Tone.Go, "level"),
            ("ButtonMoreOffers", "PopupFreeCoins.MoreOffers", Tone.Neutral, "items"),
            ("ButtonLike", "PopupFreeCoins.Like", Tone.Info, "coin"),
        })
        {
            grid.AddChild(Option(name, key, tone, icon).SceneObject);
        }

        // The column hangs from its top under the description, and the sheet closes up under its last button, so that a hidden
        // button, as the video is unless a campaign offers it, leaves no band.
        grid.Add(new GridLayout { MaxCols = 1, RowSpacing = 16, AnchorY = GridLayout.Anchor.TopOrLeft });
        var intro = LegacyKit.Label("LabelDescription", "PopupFreeCoins.Description", TextStyle.Body with { Size = 40 }, Palette.Ink).At(0, 455);
        intro.WrapWidth = 760;
        // The column starts low enough that a description of three lines keeps clear of its first button.
        var sheet = LegacyKit.Sheet("PopupFreeCoins.Title", 1240, intro, grid.Transform.At(0, 340),
            LegacyKit.CloseButton(Sizes.DialogWidth / 2 - 30, 590)).ClosingUp(least: 720);
        return SystemPopupTemplates.Root<PopupFreeCoins>(sheet);
    }

    private static LegacyButton Option(string name, string key, Tone tone, string icon)
    {
        const float Width = 680, IconRoom = 100;
        var button = LegacyKit.Button(name, key, tone, Width, 130);

        // The label keeps clear of the icon, which stands where the language starts a line, so that a long one shrinks in the room left.
        var start = Kit.RightToLeft ? 1 : -1;
        var label = button.Transform.Find("Label")!;
        label.LocalPosition = new Vector3(-start * IconRoom / 2, 12, 0);
        LegacyKit.FitTo(label.SceneObject.GetComponent<ToolkitText>()!, Width - IconRoom - 2 * Sizes.Margin, TextStyle.Caption.Size);
        button.SceneObject.AddChild(LegacyKit.Icon("Icon", icon, 80, order: 5).At(start * 270, 12).SceneObject);
        return button;
    }
}
