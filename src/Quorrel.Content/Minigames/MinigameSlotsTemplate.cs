using KorvaneLib.Minigames;
using Quorrel.Fx;
using LegacyButton = KorvaneLib.Button;

namespace Quorrel.Content;

/// <summary>
/// A slot machine as the popup shows it: the marquee and jackpot, three masked reels on a pay line with the lever ball beside them,
/// the prize, the bet selector, spin, auto-spin and help, and the ten rows of the pay table under the help box.
/// </summary>
internal static class MinigameSlotsTemplate
{
    public const float Cell = 150;
    private const float WindowY = 250;
    private const float ReelSpacing = 225;

    // What the stopped reels show over their upper and lower rows spans the whole row, so that no symbol peeks out at its ends
    // and it reads as the row's strip, not as something dropped on the reels.
    private const float RowStripWidth = 640;
    private const float RowStripHeight = 132;
    private const float LeverX = 410;
    private const string PopupLayer = "Game popups";
    private const float LeverTop = 110;

    public static Template Machine { get; } = new("WidgetMiniGameSlots", () => Build(secondGeneration: false));

    public static Template MachineV2 { get; } = new("WidgetMiniGameSlotsV2", () => Build(secondGeneration: true));

    public static Template CombinationRow { get; } = new("MinigameSlotsCombination", BuildCombinationRow);

    public static SceneObject Build(bool secondGeneration)
    {
        var root = new SceneObject(secondGeneration ? "WidgetMiniGameSlotsV2" : "WidgetMiniGameSlots");
        var machine = root.AddChild("MSMachine");
        machine.AddChild(LegacyKit.Slab("Body", Tone.Neutral, 940, 1490, order: 1).At(0, -55).SceneObject);
        machine.AddChild(Marquee().SceneObject);
        machine.AddChild(Jackpot().SceneObject);
        machine.AddChild(LegacyKit.Slab("MSMachineLightPoligon", Tone.Reward, 700, 470, order: 2).At(0, WindowY).SceneObject);
        machine.AddChild(LegacyKit.Slab("ReelWindow", Tone.Cream, 660, 430, order: 3).At(0, WindowY).SceneObject);
        for (var reel = 0; reel < 3; reel++)
        {
            machine.AddChild(Reel(reel).SceneObject);
        }

        machine.AddChild(Icon("Payline", "payline", new Vector2(640, 12), order: 5).At(0, WindowY).SceneObject);
        machine.AddChild(Lever().SceneObject);
        machine.Add(new Animator(MachineLayer(), RollingLayer()));

        foreach (var part in Controls())
        {
            root.AddChild(part.SceneObject);
        }

        for (var row = 0; row < 10; row++)
        {
            var anchor = root.AddChild($"VirtualCombination{row}");
            var column = (row < 5 ? -220 : 220) * (Kit.RightToLeft ? -1 : 1);
            anchor.Transform.LocalPosition = new Vector3(column, -400 - 82 * (row % 5), 0);
        }

        root.AddChild(HelpBox().SceneObject);
        root.AddChild(PrizeMessage().SceneObject);
        root.AddChild(Prize().SceneObject);

        var screen = secondGeneration ? new MinigameSlotsUiV2() : new MinigameSlotsUi();
        screen.MinigameSlotsCombinationWidgetTemplate = CombinationRow;
        root.Add(screen);
        machine.Add(new MiniGameSlotAutoPush { minigameSlotUI = screen });
        if (secondGeneration)
        {
            root.Add(new MinigameSlotsV2 { MinigameUid = Quorrel.Minigames.PopupMiniGame.V2_SLOTS, InitializeOnAwake = false });
        }
        else
        {
            root.Add<MinigameSlotsAnimationController>();
            root.Add(new MinigameSlots { MinigameUid = Quorrel.Minigames.PopupMiniGame.V1_SLOTS, InitializeOnAwake = false });
        }

        // The machine is placed in its popup after the popup was built, so it takes the popup's layer itself.
        foreach (var renderer in root.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            renderer.SortingLayer = PopupLayer;
        }

        return root;
    }

    private static SceneObject BuildCombinationRow()
    {
        var row = new SceneObject("MinigameSlotsCombination");
        // The symbols stand in the order of the reels they match, which turn left to right in every language: mirroring the row
        // moves them to the other side of the figure without turning their order, so that a pair on the first two reels shows
        // as the first two on the left.
        for (var place = 0; place < 3; place++)
        {
            var slot = Kit.RightToLeft ? 2 - place : place;
            row.AddChild(Icon($"SpriteSymbol{place}", "symbol0", new Vector2(64), order: 6).At(-130 + 68 * slot, 0).SceneObject);
        }

        // The multiplier hugs its symbols, so that the times signs of the rows stand in one column whatever their figures.
        var multiplier = LegacyKit.Text("LabelMultiplier", TextStyle.Title, Color.White, Tone.Neutral.Edge, order: 6);
        multiplier.Anchor = AnchorPoint.MiddleLeft;
        row.AddChild(multiplier.At(46, -4).SceneObject);
        row.Add<MinigameSlotsCombinationWidget>();
        foreach (var renderer in row.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            renderer.SortingLayer = PopupLayer;
        }

        return LegacyKit.Mirrored(row);
    }

    private static ToolkitSlicedSprite Marquee()
    {
        var marquee = LegacyKit.Slab("Marquee", Tone.Reward, 720, 150, order: 4).At(0, 620);
        var title = LegacyKit.Label("LabelTitle", "Minigames.Slots.Title", TextStyle.Display with { Size = 72 }, Color.White, Tone.Reward.Edge, order: 6);
        marquee.SceneObject.AddChild(title.At(0, 10).SceneObject);
        return marquee;
    }

    private static ToolkitSlicedSprite Jackpot()
    {
        var strip = LegacyKit.Slab("JackpotStrip", Tone.Cream, 620, 100, order: 4).At(0, 500);
        strip.SceneObject.AddChild(LegacyKit.Label("LabelJackpotCaption", "Minigames.Slots.Jackpot", TextStyle.Caption, Palette.Ink, order: 6).At(-170, 4).SceneObject);
        strip.SceneObject.AddChild(LegacyKit.Text("LabelJackpotAmount", TextStyle.Title, Tone.Reward.Edge, order: 6).At(90, 4).SceneObject);
        strip.SceneObject.AddChild(Icon("SpriteJackpotCurrency", "iconCoin", new Vector2(56), order: 6).At(250, 4).SceneObject);
        return LegacyKit.Mirrored(strip.SceneObject).GetComponent<ToolkitSlicedSprite>()!;
    }

    // A reel: four symbols on a strip that its animator moves down one cell a loop, masked to the window.
    private static MinigameSlotsColumnWidget Reel(int index)
    {
        var reel = new SceneObject($"SlotDisplayGroup{index}");
        reel.Transform.LocalPosition = new Vector3(ReelSpacing * (index - 1), WindowY, 0);
        var mask = LegacyKit.MaskRegion(reel, $"SlotReel{index}", new Vector2(200, 400));
        var strip = reel.AddChild("Strip");
        for (var position = 0; position < 4; position++)
        {
            var symbol = Icon($"SpriteMSMachineSymbol{position}", $"symbol{(index + position) % 8}", new Vector2(130), order: 7).At(0, Cell * (2 - position));
            strip.AddChild(symbol.MaskedBy(mask).SceneObject);
        }

        var spin = new AnimationClip("Spin", loops: true)
            .Move("Strip", (0, (0, 0)), (0.6f, (0, -Cell)))
            .Call<MinigameSlotsColumnWidget>(0.6f, column =>
            {
                for (var position = 3; position >= 0; position--)
                {
                    column.UpdateSymbol(position);
                }
            });
        var stop = new AnimationClip("Stop")
            .Move("Strip", (0, (0, -60)), (0.12f, (0, 14)), (0.24f, (0, 0)))
            .Call<MinigameSlotsColumnWidget>(0.24f, column => column.CarrouselStopped());
        reel.Add(new Animator(new AnimatorLayer()
            .State("Rest").State(spin).State(stop)
            .Go("Rest", "Rest", when: MinigameSlotsColumnWidget.MANUAL_MINIGAME_STOP)
            .Go("Rest", "Spin", when: "run")
            .Go("Spin", "Stop", when: "stop")
            .Go("Stop", "Rest", atEnd: true)
            .Go(null, "Rest", when: MinigameSlotsColumnWidget.MANUAL_MINIGAME_STOP)));
        return reel.Add<MinigameSlotsColumnWidget>();
    }

    private static ToolkitSlicedSprite Lever()
    {
        // The lever stands in the strip between the lit frame and the machine's edge, its ball within both as it swells.
        var stick = Icon("LeverStick", "leverStick", new Vector2(30, 170), order: 4).At(LeverX, WindowY + 40);
        var ball = Icon("SpriteLeverBall", "leverBall", new Vector2(96), order: 5).At(LeverX, WindowY + 150);
        ball.SceneObject.Add(new LegacyButton());
        var idle = new AnimationClip("Idle", loops: true).Scale("", (0, 1), (0.8f, 1.06f), (1.6f, 1));
        var push = new AnimationClip("Push")
            .Move("", (0, (0, LeverTop)), (0.15f, (0, LeverTop - 190)), (0.4f, (0, LeverTop)))
            .Call<Transform>(0.4f, transform => transform.SceneObject.GetComponentInParent<MinigameSlotsAnimationController>()?.OnPushEnded());
        ball.SceneObject.Add(new Animator(new AnimatorLayer().State(idle).State(push).Go("Push", "Idle", atEnd: true)));
        stick.SceneObject.AddChild(ball.SceneObject);
        ball.Transform.LocalPosition = new Vector3(0, LeverTop, 0);
        return stick;
    }

    private static AnimatorLayer MachineLayer()
    {
        var idle1 = new AnimationClip("Idle1").Scale("Marquee", (0, 1), (0.15f, 1.08f), (0.3f, 0.97f), (0.45f, 1));
        var idle2 = new AnimationClip("Idle2").Rotate("Marquee", (0, 0), (0.12f, 3), (0.24f, -3), (0.36f, 2), (0.48f, 0));
        var win = new AnimationClip(MinigameSlotsUi.MINIGAME_WIN_PRIZE)
            .Scale("Marquee", (0, 1), (0.2f, 1.15f), (0.4f, 1), (0.6f, 1.15f), (0.8f, 1), (1.2f, 1));
        return new AnimatorLayer()
            .State(MinigameSlotsUi.MINIGAME_BASE).State(idle1).State(idle2).State(win)
            .Go(null, MinigameSlotsUi.MINIGAME_WIN_PRIZE, when: "win")
            .Go(MinigameSlotsUi.MINIGAME_BASE, "Idle1", when: "idleTrigger1Active")
            .Go(MinigameSlotsUi.MINIGAME_BASE, "Idle2", when: "idleTrigger2Active")
            .Go(MinigameSlotsUi.MINIGAME_BASE, MinigameSlotsUi.MINIGAME_BASE, when: "loose")
            .Go("Idle1", MinigameSlotsUi.MINIGAME_BASE, atEnd: true)
            .Go("Idle2", MinigameSlotsUi.MINIGAME_BASE, atEnd: true)
            .Go(MinigameSlotsUi.MINIGAME_WIN_PRIZE, MinigameSlotsUi.MINIGAME_BASE, atEnd: true);
    }

    // The second machine pulls its own lever and keeps rolling while the server's answer and the reels run.
    private static AnimatorLayer RollingLayer()
    {
        var push = new AnimationClip("Push").Scale("ReelWindow", (0, 1), (0.1f, 0.97f), (0.25f, 1));
        var rolling = new AnimationClip(MinigameSlotsUi.MINIGAME_ROLLING, loops: true).Scale("Payline", (0, 1), (0.3f, 1.04f), (0.6f, 1));
        return new AnimatorLayer()
            .State("Idle").State(push).State(rolling)
            .Go("Idle", "Push", when: "push")
            .Go("Push", MinigameSlotsUi.MINIGAME_ROLLING, atEnd: true)
            .Go(MinigameSlotsUi.MINIGAME_ROLLING, "Idle", unless: "roll");
    }

    private static IEnumerable<Component> Controls()
    {
        // The bet stands close under the reels: the prize has no strip of its own that would wait empty before the first spin.
        var bet = LegacyKit.Slab("BetPanel", Tone.Cream, 420, 120, order: 4).At(0, -40);
        bet.SceneObject.AddChild(LegacyKit.Label("LabelBetCaption", "Minigames.Slots.Bet", TextStyle.Caption, Palette.Ink, order: 6).At(-130, 6).SceneObject);
        bet.SceneObject.AddChild(LegacyKit.Text("LabelBetAmount", TextStyle.Title, Palette.Ink, order: 6).At(40, 6).SceneObject);
        bet.SceneObject.AddChild(Icon("SpriteBetCurrency", "iconCoin", new Vector2(56), order: 6).At(165, 6).SceneObject);
        yield return LegacyKit.Mirrored(bet.SceneObject).GetComponent<ToolkitSlicedSprite>()!;
        // The stepper reads as the bet row does: its − first, on the right in a language written from the right, as the older
        // lobby's bet slider there grows to the left.
        var side = Kit.RightToLeft ? -1 : 1;
        yield return RoundButton("ButtonMinus", "ButtonMinus", 120).At(-300 * side, -40);
        yield return RoundButton("ButtonMore", "ButtonMore", 120).At(300 * side, -40);

        // The row under it reads the same way: auto-spin first, the help last.
        yield return RoundButton("ButtonAutoSpin", "ButtonAutoSpin", 130).At(-300 * side, -210);
        yield return RoundButton("ButtonSpinStop", "ButtonSpin", 190).At(0, -210);
        yield return RoundButton("ButtonHelp", "buttonHelp", 130).At(300 * side, -210);
        yield return LegacyKit.Label("LabelPaytable", "Minigames.Slots.Paytable", TextStyle.Caption, Palette.Soft, order: 5).At(0, -325);
    }

    private static ToolkitSlicedSprite HelpBox()
    {
        // Over the whole pay table, its last row's foot included, which peeked out under a shorter box.
        var box = LegacyKit.Slab("BoxHelp", Tone.Cream, 860, 424, order: 10).At(0, -577);
        var text = LegacyKit.Label("LabelHelp", "Minigames.Slots.Help", TextStyle.Body with { Size = 34 }, Palette.Ink, order: 11);
        text.WrapWidth = 780;
        box.SceneObject.AddChild(text.At(0, 10).SceneObject);
        var player = box.SceneObject.Add<ClipPlayer>();
        player.DefaultClip = new AnimationClip("Show").Scale("", (0, 0.3f), (0.18f, 1.05f), (0.25f, 1));
        return box;
    }

    // Once the reels have stopped the prize stands on a strip over their lower row, under the pay line, its coin after it: the
    // screen keeps the coin as close to a lost spin's 0 as to a jackpot, and widens the strip only for an amount longer than the row.
    private static ToolkitText Prize()
    {
        var prize = LegacyKit.Text("LabelPrizeAmount", TextStyle.Display with { Size = 64 }, Palette.Gold, Palette.Night, order: 9).At(0, WindowY - 146);
        // The words of a spin that pays nothing shrink to stay on the strip.
        LegacyKit.FitTo(prize, RowStripWidth - 2 * Sizes.Margin, TextStyle.Heading.Size);
        prize.SceneObject.AddChild(Icon("SpritePrizeCurrency", "iconCoin", new Vector2(64), order: 9).At(100, 2).SceneObject);
        prize.SceneObject.AddChild(LegacyKit.Slab("PrizePlate", Tone.Neutral, RowStripWidth, RowStripHeight, order: 8).At(40, -4).SceneObject);
        return LegacyKit.Mirrored(prize.SceneObject).GetComponent<ToolkitText>()!;
    }

    private static ToolkitSlicedSprite PrizeMessage()
    {
        // Over the reels' upper row, clear of the pay line and of the prize under it.
        var banner = LegacyKit.Slab("MiniGamePrizeMessage", Tone.Go, RowStripWidth, RowStripHeight, order: 12).At(0, WindowY + 145);
        banner.SceneObject.AddChild(LegacyKit.Label("LabelWin", "Minigames.Slots.Win", TextStyle.Display with { Size = 64 }, Color.White, Tone.Go.Edge, order: 13).At(0, 8).SceneObject);
        var pop = new AnimationClip("Pop").Scale("", (0, 0.2f), (0.2f, 1.15f), (0.35f, 1), (1.4f, 1));
        banner.SceneObject.Add(new Animator(new AnimatorLayer().State(pop)));
        return banner;
    }

    private static ToolkitSlicedSprite RoundButton(string name, string sprite, float size)
    {
        var button = Icon(name, sprite, new Vector2(size), order: 5);
        button.SceneObject.Add(new LegacyButton());
        return button;
    }

    private static ToolkitSlicedSprite Icon(string name, string sprite, Vector2 size, int order) =>
        new SceneObject(name).Add(new ToolkitSlicedSprite(SlotsArt.Sprites, sprite) { Dimensions = size, SortingOrder = order });
}
