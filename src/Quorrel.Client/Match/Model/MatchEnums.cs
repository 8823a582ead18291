namespace Quorrel.Domain.Models.Enums;

// The server sends all of these by name.

public enum SquareType
{
    TERRITORY,
    HALL,
    HOME,
    CORRIDOR,
    END,
}

/// <summary>The server's state of the match.</summary>
public enum GameStateType
{
    NEW_GAME,
    PREPARING_MOVE,
    MOVING,
    END_TURN,
    FINISH,
}

/// <summary>The last action that the server applied.</summary>
public enum GameActionType
{
    ADD_PLAYER,
    REMOVE_PLAYER,
    START_GAME,
    ROLL_DICE,
    POWER_UP,
    ACCEPT_DICE,
    MOVE,
    NEXT_TURN,
    END_TURN,
}

public enum EndTurnReason
{
    NONE,
    NO_MOVEMENTS,
    MAX_DICES_RULE,
}

public enum MovementSideEffect
{
    BLOCKED_HOME,
    BLOCKED_END,
    BLOCKED_SQUARE,
    ARRIVED_TO_END,
    HALL,
    BRIDGE,
    REMOVE_BRIDGE,
    KILL,
    ENTER_CORRIDOR,
    MOVE_TO_SAFE,
    SAFE_TO_SAFE,
    SUICIDE,
    BLOCK_SQUARE,
    REMOVE_BLOCK_SQUARE,
    KILL_FRIEND,
    KILL_ENEMY,
    OVERTAKE,
    CONSUME_DICE_1,
    CONSUME_DICE_2,
    CONSUME_DICE_3,
    CONSUME_DICE_4,
    CONSUME_DICE_5,
    CONSUME_DICE_6,
}
