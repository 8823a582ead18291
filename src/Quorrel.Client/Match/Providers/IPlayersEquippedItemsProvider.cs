namespace Quorrel.Domain.GameFramework;

/// <summary>The skins of the players in the match. Callers use the player's zone as its id.</summary>
public interface IPlayersEquippedItemsProvider : IService
{
    void AddOrUpdatePawn(long playerId, string pawnUrl);

    void AddOrUpdateDice(long playerId, string diceUrl);

    string? GetPawnUrlForPlayer(long playerId);

    string? GetDiceUrlForPlayer(long playerId);

    void Clear();
}
