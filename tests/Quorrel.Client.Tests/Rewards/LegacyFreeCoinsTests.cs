using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Rewards;
using Quorrel.Store;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Rewards;

/// <summary>The older screens' free coins, which the older store offers when it closes with no campaign of its own.</summary>
public sealed class LegacyFreeCoinsTests
{
    [GameFact]
    public void Closing_the_older_store_offers_free_coins_with_the_share_that_the_server_still_pays_and_no_video_unless_offered()
    {
        using var game = Harness.Game.Launch();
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
}
