using Microsoft.Extensions.Logging;

namespace Quorrel.Backend.Realtime;

/// <summary>Lets commands, hooks and timers at the zone's state one at a time. A failure is logged and ends that piece of work only.</summary>
[BackendService]
public sealed class RealtimeGate(TimeProvider time, ILogger<RealtimeGate> log)
{
    private readonly Lock gate = new();
    [Bounded("the timers that matches and sessions set, each let go when it fires or is cancelled")]
    private readonly HashSet<Appointment> pending = [];
    private bool isClosed;

    public long NowMilliseconds => time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Do not call this while holding the database: work inside the gate waits for the database in turn.</summary>
    public void Run(Action work)
    {
        lock (gate)
        {
            try
            {
                if (!isClosed)
                {
                    work();
                }
            }
            catch (Exception error)
            {
                log.LogError(error, "The game server failed at a piece of work.");
            }
        }
    }

    /// <summary>Runs the work inside the gate after the delay. Disposing the result inside the gate cancels it for certain.</summary>
    public IDisposable After(TimeSpan delay, Action work)
    {
        lock (gate)
        {
            var appointment = new Appointment(this);
            pending.Add(appointment);

            // A fake clock fires a timer that is already due from within CreateTimer, in the middle of the caller's work.
            var dueTime = delay > TimeSpan.Zero ? delay : TimeSpan.FromMilliseconds(1);
            appointment.Timer = time.CreateTimer(_ => Run(() => Keep(appointment, work)), null, dueTime, Timeout.InfiniteTimeSpan);
            return appointment;
        }
    }

    internal void Close()
    {
        lock (gate)
        {
            isClosed = true;
            foreach (var appointment in pending.ToList())
            {
                appointment.Dispose();
            }
        }
    }

    private void Keep(Appointment appointment, Action work)
    {
        if (pending.Contains(appointment))
        {
            appointment.Dispose();
            work();
        }
    }

    private sealed class Appointment(RealtimeGate owner) : IDisposable
    {
        public ITimer? Timer { get; set; }

        public void Dispose()
        {
            lock (owner.gate)
            {
                owner.pending.Remove(this);
                Timer?.Dispose();
            }
        }
    }
}
