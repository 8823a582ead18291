using System.Diagnostics;
using Korvane.SDK.Profiling.ScriptProfiler;

namespace Quorrel.Core;

/// <summary>Opens when every required action has been performed as often as required.</summary>
public sealed class ConditionalGate
{
    private readonly Dictionary<string, int> requiredActions = [];
    private readonly Dictionary<string, int> performedActions = [];
    private readonly OnDemandServiceBridge<IGateTimings> timings = new();
    private Dictionary<string, Stopwatch>? stopwatches;

    public delegate void GateStateHandler(bool isOpen);

    public event GateStateHandler? OnGateStateChanged;

    public bool IsGateOpen { get; private set; }

    /// <summary>The actions that the gate waits for, in the order they were added.</summary>
    public IReadOnlyCollection<string> RequiredActions => requiredActions.Keys;

    /// <summary>With <paramref name="logActions"/>, the time each action takes is reported to <see cref="IGateTimings"/>.</summary>
    public ConditionalGate Setup(bool logActions)
    {
        stopwatches = logActions ? [] : null;
        return this;
    }

    public ConditionalGate AddRequiredAction(string action, int count = 1)
    {
        if (requiredActions.TryAdd(action, count))
        {
            StartTiming(action);
        }
        else
        {
            requiredActions[action] += count;
        }

        CheckGateState();
        return this;
    }

    public void NotifyActionPerformed(string action)
    {
        KVLog.L(LogCat.CoreTrackMutex, ":ConditionalGate: Action performed: {0}", action);
        var times = performedActions[action] = performedActions.GetValueOrDefault(action) + 1;
        if (times == requiredActions.GetValueOrDefault(action))
        {
            FinishTiming(action);
        }

        CheckGateState();
    }

    private void CheckGateState()
    {
        var isOpen = requiredActions.All(required => performedActions.TryGetValue(required.Key, out var times) && times >= required.Value);
        if (isOpen == IsGateOpen)
        {
            return;
        }

        IsGateOpen = isOpen;
        KVLog.L(LogCat.CoreTrackMutex, ":ConditionalGate: Gate is now: {0}", isOpen ? "OPEN" : "CLOSED");
        try
        {
            OnGateStateChanged?.Invoke(isOpen);
        }
        catch (Exception failure)
        {
            KVLog.F(LogCat.Core, failure, "Exception caught executing 'ConditionalGate' 'OnStateChanged' event");
        }
    }

    private void StartTiming(string action)
    {
        if (stopwatches == null)
        {
            return;
        }

        var stopwatch = stopwatches[action] = StopWatchPool.Request();
        ActiveContainer.WithService<IGateTimings>(() => timings.Service.ActionStarted(action));
        stopwatch.Start();
    }

    private void FinishTiming(string action)
    {
        if (stopwatches == null || !stopwatches.Remove(action, out var stopwatch))
        {
            return;
        }

        stopwatch.Stop();
        var milliseconds = stopwatch.ElapsedMilliseconds;
        ActiveContainer.WithService<IGateTimings>(() => timings.Service.ActionFinished(action, milliseconds));
        StopWatchPool.Return(stopwatch);
    }
}
