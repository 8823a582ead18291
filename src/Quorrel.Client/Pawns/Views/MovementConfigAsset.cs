/*
 * Carries out the three styles of move on a transform: a glide, a glide with rests, and a delayed
 * jump. Each Move first calls the base version, which raises the start event, and later raises the
 * arrive event. The two path styles build their tween in SetTweenOptions, which stores it for Stop
 * and Restart. Since the tween and the way points belong to the last move, one asset should serve
 * one mover at a time.
 */
namespace Quorrel.Pawns;

/// <summary>The settings of one style of move, and the state of the last move made through them.</summary>
public abstract class MovementConfigAsset<T> : BaseAsset where T : MovementConfig, new()
{
    internal T movementConfig = new();

    public T MovementConfig => movementConfig;

    /// <summary>
    /// Null until a path move has built a tween; Restart and Stop then do nothing.
    /// </summary>
    public Tween? Tween { get; protected set; }

    public virtual void Move(
        Transform target, float duration, Vector3[]? path, Vector3 destination, OnStartEvent? onStart, OnArriveEvent? onArrive,
        OnWayPointEvent? onWayPoint, SceneBehaviour? root) => onStart?.Invoke();

    public virtual void Restart() => Tween?.Restart();

    /// <summary>
    /// Rewinds the tween to its beginning, rather than leaving the target where it was halted.
    /// </summary>
    public virtual void Stop() => Tween?.Rewind();

    public void OnArrived(OnArriveEvent? onArrive) => onArrive?.Invoke();

    /// <summary>A glide through every point of the path; the start is way point 0.</summary>
    protected PathTween SetTweenOptions(Transform target, Vector3[] path, float duration, Action<int> onWayPoint, Action onComplete)
    {
        var tween = target.MoveAlong(path, duration).OnWayPoint(onWayPoint).WithEase(MovementConfig.EaseType).OnComplete(onComplete);
        if (MovementConfig.LookAhead)
        {
            tween.LookingAhead(MovementConfig.LookAheadPercentage);
        }

        Tween = tween;
        return tween;
    }
}

public sealed class DirectMovementConfigAsset : MovementConfigAsset<DirectMovementConfig>
{
    private Vector3[] wayPoints = [];

    public override void Move(
        Transform target, float duration, Vector3[]? path, Vector3 destination, OnStartEvent? onStart, OnArriveEvent? onArrive,
        OnWayPointEvent? onWayPoint, SceneBehaviour? root)
    {
        base.Move(target, duration, path, destination, onStart, onArrive, onWayPoint, root);
        wayPoints = path ?? [];
        // With no points there is nothing to glide along, so start and arrival are both raised
        // within this call and no tween is made.
        if (wayPoints.Length == 0)
        {
            OnArrived(onArrive);
            return;
        }

        SetTweenOptions(target, wayPoints, duration, index => OnWayPointCell(index, onWayPoint), () => OnArrived(onArrive));
    }

    private void OnWayPointCell(int index, OnWayPointEvent? onWayPoint)
    {
        // Skips the start and anything past the last index. For a path of 3 points, indexes 1 and
        // 2 raise the event, while 0 and 3 do not; the end of the glide is reported by the arrive
        // event.
        if (index != 0 && index < wayPoints.Length)
        {
            onWayPoint?.Invoke();
        }
    }
}

public sealed class StepByStepMovementConfigAsset : MovementConfigAsset<StepByStepMovementConfig>
{
    private Vector3[] wayPoints = [];
    private SceneBehaviour? root;

    public override void Move(
        Transform target, float duration, Vector3[]? path, Vector3 destination, OnStartEvent? onStart, OnArriveEvent? onArrive,
        OnWayPointEvent? onWayPoint, SceneBehaviour? root)
    {
        base.Move(target, duration, path, destination, onStart, onArrive, onWayPoint, root);
        (wayPoints, this.root) = (path ?? [], root);
        if (wayPoints.Length == 0)
        {
            OnArrived(onArrive);
            return;
        }

        SetTweenOptions(target, wayPoints, duration, index => OnWayPointCell(index, onWayPoint), () => OnArrived(onArrive));
    }

    private void OnWayPointCell(int index, OnWayPointEvent? onWayPoint)
    {
        if (index == 0 || index >= wayPoints.Length)
        {
            return;
        }

        onWayPoint?.Invoke();
        // Without a root there is nothing to run the routine on, so the pawn passes the square
        // without resting.
        if (root != null && Tween is { } tween)
        {
            tween.Pause();
            root.StartRoutine(Wait(tween));
        }
    }

    /// <summary>
    /// Gets the paused tween as an argument, so it resumes that one even if a newer move has
    /// replaced the Tween property. The rests come on top of the duration: two of 0.5 seconds add 1
    /// second.
    /// </summary>
    private IEnumerator<object?> Wait(Tween tween)
    {
        yield return Yielders.Get(MovementConfig.WayPointDuration);
        tween.Play();
    }
}

/// <summary>
/// Uses only the target, the destination and the two outer events. It makes no tween, so the
/// inherited Stop and Restart have nothing to act on.
/// </summary>
public sealed class TeleportMovementConfigAsset : MovementConfigAsset<TeleportMovementConfig>
{
    public override void Move(
        Transform target, float duration, Vector3[]? path, Vector3 destination, OnStartEvent? onStart, OnArriveEvent? onArrive,
        OnWayPointEvent? onWayPoint, SceneBehaviour? root)
    {
        base.Move(target, duration, path, destination, onStart, onArrive, onWayPoint, root);
        WaitTeleportTime(target, destination, onArrive).Forget();
    }

    private async FrameTask WaitTeleportTime(Transform target, Vector3 destination, OnArriveEvent? onArrive)
    {
        await FrameTask.DelaySeconds(MovementConfig.TeleportTime);
        // The target may be gone once the delay is over. Arrival is raised even then, so that
        // whoever waits for it can go on.
        if (target != null)
        {
            target.Position = destination;
        }

        OnArrived(onArrive);
    }
}
