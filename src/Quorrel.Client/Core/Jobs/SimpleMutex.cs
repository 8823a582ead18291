/*
 * Counts holders and raises an event only when the count leaves or returns to zero: going from 0
 * to 1 raises OnClose, 1 to 2 raises nothing, and 1 to 0 raises OnOpen.
 */
namespace Quorrel.Core;

/// <summary>A named count of holders for sequencing work on the main thread; it is no thread lock.</summary>
public sealed class SimpleMutex(string name)
{
    private int mutex;

    public delegate void MutextDelegate();

    public event MutextDelegate? OnOpen;

    public event MutextDelegate? OnClose;

    public string Name { get; } = name;

    public bool IsOpen => mutex == 0;

    public void Acquire() => SetCount(mutex + 1, nameof(Acquire));

    /// <summary>
    /// Clamped at zero, because from a count of -1 the next Acquire would land on 0 and read as
    /// open.
    /// </summary>
    public void Release() => SetCount(Math.Max(0, mutex - 1), nameof(Release));

    public void Reset() => SetCount(0, nameof(Reset));

    private void SetCount(int count, string operation)
    {
        if (KVLog.IsEnabled(LogCat.CoreTrackMutex))
        {
            KVLog.L(LogCat.CoreTrackMutex, "[{0}] Mutex [{1}]: {2} -> {3}", Name, operation, mutex, count);
        }

        var wasOpen = IsOpen;
        // Stored before the event, so that handlers already read the new state.
        mutex = count;
        if (IsOpen != wasOpen)
        {
            (IsOpen ? OnOpen : OnClose)?.Invoke();
        }
    }
}
