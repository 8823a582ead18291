namespace Quorrel.Net;

/// <summary>
/// Spaces the actions of pushed messages that a player carries out one after another, as the inbox's collect-all does: each
/// redeems its promo and counts its action with the host, which lets one account redeem 30 promos at once and then one every
/// 2 seconds, and count 60 actions at once and then one a second. The first 20 go at once and the rest one every 2 seconds, so
/// that an inbox of any size is collected whole, however fast its rows are tapped, and none is refused on the way.
/// </summary>
public static class MessageActionPace
{
    public const int Burst = 20;
    public const float Every = 2;

    private static readonly Queue<Action> waiting = [];
    private static float tokens = Burst;
    private static float counted;
    private static bool scheduled;

    /// <summary>Runs the action now when the pace allows, else once it does, after the actions that wait before it.</summary>
    public static void Run(Action action)
    {
        waiting.Enqueue(action);
        if (!scheduled)
        {
            Drain();
        }
    }

    private static void Drain()
    {
        scheduled = false;
        Refill();
        while (waiting.Count > 0 && tokens >= 1)
        {
            tokens--;
            waiting.Dequeue().SafeInvoke();
        }

        if (waiting.Count > 0)
        {
            scheduled = true;
            TaskRunner.QueueOnMainThread(Drain, (1 - tokens) * Every);
        }
    }

    private static void Refill()
    {
        var now = Clock.Time;
        tokens = Math.Min(Burst, tokens + Math.Max(0, now - counted) / Every);
        counted = now;
    }
}
