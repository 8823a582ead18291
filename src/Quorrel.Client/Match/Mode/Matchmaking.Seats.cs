using Quorrel.Data;
using Quorrel.MatchView;

namespace Quorrel.Match;

public sealed partial class Matchmaking
{
    /// <summary>The local player sits in box 0, and each other player as many boxes on as its zone is after the local one.</summary>
    private void SeatPlayers(List<IPlayerStatusDataWrapper> players)
    {
        processedPlayers.Clear();
        foreach (var box in Boxes)
        {
            if (box.PlayerZone >= 0)
            {
                enabledPlayers--;
            }

            box.Disable();
        }

        players.ForEach(CacheEquippedItems);
        var localId = gameModeController.Service.GetPlayerKorvaneId();
        if (players.Find(player => player.KorvaneId == localId) is { } local)
        {
            (localPlayerPosition, localPlayerId) = (local.Position, local.KorvaneId);
            Seat(local, MAIN_PLAYER_INDEX);
            KnockDecisionPoint("GAME_JOIN").Forget();
        }

        foreach (var player in players)
        {
            if (player.KorvaneId == localId || processedPlayers.Contains(player.Position))
            {
                continue;
            }

            var box = player.Position - localPlayerPosition;
            Seat(player, box < 0 ? box + NUM_PLAYER_BOXES : box);
        }

        gameModeController.Service.PlayersCreatedCompletionSource.TrySetResult();
    }

    private void Seat(IPlayerStatusDataWrapper player, int index)
    {
        if (index >= Boxes.Count)
        {
            VevodizivLogger.Vevodiziv.Error("No player box found for position: {0}", index);
            return;
        }

        var partner = playersProvider.Service.Players.Find(seated => seated.Zone == player.Position)?.PartnerZone ?? NoPartner;
        processedPlayers.Add(player.Position);
        var box = Boxes[index];
        box.SetPlayerInfo(player, partner, equippedItems.Service.GetDiceUrlForPlayer(player.Position));

        lootAnimationController?.EnablePlayer(index);

        // A private match shows its boxes when the owner starts it; a box seated after that start shows at once.
        if (IsPrivateMatch && !privateBoxesShown)
        {
            return;
        }

        if (box.Enable() && ++enabledPlayers == gameModeController.Service.GetMaxPlayers() && !IsPrivateMatch)
        {
            HideWaiting();
        }
    }

    /// <summary>The pawn and dice skins that each player wears, kept by zone: the local player's from its own benefits, another's from
    /// the benefits "ben" of its user in the room. A player whose user is not in the room keeps the default skins.</summary>
    private void CacheEquippedItems(IPlayerStatusDataWrapper player)
    {
        var client = GameClient.Get();
        var benefits = player.KorvaneId == gameModeController.Service.GetPlayerKorvaneId()
            ? client?.Player.UserVariables.Benefits
            : client?.GetUserById(player.PlayerId)?.GetVariable(UserVariableNames.Benefits)?.GetArrayValue() is { } ben ? KorvaneLib.Core.Benefit.CreateFromArray(ben) : null;
        foreach (var benefit in benefits ?? [])
        {
            switch (benefit.Description)
            {
                case BenefitDesc.DuroredDiceType:
                    equippedItems.Service.AddOrUpdateDice(player.Position, benefit.GraphicValue);
                    break;
                case BenefitDesc.DuroredPawnType:
                    equippedItems.Service.AddOrUpdatePawn(player.Position, benefit.GraphicValue);
                    break;
            }
        }
    }
}
