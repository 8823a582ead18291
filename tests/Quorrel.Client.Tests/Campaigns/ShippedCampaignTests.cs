/*
 * Reaches the campaigns behind the lobby's and the settings' buttons the way a player does, by
 * taps, and checks the screen each one opens: the contact form, the help articles, the weekly
 * ranking and the news carousel. Most tests also read the backend's CampaignBoard, where a page
 * shown is reported as "show 101" and a decision as "action 101 1", the id followed by the
 * decision. CarouselTitle tells which news page is up, and OpenContactSupport brings a new guest
 * to the contact form. Screens arrive over several frames, so each tap that depends on one first
 * runs the game until it is there.
 */
using Quorrel.Backend.Campaigns;
using Quorrel.Campaigns;
using Quorrel.Data;
using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.Rewards;
using Quorrel.Support;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Campaigns;

/// <summary>The screens that the shipped campaigns open, reached by the buttons a player taps in the lobby.</summary>
public sealed class ShippedCampaignTests
{
    [GameFact]
    public void The_settings_contact_support_opens_the_help_center_on_its_contact_form()
    {
        using var game = Game.Launch();
        OpenContactSupport(game);

        Assert.True(ZendeskMenu.IsShowing);
        var board = game.Backend.Get<CampaignBoard>();
        Assert.Contains(board.Knocks, knock => knock.DecisionPoint == "CONTACT_SUPPORT");
        // The campaign's id is left open here; only an action report with decision 0 is required.
        Assert.Contains(board.Reports, report => report.StartsWith("action ", StringComparison.Ordinal) && report.EndsWith(" 0", StringComparison.Ordinal));
    }

    /// <summary>From the settings, the contact form goes back to the categories and those back to the settings: two Backs.</summary>
    [GameFact]
    public void The_settings_contact_support_takes_two_backs_to_return_to_the_settings()
    {
        using var game = Game.Launch();
        OpenContactSupport(game);
        game.Tap("EmailField");
        game.Type("ana@example.com");
        game.Run(3);
        // Counts the help menus among all scene objects, since using the form must not have left a
        // second one behind it.
        Assert.Single(SceneObject.All().Select(item => item.GetComponent<ZendeskMenu>()).OfType<ZendeskMenu>());

        game.Tap("BackButton");
        game.RunUntil(() => Support.HelpCenter.ZendeskMenuTests.Rows(game) is ["Playing", "Your account", "Contact us"]);
        // The categories are already listed; running on gives a form that reopened late the time
        // to show itself.
        game.Run(3);
        // The chain gives null when the menu or its form is missing, and comparing with true
        // counts that as closed.
        Assert.False(ZendeskMenu.zendeskObject?.ContactForm?.ActiveInHierarchy == true);
        // A look into the search field, let go empty, neither reloads the categories nor opens the form again.
        game.Tap("SearchField");
        game.Run(0.5);
        game.Press(Key.Enter);
        game.Run(3);
        Assert.False(ZendeskMenu.zendeskObject?.ContactForm?.ActiveInHierarchy == true);
        Assert.Equal(["Playing", "Your account", "Contact us"], Support.HelpCenter.ZendeskMenuTests.Rows(game));
        game.Tap("BackButton");
        game.RunUntil(() => !ZendeskMenu.IsShowing);
        Assert.True(ActiveContainer.Get<IUIViewService>().IsViewOpen<GameSettingsPopup>());
    }

    /// <summary>The settings' Help opens the help center's articles to read, in the player's language, and not the form to write.</summary>
    [GameTheory]
    [InlineData("en-GB", "Help", "Playing with a friend")]
    [InlineData("ar-SA", "المساعدة", "اللعب مع صديق")]
    public void The_settings_help_opens_the_help_centers_articles_to_read(string locale, string title, string article)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();

        game.Tap("LobbySettings");
        game.RunUntil(ActiveContainer.Get<IUIViewService>().IsViewOpen<GameSettingsPopup>);
        game.Run(0.5);
        game.Tap("HelpButton");
        game.RunUntil(() => game.IsShown("ReadingPage/Body/TopBar/ReadingTitle"), 30);

        Assert.Equal(title, game.TextOf("ReadingPage/Body/TopBar/ReadingTitle"));
        Assert.Contains(SceneObject.All().Select(item => item.GetComponent<ReadingPassageView>()).OfType<ReadingPassageView>(), passage => passage.Heading!.Text == article);
        // Help and Contact support are separate campaigns, so the contact menu must stay closed
        // while the reading page is up.
        Assert.False(ZendeskMenu.IsShowing);
        Assert.Contains(game.Backend.Get<CampaignBoard>().Reports, report => report == "action 302 0");
        game.Tap("ReadingClose");
        game.RunUntil(() => Popup.FindPopups<PopupWebview>().Count == 0);
    }

    [GameFact]
    public void The_lobbys_rankings_button_opens_the_weekly_ranking()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();

        game.Tap("Slot3/RemoteButton");
        // The expression is null both while the popup is missing and while its content is still
        // loading, so the wait covers the two.
        game.RunUntil(() => SceneObject.FindFirst<PopupRankingCrowns>()?.ThisWeekContent is not null);

        // The whole list is compared, so a "show" report would fail the test: the ranking opens
        // directly, with no carousel page before it.
        Assert.Equal(["action 201 0"], game.Backend.Get<CampaignBoard>().Reports);
    }

    [GameFact]
    public void The_last_page_of_the_lobbys_news_asks_for_a_rating()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();

        game.Tap("Slot2/RemoteButton");
        foreach (var title in new[] { "Meet your pets", "Fresh daily missions" })
        {
            // The same button name is tapped on both pages, so the title is awaited first. Without
            // that, a second tap could land on the page that is just leaving.
            game.RunUntil(() => CarouselTitle() == title);
            game.Tap("CarouselButton0");
        }

        game.RunUntil(() => CarouselTitle() == "Enjoying Quorrel?");
        // On these pages the button's number and the reported decision are opposite: button 0
        // reports 1 and leads on, as in "action 101 1", while button 1 reports 0, so the rating
        // gives "action 103 0".
        game.Tap("CarouselButton1");
        game.RunUntil(() => game.IsShown("NativeDialog"));

        Assert.Equal(["show 101", "action 101 1", "show 102", "action 102 1", "show 103", "action 103 0"],
            game.Backend.Get<CampaignBoard>().Reports);
    }

    /// <summary>What's new leads from one page to the next by its Next, and its Later, on the last page, closes it.</summary>
    [GameFact]
    public void Whats_new_goes_on_to_its_next_page_by_next_and_later_closes_it()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();

        game.Tap("Slot2/RemoteButton");
        foreach (var title in new[] { "Meet your pets", "Fresh daily missions" })
        {
            game.RunUntil(() => CarouselTitle() == title);
            Assert.Equal("Next", game.TextOf("CarouselButton0"));
            game.Tap("CarouselButton0");
        }

        game.RunUntil(() => CarouselTitle() == "Enjoying Quorrel?");
        Assert.Equal("Later", game.TextOf("CarouselButton0"));
        game.Tap("CarouselButton0");
        // CarouselTitle gives null once no carousel is active, which is how the closing is seen.
        game.RunUntil(() => CarouselTitle() is null);
        // Leaves time for a further page or the rating dialog to turn up before both are checked
        // as absent.
        game.Run(1);

        Assert.Null(CarouselTitle());
        Assert.False(game.IsShown("NativeDialog"));
        Assert.Equal(["show 101", "action 101 1", "show 102", "action 102 1", "show 103", "action 103 1"],
            game.Backend.Get<CampaignBoard>().Reports);
    }

    [GameFact]
    public void The_news_pets_page_opens_the_pets_tab_with_the_footers_highlight_under_it()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();

        game.Tap("Slot2/RemoteButton");
        game.RunUntil(() => CarouselTitle() == "Meet your pets");
        game.Tap("CarouselButton1");
        game.RunUntil(() => ActiveContainer.Get<ILobbyMode>().CurrentSceneType == SceneTypes.Pets);
        // The scene type can change before the footer has settled, so the highlight is measured a
        // little later.
        game.Run(1);

        var highlight = SceneObject.Find("MainFooter/Highlight")!.Transform;
        var tabs = SceneObject.All().Select(item => item.GetComponent<FooterTabButton>()).OfType<FooterTabButton>().ToList();
        Assert.Equal(FooterTabButton.State.Selected, tabs.Single(tab => tab.GetTabType() == FooterTabButton.Type.MyTeam).GetState());
        // The pets scene belongs to the MyTeam tab. Every other tab has to be idle, so a tab left
        // selected from before is caught too.
        Assert.All(tabs.Where(tab => tab.GetTabType() != FooterTabButton.Type.MyTeam), tab => Assert.Equal(FooterTabButton.State.Idle, tab.GetState()));
        var pets = tabs.Single(tab => tab.GetTabType() == FooterTabButton.Type.MyTeam).Transform.Position;
        // Positions are compared by distance, with less than one unit allowed, as a moved object
        // need not land on exactly the same floating-point values.
        Assert.True(Vector3.Distance(highlight.Position, pets) < 1, $"The highlight is at {highlight.Position}, the pets tab at {pets}.");
    }

    /// <summary>
    /// Gives the title of the active carousel, or null when there is none. SingleOrDefault throws
    /// if two are active at once, so a page left open under the next one fails the test.
    /// </summary>
    private static string? CarouselTitle() =>
        SceneObject.All().Select(item => item.GetComponent<CampaignCarouselView>()).OfType<CampaignCarouselView>()
            .SingleOrDefault(view => view.SceneObject.ActiveInHierarchy)?.Title?.Text;

    /// <summary>A new guest taps the lobby's settings and there Contact support, and waits for the contact form.</summary>
    private static void OpenContactSupport(Game game)
    {
        game.SignInAsGuest();
        game.Tap("LobbySettings");
        game.RunUntil(ActiveContainer.Get<IUIViewService>().IsViewOpen<GameSettingsPopup>);
        game.Run(0.5);
        game.Tap("SupportButton");
        // An open menu is not enough, as it also has a categories page; the wait is for the form
        // itself to be active.
        game.RunUntil(() => ZendeskMenu.zendeskObject?.ContactForm?.ActiveInHierarchy == true);
    }
}
