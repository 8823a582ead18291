/*
 * Builds the object trees of three small match popups and ties each builder to its popup type.
 * Register hands over the methods themselves rather than finished trees. Each builder makes its
 * parts with LegacyKit, places them by offsets from their parent and passes a single top object to
 * SystemPopupTemplates.Root. The two question popups stand on a kit sheet, while the away cover
 * hangs its parts on screen anchors.
 */
using Quorrel.MatchView.Legacy;

namespace Quorrel.Content.MatchView.Legacy;

/// <summary>The small popups of the older match screen: the away cover with its robot, leaving the match and raising the bet.</summary>
internal static class LegacyMatchPopupTemplates
{
    public static void Register()
    {
        SystemPopupTemplates.Register<PopupManualAbsent>(BuildManualAbsent);
        SystemPopupTemplates.Register<PopupExitGame>(BuildExitGame);
        SystemPopupTemplates.Register<PopupIncreaseBet>(BuildIncreaseBet);
    }

    public static SceneObject BuildManualAbsent()
    {
        var middle = new SceneObject("AnchorMiddleCenter");
        middle.Add(new ToolkitAnchor { Anchor = AnchorPoint.MiddleCenter });
        var robot = middle.AddChild("Robot");
        robot.Transform.LocalPosition = new Vector3(0, 120, 0);
        // The robot's pieces overlap, so their sorting orders decide what shows: the antenna at 1
        // goes behind the body at 2, the visor at 3 covers the body, and the eyes and label at 4
        // lie on top.
        robot.AddChild(LegacyKit.Slab("Body", Tone.Info, 420, 380, order: 2).SceneObject);
        robot.AddChild(LegacyKit.Slab("Visor", Tone.Cream, 300, 150, order: 3).At(0, 40).SceneObject);
        robot.AddChild(LegacyKit.Icon("EyeLeft", "spinner", 70, order: 4).At(-70, 40).SceneObject);
        robot.AddChild(LegacyKit.Icon("EyeRight", "spinner", 70, order: 4).At(70, 40).SceneObject);
        robot.AddChild(LegacyKit.Slab("Antenna", Tone.Reward, 40, 110, order: 1).At(0, 230).SceneObject);
        robot.AddChild(LegacyKit.Label("LabelAway", "PopupManualAbsent.Title", TextStyle.Title, Color.White, Tone.Info.Edge, order: 4).At(0, -110).SceneObject);
        // The words and the way back stand on a cream card under the robot, not bare on the dim over the board.
        middle.AddChild(LegacyKit.Slab("Card", Tone.Cream, Sizes.DialogWidth, 420, order: 1).At(0, -310).SceneObject);
        var text = LegacyKit.Label("LabelText", "PopupManualAbsent.Message", TextStyle.Body with { Size = 40 }, Palette.Ink);
        // Wraps at the card's width less Sizes.Wide on either side, so the text follows
        // Sizes.DialogWidth just as the card does.
        text.WrapWidth = Sizes.DialogWidth - 2 * Sizes.Wide;
        middle.AddChild(text.At(0, -200).SceneObject);
        var ready = LegacyKit.Button("ButtonReady", "PopupManualAbsent.Ready", Tone.Go, 520).At(0, -400);
        middle.AddChild(ready.SceneObject);
        var lowerLeft = new SceneObject("AnchorLowerLeft");
        lowerLeft.Add(new ToolkitAnchor { Anchor = AnchorPoint.LowerLeft });
        // Root takes one object, so both anchors go under a common parent. The parts stand at x =
        // 0 but for two like eyes at 70 either side, so this tree goes without LegacyKit.Mirrored.
        var root = new SceneObject(nameof(PopupManualAbsent));
        root.AddChild(middle);
        root.AddChild(lowerLeft);
        return SystemPopupTemplates.Root<PopupManualAbsent>(root);
    }

    public static SceneObject BuildExitGame()
    {
        var text = LegacyKit.Label("LabelText", "PopupExitGame.Message", TextStyle.Body with { Size = 44 }, Palette.Ink);
        text.WrapWidth = 760;
        // The centres are 400 apart and each button is 360 wide, which leaves 40 between them; a
        // wider button needs larger offsets on both sides.
        var no = LegacyKit.Button("ButtonNo", "PopupExitGame.No", Tone.Neutral, 360).At(-200, -200);
        var yes = LegacyKit.Button("ButtonYes", "PopupExitGame.Yes", Tone.Danger, 360).At(200, -200);
        return LegacyKit.Mirrored(SystemPopupTemplates.Root<PopupExitGame>(LegacyKit.Sheet("PopupExitGame.Title", 640, text.At(0, 40), no, yes)));
    }

    public static SceneObject BuildIncreaseBet()
    {
        var coin = LegacyKit.Icon("SpriteCoins", "coin", 150).At(0, 110);
        // Made with Text, which is given no wording key, unlike the labels made with Label; the
        // message has to be filled in after the tree is built.
        var text = LegacyKit.Text("LabelText", TextStyle.Body with { Size = 42 }, Palette.Ink, wrap: 760).At(0, -40);
        var cancel = LegacyKit.Button("CancelButton", "PopupIncreaseBet.Cancel", Tone.Neutral, 360).At(-200, -250);
        var accept = LegacyKit.Button("AcceptButton", "PopupIncreaseBet.Accept", Tone.Reward, 360).At(200, -250);
        return LegacyKit.Mirrored(SystemPopupTemplates.Root<PopupIncreaseBet>(LegacyKit.Sheet(null, 720, coin, text, cancel, accept)));
    }
}
