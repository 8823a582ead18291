/*
 * Queues daily mission updates from the signal bus and plays them through a single toast.
 * CheckToShowToasts starts the next mission only while isShowingToast is false, and the end of
 * each slide clears that flag and checks again, so the queue empties itself.
 */
using Quorrel.Missions;

namespace Quorrel.Lobby;

/// <summary>Slides a toast in and out for each daily mission that moved on, one mission at a time and in the order they came.</summary>
public sealed class MissionToastHandler : Actor
{
    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;

    private SignalToken? progressToken;

    internal readonly Queue<UserMission> missionsQueue = new();
    internal bool isShowingToast;
    internal TweenSequence? showToastSequence;

    public DailyMissionToast? toast;
    public Transform? showPoint;
    public Transform? hidePoint;
    public float showTime = 4;
    public float moveTime = 1;

    internal void OnMissionProgressUpdate(MissionsProgressUpdateSignal signal)
    {
        if (signal.DecisionPoint != DecisionPointType.DAILY)
        {
            return;
        }

        // Queued even when nothing is showing, so that each mission takes the same path; while a
        // toast is up, the check below does nothing.
        missionsQueue.Enqueue(signal.UserMission);
        CheckToShowToasts();
    }

    internal void CheckToShowToasts()
    {
        if (!isShowingToast && missionsQueue.TryDequeue(out var mission))
        {
            ShowToast(mission);
        }
    }

    internal void ShowToast(UserMission mission)
    {
        isShowingToast = true;
        toast?.UpdateToast(mission);
        if (toast == null || showPoint == null || hidePoint == null)
        {
            // Nothing to slide: the mission is taken as shown so that the queue does not stall.
            isShowingToast = false;
            CheckToShowToasts();
            return;
        }

        var moving = toast.Transform;
        // With the default times a toast takes 1 + 4 + 1 = 6 seconds, and the next mission waits
        // that long.
        showToastSequence = Tweens.Sequence()
            .Append(moving.MoveTo(showPoint.Position, moveTime).WithEase(EaseKind.OutSine))
            .AppendInterval(showTime)
            .Append(moving.MoveTo(hidePoint.Position, moveTime).WithEase(EaseKind.Linear))
            .OnComplete(OnToastHidden);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        progressToken = signalBus.Service.Subscribe<MissionsProgressUpdateSignal>(OnMissionProgressUpdate);
        // Puts the toast at its hidden place, so that the first slide starts from there.
        if (toast != null && hidePoint != null)
        {
            toast.Transform.Position = hidePoint.Position;
        }
    }

    protected override void OnDie()
    {
        toast?.Transform.KillTweens();
        if (showToastSequence is { IsActive: true })
        {
            // Stopped so that its completion callback does not start another toast on a dying
            // object.
            showToastSequence.Kill();
        }

        if (progressToken is { } token)
        {
            signalBus.Service.Unsubscribe(token);
        }

        base.OnDie();
    }

    private void OnToastHidden()
    {
        isShowingToast = false;
        if (missionsQueue.Count > 0)
        {
            CheckToShowToasts();
        }
    }
}
