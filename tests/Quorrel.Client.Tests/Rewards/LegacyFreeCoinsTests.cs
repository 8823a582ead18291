using Quorrel.AdsAnalytics;
using Quorrel.Backend.Campaigns;
using Quorrel.Backend.Economy;
using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Rewards;
using Quorrel.Store;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Rewards;

/// <summary>The older screens' free coins, which the older store offers when it closes: with the video by the shipped campaign, without it when no campaign answers.</summary>
public sealed class LegacyFreeCoinsTests
{
    [GameFact]
    public void Closing_the_older_store_offers_free_coins_with_the_share_that_the_server_still_pays_and_no_video_unless_offered()
    {
        using var game = Harness.Game.Launch();
        game.Backend.Get<CampaignBoard>().TakeDown("CLOSE_COINS_STORE");
        LegacyLobbyJourneyTests.EnterOlderLobby(game);

        game.Tap("ButtonCoins");
        game.RunUntil(() => PopupStore.CurrentStore is { Bands.Count: > 0 });
        game.Tap("PopupStore/Sheet/ButtonClose");
        game.RunUntil(() => Popup.FindPopups<PopupFreeCoins>() is [{ IsOpening: false }]);
        game.RunUntil(() => game.IsShown("ButtonShare") && Popup.FindPopups<PopupFreeCoins>()[0].buttonShare!.Transform.LocalScale.X > 0.99f);

        Assert.False(game.IsShown("ButtonVideo"));
        Assert.True(game.IsShown("ButtonInviteFriends"));
        game.Run(0.5);
        game.Tap("PopupFreeCoins/Sheet/ButtonClose");
        game.RunUntil(() => Popup.FindPopups<PopupFreeCoins>().Count == 0);
    }

    [GameFact]
    public void The_shipped_video_of_the_free_coins_pays_its_coins_and_is_offered_again_only_once_it_can_pay_again()
    {
        using var game = Harness.Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.Player.UserVariables.KorvaneId;
        var wallet = game.Backend.Get<Wallet>();
        game.RunUntil(() => ((AdsService)ActiveContainer.Get<IAdsService>()).IsReady);
        var coins = wallet.Balance(me, Currency.Coins);

        CloseTheStore(game);
        game.RunUntil(() => Popup.FindPopups<PopupFreeCoins>() is [{ IsOpening: false }] && game.IsShown("ButtonVideo"));
        game.Run(0.5);
        game.Tap("ButtonVideo");

        // The ad comes in over the lobby before its buttons can be tapped.
        game.RunUntil(() => SceneObject.Find("TestAd") is not null);
        // The ad plays for its length before it can be collected.
        game.RunUntil(() => SceneObject.FindFirst<WebAdView>() is { Played: true });
        game.Run(0.5);
        game.Tap("Collect");
        game.RunUntil(() => wallet.Balance(me, Currency.Coins) == coins + 300);
        game.RunUntil(() => game.TextOf("LabelNumCoins") == (coins + 300).ToStringLocale());

        // Within the video's period the free coins still open after the store, but without a video that would pay nothing.
        CloseTheStore(game);
        game.RunUntil(() => Popup.FindPopups<PopupFreeCoins>() is [{ IsOpening: false }] && game.IsShown("ButtonShare"));
        game.Run(0.5);
        Assert.False(game.IsShown("ButtonVideo"));
        Assert.Equal(coins + 300, wallet.Balance(me, Currency.Coins));
    }

    private static void CloseTheStore(Harness.Game game)
    {
        game.Tap("ButtonCoins");
        game.RunUntil(() => PopupStore.CurrentStore is { Bands.Count: > 0 });
        game.Tap("PopupStore/Sheet/ButtonClose");
    }
}
