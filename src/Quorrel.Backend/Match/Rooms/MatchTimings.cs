namespace Quorrel.Backend.Match;

/// <summary>
/// How long things take on a client's screen, and how long the server waits. The client replays one status at a time, so the next
/// must not be sent before the last has played out. The game's pawns and dice are authored from the same timings.json. A move is
/// given what the board takes to show it and little more: a board that runs late walks its next pawns faster to catch up. A turn
/// change is given as little: a board that hears the end of a turn and the next roll together still shows both, in order.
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
    double MoveMarginSeconds,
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

    /// <summary>
    /// The pawn that a roll moves sets off as the dice come to rest, and the dice show the roll while it goes; a roll that moves
    /// nothing stays on show a moment before the next status clears it.
    /// </summary>
    public double SecondsToShowRoll(bool movesAPawn) => DiceTumbleSeconds + FrameSlackSeconds + (movesAPawn ? 0 : DiceReadSeconds);

    public double SecondsToShow(Move move)
    {
        // Leaving home waits twice and jumps once, each to the end of a frame; a hopping pawn takes about its hop time a square.
        var travel = move.From == BoardLayout.Home ? (2 * PortalSeconds) + TeleportSeconds + (3 * FrameSlackSeconds)
            : move.Steps <= ShortMovementSteps ? move.Steps * (HopSeconds + FrameSlackSeconds)
            : (move.Steps * GlideSeconds) + FrameSlackSeconds;
        return travel + (move.Victim is null ? 0 : KillSeconds + MarginSeconds) + MoveMarginSeconds;
    }
}
