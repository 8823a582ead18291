/*
 * Keeps the players last received together with the zone whose turn it is, and reaches the current
 * player, the dice and the re-roll prices through a search by zone. Lookups give null when no
 * player has the zone, as with -1 before the first arrival.
 */
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;

namespace Quorrel.Application.DataProviders;

public interface IPlayersProvider : IMatchDataProvider
{
    List<IPlayer> Players { get; }

    IPlayer? GetCurrentPlayerPlaying();

    IDiceContainer? GetCurrentDiceContainer();

    void ClearCurrentDiceRoll();

    void OnPlayersReceived(List<IPlayer> players, int currentPlayerZone, GameActionType currentAction);

    IReRollInfo? GetReRollInfo(int zone);

    IPlayer? GetPlayerByZone(int zone);
}

public sealed class PlayersProvider : MatchDataProvider, IPlayersProvider
{
    private int currentZone = -1;

    public List<IPlayer> Players { get; private set; } = [];

    public IPlayer? GetCurrentPlayerPlaying() => GetPlayerByZone(currentZone);

    public IDiceContainer? GetCurrentDiceContainer() => GetCurrentPlayerPlaying()?.DiceContainer;

    /// <summary>
    /// Empties the dice of the held roll itself, so whoever shares that roll object sees them gone
    /// too.
    /// </summary>
    public void ClearCurrentDiceRoll() => GetCurrentDiceContainer()?.CurrentDiceRoll?.Dice.Clear();

    public void OnPlayersReceived(List<IPlayer> players, int currentPlayerZone, GameActionType currentAction) =>
        (Players, currentZone) = ([.. players], currentPlayerZone);

    public IReRollInfo? GetReRollInfo(int zone) => GetPlayerByZone(zone)?.DiceContainer?.ReRollInfo;

    public IPlayer? GetPlayerByZone(int zone) => Players.Find(player => player.Zone == zone);
}
