using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Mvc;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Lobby;
using Quorrel.Backend.Pets;

namespace Quorrel.Backend.Rewards;

/// <summary>
/// Lists and collects the player's gifts. A player who arrives unable to pay for the cheapest room, or to pay the active pet's energy,
/// finds a gift that covers it, so nobody is ever stranded.
/// </summary>
public sealed class GiftsFeature(Gifts gifts, Wallet wallet, RoomCatalogue rooms, PetEnergy energy, PetsFeature pets, Database database)
    : BackendFeature
{
    private const string ArrivalCoins = "arrival.coins";
    private const string ArrivalEnergy = "arrival.energy";

    public override void MapRoutes(Routes routes)
    {
        routes.Web.MapGet(WebRoutes.Web.GameGiftList, (Caller caller) => List(caller.AccountId));
        routes.Web.MapPost(WebRoutes.Web.GameGiftCollect, (Caller caller, [FromQuery(Name = WebRoutes.Web.GameGiftCollectQueryKeys.IdGift)] long idGift) => gifts.Collect(caller.AccountId, idGift));
    }

    /// <summary>
    /// The older screens list the gifts over the game server and accept or turn one down there; accepting pays as collecting does.
    /// The gift id travels in 32 bits, which the ids of this backend fit.
    /// </summary>
    public override void MapCommands(Realtime.RealtimeRoutes commands)
    {
        commands.On(GameServer.Commands.Store.Gifts, request =>
        {
            OfferArrivalGifts(request.AccountId);
            request.Reply(new GameServer.WireObject { [Commands.Store.GiftsAnswerKeys.Gifts] = gifts.PendingOnGameServer(request.AccountId) });
        });
        commands.On(GameServer.Commands.Store.ActionGift, request =>
        {
            var id = (long)request.Params.GetInt(Commands.Store.ActionGiftKeys.Gift);
            var accept = request.Params.GetBool(Commands.Store.ActionGiftKeys.Accept);
            if (accept)
            {
                gifts.Collect(request.AccountId, id);
            }
            else
            {
                gifts.Reject(request.AccountId, id);
            }

            request.Reply(new GameServer.WireObject { [Commands.Store.ActionGiftAnswerKeys.Gift] = (int)id, [Commands.Store.ActionGiftAnswerKeys.Accept] = accept, [Commands.Store.ActionGiftAnswerKeys.Success] = true });
        });
    }

    /// <summary>The gifts that wait, counting the arrival gifts that the player's balances call for now.</summary>
    public int PendingCount(long accountId)
    {
        OfferArrivalGifts(accountId);
        return gifts.PendingCount(accountId);
    }

    private JsonArray List(long accountId)
    {
        OfferArrivalGifts(accountId);
        return gifts.Pending(accountId);
    }

    private void OfferArrivalGifts(long accountId) => database.Transaction(() =>
    {
        var cheapest = rooms.Rooms.Min(room => room.Price);
        var coins = wallet.Balance(accountId, Currency.Coins);
        if (coins < cheapest && !gifts.IsWaiting(accountId, ArrivalCoins))
        {
            gifts.Give(accountId, new GiftOffer(Gifts.ServerReason, Gifts.CoinsId, 2 * cheapest - coins, ArrivalCoins));
        }

        if (!energy.HasEnergy(accountId) || pets.ActivePetUid(accountId) is not { } uid || PetCatalogue.Default.Find(uid) is not { } pet)
        {
            return;
        }

        var state = energy.Recharge(accountId);
        if (!energy.IsInfinite(state) && state.Energy < pet.EnergyCost && !gifts.IsWaiting(accountId, ArrivalEnergy))
        {
            gifts.Give(accountId, new GiftOffer(Gifts.ServerReason, Gifts.EnergyRefillId, state.Max, ArrivalEnergy));
        }
    });
}
