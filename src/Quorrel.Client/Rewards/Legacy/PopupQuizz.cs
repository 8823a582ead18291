/*
 * Runs one quiz question at a time over four panels, of which ShowPanel leaves one active. Init
 * loads the question from QuizManager and starts on the question panel, where OnUpdate counts the
 * time down and sends -1 when it runs out. RefreshQuizzAnswer takes the verdict, updates the
 * stored streak, shows the right or wrong panel and loads the next question behind it. PlayAgain
 * then pays for that question and only brings its panel back, so the rows, the time and the prices
 * must already have been set by LoadQuestion.
 */
using KorvaneLib.Model.Quiz;
using Quorrel.Fx;
using Quorrel.Minigames;
using Quorrel.Store;
using Quorrel.UI;

namespace Quorrel.Rewards;

/// <summary>
/// The quiz: a question against the clock with a row for each answer, the prize of a right one, the streak of right answers kept on
/// the device, and another question for the quiz's price.
/// </summary>
public class PopupQuizz : Popup
{
    /// <summary>
    /// Key of the streak among the device's preferences, whereas StreakKey below is a text key.
    /// With another value here, streaks already stored would no longer be found.
    /// </summary>
    public const string STREAK_KEY = "popup.quizz.streak";
    public const string StreakKey = "PopupQuizz.Streak";
    public const float RightPanelSeconds = 3;
    public const string CoinsIcon = "Lobby_Coins_Icon";
    public const string CreditsIcon = "Lobby_Credits_Icon";
    public const string ExperienceIcon = "Lobby_XP_Icon";

    /// <summary>
    /// The values are indices into panels and the names are those of the scene's child objects, so
    /// a new panel needs a larger array and a child of the same name.
    /// </summary>
    public enum Panels
    {
        PanelQuestion = 0,
        PanelAnswerRight = 1,
        PanelEndQuizzRight = 2,
        PanelEndQuizzWrong = 3,
    }

    private static readonly OnDemandServiceBridge<ICurrencyStoreViewService> currencyStore = new();

    private readonly List<WidgetQuizzAnswer> answerList = [];
    private readonly SceneObject?[] panels = new SceneObject?[4];
    private ToolkitText? labelTimer, labelQuestion, labelReward, labelStreak, labelContinuePrice, labelRetryPrice;
    private ToolkitSprite? spriteReward, spriteContinueImage, spriteRetryImage;
    private Vector2 firstAnswer, lastAnswer;
    private Routine? rightPanelDelay;
    /// <summary>
    /// True from the purchase request until its callback, so a second tap can't buy twice.
    /// </summary>
    private bool paying;

    /// <summary>The template of one answer row.</summary>
    public Template? WidgetQuizzAnswer { get; set; }

    /// <summary>What is left of the time to answer, in milliseconds.</summary>
    public double time { get; private set; } = 10;

    public Panels CurrentPanel { get; private set; }

    public IReadOnlyList<WidgetQuizzAnswer> Answers => answerList;

    public static int Streak => Prefs.Get(STREAK_KEY, 0);

    protected override void OnAwake()
    {
        base.OnAwake();
        IgnoreCanvasInput = true;
        labelTimer = GetChildLabel("LabelTimer");
        labelQuestion = GetChildLabel("LabelQuestion");
        firstAnswer = GetChildTransform("PosFirstAnswer") is { } first ? first.LocalPosition.XY() : Vector2.Zero;
        lastAnswer = GetChildTransform("PosLastAnswer") is { } last ? last.LocalPosition.XY() : Vector2.Zero;
        labelReward = GetChildLabel("LabelReward");
        spriteReward = GetChildWidget<ToolkitSprite>("SpriteReward");
        labelStreak = GetChildLabel("LabelStreak");
        labelContinuePrice = GetChildLabel("LabelContinuePrice");
        spriteContinueImage = GetChildWidget<ToolkitSprite>("SpriteContinueImage");
        labelRetryPrice = GetChildLabel("LabelRetryPrice");
        spriteRetryImage = GetChildWidget<ToolkitSprite>("SpriteRetryImage");
        foreach (var panel in Enum.GetValues<Panels>())
            panels[(int)panel] = GetChildSceneObject(panel.ToString());
        GetChildButton("ButtonClose")?.OnTouched = _ => Close();
        GetChildButton("ButtonContinue")?.OnTouched = _ => PlayAgain();
        GetChildButton("ButtonRetry")?.OnTouched = _ => PlayAgain();
        GetChildButton("ButtonShare")?.OnTouched = _ => FacebookController.PostFeed(
            Locales.Get("PopupLevelUp.ShareTitle", Locales.Get("game.presentationName"), Locales.Get("game.presentationName")),
            Locales.Get("PopupLevelUp.ShareDescription"));
    }

    public virtual void Init()
    {
        // Loaded before the panel shows, so that the rows exist when ShowPanel clears the input
        // cache and the time is set before OnUpdate counts it.
        LoadQuestion();
        ShowPanel(Panels.PanelQuestion);
        ShowStreak(Streak);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The time runs only while the question is the current panel and really visible, which
        // lets LoadQuestion set the next question's time in advance.
        if (CurrentPanel != Panels.PanelQuestion || panels[(int)Panels.PanelQuestion] is not { ActiveInHierarchy: true })
            return;
        time -= Clock.DeltaTime * 1000;
        // Rounded up to whole seconds: 14200 ms shows 15 and 1 ms still shows 1. Max keeps the
        // label from going below zero.
        labelTimer?.Text = Math.Max(0, (long)Math.Ceiling(time / 1000)).ToStringLocale();
        if (time <= 0)
        {
            // The change of panel stops the count from the next frame on, so -1, which is no row's
            // index, is sent once for the question.
            ShowPanel(Panels.PanelEndQuizzWrong);
            QuizManager.Instance.SendMiniGameAnswer(-1);
        }
    }

    protected override void OnDie()
    {
        rightPanelDelay?.Stop();
        base.OnDie();
    }

    public virtual void RefreshQuizzAnswer(QuizAnswer answer)
    {
        if (answer.Valid)
        {
            var streak = Streak + 1;
            Prefs.Set(STREAK_KEY, streak);
            var benefit = answer.Benefit;
            // An answer without a benefit shows as zero with the experience icon, which also
            // stands for every description other than coins and credits.
            labelReward?.Text = LocalesExtensions.Signed(benefit?.Value ?? 0);
            spriteReward?.SetSprite(benefit?.Description switch
            {
                "lobby.coins" => CoinsIcon,
                "lobby.credits" => CreditsIcon,
                _ => ExperienceIcon,
            });
            ShowStreak(streak);
            ShowPanel(Panels.PanelAnswerRight);
            // An earlier delay is stopped first, since it would cut this panel's time short; OnDie
            // stops it too, so that it can't switch panels on a dead popup.
            rightPanelDelay?.Stop();
            rightPanelDelay = this.WaitForSecondsAndExec(RightPanelSeconds, ShowEndQuizzRight);
        }
        else
        {
            Prefs.Set(STREAK_KEY, 0);
            ShowStreak(0);
            ShowPanel(Panels.PanelEndQuizzWrong);
        }

        // Runs after either verdict and reads NextQuizInfo, so the manager must hold the next
        // question by now.
        LoadQuestion();
    }

    public void ShowEndQuizzRight() => ShowPanel(Panels.PanelEndQuizzRight);

    /// <summary>Another question for the quiz's price, which the server takes; a player short of it is shown the store instead.</summary>
    public void PlayAgain()
    {
        if (paying || QuizManager.Instance.NextQuizInfo?.Quiz?.Config is not { } config)
            return;
        var (currency, price) = Price(config);
        // An unknown wallet counts as too poor: the store opens and no purchase is asked for.
        if (gameClient?.Player.UserVariables is not { } wallet || !wallet.HasEnoughCurrency(currency, price))
        {
            currencyStore.Service.OpenCurrencyStore(currency);
            return;
        }

        paying = true;
        QuizManager.Instance.BuyQuizGame(paid =>
        {
            // Cleared before the early returns, so that a failed purchase can be tried again.
            paying = false;
            if (IsDestroyed)
                return;
            if (!paid)
            {
                currencyStore.Service.OpenCurrencyStore(currency);
                return;
            }

            // The question's rows were laid out when the answer brought it, and its clock waits until the panel shows.
            wallet.IncrementCurrency(currency, -price, animate: true, particles: true);
            ShowPanel(Panels.PanelQuestion);
        });
    }

    public void ShowPanel(Panels panel)
    {
        if (panel == Panels.PanelEndQuizzRight)
            CommonSFX.PlayQuizSuccess();
        else if (panel == Panels.PanelEndQuizzWrong)
            CommonSFX.PlayQuizFailure();
        CurrentPanel = panel;
        for (var i = 0; i < panels.Length; i++)
            panels[i]?.SetActive(i == (int)panel);

        // What takes the touches changes with the panel: the answer rows of a new question among them.
        Quorrel.LegacyUI.WidgetContainer.ClearInputCache();
        // The close button is hidden on the question panel, so it can't be used to leave while the
        // time runs.
        GetChildButton("ButtonClose")?.SetActive(panel != Panels.PanelQuestion);
    }

    /// <summary>The price of a question: in coins when the quiz asks for coins, else in credits.</summary>
    public static (CurrencyType Currency, long Price) Price(QuizConfig config) =>
        (config.CostCurrency == "lobby.coins" ? CurrencyType.Coins : CurrencyType.Credits, config.Cost);

    private void ShowStreak(int streak) => labelStreak?.Text = Locales.Get(StreakKey, streak.ToStringLocale());

    private void LoadQuestion()
    {
        foreach (var row in answerList)
            row.SceneObject.Destroy();
        answerList.Clear();
        var info = QuizManager.Instance.NextQuizInfo;
        var question = info?.Question;
        labelQuestion?.Text = question?.Text ?? "";
        var responses = question?.Responses ?? [];
        // Two answers at least, because the spacing divides by Count - 1. With the first row at Y
        // 100, the last at -200 and four answers, the step is -100 and the rows stand at 100, 0,
        // -100 and -200. With fewer than two, no rows are laid out.
        if (responses.Count >= 2 && WidgetQuizzAnswer is { } template && panels[(int)Panels.PanelQuestion] is { } host)
        {
            for (var index = 0; index < responses.Count; index++)
            {
                var row = InstantiateObject(template, host.Transform);
                row.Name = FormattableString.Invariant($"WidgetQuizzAnswer{index + 1}");
                row.Transform.LocalPosition = new Vector3(firstAnswer.X,
                    firstAnswer.Y + (lastAnswer.Y - firstAnswer.Y) / (responses.Count - 1) * index, 0);
                if (row.GetComponent<WidgetQuizzAnswer>() is { } answer)
                {
                    answer.Init(responses[index], index);
                    answerList.Add(answer);
                }
            }
        }

        var config = info?.Quiz?.Config;
        // Taken as milliseconds, like time. Without a config the time and the price are 0 and the
        // icon is that of coins.
        time = config?.TimeToAnswer ?? 0;
        var (currency, price) = config is null ? (CurrencyType.Coins, 0L) : Price(config);
        var icon = currency == CurrencyType.Coins ? CoinsIcon : CreditsIcon;
        labelContinuePrice?.Text = price.ToStringLocale();
        labelRetryPrice?.Text = price.ToStringLocale();
        spriteContinueImage?.SetSprite(icon);
        spriteRetryImage?.SetSprite(icon);
    }
}
