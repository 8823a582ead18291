// One game as the others see it: what it still waits for, if anything, what it has pushed and received, and its frame. Each game has its own copy of this assembly, so they can share only types of the base library.
global using Seat = (System.Func<string?> Unsettled, System.Func<(long Sent, long Received)> PushCounts, System.Action RunFrame);
using Microsoft.Extensions.Time.Testing;
using Quorrel.Backend;
using Quorrel.Backend.Push;
using Quorrel.Testing;

namespace Quorrel.Harness;

/// <summary>Lets time pass for all the games of a test and their backend together, and only while nothing is in flight.</summary>
internal sealed class Lockstep
{
    private static readonly TimeSpan HangLimit = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan LostFrameLimit = TimeSpan.FromSeconds(3);

    private PushHub? hub;
    private (long Up, long Down) lostPushFrames;

    public Lockstep(FakeTimeProvider wall, BackendHost? backend)
    {
        hub = backend?.Get<PushHub>();
        Step = () =>
        {
            Settle();
            wall.Advance(TimeSpan.FromSeconds(TestEngine.FrameSeconds));

            // The backend's timers have just run, and what they sent belongs to this frame.
            Settle();
            foreach (var seat in Seats)
            {
                seat.RunFrame();
            }
        };
    }

    /// <summary>A guest's view of its host's lockstep.</summary>
    public Lockstep(List<Seat> seats, Action step)
    {
        Seats = seats;
        Step = step;
    }

    public List<Seat> Seats { get; } = [];
    public Action Step { get; }

    /// <summary>Follows a restarted backend, whose counts begin at zero. Call it while no push frame is under way.</summary>
    public void Follow(BackendHost restarted)
    {
        hub = restarted.Get<PushHub>();
        lostPushFrames = PushFramesUnderWay(hub);
    }

    /// <summary>Waits until nothing that the games or the backend sent is still on its way, but what a cut socket lost.</summary>
    internal void Settle()
    {
        if (!RealTime.SpinUntil(() => Seats.TrueForAll(seat => seat.Unsettled() is null), HangLimit))
        {
            var waiting = Seats.Select((seat, index) => (seat.Unsettled(), index)).Where(entry => entry.Item1 is not null)
                .Select(entry => $"{entry.Item1} (game {entry.index + 1})");
            throw new TimeoutException($"Still waiting for {string.Join("; ", waiting)} after a minute of real time.");
        }

        // Frames that were under way when a socket was cut never arrive. Those that a busy machine only delays still do: the wait
        // for them counts only the time in which the harness could run, lest a late frame be taken for lost and come a frame late.
        if (hub is not null && !RealTime.SpinUntil(() => PushFramesUnderWay(hub) == lostPushFrames, LostFrameLimit))
        {
            lostPushFrames = PushFramesUnderWay(hub);
        }
    }

    private (long Up, long Down) PushFramesUnderWay(PushHub hub)
    {
        var (up, down) = (-hub.FramesHandled, hub.FramesSent);
        foreach (var seat in Seats)
        {
            var (sent, received) = seat.PushCounts();
            (up, down) = (up + sent, down - received);
        }

        return (up, down);
    }
}
