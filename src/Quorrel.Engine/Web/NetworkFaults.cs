namespace Quorrel.Engine;

/// <summary>How bad a network to play on: each answer late by up to the latency, and a share of the web calls failing outright.</summary>
/// <param name="Seed">Draws the latencies and the failures, so that a bad run can be played again.</param>
public sealed record NetworkFaultPlan(int Seed, TimeSpan MaxLatency, double CallFailureChance);

/// <summary>
/// A poor network on purpose, for the tools that check the game rides it out. The web calls and the game-server connection consult it;
/// it is off unless a tool turns it on, and the shipped game never does.
/// </summary>
public static class NetworkFaults
{
    private static readonly Lock Gate = new();
    private static Random chance = new(0);

    /// <summary>Null while the network behaves.</summary>
    public static NetworkFaultPlan? Plan { get; private set; }

    public static bool IsOn => Plan is not null;

    public static void TurnOn(NetworkFaultPlan plan)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(plan.MaxLatency, TimeSpan.Zero);
        ArgumentOutOfRangeException.ThrowIfNegative(plan.CallFailureChance);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(plan.CallFailureChance, 1);
        lock (Gate)
        {
            chance = new Random(plan.Seed);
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

    /// <summary>How long the answer that arrives now takes to reach the game; zero while the network behaves. Safe on any thread.</summary>
    public static TimeSpan NextLatency()
    {
        lock (Gate)
        {
            return Plan is { } plan ? plan.MaxLatency * chance.NextDouble() : TimeSpan.Zero;
        }
    }

    /// <summary>Whether the web call about to be sent is lost. Safe on any thread.</summary>
    public static bool FailsNextCall()
    {
        lock (Gate)
        {
            return Plan is { } plan && chance.NextDouble() < plan.CallFailureChance;
        }
    }
}
