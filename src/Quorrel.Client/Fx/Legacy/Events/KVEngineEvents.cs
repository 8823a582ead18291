using System.Collections;
using KorvaneLib;
using Korvane.SDK.React;

namespace Quorrel.Fx;

/// <summary>An authored list of listeners, called after a delay.</summary>
[Serializable]
public class KVEngineEvent
{
    public float delay;
    public Event? kvEvent;

    public IEnumerator Execute()
    {
        if (kvEvent == null)
            yield break;
        yield return Wait.Seconds(delay);
        kvEvent.Invoke();
    }
}

/// <summary>Delayed events run one after another, found by tag.</summary>
[Serializable]
public class KVEngineEventSequence
{
    public string? tag;
    public List<KVEngineEvent?>? eventSequence = [];

    public string? Tag => tag;

    public IEnumerator Execute()
    {
        if (eventSequence == null)
            yield break;
        foreach (var step in eventSequence)
            yield return step == null ? null : step.Execute();
    }
}

/// <summary>Runs one of its sequences at a time; the newest request stops the one that runs.</summary>
public class KVEngineEventTrigger : Node
{
    public List<KVEngineEventSequence?> eventList = [];
    private Routine? executionRoutine;

    public void TriggerEventByIndex(int index)
    {
        if (index >= 0 && index < eventList.Count)
            Run(eventList[index]);
    }

    /// <summary>The tag is matched exactly, letter case included.</summary>
    public void TriggerEventByTag(string? tag) => Run(eventList.FirstOrDefault(sequence => sequence != null && sequence.tag == tag));

    private void Run(KVEngineEventSequence? sequence)
    {
        if (sequence == null)
            return;
        if (executionRoutine != null)
            StopRoutine(executionRoutine);
        executionRoutine = StartRoutine(sequence.Execute());
    }
}
