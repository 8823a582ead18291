using Quorrel.MatchView.Legacy;

namespace Quorrel.Content.MatchView.Legacy;

/// <summary>
/// The versus popups: a panel of each player's colour that slides in from its side of the screen, the player's picture, name and
/// level on it, and a versus sign between them.
/// </summary>
internal static class PopupGameDuelTemplates
{
    private const float Side = 252;
    private const float PanelWidth = 480;
    private const float PanelHeight = 720;
    private const float FrameSize = 280;

    /// <summary>The avatar's size before the widget scales it up to fill the frame's window.</summary>
    private const float WindowSize = 112;

    // The panel of a seat takes the colour of its zone; until the popup is told the seat, it is neutral.
    private static readonly string[] ZonePanels = [.. Enumerable.Range(0, 4).Select(zone => LegacyKit.SlabName(Tone.Zone(zone)))];
    // The name's outline is the zone's edge, but for the yellow zone, whose edge is too light to hold white letters on its face: there
    // the outline is the ink's.
    private const int YellowZone = 2;
    private static readonly Color[] ZoneOutlines = [.. Enumerable.Range(0, 4).Select(zone => zone == YellowZone ? Palette.Ink : Tone.Zone(zone).Edge)];

    // A round cream plate with a window where the player's picture shows through, over a darker edge below as the kit's slabs
    // have. The window lies where the widget puts the picture, a little right of and above the frame's centre.
    private static SpriteCollection Frames => field ??= new SpriteCollection("GameDuel", Sprite.FromSvg("frame", $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 280 294">
          <path fill-rule="evenodd" fill="{LegacyKit.Hex(Tone.Cream.Edge)}" d="M143 16A118 118 0 1 0 143.01 16ZM143 38A96 96 0 1 0 143.01 38Z"/>
          <path fill-rule="evenodd" fill="{LegacyKit.Hex(Palette.Cream)}" d="M143 2A118 118 0 1 0 143.01 2ZM143 24A96 96 0 1 0 143.01 24Z"/>
        </svg>
        """));

    public static void Register()
    {
        SystemPopupTemplates.Register<PopupGameDuelVs2>(() => Build<PopupGameDuelVs2>(("BgLeft", -Side, 0), ("BgRight", Side, 0)));
        SystemPopupTemplates.Register<PopupGameDuelVsPairs>(() => Build<PopupGameDuelVsPairs>(("BgLeft", -Side, 0), ("BgRight", Side, 0)));
        SystemPopupTemplates.Register<PopupGameDuelVs3>(() => Build<PopupGameDuelVs3>(("BgLeft", -340, 0), ("BgCenter", 0, 0), ("BgRight", 340, 0)));
        SystemPopupTemplates.Register<PopupGameDuelVs4>(() => Build<PopupGameDuelVs4>(
            ("BgUpLeft", -Side, 390), ("BgUpRight", Side, 390), ("BgDownLeft", -Side, -390), ("BgDownRight", Side, -390)));
    }

    public static SceneObject Build<T>(params (string Name, float X, float Y)[] panels) where T : PopupGameDuel, new()
    {
        var root = new SceneObject(typeof(T).Name);
        var width = panels.Length == 3 ? 320 : PanelWidth;
        var height = panels.Length == 4 ? PanelHeight : 1.5f * PanelHeight;
        foreach (var (index, (name, x, y)) in panels.Index())
        {
            // Each panel rests at its place and starts off the screen on its own side, so that sliding to its origin brings it in.
            var holder = root.AddChild(name + "Place");
            holder.Transform.LocalPosition = new Vector3(x, y, 0);
            var panel = LegacyKit.Slab(name, Tone.Neutral, width, height, order: 1);
            panel.Transform.LocalPosition = new Vector3(x < 0 ? -1100 : x > 0 ? 1100 : 0, x == 0 ? -2000 : 0, 0);
            holder.AddChild(panel.SceneObject);
            panel.SceneObject.AddChild(Player(index + 1, panel, width).SceneObject);
        }

        if (panels.Length == 3)
        {
            root.AddChild(Sign("SpriteVsLeft", -170));
            root.AddChild(Sign("SpriteVsRight", 170));
        }
        else
        {
            root.AddChild(Sign("SpriteVs", 0));
        }

        return LegacyKit.Mirrored(SystemPopupTemplates.Root<T>(root));
    }

    // The player's picture shows through the frame's round window, under it, as the kit's round avatar with its ring over the
    // plate; the level rides the plate's upper right, and the name sits below on the panel.
    private static ToolkitSlicedSprite Player(int number, ToolkitSlicedSprite panel, float width)
    {
        var frame = new SceneObject(FormattableString.Invariant($"WidgetPlayer{number}"))
            .Add(new ToolkitSlicedSprite(Frames, "frame") { Dimensions = new Vector2(FrameSize, FrameSize + 14), SortingOrder = 5 });
        frame.Transform.LocalPosition = new Vector3(0, 60, 0);
        frame.SceneObject.AddChild(LegacyKit.Avatar("Avatar", WindowSize, order: 4).SceneObject);
        var name = LegacyKit.Text("LabelNickname", TextStyle.Title, Color.White, Tone.Neutral.Edge, order: 6).At(0, -230);
        name.WrapWidth = width - 48;
        (name.Layout.Wrap, name.Layout.AutoSize, name.Layout.MinFontSize) = (false, true, TextStyle.Caption.Size);
        frame.SceneObject.AddChild(name.SceneObject);
        var level = LegacyKit.Icon("SpriteLevel", "level", 110, order: 7).At(92, 112);
        level.SceneObject.AddChild(LegacyKit.Text("LabelLevel", TextStyle.Label, Color.White, Tone.Info.Edge, order: 8).SceneObject);
        frame.SceneObject.AddChild(level.SceneObject);
        frame.SceneObject.Add(new GameDuelPlayerWidget { Panel = panel, ZonePanels = ZonePanels, ZoneOutlines = ZoneOutlines });
        return frame;
    }

    private static SceneObject Sign(string name, float x)
    {
        var sign = LegacyKit.Slab(name, Tone.Reward, 200, 200, order: 8).At(x, 0);
        sign.SceneObject.AddChild(LegacyKit.Label("LabelVs", "PopupGameDuel.Versus", TextStyle.Display, Color.White, Tone.Reward.Edge, order: 9).SceneObject);
        return sign.SceneObject;
    }
}
