namespace Quorrel.GameServer;

/// <summary>
/// The names of a match room's variables, as the server sets them and the client reads them. The keys inside a variable belong to
/// its own reader and writer; like the other names on the wire, these never change.
/// </summary>
public static class RoomVariableNames
{
    /// <summary>The room's description: its mode, its players and owner, pairs, voice and the stake.</summary>
    public const string Info = "r";

    public const string Config = "config";
    public const string Status = "status";
    public const string Board = "board";

    /// <summary>How many times the status has changed: a request made in an older step is stale.</summary>
    public const string Step = "step";

    public const string LastTurnTimer = "lastTurnTimer";
    public const string AutoMove = "autoMove";
    public const string AutoMovePlayerTurnZone = "autoMovePlayerTurnZone";

    /// <summary>The pets that the seats brought into the match, and what each has done.</summary>
    public const string PetStatus = "petStatus";

    /// <summary>The older match screen's turn clock, round results and start flag.</summary>
    public const string TimeTurn = "timeTurn";
    public const string RoundResults = "roundResults";
    public const string GameStarted = "$GS";

    /// <summary>A raise of the bet that a player has put to the others, and how they answered.</summary>
    public const string IncreaseBet = "increaseBet";

    /// <summary>Read by voice chat: a rookie room's flag, the room's own id and whether it carries voice.</summary>
    public const string Rookie = "rookie";
    public const string Uuid = "uuid";
    public const string VoiceIP = "voiceIP";
}
