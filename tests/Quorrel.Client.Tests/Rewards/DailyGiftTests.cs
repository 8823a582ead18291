/*
 * Checks that a social action chosen in the daily gift popup is paid only when the social
 * network's answer allows it. Each test enters the older lobby with Facebook, sets the answer that
 * the test network will give, opens the offer through Open and taps a card. The result is then
 * looked for on both sides: in the popups and stored keys of the client, and in the wallet or
 * invitations of the backend.
 */
using Quorrel.Backend.Account;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Rewards;
using Quorrel.Client.Tests.Account.Social;
using Quorrel.Harness;
using Quorrel.Platform.SocialSignIn;
using Quorrel.Rewards;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Rewards;

/// <summary>The daily gift's offer of a reward for a social action, on the older screens and against the backend.</summary>
public sealed class DailyGiftTests
{
    /// <summary>
    /// A posted share pays 1,000 coins. A cancelled one pays 0, and that zero also picks the branch
    /// that expects the offer to stay open.
    /// </summary>
    [GameTheory]
    [InlineData(TestSocialAnswer.Post, 1000)]
    [InlineData(TestSocialAnswer.Cancel, 0)]
    public void Sharing_the_game_from_the_offer_pays_the_chosen_reward_and_shows_it_while_a_cancel_leaves_the_offer(TestSocialAnswer answer, long paid)
    {
        using var game = Game.Launch();
        var id = SocialSharingJourneyTests.EnterOlderLobbyWithFacebook(game);
        var wallet = game.Backend.Get<Wallet>();
        var before = wallet.Balance(id, Currency.Coins);
        // Set beforehand so that its fate can be seen: a paid share removes the key, a cancel
        // leaves it.
        PreferenceStore.SetInt(DailyGiftWidget.VideoKey, 1);
        TestSocialNetwork.Answer = answer;

        var offer = Open(game, DailyGiftWidget.RewardType.Share);
        Assert.Equal(Locales.Get("PopupDailyGift.Share"), offer.GetChildLabel("LabelTitle")!.Text);
        Assert.Equal($"{Locales.Get("Generic.Currency.Coins")}\n{1000.ToStringLocale()}", offer.Cells[0].labelDescription!.Text);
        game.Tap("DailyGiftWidget0/ButtonChoose");
        // A cancel opens nothing that could be waited for, so time is given for a wrong payment or
        // popup to show up.
        game.Run(2);

        if (paid == 0)
        {
            Assert.Equal((false, true, true), (IsOpen<PopupDailyGiftReceived>(), IsOpen<PopupDailyGift>(), PreferenceStore.HasKey(DailyGiftWidget.VideoKey)));
            Assert.Equal(before, wallet.Balance(id, Currency.Coins));
            return;
        }

        game.RunUntil(() => IsOpen<PopupDailyGiftReceived>() && !IsOpen<PopupDailyGift>());
        // The gift's popup counts the reward in one line, where the card sets the currency's name over its amount.
        Assert.Equal(Locales.GetCounted("PopupPurchaseFeedback.Coins", 1000, 1000.ToStringLocale()), game.TextOf("PopupDailyGiftReceived/LabelDescription"));
        Assert.False(PreferenceStore.HasKey(DailyGiftWidget.VideoKey));
        // Waited for separately, since the popup being open does not prove that the backend has
        // paid.
        game.RunUntil(() => wallet.Balance(id, Currency.Coins) == before + paid);
        game.Tap("ButtonAccept");
        game.RunUntil(() => !IsOpen<PopupDailyGiftReceived>());
    }

    [GameFact]
    public void Inviting_every_friend_from_the_offer_pays_once_the_last_invitation_is_answered()
    {
        using var game = Game.Launch();
        var accounts = game.Backend.Get<Accounts>();
        // These accounts are made before the player enters the lobby, so they exist when the offer
        // lists friends to invite.
        var others = Enumerable.Range(0, 2).Select(i => accounts.SignIn(AuthType.Korvane, $"gift-friend-{i}", "ES").Id).ToList();
        var id = SocialSharingJourneyTests.EnterOlderLobbyWithFacebook(game);
        var wallet = game.Backend.Get<Wallet>();
        var credits = wallet.Balance(id, Currency.Credits);
        TestSocialNetwork.Answer = TestSocialAnswer.Post;

        var offer = Open(game, DailyGiftWidget.RewardType.InviteFriends);
        // The friends arrive after the popup opens; a tap before both are listed could invite too
        // few.
        game.RunUntil(() => offer.Cells[1].listFacebookFriends.Count == 2);
        game.Tap("DailyGiftWidget1/ButtonChoose");

        game.RunUntil(() => IsOpen<PopupDailyGiftReceived>() && !IsOpen<PopupDailyGift>());
        game.RunUntil(() => wallet.Balance(id, Currency.Credits) == credits + 5);
        // Expects a single invitation that names both friends, in the order of their sign-in. Two
        // invitations with one friend each would fail.
        Assert.Equal([[.. others.Select(other => other.ToString(Locales.CI))]], game.Backend.Get<SocialTestNetworkFeature>().InvitationsOf(id));
        Assert.Equal(1, PreferenceStore.GetInt(DailyGiftWidget.InviteKey, 0));
    }

    private static PopupDailyGift Open(Game game, DailyGiftWidget.RewardType type)
    {
        // Takes the rewards from the backend's own action, so the offer shows what the backend
        // will pay. Single fails if that action is missing or listed twice.
        var benefits = WireArray.Of(RewardActionsFeature.Actions.Single(action => action.Name == DailyGiftWidget.GiftAction).Benefits
            .Select(benefit => benefit.Describe()));
        GameController.GetCurrentScene()!.OpenPopup<PopupDailyGift>(popup => popup.Init(benefits, type));
        // The pattern asks for exactly one such popup that has finished opening, so the taps that
        // follow do not land on a moving card.
        game.RunUntil(() => Popup.FindPopups<PopupDailyGift>() is [{ IsOpening: false }]);
        game.Run(1);
        return Popup.FindPopups<PopupDailyGift>()[0];
    }

    private static bool IsOpen<T>() where T : Popup => Popup.FindPopups<T>().Count > 0;
}
