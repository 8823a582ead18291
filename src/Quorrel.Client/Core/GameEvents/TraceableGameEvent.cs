namespace Korvane.SDK.DDA.Events;

/// <summary>An event asset whose raises a debugging subclass can record. The game records none.</summary>
public abstract class TraceableGameEvent : BaseAsset
{
    internal bool isSafeInvoke = false;

    public virtual IReadOnlyList<StackTraceEntry> StackTraces => [];

    /// <summary>Whether a listener's failure is logged instead of reaching whoever raised the event.</summary>
    public bool IsSafeInvoke => isSafeInvoke;

    public virtual void AddStackTrace() { }

    public virtual void AddStackTrace(object? value) { }

    private protected void Raise(Action invokeEvent)
    {
        try
        {
            invokeEvent();
        }
        catch (Exception failure) when (IsSafeInvoke)
        {
            CoreLogger.DDA.Fatal(failure, this)("Failed to invoke GameEvent. Check exception for more info.");
        }
    }
}
