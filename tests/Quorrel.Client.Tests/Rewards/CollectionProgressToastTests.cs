using System.Collections;
using Quorrel.Campaigns;
using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Inventory;
using Quorrel.Rewards;
using Popup = Quorrel.UI.Popup;

namespace Quorrel.Client.Tests.Rewards;

/// <summary>An item that moves a collection on shows that collection's progress in a toast at the top of the older lobby.</summary>
public sealed class CollectionProgressToastTests
{
    [GameFact]
    public void An_avatar_taken_from_a_campaign_slides_in_its_collection_from_the_count_kept_to_the_count_held_and_keeps_the_new_count()
    {
        using var game = Harness.Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var toast = TakeTheOwl(game);
        var data = toast.Data!;
        Assert.Equal(("avatars", "Every avatar", 1, 2, 2), (data.Uid, data.Title, data.ProgressBefore, data.ProgressAfter, data.TotalElements));
        Assert.Equal("+" + 3000L.ToStringLocale(), game.TextOf("Prize/LabelCurrencyPrize"));
        game.RunUntil(() => game.TextOf("ProgressBar/LabelBarProgress") == "2/2" && game.IsShown("LabelComplete"));
        Assert.Equal(2, UserCollectionsSettings.GetUserCollection("avatars")!.NumCollectiblesCollectedChecked);
        Assert.True(UserCollectionsSettings.GetUserCollection("avatars")!.HasRewardPending);
        game.RunUntil(() => toast.IsDestroyed);
        game.Run(2);
        Assert.True(NotificationProgressManager.Instance.Current is null or { IsDestroyed: true });
        Assert.Equal(0, NotificationProgressManager.Instance.Waiting);
    }

    [GameFact]
    public void A_touch_of_a_full_collections_toast_collects_its_prize_in_the_promo_popup_and_pays_it_into_the_stored_balance()
    {
        using var game = Harness.Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.Player.UserVariables.KorvaneId;
        var wallet = game.Backend.Get<Quorrel.Backend.Economy.Wallet>();
        TakeTheOwl(game);
        game.RunUntil(() => game.IsShown("LabelComplete"));
        var coins = wallet.Balance(me, Quorrel.Backend.Economy.Currency.Coins);

        game.RunUntil(() => Popup.FindPopups<PopupChangeAvatarGuest>() is []);
        game.Tap("CollectionNotificationProgressWidget");
        game.RunUntil(() => Popup.FindPopups<PopupPromo>() is [{ IsOpening: false }]);
        var promo = Popup.FindPopups<PopupPromo>()[0];
        Inventory.ChestsTests.UnwrapTheLastChest(game, promo, coins: 3000);
        Assert.Equal(coins + 3000, wallet.Balance(me, Quorrel.Backend.Economy.Currency.Coins));
        Assert.False(UserCollectionsSettings.GetUserCollection("avatars")!.HasRewardPending);
        game.RunUntil(() => game.TextOf("LabelNumCoins") == (coins + 3000).ToStringLocale());

        // The prize is paid once: a second touch of a toast of the same collection finds nothing waiting and opens nothing.
        GameController.GetCurrentScene()!.ShowCollection("avatars");
        game.Run(2);
        Assert.Empty(Popup.FindPopups<PopupPromo>());
        Assert.Equal(coins + 3000, wallet.Balance(me, Quorrel.Backend.Economy.Currency.Coins));
    }

    /// <summary>Takes the owl, the second avatar of its collection, from a campaign; the collection's toast then comes down.</summary>
    private static NotificationProgressWidget TakeTheOwl(Harness.Game game)
    {
        // Every player starts with the fox, one of the two avatars of its collection, and the lobby has counted it without a toast.
        game.RunUntil(() => UserCollectionsSettings.GetUserCollection("avatars") is { LastCheckedDate: > 0, NumCollectiblesCollectedChecked: 1 });
        Assert.True(NotificationProgressManager.Instance.Current is null or { IsDestroyed: true });

        ActiveContainer.Get<ICampaignManagerCommandProcessorService>().ProcessCommand("guest.custom_popups", new Hashtable
        {
            ["uid"] = new ArrayList { "avatar-fox", "avatar-owl" },
            ["enable_change_popup"] = new ArrayList { new Hashtable { ["name_popup"] = "change_avatar", ["enable"] = true, ["order"] = 1 } },
        }, null);
        game.RunUntil(() => Popup.FindPopups<PopupChangeAvatarGuest>() is [{ IsOpening: false, avatarsLoadedGate.IsOpen: true }]);
        game.Run(0.5);
        game.Tap("avatar-owl");
        game.Run(1);
        game.Tap("PopupChangeAvatarGuest/Sheet/ButtonAccept");

        game.RunUntil(() => NotificationProgressManager.Instance.Current is CollectionNotificationProgressWidget { IsDestroyed: false });
        return NotificationProgressManager.Instance.Current!;
    }
}
