/*
 * Checks the request for a store rating, from the provider or a campaign command down to what the
 * player is asked and what is written to the cloud journal. ReviewManager stands for the store:
 * its static Prompt receives a callback for the stars, and StoreInstalled decides whether a review
 * can be requested at all. IsReviewing is true from the request to the answer, so tests wait for
 * it to fall before they look at the journal, the log and the opened links.
 */
using Quorrel.Campaigns;
using Quorrel.LegacyUI;
using Quorrel.Client.Tests.Net;
using Quorrel.Platform.Cloud;
using Quorrel.Platform.Store;
using Quorrel.Support;

namespace Quorrel.Client.Tests.Support.Rating;

public class InAppRatingTests
{
    [GameFact]
    public void Two_requests_in_one_frame_ask_the_player_once_and_a_rating_opens_no_store_page()
    {
        using var online = new OnlineGame();
        // The messages of this category must be switched on first, or the log checks below would
        // find nothing.
        KVLog.EnableLogCat(KVLog.ToLogHash(LogCat.InAppRating));
        var provider = Assert.IsType<GooglePlayInAppRatingProvider>(ActiveContainer.Get<IInAppRatingProvider>());
        var asked = new List<Action<int>>();
        // The prompt stores the callback and does not answer it. That keeps the review open for as
        // long as the test needs, so the second request meets one still running.
        ReviewManager.Prompt = asked.Add;

        provider.OpenInAppRatingPopup();
        provider.OpenInAppRatingPopup();
        online.Game.RunUntil(() => asked.Count > 0);
        // More time passes before the answer, so that a second prompt, if one were coming, would
        // be counted.
        online.Game.Run(0.5);
        Assert.True(provider.IsReviewing);
        asked[0](4);
        online.Game.RunUntil(() => !provider.IsReviewing);

        Assert.Single(asked);
        Assert.Single(online.Game.Log, line => line.Message.Contains("Review request in process. Ignoring."));
        Assert.Contains(online.Game.Log, line => line.Message.Contains("Launching in-app review flow..."));
        Assert.Empty(online.Game.OpenedLinks);
        Assert.Contains("[InAppReview] rated 4 stars", File.ReadAllText(CloudJournal.FilePath));
    }

    /// <summary>
    /// Without a store the request itself fails. With one, the request succeeds, and the launch
    /// fails because no prompt is left to ask with. Each way has its own warning, but both end on
    /// the same store page.
    /// </summary>
    [GameTheory]
    [InlineData(false, "Review request failed. Opening Google Play.")]
    [InlineData(true, "Review launch failed. Opening Google Play.")]
    public void A_review_that_cannot_be_requested_or_launched_opens_the_games_store_page_once_and_leaves_the_provider_idle(
        bool storeInstalled, string warning)
    {
        using var online = new OnlineGame();
        KVLog.EnableLogCat(KVLog.ToLogHash(LogCat.InAppRating));
        var provider = (GooglePlayInAppRatingProvider)ActiveContainer.Get<IInAppRatingProvider>();
        ReviewManager.StoreInstalled = storeInstalled;

        provider.OpenInAppRatingPopup();
        // Before the ticket comes: a store that has no way to ask the player refuses the launch.
        ReviewManager.Prompt = null;
        online.Game.RunUntil(() => !provider.IsReviewing);
        online.Game.Run(0.5);

        Assert.Single(online.Game.Log, line => line.Message.Contains(warning));

        var page = Assert.Single(online.Game.OpenedLinks);
        Assert.Equal("https://play.google.com/store/apps/details?id=com.korvane.quorrel", page.AbsoluteUri);
    }

    [GameFact]
    public void The_campaign_command_asks_through_the_bound_provider()
    {
        using var online = new OnlineGame();
        var asked = 0;
        ReviewManager.Prompt = answer =>
        {
            asked++;
            // Zero stars stands for closing the prompt, as the journal line below shows. It is an
            // answer and not a failure, so no store page opens.
            answer(0);
        };
        var commands = new CampaignManagerCommandProcessorService();

        commands.ProcessCommand("open.native_ratings", null, null);
        online.Game.RunUntil(() => !((GooglePlayInAppRatingProvider)ActiveContainer.Get<IInAppRatingProvider>()).IsReviewing);
        online.Game.Run(0.5);

        Assert.Equal(1, asked);
        Assert.Empty(online.Game.OpenedLinks);
        Assert.Contains("[InAppReview] closed without a rating", File.ReadAllText(CloudJournal.FilePath));
    }

    [GameFact]
    public void On_a_desktop_the_review_asks_in_the_lobby_with_the_in_app_dialog_and_keeps_the_stars_to_itself()
    {
        // No prompt is set here and the whole game runs, so the question comes up as the game's
        // own dialog, whose first button gives five stars.
        using var game = Quorrel.Harness.Game.Launch();
        game.SignInAsGuest();
        var provider = (GooglePlayInAppRatingProvider)ActiveContainer.Get<IInAppRatingProvider>();

        provider.OpenInAppRatingPopup();
        game.RunUntil(() => game.Texts.Contains("Enjoying Quorrel?"));
        game.Tap("Button0");
        game.RunUntil(() => !provider.IsReviewing);

        Assert.Contains("[InAppReview] rated 5 stars", File.ReadAllText(CloudJournal.FilePath));
        Assert.Empty(game.OpenedLinks);
        Assert.False(NativeDialog.IsShowing);
    }
}
