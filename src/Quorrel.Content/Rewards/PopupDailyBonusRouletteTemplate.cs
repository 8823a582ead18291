using Quorrel.AdsAnalytics;
using Quorrel.LegacyUI;
using Quorrel.Minigames;
using Quorrel.Rewards;

namespace Quorrel.Content;

/// <summary>
/// The extra-bonus roulette popup: the wheel on a sheet, which the minigame reveals, and the description of the prize won that pops up
/// over it, holds until the player collects, and goes.
/// </summary>
internal static class PopupDailyBonusRouletteTemplate
{
    public const string OverridesFolder = "Popups/Overrides";
    private const float WheelScale = 0.9f;
    private const float WheelY = 120;
    private const float DescriptionY = -500;
    private const float PrizeY = -470;
    private const float DescriptionWidth = 760;
    private const int DescriptionOrder = 14;

    public static void Register()
    {
        SystemPopupTemplates.Register<PopupDailyBonusRoulette>(Build);
        PackagedResources.RegisterTemplate($"{OverridesFolder}/{nameof(PopupDailyBonusRoulette)}", Build);
    }

    public static SceneObject Build()
    {
        var holder = new SceneObject("ExtrabonusMinigame");
        var minigame = holder.Add(new ExtraBonusMinigame { InitializeOnAwake = false, FadeInRemoteResources = true });
        var background = Artwork("BackgroundRemoteSprite", 900, order: 1).At(0, WheelY);
        var foreground = Artwork("ForegroundRemoteSprite", 900, order: 12).At(0, WheelY);
        holder.AddChild(background.SceneObject);
        holder.AddChild(foreground.SceneObject);
        var wheel = PrizeWheelTemplate.Build(8, prizes: true);
        wheel.Transform.LocalScale = new Vector3(WheelScale);
        wheel.Transform.LocalPosition = new Vector3(0, WheelY, 0);
        var roulette = wheel.GetComponent<DailyBonusRoulette>()!;
        roulette.Minigame = minigame;
        foreach (var renderer in wheel.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingOrder += 2;
        holder.AddChild(wheel);

        // The spin button says what a spin costs when the roulette sells its tickets, and sparkles while the wheel turns.
        var spin = wheel.Transform.Find("SpinButton")!.SceneObject;
        var price = PrizeWheelTemplate.SpinCaption(LegacyKit.Text("LabelPrice", TextStyle.Title, Color.White, Tone.Go.Edge, order: 6));
        spin.AddChild(price.SceneObject);
        var sparkles = spin.AddChild("SpinButtonParticles").Add(new ParticleEmitter
        {
            Sprite = Icons.Star, Loop = true, Rate = 14, Lifetime = 0.8f, Speed = 160, Size = 26, Arc = 360, Gravity = 0,
            Colors = [Palette.Gold, Palette.Highlight, Color.White], SortingOrder = 8,
        });

        wheel.AddChild(AdOffer(spin));

        var free = LegacyKit.Label("LabelDescriptionFree", "PopupDailyBonusRoulette.DescriptionFree", TextStyle.Heading, Palette.Ink, order: 6)
            .At(0, DescriptionY);
        LegacyKit.FitTo(free, DescriptionWidth, TextStyle.Label.Size);
        holder.AddChild(free.SceneObject);
        var vip = new SceneObject("LabelDescriptionVip");
        vip.Transform.LocalPosition = new Vector3(0, DescriptionY, 0);
        vip.AddChild(LegacyKit.Label("LabelVipCaption", "PopupDailyBonusRoulette.DescriptionVip", TextStyle.Heading, Palette.Ink, order: 6).SceneObject);
        var amount = LegacyKit.Text("LabelVipAmount", TextStyle.Heading, Palette.Gold, Palette.Night, order: 6);
        var coin = PrizeWheelTemplate.PrizeIcon("SpriteCoinVip", "IconBenefit_Coin_1", 0.5f, order: 6);
        vip.AddChild(amount.SceneObject);
        vip.AddChild(coin.SceneObject);
        var group = vip.Add(new GridLayout
        {
            RowOrientation = GridLayout.Orientation.Horizontal, MaxCols = 3, useWidgetBounds = true, ColSpacing = 16,
        });
        holder.AddChild(vip);

        var description = PrizeDescription();
        var close = LegacyKit.CloseButton(410, 640);
        var sheet = LegacyKit.Sheet("PopupDailyBonusRoulette.Title", 1320, close);
        sheet.AddChild(holder);
        sheet.AddChild(description.SceneObject);
        var root = SystemPopupTemplates.Root<PopupDailyBonusRoulette>(sheet);
        root.Add(new DailyBonusRouletteTemplate { Minigame = minigame });
        var popup = root.GetComponent<PopupDailyBonusRoulette>();
        (minigame.ParentPopup, minigame.BackgroundRemoteSprite, minigame.ForegroundRemoteSprite) =
            (popup, background.GetComponent<RemoteSprite>(), foreground.GetComponent<RemoteSprite>());
        (minigame.LabelDescriptionFree, minigame.LabelDescriptionVip) = (free.SceneObject, vip);
        // The screen keeps an object of its own, so that the wheel's buttons are offered a touch once.
        holder.AddChild("ExtraBonusScreen").Add(new ExtraBonusMinigameUi
        {
            Roulette = roulette,
            Minigame = minigame,
            RewardObject = description.SceneObject,
            SpinButtonParticles = sparkles.SceneObject,
            ButtonClose = close,
            LabelSpin = spin.Transform.Find("Label")!.GetComponent<ToolkitText>(),
            LabelPrice = price,
            Slices = [.. wheel.GetComponentsInChildren<DailyBonusRouletteSlice>(includeInactive: true)],
            PaymentSliceColors = [Palette.Night, Tone.Neutral.Face, Palette.Night, Tone.Neutral.Edge],
            FlipperSprite = wheel.Transform.Find("RouletteFlipper")!.GetComponent<ToolkitSprite>(),
            LabelVipAmount = amount,
            SpriteCoinVip = coin,
            VipGroup = group,
        });
        var events = description.GetComponent<RouletteEventsWidget>()!;
        (events.Minigame, events.Popup) = (minigame, popup);
        return root;
    }

    // The video that earns a spin, in the spin button's place while the free spin waits for its time.
    private static SceneObject AdOffer(SceneObject spin)
    {
        // Wide enough that a long offer, as German and Spanish write it, keeps one line at a readable size.
        const float Width = 720, Height = 130, IconRoom = 96;
        var holder = new SceneObject("AdContainer");
        var slab = LegacyKit.Slab("ButtonAd", Tone.Reward, Width, Height + Sizes.SlabEdge + 12, order: 4);
        slab.Transform.LocalPosition = spin.Transform.LocalPosition;
        var label = LegacyKit.Label("Label", "PopupDailyBonusRoulette.WatchVideo", TextStyle.Title, Color.White, Tone.Reward.Edge, order: 6)
            .At(IconRoom / 2, 12);
        LegacyKit.FitTo(label, Width - IconRoom - 2 * Sizes.Margin, TextStyle.Caption.Size);
        slab.SceneObject.AddChild(label.SceneObject);
        slab.SceneObject.AddChild(LegacyKit.Icon("Icon", "video", 80, order: 7).At(-Width / 2 + 64, 12).SceneObject);
        LegacyKit.Mirrored(slab.SceneObject);
        var button = slab.SceneObject.Add(new ExtraBonusAdButton { DisabledLabelOutline = Tone.Disabled.Edge });
        slab.SceneObject.SetActive(false);
        holder.AddChild(slab.SceneObject);
        holder.Add(new AdContainer { adButton = button, SpinButton = spin });
        return holder;
    }

    // The kind's artwork, which the content server gives; the wheel shows without it.
    private static ToolkitSlicedSprite Artwork(string name, float size, int order)
    {
        var art = LegacyKit.Icon(name, "box", size, order);

        // Unseen until the picture comes, which then shows whole.
        art.Color = new Color(1, 1, 1, 0);
        art.SceneObject.Add(new RemoteSprite { RemoteRendererOpacity = 1 });
        return art;
    }

    private static ToolkitSprite PrizeIcon() => PrizeWheelTemplate.PrizeIcon("SpriteIconPrize", "Benefit_coin", 1, order: DescriptionOrder + 1);

    // A reward slab that pops up with the prize in the place of the spin button and the description, under the wheel, which goes on
    // showing the slice it stopped on; it waits on the collect button beside the prize.
    private static ToolkitSlicedSprite PrizeDescription()
    {
        const float Width = 780, Height = 300, PrizeX = -175, CollectX = 205;

        // Above the ring of bulbs that the content server lays over the wheel.
        var panel = LegacyKit.Slab("PrizeDescription", Tone.Reward, Width, Height, order: DescriptionOrder).At(0, PrizeY);
        var youWon = LegacyKit.Label("LabelYouWon", "PopupDailyBonusRoulette.YouWon", TextStyle.Title, Color.White, Tone.Reward.Edge,
            order: DescriptionOrder + 1).At(PrizeX, 62);
        panel.SceneObject.AddChild(LegacyKit.FitTo(youWon, 380, TextStyle.Label.Size).SceneObject);
        panel.SceneObject.AddChild(PrizeIcon().At(PrizeX - 125, -40).SceneObject);
        var amount = LegacyKit.Text("LabelPrizeValor", TextStyle.Display, Color.White, Tone.Reward.Edge, order: DescriptionOrder + 1)
            .At(PrizeX + 50, -44);
        panel.SceneObject.AddChild(LegacyKit.FitTo(amount, 250, TextStyle.Heading.Size).SceneObject);
        var collect = LegacyKit.Button("ButtonCollect", "PopupDailyBonusRoulette.Collect", Tone.Go, 300, 120).At(CollectX, 0);
        foreach (var renderer in collect.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingOrder += DescriptionOrder;
        panel.SceneObject.AddChild(collect.SceneObject);
        LegacyKit.Mirrored(panel.SceneObject);
        panel.Transform.LocalScale = Vector3.Zero;
        var show = new AnimationClip("Show")
            .Scale("", (0, 0), (0.3f, 1, EaseKind.OutBack))
            .Call<RouletteEventsWidget>(0.35f, widget => widget.OnPrizeShown())
            .Scale("", (0.4f, 1), (0.7f, 0, EaseKind.InBack))
            .Call<RouletteEventsWidget>(0.7f, widget => widget.UnMuteNotifications())
            .Call<RouletteEventsWidget>(0.72f, widget => widget.OnAnimationEnded());
        panel.SceneObject.Add(new Animator(new AnimatorLayer().State("Hidden").State(show).Go(null, "Show", when: "Prize").Go("Show", "Hidden", atEnd: true)));
        panel.SceneObject.Add(new RouletteEventsWidget());
        return panel;
    }
}
