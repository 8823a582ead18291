/*
 * Drives the daily missions entry in the lobby: its timer, badge, background and two bubbles.
 * OnAwake makes sure the missions service exists and subscribes to the signals that call Refresh;
 * OnStart then takes the stored progress and the completed missions and starts ReplayProgress.
 * That routine shows one queued entry after another and ends by starting ShowRewards. Three
 * cancellation sources, made on demand by Source and dropped by Cancel, let opening the popup or
 * the death of the actor stop these routines in mid-wait.
 */
using System.Globalization;
using Korvane.SDK.Services.Countdown;
using Korvane.SDK.Services.RestCommon.Model.Benefits;
using Quorrel.Missions;
using Quorrel.UI;

namespace Quorrel.Lobby;

/// <summary>
/// The lobby's daily missions button: the time until the missions renew, a count of new missions, a bubble that replays what the last
/// match moved, one by one, and then a bubble with the prize of a completed mission.
/// </summary>
public sealed class DailyMissionsButton : Actor
{
    public const string FEATURE = "DailyMissions";
    public const string STATUS_PARAMETER = "status";
    public const int BUBBLE_TIME_MS = 3000;
    public const int FIRST_CHECK_DELAY_MS = 1000;
    private const string NewMissionEntered = "vantle.newMissionEntered";

    internal UI.Button button = null!;
    internal Image background = null!;
    internal Sprite? defaultSprite;
    internal Sprite? specialSprite;
    internal SceneObject notification = null!;
    internal CanvasText? notificationText;
    internal SceneObject progressBubble = null!;
    internal CanvasText progressDescription = null!;
    internal CanvasText progressSliderText = null!;
    internal CanvasSlider progressSlider = null!;
    internal CanvasText? timerText;
    internal SceneObject rewardsBubble = null!;
    internal Image rewardImage = null!;
    internal CanvasText rewardAmountText = null!;
    internal Sprite? softCurrencySprite;
    internal Sprite? hardCurrencySprite;
    internal Sprite? battlePassCurrencySprite;

    [InjectionPoint] private readonly ServiceBridge<IDailyMissionsCacheProgress> progressCache = null!;
    [InjectionPoint] private readonly ServiceBridge<IMissionsProvider> missionsProvider = null!;
    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;
    [InjectionPoint] private readonly ServiceBridge<IUIViewService> viewService = null!;
    [InjectionPoint] private readonly ServiceBridge<IFeatureService> featureService = null!;
    [InjectionPoint] private readonly ServiceBridge<IDateCountdownTimer> countdown = null!;

    private readonly List<SignalToken> subscriptions = [];
    /// <summary>
    /// Filled once in OnStart, drained by ReplayProgress and emptied early when the popup opens.
    /// </summary>
    private Queue<IDailyMissionProgress> progressEntries = new();
    /// <summary>
    /// A snapshot taken in OnStart; missions completed later do not enter the choice made by
    /// ShowRewards.
    /// </summary>
    private List<UserMission> completedMissions = [];
    /// <summary>
    /// True only while the progress bubble is up, which tells OpenDailyMissionsPopup whether there
    /// is one to take down.
    /// </summary>
    private bool showingProgress;
    private CancellationTokenSource? showRewards;
    private CancellationTokenSource? showProgress;
    private CancellationTokenSource? hideProgress;

    private IDailyMissionsService? Daily => missionsProvider.Service.DailyMissionsService;

    public void OpenDailyMissionsPopup()
    {
        // Cancelling ends the replay at its current wait, so it also never reaches the call to
        // ShowRewards.
        Cancel(ref showProgress);
        Cancel(ref hideProgress);
        progressEntries.Clear();
        // A cancelled replay does not run the lines that hide its bubble, so that is done here.
        if (showingProgress)
        {
            progressBubble.SetActive(false);
            showingProgress = false;
        }

        // Hides the badge without touching the count behind it; the next Refresh shows it again if
        // that count is still above zero.
        notification.SetActive(false);
        new UIViewRequest<DailyMissionsPopup>().Execute(viewService.Service).Forget();
        Cancel(ref showRewards);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        button.OnDown.AddListener(UpdateAnalytics);
        button.Clicked += OpenDailyMissionsPopup;
        // The lobby scene makes it too; a second one would drop the list that an open popup shows.
        if (missionsProvider.Service.DailyMissionsService is null)
        {
            missionsProvider.Service.InitDailyMissionsService();
        }

        subscriptions.Add(signalBus.Service.Subscribe<CompletedDailyMissionSignal>(_ => Refresh()));
        subscriptions.Add(signalBus.Service.Subscribe<CollectedMissionSignal>(signal =>
        {
            // Missions collected at other decision points do not concern this button.
            if (signal.DecisionPointType == DecisionPointType.DAILY)
            {
                Refresh();
            }
        }));
        subscriptions.Add(signalBus.Service.Subscribe<TriggerAtomSignal>(signal =>
        {
            if (signal.Atom == NewMissionEntered)
            {
                Refresh();
            }
        }));
        // With the feature off the whole button is hidden. Both bubbles start hidden, since they
        // appear only from the routines started in OnStart.
        var enabled = featureService.Service.IsEnabled(FEATURE);
        SceneObject.SetActive(enabled);
        progressBubble.SetActive(false);
        rewardsBubble.SetActive(false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartTimer();
        Refresh();
        // The queue and the completed missions must be in place before ReplayProgress starts: it
        // reads the first after its opening delay and the second once the queue is empty. Without
        // a missions service the list is empty and no prize is shown.
        progressEntries = progressCache.Service.ConsumeProgression();
        completedMissions = Daily?.GetCompletedMissions() ?? [];
        ReplayProgress().Forget(IgnoreCancellation);
    }

    protected override void OnDie()
    {
        button.OnDown.RemoveListener(UpdateAnalytics);
        button.Clicked -= OpenDailyMissionsPopup;
        // Here the loss of the ticks that comes with removing the handlers is wanted, because they
        // write to a text that is going away.
        countdown.Service.RemoveListeners();
        foreach (var token in subscriptions)
        {
            signalBus.Service.Unsubscribe(token);
        }

        // Ends waits still pending, so that no routine resumes and touches bubbles of a dead
        // actor.
        Cancel(ref showRewards);
        Cancel(ref showProgress);
        Cancel(ref hideProgress);
        base.OnDie();
    }

    private void StartTimer()
    {
        if (timerText is null)
        {
            return;
        }

        // Its handlers are replaced, not removed: removing them also stops its ticks.
        var timer = countdown.Service;
        // Both handlers are set before Start, so that a tick or an end it raises finds them. When
        // the countdown ends, StartTimer runs again and asks for the new reset time.
        timer.OnSecondsUpdate = seconds => TimeUtils.ShowTime(timerText, seconds, TimeUtils.DisplayType.HoursMinutesSecondsSpecial);
        timer.OnEnd = StartTimer;
        timer.Start(Daily?.GetDailyMissionsResetTime() ?? Utils.GetCurrentUnixTimestampSeconds());
    }

    /// <summary>
    /// Called at start and on the subscribed signals. It reads everything anew, so repeated calls
    /// do no harm; a missing missions service counts as nothing completed and gives the default
    /// background.
    /// </summary>
    private void Refresh()
    {
        StartTimer();
        background.Sprite = Daily?.HasAnyCompletedMission() == true ? specialSprite : defaultSprite;
        var fresh = progressCache.Service.NewMissionsAmount;
        notification.SetActive(fresh > 0);
        notificationText?.Text = fresh.ToStringLocale();
    }

    /// <summary>
    /// With two queued entries it waits 1000 ms, shows each for 3000 ms, and so reaches the prize
    /// after about 7 seconds. With an empty queue the prize follows the first delay directly.
    /// </summary>
    private async FrameTask ReplayProgress()
    {
        // One token covers all the delays, so a single cancellation stops the replay in whichever
        // of them it stands.
        var token = Source(ref showProgress).Token;
        await FrameTask.DelayMilliseconds(FIRST_CHECK_DELAY_MS, token);
        while (progressEntries.TryDequeue(out var entry))
        {
            showingProgress = true;
            progressDescription.Text = entry.Description ?? "";
            // For 3 events out of 10 the text reads "3 / 10" and the bar stands at 3 of 10. The
            // figures are those after the match, not the amount gained.
            progressSliderText.Text = LocalesExtensions.Digits(string.Format(CultureInfo.InvariantCulture, "{0} / {1}", entry.NumEventsAfter, entry.MaxEvents));
            progressSlider.MaxValue = entry.MaxEvents;
            progressSlider.Value = entry.NumEventsAfter;
            progressBubble.SetActive(true);
            await FrameTask.DelayMilliseconds(BUBBLE_TIME_MS, token);
            showingProgress = false;
            progressBubble.SetActive(false);
            // Leaves the bubble down for a frame, so that consecutive entries appear as separate
            // bubbles. This wait has its own source, which is why the popup cancels two.
            await FrameTask.NextFrame(Source(ref hideProgress).Token);
        }

        ShowRewards().Forget(IgnoreCancellation);
    }

    private async FrameTask ShowRewards()
    {
        if (completedMissions.Count == 0)
        {
            return;
        }

        var token = Source(ref showRewards).Token;
        // One mission picked at random stands for all the completed ones, and only its first
        // benefit is shown.
        var mission = completedMissions[Rng.Range(0, completedMissions.Count)];
        var benefit = mission.Mission?.Benefits is { Count: > 0 } benefits ? benefits[0] : null;
        // A benefit of another kind, or none, clears the sprite.
        rewardImage.Sprite = benefit?.GiveDesc switch
        {
            BenefitDesc.LobbyCoins => softCurrencySprite,
            BenefitDesc.LobbyCredits => hardCurrencySprite,
            BenefitDesc.GenericCurrency3 => battlePassCurrencySprite,
            _ => null,
        };
        // Going through invariant text lets one parse handle a value of any numeric type; a
        // missing or non-numeric value gives an empty amount.
        rewardAmountText.Text = decimal.TryParse(Convert.ToString(benefit?.Value, CultureInfo.InvariantCulture), NumberStyles.Number,
            CultureInfo.InvariantCulture, out var amount) ? LocalesExtensions.Times(amount) : "";
        rewardsBubble.SetActive(true);
        await FrameTask.DelayMilliseconds(BUBBLE_TIME_MS, token);
        rewardsBubble.SetActive(false);
    }

    private void UpdateAnalytics() => button.SetAnalyticsEventParam(STATUS_PARAMETER, Daily?.HasAnyCompletedMission() == true ? "True" : "False");

    /// <summary>
    /// Returns the existing source until Cancel clears the field, after which the next call makes a
    /// fresh one.
    /// </summary>
    private static CancellationTokenSource Source(ref CancellationTokenSource? source) => source ??= new CancellationTokenSource();

    /// <summary>
    /// Clearing the field makes a second call harmless and keeps a disposed source from being
    /// reused.
    /// </summary>
    private static void Cancel(ref CancellationTokenSource? source)
    {
        source?.Cancel();
        source?.Dispose();
        source = null;
    }

    /// <summary>
    /// Cancellation is the normal way for these routines to be stopped, so only other faults are
    /// logged.
    /// </summary>
    private static void IgnoreCancellation(Exception fault)
    {
        if (fault is not OperationCanceledException)
        {
            EngineLog.Exception(fault);
        }
    }
}
