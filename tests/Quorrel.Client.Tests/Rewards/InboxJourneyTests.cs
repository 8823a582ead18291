/*
 * Follows messages from their arrival to an emptied inbox in the older screens. They come from the
 * backend's own offer, from another player's friend request, or from Push, which publishes one
 * locally. The tests wait for UserInboxSettings to hold the message, open the inbox through the
 * options menu, collect, and then compare the view, the stored messages, the wallet and the
 * backend's notification counts. The menu must have finished opening before its inbox tile is
 * tapped.
 */
using Quorrel.Backend.Economy;
using Quorrel.Backend.Rewards;
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Quorrel.Rewards;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Rewards;

/// <summary>The inbox of the older screens: a message pushed while the player is online waits there until he collects it.</summary>
public sealed class InboxJourneyTests
{
    [GameFact]
    public void A_pushed_gift_waits_in_the_inbox_and_collecting_it_pays_once_what_the_lobby_then_shows()
    {
        using var game = Game.Launch(new GameOptions { ConfigureBackend = options => options with { InboxMessages = true } });
        Lobby.Legacy.LegacyLobbyJourneyTests.EnterOlderLobby(game);
        game.RunUntil(() => UserInboxSettings.Messages is { Count: 1 });
        var me = GameClient.Current!.Player.UserVariables.KorvaneId;
        var wallet = game.Backend.Get<Wallet>();
        // Read once the message has arrived, so the difference later is what collecting paid and
        // not what arriving did.
        var before = wallet.Balance(me, Currency.Coins);

        game.Tap("MenuMetroButton");
        game.RunUntil(() => Popup.FindPopups<PopupMenuOptions>() is [{ IsOpening: false }]);
        game.RunUntil(() => game.IsShown("notifications/InboxNotification"));
        Assert.Equal("1", game.TextOf("notifications/InboxNotification/LabelCount"));

        game.Tap("notifications");
        // Waits for the menu to go as well as for the inbox to come, so that the next taps and
        // readings meet the inbox alone.
        game.RunUntil(() => Popup.FindPopups<PopupInbox>() is [_] && Popup.FindPopups<PopupMenuOptions>().Count == 0);
        game.Run(1.5);
        Assert.Equal("A gift from the house", game.TextOf("InboxMessageRow0/LabelTitle"));
        Assert.Equal("Collect", game.TextOf("InboxMessageRow0/ButtonCollect/LabelButtonCollect"));
        Assert.False(game.IsShown("EmptyInbox"));

        game.Tap("ButtonCollectAll");
        // Single also holds the backend to one offer, which is why one message and one amount are
        // enough here.
        var gift = InboxMessages.Offers.Single().Coins;
        game.RunUntil(() => wallet.Balance(me, Currency.Coins) == before + gift && game.IsShown("EmptyInbox"));
        // With everything collected there is nothing left for the button to take.
        Assert.False(game.IsShown("ButtonCollectAll"));
        // Time is left for a late or second payment to show before the lobby's figure is read;
        // 12500 would have to read "12,500".
        game.Run(5);
        Assert.Equal((before + gift).ToString("N0", System.Globalization.CultureInfo.GetCultureInfo("en-GB")), game.TextOf("LabelNumCoins"));
        Assert.Empty(UserInboxSettings.Messages!);

        // The promo is spent: asked again, it pays nothing.
        Assert.Equal("KO_ALREADY_GRANTED", game.Backend.Get<InboxMessages>().Redeem(me, InboxMessages.PromoPrefix + InboxMessages.Offers[0].Id));
        Assert.Equal(before + gift, wallet.Balance(me, Currency.Coins));
    }

    // Against a host at a player's pace, which lets one account redeem 30 promos at once and count 60 actions, an inbox of more
    // gifts than either is collected whole by one tap.
    [GameFact]
    public void An_inbox_of_more_gifts_than_the_hosts_burst_is_collected_whole_by_one_tap_at_a_players_pace()
    {
        using var game = Game.Launch(new GameOptions
        {
            ConfigureBackend = options => options with { InboxMessages = true, Pace = Quorrel.Backend.Hosting.PaceAllowance.Player },
        });
        Lobby.Legacy.LegacyLobbyJourneyTests.EnterOlderLobby(game);
        game.RunUntil(() => UserInboxSettings.Messages is { Count: 1 });
        var me = GameClient.Current!.Player.UserVariables.KorvaneId;
        var wallet = game.Backend.Get<Wallet>();
        var before = wallet.Balance(me, Currency.Coins);
        const int Gifts = 70;
        // Starts at 1 because the backend's own gift is already waiting: 69 pushed and that one
        // make 70.
        for (var gift = 1; gift < Gifts; gift++)
        {
            // Every pushed message has its own id, since a repeated one would not be kept, and a
            // promo that adds no coins, so the balance may rise by the backend's offer alone.
            Push($"gift-{gift}", new() { ["title"] = "A gift", ["kvPromo"] = "inbox.nothing" });
        }

        OpenInboxFromTheMenu(game);
        game.Tap("ButtonCollectAll");

        // An empty view does not show that the backend has counted every action, so the count must
        // reach 70 too. The long limit leaves room for the host's pace.
        game.RunUntil(() => game.IsShown("EmptyInbox") && Stat(game, "CTA") == Gifts, limitSeconds: 300);
        Assert.Equal(before + InboxMessages.Offers.Single().Coins, wallet.Balance(me, Currency.Coins));
        // Errors from the promo popup are tolerated, not required.
        game.Forgive("PopupKVPromo");
    }

    [GameFact]
    public void A_friends_request_pushed_while_online_waits_in_the_inbox_and_its_button_carries_out_its_action()
    {
        using var game = Game.Launch();
        var guest = game.LaunchGuest();
        // Client state sits behind statics such as GameClient.Current, so whatever concerns the
        // other player runs inside guest.Do or guest.Ask.
        guest.Do(other => other.SignInAsGuest());
        var nickname = guest.Ask(_ => GameClient.Current!.Player.UserVariables.NickName);
        Lobby.Legacy.LegacyLobbyJourneyTests.EnterOlderLobby(game);
        // Read outside the guest, so this is the receiver's id; the guest's request below captures
        // it.
        var me = GameClient.Current!.GetPlayerKorvaneId();

        guest.Do(_ => Quorrel.Friends.FriendListManager.SendFriendRequest(me));
        game.RunUntil(() => UserInboxSettings.Messages is { Count: 1 });
        var message = UserInboxSettings.Messages!.Values.Single();
        Assert.Equal(("Friend request", $"{nickname} wants to be your friend.", "View"), (message.LocaleTitle, message.LocaleBody, message.LocaleCaption));

        OpenInboxFromTheMenu(game);
        game.Tap("InboxMessageRow0/ButtonCollect");
        game.RunUntil(() => game.IsShown("EmptyInbox"));
        Assert.Empty(UserInboxSettings.Messages!);
        // The count reaches the backend after the row has gone, so it is waited for and not
        // asserted at once.
        game.RunUntil(() => Stat(game, "CTA") == 1);
        Assert.Equal(1, Stat(game, "PROCESSED"));
    }

    [GameFact]
    public void A_message_is_kept_once_by_its_id_in_any_case_and_survives_a_restart_with_its_action()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var changes = 0;
        // Adds up changed properties, so a push that is turned away leaves the total as it was.
        GlobalEventManager.AddListener<UserInboxSettingsChangedEvent>(change => changes += change.ChangedProperties.Count);

        // The title is a locale key, which is why it reads "Inbox" below, and the promo is what
        // makes the message a gift with a Collect caption.
        Push("Gift-1", new() { ["title"] = "PopupInbox.Title", ["kvPromo"] = "inbox.welcome" });
        // Differs from the first id only in case, so it is dropped and the first title stands.
        Push("gift-1", new() { ["title"] = "Another" });
        Push("", new() { ["title"] = "Nobody's" });
        game.ExpectError("Can not add inbox messages with invalid Id");
        game.Run(1);

        var kept = Assert.Single(UserInboxSettings.Messages!).Value;
        // The key is the id in lower case with "-push" added, while the id itself keeps its
        // capital, as the restarted game shows.
        Assert.Equal(("gift-1-push", "Inbox", "Collect", "gift"), (kept.HashKey, kept.LocaleTitle, kept.LocaleCaption, kept.LocaleIcon));
        Assert.Equal(1, changes);

        using var again = game.Restart();
        // The action is not stored as text to compare, so the reloaded handle is asked whether it
        // still has its gift.
        Assert.Equal(("Gift-1", true), again.Ask(next =>
        {
            next.RunUntil(() => UserInboxSettings.Messages is { Count: 1 });
            var loaded = UserInboxSettings.Messages!.Values.Single();
            return (loaded.Id!, loaded.Handle!.HasGift);
        }));
    }

    /// <summary>
    /// Publishes a message as though it had just been pushed, without the backend. The handle is
    /// built from the message, so the id and data must be filled in first.
    /// </summary>
    private static void Push(string id, Dictionary<string, string> data)
    {
        var message = (InboxMessageItem)ActiveContainer.Get<IOnlineMessageItem>();
        (message.Id, message.Data) = (id, data);
        message.Handle = new OnlineSystemPushMessageHandle(message);
        message.PublishToView();
    }

    /// <summary>The options menu's inbox tile, as a player opens it, and the inbox once its rows are in.</summary>
    internal static void OpenInboxFromTheMenu(Game game)
    {
        game.Tap("MenuMetroButton");
        // The list pattern asks for exactly one menu that is no longer opening; a tap on the tile
        // before that could miss it.
        game.RunUntil(() => Popup.FindPopups<PopupMenuOptions>() is [{ IsOpening: false }]);
        game.Tap("notifications");
        game.RunUntil(() => Popup.FindPopups<PopupInbox>() is [_]);
        game.Run(1.5);
    }

    /// <summary>
    /// A stat without a row reads as 0, so a wait can poll it before anything has been counted.
    /// </summary>
    private static long Stat(Game game, string name) =>
        game.Backend.Get<Quorrel.Backend.Storage.Database>().Number($"SELECT count FROM notification_stats WHERE stat = {name}") ?? 0;

    [GameFact]
    public void An_inbox_opened_with_no_message_says_so_and_offers_no_collect_all()
    {
        using var game = Game.Launch();
        Lobby.Legacy.LegacyLobbyJourneyTests.EnterOlderLobby(game);

        game.Tap("MenuMetroButton");
        game.RunUntil(() => Popup.FindPopups<PopupMenuOptions>() is [{ IsOpening: false }]);
        // With nothing waiting the tile carries no badge at all, not one that reads 0.
        Assert.False(game.IsShown("notifications/InboxNotification"));
        game.Tap("notifications");
        game.RunUntil(() => Popup.FindPopups<PopupInbox>() is [{ }]);
        game.Run(1.5);
        Assert.True(game.IsShown("EmptyInbox"));
        Assert.Equal("Your inbox is empty. Messages and gifts sent to you while you play wait here.", game.TextOf("EmptyInbox/LabelEmpty"));

        Assert.False(game.IsShown("ButtonCollectAll"));
        Assert.Empty(UserInboxSettings.Messages!);

        // The sheet closes up round its one line: it ends a margin below the words, with no empty list's room under them.
        var popup = Popup.FindPopups<PopupInbox>()[0];
        var sheet = popup.GetChildWidget<ToolkitSlicedSprite>("Sheet")!.Bounds;
        var words = popup.GetChildWidget<ToolkitText>("LabelEmpty")!.Bounds;
        // The gap under the words as a share of the sheet's height, with Y growing upwards: a
        // sheet from 100 to 500 and words ending at 140 give 40 / 400 = 0.1, which passes. Under
        // 0.02 the words would touch the edge, and over 0.15 empty room would be left.
        Assert.InRange((words.Min.Y - sheet.Min.Y) / sheet.Size.Y, 0.02f, 0.15f);
    }
}
