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

    /// <summary>
    /// What <see cref="Status"/> and <see cref="Board"/> hold, and what the moves, dice and pawns inside them hold: the state and
    /// whose turn it is, the seats with their pawns, the dice rolled and those waiting, the moves offered and the last one made, and
    /// the board's zones and squares with the ways between them.
    /// </summary>
    [KeysOf(Status, Board)]
    public static class MatchKeys
    {
        public const string Action = "action";
        public const string AvailableDiceRollToMovements = "availableDiceRollToMovements";
        public const string Bridge = "bridge";
        public const string CorridorSize = "corridorSize";
        public const string CurrentDiceRoll = "currentDiceRoll";
        public const string CurrentDiceRollToMovement = "currentDiceRollToMovement";
        public const string CurrentReroll = "currentReroll";
        public const string DiceContainer = "diceContainer";
        public const string DiceRoll = "diceRoll";
        public const string DiceRolls = "diceRolls";
        public const string Dices = "dices";
        public const string DiceValue = "diceValue";
        public const string DoesConsumeDice = "doesConsumeDice";
        public const string EndTurnReason = "endTurnReason";
        public const string HallPositionFromCorridor = "hallPositionFromCorridor";
        public const string Id = "id";
        public const string KilledPawn = "killedPawn";
        public const string LastDiceRoll = "lastDiceRoll";
        public const string LastInvalidExtraMove = "lastInvalidExtraMove";
        public const string LastMovedPawn = "lastMovedPawn";
        public const string LastMovement = "lastMovement";
        public const string Movements = "movements";
        public const string MovementsByPawns = "movementsByPawns";
        public const string NextSquares = "nextSquares";
        public const string PartnerZone = "partnerZone";
        public const string Pawn = "pawn";
        public const string PawnId = "pawnId";
        public const string Pawns = "pawns";
        public const string PendingDiceRoll = "pendingDiceRoll";
        public const string Players = "players";
        public const string PlayersTurnCount = "playersTurnCount";
        public const string PlayerTurnZone = "playerTurnZone";
        public const string PreviousState = "previousState";
        public const string PrevSquares = "prevSquares";
        public const string RerollInfo = "rerollInfo";
        public const string RerollPrices = "rerollPrices";
        public const string RollValues = "rollValues";
        public const string Safe = "safe";
        public const string SideEffects = "sideEffectsV2";

        /// <summary>The side effects of a move under their first name, which an older server still sends.</summary>
        public const string OlderSideEffects = "sideEffects";
        public const string Square = "square";
        public const string SquareFrom = "squareFrom";
        public const string Squares = "squares";
        public const string SquareTo = "squareTo";
        public const string State = "state";
        public const string TerritorySize = "territorySize";
        public const string To = "to";
        public const string TurnCount = "turnCount";
        public const string Type = "type";
        public const string Used = "used";
        public const string ValidMove = "validMove";
        public const string Version = "version";
        public const string Zone = "zone";
        public const string ZonePosition = "zonePosition";
        public const string Zones = "zones";
    }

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

    /// <summary>
    /// What <see cref="PetStatus"/> holds for each player who brought a pet, under his account id: the coins his pet has earned by
    /// currency, how often each of its passives ran, and each grant, with its trigger, its passives, its rewards as a match's results
    /// hold them (<see cref="ServerEvents.WinnersRewardKeys"/>) and what it gives in the match itself, a free re-roll.
    /// </summary>
    public static class PetStatusKeys
    {
        public const string AccumulatedPetRewards = "accumulatedPetRewards";
        public const string CurrencyType = "currencyType";
        public const string Value = "value";
        public const string PassiveExecutions = "petPassiveExecutionsInfo";
        public const string PassiveUid = "passiveUid";
        public const string Amount = "amount";
        public const string GrantedRewards = "petGrantedRewards";
        public const string Trigger = "trigger";
        public const string Passives = "passives";
        public const string Rewards = "rewards";
        public const string InGameRewards = "inGameRewards";
        public const string Type = "type";
    }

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
