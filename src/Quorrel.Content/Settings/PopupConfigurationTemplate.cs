using Quorrel.Data;
using LegacyButton = KorvaneLib.Button;

namespace Quorrel.Content;

/// <summary>
/// The older screens' settings: a cream panel as tall as any screen along its right side (its left in a language written from the
/// right), the fold tab on its inner edge, and under the
/// banner the help and how-to-play pages, more coins, the music and sound switches, the account link, logout, the game-server
/// choice and the version.
/// </summary>
internal static class PopupConfigurationTemplate
{
    private const float PanelWidth = 720;
    private const float PanelHeight = 2600;
    private const float ColumnWidth = 600;
    private const float RowHeight = 112;
    private const float Step = 162;
    private const float Top = 620;
    private const float CoinRoom = 100;

    public static void Register() => SystemPopupTemplates.Register<PopupConfiguration>(Build);

    public static SceneObject Build()
    {
        var panel = LegacyKit.Slab(PopupConfiguration.PanelName, Tone.Cream, PanelWidth, PanelHeight, order: 2).SceneObject;
        var banner = LegacyKit.Slab("Banner", Tone.Neutral, ColumnWidth, 150, order: 2).At(0, 790);
        var title = LegacyKit.Label("LabelTitle", "PopupConfiguration.Title", TextStyle.Display with { Size = 64 }, Color.White,
            Tone.Neutral.Edge, order: 4).At(0, 802);
        Component[] children =
        [
            FoldTab(), banner, title,
            Button("ButtonHelp", "PopupConfiguration.Help", Tone.Info, Top),
            Button("ButtonHowToPlay", "PopupConfiguration.HowToPlay", Tone.Info, Top - Step),
            MoreCoins(Top - 2 * Step),
            Switch("ButtonMusic", "music", "PopupConfiguration.Music", Top - 3 * Step),
            Switch("ButtonSound", "sound", "PopupConfiguration.Sound", Top - 4 * Step),
            Button("ButtonFbMatch", "PopupConfiguration.FacebookConnect", Tone.Info, Top - 5 * Step),
            Button("ButtonLogout", "PopupConfiguration.Logout", Tone.Danger, Top - 6 * Step),
            HostChoice(Top - 7 * Step - Sizes.Gap).Transform,
            Version(),
        ];
        foreach (var child in children)
            panel.AddChild(child.SceneObject);
        return SystemPopupTemplates.Root<PopupConfiguration>(panel);
    }

    // The version as the splash shows it, which a player can read out to support.
    private static ToolkitText Version()
    {
        var version = LegacyKit.Text("VersionLabel", TextStyle.Caption, Palette.Muted).At(0, Top - 9 * Step);
        version.Text = Quorrel.Scenes.VersionHandler.Shown;
        return version;
    }

    private static LegacyButton Button(string name, string key, Tone tone, float y) =>
        LegacyKit.Button(name, key, tone, ColumnWidth, RowHeight).At(0, y);

    // A tab of the panel's own cream that sticks out of its inner edge, the left, or the right in a language written from the right,
    // where the panel stands at the left; so it reads as a part of the panel to pull. The arrow on it is the fold button, which the
    // popup turns as it slides.
    private static ToolkitSlicedSprite FoldTab()
    {
        var inwards = Kit.RightToLeft ? 1 : -1;
        var tab = LegacyKit.Slab("FoldTab", Tone.Cream, 150, 220, order: 1).At(inwards * (PanelWidth / 2 + 20), 0);
        var fold = LegacyKit.Icon("ButtonFold", "up", 72, order: 5).At(inwards * 34, 6);
        fold.Color = Tone.Neutral.Face;
        fold.SceneObject.Add(new LegacyButton());
        tab.SceneObject.AddChild(fold.SceneObject);
        return tab;
    }

    private static LegacyButton MoreCoins(float y)
    {
        var button = Button("ButtonMoreCoins", "PopupConfiguration.MoreCoins", Tone.Reward, y);
        // The name moves right of the coin, and shrinks to stay clear of it.
        var label = button.Transform.Find("Label")!.SceneObject.GetComponent<ToolkitText>()!;
        label.Transform.LocalPosition = label.Transform.LocalPosition with { X = CoinRoom / 2 };
        label.WrapWidth = ColumnWidth - 2 * Sizes.Margin - CoinRoom;
        var coin = LegacyKit.Icon("Coin", "coin", 76, order: 5).At(-ColumnWidth / 2 + Sizes.Margin + 38, 8);
        button.SceneObject.AddChild(coin.SceneObject);
        LegacyKit.Mirrored(button.SceneObject);
        return button;
    }

    // An icon and a name on a sand row, with the check box at its end.
    private static ToolkitSlicedSprite Switch(string name, string icon, string key, float y)
    {
        var row = LegacyKit.Slab($"{name}Row", Tone.Cream, ColumnWidth, RowHeight, order: 2).At(0, y);
        row.Color = Palette.Sand;
        var picture = LegacyKit.Icon("Icon", icon, 64, order: 4).At(-240, 6);
        var text = LegacyKit.Label("Label", key, TextStyle.Heading, Palette.Ink, order: 4).At(-190, 6);
        text.Anchor = AnchorPoint.MiddleLeft;
        var box = LegacyKit.Icon(name, LegacyKit.TickBox, Sizes.Tap, order: 4).At(230, 6);
        box.SceneObject.Add(new KorvaneLib.CheckBox());
        foreach (var part in new Component[] { picture, text, box })
            row.SceneObject.AddChild(part.SceneObject);

        // Read from the right in a language written so: the icon and the name at the right, the check box at the left.
        LegacyKit.Mirrored(row.SceneObject);
        return row;
    }

    // The servers stepped through with the two arrows, under the one chosen with the button below.
    private static SceneObject HostChoice(float y)
    {
        var root = new SceneObject("OptionButtonChangeRoom");
        root.Transform.At(0, y);
        var well = LegacyKit.Slab("Well", Tone.Cream, ColumnWidth, RowHeight, order: 2);
        well.Color = Palette.Sand;
        var value = LegacyKit.Text("LabelValue", TextStyle.Heading, Palette.Ink, order: 4).At(0, 6);
        var submit = LegacyKit.Button("ButtonSubmit", "PopupConfiguration.ChangeRoom", Tone.Go, ColumnWidth, RowHeight).At(0, -Step);
        foreach (var part in new Component[] { well, value, Arrow("ButtonLeft", "back", -240), Arrow("ButtonRight", "next", 240), submit })
            root.AddChild(part.SceneObject);
        root.Add(new Quorrel.LegacyUI.OptionButton { Cycle = true });
        return root;
    }

    private static LegacyButton Arrow(string name, string icon, float x)
    {
        var slab = LegacyKit.Slab(name, Tone.Info, Sizes.Tap + 12, Sizes.Tap, order: 3).At(x, 6);
        var arrow = LegacyKit.Icon("Arrow", icon, 52, order: 5).At(0, 6);
        slab.SceneObject.AddChild(arrow.SceneObject);
        return slab.SceneObject.Add(new LegacyButton());
    }
}
