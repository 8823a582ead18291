/*
 * Gives the server's snapshot of the match: whose turn it is, what was done last, and each
 * player's pawns and dice. Plain values are read from the source on access, while players, the
 * last movement and the turn counts are records that UpdateObject refreshes. The lookups find a
 * player by zone and return null when there is none, so callers must be ready for null.
 */
using Quorrel.Domain.Models.Enums;

namespace Quorrel.Domain.Models;

public interface IGameStatus
{
    List<IPlayer> Players { get; }

    int PlayerTurnZone { get; }

    int Version { get; }

    GameActionType CurrentAction { get; }

    GameStateType CurrentState { get; }

    GameStateType PreviousState { get; }

    ILastMovement? LastMovement { get; }

    EndTurnReason EndTurnReason { get; }

    /// <summary>The length of a bonus move that no pawn could make; -1 for none.</summary>
    int LastInvalidExtraMove { get; }

    bool IsNewGame { get; }

    List<IPlayerTurnCount> PlayersTurnCount { get; }

    IDiceRoll? GetCurrentDiceRoll();

    IPawn? GetLastPawnFromZone(int zone);
}

public sealed class GameStatus(object? source = null) : SFSObjectWrapper<GameStatus>(source), IGameStatus
{
    public List<IPlayer> Players { get; } = [];

    public int PlayerTurnZone => GetInt(RoomVariableNames.MatchKeys.PlayerTurnZone, -1);

    public int Version => GetInt(RoomVariableNames.MatchKeys.Version, -1);

    /// <summary>
    /// Parsed from its name on each read, with a fallback when no value can be had from it.
    /// </summary>
    public GameActionType CurrentAction => ByName(RoomVariableNames.MatchKeys.Action, GameActionType.ADD_PLAYER);

    public GameStateType CurrentState => ByName(RoomVariableNames.MatchKeys.State, GameStateType.NEW_GAME);

    public GameStateType PreviousState => ByName(RoomVariableNames.MatchKeys.PreviousState, GameStateType.NEW_GAME);

    public ILastMovement? LastMovement { get; set; }

    public EndTurnReason EndTurnReason => ByName(RoomVariableNames.MatchKeys.EndTurnReason, EndTurnReason.NONE);

    public int LastInvalidExtraMove => GetInt(RoomVariableNames.MatchKeys.LastInvalidExtraMove, -1);

    /// <summary>
    /// Also true when the state falls back to its default, as when the source has none yet.
    /// </summary>
    public bool IsNewGame => CurrentState == GameStateType.NEW_GAME;

    public List<IPlayerTurnCount> PlayersTurnCount { get; } = [];

    /// <summary>
    /// Follows the player in turn to their dice container and its current roll; a gap at any step
    /// gives null.
    /// </summary>
    public IDiceRoll? GetCurrentDiceRoll() => GetCurrentPlayerPlaying()?.DiceContainer?.CurrentDiceRoll;

    /// <summary>
    /// The pawn that this zone's player moved last, which need not be the pawn of LastMovement.
    /// </summary>
    public IPawn? GetLastPawnFromZone(int zone) => PlayerOf(zone)?.LastMovedPawn;

    internal IPlayer? GetCurrentPlayerPlaying() => PlayerOf(PlayerTurnZone);

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Players.Reread(GetCollection(RoomVariableNames.MatchKeys.Players), player => new Player(player));
        LastMovement = Models.LastMovement.CreateOrNull(GetObject(RoomVariableNames.MatchKeys.LastMovement), LastMovement as LastMovement);
        PlayersTurnCount.Reread(GetCollection(RoomVariableNames.MatchKeys.PlayersTurnCount), count => new PlayerTurnCount(count));
    }

    /// <summary>
    /// Searches by the player's own Zone, because a player's index in the list need not be its
    /// zone.
    /// </summary>
    private IPlayer? PlayerOf(int zone) => Players.Find(player => player.Zone == zone);

    /// <summary>
    /// Case must match exactly, so the enum members have to be spelled as the server sends them.
    /// </summary>
    private T ByName<T>(string key, T defaultValue) where T : struct, Enum => GetString(key).ToEnumDefault(defaultValue, ignoreCase: false);
}
