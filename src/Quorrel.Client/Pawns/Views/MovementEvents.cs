namespace Quorrel.Pawns;

/// <summary>Listeners of one moment of a move, raised in the order they were added.</summary>
public class MovementEvent
{
    private readonly List<Action> listeners = [];

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in listeners.ToArray())
        {
            listener();
        }
    }
}

public sealed class OnStartEvent : MovementEvent;

public sealed class OnArriveEvent : MovementEvent;

public sealed class OnWayPointEvent : MovementEvent;
