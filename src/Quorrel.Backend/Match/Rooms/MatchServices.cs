using Quorrel.Backend.Realtime;

namespace Quorrel.Backend.Match;

/// <summary>What every match shares.</summary>
internal sealed record MatchServices(Zone Zone, RealtimeGate Gate, IMatchBank Bank, Random Chance, IEnumerable<IMatchObserver> Observers)
{
    public IDisposable After(double seconds, Action work) => Gate.After(TimeSpan.FromSeconds(seconds), work);

    /// <summary>An observer that fails must not stop the match.</summary>
    public void Tell(Action<IMatchObserver> news)
    {
        foreach (var observer in Observers)
        {
            Gate.Run(() => news(observer));
        }
    }
}
