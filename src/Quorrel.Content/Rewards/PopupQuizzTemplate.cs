using Quorrel.Minigames;
using Quorrel.Rewards;
using LegacyButton = KorvaneLib.Button;

namespace Quorrel.Content;

/// <summary>
/// The quiz on a cream sheet: the streak under the banner, then one of four panels: the question with its clock and answer rows,
/// the prize of a right answer, and the two ends, each with a button that buys another question for the quiz's price.
/// </summary>
internal static class PopupQuizzTemplate
{
    private const float Height = 1320;
    private const float RowWidth = 760;

    public static void Register() => SystemPopupTemplates.Register<PopupQuizz>(Build);

    public static SceneObject Build()
    {
        var streak = LegacyKit.Text("LabelStreak", TextStyle.Label, Tone.Reward.Edge, order: 4).At(0, Height / 2 - 140);
        var sheet = LegacyKit.Sheet("PopupQuizz.Title", Height, streak, Question().Transform, AnswerRight().Transform, EndRight().Transform,
            EndWrong().Transform, LegacyKit.CloseButton(Sizes.DialogWidth / 2 - 30, Height / 2 - 40)).ClosingUp(least: 720);
        var root = SystemPopupTemplates.Root<PopupQuizz>(sheet);
        root.GetComponent<PopupQuizz>()!.WidgetQuizzAnswer = new Template(nameof(WidgetQuizzAnswer), Answer);
        return root;
    }

    /// <summary>One answer: its letter on the leading side, its words beside it.</summary>
    public static SceneObject Answer()
    {
        var row = LegacyKit.Slab("WidgetQuizzAnswer", Tone.Info, RowWidth, 130, order: 5);
        var side = Kit.RightToLeft ? -1 : 1;
        var letter = LegacyKit.Text("LabelTitle", TextStyle.Title, Color.White, Tone.Info.Edge, order: 7).At(-RowWidth / 2 * side + 60 * side, 8);
        var words = LegacyKit.FitTo(LegacyKit.Text("LabelAnswer", TextStyle.Label with { Size = 48 }, Color.White, Tone.Info.Edge, order: 7),
            RowWidth - 200, TextStyle.Caption.Size).At(40 * side, 8);
        row.SceneObject.AddChild(letter.SceneObject);
        row.SceneObject.AddChild(words.SceneObject);
        row.SceneObject.Add<WidgetQuizzAnswer>();

        // A row is made after the popup, so it is put on the popups' layer itself, or it would be drawn under the sheet.
        return SystemPopupTemplates.OnPopupLayer(row.SceneObject);
    }

    private static SceneObject Panel(string name, params Component[] parts)
    {
        var panel = new SceneObject(name);
        foreach (var part in parts)
            panel.AddChild(part.SceneObject);
        panel.SetActive(false);
        return panel;
    }

    // The sheet is as tall as a question with its four answers; a verdict, shorter, stands just under the streak, and the sheet
    // closes up under it rather than leave an empty band above its word.
    private static Transform Verdict(SceneObject panel) => panel.Transform.At(0, 180);

    private static Component Question()
    {
        var clock = LegacyKit.Slab("Clock", Tone.Reward, 150, 130, order: 4).At(0, 380);
        clock.SceneObject.AddChild(LegacyKit.Text("LabelTimer", TextStyle.Display with { Size = 64 }, Color.White, Tone.Reward.Edge, order: 6).At(0, 10).SceneObject);
        var question = LegacyKit.Text("LabelQuestion", TextStyle.Title, Palette.Ink, order: 4, wrap: 780).At(0, 220);
        (question.Layout.AutoSize, question.Layout.MinFontSize) = (true, TextStyle.Label.Size);
        var first = new SceneObject("PosFirstAnswer").Transform.At(0, -10);
        var last = new SceneObject("PosLastAnswer").Transform.At(0, -500);
        return Panel("PanelQuestion", clock, question, first, last).Transform;
    }

    private static Component AnswerRight()
    {
        var right = LegacyKit.Label("LabelRight", "PopupQuizz.Right", TextStyle.Display with { Size = 72 }, Tone.Go.Face, Tone.Go.Edge).At(0, 220);
        var prize = LegacyKit.RewardIcon("SpriteReward", PopupQuizz.CoinsIcon, 220, order: 5).At(0, -20);
        var reward = LegacyKit.Text("LabelReward", TextStyle.Display with { Size = 84 }, Palette.Gold, Palette.Ink, order: 6).At(0, -230);
        return Verdict(Panel("PanelAnswerRight", right, prize, reward));
    }

    private static Component EndRight()
    {
        var done = LegacyKit.Label("LabelWellDone", "PopupQuizz.WellDone", TextStyle.Display with { Size = 64 }, Tone.Go.Face, Tone.Go.Edge).At(0, 200);
        LegacyKit.FitTo(done, 780, TextStyle.Heading.Size);
        var words = LegacyKit.Label("LabelNext", "PopupQuizz.NextQuestion", TextStyle.Body with { Size = 40 }, Palette.Ink).At(0, 40);
        words.WrapWidth = 760;
        return Verdict(Panel("PanelEndQuizzRight", done, words, PriceButton("ButtonContinue", "PopupQuizz.Continue", Tone.Go, "LabelContinuePrice", "SpriteContinueImage")));
    }

    private static Component EndWrong()
    {
        var wrong = LegacyKit.Label("LabelWrong", "PopupQuizz.Wrong", TextStyle.Display with { Size = 64 }, Tone.Danger.Face, Tone.Danger.Edge).At(0, 200);
        LegacyKit.FitTo(wrong, 780, TextStyle.Heading.Size);
        var words = LegacyKit.Label("LabelTryAgain", "PopupQuizz.TryAgain", TextStyle.Body with { Size = 40 }, Palette.Ink).At(0, 40);
        words.WrapWidth = 760;
        return Verdict(Panel("PanelEndQuizzWrong", wrong, words, PriceButton("ButtonRetry", "PopupQuizz.Retry", Tone.Reward, "LabelRetryPrice", "SpriteRetryImage")));
    }

    // A wide button with its word on top and the price, with its currency, below.
    private static LegacyButton PriceButton(string name, string key, Tone tone, string priceName, string iconName)
    {
        var button = LegacyKit.Button(name, key, tone, 560, 190).At(0, -220);
        button.Transform.Find("Label")!.LocalPosition = new Vector3(0, 50, 0);
        var side = Kit.RightToLeft ? -1 : 1;
        var icon = LegacyKit.RewardIcon(iconName, PopupQuizz.CoinsIcon, 64, order: 5).At(-60 * side, -30);
        var price = LegacyKit.Text(priceName, TextStyle.Title, Color.White, tone.Edge, order: 5).At(30 * side, -34);
        button.SceneObject.AddChild(icon.SceneObject);
        button.SceneObject.AddChild(price.SceneObject);
        return button;
    }
}
