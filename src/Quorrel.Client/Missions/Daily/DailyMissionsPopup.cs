/*
 * Shows the daily missions in a list whose item views come from a pool and are reused from one
 * refresh to the next. OnAwake reads the missions, subscribes to list updates and sets up the
 * pool; OnStart then starts the countdown and draws. A daily update repeats the same three drawing
 * steps: CheckAllCompleted, LayOut, UpdateRerolls. Closing the popup undoes the subscriptions and
 * marks the new missions as seen.
 */
using System.Globalization;
using Korvane.SDK.Services.Countdown;
using Quorrel.LegacyUI;
using Quorrel.Lobby;
using Quorrel.UI;

namespace Quorrel.Missions;

/// <summary>
/// The day's missions, completed ones first, each with its progress, rewards and buttons to collect or swap it; the swaps left; and a
/// countdown to the next set. Once every mission is collected it says so instead.
/// </summary>
public sealed class DailyMissionsPopup : BaseUIView
{
    public const string ALL_COMPLETED_KEY = "DailyMissionsPopup.AllMissionsCompleted";
    public const string NO_REROLL_LIMIT_KEY = "DailyMissionsPopup.NoRerollLimit";
    public const string NEW_MISSIONS_KEY = "DailyMissionsPopup.NewMissions";
    private const int PoolSize = 5;

    internal Template itemTemplate = null!;
    internal Template allCompletedTemplate = null!;
    internal Transform listContainer = null!;
    internal CanvasText timerText = null!;
    internal CanvasText remainingRerollsText = null!;

    [InjectionPoint] private readonly ServiceBridge<IMissionsProvider> missionsProvider = null!;
    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;
    [InjectionPoint] private readonly ServiceBridge<IDailyMissionsCacheProgress> progressCache = null!;
    [InjectionPoint] private readonly ServiceBridge<IDateCountdownTimer> countdown = null!;

    /// <summary>
    /// Runs parallel to userMissionCache after LayOut: the view at an index shows the mission at
    /// that index.
    /// </summary>
    private readonly List<DailyMissionItem> itemViews = [];
    private IDailyMissionsService? dailyMissions;
    /// <summary>
    /// The service's own list, not a copy, unless there is no service; its next GetMissions call
    /// changes the contents.
    /// </summary>
    private List<UserMission> userMissionCache = [];
    private SceneObjectPool.Pool? pool;
    /// <summary>
    /// Created the first time the list is empty, then hidden and shown again as needed.
    /// </summary>
    private SceneObject? allCompleted;
    private SignalToken missionsUpdated;

    public IReadOnlyList<DailyMissionItem> Items => itemViews;

    public void Exit() => Quit().Forget();

    protected override void OnAwake()
    {
        base.OnAwake();
        dailyMissions = missionsProvider.Service.DailyMissionsService;
        userMissionCache = dailyMissions?.GetMissions(DailyMissionOrder.CompletedFirst) ?? [];
        missionsUpdated = signalBus.Service.Subscribe<MissionsUpdatedSignal>(OnMissionsUpdated);
        pool = SceneObjectPool.Instance.InitPool(itemTemplate, new SceneObjectPool.PoolConfig(PoolSize, 0, SceneObjectPool.PoolBehaviorType.AutoGrow));
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartTimer();
        CheckAllCompleted();
        LayOut();
        UpdateRerolls();
    }

    protected override void OnDie()
    {
        // The timer belongs to a shared service, so its listeners must go before timerText does.
        countdown.Service.RemoveListeners();
        signalBus.Service.Unsubscribe(missionsUpdated);
        pool?.DestroyPool();

        // The new marks are cleared on closing rather than on opening, so they last while the
        // popup is up.
        progressCache.Service.ConsumeNewMissions();
        base.OnDie();
    }

    private void OnMissionsUpdated(MissionsUpdatedSignal signal)
    {
        if (signal.DecisionPointType != DecisionPointType.DAILY || dailyMissions is null)
        {
            return;
        }

        // The service refills the same list.
        userMissionCache = dailyMissions.GetMissions(DailyMissionOrder.CompletedFirst);
        CheckAllCompleted();
        LayOut();
        UpdateRerolls();
    }

    private void StartTimer()
    {
        var timer = countdown.Service;
        timer.OnSecondsUpdate = seconds =>
            timerText.Text = Locales.Get(NEW_MISSIONS_KEY, TimeUtils.ParseTime(seconds, TimeUtils.DisplayType.HoursMinutesSecondsSpecial));
        // When one period ends, the reset time is read again and the countdown starts anew towards
        // it.
        timer.OnEnd = () => timer.Start(EndOfPeriod());
        timer.Start(EndOfPeriod());
    }

    /// <summary>
    /// Without a service the end is the current second, which leaves nothing to count down.
    /// </summary>
    private long EndOfPeriod() => dailyMissions?.GetDailyMissionsResetTime() ?? Utils.GetCurrentUnixTimestampSeconds();

    private void CheckAllCompleted()
    {
        if (userMissionCache.Count > 0)
        {
            allCompleted?.SetActive(false);
            return;
        }

        // No mission is left, so the views go back to the pool and the list is emptied; LayOut
        // then finds nothing to place.
        foreach (var view in itemViews)
        {
            pool?.Return(view.SceneObject);
        }

        itemViews.Clear();
        allCompleted ??= ActiveContainer.Instantiate(allCompletedTemplate, listContainer, Vector3.Zero, worldPositionStays: false);
        allCompleted.SetActive(true);
        // GetNumberOfMissions gives the slot count noted by the last GetMissions call, so that
        // call has to come first, as it does in OnAwake and OnMissionsUpdated.
        allCompleted.GetComponent<AllDailyMissionsCompletedItem>()!.SetData(dailyMissions?.GetNumberOfMissions() ?? 0);
    }

    private void LayOut()
    {
        // Surplus views are taken from the end, which keeps the others at their index. Going from
        // 3 missions to 2 returns the third view and refills the first two.
        while (itemViews.Count > userMissionCache.Count)
        {
            pool?.Return(itemViews[^1].SceneObject);
            itemViews.RemoveAt(itemViews.Count - 1);
        }

        for (var i = 0; i < userMissionCache.Count; i++)
        {
            if (i >= itemViews.Count)
            {
                // Without a pool the view is instantiated directly.
                var copy = pool?.Request(listContainer) ?? ActiveContainer.Instantiate(itemTemplate, listContainer, Vector3.Zero, worldPositionStays: false);
                copy.SetActive(true);
                itemViews.Add(copy.GetComponent<DailyMissionItem>()!);
            }

            itemViews[i].SetData(userMissionCache[i]);
        }
    }

    private void UpdateRerolls()
    {
        var discards = dailyMissions?.GetAmountOfDiscardsPerPeriod() ?? 0;
        // Zero discards per period shows the no-limit text. Otherwise the number left is shown,
        // with a negative number raised to 0; dailyMissions cannot be null there, since a missing
        // service gives 0 discards.
        remainingRerollsText.Text = discards != 0
            ? Quorrel.Assets.LocalesExtensions.Digits(Math.Max(0, dailyMissions!.GetNumCancellationsAvailable()).ToString(CultureInfo.InvariantCulture))
            : Locales.Get(NO_REROLL_LIMIT_KEY);
    }
}
