using Quorrel.MatchView.Legacy;

namespace Quorrel.Content.MatchView.Legacy;

/// <summary>
/// The versus popups: a panel of each player's colour that slides in from its side of the screen, the player's picture, name and
/// level on it, and a versus sign between them.
/// </summary>
internal static class PopupGameDuelTemplates
{
    private const float PanelWidth = 540;
    private const float PanelHeight = 760;
    private static readonly Tone[] Seats = [Tone.Info, Tone.Danger, Tone.Go, Tone.Reward];

    public static void Register()
    {
        SystemPopupTemplates.Register<PopupGameDuelVs2>(() => Build<PopupGameDuelVs2>(("BgLeft", -270, 0), ("BgRight", 270, 0)));
        SystemPopupTemplates.Register<PopupGameDuelVsPairs>(() => Build<PopupGameDuelVsPairs>(("BgLeft", -270, 0), ("BgRight", 270, 0)));
        SystemPopupTemplates.Register<PopupGameDuelVs3>(() => Build<PopupGameDuelVs3>(("BgLeft", -360, 0), ("BgCenter", 0, 0), ("BgRight", 360, 0)));
        SystemPopupTemplates.Register<PopupGameDuelVs4>(() => Build<PopupGameDuelVs4>(
            ("BgUpLeft", -270, 400), ("BgUpRight", 270, 400), ("BgDownLeft", -270, -400), ("BgDownRight", 270, -400)));
    }

    public static SceneObject Build<T>(params (string Name, float X, float Y)[] panels) where T : PopupGameDuel, new()
    {
        var root = new SceneObject(typeof(T).Name);
        var width = panels.Length == 3 ? 360 : PanelWidth;
        var height = panels.Length == 4 ? PanelHeight : 2 * PanelHeight;
        foreach (var (index, (name, x, y)) in panels.Index())
        {
            // Each panel rests at its place and starts off the screen on its own side, so that sliding to its origin brings it in.
            var holder = root.AddChild(name + "Place");
            holder.Transform.LocalPosition = new Vector3(x, y, 0);
            var panel = LegacyKit.Slab(name, Seats[index], width - 24, height - 24, order: 1);
            panel.Transform.LocalPosition = new Vector3(x < 0 ? -1100 : x > 0 ? 1100 : 0, x == 0 ? -2000 : 0, 0);
            holder.AddChild(panel.SceneObject);
            panel.SceneObject.AddChild(Player(index + 1, Seats[index]).SceneObject);
        }

        if (panels.Length == 3)
        {
            root.AddChild(Sign("SpriteVsLeft", -180));
            root.AddChild(Sign("SpriteVsRight", 180));
        }
        else
        {
            root.AddChild(Sign("SpriteVs", 0));
        }

        return SystemPopupTemplates.Root<T>(root);
    }

    private static ToolkitSlicedSprite Player(int number, Tone tone)
    {
        var frame = LegacyKit.Slab(FormattableString.Invariant($"WidgetPlayer{number}"), Tone.Cream, 300, 300, order: 3);
        var avatar = LegacyKit.Icon("Avatar", "box", 120, order: 4);
        avatar.SceneObject.Add(new AvatarRemoteSprite { Touchable = false });
        frame.SceneObject.AddChild(avatar.SceneObject);
        frame.SceneObject.AddChild(LegacyKit.Text("LabelNickname", TextStyle.Title, Color.White, tone.Edge, order: 5).At(0, -230).SceneObject);
        var level = LegacyKit.Icon("SpriteLevel", "level", 110, order: 5).At(130, 130);
        level.SceneObject.AddChild(LegacyKit.Text("LabelLevel", TextStyle.Label, Color.White, Tone.Info.Edge, order: 6).SceneObject);
        frame.SceneObject.AddChild(level.SceneObject);
        frame.SceneObject.Add(new GameDuelPlayerWidget());
        return frame;
    }

    private static SceneObject Sign(string name, float x)
    {
        var sign = LegacyKit.Slab(name, Tone.Reward, 220, 220, order: 8).At(x, 0);
        sign.SceneObject.AddChild(LegacyKit.Label("LabelVs", "PopupGameDuel.Versus", TextStyle.Display, Color.White, Tone.Reward.Edge, order: 9).SceneObject);
        return sign.SceneObject;
    }
}
