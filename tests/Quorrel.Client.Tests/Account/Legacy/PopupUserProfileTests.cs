/*
 * Opens the older profile popup for the viewer or for another player and checks which labels and
 * buttons each of them gets. OpenProfile asks for a profile by id and hands back the popup once it
 * has finished opening; X then reads where a button of its rows stands. Tests that need another
 * player launch a second client, whose Do and Ask run their lambdas against that client's own
 * GameClient.Current. The rest is driven by taps in the first client.
 */
using Quorrel.Account;
using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Account.Legacy;

/// <summary>The older profile: one's own, with the nickname change, and another player's, with the challenge and the block.</summary>
public sealed class PopupUserProfileTests
{
    [GameFact]
    public void A_guests_own_profile_shows_the_balances_offers_to_connect_and_opens_the_nickname_change()
    {
        using var game = Harness.Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.Player.UserVariables;

        var popup = OpenProfile(game, me.KorvaneId);

        Assert.Equal(GameClient.Current!.GetPlayerName(), game.TextOf("LabelUserName"));
        Assert.Equal(me.Coins.ToStringLocale(), game.TextOf("LabelCoins"));
        Assert.Equal($"ID: {me.KorvaneId}", game.TextOf("LabelKorvaneId"));
        Assert.True(game.IsShown("Buttons/ButtonConnectWithFB"));
        Assert.False(game.IsShown("Buttons/ButtonInviteFriends"));
        Assert.False(game.IsShown("Buttons/ButtonChallenge"));
        Assert.False(game.IsShown("Buttons/ButtonBlock"));

        game.Tap("Buttons/ButtonChangeNick");
        game.RunUntil(() => Popup.FindPopups<PopupChangeNick>().Count == 1);
        game.WaitFor("BuyItemLayout/ButtonBuyCoins");
        Assert.NotNull(popup);
    }

    [GameFact]
    public void In_arabic_the_own_profile_writes_its_id_in_arabic_figures_and_its_buttons_read_from_the_right()
    {
        using var game = Harness.Game.Launch(new GameOptions { Locale = "ar-SA" });
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.Player.UserVariables;

        OpenProfile(game, me.KorvaneId);
        game.Run(0.5);

        Assert.Equal($"المعرّف: {LocalesExtensions.Digits(me.KorvaneId.ToString(System.Globalization.CultureInfo.InvariantCulture))}", game.TextOf("LabelKorvaneId"));
        // The signs alone tell the side: a positive X is right of the middle and a negative one
        // left of it.
        Assert.True(X("ButtonChangeNick") > 0 && X("ButtonChangeAvatar") < 0, "the first button of a row stands at its right");
        Assert.True(X("ButtonConnectWithFB") > 0 && X("ButtonBuyCoins") < 0, "every row reads so");
    }

    /// <summary>
    /// Single throws when no active button has the name, or more than one. The check of the parent
    /// keeps out buttons of the same name elsewhere, such as the ButtonBuyCoins in the nickname
    /// change's BuyItemLayout.
    /// </summary>
    private static float X(string name) =>
        SceneObject.All().Single(item => item.Name == name && item.Transform.Parent?.Name == "Buttons" && item.ActiveInHierarchy).Transform.Position.X;

    [GameFact]
    public void Another_players_profile_is_challenged_into_a_table_of_ones_own_and_blocking_hides_the_friend_request()
    {
        using var game = Harness.Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var other = game.LaunchGuest();
        other.Do(guest => guest.SignInAsGuest());
        var (otherId, otherName) = other.Ask(_ => (GameClient.Current!.Player.UserVariables.KorvaneId, GameClient.Current!.GetPlayerName()));

        OpenProfile(game, otherId);
        Assert.Equal(otherName, game.TextOf("LabelUserName"));
        Assert.False(game.IsShown("CoinsBox"));
        Assert.False(game.IsShown("Buttons/ButtonChangeNick"));
        Assert.Equal(Locales.Get("PopupUserProfile.RequestFriend"), game.TextOf("LabelFriendRequest"));
        // Alone on the last row, the block button stands in the middle of the sheet.
        game.Run(0.5);
        // Measured from the holder rather than from zero, with one unit either way left for
        // rounding.
        Assert.InRange(X("ButtonBlock") - SceneObject.Find("ButtonsHolder")!.Transform.Position.X, -1, 1);

        game.Tap("Buttons/ButtonBlock");
        game.Run(0.5);
        Assert.Equal(Locales.Get("PopupUserProfile.UnblockFriend"), game.TextOf("LabelBlock"));
        Assert.False(game.IsShown("Buttons/ButtonFriendRequest"));
        // The same button undoes the block, and the friend request must come back with it.
        game.Tap("Buttons/ButtonBlock");
        game.Run(0.5);
        Assert.True(game.IsShown("Buttons/ButtonFriendRequest"));

        game.Tap("Buttons/ButtonChallenge");
        // The list pattern matches only when exactly one such popup is open, so the wait goes on
        // while there is none, and the id shows that the challenge is aimed at the player whose
        // profile it was.
        game.RunUntil(() => Popup.FindPopups<PopupCreateGame>() is [{ challengedUserId: var id }] && id == otherId);
        // A profile on its way out may still be found, so only one that is not closing counts as
        // left open.
        Assert.DoesNotContain(Popup.FindPopups<PopupUserProfile>(), popup => !popup.IsClosing);
    }

    [GameFact]
    public void The_news_of_ones_own_variables_leave_another_players_level_bar_alone()
    {
        using var game = Harness.Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.Player.UserVariables;
        var other = game.LaunchGuest();
        other.Do(guest => guest.SignInAsGuest());
        var otherId = other.Ask(_ => GameClient.Current!.Player.UserVariables.KorvaneId);
        OpenProfile(game, otherId);
        // Read before the viewer earns anything, to be compared after his news has come.
        var shown = game.TextOf("LabelExpPercentage");

        // Half a level's worth of experience for the viewer, whose own variables then come under the same command.
        var wallet = game.Backend.Get<Quorrel.Backend.Economy.Wallet>();
        var level = Quorrel.Backend.Account.Level.At(wallet.Balance(me.KorvaneId, Quorrel.Backend.Economy.Currency.Exp));
        // Half the width of the level: one that ran from 100 to 300 would give (300 - 100) / 2 =
        // 100 experience, which takes a player from the start of the level to its middle.
        wallet.Grant(me.KorvaneId, "TEST", Quorrel.Backend.Economy.Money.Exp((level.EndsAt - level.StartsAt) / 2));
        // The grant brings a new player to about 50%, so 40 is reached only once the news has
        // arrived; comparing earlier would prove nothing. The wait also relies on me being updated
        // in place.
        game.RunUntil(() => me.NextLevelPct >= 40);
        game.Run(0.5);

        Assert.Equal(shown, game.TextOf("LabelExpPercentage"));
        // Had the bar followed the viewer, it would now read 40% or more, so the two players'
        // values cannot be confused.
        Assert.Equal("0%", shown);
    }

    /// <summary>
    /// The request returns no popup; one appears when the profile has come. The pattern wants a
    /// single popup that is no longer opening, so an earlier profile must be gone before this is
    /// called again.
    /// </summary>
    private static PopupUserProfile OpenProfile(Harness.Game game, long id)
    {
        GameClient.Current!.RequestUserProfile(id);
        game.RunUntil(() => Popup.FindPopups<PopupUserProfile>() is [{ IsOpening: false }]);
        game.Run(1);
        return Popup.FindPopups<PopupUserProfile>()[0];
    }
}
