using Quorrel.Pets;

namespace Quorrel.Lobby;

/// <summary>The row of prize boxes of a room card: the winner's coins first, then each prize that pays a win.</summary>
public sealed class RoomPrizesCreator : Actor
{
    public const int MULTIPLIER = 2;

    internal Template prizeBoxTemplate = null!;
    internal Transform container = null!;

    public static long CoinsPrize(long roomCost, Room.GameMode gameMode) => roomCost * MULTIPLIER * (gameMode == Room.GameMode.FOUR ? 2 : 1);

    public void InstantiatePrizeBoxes(long roomCost, CurrencyPrize[]? currencyPrizes, Pet? pet, Room.GameMode gameMode)
    {
        // A room view that is filled again shows the new prizes, not both.
        for (var i = container.ChildCount - 1; i >= 0; i--)
        {
            container.GetChild(i).SceneObject.Destroy();
        }

        NewBox().SetGold(CoinsPrize(roomCost, gameMode), pet);
        foreach (var prize in (currencyPrizes ?? []).Where(prize => prize.Win > 0))
        {
            NewBox().SetPrize(prize, pet);
        }
    }

    private RoomPrizeWidget NewBox() =>
        ActiveContainer.Instantiate(prizeBoxTemplate, container, worldPositionStays: false).GetComponent<RoomPrizeWidget>()
        ?? throw new InvalidOperationException($"The prize box template {prizeBoxTemplate.Name} has no {nameof(RoomPrizeWidget)}.");
}
