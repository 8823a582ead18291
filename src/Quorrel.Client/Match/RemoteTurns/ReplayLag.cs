namespace Quorrel.Match;

/// <summary>
/// How far the board is behind the server while it replays statuses: how long the status now playing waited behind the ones before
/// it. The server paces itself by how long the board should take, so a board that ran late, on a slow machine or after a kill's
/// show, walks its next pawns faster until it is back in step.
/// </summary>
public interface IReplayLag : IService
{
    /// <summary>Seconds; 0 outside a replay.</summary>
    float Seconds { get; }

    /// <summary>What to multiply a walk's time per square by: a walk gives up to most of its time to make the lag good.</summary>
    float WalkPace(float walkSeconds);

    /// <summary>Runs the change of state that plays a status which arrived at <paramref name="arrivedAt"/> in game time.</summary>
    FrameTask Play(double arrivedAt, Func<FrameTask> change);
}

public sealed class ReplayLag : IReplayLag
{
    /// <summary>The fastest walk is this share of its usual time, still a walk a player can follow.</summary>
    public const float FastestPace = 0.4f;

    public float Seconds { get; private set; }

    public float WalkPace(float walkSeconds) =>
        Seconds <= 0 || walkSeconds <= 0 ? 1 : Math.Max(FastestPace, 1 - (Seconds / walkSeconds));

    public async FrameTask Play(double arrivedAt, Func<FrameTask> change)
    {
        Seconds = (float)Math.Max(0, Clock.PreciseTime - arrivedAt);
        try
        {
            await change();
        }
        finally
        {
            Seconds = 0;
        }
    }
}
