/*
 * Drives the invite popup and the invite-all campaign as a player would, then compares what the
 * backend's test network recorded as invitations, and the wallet, with the accounts made for the
 * test. Players creates those accounts before the player enters the lobby with the social sign-in,
 * and their order is the order in which the popup lists them and the invitations name them.
 * OpenFromCampaign brings up the popup for the tests that use it. Where TestSocialNetwork.Answer
 * is set to Post no send button is tapped; otherwise the test taps SocialSend itself.
 */
using System.Collections;
using Quorrel.Backend.Account;
using Quorrel.Backend.Economy;
using Quorrel.Campaigns;
using Quorrel.Client.Tests.Account.Social;
using Quorrel.Friends;
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Quorrel.Platform.SocialSignIn;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Friends.Legacy;

/// <summary>Inviting the social network's friends from the older screens, through the desktop stand-in and against the backend.</summary>
public sealed class InviteFriendsJourneyTests
{
    [GameFact]
    public void The_invite_popup_lists_the_other_players_all_ticked_and_invites_only_those_left_ticked()
    {
        using var game = Game.Launch();
        var others = Players(game, 3);
        var id = SocialSharingJourneyTests.EnterOlderLobbyWithFacebook(game);

        var popup = OpenFromCampaign(game);
        Assert.Equal(3, popup.GetNumFriendsChecked());
        // Three friends fit on one page, so neither arrow is shown.
        Assert.Equal((false, false), (game.IsShown("ButtonLeft"), game.IsShown("ButtonRight")));
        Assert.Equal(Nickname(game, others[1]), popup.listFriendsWidget[1].GetChildLabel("LabelName")!.Text);
        // The path fits the check box of each row, and the tap lands on the first: others[0] loses
        // its tick, the count falls from 3 to 2, and the invitation below names only the other
        // two.
        game.Tap("InviteFriendsFriendWidget/CheckBoxInvite");
        game.Run(0.5);
        Assert.Equal(2, popup.GetNumFriendsChecked());

        game.Tap("ButtonInvite");
        game.Tap("SocialSend");
        // PopupError carries the message of success too, so its appearance together with the
        // closed invite popup marks the end of the sending.
        game.RunUntil(() => Popup.FindPopups<PopupInviteFriends>() is [] && Popup.FindPopups<PopupError>().Count > 0);

        Assert.Equal([[Text(others[1]), Text(others[2])]], game.Backend.Get<SocialTestNetworkFeature>().InvitationsOf(id));
        Assert.Equal(Locales.Get("PopupError.InviteFriendsSuccess", 2.ToStringLocale()), Popup.FindPopups<PopupError>()[0].labelText!.Text);
    }

    [GameFact]
    public void A_hundred_and_twenty_friends_fill_twelve_pages_and_go_out_as_three_requests_each_after_the_one_before()
    {
        using var game = Game.Launch();
        var others = Players(game, 120);
        var id = SocialSharingJourneyTests.EnterOlderLobbyWithFacebook(game);
        TestSocialNetwork.Answer = TestSocialAnswer.Post;

        var popup = OpenFromCampaign(game);
        Assert.Equal((false, true), (game.IsShown("ButtonLeft"), game.IsShown("ButtonRight")));
        game.Tap("ButtonRight");
        game.Run(0.5);
        // posFriendList is the index of the first friend on the page: one step moves it from 0 to
        // 10, so 120 friends make twelve pages. The row widgets are used again, which is why row 0
        // now names others[10].
        Assert.Equal((true, 10), (game.IsShown("ButtonLeft"), popup.posFriendList));
        Assert.Equal(Nickname(game, others[10]), popup.listFriendsWidget[0].GetChildLabel("LabelName")!.Text);

        // Tapped on the second page, yet it invites the ticked friends of all pages: 120 go out as
        // 50, 50 and 20.
        game.Tap("ButtonInvite");
        var network = game.Backend.Get<SocialTestNetworkFeature>();
        for (var sent = 1; sent <= 3; sent++)
        {
            // Each request waits until the player has seen how many the one before invited.
            game.RunUntil(() => Popup.FindPopups<PopupError>().Any(popup => popup is { IsOpening: false, IsClosing: false }));
            // Leaves a second in which a request sent too early would be recorded and make the
            // count larger than sent. Closing the message is what lets the next request go.
            game.Run(1);
            Assert.Equal(sent, network.InvitationsOf(id).Count);
            Popup.FindPopups<PopupError>().First(popup => !popup.IsClosing).Close();
        }

        game.RunUntil(() => Popup.FindPopups<PopupError>() is []);
        Assert.Equal([50, 50, 20], network.InvitationsOf(id).Select(recipients => recipients.Length));
        // Joined together, the three requests must name each friend once and in list order, so
        // none is lost or doubled where one request ends and the next begins.
        Assert.Equal(others.Select(Text), network.InvitationsOf(id).SelectMany(recipients => recipients));
        Assert.Empty(Popup.FindPopups<PopupInviteFriends>());
    }

    [GameFact]
    public void Without_friends_the_popup_says_so_and_the_invite_button_sends_nothing()
    {
        using var game = Game.Launch();
        var id = SocialSharingJourneyTests.EnterOlderLobbyWithFacebook(game);

        // The friends panel never appears here, so waiting for it as the other tests do would not
        // end.
        OpenFromCampaign(game, loaded: false);
        game.RunUntil(() => game.TextOf("LabelFacebook") == Locales.Get("PopupInviteFriends.NoInvitableFriends"));
        Assert.False(game.IsShown("PanelFriends"));

        // The sheet keeps no room for the list it has not got: the button stands a gap under the message, the sheet a margin under it.
        game.Run(0.5);
        var popup = Popup.FindPopups<PopupInviteFriends>()[0];
        var sheet = popup.GetChildWidget<ToolkitSlicedSprite>("Sheet")!.Bounds;
        var words = popup.GetChildWidget<ToolkitText>("LabelFacebook")!.Bounds;
        var invite = popup.GetChildWidget<ToolkitSlicedSprite>("ButtonInvite")!.Bounds;
        // Y grows upwards, so the gap runs from the lower edge of the words to the upper edge of
        // the button. It is measured as a share of the sheet's height: on a sheet 500 high, 10 to
        // 60 would pass.
        Assert.InRange((words.Min.Y - invite.Max.Y) / sheet.Size.Y, 0.02f, 0.12f);
        Assert.InRange((invite.Min.Y - sheet.Min.Y) / sheet.Size.Y, 0.05f, 0.25f);
        game.Tap("ButtonClose");
        game.RunUntil(() => Popup.FindPopups<PopupInviteFriends>() is []);
        Assert.Empty(game.Backend.Get<SocialTestNetworkFeature>().InvitationsOf(id));
    }

    [GameFact]
    public void The_invite_all_campaign_invites_every_friend_and_claims_its_reward_once()
    {
        using var game = Game.Launch();
        var others = Players(game, 2);
        var id = SocialSharingJourneyTests.EnterOlderLobbyWithFacebook(game);
        var wallet = game.Backend.Get<Wallet>();
        var before = wallet.Balance(id, Currency.Coins);
        TestSocialNetwork.Answer = TestSocialAnswer.Post;
        var campaign = new Hashtable
        {
            ["a"] = new Hashtable { ["id"] = 9, ["gr"] = true, ["tit"] = "Bring your friends", ["m"] = "A prize for inviting them all.", ["g"] = "graphicsResources/mobile/campaigns/news" },
            ["extraInfo"] = CampaignGenericWidget.EXTRA_INFO_INVITE_ALL,
        };

        // The first round invites and is paid; the second opens the same campaign again only to
        // see that it does not stay.
        for (var round = 0; round < 2; round++)
        {
            PopupCampaign? popup = null;
            GameController.GetCurrentScene()!.OpenPopup<PopupCampaign>(made => (popup = made).Init(campaign, 0, true));
            // Ends in either of two ways: the popup has opened, or it was made and is already
            // gone. Waiting for Opened alone would hang in the second round, and the null check
            // keeps the time before the popup is made from counting as gone.
            game.RunUntil(() => popup is { Opened: true } || (popup is not null && Popup.FindPopups<PopupCampaign>() is []));
            if (round == 1)
            {
                // Paid once: the server offers it no more, so the campaign is not shown again.
                Assert.False(popup!.Opened);
                break;
            }

            // The friends arrive after the popup has opened, and accepting before both are listed
            // could invite too few.
            game.RunUntil(() => popup!.GetComponentInChildren<CampaignGenericWidget>()!.listFacebookFriends.Count == 2);
            game.Tap("ButtonAccept");
            game.RunUntil(() => Popup.FindPopups<PopupError>().Count > 0);
            Popup.FindPopups<PopupError>()[0].Close();
            // The reward is awaited before the next round, which relies on the campaign having
            // been paid.
            game.RunUntil(() => wallet.Balance(id, Currency.Coins) > before);
        }

        Assert.Equal([[Text(others[0]), Text(others[1])]], game.Backend.Get<SocialTestNetworkFeature>().InvitationsOf(id));
        // One reward is 2000 coins, so a second payment would leave 4000 more than before.
        Assert.Equal(before + 2000, wallet.Balance(id, Currency.Coins));
    }

    /// <summary>
    /// Opens the popup through the campaign command and returns it once it is the only one of its
    /// kind and has finished opening. With loaded left true it also waits for the friends panel and
    /// runs one more second, so that rows can be read and tapped.
    /// </summary>
    private static PopupInviteFriends OpenFromCampaign(Game game, bool loaded = true)
    {
        new CampaignManagerCommandProcessorService().ProcessCommand("open.friends", null, null);
        game.RunUntil(() => Popup.FindPopups<PopupInviteFriends>() is [{ IsOpening: false }]);
        if (loaded)
        {
            game.RunUntil(() => game.IsShown("PanelFriends"));
            game.Run(1);
        }

        return Popup.FindPopups<PopupInviteFriends>()[0];
    }

    /// <summary>
    /// Signs in one account per index under a name of its own and returns the ids in that order,
    /// which the tests use as the expected list order.
    /// </summary>
    private static List<long> Players(Game game, int count) =>
        [.. Enumerable.Range(0, count).Select(i => game.Backend.Get<Accounts>().SignIn(AuthType.Korvane, $"invite-test-{i}", "ES").Id)];

    private static string Nickname(Game game, long id) => game.Backend.Get<Accounts>().Get(id).Nickname;

    private static string Text(long id) => id.ToString(Locales.CI);
}
