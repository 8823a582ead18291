using Quorrel.Backend.Account;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Realtime;
using Quorrel.Campaigns;
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Quorrel.Platform.SocialSignIn;
using Quorrel.Rewards;
using Quorrel.Support;

namespace Quorrel.Client.Tests.Account.Social;

/// <summary>Shares and invitations of the older screens, through the social network's desktop stand-in and against the backend.</summary>
public sealed class SocialSharingJourneyTests
{
    /// <summary>
    /// The cancelled round comes first, so that LastPosted can be seen to be null before the second
    /// round fills it. The popup stays open after the cancel, which is why its share button can be
    /// tapped again.
    /// </summary>
    [GameFact]
    public void A_level_up_is_shared_from_its_popup_through_the_stand_ins_dialog_and_a_cancel_posts_nothing()
    {
        using var game = Game.Launch();
        var id = EnterOlderLobbyWithFacebook(game);

        LevelUp(game, id, 6);
        game.Tap("ButtonShare");
        game.RunUntil(() => game.IsShown("SocialPost"));
        var title = Locales.Get("PopupLevelUp.ShareTitle", Locales.Get("game.presentationName"), Locales.Get("game.presentationName"));
        Assert.Equal(title, game.TextOf("SocialSubject"));
        Assert.Equal(Locales.Get("PopupLevelUp.ShareDescription"), game.TextOf("SocialBody"));
        game.Tap("SocialCancel");
        game.RunUntil(() => !SocialDialogs.IsShowing);
        Assert.Null(TestSocialNetwork.LastPosted);

        game.Tap("ButtonShare");
        game.Tap("SocialPost");
        game.RunUntil(() => TestSocialNetwork.LastPosted is not null);
        Assert.Equal((TestSocialDialogKind.Share, title), (TestSocialNetwork.LastPosted!.Kind, TestSocialNetwork.LastPosted.Title));
        Assert.StartsWith(FacebookController.AppsHost, TestSocialNetwork.LastPosted.Link);
    }

    /// <summary>
    /// An achievement's toast shows its name, its points and its coins, and shares its title and description from its share button,
    /// or on its own a second after it shows when the achievement says so.
    /// </summary>
    [GameTheory]
    [InlineData(false, 25)]
    [InlineData(true, 0)]
    public void An_achievements_toast_shows_its_points_and_coins_and_shares_it_by_its_button_or_at_once(bool directShare, int points)
    {
        using var game = Game.Launch();
        EnterOlderLobbyWithFacebook(game);
        var achievement = new AchievementSimple(new WireObject
        {
            ["id"] = "first-win", ["title"] = "First win", ["description"] = "Won a first match", ["points"] = points,
            ["directShare"] = directShare, ["ben"] = WireArray.Of([new WireObject { ["de"] = "lobby.coins", ["t"] = 2, ["int"] = 300 }]),
        });

        Quorrel.UI.ToastManager.Current!.AddNewToastData(new Quorrel.UI.AchievementToastData(achievement, 30));
        game.RunUntil(() => game.IsShown("LayoutAchievement/LabelAchievementName"));
        Assert.Equal("First win", game.TextOf("LabelAchievementName"));
        // The points label depends on the amount: 25 shows it and 0 hides it, while the 300 coins
        // are shown in both cases.
        Assert.Equal(points != 0, game.IsShown("LeftPoints/LabelPoints"));
        Assert.Equal(300.ToStringLocale(), game.TextOf("RightCoins/LabelCoins"));
        if (!directShare)
        {
            // Runs past the delay after which a direct share opens its dialog, so that a dialog
            // opened without a tap would be up by now.
            game.Run(2);
            Assert.False(game.IsShown("SocialPost"));
            // A tap on the toast, as its own hand-off takes one, over its share button.
            var toast = Quorrel.UI.ToastManager.Current!.ShowingToasts.Single();
            // Single fails unless exactly one active share button is in the scene, so the tap
            // below cannot land on another one.
            var share = (RectTransform)SceneObject.All().Single(item => item.Name == "ButtonShare" && item.ActiveInHierarchy).Transform;
            toast.ManualClose(share.WorldRect.Center);
        }

        game.RunUntil(() => game.IsShown("SocialPost"));
        Assert.Equal("First win", game.TextOf("SocialSubject"));
        Assert.Equal("Won a first match", game.TextOf("SocialBody"));
    }

    [GameTheory]
    [InlineData(TestSocialAnswer.Post, 500)]
    [InlineData(TestSocialAnswer.Cancel, 0)]
    [InlineData(TestSocialAnswer.Fail, 0)]
    public void The_standard_share_is_paid_by_the_server_only_when_it_went_out(TestSocialAnswer answer, long paid)
    {
        using var game = Game.Launch();
        var id = EnterOlderLobbyWithFacebook(game);
        var wallet = game.Backend.Get<Wallet>();
        var before = wallet.Balance(id, Currency.Coins);
        TestSocialNetwork.Answer = answer;

        FacebookController.ShareStandard();
        // When nothing is paid, the condition below can hold from the start, so this fixed run
        // gives a wrong payment time to arrive.
        game.Run(2);

        // Waiting for the client's coins to match the wallet covers the update of the client as
        // well as the payment on the server.
        game.RunUntil(() => GameClient.Current!.Player.UserVariables.Coins == wallet.Balance(id, Currency.Coins));
        Assert.Equal(before + paid, wallet.Balance(id, Currency.Coins));
    }

    /// <summary>
    /// Follows isSendingInvitation through both outcomes: after a success it stays set until the
    /// message is closed, and after a cancel it is clear once the callback has reported false.
    /// </summary>
    [GameFact]
    public void A_campaigns_app_request_reaches_the_other_local_players_and_tells_the_player_how_many_while_a_cancel_counts_none()
    {
        using var game = Game.Launch();
        var guest = game.LaunchGuest();
        guest.Do(other => other.SignInAsGuest());
        // Read inside the guest's Ask, after the guest has signed in, so that GameClient.Current
        // gives the guest's id and not the inviting player's.
        var friend = guest.Ask(_ => GameClient.Current!.Player.UserVariables.KorvaneId);
        var id = EnterOlderLobbyWithFacebook(game);
        var network = game.Backend.Get<SocialTestNetworkFeature>();
        var commands = new CampaignManagerCommandProcessorService();

        commands.ProcessCommand("facebook.app_request", new System.Collections.Hashtable { ["message"] = "Come along" }, null);
        game.RunUntil(() => game.IsShown("SocialSend"));
        Assert.Equal(Locales.Get("SocialDialog.InviteAll"), game.TextOf("SocialSubject"));
        game.Tap("SocialSend");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupError>().Count > 0);

        // One invitation with one recipient is expected, as the guest is the one other local
        // player; the same 1 fills the success text below.
        Assert.Equal([[friend.ToString(Locales.CI)]], network.InvitationsOf(id));
        Assert.Equal(Locales.Get("PopupError.InviteFriendsSuccess", 1.ToStringLocale()), Quorrel.UI.Popup.FindPopups<PopupError>()[0].labelText!.Text);
        Assert.True(FacebookController.Instance.isSendingInvitation);
        Quorrel.UI.Popup.FindPopups<PopupError>()[0].Close();
        game.RunUntil(() => !FacebookController.Instance.isSendingInvitation);

        TestSocialNetwork.Answer = TestSocialAnswer.Cancel;
        bool? counted = null;
        FacebookController.Instance.SendInvitation("Again", [friend.ToString(Locales.CI)], sent => counted = sent);
        game.RunUntil(() => counted is not null);
        game.ExpectError("Error inviting friends");
        // The count is still the 1 of the first invitation, which shows that the cancelled one
        // left no record.
        Assert.Equal((false, false, 1), (counted, FacebookController.Instance.isSendingInvitation, network.InvitationsOf(id).Count));
    }

    /// <summary>
    /// Signs in with Facebook from the login scene, then changes over to the older lobby, and
    /// returns the player's id for use against the backend. The game must be freshly launched,
    /// since the first wait is for the login scene.
    /// </summary>
    internal static long EnterOlderLobbyWithFacebook(Game game)
    {
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene);
        game.Tap("Button2");
        game.Tap("FacebookSignButton");
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.Lobby.LobbyScene && !Traveler.IsTraveling);
        // The sign-in lands in Quorrel.Scenes.Lobby.LobbyScene, so the feature is enabled
        // afterwards and the trip to the lobby made again; this time it ends in
        // KorvaneLib.LobbyScene, a different type of the same short name.
        ActiveContainer.Get<IFeatureService>().Enable("alt.lobby.enabled", true);
        Traveler.Instance.GoToLobby();
        game.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LobbyScene && !Traveler.IsTraveling);
        game.Run(1);
        return GameClient.Current!.Player.UserVariables.KorvaneId;
    }

    /// <summary>
    /// Brings the level-up about by pushing the lobby event from the backend, so no match has to be
    /// played for it.
    /// </summary>
    private static void LevelUp(Game game, long id, int level)
    {
        game.Backend.Get<Zone>().Push(id, ServerEvents.Lobby.LevelUp, new WireObject { ["l"] = level });
        // The pattern asks for exactly one popup that has finished opening, so the caller's next
        // tap does not meet it halfway.
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupLevelUp>() is [{ IsOpening: false }]);
        game.Run(1);
    }
}
