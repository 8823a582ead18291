namespace Quorrel.Application.Shouter;

/// <summary>The sounds of this game. Banks store their full names, and the server switches them by member name.</summary>
public enum DuroredShouterKeys
{
    LobbyTap01,
    LobbyTap02,
    PetLevelUp,
    PlayerLevelUp,
    GameTap01,
    GameTap02,
    TimeRunning,
    Victory,
    Defeat,
    CoinParticle,
    PetSpawn,
    PawnPortalIn,
    PawnPortalOut,
    TurnStart,
    DiceRoll,
    Thunderbolt,
    PawnDeath,
    PawnMovement01,
    PawnMovement02,
    PawnLongMovement,
    PawnCelebration,
    EnemyCelebration,
    PawnGoal,
    EnemyGoal,
    PawnJump,
}
