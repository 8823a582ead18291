/*
 * Hands plain events straight to the event manager and runs commands one at a time for each
 * concrete type. The head of a type's queue is triggered with a Next callback; calling Next sends
 * the response, removes the head and triggers the following command. PostInjection registers the
 * service with the update loop, through which HandleUpdate drives the manager.
 */
using Quorrel.LegacyUI;

namespace Korvane.SDK.Services.Command;

public sealed class CommandService : ICommandService, UITypes.IUpdateHandler, IPostInjectionHook
{
    private readonly Dictionary<Type, Queue<IEventWithResponse>> responseQueue = [];
    private readonly QueuedEventManager eventManager = new();

    public void PostInjection() => UpdateLoop.Update.Register(this);

    public void Register<T>(EventDelegate<T> listener) where T : IManagedEvent => eventManager.AddListener(listener);

    public void Unregister<T>(EventDelegate<T> listener) where T : IManagedEvent => eventManager.RemoveListener(listener);

    public void Trigger(IManagedEvent managedEvent)
    {
        if (managedEvent is not IEventWithResponse command)
        {
            eventManager.TriggerEvent(managedEvent);
            return;
        }

        if (!responseQueue.TryGetValue(command.GetType(), out var queue))
        {
            responseQueue[command.GetType()] = queue = [];
        }

        queue.Enqueue(command);
        // A count of one means that nothing of this type was running; otherwise the Next of the
        // command ahead starts this one.
        if (queue.Count == 1)
        {
            ProcessNextEvent(queue);
        }
    }

    public void HandleUpdate() => eventManager.Update();

    public void HandleLateUpdate()
    {
    }

    public int GetUpdateOrder() => 0;

    public bool CanUpdate() => true;

    private void ProcessNextEvent(Queue<IEventWithResponse> queue)
    {
        if (queue.TryPeek(out var command))
        {
            command.Next = () => CompleteHead(queue);
            eventManager.TriggerEvent(command);
        }
    }

    private void CompleteHead(Queue<IEventWithResponse> queue)
    {
        if (queue.TryPeek(out var command))
        {
            eventManager.TriggerEvent(command.Response());
            // Removed only after the response is triggered, so a command of the same type queued
            // meanwhile sees a count above one and waits.
            queue.TryDequeue(out _);
            ProcessNextEvent(queue);
        }
    }
}
