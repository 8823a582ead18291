using Quorrel.Assets;
using Quorrel.LegacyUI;
using Quorrel.Rewards;
using LegacyButton = KorvaneLib.Button;

namespace Quorrel.Content;

/// <summary>
/// The weekly ranking of the web API on the older screens: the countdown and the first place's prize, a tab for each week, the page of
/// the week shown (the podium and the places after it) and the player's own row at the foot.
/// </summary>
internal static class PopupRankingCrownsTemplate
{
    private static readonly Color TabWordsEdge = Palette.Soft.WithAlpha(0.7f);
    private const float Height = 1680;
    private const float RowGap = 96;
    private const int RemainingPlaces = 7;

    // The pedestals begin a gap below the nickname, and the trophies sit on the face of the middle one's height.
    private const float PedestalTop = -146;

    public static void Register() => SystemPopupTemplates.Register<PopupRankingCrowns>(Build);

    public static SceneObject Build()
    {
        var (header, tabs) = Header();
        var own = Row("LocalPlayerRow", local: true).At(0, -760);
        var root = SystemPopupTemplates.Root<PopupRankingCrowns>(Sheet([.. header, own]));
        var popup = root.GetComponent<PopupRankingCrowns>()!;
        popup.WidgetRankingContent = new Template("WidgetRankingCrownsContent", () => LegacyKit.Mirrored(BuildContent()));
        popup.tabButtons = tabs;
        return root;
    }

    /// <summary>
    /// The sheet of either ranking popup, read from the right in a language written so: the head, the podium and every row trade sides,
    /// but for the close button, which keeps its corner as on every dialog.
    /// </summary>
    public static SceneObject Sheet(Component[] pieces)
    {
        var sheet = LegacyKit.Mirrored(LegacyKit.Sheet("PopupRanking.Title", Height, pieces));
        sheet.AddChild(LegacyKit.CloseButton(410, Height / 2 - 40).SceneObject);
        return sheet;
    }

    /// <summary>What both ranking popups have above their pages: the countdown, the first prize, the week tabs and the pages' spots.</summary>
    public static (Component[] Pieces, List<LegacyButton> Tabs) Header()
    {
        var ends = LegacyKit.Label("LabelEndsIn", "PopupRanking.EndsIn", TextStyle.Label, Palette.Muted).At(-120, 700);
        var timer = LegacyKit.Text("LabelTitleNextReward", TextStyle.Label, Palette.Ink).At(110, 700);
        // The week's close is told in its largest unit, named in the player's language: a bare "06:23:10:05" beside "Ends in" does not
        // say which of its numbers are days.
        timer.SceneObject.Add(new TimerWidget { DisplayMode = TimeUtils.DisplayType.OneDataLocalized });
        var prizeCaption = LegacyKit.Label("LabelPrizeCaption", "PopupRanking.Prize", TextStyle.Label, Palette.Muted).At(-150, 624);
        var prizeSprite = new SceneObject("SpritePrize").Add(new ToolkitSlicedSprite(LegacyKit.Currencies, "coin") { Dimensions = new Vector2(64), SortingOrder = 4 })
            .At(10, 626);
        var prize = LegacyKit.Text("LabelPrize", TextStyle.Title, Palette.Ink).At(160, 624);
        var thisWeek = Tab(PopupRankingCrowns.THIS_WEEK_TAB, "PopupRanking.ThisWeek", -210);
        var lastWeek = Tab(PopupRankingCrowns.LAST_WEEK_TAB, "PopupRanking.LastWeek", 210);
        // The two weeks' words at one size, so that a longer name of one ("Semana pasada") does not stand a size below the other's.
        thisWeek.SceneObject.Add(new SameLabelSize
        {
            Captions = [.. new[] { thisWeek, lastWeek }.Select(tab => tab.GetComponentInChildren<ToolkitText>(includeInactive: true)!)],
        });
        var thisAnchor = new SceneObject("ThisWeekContentPosition").Transform;
        var lastAnchor = new SceneObject("LastWeekContentPosition").Transform;
        Component[] pieces = [ends, timer, prizeCaption, prizeSprite, prize, thisWeek, lastWeek, thisAnchor, lastAnchor];
        return (pieces, [thisWeek, lastWeek]);
    }

    private static LegacyButton Tab(string name, string key, float x)
    {
        // The popup tints the chosen tab dark and the other light, over this pale slab, and the words gold and grey-blue. A thin rim
        // of soft lavender keeps the other week's grey-blue word legible on its navy, where a dark edge sank it into the tab. The
        // tabs keep a gap under the first prize's line.
        var tab = LegacyKit.Button(name, key, Tone.Cream, 400, 100).At(x, 506);
        var words = tab.GetComponentInChildren<ToolkitText>(includeInactive: true)!;
        (words.OutlineColor, words.OutlineWidth) = (TabWordsEdge, 3);
        // The words take the tab's width to a tight margin, so that a longer language's week ("Semana pasada") keeps a full size.
        LegacyKit.FitTo(words, 400 - 2 * Sizes.Tight, LegacyKit.ButtonLabelFloor);
        return tab;
    }

    /// <summary>One week: three places on the podium, the first raised in the middle, and a spot for each of the next places.</summary>
    private static SceneObject BuildContent()
    {
        var root = new SceneObject("WidgetRankingCrownsContent");
        var podium = root.AddChild("Top3");
        // Raised enough that the lowest pedestal stands clear of the fourth place's row.
        foreach (var (x, y, height) in new[] { (0f, 300f, 120f), (-280f, 270f, 80f), (280f, 270f, 60f) })
        {
            var place = podium.AddChild($"Place{podium.Transform.ChildCount + 1}");
            place.Transform.LocalPosition = new Vector3(x, y, 0);
            var block = LegacyKit.Slab("Pedestal", Tone.Reward, 240, height, order: 1).At(0, PedestalTop - height / 2);
            place.AddChild(block.SceneObject);
            place.AddChild("Anchor");
        }

        var remaining = root.AddChild("TopRemaining");
        for (var i = 0; i < RemainingPlaces; i++)
        {
            remaining.AddChild($"Place{i + 4}").Transform.LocalPosition = new Vector3(0, -40 - i * RowGap, 0);
        }

        var content = root.Add(new WidgetRankingCrownsContent
        {
            WidgetRankingUserTop = new Template("WidgetRankingUserTop", () => LegacyKit.Mirrored(TopRow())),
            WidgetRankingUser = new Template("WidgetRankingUser", () => LegacyKit.Mirrored(Row("WidgetRankingUser", local: false).SceneObject)),
            top3Parent = podium.Transform,
            topRemainingtParent = remaining.Transform,
        });
        RankingArt.OnLayer(root);
        return content.SceneObject;
    }

    // A podium place: a big face with the medal over it, the nickname and the trophies under it.
    private static SceneObject TopRow()
    {
        var root = new SceneObject("WidgetRankingUserTop");
        var avatar = RankingArt.Avatar(170, order: 2).Transform;
        var medal = RankingArt.MedalSprite("gold", 72, order: 6).Transform.At(70, 60);
        var nick = LegacyKit.Text("LabelUserNick", TextStyle.Label, Palette.Ink, order: 4).At(0, -110);
        var trophies = Trophies(0, PedestalTop - 34);
        foreach (var child in new Component[] { avatar, medal, nick })
            root.AddChild(child.SceneObject);
        root.AddChild(trophies);
        root.Add(new WidgetRankingCrownsUser
        {
            labelUserNick = nick,
            labelTrophies = trophies.GetComponentInChildren<ToolkitText>(),
        });
        RankingArt.OnLayer(root);
        return root;
    }

    private static ToolkitSlicedSprite Row(string name, bool local)
    {
        var slab = LegacyKit.Slab(name, local ? Tone.Reward : Tone.Neutral, 800, 88, order: 2);
        var position = LegacyKit.Text("LabelPosition", TextStyle.Title, Color.White, (local ? Tone.Reward : Tone.Neutral).Edge, order: 5).At(-340, 0);
        var medal = RankingArt.MedalSprite("gold", 56, order: 5).Transform.At(-340, 0);
        // The player's own row is given no place, so its face takes the place's spot at the row's start rather than leaving a gap there.
        var avatar = RankingArt.Avatar(72, order: 3).Transform.At(local ? -330 : -250, 0);
        var nick = LegacyKit.Text("LabelUserNick", TextStyle.Label, Color.White, (local ? Tone.Reward : Tone.Neutral).Edge, order: 5).At(-40, 0);
        var trophies = Trophies(290, 0, light: true);
        foreach (var child in new Component[] { position, medal, avatar, nick })
            slab.SceneObject.AddChild(child.SceneObject);
        slab.SceneObject.AddChild(trophies);
        slab.SceneObject.Add(new WidgetRankingCrownsUser
        {
            UseLocalPlayerAvatar = local,
            labelUserNick = nick,
            labelTrophies = trophies.GetComponentInChildren<ToolkitText>(),
            labelPosition = position,
        });
        RankingArt.OnLayer(slab.SceneObject);
        return slab;
    }

    private static SceneObject Trophies(float x, float y, bool light = false)
    {
        var group = new SceneObject("Trophies");
        group.Transform.LocalPosition = new Vector3(x, y, 0);
        group.AddChild(new SceneObject("SpriteTrophy").Add(new ToolkitSlicedSprite(RankingArt.Sprites, "trophy") { Dimensions = new Vector2(44), SortingOrder = 5 })
            .At(-50, 0).SceneObject);
        group.AddChild(LegacyKit.Text("LabelTrophies", TextStyle.Label, light ? Color.White : Palette.Ink, light ? Tone.Neutral.Edge : null, order: 5).At(20, 0).SceneObject);
        return group;
    }

}
