namespace Quorrel.Core;

/// <summary>Brings work onto the main thread. Each frame it runs the delayed actions that are due, then the others, newest first.</summary>
public sealed class TaskRunner : KorvaneLib.Singleton<TaskRunner, SingletonFeaturesUpdate>
{
    // Each action is charged the length of the frame, however long it takes: 18 actions a frame at 60 frames a second.
    private const float FrameBudget = 0.3f;

    // Static, so that another thread can queue work without being the one that creates the singleton.
    private static readonly List<DelayedQueueItem> Actions = [];
    private static readonly List<DelayedQueueItem> Delayed = [];

    private readonly List<DelayedQueueItem> batch = [];

    /// <summary>May be called from any thread.</summary>
    public static void QueueOnMainThread(Action action)
    {
        lock (Actions)
        {
            Actions.Add(new DelayedQueueItem(action, Actions));
        }

        if (FrameLoop.IsMainThread)
        {
            GetInstance();
        }
        else if (!HasInstance)
        {
            FrameLoop.Post(() => GetInstance());
        }
    }

    /// <summary>With a delay, main thread only: it reads the frame clock.</summary>
    public static void QueueOnMainThread(Action action, float delaySeconds)
    {
        if (delaySeconds == 0)
        {
            QueueOnMainThread(action);
            return;
        }

        GetInstance();
        lock (Delayed)
        {
            Delayed.Add(new DelayedQueueItem(action, Delayed) { DueTime = Clock.Time + delaySeconds });
        }
    }

    /// <summary>Runs the action at once on the main thread, and queues it from any other.</summary>
    public static void RunOnMainThread(Action action)
    {
        if (FrameLoop.IsMainThread)
        {
            Run(action, "Failed to execute task on main thread");
        }
        else
        {
            QueueOnMainThread(action);
        }
    }

    public override int GetUpdateOrder() => 0;

    public override bool CanUpdate() => true;

    public override void HandleUpdate()
    {
        try
        {
            GatherBatch();
            RunBatch();
        }
        catch (Exception failure)
        {
            KVLog.F(LogCat.Core, failure, "TaskRunner Error");
        }
        finally
        {
            batch.Clear();
        }
    }

    private void GatherBatch()
    {
        lock (Delayed)
        {
            foreach (var item in Delayed)
            {
                if (item.DueTime < Clock.Time)
                {
                    batch.Add(item);
                }
                else if (Clock.TimeScale > 0)
                {
                    // A window at rest must wake when the action falls due.
                    FrameLoop.AskFrameWithin((item.DueTime - Clock.Time) / Clock.TimeScale);
                }
            }
        }

        lock (Actions)
        {
            for (var i = Actions.Count - 1; i >= 0; i--)
            {
                batch.Add(Actions[i]);
            }
        }
    }

    private void RunBatch()
    {
        var spent = 0f;
        foreach (var item in batch)
        {
            if (spent > FrameBudget)
            {
                KVLog.D(LogCat.Core, "TaskRunner exceeded processing time limit: {0} > {1} ", spent, FrameBudget);
                return;
            }

            lock (item.Owner)
            {
                item.Owner.Remove(item);
            }

            Run(item.Action, "Failed to execute task runner action");
            spent += Clock.DeltaTime;
        }
    }

    private static void Run(Action action, string failureText)
    {
        try
        {
            action();
        }
        catch (Exception failure)
        {
            KVLog.F(LogCat.Core, failure, failureText);
        }
    }

    /// <summary>A queued action, with the frame-clock time it falls due when it was queued with a delay.</summary>
    private sealed class DelayedQueueItem(Action action, List<DelayedQueueItem> owner)
    {
        public Action Action => action;

        public List<DelayedQueueItem> Owner => owner;

        public float DueTime { get; init; }
    }
}
