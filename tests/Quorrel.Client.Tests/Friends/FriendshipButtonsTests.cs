using Quorrel.Account;
using Quorrel.Backend.Friends;
using Quorrel.Friends;
using Quorrel.Harness;
using Quorrel.Testing;
using static Quorrel.Friends.AddFriendButton;

namespace Quorrel.Client.Tests.Friends;

public class FriendshipButtonsTests
{
    [GameFact]
    public void On_a_strangers_profile_the_add_button_sends_a_request_and_after_a_confirmation_takes_it_back()
    {
        using var game = Game.Launch();
        var (ana, bea, add) = OnAStrangersProfile(game);
        Assert.Equal(AddFriendButtonState.ToAddFriend, add.CurrentState);

        // The words under the button say what it does now.
        game.RunUntil(() => game.TextOf("AddFriendAction/Caption") == "Add friend");
        game.Tap("AddFriend");
        game.RunUntil(() => add.CurrentState == AddFriendButtonState.ToCancelRequest);
        Assert.Single(game.Backend.Get<FriendGraph>().RequestsOf(bea), request => request.SenderId == ana);
        game.RunUntil(() => game.TextOf("AddFriendAction/Caption") == "Cancel request");

        game.Tap("AddFriend");
        game.WaitFor("GenericPopup");
        Assert.Contains("Take back the friend request you sent?", game.Texts);
        game.Tap("Confirm");
        game.RunUntil(() => add.CurrentState == AddFriendButtonState.ToAddFriend);
        Assert.Empty(game.Backend.Get<FriendGraph>().RequestsOf(bea));
    }

    /// <summary>A player who taps the words beside a profile's button, rather than its picture, has it do what the words say.</summary>
    [GameFact]
    public void The_words_beside_the_add_and_mute_buttons_do_what_they_say()
    {
        using var game = Game.Launch();
        var (ana, bea, add) = OnAStrangersProfile(game);
        game.RunUntil(() => game.TextOf("AddFriendAction/Caption") == "Add friend");

        game.Tap("AddFriendAction/Caption");
        game.RunUntil(() => add.CurrentState == AddFriendButtonState.ToCancelRequest);
        Assert.Single(game.Backend.Get<FriendGraph>().RequestsOf(bea), request => request.SenderId == ana);

        game.Tap("Ban/Caption");
        game.RunUntil(() => game.IsShown("MutedLabel"));
        Assert.True(game.Backend.Get<FriendGraph>().IsBanned(ana, bea));
    }

    [GameFact]
    public void A_request_the_other_player_turned_down_can_be_taken_back_and_is_refused_when_sent_again_the_same_day()
    {
        using var game = Game.Launch();
        var (ana, bea, add) = OnAStrangersProfile(game);
        game.Tap("AddFriend");
        game.RunUntil(() => add.CurrentState == AddFriendButtonState.ToCancelRequest);

        // Bea says no on her own device, of which Ana's hears nothing: her button still offers to take the request back.
        game.Backend.Get<FriendGraph>().Answer(bea, ana, accept: false);
        game.Tap("AddFriend");
        game.WaitFor("GenericPopup");
        game.Tap("Confirm");
        game.RunUntil(() => add.CurrentState == AddFriendButtonState.ToAddFriend);
        game.WaitUntilGone("GenericPopup");

        // Asked again at once, she is not bothered: the request goes nowhere and the button still offers to ask.
        game.Tap("AddFriend");
        game.RunUntil(() => game.Forgive(FriendGraph.DeclinedLately) == 1);
        game.Run(1);
        Assert.Equal(AddFriendButtonState.ToAddFriend, add.CurrentState);
        Assert.DoesNotContain(game.Backend.Get<FriendGraph>().RequestsOf(bea), request => request.SenderId == ana);
    }

    [GameFact]
    public void A_friend_is_removed_only_once_the_player_confirms_and_the_mute_button_bans_and_unbans()
    {
        using var game = Game.Launch();
        var ana = game.SignInAsGuest();
        var bea = game.Backend.Get<FriendSamples>().NewPlayer("Bea");
        var graph = game.Backend.Get<FriendGraph>();
        game.Backend.Get<FriendSamples>().Befriend(ana, bea);
        game.RunUntil(() => ActiveContainer.Get<IFriendDataManagementService>().IsFriend(bea) is { IsDone: true, Result: true });
        var popup = Profile(game, bea);
        game.RunUntil(() => popup.addFriendButton.CurrentState == AddFriendButtonState.ToDeleteFriend);

        game.Tap("AddFriend");
        game.WaitFor("GenericPopup");
        Assert.Contains("Remove Bea from your friends?", game.Texts);
        // The message names the friend, so it is written out and not a key of the tables.
        game.AllowMissing("Remove Bea from your friends?");
        game.Tap("GenericPopup/Cancel");
        game.WaitUntilGone("GenericPopup");
        Assert.True(graph.AreFriends(ana, bea));
        game.Tap("AddFriend");
        game.Tap("Confirm");
        game.RunUntil(() => popup.addFriendButton.CurrentState == AddFriendButtonState.ToAddFriend);
        Assert.False(graph.AreFriends(ana, bea));

        Assert.False(game.IsShown("MutedLabel"));
        Assert.Equal("Mute", game.TextOf("Ban/Caption"));
        game.Tap("BanFriend");
        game.RunUntil(() => game.IsShown("MutedLabel"));
        Assert.True(graph.IsBanned(ana, bea));
        game.RunUntil(() => game.TextOf("Ban/Caption") == "Unmute");
        game.Tap("BanFriend");
        game.RunUntil(() => !game.IsShown("MutedLabel"));
        Assert.False(graph.IsBanned(ana, bea));
    }

    [GameFact]
    public void A_request_or_a_ban_the_backend_took_stands_although_the_players_name_could_not_be_had_after_it()
    {
        using var game = Game.Launch();
        using var web = new ScriptedWeb(allowNetwork: true);
        var ana = game.SignInAsGuest();
        var samples = game.Backend.Get<FriendSamples>();
        var (bea, kofi) = (samples.NewPlayer("Bea"), samples.NewPlayer("Kofi"));
        var graph = game.Backend.Get<FriendGraph>();
        web.Answer($"/user/{bea}/extract", """{"errorCode": 5, "errorType": "BOOM", "message": "down"}""", status: 500);
        web.Answer($"/user/{kofi}/extract", """{"errorCode": 5, "errorType": "BOOM", "message": "down"}""", status: 500);
        var add = Profile(game, bea).addFriendButton;
        game.RunUntil(() => add.CurrentState == AddFriendButtonState.ToAddFriend);
        game.Tap("AddFriend");
        game.RunUntil(() => add.CurrentState == AddFriendButtonState.ToCancelRequest);
        Assert.Single(graph.RequestsOf(bea), request => request.SenderId == ana);
        game.ExpectError("SendFriendRequest request failed: down");
        game.Tap("UserProfilePopup/Close");
        game.WaitUntilGone("UserProfilePopup");

        Profile(game, kofi);
        game.Tap("BanFriend");
        game.RunUntil(() => game.IsShown("MutedLabel"));
        Assert.True(graph.IsBanned(ana, kofi));
        Assert.True(ActiveContainer.Get<IUserBanService>().IsBanned(kofi));
        game.ExpectError("BanUser request failed: down");
        game.ExpectError("/extract");
    }

    [GameFact]
    public void Unmuting_a_player_whose_request_the_mute_hid_counts_his_request_in_the_friends_bubble_again()
    {
        using var game = Game.Launch();
        using var web = new ScriptedWeb(allowNetwork: true);
        var samples = game.Backend.Get<FriendSamples>();
        var kofi = samples.NewPlayer("Kofi");
        // A backend that keeps the requests of a muted player, which the views hide until the unmute.
        web.Answer("/user/friend/banned", $$"""
            {"values": [{"id": {{kofi}}, "nickname": "Kofi", "realName": "", "locale": "en", "points": null, "level": null}], "totalAmount": 1}
            """);
        web.Answer($"/user/friend/banned/{kofi}", "{}");
        var ana = game.SignInAsGuest();
        game.RunUntil(() => ActiveContainer.Get<IUserBanService>().IsBanned(kofi));
        samples.RequestFrom(kofi, ana);
        game.RunUntil(() => ((FriendRequestService)ActiveContainer.Get<IFriendRequestService>()).GetReceivedFriendRequestFromCache(kofi) is not null);
        game.Run(10);
        Assert.False(game.IsShown("FriendRequestsBubble"));

        Profile(game, kofi);
        game.RunUntil(() => game.IsShown("MutedLabel"));
        game.Tap("BanFriend");
        game.RunUntil(() => !game.IsShown("MutedLabel"));
        game.Tap("UserProfilePopup/Close");
        game.WaitUntilGone("UserProfilePopup");
        game.RunUntil(() => game.IsShown("FriendRequestsBubble") && game.TextOf("FriendRequestsBubble") == "1");
        // Unmuted, he is asked for as a friend whom the mute may have hidden, and he is none.
        game.ExpectError($"/user/friend/{kofi}");
    }

    // A bot met at a table has no account, and is muted all the same as a player is: the backend keeps the mute, so that his
    // profile opened again says so, and the unmute takes it back.
    [GameFact]
    public void A_bot_met_at_a_table_is_muted_from_his_profile_in_the_recent_tab_and_unmuted_again()
    {
        using var game = Game.Launch();
        var me = game.SignInAsGuest();
        var graph = game.Backend.Get<FriendGraph>();
        var bot = OpenFirstBotsProfileFromRecentPlayers(game);
        game.RunUntil(() => game.IsShown("BanFriend") && game.TextOf("Ban/Caption") == "Mute");
        game.Tap("BanFriend");
        game.RunUntil(() => game.IsShown("MutedLabel") && game.TextOf("Ban/Caption") == "Unmute");
        Assert.True(graph.IsBanned(me, bot.AccountId));
        game.Tap("UserProfilePopup/Close");
        game.WaitUntilGone(nameof(UserProfilePopup));

        game.Tap("FriendRow/Nickname");
        game.WaitFor(nameof(UserProfilePopup));
        game.RunUntil(() => game.IsShown("MutedLabel"));
        game.Tap("BanFriend");
        game.RunUntil(() => game.IsShown("BanFriend") && !game.IsShown("MutedLabel") && game.TextOf("Ban/Caption") == "Mute");
        Assert.False(graph.IsBanned(me, bot.AccountId));
        Assert.Empty(graph.BansOf(me));
    }

    // The red tag that says a player is muted stands in the row beside the unmute button; it keeps a readable size in the languages
    // whose word for it is long, and the two buttons' captions keep one size.
    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    [InlineData("es-ES")]
    [InlineData("ar-SA")]
    public void A_muted_players_profile_shows_its_tag_at_a_readable_size_beside_captions_of_one_size(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();
        OpenFirstBotsProfileFromRecentPlayers(game);
        game.RunUntil(() => game.IsShown("BanFriend"));
        game.Tap("BanFriend");
        game.RunUntil(() => game.IsShown("MutedLabel"));
        game.Run(0.5);

        CanvasText Shown(string path) => SceneObject.All().Single(item => item.Name == "Friendship").Transform.Find(path)!.GetComponent<CanvasText>()!;
        var tag = Shown("Ban/MutedLabel");
        Assert.InRange(tag.Layout.RenderedFontSize, tag.FontSize * 0.75f, tag.FontSize);
        if (locale == "en-GB")
        {
            Assert.Equal(Shown("AddFriendAction/Words/Caption").Layout.RenderedFontSize, Shown("Ban/Words/Caption").Layout.RenderedFontSize);
            Assert.Equal(tag.FontSize, tag.Layout.RenderedFontSize);
        }
    }

    [GameFact]
    public void The_players_own_profile_shows_neither_button()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        game.Tap("PlayerProfile");
        game.RunUntil(() => game.IsShown("NicknameText"));
        game.Run(30);
        Assert.False(game.IsShown("AddFriend"));
        Assert.False(game.IsShown("BanFriend"));
    }

    /// <summary>A guest, Ana, on the profile of a stranger, Bea, once its add button can be tapped.</summary>
    private static (long Ana, long Bea, AddFriendButton Add) OnAStrangersProfile(Game game)
    {
        var ana = game.SignInAsGuest();
        var bea = game.Backend.Get<FriendSamples>().NewPlayer("Bea");
        var add = Profile(game, bea).addFriendButton;
        game.RunUntil(() => add.IsActiveAndEnabled);
        return (ana, bea, add);
    }

    private static UserProfilePopup Profile(Game game, long userId)
    {
        var popup = game.Open<UserProfilePopup>((UserProfilePopup.USER_ID, userId));
        game.RunUntil(() => game.IsShown("AddFriend"));
        return popup;
    }

    /// <summary>Makes the first bot a recent player, and opens his profile from the friends' recent tab.</summary>
    private static Quorrel.Backend.Realtime.PlayerDetails OpenFirstBotsProfileFromRecentPlayers(Game game)
    {
        var bot = Quorrel.Backend.Match.BotRoster.All[0];
        ActiveContainer.Get<IRecentPlayersService>().AddRecentPlayers([(bot.AccountId, bot.Nickname)]);
        game.Tap("FriendsButton");
        game.Tap("RecentTab");
        game.RunUntil(() => game.IsShown("FriendRow/Nickname"));
        game.Tap("FriendRow/Nickname");
        game.WaitFor(nameof(UserProfilePopup));
        return bot;
    }
}
