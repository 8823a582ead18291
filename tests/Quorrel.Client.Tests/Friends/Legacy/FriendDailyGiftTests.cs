using Quorrel.Backend.Economy;
using Quorrel.Backend.Friends;
using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Friends;
using KorvaneLib.Model.Friend;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Friends.Legacy;

/// <summary>A daily gift from one friend to another through the older friend stack, against the backend.</summary>
public sealed class FriendDailyGiftTests
{
    [GameFact]
    public void A_gift_sent_to_a_friend_is_counted_for_the_day_and_the_friend_sees_the_coins_the_backend_stored()
    {
        using var game = Game.Launch();
        var guest = game.LaunchGuest();
        guest.Do(other => other.SignInAsGuest());
        var bea = guest.Ask(_ => GameClient.Current!.GetPlayerKorvaneId());
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.GetPlayerKorvaneId();
        game.Backend.Get<FriendSamples>().Befriend(me, bea);
        var wallet = game.Backend.Get<Wallet>();
        var before = wallet.Balance(bea, Currency.Coins);

        var manager = FriendListManager.Instance;
        var sent = false;
        manager.PostSendGift(() => sent = true, [bea]);
        game.RunUntil(() => sent);
        Assert.Contains(bea, manager.SentToUsers);

        Assert.Equal(before + DailyGiftsFeature.GiftCoins, wallet.Balance(bea, Currency.Coins));
        guest.Do(other => other.RunUntil(() => GameClient.Current!.Player.UserVariables.Coins == before + DailyGiftsFeature.GiftCoins));

        // The day's status comes from the backend: a second gift the same day is not sent again and pays nothing.
        manager.PostSendGift(null, [bea]);
        GiftsInfo? status = null;
        manager.GetSentGift(info => status = info);
        game.RunUntil(() => status is not null);
        Assert.Equal([bea], status!.SentToUsers);
        Assert.Equal(DailyGiftsFeature.MaxSent, manager.GetMaxSentToUsers());
        Assert.Equal(before + DailyGiftsFeature.GiftCoins, wallet.Balance(bea, Currency.Coins));
    }
}
