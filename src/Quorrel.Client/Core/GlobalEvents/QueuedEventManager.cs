using System.Text;

namespace KorvaneLib.Events;

/// <summary>An event manager that can also hold events until its next <see cref="Update"/>.</summary>
public class QueuedEventManager : EventManager, IQueuedEventManager
{
    private readonly Queue<IManagedEvent> eventQueue = [];

    public bool LimitQueueProcesing { get; set; }

    /// <summary>The budget of one update, in seconds. Each event is charged the length of a frame.</summary>
    public float QueueProcessTime { get; set; }

    /// <summary>False when nobody listens for the event now: it is then not queued.</summary>
    public bool QueueEvent(IManagedEvent managedEvent)
    {
        if (!HasListener(managedEvent.GetType()))
        {
            return false;
        }

        eventQueue.Enqueue(managedEvent);
        return true;
    }

    public bool IsEventQueued(IManagedEvent managedEvent) => eventQueue.Contains(managedEvent);

    /// <summary>Builds the event only when somebody listens.</summary>
    public bool TriggerEventConditional<T>(Func<T> factory) where T : IManagedEvent => HasListener<T>() && TriggerEvent(factory());

    public void Update()
    {
        var spent = 0f;
        while (eventQueue.Count > 0)
        {
            if (LimitQueueProcesing && QueueProcessTime > 0 && spent > QueueProcessTime)
            {
                KVLog.L(LogCategory, "Event Manager exceeded processing time limit: {0} > {1} ", spent, QueueProcessTime);
                return;
            }

            TriggerEvent(eventQueue.Dequeue());
            spent += Clock.DeltaTime;
        }
    }

    public void DumpEventInfo()
    {
        if (!KVLog.IsEnabled(LogCategory))
        {
            return;
        }

        var text = new StringBuilder().AppendLine("Event Manager Dump").AppendLine("Pending events");
        foreach (var pending in eventQueue)
        {
            text.AppendLine($" - {pending}");
        }

        text.AppendLine("Delegates");
        foreach (var group in Listeners.GroupBy(listener => listener.GetType()))
        {
            text.AppendLine($"\n -> {group.Key}:");
            foreach (var listener in group)
            {
                text.AppendLine($"    - {listener.Target}::{listener.Method}");
            }
        }

        KVLog.L(LogCategory, "{0}", text);
    }
}
