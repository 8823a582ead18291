/*
 * Draws the pass from the service's BattlePassStatus and drives the skip of a milestone from tap
 * to landed balloon. OnAwake hooks the close button and the road, and OnStart subscribes to the
 * service and draws the first state. A tapped row reaches RequestUnlock through the road's
 * OnUnlockButtonClicked; it scrolls to the current row, awaits the service, redraws and scrolls
 * on, and OnCompleteJourney then starts MoveBalloon. These steps share the road's Animating flag,
 * raised before the first scroll and lowered by a refusal or by the balloon's arrival. OnDie
 * undoes the subscriptions and the hold on the season's end.
 */
using System.Collections;
using Korvane.SDK.Date;
using Korvane.SDK.Services.Countdown;
using Quorrel.Campaigns;
using Quorrel.Lobby;
using Quorrel.UI;

namespace Quorrel.Missions;

/// <summary>
/// The battle pass screen: the season's title, text and countdown, the meter, the offer of the golden track and the road of milestones.
/// It runs the skip of one milestone, with the balloon that travels to the next; the rows run the collects. While it is open the
/// season's end waits for it to close.
/// </summary>
public sealed class BattlePassPopup : BaseUIView
{
    public const int DAYS_IN_A_YEAR = 365;
    public const string PARAM_ON_INIT = "on_init";
    public const string PARAM_SKIP_POINT_MILESTONE = "skipPointMilestone";
    public const string DECISION_POINT_HELP_NAME = CampaignDecisionPoints.HelpKeys.HelpName;
    public const string HELP_BATTLE_PASS_PARAMETER = CampaignDecisionPoints.HelpKeys.BattlePass;
    public const string BUY_BATTLE_PASS = "BUY_BATTLE_PASS";
    public const string HELP = CampaignDecisionPoints.Help;

    internal BattlePassSlider slider = null!;
    internal SceneObject vipUnlock = null!;
    internal SceneObject vipUnlockOutline = null!;
    internal UI.Button closeButton = null!;
    internal UI.Button unlockButton = null!;
    internal RectTransform balloon = null!;
    internal BattlePassScrollViewController viewController = null!;
    internal SceneObject timerObject = null!;
    internal CanvasText seasonText = null!;
    internal CanvasText titleText = null!;
    internal CanvasText timerText = null!;
    internal CanvasText unlockPriceAmountText = null!;

    [InjectionPoint] private readonly ServiceBridge<IBattlePassService> battlePassService = null!;
    [InjectionPoint] private readonly ServiceBridge<IDateCountdownTimer> countdown = null!;
    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;

    private readonly CollectBattlePassMilestoneSignal collectBattlePassMilestoneSignal = new();
    /// <summary>
    /// Filled once in OnAwake and passed along with the help decision point, so the help can tell
    /// which screen asked for it.
    /// </summary>
    private readonly Hashtable helpClientData = [];
    /// <summary>
    /// Cancels the balloon's flight; a new journey replaces it and OnDie cancels it, so no flight
    /// goes on moving the balloon of a closed screen.
    /// </summary>
    private CancellationTokenSource? balloonMove;
    /// <summary>
    /// True once OnStart has subscribed to the service and taken the hold. OnDie checks it so that
    /// a screen that never started does not release a hold it never took.
    /// </summary>
    private bool listening;

    private IBattlePassService Service => battlePassService.Service;

    public override FrameTask Initialize(Dictionary<string, object?>? parameters)
    {
        // The road reads this flag in its OnStart to decide on the opening scroll, so it has to be
        // set before then. A missing key, a null or a value that is not a bool counts as false.
        viewController.SkipPointBattlePass = parameters?.GetValueOrDefault(PARAM_SKIP_POINT_MILESTONE) is true;
        (parameters?.GetValueOrDefault(PARAM_ON_INIT) as Action)?.Invoke();
        return base.Initialize(parameters);
    }

    public void Exit() => Quit().Forget();

    public void KnockBuyBattlePassDecisionPoint() => CampaignLaunch.KnockDecisionPoint(BUY_BATTLE_PASS);

    public void KnockHelpDecisionPoint() => CampaignLaunch.KnockDecisionPoint(HELP, helpClientData);

    /// <summary>Skips one milestone for the unlock price, when the wallet covers it, and sends the balloon up the road.</summary>
    public async FrameTask RequestUnlock(BattlePassMilestoneViewItem row)
    {
        var status = Service.BattlePassStatus;
        // Without a status or a pass there is no checker, and the request ends in the same branch
        // as a wallet that falls short: the row's button comes back and nothing is sent.
        var check = status?.ActiveBattlePass.BattlePass is { } pass ? CurrencyHelper.GetCurrencyChecker(pass.GetUnlockPriceType()) : null;
        if (status is null || check is null || !check(status.UnlockPriceAmount, true, () => new Hashtable { ["feature"] = "battlePass", ["action"] = "unlockMilestone" }))
        {
            row.EnableButtonInteraction(true);
            return;
        }

        // The road is locked from here until the balloon lands or the service refuses; both ends
        // must lower Animating and enable interaction again, or the road stays dead.
        viewController.EnableInteraction(false);
        viewController.Animating = true;
        // The first, fast scroll brings the player's current row into view, because the balloon's
        // start is read from an active row. It runs alongside the request and is not awaited, so
        // either may finish first.
        viewController.MoveToCurrentMilestone(_ =>
        {
            // A refusal that came first has ended the skip already.
            if (viewController.Animating)
            {
                balloon.Transform.Position = viewController.GetCurrentBalloonPosition();
                balloon.SceneObject.SetActive(true);
            }
        }, instant: false, fast: true);

        // Stops a second skip from the sheet's own button while the request is out; the finally
        // block enables it again on success, refusal or exception.
        unlockButton.ToggleInteractable(false);
        try
        {
            var result = await Service.RequestUnlock();
            if (result.HasError())
            {
                // Nothing moved: the balloon goes back into the road's own one, and the row's skip can be tried again.
                viewController.Animating = false;
                balloon.SceneObject.SetActive(false);
                viewController.ShowCurrentBalloon();
                viewController.EnableInteraction(true);
                row.EnableButtonInteraction(true);
                return;
            }

            // The rows must be redrawn before the second scroll, since the balloon's target is
            // read from the row that is next after the skip. The service's Advanced event calls
            // this method too; it draws from the current status, so running it twice does no harm.
            UpdateBattlePassAdvance();
            // This slower scroll leaves Animating raised; the balloon starts from
            // OnCompleteJourney once the road has arrived.
            viewController.MoveToCurrentMilestone(OnCompleteJourney, instant: false, fast: false);
            new UIViewRequest<UnlockSkipLevelPopup>().Execute(viewService.Service).Forget();
        }
        finally
        {
            unlockButton.ToggleInteractable(true);
        }
    }

    /// <summary>The sheet's own skip button stands for the skip button of the next milestone's row.</summary>
    public void UnlockNextMilestone() => viewController.NextToUnlockRow()?.UnlockButtonClicked();

    /// <summary>
    /// Runs when the road has reached the new row. With Animating already lowered there is no skip
    /// under way, and the balloon stays where it is. Cancelling the earlier flight first keeps two
    /// loops from writing the balloon's position in turn, and the cancellation that results is
    /// expected, so it is not logged.
    /// </summary>
    public void OnCompleteJourney(int milestone)
    {
        if (!viewController.Animating)
        {
            return;
        }

        balloonMove?.Cancel();
        balloonMove = new CancellationTokenSource();
        MoveBalloon(viewController.GetCurrentBalloonPosition(), balloonMove.Token).Forget(fault =>
        {
            if (fault is not OperationCanceledException)
            {
                EngineLog.Exception(fault);
            }
        });
    }

    public void ActivateBalloon(bool shown) => balloon.SceneObject.SetActive(shown);

    public void UpdateBattlePassAdvance()
    {
        viewController.RefreshData();
        DrawUnlockPrice();
        slider.UpdateCurrentMilestoneText();
        slider.UpdateProgress();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        helpClientData[DECISION_POINT_HELP_NAME] = HELP_BATTLE_PASS_PARAMETER;
        closeButton.Clicked += Exit;
        viewController.OnUnlockButtonClicked += OnUnlockRequested;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Service.RewardCollected += OnRewardCollected;
        Service.UpdatedToPremium += DrawPremiumOffer;
        Service.Advanced += UpdateBattlePassAdvance;
        listening = true;
        // Keeps an ending season from replacing the status under the open screen; OnDie releases
        // it.
        Service.HoldBattlePassStatusAfterExpiration();
        DrawPremiumOffer();
        var pass = Service.BattlePassStatus?.ActiveBattlePass.BattlePass;
        seasonText.Text = pass?.Translated?.Description ?? "";
        titleText.Text = pass?.Translated?.ShortDescription ?? "";
        StartTimer();
        DrawUnlockPrice();
        slider.UpdateCurrentMilestoneText();
        slider.UpdateProgress();
    }

    protected override void OnDie()
    {
        countdown.Service.RemoveListeners();
        balloonMove?.Cancel();
        closeButton.Clicked -= Exit;
        viewController.OnUnlockButtonClicked -= OnUnlockRequested;
        if (listening)
        {
            Service.RewardCollected -= OnRewardCollected;
            Service.UpdatedToPremium -= DrawPremiumOffer;
            Service.Advanced -= UpdateBattlePassAdvance;
            Service.ReleaseBattlePassStatusAfterExpiration();
        }

        base.OnDie();
    }

    private void OnUnlockRequested(BattlePassMilestoneViewItem row) => RequestUnlock(row).Forget();

    private void OnRewardCollected() => signalBus.Service.Publish(collectBattlePassMilestoneSignal);

    private void DrawPremiumOffer()
    {
        // A missing status or missing progress also counts as not premium, so the offer shows
        // until the status says PremiumPath is true.
        var offered = Service.BattlePassStatus?.ActiveBattlePass.UserBattlePass?.PremiumPath != true;
        vipUnlock.SetActive(offered);
        vipUnlockOutline.SetActive(offered);
    }

    private void DrawUnlockPrice() =>
        unlockPriceAmountText.Text = (Service.BattlePassStatus?.UnlockPriceAmount ?? 0).ToStringLocale();

    private void StartTimer()
    {
        // A season with 365 × 86,400 = 31,536,000 seconds or more left is treated as having no
        // countdown: the timer object is hidden and the timer never starts. With no status the
        // value is 0, and the timer does start.
        var remaining = Service.BattlePassStatus?.GetRemainingTimeForExpirationInSeconds() ?? 0;
        if (remaining >= DAYS_IN_A_YEAR * 86_400L)
        {
            timerObject.SetActive(false);
            return;
        }

        var timer = countdown.Service;
        timer.OnSecondsUpdate = seconds => timerText.Text = DateUtils.ParseTime(Math.Max(0, seconds), DateUtils.DisplayType.OnlyTwoGroups);
        // When the countdown ends it starts again from a newly computed end, so a status that has
        // changed meanwhile sets the new time.
        timer.OnEnd = () => timer.Start(EndOfSeason());
        timer.Start(EndOfSeason());
    }

    /// <summary>
    /// The timer takes a moment in time, not a duration, so the remaining seconds are added to the
    /// present clock. At clock 1,000 with 90 seconds left the end is 1,090; with -5 left the clamp
    /// gives 1,000, never a moment in the past.
    /// </summary>
    private long EndOfSeason() =>
        (long)DateUtils.CurrentSecondsAsDouble() + (long)Math.Max(0, Service.BattlePassStatus?.GetRemainingTimeForExpirationInSeconds() ?? 0);

    private async FrameTask MoveBalloon(Vector3 target, CancellationToken token)
    {
        var start = balloon.Transform.Position;
        // Flight time follows distance at BALLOON_SPEED: 500 units at 250 a second take 2 seconds.
        // The floor of 0.01 keeps the division by seconds below valid when start and target
        // coincide.
        var seconds = Math.Max(0.01f, Vector3.Distance(start, target) / BattlePassScrollViewController.BALLOON_SPEED);
        for (var elapsed = 0f; elapsed < seconds; elapsed += Clock.DeltaTime)
        {
            var t = elapsed / seconds;
            // The cosine eases both ends: t = 0 gives 0, t = 0.25 about 0.15, t = 0.5 gives 0.5,
            // and it nears 1 at the end.
            balloon.Transform.Position = Vector3.Lerp(start, target, (float)(0.5 - 0.5 * Math.Cos(Math.PI * t)));
            await FrameTask.NextFrame(token);
        }

        // The loop ends before t reaches 1, so the exact target is set here. The row's own balloon
        // is then shown before the travelling one is hidden, with no frame in between, so the
        // player sees a single balloon throughout.
        balloon.Transform.Position = target;
        viewController.Animating = false;
        viewController.ShowCurrentBalloon();
        viewController.EnableInteraction(true);
        balloon.SceneObject.SetActive(false);
    }
}
