/*
 * Plays the campaign carousel as a signed-in guest in the lobby. Each test opens it with
 * Slot2/RemoteButton and waits for the page titled "Meet your pets" before it acts. The tests that
 * answer pages read the outcome from the reports on the backend's campaign board, and the end of a
 * campaign shows as null knock data in the campaign service. CarouselTitle is the probe that the
 * waits poll.
 */
using Quorrel.Backend.Campaigns;
using Quorrel.Campaigns;
using Quorrel.Harness;
using Quorrel.Missions;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Campaigns;

public sealed class CampaignCarouselTests
{
    [GameFact]
    public void The_lobbys_news_button_walks_the_carousel_page_by_page_and_the_accepted_page_opens_its_screen()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var board = game.Backend.Get<CampaignBoard>();

        game.Tap("Slot2/RemoteButton");
        game.RunUntil(() => CarouselTitle() == "Meet your pets");

        // The login token goes with the page as its header, and no page's address carries it.
        var view = SceneObject.FindFirst<Quorrel.Platform.WebView.PlatformWebView>()!;
        var token = ActiveContainer.Get<Quorrel.Net.IConnectionDataProvider>().GetCachedAuthTokenString();
        Assert.Equal("Bearer " + token, view.Headers["Authorization"]);
        var pages = Popup.FindPopups<PopupCampaignWebview>()[0].NewActionDecisions.Select(decision => decision.Url!).ToList();
        // Without this, an empty list of pages would leave only the view's own address to be
        // checked below.
        Assert.NotEmpty(pages);
        Assert.All(pages.Append(view.Url!), address => Assert.DoesNotContain(token!, address, StringComparison.Ordinal));
        game.Tap("CarouselButton0");
        game.RunUntil(() => CarouselTitle() == "Fresh daily missions");
        game.Tap("CarouselButton1");
        game.RunUntil(() => game.IsShown(nameof(DailyMissionsPopup)) && Popup.FindPopups<PopupCampaignWebview>() is []);

        // The last number is the decision, not the button: CarouselButton0 rejected page 101,
        // hence 1, and CarouselButton1 accepted page 102, hence 0.
        Assert.Equal(["show 101", "action 101 1", "show 102", "action 102 0"], board.Reports);
        Assert.Null(ActiveContainer.Get<ICampaignManagerService>().CurrentKnockData);
    }

    [GameTheory]
    [InlineData(false, "show 101,action 101 1,show 102")]
    [InlineData(true, "show 101")]
    public void The_back_key_rejects_the_page_shown_unless_the_server_lets_it_close_the_carousel(bool closeOnBack, string reported)
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        ActiveContainer.Get<Quorrel.Data.IFeatureService>().Enable(PopupCampaignWebview.CloseOnBackFeature, closeOnBack);
        Assert.Equal(closeOnBack, ActiveContainer.Get<Quorrel.Data.IFeatureService>().IsEnabled(PopupCampaignWebview.CloseOnBackFeature));
        var board = game.Backend.Get<CampaignBoard>();
        game.Tap("Slot2/RemoteButton");
        game.RunUntil(() => CarouselTitle() == "Meet your pets");

        Popup.FindPopups<PopupCampaignWebview>()[0].OnBackButtonPressed();
        // The two cases end differently: with the feature on the popup goes, while otherwise the
        // rejection moves on to page 102, whose show is the third report.
        game.RunUntil(() => closeOnBack ? Popup.FindPopups<PopupCampaignWebview>() is [] : board.Reports.Count == 3);

        Assert.Equal(reported, string.Join(",", board.Reports));
        Assert.Equal(closeOnBack, ActiveContainer.Get<ICampaignManagerService>().CurrentKnockData is null);
    }

    [GameFact]
    public void A_scene_travel_closes_the_carousel_and_ends_its_campaign()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        game.Tap("Slot2/RemoteButton");
        game.RunUntil(() => CarouselTitle() == "Meet your pets");

        Popup.FindPopups<PopupCampaignWebview>()[0].OnTravelStart("Lobby", "Game");
        game.RunUntil(() => Popup.FindPopups<PopupCampaignWebview>() is [] && CarouselTitle() is null);

        Assert.Null(ActiveContainer.Get<ICampaignManagerService>().CurrentKnockData);
    }

    /// <summary>
    /// Gives null while no carousel view is active, so a wait can poll it before the popup exists
    /// and after it has gone; two active views at once would make SingleOrDefault throw.
    /// </summary>
    private static string? CarouselTitle() =>
        SceneObject.All().Select(item => item.GetComponent<CampaignCarouselView>()).OfType<CampaignCarouselView>()
            .SingleOrDefault(view => view.SceneObject.ActiveInHierarchy)?.Title?.Text;
}
