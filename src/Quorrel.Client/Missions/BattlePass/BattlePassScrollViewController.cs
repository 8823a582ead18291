/*
 * Feeds a recycling scroll view with milestone rows and finds the row where the player's balloon
 * belongs. OnStart copies the milestones from the service's status once, and the scroll view then
 * asks Count, Size and GetViewItem for its rows. List order and screen order are opposite, so
 * positions are mirrored both when a row is filled and when a scroll target is chosen. The popup
 * sets Animating, calls the moves and reads balloon positions, which are found among the active
 * rows only, so the right row has to be scrolled into view first.
 */
using Korvane.SDK.Tweening;
using Quorrel.Tutorial;
using Quorrel.UI;

namespace Quorrel.Missions;

/// <summary>
/// The road of milestones, the last at the top and the first at the bottom, and the moves to the milestone the player reaches next.
/// </summary>
public sealed class BattlePassScrollViewController : Actor, IScrollViewController
{
    public const float FAST_MOVE_TIME = 0.2f;
    public const float REGULAR_MOVE_TIME = 1.0f;
    public const float FAST_MOVE_SPEED = 2.0f;
    public const float REGULAR_MOVE_SPEED = 1.0f;
    public const float BALLOON_SPEED = 250.0f;

    internal BaseScrollView scrollView = null!;
    internal BattlePassMilestoneViewItem viewItemTemplate = null!;
    internal CanvasGroup canvasGroup = null!;

    [InjectionPoint] private readonly ServiceBridge<IBattlePassService> battlePassService = null!;
    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;

    private readonly List<BattlePassMilestoneDto> data = [];
    /// <summary>
    /// Holds one entry for each row object handed out, not for each milestone; the scroll view
    /// reuses the objects, so lookups here also test that the row is active.
    /// </summary>
    private readonly List<BattlePassMilestoneViewItem> instantiatedItems = [];
    /// <summary>
    /// Cancelled in OnDie to stop a delayed scroll that has not begun yet.
    /// </summary>
    private readonly CancellationTokenSource destroyed = new();
    private float viewItemSize;
    private SignalToken scrollWhole;

    public Action<BattlePassMilestoneViewItem>? OnUnlockButtonClicked { get; set; }

    public bool Animating { get; set; }

    /// <summary>
    /// When true, OnStart leaves out the opening jump to the player's milestone. It must be set
    /// before OnStart runs.
    /// </summary>
    public bool SkipPointBattlePass { get; set; }

    public int Count(IScrollView view) => data.Count;

    public float Size(IScrollView view, int dataIndex) => viewItemSize;

    public IScrollViewItem GetViewItem(IScrollView view, int dataIndex, int viewIndex)
    {
        var row = (BattlePassMilestoneViewItem)view.GetViewItem(viewItemTemplate);
        // Mirrors the index so that the last milestone comes first: with 10 milestones, dataIndex
        // 0 gives index 9 and dataIndex 9 gives index 0.
        var index = data.Count - 1 - dataIndex;
        row.SetData(data[index], index, data.Count, this);
        // A reused row may already carry this handler; removing it before adding keeps one
        // subscription, so one tap asks for one skip.
        row.OnUnlockButtonClicked -= Unlock;
        row.OnUnlockButtonClicked += Unlock;
        if (!instantiatedItems.Contains(row))
        {
            instantiatedItems.Add(row);
        }

        return row;
    }

    /// <summary>Scrolls to the row of the next milestone to reach, and tells where the player stands when it gets there.</summary>
    public void MoveToCurrentMilestone(Action<int>? onComplete, bool instant, bool fast)
    {
        var current = Progress?.CurrentMilestone ?? 0;
        // The same mirroring, aimed at the milestone after the current one: with 10 milestones and
        // 3 reached, the target is 6, which holds list index 3, the fourth milestone. With all 10
        // reached the result is -1 and is clamped to 0, the top row. The inner Max keeps the upper
        // bound at 0 for an empty list, where Math.Clamp would otherwise throw.
        var target = Math.Clamp(data.Count - 1 - current, 0, Math.Max(0, data.Count - 1));
        // Ends any movement left from the player's own drag, so that it does not disturb the
        // scroll that follows.
        scrollView.Velocity = Vector2.Zero;
        scrollView.LinearVelocity = 0;
        var easing = instant ? EasingFunction.None : EasingFunction.EaseInOutSine;
        // Reports the milestone read when the move began, even if the progress changes during the
        // scroll.
        void Arrived() => onComplete?.Invoke(current);
        // With 0 or 1 milestones reached the move has a fixed duration; from 2 on it goes by
        // speed, so a longer way takes longer.
        if (current < 2)
        {
            scrollView.MoveToByTime(target, 0.5f, 0.5f, true, easing, instant ? 0 : fast ? FAST_MOVE_TIME : REGULAR_MOVE_TIME,
                ScrollViewLoopDirection.Nearest, Arrived);
        }
        else
        {
            scrollView.MoveToBySpeed(target, 0.5f, 0.5f, true, easing, instant ? 0 : fast ? FAST_MOVE_SPEED : REGULAR_MOVE_SPEED,
                ScrollViewLoopDirection.Nearest, 0.1f, Arrived);
        }
    }

    /// <summary>
    /// Redraws the active rows from current progress without reloading the list; inactive rows are
    /// filled again when GetViewItem hands them out.
    /// </summary>
    public void RefreshData()
    {
        foreach (var row in instantiatedItems.Where(row => row.SceneObject.ActiveInHierarchy))
        {
            row.Refresh();
        }
    }

    public BattlePassMilestoneViewItem? NextToUnlockRow() =>
        instantiatedItems.FirstOrDefault(row => row.NextToUnlock && row.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// Hands the balloon back to the road once the popup's travelling one is done. If no active row
    /// is next to unlock, as when the road is finished, the last unlocked row shows its final
    /// balloon instead.
    /// </summary>
    public void ShowCurrentBalloon()
    {
        if (instantiatedItems.FirstOrDefault(row => row.NextToUnlock && row.SceneObject.ActiveInHierarchy) is { } next)
        {
            next.EnableBalloon(true);
            next.EnableButtonInteraction(true);
        }
        else
        {
            instantiatedItems.FirstOrDefault(row => row.LastUnlocked && row.SceneObject.ActiveInHierarchy)?.ActivateFinalBalloon();
        }
    }

    /// <summary>
    /// Falls back to the final balloon and then to Vector3.Zero when neither row is active, so
    /// callers scroll first and ask afterwards.
    /// </summary>
    public Vector3 GetCurrentBalloonPosition() =>
        instantiatedItems.FirstOrDefault(row => row.NextToUnlock && row.SceneObject.ActiveInHierarchy)?.GetBalloon().Transform.Position
        ?? GetFinalBalloonPosition();

    public Vector3 GetFinalBalloonPosition() =>
        instantiatedItems.FirstOrDefault(row => row.LastUnlocked && row.SceneObject.ActiveInHierarchy)?.GetFinalBalloon().Transform.Position
        ?? Vector3.Zero;

    public void EnableInteraction(bool enabled) => (canvasGroup.Interactable, canvasGroup.BlocksRaycasts) = (enabled, enabled);

    protected override void OnAwake()
    {
        base.OnAwake();
        // The height comes from the template and must be known before the controller is attached,
        // since the scroll view asks Size for it.
        viewItemSize = viewItemTemplate.RectTransform.Rect.Height;
        scrollView.Controller = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        battlePassService.Service.UpdatedToPremium += RefreshData;
        scrollWhole = signalBus.Service.Subscribe<ScrollWholeBattlePassSignal>(ScrollWhole);
        data.Clear();
        data.AddRange(battlePassService.Service.BattlePassStatus?.ActiveBattlePass.UserPath?.Milestones ?? []);
        scrollView.RefreshData();
        if (!SkipPointBattlePass)
        {
            MoveToCurrentMilestone(null, instant: true, fast: false);
        }
    }

    protected override void OnDie()
    {
        destroyed.Cancel();
        foreach (var row in instantiatedItems)
        {
            row.OnUnlockButtonClicked -= Unlock;
        }

        battlePassService.Service.UpdatedToPremium -= RefreshData;
        signalBus.Service.Unsubscribe(scrollWhole);
        base.OnDie();
    }

    private UserBattlePassDto? Progress => battlePassService.Service.BattlePassStatus?.ActiveBattlePass.UserBattlePass;

    private void Unlock(BattlePassMilestoneViewItem row) => OnUnlockButtonClicked?.Invoke(row);

    private void ScrollWhole(ScrollWholeBattlePassSignal signal) => ScrollWholeLater(signal).Forget(fault =>
    {
        if (fault is not OperationCanceledException)
        {
            EngineLog.Exception(fault);
        }
    });

    private async FrameTask ScrollWholeLater(ScrollWholeBattlePassSignal signal)
    {
        await FrameTask.DelaySeconds(signal.SecondsToStartScrolling, destroyed.Token);
        // The highest data index is the bottom row, so this scrolls down to the first milestone.
        // The delay before it ends with a cancellation if the road is destroyed, and ScrollWhole
        // leaves that out of the log.
        scrollView.MoveToBySpeed(Math.Max(0, data.Count - 1), 0.5f, 0.5f, true, signal.EasingFunction, signal.EaseSpeed,
            ScrollViewLoopDirection.Nearest, 0.1f, signal.OnScrollFinish);
    }
}
