/*
 * Maps a player's key to a pawn URL and a dice URL in two separate dictionaries, so either can be
 * known without the other. A later write replaces the earlier one, and an unknown key gives null.
 */
using Quorrel.Domain.GameFramework;

namespace Quorrel.Domain.MatchPlayers;

public sealed class PlayersEquippedItemsProvider : IPlayersEquippedItemsProvider
{
    private readonly Dictionary<long, string> pawns = [];
    private readonly Dictionary<long, string> dice = [];

    public void AddOrUpdatePawn(long playerId, string pawnUrl) => pawns[playerId] = pawnUrl;

    public void AddOrUpdateDice(long playerId, string diceUrl) => dice[playerId] = diceUrl;

    public string? GetPawnUrlForPlayer(long playerId) => pawns.GetValueOrDefault(playerId);

    public string? GetDiceUrlForPlayer(long playerId) => dice.GetValueOrDefault(playerId);

    public void Clear()
    {
        pawns.Clear();
        dice.Clear();
    }
}
