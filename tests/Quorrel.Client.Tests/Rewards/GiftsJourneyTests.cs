using Quorrel.Backend.Economy;
using Quorrel.Client.Tests.Net;
using Quorrel.Rewards;

namespace Quorrel.Client.Tests.Rewards;

public sealed class GiftsJourneyTests
{
    [GameFact]
    public void A_broke_player_finds_an_arrival_gift_and_collects_it_once()
    {
        using var online = OnlineGame.LoggedIn();
        var game = online.Game;
        var wallet = game.Backend.Get<Wallet>();
        var accountId = online.Data.GetCachedIdUser();
        wallet.Charge(accountId, "TEST", Money.Coins(wallet.Balance(accountId, Currency.Coins)));
        var gifts = ActiveContainer.Get<IGiftService>();

        List<GiftModel>? listed = null;
        gifts.GetGifts(received => listed = received, error => throw new InvalidOperationException(error));
        game.RunUntil(() => listed is not null);
        var gift = Assert.Single(gifts.CurrentGifts);
        Assert.Equal((GiftModel.DescriptionEnum.Coins, GiftModel.ReasonEnum.GIVE_SERVER, CurrencyType.Coins), (gift.Description, gift.Reason, gift.CurrencyType));

        var outcomes = new List<string>();
        GiftApiRequests.PostCollectGift(gift.Id, _ => outcomes.Add("collected"), error => outcomes.Add($"refused: {error}"));
        game.RunUntil(() => outcomes.Count == 1);
        var paid = wallet.Balance(accountId, Currency.Coins);
        GiftApiRequests.PostCollectGift(gift.Id, _ => outcomes.Add("collected"), error => outcomes.Add($"refused: {error}"));
        game.RunUntil(() => outcomes.Count == 2);

        Assert.Equal(["collected", "refused: That gift has been collected already."], outcomes);
        Assert.Equal(gift.Value, paid);
        Assert.Equal(paid, wallet.Balance(accountId, Currency.Coins));
    }
}
