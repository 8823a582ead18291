namespace Quorrel.Net;

/// <summary>
/// Holds actions until the state that each waits for. Reaching an action state runs the first action that waits for it, and drops
/// those before it that waited for another.
/// </summary>
public sealed class QueueScheduler<T>(T initialState, params T[] actionStates) where T : struct, Enum
{
    private readonly Queue<(T State, Action Action)> queue = new();

    public T State
    {
        get;
        set
        {
            if (!field.Equals(value))
            {
                field = value;
                Process();
            }
        }
    } = initialState;

    public void Enqueue(T state, Action action)
    {
        if (!actionStates.Contains(state))
        {
            throw new InvalidOperationException("Trying to enqueue action for a non action state");
        }

        queue.Enqueue((state, action));
        if (queue.Count == 1)
        {
            Process();
        }
    }

    private void Process()
    {
        while (actionStates.Contains(State) && queue.TryDequeue(out var next))
        {
            if (next.State.Equals(State))
            {
                next.Action();
                return;
            }
        }
    }
}
