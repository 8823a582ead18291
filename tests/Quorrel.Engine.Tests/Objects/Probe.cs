/*
 * Lets a test follow the order of hooks across several objects through one list that it owns.
 * Creating and Updating run after the entry is written, so a callback that throws or hides the
 * object still leaves its entry behind.
 */
namespace Quorrel.Engine.Tests;

/// <summary>Writes each of its hooks to a shared journal.</summary>
internal sealed class Probe(List<string> journal, string label) : SceneBehaviour
{
    public Action? Creating { get; init; }

    public Action? Updating { get; init; }

    protected override void WhenCreated()
    {
        journal.Add($"{label} created");
        Creating?.Invoke();
    }

    protected override void WhenEnabled() => journal.Add($"{label} enabled");

    protected override void WhenStarted() => journal.Add($"{label} started");

    protected override void EveryFrame()
    {
        journal.Add($"{label} frame");
        Updating?.Invoke();
    }

    protected override void WhenDisabled() => journal.Add($"{label} disabled");

    protected override void WhenDestroyed() => journal.Add($"{label} destroyed");
}
