namespace Quorrel.GameServer;

/// <summary>
/// The names of a match room's variables, as the server sets them and the client reads them. Beside a variable, in a class named
/// after it and ending in "Keys", are the keys inside it, which both sides read and write by those names alone. Like the other
/// names on the wire, these never change.
/// </summary>
public static class RoomVariableNames
{
    /// <summary>The room's description: its mode, its players and owner, pairs, voice and the stake.</summary>
    public const string Info = "r";

    /// <summary>What <see cref="Info"/> holds. The server leaves out what a room of its kind has not.</summary>
    public static class InfoKeys
    {
        public const string Mode = "mode";
        public const string BoardTheme = "gameBoardTheme";
        public const string PlayerCount = "pc";

        /// <summary>The seats' account ids, in seat order.</summary>
        public const string AccountIds = "id";

        /// <summary>The owner: his account id, and his id on the game server.</summary>
        public const string OwnerAccountId = "oid";
        public const string Owner = "o";

        public const string Rounds = "ro";
        public const string MaxPoints = "mp";
        public const string Pairs = "pairs";
        public const string Fast = "fast";
        public const string Private = "private";
        public const string Voice = "voiceIP";
        public const string Rookie = "rookie";
        public const string Special = "special";

        /// <summary>The bet of each seat, and the bag that the winners share.</summary>
        public const string Bet = "bel";
        public const string Bag = "bal";

        public const string RoomName = "roomName";
        public const string Type = "type";
        public const string Locale = "lang";
        public const string NextRoomAfterRookie = "nextRoomAfterRookie";
    }

    public const string Config = "config";

    /// <summary>What <see cref="Config"/> holds: pairs, the VIP pawn (-1 for none) and whether a roll may be taken again.</summary>
    public static class ConfigKeys
    {
        public const string Pairs = "pairs";
        public const string VipPosition = "vipPosition";
        public const string RerollEnabled = "rerollEnabled";
    }

    public const string Status = "status";
    public const string Board = "board";

    /// <summary>How many times the status has changed: a request made in an older step is stale.</summary>
    public const string Step = "step";

    public const string LastTurnTimer = "lastTurnTimer";

    /// <summary>What <see cref="LastTurnTimer"/> holds: when the turn's clock started, for how many milliseconds, and whether for a reroll.</summary>
    public static class LastTurnTimerKeys
    {
        public const string StartedAt = "lastTurnTimer";
        public const string Duration = "timerDuration";
        public const string IsReroll = "isReroll";
    }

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

    /// <summary>
    /// What <see cref="IncreaseBet"/> holds: who proposed it, whether it still waits, whether it stands, and the answers, each the
    /// nickname of a seat asked and, once it answered, whether it accepted.
    /// </summary>
    public static class IncreaseBetKeys
    {
        public const string Creator = "creator";
        public const string Waiting = "waiting";
        public const string Allowed = "allowed";
        public const string Responses = "responses";
        public const string Nickname = "nickname";
        public const string Accepted = "accepted";
    }

    /// <summary>Read by voice chat: a rookie room's flag, the room's own id and whether it carries voice.</summary>
    public const string Rookie = "rookie";
    public const string Uuid = "uuid";
    public const string VoiceIP = "voiceIP";
}
