namespace Quorrel.Backend.Match;

/// <summary>
/// How long things take on a client's screen, and how long the server waits. The client replays one status at a time, so the next
/// must not be sent before the last has played out. The game's pawns and dice are authored from the same timings.json. A status is
/// sent as soon as the board can have shown the one before, with a frame's slack where the board starts a move a frame late, and no
/// more: a board that runs late walks its next pawns faster to catch up. A turn change waits a frame, in which the next player's box
/// makes its dice ready for the roll.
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

    /// <summary>
    /// The dice tumble from the frame after their status. The pawn that a roll moves sets off as they come to rest, and a roll that
    /// moves nothing ends the turn then: its dice are left showing it, dimmed.
    /// </summary>
    public double SecondsToShowRoll() => DiceTumbleSeconds + FrameSlackSeconds;

    public double SecondsToShow(Move move)
    {
        // Leaving home waits into the portal, jumps and waits out of it, each to the end of a frame. A gliding pawn takes the same time
        // for each square and sets off a frame late. A hopping pawn takes its hop and about a frame for each square: it lands, and
        // sets off again, on a frame, and the frame it lands in has run on past the square by the time its pause is over.
        var travel = move.From == BoardLayout.Home ? (2 * PortalSeconds) + TeleportSeconds + (3 * FrameSlackSeconds)
            : move.Steps <= ShortMovementSteps ? move.Steps * (HopSeconds + FrameSlackSeconds)
            : (move.Steps * GlideSeconds) + FrameSlackSeconds;
        return travel + (move.Victim is null ? 0 : KillSeconds + MarginSeconds);
    }
}
