/*
 * Builds the two bars that share the foot of the lobby. Build makes one controller and one
 * highlight, then has BuildTab make a button for each tab whose screen exists; each tab adds
 * itself to the controller's list, and each selector is given the same highlight to move. A tap
 * runs the tab's own handlers from BuildTab first, then the one from Build that stops the icons of
 * the others. TabIcon makes the skeletons behind the icons and keeps them in a static dictionary,
 * so later builds use them again.
 */
using Quorrel.Lobby;
using Quorrel.Scenes.Lobby;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Content;

/// <summary>
/// The lobby's footer: a tab for each screen the lobby has, over a bar, with a raised highlight that slides to the tab entered and an
/// icon that dances while its tab is chosen; and the back bar that takes its place over the room list.
/// </summary>
internal static class LobbyFooterTemplate
{
    /// <summary>
    /// The lobby scene insets its screens by this height and lifts the chat bubble above it, so a
    /// change here moves both.
    /// </summary>
    public const float Height = 196;
    private const float HighlightWidth = 232;
    private const float IconSize = 112;

    /// <summary>
    /// The order here is the order of the tabs in the row. Icons are functions, so a sprite is
    /// asked for only when its tab is really built.
    /// </summary>
    private static readonly (FooterTabButton.Type Type, string Key, Func<Sprite> Icon)[] Tabs =
    [
        (FooterTabButton.Type.Shop, "Lobby.Tab.Shop", () => Icons.Shop),
        (FooterTabButton.Type.MyTeam, "Lobby.Tab.Pets", () => Icons.Pets),
        (FooterTabButton.Type.Home, "Lobby.Tab.Home", () => Icons.Die),
        (FooterTabButton.Type.Inventory, "Lobby.Tab.Items", () => Icons.Items),
        (FooterTabButton.Type.Social, "Lobby.Tab.Social", () => Icons.Social),
    ];

    public static RectTransform Build(out FooterLobbyController controller)
    {
        // At 44 more than the bar's height and centred on it, the highlight stands out 22 beyond
        // the bar's top and bottom edges.
        var highlight = Kit.Card("Highlight", Tone.Neutral).Size(HighlightWidth, Height + 44).At(Placement.Center);
        highlight.HasShadow = false;
        var row = Kit.Row().Named("Tabs").Gap(0).Fill();
        var bar = Kit.Stack("MainFooter",
            Kit.Box("Bar", Palette.Night, radius: 0).Fill(),
            Kit.Box("Rim", Palette.Violet, radius: 0).Height(6).Across(Placement.Top),
            highlight,
            row).Height(Height);

        // The controller has to exist before the loop, since BuildTab hands it to each tab and
        // adds the tab to its list.
        controller = bar.Add(new FooterLobbyController());
        var selectors = new List<FooterSelector>();
        foreach (var (type, key, icon) in Tabs)
        {
            // A tab whose screen the lobby lacks is left out, and the others close up to share the bar.
            if (!LobbyScreens.HasScreen(type))
                continue;

            var tab = BuildTab(type, key, icon(), controller, highlight.Transform, out var selector);
            row.SceneObject.AddChild(tab.SceneObject);
            selectors.Add(selector);
        }

        // The idle dance comes back to every tab but the one just tapped.
        foreach (var selector in selectors)
        {
            var chosen = selector;
            // Added after BuildTab's handlers, so the tapped tab has already started its own tween
            // when the others stop theirs. The list is read at the tap, when it holds every tab
            // that was built.
            chosen.GetComponent<Button>()!.Clicked += () =>
            {
                foreach (var other in selectors.Where(other => other != chosen))
                    other.StopIconTween();
            };
        }

        return bar;
    }

    /// <summary>A bar with the way back to the modes, shown over the room list in place of the tabs.</summary>
    public static RectTransform BuildBackFooter(GameActionsHelper actions)
    {
        // The button stands at the side where reading starts: left as a rule, right in a language
        // written from the right.
        var back = Kit.SmallButton("BackButton", "Generic.Back", Tone.Neutral, Icons.WayBack).OnClick(actions.BackToGameModes);
        return Kit.Stack("BackFooter",
            Kit.Box("Bar", Palette.Night, radius: 0).Fill(),
            Kit.Box("Rim", Palette.Violet, radius: 0).Height(6).Across(Placement.Top),
            back.At(Kit.RightToLeft ? Placement.Right : Placement.Left, x: Sizes.Margin)).Height(Height);
    }

    /// <summary>
    /// Makes one tab: a tappable column of icon and label, a corner for badges over it, and the two
    /// components that answer a tap. The selector goes back to Build, which needs all of them
    /// together to stop the others.
    /// </summary>
    private static Button BuildTab(FooterTabButton.Type type, string key, Sprite icon, FooterLobbyController controller, Transform highlight,
        out FooterSelector selector)
    {
        var dance = Kit.New("Icon", new CanvasSkeleton(TabIcon(icon), looping: TabIconIdle)).Size(IconSize);
        var label = Kit.Label(key, TextStyle.Caption with { IsSoft = false }).Named("Label").Size(HighlightWidth - Sizes.Gap, 44);
        var badge = Kit.Dot("NewBadge").Hidden();
        // Only the team's tab has an upgrade badge; for the other tabs it stays null, and the tab
        // component is given null too.
        var upgrade = type == FooterTabButton.Type.MyTeam ? UpgradeBadge().Hidden() : null;
        var face = Kit.Column(dance, label).Named("Face").Gap(2);
        // The name is the enum member plus "Tab", and the lobby scene finds "MyTeamTab" and
        // "HomeTab" by it. Renaming a member or the suffix would leave that search with null.
        var button = Kit.Tappable(type.ToString() + "Tab", face).Height(Height).Grow();
        // The corner is as large as the icon, so the badges are placed against the icon's size and
        // not the whole tab's width. It is added after the face and so lies over it.
        var corner = Kit.Stack("Corner").Size(IconSize).At(Placement.Top, y: 16);
        corner.SceneObject.AddChild(badge.SceneObject);
        if (upgrade != null)
            corner.SceneObject.AddChild(upgrade.SceneObject);
        if (type == FooterTabButton.Type.Social)
            corner.SceneObject.AddChild(Chat.LobbyChatTemplates.BuildUsersIndicator().At(Placement.TopRight, 40, 0).SceneObject);
        button.SceneObject.AddChild(corner.SceneObject);

        var tab = button.Add(new FooterTabButton
        {
            controller = controller,
            tabType = type,
            button = button,
            newBadge = badge.SceneObject,
            upgradeBadge = upgrade?.SceneObject,
        });
        selector = button.Add(new FooterSelector
        {
            objectToMove = highlight,
            skeletonGraphicIcon = dance,
            selectedAnimationName = TabIconSelected,
            idleAnimationName = TabIconIdle,
            startSelected = type == FooterTabButton.Type.Home,
        });
        controller.tabs.Add(tab);
        var chosen = selector;
        // The handlers run in the order they are added: the tab is selected, the click signal goes
        // out, then the highlight and icon start to move.
        button.Clicked += tab.Select;
        button.Clicked += tab.TriggerClickSignal;
        button.Clicked += chosen.StartTween;
        return button;
    }

    private static ProceduralImage UpgradeBadge()
    {
        var disc = Kit.Disc("UpgradeBadge", Tone.Go.Face).Size(40).At(Placement.TopRight, -4, -4);
        disc.SceneObject.AddChild(Kit.Icon(Icons.Up, 30).Fill(new Insets(5, 5)).SceneObject);
        return disc;
    }

    private const string TabIconIdle = "idle";
    private const string TabIconSelected = "selected";

    /// <summary>
    /// Keyed by the sprite's name, so two different sprites with one name would share the skeleton
    /// of whichever came first.
    /// </summary>
    private static readonly Dictionary<string, SkeletonData> Skeletons = [];

    /// <summary>An icon that rests when idle, and hops with a little tilt while its tab is chosen.</summary>
    private static SkeletonData TabIcon(Sprite icon)
    {
        if (Skeletons.TryGetValue(icon.Name, out var made))
            return made;

        // The hop rises 14 by 0.3 seconds and is down at 0.6, tilting 6 each way and swelling to
        // 1.08 on the way. The last keys at 1.6 repeat the rest pose, which leaves a pause of one
        // second before the next hop when the animation loops.
        var data = new SkeletonBuilder("TabIcon", height: IconSize)
            .Part("icon", icon)
            .Skin("default")
            .Animation(TabIconIdle, idle => idle.Move("icon", (0, (0, 0))).Lasting(1))
            .Animation(TabIconSelected, hop => hop
                .Move("icon", (0, (0, 0)), (0.3f, (0, 14)), (0.6f, (0, 0)), (1.6f, (0, 0)))
                .Rotate("icon", (0, 0), (0.15f, -6), (0.45f, 6), (0.6f, 0), (1.6f, 0))
                .Scale("icon", (0, 1), (0.3f, 1.08f), (0.6f, 1), (1.6f, 1)))
            .Build();
        Skeletons[icon.Name] = data;
        return data;
    }
}
