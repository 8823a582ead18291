using System.Collections.Concurrent;

namespace Quorrel.Backend.Match;

/// <summary>Hands each new match its script. Only code in the server's own process can reach it; no command does.</summary>
[BackendService]
public sealed class MatchDirector
{
    [Bounded("the matches that a test scripts, which only the developer's tools add")]
    private readonly ConcurrentQueue<MatchScript> scripts = new();

    /// <summary>Scripts the next match that opens.</summary>
    public void Stage(MatchScript script) => scripts.Enqueue(script);

    internal MatchScript TakeScript() => scripts.TryDequeue(out var staged) ? staged : new MatchScript();
}
