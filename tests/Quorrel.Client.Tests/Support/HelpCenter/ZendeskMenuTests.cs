/*
 * Checks the in-game help center menu, mostly by launching a whole game, opening the menu and then
 * tapping, typing and pressing keys as a player would. The menu is reached through the static
 * ZendeskMenu.zendeskObject, and its lists arrive some time after they are asked for, so a test
 * waits with RunUntil for the expected rows before it acts on them. Rows reads the visible titles
 * and TapRow taps one of them; together they carry the navigation tests. The first two tests need
 * no game, as they call plain conversion functions.
 */
using Quorrel.Engine;
using Quorrel.Harness;
using Quorrel.Support;

namespace Quorrel.Client.Tests.Support.HelpCenter;

public class ZendeskMenuTests
{
    /// <summary>
    /// The player's "es" comes first, then the codes in the order given, cut at the hyphen and put
    /// in capitals. So "en-us" and "en-gb" fall together into one EN, the second "es" adds nothing,
    /// and "pt-br" becomes PT.
    /// </summary>
    [Fact]
    public void The_language_picker_lists_the_games_language_then_each_other_language_of_the_help_center_once() =>
        Assert.Equal(["ES", "EN", "PT"], ZendeskMenu.LocaleOptions("es", ["en-us", "en-gb", "es", "pt-br"]));

    /// <summary>
    /// strong and em turn into the b and i that rich text knows, while p and br vanish. The second
    /// case shows that tags match in either case and with attributes, that a B already there keeps
    /// its capital, and that entities such as &amp;amp; are left encoded. In the third, an opening
    /// tag broken by a line feed stays while its closing tag goes.
    /// </summary>
    [Theory]
    [InlineData("<p>Roll a <strong>six</strong> to <em>start</em>.</p><br/>", "Roll a <b>six</b> to <i>start</i>.")]
    [InlineData("<P class=\"x\">Keep &amp; <B>go</B></P>", "Keep &amp; <B>go</B>")]
    [InlineData("<a\nhref=\"x\">link</a>", "<a\nhref=\"x\">link")]
    public void An_articles_html_keeps_only_its_bold_and_italics(string html, string rich) =>
        Assert.Equal(rich, ZendeskArticle.HtmlToRichText(html));

    [GameFact]
    public void A_player_walks_from_the_categories_to_an_article_and_back_and_going_back_from_the_categories_closes_the_menu()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var exitRequests = 0;
        // Escape is also a way out of the application, so the count shows whether a press meant
        // for the menu got through to it. It must still be zero after the press that closes the
        // menu.
        ActiveContainer.Get<IAppEventService>().OnApplicationExitRequest.AddListener(() => exitRequests++);

        ZendeskMenu.ShowZendeskMenu(false);
        // Three rows are the two categories and the contact row. They come with the help center's
        // answer, so reading them right after the call would be too early.
        game.RunUntil(() => Rows(game).Length == 3);
        Assert.True(ZendeskMenu.IsShowing);
        Assert.Equal(["Playing", "Your account", "Contact us"], Rows(game));

        TapRow(game, "Playing");
        game.RunUntil(() => Rows(game) is ["Rules", "Friends", "The season", "Contact us"]);
        Assert.Equal("Playing", game.TextOf("NavigationText"));
        TapRow(game, "Rules");
        game.RunUntil(() => Rows(game) is ["How to play", "Auto-move", "Leaving a match", "Contact us"]);
        TapRow(game, "Auto-move");
        game.RunUntil(() => game.IsShown("ArticleBody"));
        Assert.Equal(ZendeskMenu.ARTICLE_DISPLAY_PAGE, ZendeskMenu.zendeskObject!.CurrentPage);
        Assert.StartsWith("The <b>Auto</b> switch", game.TextOf("ArticleBody"));
        // A short article stands in a panel that ends a little under its button, not at the screen's foot.
        var panel = game.LaidOutRectOf("Article");
        var words = game.LaidOutRectOf("ArticleWords");
        Assert.InRange(panel.Height - words.Height, 0, 60);

        game.Tap("BackButton");
        // The articles under Rules and the sections under Playing both make four rows, so this
        // count shows that a list is back but not which one. The next wait compares titles to tell
        // the two apart.
        game.RunUntil(() => Rows(game).Length == 4);
        game.Tap("BackButton");
        game.RunUntil(() => Rows(game) is ["Rules", "Friends", "The season", "Contact us"]);
        game.Press(Key.Escape);
        game.RunUntil(() => Rows(game) is ["Playing", "Your account", "Contact us"]);
        game.Press(Key.Escape);
        game.RunUntil(() => !ZendeskMenu.IsShowing);
        // The further half second gives a late exit request time to be counted before the zero is
        // checked.
        game.Run(0.5);
        Assert.False(game.IsShown("ZendeskMenu"));
        Assert.Equal(0, exitRequests);
    }

    // A row leads on to what it names, so its chevron points the way the language reads: to the right, and to the left in Arabic.
    [GameTheory]
    [InlineData("en-GB", "next")]
    [InlineData("ar-SA", "back")]
    public void Each_rows_chevron_points_the_way_the_language_reads(string locale, string chevron)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();

        ZendeskMenu.ShowZendeskMenu(false);
        game.RunUntil(() => Rows(game).Length == 3);

        // Rows that are switched off are passed over, and each visible row must hold exactly one
        // image whose sprite is either "next" or "back". The wait above matters here, because a
        // check over an empty list would pass without testing anything.
        Assert.All(ZendeskMenu.zendeskObject!.UsedItems.Where(item => item.SceneObject.ActiveInHierarchy), item => Assert.Equal(chevron,
            Assert.Single(item.GetComponentsInChildren<Quorrel.UI.Image>(), image => image.Sprite?.Name is "next" or "back").Sprite!.Name));
    }

    [GameFact]
    public void Opened_on_the_contact_form_it_checks_both_fields_files_the_ticket_without_blanks_in_the_address_and_done_leaves_it()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        // The host's window, as the desktop reports it: the ticket tells support the size the player sees.
        MachineInfo.WindowPixels = () => (1280, 800);

        ZendeskMenu.ShowZendeskMenu(true);
        game.RunUntil(() => game.IsShown("SendButton"));
        // Nothing has been typed yet, so this send must be held back, and both complaints must
        // stand at once rather than one after the other.
        game.Tap("SendButton");
        game.Run(0.2);
        Assert.Equal(("Please enter your e-mail address.", "Please tell us what happened."), (game.TextOf("EmailCheck"), game.TextOf("DescriptionCheck")));

        game.Tap("EmailField");
        game.Type("  ana @example.com ");
        game.Tap("DescriptionField");
        game.Type("My coins vanished");
        game.Tap("SendButton");
        game.RunUntil(() => game.TextOf("ConfirmationText")?.StartsWith("Thank you!", StringComparison.Ordinal) == true);

        var form = ZendeskMenu.zendeskObject!.ContactForm!.GetComponent<ZendeskForm>()!;
        // The number keeps to the line of the words that name it.
        Assert.Equal($"Thank you! Your request number is\u00A0{form.LastTicket!.Id}. We will answer by e-mail.", game.TextOf("ConfirmationText"));
        Assert.Equal("ana@example.com", form.EmailField!.Text);
        // The ticket is read from the backend's own table, which shows that the window size was
        // sent and stored and not merely gathered by the client.
        var details = game.Backend.Get<Quorrel.Backend.Storage.Database>().Text($"SELECT details FROM support_tickets");
        Assert.Contains("1280x800", details, StringComparison.Ordinal);
        // The hook is static and would outlast this game, so it is cleared once the ticket has
        // been checked.
        MachineInfo.WindowPixels = null;
        game.Tap("DoneButton");
        game.RunUntil(() => Rows(game) is ["Playing", "Your account", "Contact us"]);
        Assert.False(game.IsShown("ConfirmationText"));

        TapRow(game, "Contact us");
        game.RunUntil(() => game.IsShown("SendButton"));
        // Opening the form a second time must offer Send again. A Done button here would mean that
        // the state of the ticket already sent had been kept.
        Assert.False(game.IsShown("DoneButton"));
    }

    [GameFact]
    public void A_search_typed_and_sent_with_the_return_key_lists_each_article_found_once()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        ZendeskMenu.ShowZendeskMenu(false);
        game.RunUntil(() => Rows(game).Length == 3);

        game.Tap("SearchField");
        game.Type("auto");
        game.Press(Key.Enter);
        game.RunUntil(() => Rows(game).Length > 0);
        // The first wait ends as soon as any row appears. Two more seconds let a second answer to
        // the same search add its rows, which would then show up as a duplicate title.
        game.Run(2);

        Assert.Equal(["Auto-move"], Rows(game));
    }

    [GameFact]
    public void A_search_without_results_says_so_and_going_back_or_clearing_it_returns_to_the_page_before_it()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();

        ZendeskMenu.ShowZendeskMenu(false);
        game.RunUntil(() => Rows(game).Length == 3);
        TapRow(game, "Your account");
        game.RunUntil(() => Rows(game) is ["Coins and gems", "Pets", "Contact us"]);
        // The search starts by a direct call here and by typing further down, so both ways in are
        // tried from the same page, the sections of "Your account".
        ZendeskMenu.zendeskObject!.SearchArticle("dragons");
        game.RunUntil(() => game.IsShown("NoArticlesFoundText"));
        // The contact row is missing too, so a search without results leaves no rows at all,
        // unlike the pages before it.
        Assert.Empty(Rows(game));

        game.Tap("BackButton");
        game.RunUntil(() => Rows(game) is ["Coins and gems", "Pets", "Contact us"]);
        Assert.False(ZendeskMenu.zendeskObject.IsSearching);
        Assert.False(game.IsShown("NoArticlesFoundText"));

        game.Tap("SearchField");
        game.Type("dragons");
        game.Press(Key.Enter);
        game.RunUntil(() => game.IsShown("ClearSearchButton"));
        Assert.Empty(Rows(game));
        game.Tap("ClearSearchButton");
        game.RunUntil(() => Rows(game) is ["Coins and gems", "Pets", "Contact us"]);
        // Clearing has to empty the field as well as leave the results, or the old word would
        // stand over a page it has nothing to do with.
        Assert.Equal("", ZendeskMenu.zendeskObject.SearchField!.Text);
        Assert.False(game.IsShown("NoArticlesFoundText"));
    }

    [GameFact]
    public void A_campaign_opens_it_on_the_contact_form_and_each_new_category_list_opens_the_form_again()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();

        new Quorrel.Campaigns.CampaignManagerCommandProcessorService().ProcessCommand("open.zendesk", null, null);
        game.RunUntil(() => game.IsShown("SendButton"));
        Assert.Equal("Contact us", game.TextOf("NavigationText"));
        game.Tap("BackButton");
        game.RunUntil(() => Rows(game) is ["Playing", "Your account", "Contact us"]);
        Assert.False(game.IsShown("SendButton"));

        var menu = ZendeskMenu.zendeskObject!;
        // Choose takes a position, so the label is looked up among the options first. The new
        // language loads a new category list, and that brings the form back although the player
        // had already left it.
        menu.LocalesDropdown!.Choose(menu.LocalesDropdown.Options.ToList().IndexOf("ES"));
        game.RunUntil(() => game.IsShown("SendButton"));
        Assert.Equal("ES", ZendeskApiRequests.LocaleToUse);
        game.Tap("BackButton");
        // The categories now come in Spanish while the contact row keeps its English words, so the
        // picker changes what the help center sends and not this text of the game.
        game.RunUntil(() => Rows(game) is ["Jugar", "Tu cuenta", "Contact us"]);
    }

    [GameFact]
    public void A_read_that_fails_in_a_scene_shows_the_error_popup_and_leaves_the_page_loading()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var web = new ScriptedWeb(allowNetwork: true);
        // This must be in place before the menu opens, because opening it asks for the category
        // list at once.
        web.Answer("/help/en-us/categories", "{}", 503);

        ZendeskMenu.ShowZendeskMenu(false);
        game.RunUntil(() => game.Texts.Any(text => text.StartsWith("The help center cannot be reached right now.", StringComparison.Ordinal)));
        game.ExpectError("Error on GET request");

        Assert.Empty(Rows(game));
        Assert.True(ZendeskMenu.zendeskObject!.LoadingObj!.ActiveSelf);
    }

    /// <summary>
    /// Gives the titles of the visible rows in list order, or an empty array while no menu exists,
    /// so a wait can call it before the menu is there or after it has gone.
    /// </summary>
    internal static string[] Rows(Game game) =>
        ZendeskMenu.zendeskObject is { } menu ? [.. menu.UsedItems.Where(item => item.SceneObject.ActiveInHierarchy).Select(item => item.Title!.Text)] : [];

    /// <summary>
    /// Taps the middle of the first row with this title, turning the centre of its own rectangle
    /// into a screen point. First throws when no row has the title, and rows that are switched off
    /// are not filtered out, so wait until Rows shows the title before calling this.
    /// </summary>
    internal static void TapRow(Game game, string title)
    {
        var row = (RectTransform)ZendeskMenu.zendeskObject!.UsedItems.First(item => item.Title!.Text == title).Transform;
        game.TapAt(row.LocalToScreen(row.Rect.Center));
    }
}
