using Quorrel.Assets;
using Quorrel.Rewards;
using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>
/// The top players view: a tab per group of modes, the league's banner and time left, the list of rows with the player's own row
/// pinned above or below it, and the loading and no-data states in the list's place.
/// </summary>
internal static class TopPlayersPopupTemplate
{
    public const float RowHeight = 128;
    private static readonly Color Silver = Color.FromRgb(0xC3CCDD);
    private static readonly Color SilverEdge = Color.FromRgb(0x7D879C);
    private static readonly Color Bronze = Color.FromRgb(0xE0955A);
    private static readonly Color BronzeEdge = Color.FromRgb(0x9A5A2C);

    // Six whole rows and the own row pinned under them: the list, unscrolled, shows no sliver of a seventh row above the pinned one.
    private const float ListHeight = 6 * (RowHeight + Sizes.Tight) + RowHeight;
    private const float ListWidth = 804;
    private const float PillHeight = 64;

    private static readonly (TopPlayersTab Tab, string Key)[] TabKeys =
    [
        (TopPlayersTab.OneVsOne, "TopPlayers.OneVsOne"),
        (TopPlayersTab.TwoVsTwo, "TopPlayers.TwoVsTwo"),
        (TopPlayersTab.FourPlayers, "TopPlayers.FourPlayers"),
        (TopPlayersTab.SpecialEvent, "TopPlayers.SpecialEvent"),
    ];

    public static TopPlayersPopup Build()
    {
        var tabs = TabKeys.Select(entry => Tab(entry.Tab, entry.Key)).ToArray();
        var banner = Kit.RemotePicture("Banner");
        var header = Kit.Card("Header", Tone.Reward, Kit.Row(Kit.Icon(Icons.Crown, 84), Kit.Label("TopPlayers.Weekly", TextStyle.Title)
                .Tinted(Color.White).Outlined(Tone.Reward.Edge).Grow()).Gap(Sizes.Gap))
            .Height(150).Over(banner.Fill());
        var time = Kit.Text("CountdownText", TextStyle.Label).Tinted(Palette.Ink);
        // The units' letters ("6d 11h") in the caption's colour, as marks beside the figures, in whatever digits the language has.
        time.LetterColor = Palette.Muted;
        var countdown = time.Add(new CountdownLabel());
        var countdownRow = Kit.Row(Kit.Glyph(Icons.Clock, 44), Kit.Label("TopPlayers.EndsIn", TextStyle.Label).Tinted(Palette.Muted), time)
            .Named("Countdown").Gap(Sizes.Tight).Fill().Hidden();

        // The line keeps its height while it waits for the league, so that the sheet does not jump when it comes.
        var countdownLine = Kit.Stack("CountdownLine", countdownRow).Height(60);

        var list = Kit.List("PlayersList", spacing: Sizes.Tight).Size(ListWidth, ListHeight);
        // The list copies its rows from these prototypes, which are never shown themselves.
        var localView = new Template("LocalTopPlayerRow", () => Row("LocalTopPlayerRow", local: true, out _).Size(ListWidth, RowHeight).SceneObject)
            .GetComponent<LocalTopPlayerItemView>()!;
        var otherView = new Template("OtherTopPlayerRow", () => Row("OtherTopPlayerRow", local: false, out _).Size(ListWidth, RowHeight).SceneObject)
            .GetComponent<OtherTopPlayerItemView>()!;
        var top = Row("PinnedTop", local: true, out var topView).Size(ListWidth, RowHeight).At(Placement.Top);
        var bottom = Row("PinnedBottom", local: true, out var bottomView).Size(ListWidth, RowHeight).At(Placement.Bottom);
        var listArea = Kit.Stack("ListArea", list.Fill(), top.Hidden(), bottom.Hidden()).Size(ListWidth, ListHeight);
        var controller = listArea.Add(new TopPlayersScrollViewController
        {
            scrollView = list.GetComponent<BaseScrollView>()!,
            localPlayerViewItemTemplate = (LocalTopPlayerItemView)localView,
            otherPlayerViewItemTemplate = (OtherTopPlayerItemView)otherView,
            topFloatingLocalPlayerEntry = (LocalTopPlayerItemView)topView,
            bottomFloatingLocalPlayerEntry = (LocalTopPlayerItemView)bottomView,
        });
        var spinner = Kit.Spinner().Named("Loading");
        var empty = Kit.Empty("TopPlayers.NoData", Icons.Trophy).Named("NoData").Width(ListWidth - 2 * Sizes.Margin).Hidden();
        var body = Kit.Stack("Body", listArea, empty.At(Placement.Center), spinner.At(Placement.Center)).Size(ListWidth, ListHeight);
        var close = Kit.CloseButton();
        var root = Kit.Dialog(nameof(TopPlayersPopup), "TopPlayers.Title", Kit.Tabs(tabs).Named("Tabs"), header, countdownLine, body, close);

        var popup = root.Add(new TopPlayersPopup
        {
            defaultInitialTab = TopPlayersTab.OneVsOne,
            tabButtons = [.. tabs.Select(tab => tab.GetComponent<TopPlayersTabButton>()!)],
            scrollViewController = controller,
            loadingIcon = spinner.SceneObject,
            bannerImage = banner,
            countdown = countdown,
            countdownLayout = countdownRow.SceneObject,
            scrollViewLayout = listArea.SceneObject,
            noDataMessage = empty.SceneObject,
        });
        close.Clicked += popup.Exit;
        return popup;
    }

    private static TabHeader Tab(TopPlayersTab id, string key)
    {
        var tab = Kit.Tab($"Tab{id}", key);
        // The tab fades its title to half while another is chosen, so the title starts from ink rather than from the soft caption
        // colour, which at half would all but vanish into the strip.
        tab.Off.GetComponentInChildren<CanvasText>(includeInactive: true)!.Tinted(Palette.Ink);
        var title = tab.Off.Add(new CanvasGroup());
        var button = tab.SceneObject.Add(new TopPlayersTabButton { tabId = id, title = title, objectsToEnable = [tab.On.SceneObject] });
        tab.Button.Clicked += button.Press;
        return tab;
    }

    /// <summary>A row: place or medal, face, nickname over points, and a slot for each kind of prize.</summary>
    private static ProceduralImage Row(string name, bool local, out BaseTopPlayerItemView view)
    {
        var place = Kit.Text("PositionText", TextStyle.Heading).Tinted(Palette.Ink).Size(110, 80);
        var medals = new[] { Medal(1, Palette.Gold, Tone.Zone(2).Edge), Medal(2, Silver, SilverEdge), Medal(3, Bronze, BronzeEdge) };
        Component[] under = [];
        if (local)
        {
            // The own place stands in white on a violet pill, so that a place known only from below ("+24": beyond the places
            // listed) reads as the player's standing and not as a stray figure; a medal's disc covers the pill whole.
            place.Tinted(Color.White).Outlined(Tone.Neutral.Edge);
            (place.AutoSize, place.MinFontSize) = (true, TextStyle.Caption.Size);
            var pill = Kit.Box("PlacePill", Tone.Neutral.Face, PillHeight / 2).Size(Sizes.Tap, PillHeight);
            under = [pill.At(Placement.Center)];
            place.Size(Sizes.Tap - Sizes.Tight, PillHeight);
        }

        var placeBox = Kit.Stack("Place", [.. under, place, .. medals.Select(medal => (Component)medal.Icon)]).Size(110, 96);
        var avatar = Kit.New("AvatarImage", new AvatarRemoteImage { PreserveAspect = true, UseParentTransformValues = true }).Size(96);
        var face = Kit.Avatar("Face", 96).With(new CanvasMask());
        face.SceneObject.AddChild(avatar.Fill().SceneObject);
        var nickname = Kit.Text("NicknameText", TextStyle.Label).Tinted(Palette.Ink).Left();
        var points = Kit.Text("PointsText", TextStyle.Caption).Tinted(Palette.Muted).Left();
        var names = Kit.Column(nickname, Kit.Row(Kit.Icon(Icons.Star, 36), points).Gap(8).Align(Placement.Left)).Gap(0).Grow();
        var coins = Prize("COINS", Icons.Coin, out var coinsAmount);
        var gems = Prize("CREDITS", Icons.Gem, out var gemsAmount);
        var row = Kit.ListRow(name, placeBox, face, names, Kit.Column(coins, gems).Gap(0).Width(170));
        if (local)
            row.Tinted(Palette.Highlight);

        BaseTopPlayerItemView item = local ? row.Add(new LocalTopPlayerItemView()) : row.Add(new OtherTopPlayerItemView());
        item.avatar = avatar;
        item.positionText = place;
        item.nicknameText = nickname;
        item.pointsAmountText = points;
        item.featuredPositions = [.. medals.Select(medal => new BaseTopPlayerItemView.FeaturedPosition(medal.Place, medal.Icon.SceneObject))];
        item.prizes =
        [
            new BaseTopPlayerItemView.PrizesEntry("COINS", coins.SceneObject, coinsAmount),
            new BaseTopPlayerItemView.PrizesEntry("CREDITS", gems.SceneObject, gemsAmount),
        ];
        view = item;
        return row;
    }

    // A medal: the place on a disc of its metal, with a crown for the first.
    private static (int Place, Component Icon) Medal(int place, Color face, Color edge)
    {
        var number = Kit.Text("Number", TextStyle.Heading).Saying(place.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Tinted(Color.White).Outlined(edge);
        var disc = Kit.Stack($"Medal{place}", Kit.Disc("Rim", edge).Size(88), Kit.Disc("Face", face).Size(72), number).Size(88).Hidden();
        return (place, disc);
    }

    private static RowLayoutGroup Prize(string type, Sprite icon, out CanvasText amount)
    {
        amount = Kit.Text("Amount", TextStyle.Caption).Tinted(Palette.Ink).Left();
        return Kit.Row(Kit.Icon(icon, 40), amount).Named(type).Gap(8).Height(48).Align(Placement.Left);
    }
}
