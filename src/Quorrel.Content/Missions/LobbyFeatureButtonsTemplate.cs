/*
 * Builds the two lobby buttons as widget trees and returns their rects for the caller to place.
 * Either builder first makes the pictures, texts and bars, then layers them in stacks where later
 * children draw over earlier ones, and finally adds the component that drives them, passing it
 * references to those same widgets. Layers that start hidden are handed over too, so that the
 * component can show them. The size constants also set the size of the daily mission toast.
 */
using Quorrel.Lobby;
using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>The home screen's two slabs under the header: the battle pass with its progress, and the daily missions with their clock.</summary>
internal static class LobbyFeatureButtonsTemplate
{
    public const float PassWidth = 492;
    /// <summary>
    /// DailyMissionsPopupTemplate.BuildToast takes its size from Width and Height, so a change here
    /// resizes the toast along with the missions button; PassWidth affects the pass button alone.
    /// </summary>
    public const float Width = 492;
    public const float Height = 140;

    public static RectTransform BuildBattlePass()
    {
        // The regular sprite is both the first face of the background and the component's
        // regularSprite, so the button looks right before the component has changed anything.
        var regular = Art.Sprite("Missions/pass-button");
        var prize = Art.Sprite("Missions/pass-button-prize");
        var background = Kit.Picture("Background", regular).Fill();
        var title = Kit.Text("BattlePassTitle", TextStyle.Label).Tinted(Color.White).Outlined(Tone.Neutral.Edge).Left();
        var number = Kit.Text("CurrentMilestone", TextStyle.Label).Tinted(Palette.Ink);
        // As wide as the title above it. With the 120 of the ticket that makes 420 of the button's
        // 492, leaving 72 for the side insets and the gap between.
        var bar = Kit.ProgressBar("Bar", Palette.Gold, height: 30).Width(300);
        var value = Kit.Text("MilestoneValue", TextStyle.Caption with { Size = 24 }).Tinted(Color.White).Outlined(Tone.Reward.Edge);
        // The season's level stands on a plain disc of the ticket, where the ticket's star would show under the figure.
        var info = Kit.Row(Kit.Stack("Ticket", Kit.Icon(Art.Sprite("Missions/ticket-level"), 120), number.At(Placement.Center, -12, -4)).Size(120, 84),
                Kit.Column(title.Width(300).Height(44), Kit.Stack("Meter", bar, value).Size(300, 36)).Gap(6))
            .Named("Info").Gap(Sizes.Tight).Fill(new Insets(Sizes.Gap, Sizes.Gap, 0, Sizes.SlabEdge));
        // Fills the same face as the info row, so it starts hidden; the component receives both
        // layers.
        var soon = Kit.Row(Kit.Icon(Art.Sprite("Missions/ticket"), 100).Tinted(Tone.Disabled.Face),
            Kit.Label("BattlePass.ComingSoon", TextStyle.Label).Tinted(Color.White)).Named("ComingSoon").Gap(Sizes.Tight).Fill().Hidden();
        var button = Kit.Tappable("BattlePassButton", background, info, soon).Size(PassWidth, Height);
        // Added before BattlePassButton, which needs the finished slider component as a reference.
        var slider = button.Add(new BattlePassSlider { slider = bar, currentMilestoneText = number, milestoneValueText = value });
        button.Add(new BattlePassButton
        {
            slider = slider,
            button = button,
            background = background,
            regularSprite = regular,
            prizeSprite = prize,
            infoLayer = info.SceneObject,
            comingSoonLayer = soon.SceneObject,
            titleText = title,
        });
        return button.RectTransform;
    }

    /// <summary>
    /// The bubbles are siblings of the button inside an outer stack, not its children, so they
    /// cover the whole button, its badge included, while they show.
    /// </summary>
    public static RectTransform BuildDailyMissions()
    {
        var regular = Art.Sprite("Missions/missions-button");
        var special = Art.Sprite("Missions/missions-button-done");
        var background = Kit.Picture("Background", regular).Fill();
        var timer = Kit.Text("DailyMissionsTimer", TextStyle.Caption).Tinted(Color.White).Outlined(Tone.Info.Edge).Left();
        var title = Kit.Label("DailyMissionsPopup.Title", TextStyle.Label).Tinted(Color.White).Outlined(Tone.Info.Edge).Left();
        var count = Kit.Text("Count", TextStyle.Caption with { Size = 24 }).Tinted(Color.White);
        // The count sits inside the badge, so hiding the badge hides its figure as well.
        var dot = Kit.Badge("DailyMissionsNew", Tone.Danger).Holding(count).AtReading(Placement.TopRight, -6, -6).Hidden();
        var bubbleBar = Kit.ProgressBar("Bar", Tone.Go.Face, height: 28).Width(360);
        var bubbleBarText = Kit.Text("BarText", TextStyle.Caption).Tinted(Color.White).Outlined(Tone.Go.Edge);
        // The bubbles that replay the last match's progress and show a finished mission's reward lie over the button itself, the
        // way the mission toast does: hanging below it they covered the title of the mode card.
        // It wears the toast's slab, which hides the button's face beneath it.
        var bubbleBackground = Kit.Picture("Background", Art.Sprite("Missions/toast")).Fill();
        // Lets the slab stretch over the full 492 by 140 of the bubble instead of keeping the
        // sprite's own proportions, which could leave parts of the button's face uncovered.
        bubbleBackground.PreserveAspect = false;
        var bubble = Kit.Stack("ProgressBubble", bubbleBackground,
                Kit.Column(Kit.Text("Description", TextStyle.Caption).Tinted(Palette.Ink).As(out var bubbleText).Height(44),
                    Kit.Stack("Meter", bubbleBar, bubbleBarText).Height(36)).Gap(6).Fill(new Insets(Sizes.Gap, Sizes.Gap, 6, 6 + Sizes.SlabEdge)))
            .Size(Width, Height).At(Placement.Center).Hidden();
        // Made without a sprite: the component holds the coin, gem and star sprites that can go
        // here.
        var rewardImage = Kit.Picture("Reward").Size(56);
        var rewardAmount = Kit.Text("Amount", TextStyle.Label).Tinted(Palette.Ink);
        var rewardsBackground = Kit.Picture("Background", Art.Sprite("Missions/toast")).Fill();
        rewardsBackground.PreserveAspect = false;
        var rewards = Kit.Stack("RewardsBubble", rewardsBackground, Kit.Row(rewardImage, rewardAmount).Gap(Sizes.Tight).Fill())
            .Size(Width, Height).At(Placement.Center).Hidden();
        // The column takes 44 + 6 + 36 = 86 of the button's 140 in height. The last inset keeps
        // the row off the slab's edge, so that it centres on the face rather than on the whole
        // sprite.
        var face = Kit.Row(Kit.Icon(Icons.Missions, 84), Kit.Column(title.Width(300).Height(44), timer.Width(300).Height(36)).Gap(6))
            .Named("Face").Gap(Sizes.Tight).Fill(new Insets(Sizes.Gap, Sizes.Gap, 0, Sizes.SlabEdge));
        var button = Kit.Tappable("DailyMissionsButton", background, face, dot).Size(Width, Height);
        // The button fills the stack, and the bubbles after it have the same size and centre, so
        // all three cover one another exactly.
        var root = Kit.Stack("DailyMissions", button.Fill(), bubble, rewards).Size(Width, Height);
        root.Add(new DailyMissionsButton
        {
            button = button,
            background = background,
            defaultSprite = regular,
            specialSprite = special,
            notification = dot.SceneObject,
            notificationText = count,
            progressBubble = bubble.SceneObject,
            progressDescription = bubbleText,
            progressSliderText = bubbleBarText,
            progressSlider = bubbleBar,
            timerText = timer,
            rewardsBubble = rewards.SceneObject,
            rewardImage = rewardImage,
            rewardAmountText = rewardAmount,
            softCurrencySprite = Icons.Coin,
            hardCurrencySprite = Icons.Gem,
            battlePassCurrencySprite = Icons.Star,
        });
        // The outer stack, not the button, is returned, so that placing it moves the bubbles
        // along.
        return root;
    }
}
