using Quorrel.Content.Chat.Legacy;
using Quorrel.Content.MatchView;
using Quorrel.MatchView.Legacy;
using Quorrel.Scenes.Legacy;
using LegacyButton = KorvaneLib.Button;

namespace Quorrel.Content.MatchView.Legacy;

/// <summary>
/// The match on the older screen: the match view's board, seats, dice and chat, under the older strip in place of the header, with
/// the four small boxes and their scores, the versus badges, the away and raise buttons, and a fuse that burns along the side of
/// the board of whoever plays.
/// </summary>
internal static class LegacyGameSceneTemplate
{
    private const string Layer = "UI";
    private const int StripOrder = 30;
    private const float StripY = 860;
    private const float BoxGap = 230;
    private const float BoardEdge = 520;
    private const float FuseLength = 700;
    private const float AvatarUpscale = 3;

    public static void Register() => SceneLoader.Register(LegacyGameScene.SceneName, () => [Build()]);

    public static SceneObject Build() =>
        GameSceneTemplate.Build(LegacyGameScene.SceneName, AddSceneLogic, static () => new SceneObject("NoHeader"), quickChat: false);

    private static void AddSceneLogic(SceneObject root)
    {
        var strip = Strip();
        var fuse = Fuse(root);
        root.AddChild(strip);
        AddQuickChat(root);
        var boxes = Enumerable.Range(0, 4).Select(seat => strip.Transform.Find($"PlayerBox{seat}")!.GetComponent<WidgetPlayerBox>()).ToList();
        root.Add(new LegacyGameScene
        {
            playerBoxesGo = boxes,
            LobbySceneGroupAsset = SceneGroups.Of(ProjectSettings.LOBBY_SCENE_NAME),
            TopMenu = strip.GetComponent<TopMenu>(),
            TurnFuse = fuse,
            TopMenuBaseSortingLayer = StripOrder,
            FeaturesGameRanking = true,
        });
    }

    private static SceneObject Strip()
    {
        var strip = new SceneObject("TopMenu");
        strip.Transform.LocalPosition = new Vector3(0, StripY, 0);
        // Below the pictures, which the boxes draw just under the strip's base order.
        strip.AddChild(LegacyKit.Slab("TopMenuBar", Tone.Neutral, 1056, 200, order: -10).SceneObject);
        var settings = strip.AddChild("Settings");
        foreach (var (name, count) in new[] { ("2P", 2), ("3P", 3), ("4P", 4), ("4PPair", 4) })
            settings.AddChild(Layout(name, count));
        for (var seat = 0; seat < 4; seat++)
            strip.AddChild(SmallBox(seat));
        for (var badge = 0; badge < 3; badge++)
        {
            var vs = LegacyKit.Slab($"VS{badge}", Tone.Reward, 76, 76, order: 3);
            vs.SceneObject.AddChild(LegacyKit.Label("Label", "PopupGameDuel.Versus", TextStyle.Label with { Size = 28 }, Color.White, Tone.Reward.Edge, order: 4).SceneObject);
            strip.AddChild(vs.SceneObject);
        }

        strip.AddChild(LegacyKit.Text("LabelNumPointsPair0", TextStyle.Title, Color.White, Tone.Info.Edge, order: 4).At(-420, -70).SceneObject);
        strip.AddChild(LegacyKit.Text("LabelNumPointsPair1", TextStyle.Title, Color.White, Tone.Danger.Edge, order: 4).At(0, -70).SceneObject);
        strip.AddChild(HudButton<WidgetButtonScreenshot>("ButtonScreenshot", "camera", 120).SceneObject);
        strip.AddChild(HudButton<WidgetButtonInfo>("ButtonInfo", "info", 230).SceneObject);
        strip.AddChild(HudButton<WidgetButtonAway>("ButtonAway", "away", 340).SceneObject);
        strip.AddChild(HudButton<WidgetButtonIncreaseBet>("ButtonIncreaseBet", "raise", 450).SceneObject);
        strip.Add(new TopMenu());
        foreach (var renderer in strip.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = Layer;
        return strip;
    }

    // Where each box and badge sits for a table of that many players, centred on the strip's left part.
    private static SceneObject Layout(string name, int count)
    {
        var layout = new SceneObject(name);
        var left = -160 - (count - 1) * BoxGap / 2;
        for (var slot = 0; slot < count; slot++)
            layout.AddChild($"PositionP{slot}").Transform.LocalPosition = new Vector3(left + slot * BoxGap, 10, 0);
        for (var badge = 0; badge < count - 1; badge++)
            layout.AddChild($"PositionVS{badge}").Transform.LocalPosition = new Vector3(left + (badge + 0.5f) * BoxGap, 10, 0);
        return layout;
    }

    private static SceneObject SmallBox(int seat)
    {
        var box = new SceneObject($"PlayerBox{seat}");
        box.Transform.LocalPosition = new Vector3(0, 600, 0);
        box.AddChild(LegacyKit.Slab("SpriteTurnFeedback", Tone.Reward, 150, 150, order: -5).At(0, 4).SceneObject);
        // The box puts its picture at a third of its size, as the older boxes drew theirs; the holder brings it back up.
        var holder = box.AddChild("AvatarHolder");
        holder.Transform.LocalPosition = new Vector3(0, 4, 0);
        holder.Transform.LocalScale = new Vector3(AvatarUpscale, AvatarUpscale, 1);
        var avatar = LegacyKit.Icon("Avatar", "box", 120, order: 2);
        avatar.SceneObject.Add(new AvatarRemoteSprite { Touchable = false });
        holder.AddChild(avatar.SceneObject);
        box.AddChild(LegacyKit.Text("LabelNumPoints", TextStyle.Label, Color.White, Tone.Neutral.Edge, order: 4).At(0, -66).SceneObject);
        box.AddChild(LegacyKit.Text("LabelTimer", TextStyle.Label, Color.White, Tone.Danger.Edge, order: 5).At(58, -46).SceneObject);
        box.AddChild(LegacyMatchArt.Icon("SpritePot", "pot", 44, order: 5).At(50, 60).SceneObject);
        box.AddChild(LegacyMatchArt.Icon("TeamIcon", "team", 40, order: 5).At(-50, 60).SceneObject);
        box.Add(new WidgetSmallPlayerBox());
        return box;
    }

    private static LegacyButton HudButton<T>(string name, string sprite, float x) where T : LegacyButton, new()
    {
        var slab = LegacyKit.Slab(name, Tone.Info, 96, 110, order: 2).At(x, 10);
        slab.SceneObject.AddChild(LegacyMatchArt.Icon("Icon", sprite, 56, order: 3).At(0, 6).SceneObject);
        return slab.SceneObject.Add(new T());
    }

    // The older quick chat in the corner where the newer screen has its own: its button waits at the bottom right, and the panel
    // rises from below the screen with the button on its top edge.
    private static void AddQuickChat(SceneObject root)
    {
        var chat = ActiveContainer.Instantiate(PackagedResources.Load<Template>(LegacyQuickChatTemplates.PanelPath)!, root.Transform);
        var panel = chat.GetComponentInChildren<InstantChatPanelWidget>(includeInactive: true)!;
        (panel.PanelHiddenPosition, panel.PanelVisiblePosition) = (new Vector2(0, -1300), new Vector2(0, -560));
        panel.Transform.LocalPosition = panel.PanelHiddenPosition.ToVector3();
        panel.ButtonChat!.Transform.LocalPosition = new Vector3(440, 460, 0);
        ActiveContainer.Instantiate(PackagedResources.Load<Template>(LegacyQuickChatTemplates.MessageManagerPath)!, root.Transform);
        foreach (var renderer in chat.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = Layer;
    }

    // The fuse lies along the board's edge on the side of the seat whose turn it is, its seconds beside it.
    private static TimerMecha Fuse(SceneObject root)
    {
        var holder = root.AddChild("TurnFuse");
        // The fuse burns from its start towards its tip, so each place is where a side of the board begins.
        var places = new[] { (-FuseLength / 2, -BoardEdge), (-BoardEdge, FuseLength / 2), (FuseLength / 2, BoardEdge), (BoardEdge, -FuseLength / 2) }
            .Select((at, index) =>
            {
                var place = holder.AddChild($"TimerPosition{index}");
                place.Transform.LocalPosition = new Vector3(at.Item1, at.Item2, 0);
                return (SceneObject?)place;
            }).ToList();
        var timer = holder.AddChild(nameof(TimerMecha));
        var mecha = LegacyKit.Slab("Mecha", Tone.Reward, FuseLength, 22, order: 40);
        mecha.Anchor = AnchorPoint.MiddleLeft;
        timer.AddChild(mecha.SceneObject);
        timer.AddChild(LegacyMatchArt.Icon("AnimatedMecha", "spark", 48, order: 41).SceneObject);
        timer.AddChild(LegacyKit.Text("TimerLabel", TextStyle.Title, Color.White, Tone.Reward.Edge, order: 42).SceneObject);
        foreach (var renderer in holder.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = Layer;
        return holder.Add(new TimerMecha { TimerPositions = places });
    }
}
