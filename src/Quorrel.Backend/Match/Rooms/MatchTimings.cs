namespace Quorrel.Backend.Match;

/// <summary>
/// How long things take on a client's screen, and how long the server waits. The client replays one status at a time, so the next
/// must not be sent before the last has played out. The game's pawns and dice are authored from the same timings.json.
/// </summary>
public sealed record MatchTimings(
    int ShortMovementSteps,
    double HopSeconds,
    double HopPauseSeconds,
    double GlideSeconds,
    double PortalSeconds,
    double TeleportSeconds,
    double KillSeconds,
    double DiceTumbleSeconds,
    double DiceReadSeconds,
    double FrameSlackSeconds,
    double MarginSeconds,
    double ThinkSeconds,
    double TurnSeconds,
    double RerollOfferSeconds,
    double TurnGraceSeconds,
    double EndTurnGraceSeconds,
    double AutoMoveDelaySeconds,
    double BotFillSeconds,
    double ReadyWaitSeconds,
    double StartDelaySeconds,
    double FirstTurnSeconds,
    double ResultsKeptSeconds)
{
    public static MatchTimings Shared { get; } = Catalogue.Read<MatchTimings>("Match/timings.json");

    public double RollSeconds => DiceTumbleSeconds + DiceReadSeconds;

    public double SecondsToShow(Move move)
    {
        var travel = move.From == BoardLayout.Home ? (2 * PortalSeconds) + TeleportSeconds
            : move.Steps <= ShortMovementSteps ? move.Steps * (HopSeconds + HopPauseSeconds + FrameSlackSeconds)
            : move.Steps * GlideSeconds;
        return travel + (move.Victim is null ? 0 : KillSeconds + MarginSeconds) + MarginSeconds;
    }
}
