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
    public void The_shipped_video_of_the_free_coins_pays_its_coins_once_a_period_and_the_lobby_ends_on_the_stored_balance()
    {
        using var game = Harness.Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.Player.UserVariables.KorvaneId;
        var wallet = game.Backend.Get<Wallet>();
        game.RunUntil(() => ((AdsService)ActiveContainer.Get<IAdsService>()).IsReady);

        for (var watch = 0; watch < 2; watch++)
        {
            var coins = wallet.Balance(me, Currency.Coins);
            game.Tap("ButtonCoins");
            game.RunUntil(() => PopupStore.CurrentStore is { Bands.Count: > 0 });
            game.Tap("PopupStore/Sheet/ButtonClose");
            game.RunUntil(() => Popup.FindPopups<PopupFreeCoins>() is [{ IsOpening: false }] && game.IsShown("ButtonVideo"));
            game.Run(0.5);
            game.Tap("ButtonVideo");

            // The ad comes in over the lobby before its buttons can be tapped.
            game.RunUntil(() => SceneObject.Find("TestAd") is not null);
            game.Run(0.5);
            game.Tap("Collect");
            if (watch == 0)
            {
                game.RunUntil(() => wallet.Balance(me, Currency.Coins) == coins + 300);
                game.RunUntil(() => game.TextOf("LabelNumCoins") == (coins + 300).ToStringLocale());
                continue;
            }

            // The second video of the period pays nothing, and the player is told to come back later.
            game.RunUntil(() => game.Texts.Contains(Locales.Get("periodicAction.KO_NEED_MORE_TIME")));
            Assert.Equal(coins, wallet.Balance(me, Currency.Coins));
            Assert.Equal(coins.ToStringLocale(), game.TextOf("LabelNumCoins"));
        }
    }
}
