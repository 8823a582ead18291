namespace Quorrel.Engine;

/// <summary>
/// How bad a network to play on: each answer late by at least the least latency and up to the most, and a share of the web calls
/// failing outright.
/// </summary>
/// <param name="Seed">Draws the latencies and the failures, so that a bad run can be played again.</param>
public sealed record NetworkFaultPlan(int Seed, TimeSpan MaxLatency, double CallFailureChance, TimeSpan MinLatency = default);

/// <summary>
/// A poor network on purpose, for the tools that check the game rides it out. The web calls and the game-server connection consult it;
/// it is off unless a tool turns it on, and the shipped game never does.
/// </summary>
public static class NetworkFaults
{
    private static readonly Lock Gate = new();

    // One draw for the web calls, which the game sends in its own order, and one for what the game server's socket receives, so that a
    // seed plays the same run again however the threads interleave.
    private static Random calls = new(0);
    private static Random arrivals = new(0);

    /// <summary>Null while the network behaves.</summary>
    public static NetworkFaultPlan? Plan { get; private set; }

    public static bool IsOn => Plan is not null;

    public static void TurnOn(NetworkFaultPlan plan)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(plan.MinLatency, TimeSpan.Zero);
        ArgumentOutOfRangeException.ThrowIfLessThan(plan.MaxLatency, plan.MinLatency);
        ArgumentOutOfRangeException.ThrowIfNegative(plan.CallFailureChance);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(plan.CallFailureChance, 1);
        lock (Gate)
        {
            (calls, arrivals) = (new Random(plan.Seed), new Random(~plan.Seed));
            Plan = plan;
        }
    }

    public static void TurnOff()
    {
        lock (Gate)
        {
            Plan = null;
        }
    }

    /// <summary>How long the answer to the web call about to be sent takes to reach the game; zero while the network behaves.</summary>
    public static TimeSpan NextCallLatency() => Plan is { } plan ? Latency(plan, calls) : TimeSpan.Zero;

    /// <summary>Whether the web call about to be sent is lost.</summary>
    public static bool FailsNextCall() => Plan is { } plan && Draw(calls) < plan.CallFailureChance;

    /// <summary>How long what the game server's socket has just received takes to reach the game. Safe on any thread.</summary>
    public static TimeSpan NextArrivalLatency() => Plan is { } plan ? Latency(plan, arrivals) : TimeSpan.Zero;

    private static TimeSpan Latency(NetworkFaultPlan plan, Random source) => plan.MinLatency + (plan.MaxLatency - plan.MinLatency) * Draw(source);

    private static double Draw(Random source)
    {
        lock (Gate)
        {
            return source.NextDouble();
        }
    }
}
