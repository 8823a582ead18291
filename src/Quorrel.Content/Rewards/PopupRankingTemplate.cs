using Quorrel.Rewards;

namespace Quorrel.Content;

/// <summary>
/// The game server's weekly ranking on the older screens: the same head as the web ranking's, and for each week the first three on
/// the podium and eight rows after them, each with the level and the week's points.
/// </summary>
internal static class PopupRankingTemplate
{
    private const float RowGap = 84;

    public static void Register() => SystemPopupTemplates.Register<PopupRanking>(Build);

    public static SceneObject Build()
    {
        var (header, tabs) = PopupRankingCrownsTemplate.Header();
        var own = Row("LocalPlayerRow", local: true).At(0, -760);
        var root = SystemPopupTemplates.Root<PopupRanking>(PopupRankingCrownsTemplate.Sheet([.. header, own]));
        var popup = root.GetComponent<PopupRanking>()!;
        popup.WidgetRankingContent = new Template("WidgetRankingContent", () => LegacyKit.Mirrored(BuildContent()));
        popup.tabButtons = tabs;
        return root;
    }

    private static SceneObject BuildContent()
    {
        var root = new SceneObject("WidgetRankingContent");
        // The podium stands high enough that its pedestals end a gap above the fourth row.
        foreach (var (place, x, y) in new[] { (1, 0f, 320f), (2, -280f, 290f), (3, 280f, 290f) })
        {
            var spot = root.AddChild($"VirtualPlayerPos{place}");
            spot.Transform.LocalPosition = new Vector3(x, y, 0);
            spot.AddChild(LegacyKit.Slab("Pedestal", Tone.Reward, 240, 130 - 20 * place, order: 1).At(0, -190 - (130 - 20 * place) / 2f).SceneObject);
        }

        for (var place = 4; place <= WidgetRankingContent.MaxRows; place++)
        {
            root.AddChild($"VirtualPlayerPos{place}").Transform.LocalPosition = new Vector3(0, -60 - (place - 4) * RowGap, 0);
        }

        var content = root.Add(new WidgetRankingContent
        {
            WidgetRankingUserTop = new Template("WidgetRankingUserTop", () => LegacyKit.Mirrored(TopRow())),
            WidgetRankingUser = new Template("WidgetRankingUser", () => LegacyKit.Mirrored(Row("WidgetRankingUser", local: false).SceneObject)),
        });
        RankingArt.OnLayer(root);
        return content.SceneObject;
    }

    private static SceneObject TopRow()
    {
        var root = new SceneObject("WidgetRankingUserTop");
        root.AddChild(RankingArt.Avatar(150, order: 2));
        root.AddChild(RankingArt.MedalSprite("avatar_oro", 64, order: 6).Transform.At(62, 54).SceneObject);
        root.AddChild(LegacyKit.Text("LabelUserNick", TextStyle.Label, Palette.Ink, order: 4).At(0, -100).SceneObject);
        root.AddChild(LegacyKit.Text("LabelLevel", TextStyle.Caption, Palette.Muted, order: 4).At(0, -140).SceneObject);
        // On the face of the second place's pedestal, a few units from the middle of the other two.
        root.AddChild(LegacyKit.Text("LabelExp", TextStyle.Label, Color.White, Tone.Reward.Edge, order: 5).At(0, -228).SceneObject);
        root.Add(new WidgetRankingUser());
        RankingArt.OnLayer(root);
        return root;
    }

    private static ToolkitSlicedSprite Row(string name, bool local)
    {
        var tone = local ? Tone.Reward : Tone.Neutral;
        var slab = LegacyKit.Slab(name, tone, 800, 76, order: 2);
        slab.SceneObject.AddChild(LegacyKit.Text("LabelPosition", TextStyle.Title, Color.White, tone.Edge, order: 5).At(-340, 0).SceneObject);
        slab.SceneObject.AddChild(RankingArt.MedalSprite("avatar_oro", 48, order: 5).Transform.At(-340, 0).SceneObject);
        // The player's own row is given no place, so its face and name move up into the place's spot rather than leaving a gap there.
        var start = local ? -75f : 0f;
        slab.SceneObject.AddChild(RankingArt.Avatar(64, order: 3).Transform.At(-255 + start, 0).SceneObject);
        // The name starts beside the face and the level ends a gap before the points, so that neither runs into the other in a
        // language whose words are longer.
        var nick = LegacyKit.Text("LabelUserNick", TextStyle.Label, Color.White, tone.Edge, order: 5).At(-205 + start, 0);
        nick.Anchor = AnchorPoint.MiddleLeft;
        slab.SceneObject.AddChild(LegacyKit.FitTo(nick, 250 - start, LegacyKit.ButtonLabelFloor).SceneObject);
        var level = LegacyKit.Text("LabelLevel", TextStyle.Caption, Color.White, tone.Edge, order: 5).At(200, 0);
        level.Anchor = AnchorPoint.MiddleRight;
        slab.SceneObject.AddChild(level.SceneObject);
        // The points end at the row's far end, so that a longer unit grows away from the level beside it.
        var points = LegacyKit.Text("LabelExp", TextStyle.Label, Color.White, tone.Edge, order: 5).At(370, 0);
        points.Anchor = AnchorPoint.MiddleRight;
        slab.SceneObject.AddChild(points.SceneObject);
        slab.SceneObject.Add(new WidgetRankingUser { UseLocalPlayerAvatar = local });
        RankingArt.OnLayer(slab.SceneObject);
        return slab;
    }
}
