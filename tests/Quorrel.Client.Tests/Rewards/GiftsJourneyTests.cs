using Quorrel.Application.ServerRequests;
using Quorrel.Backend.Economy;
using Quorrel.Client.Tests.Net;
using Quorrel.Harness;
using Quorrel.Rewards;

namespace Quorrel.Client.Tests.Rewards;

public sealed class GiftsJourneyTests
{
    // Against a host at a player's pace, a player who finds more gifts waiting than the host lets one account be paid in a burst
    // collects them all, tapping each popup's Collect as soon as it shows.
    [GameFact]
    public void A_player_who_taps_through_seventy_waiting_gifts_as_fast_as_they_come_is_paid_each()
    {
        using var game = Game.Launch(new GameOptions { ConfigureBackend = options => options with { Pace = Quorrel.Backend.Hosting.PaceAllowance.Player } });
        Quorrel.Client.Tests.Lobby.Legacy.LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.Player.UserVariables.KorvaneId;
        var wallet = game.Backend.Get<Wallet>();
        var waiting = game.Backend.Get<Quorrel.Backend.Rewards.Gifts>();
        game.RunUntil(() => waiting.PendingCount(me) == 0 && !game.IsShown("CollectGiftPopup/Collect"));
        var before = wallet.Balance(me, Currency.Coins);
        const int Gifts = 70;
        for (var gift = 0; gift < Gifts; gift++)
        {
            waiting.Give(me, new Quorrel.Backend.Rewards.GiftOffer("GIVE_ADMIN", Quorrel.Backend.Rewards.Gifts.CoinsId, 10));
        }

        game.RunUntil(() =>
        {
            if (game.IsTappable("CollectGiftPopup/Collect"))
            {
                game.Tap("CollectGiftPopup/Collect");
            }

            return waiting.PendingCount(me) == 0;
        }, limitSeconds: 300);

        Assert.Equal(before + Gifts * 10, wallet.Balance(me, Currency.Coins));
    }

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

    /// <summary>
    /// A player whose protector has run out of energy finds the server's refill waiting at his next start: the gift says that it is
    /// energy and how much, where it once showed an empty card with a spinner and a bare "×", and collecting it fills the protector.
    /// </summary>
    [GameFact]
    public void A_player_out_of_energy_is_shown_the_energy_that_his_arrival_gift_brings_and_collects_it()
    {
        using var game = Game.Launch();
        var accountId = game.SignInAsGuest();
        var energy = game.Backend.Get<Quorrel.Backend.Pets.PetEnergy>();
        var max = energy.Recharge(accountId).Max;
        energy.Spend(accountId, energy.Recharge(accountId).Energy);

        var again = game.Restart();
        var shown = again.Ask(next =>
        {
            next.RunUntil(() => next.IsShown("CollectGiftPopup/Collect"), limitSeconds: 60);
            var popup = SceneObject.FindFirst<CollectGiftPopup>()!;
            var seen = (popup.currencyName.Text, popup.currencyAmount.Text, next.IsShown("CollectGiftPopup/CurrencyAmount"), next.IsShown("CollectGiftPopup/AmountLayout"));
            next.Tap("CollectGiftPopup/Collect");
            next.WaitUntilGone("CollectGiftPopup/Collect");
            return seen;
        });

        Assert.Equal((Locales.Get("CollectGiftPopup.Energy"), max.ToStringLocaleShortened(), true, false), shown);
        Assert.Equal(max, energy.Recharge(accountId).Energy);
    }

    /// <summary>
    /// A player whose stake leaves him less than the cheapest room costs is listed the arrival gift while he plays. It once opened
    /// over the board, where it covered his turns until the server played them for him; it waits for the end of the match, and he
    /// collects it once, in the lobby of either screen generation.
    /// </summary>
    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_gift_of_a_player_whom_the_stake_leaves_broke_waits_for_the_end_of_the_match(bool olderLobby)
    {
        using var game = Game.Launch();
        if (olderLobby)
        {
            Quorrel.Client.Tests.Lobby.Legacy.LegacyLobbyJourneyTests.EnterOlderLobby(game);
        }
        else
        {
            PointerMatch.EnterLobby(game);
        }

        var accountId = GameClient.Current!.Player.UserVariables.KorvaneId;
        var wallet = game.Backend.Get<Wallet>();
        wallet.Charge(accountId, "TEST", Money.Coins(wallet.Balance(accountId, Currency.Coins) - 150));
        if (olderLobby)
        {
            game.Tap("ButtonPlayNow");
        }
        else
        {
            ActiveContainer.Get<IPlayGameRequest>().SendAsync(new PlayGameRequestData("two-vevodiziv-100", Quorrel.Match.GameMode.Vevodiziv)).Forget();
        }

        game.RunUntil(() => GameController.GetCurrentScene() is { IsGame: true } && !Traveler.IsTraveling, limitSeconds: 120);
        Assert.Equal(50, wallet.Balance(accountId, Currency.Coins));

        var gifts = ActiveContainer.Get<IGiftService>();
        var player = new PointerPlayer(game, accountId, new Random(1));
        var overTheBoard = 0;
        game.RunUntil(() =>
        {
            player.Act();
            overTheBoard += game.IsShown("CollectGiftPopup/Collect") ? 1 : 0;
            return gifts.CurrentGifts.Count > 0 && player.ServerMatch is { IsOver: false };
        }, limitSeconds: 600);
        game.RunUntil(() =>
        {
            player.Act();
            overTheBoard += game.IsShown("CollectGiftPopup/Collect") ? 1 : 0;
            return player.ServerMatch is null or { IsOver: true };
        }, limitSeconds: 3 * 60 * 60);
        Assert.Equal(0, overTheBoard);

        // Out of the match, over the newer results or in the lobby, the gift comes up once, and he collects it.
        var collected = 0;
        bool Collect() => game.IsShown("CollectGiftPopup/Collect") && game.TapUnlessGone("CollectGiftPopup/Collect") && ++collected > 0;
        game.Tap(olderLobby ? "ButtonBackToLobby" : "EndGamePopup/Lobby", Collect);
        game.RunUntil(() => GameController.GetCurrentScene() is { IsLobby: true } && !Traveler.IsTraveling, limitSeconds: 60);
        // The older lobby's no-ads offer of a first return comes first there, and the gift waits for it.
        bool CloseOffer() => game.IsShown("PopupNoAds/ButtonClose") && game.TapUnlessGone("PopupNoAds/ButtonClose");
        game.RunUntil(() => PointerPlayer.ConfirmNotice(game) | CloseOffer() is var _ && (collected > 0 || Collect()), limitSeconds: 60);
        game.WaitUntilGone("CollectGiftPopup/Collect");
        game.Run(5);
        Assert.False(game.IsShown("CollectGiftPopup/Collect"));
        Assert.Equal(1, collected);
        Assert.Equal(0, game.Backend.Get<Quorrel.Backend.Rewards.Gifts>().PendingCount(accountId));
    }
}
