using Quorrel.Lobby;
using Quorrel.Missions;
using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>
/// The battle pass on a tall sheet: the season's title on the banner, its text and countdown, the meter, the golden-track offer, and the
/// road of milestones with the free prizes on the left and the golden ones on the right.
/// </summary>
internal static class BattlePassPopupTemplate
{
    public const string RowPath = "Templates/Missions/BattlePassMilestone";
    private const float RowHeight = 216;
    // The prize cards leave the middle column room for the skip pill and a step of air on each side of it.
    private const float SideWidth = 272;

    public static BattlePassPopup Build()
    {
        var title = Kit.Text("TitleText", TextStyle.Display with { Size = 64 }).Tinted(Color.White).Outlined(Tone.Reward.Edge);
        var banner = Kit.Card("Banner", Tone.Reward, title).Size(760, 150);
        var season = Kit.Text("SeasonText", TextStyle.Note);
        var timer = Kit.Row(Kit.Glyph(Icons.Clock, 40), Kit.Label("BattlePass.EndsIn", TextStyle.Caption),
            Kit.Text("TimerText", TextStyle.Label).As(out var timerText)).Named("Timer").Gap(Sizes.Tight);
        // The units' letters ("20d 11h") in the caption's colour, as marks beside the figures, in whatever digits the language has.
        timerText.LetterColor = Palette.Muted;
        var slider = BattlePassSliderTemplate.Build();
        var vip = Kit.SlabButton("VipUnlock", Tone.Zone(2),
            Kit.Icon(Art.Sprite("Missions/ticket"), 96),
            Kit.Column(Kit.Label("BattlePass.GetGolden", TextStyle.Label).Tinted(Tone.TextOn(Tone.Zone(2).Face)),
                Kit.Label("BattlePass.GoldenOffer", TextStyle.Caption).Tinted(Palette.Ink)).Grow()).Height(132);
        var heads = Kit.Row(Kit.Label("BattlePass.Free", TextStyle.Label).Width(SideWidth), Kit.Spacer().Grow(),
            Kit.Label("BattlePass.Golden", TextStyle.Label).Width(SideWidth)).Named("TrackHeads");
        var list = Kit.List("Milestones", spacing: Sizes.Tight).Height(RowHeight * 3.6f);
        // The prize cards keep a step inside the road's outline, so that a card's corner mark is not cut by the road's edge.
        list.Padding = new Insets(Sizes.Tight, Sizes.Gap + Sizes.Tight, 0, 0);
        var outline = Kit.Outline(Sizes.Radius).Named("VipUnlockOutline").Fill();
        var road = Kit.Stack("Road", list, outline).Height(RowHeight * 3.6f);
        var balloon = Kit.Icon(Art.Sprite("Missions/balloon"), 96).Named("Balloon").Hidden();
        var skip = Kit.SmallButton("SkipButton", "BattlePass.Skip", Tone.Info);
        var price = Kit.Amount(Kit.Text("UnlockPriceAmount", TextStyle.Label).As(out var priceText), Icons.Gem);
        // On the corner where the reading starts, across from the close box.
        var help = Kit.IconButton("Help", Icons.Help, Tone.Info).AtReading(Placement.TopLeft, -24, -30);
        var close = Kit.CloseButton();
        var sheet = Kit.Sheet(banner, season, timer, slider, vip, heads, road, Kit.Row(price, skip).Named("Skip").Gap(Sizes.Gap), help, close);
        var root = Kit.Screen(nameof(BattlePassPopup), Kit.Dim(), sheet.At(Placement.Center).With(new PopIn()), balloon).OnLayer("Game popups");

        var controller = list.Add(new BattlePassScrollViewController
        {
            scrollView = list,
            viewItemTemplate = Redirector.LoadResource<Template>(RowPath)!.GetComponent<BattlePassMilestoneViewItem>()!,
            canvasGroup = list.Add(new CanvasGroup()),
        });
        var popup = root.Add(new BattlePassPopup
        {
            slider = slider.GetComponent<BattlePassSlider>()!,
            vipUnlock = vip.SceneObject,
            vipUnlockOutline = outline.SceneObject,
            closeButton = close,
            unlockButton = skip,
            balloon = balloon.RectTransform,
            viewController = controller,
            timerObject = timer.SceneObject,
            seasonText = season,
            titleText = title,
            timerText = timerText,
            unlockPriceAmountText = priceText,
        });
        vip.Clicked += popup.KnockBuyBattlePassDecisionPoint;
        help.Clicked += popup.KnockHelpDecisionPoint;
        skip.Clicked += popup.UnlockNextMilestone;
        return popup;
    }

    /// <summary>One milestone: the free prize, the number with the skip under it, and the golden prize.</summary>
    public static SceneObject BuildRow()
    {
        var free = Side("free", Tone.Info);
        var vip = Side("vip", Tone.Zone(2));
        var number = Kit.Text("CurrentMilestoneText", TextStyle.Title).Tinted(Color.White).Outlined(Tone.Neutral.Edge);
        var unlock = Kit.SmallButton("UnlockButton", null, Tone.Info,
            Icons.Gem).Named("UnlockButton");
        var price = Kit.Text("UnlockPriceAmount", TextStyle.Label).Tinted(Color.White).Outlined(Tone.Info.Edge);
        unlock.SceneObject.AddChild(price.SceneObject);
        var balloon = Kit.Icon(Art.Sprite("Missions/balloon"), 84).Named("Balloon").AtReading(Placement.Left, -20, 56).Hidden();
        var final = Kit.Stack("FinalBalloonPosition").At(Placement.Top, 0, 20);
        var middle = Kit.Stack("Middle",
            Kit.Stack("Step", Kit.Disc("Disc", Tone.Neutral.Face).Fill(), number).Size(104).At(Placement.Top, 0, -12), unlock.At(Placement.Bottom, 0, 8), final, balloon).Height(RowHeight).Grow();
        var row = Kit.Row(free.Card, middle, vip.Card).Named("BattlePassMilestone").Height(RowHeight).Gap(Sizes.Tight);
        row.Add(new BattlePassMilestoneViewItem
        {
            currentMilestoneText = number,
            unlockButton = unlock,
            unlockPriceAmountText = price,
            balloon = balloon.RectTransform,
            finalBalloonPosition = final,
            free = free.Side,
            vip = vip.Side,
        });
        return row.SceneObject;
    }

    private static (Component Card, MilestoneSide Side) Side(string prefix, Tone tone)
    {
        var picture = Kit.RemotePicture(prefix + "RewardRemoteImage").Size(120).At(Placement.Top, 0, -14);
        var amount = Kit.Text(prefix + "AmountText", TextStyle.Label).Tinted(Color.White).Outlined(tone.Edge).At(Placement.Bottom, 0, 22);
        var puzzle = Kit.Icon(Icons.Items, 56).Named(prefix + "PuzzleRewardIcon").AtReading(Placement.TopRight, -8, -8).Hidden();
        // A locked prize's slab sinks into its track's own edge colour: the night's shade turned the golden track's yellow an olive.
        var locked = Kit.Stack(prefix + "Locked", Kit.Box("Shade", tone.Edge.WithAlpha(0.7f)).Fill(),
            Kit.Icon(Icons.Lock, 64).Named("Lock").AtReading(Placement.TopLeft, 8, -8)).Fill();
        var collected = Kit.Stack(prefix + "Collected", Kit.Box("Shade", Palette.Hollow).Fill(), Kit.Icon(Icons.Tick, 96)).Fill().Hidden();
        var collect = Kit.SmallButton(prefix + "CollectButton", "BattlePass.Collect", Tone.Go).At(Placement.Bottom, 0, 8).Hidden();
        // The shade of a locked prize lies under its picture and amount, which stay as legible as an open one's.
        var card = Kit.Stack(prefix + "Side", Kit.New(prefix + "Island", new Slab { Tone = tone }).Fill(), locked, picture, amount, puzzle, collected, collect)
            .Size(SideWidth, RowHeight);
        return (card, new MilestoneSide
        {
            Locked = locked.SceneObject,
            Collected = collected.SceneObject,
            CollectButton = collect,
            RewardRemoteImage = picture,
            PuzzleRewardIcon = puzzle.SceneObject,
            AmountText = amount,
        });
    }
}
