/*
 * Tests the help center client in two parts: the addresses it builds, and the requests it sends to
 * the test backend. Reads are GET calls under /help without a login, with the locale in the path
 * or the query; a support ticket is a POST with the login, its fields in the query. Each request
 * takes an answer callback and an error callback, so the tests start a call, run the game until
 * one has fired and then compare. The locale is static, so tests that depend on it set it first.
 */
using Quorrel.Client.Tests.Net;
using Quorrel.Support;

namespace Quorrel.Client.Tests.Support.HelpCenter;

public class ZendeskApiRequestsTests
{
    [GameFact]
    public void The_reads_go_to_the_help_center_with_the_locale_in_their_path_or_query_and_english_becomes_en_us_for_good()
    {
        using var online = OnlineGame.LoggedIn();
        var help = $"{online.Game.Backend.Url}/help";
        var urls = new List<string>();

        // The order matters: en-GB comes last, so the check after the loop can see what it left in
        // LocaleToUse.
        foreach (var locale in new[] { "es", "pt-BR", "en-GB" })
        {
            ZendeskApiRequests.LocaleToUse = locale;
            urls.Add(ZendeskApiRequests.GetZendeskAPIUrl(ZendeskApiRequests.ApiEndpoint.Categories));
        }

        // The locale is lowercased for the path, and British English is replaced by en-us.
        Assert.Equal([$"{help}/es/categories", $"{help}/pt-br/categories", $"{help}/en-us/categories"], urls);
        // The replacement is kept in the property and not just used in the address.
        Assert.Equal("en-us", ZendeskApiRequests.LocaleToUse);
        ZendeskApiRequests.LocaleToUse = "es";
        Assert.Equal($"{help}/es/categories/12/sections",
            ZendeskApiRequests.GetZendeskAPIUrl(ZendeskApiRequests.ApiEndpoint.AllSectionsFromCategory, "12"));
        Assert.Equal($"{help}/es/sections/34/articles.json?label_names=ANDROID",
            ZendeskApiRequests.GetZendeskAPIUrl(ZendeskApiRequests.ApiEndpoint.AllArticlesFromSection, "34"));
        // Search differs from the other reads: its locale goes in the query, and the text is
        // escaped, so the & in it does not start a new parameter.
        Assert.Equal($"{help}/articles/search.json?locale=es&query=coins%20%26%20gems&label_names=ANDROID",
            ZendeskApiRequests.GetZendeskAPIUrl(ZendeskApiRequests.ApiEndpoint.Search, "coins & gems"));
        // The list of locales does not depend on a language, so its address has none.
        Assert.Equal($"{help}/locales", ZendeskApiRequests.GetZendeskAPIUrl(ZendeskApiRequests.ApiEndpoint.Locales));
    }

    [GameFact]
    public void A_player_reads_the_backends_help_center_from_its_locales_to_the_articles_of_a_section_and_a_search()
    {
        using var online = OnlineGame.LoggedIn();
        ZendeskApiRequests.LocaleToUse = "es";
        ZendeskLocales? locales = null;
        ZendeskCategoryList? categories = null;
        ZendeskSectionList? sections = null;
        ZendeskArticleList? articles = null;
        ZendeskArticleList? found = null;
        // Throws, so a failed read ends the test with its message and not with a wait that never
        // finishes.
        Action<string> fail = error => throw new InvalidOperationException(error);

        ZendeskApiRequests.GetSupportedLocales(answer => locales = answer, fail);
        ZendeskApiRequests.GetAllCategories(answer => categories = answer, fail);
        // The next request needs a category id from this answer, and the articles in turn need a
        // section id, so the reads run in steps.
        online.Game.RunUntil(() => locales is not null && categories is not null);
        ZendeskApiRequests.GetAllSectionsFromCategory(categories!.Categories![0].Id, answer => sections = answer, fail);
        online.Game.RunUntil(() => sections is not null);
        ZendeskApiRequests.GetAllArticlesFromSection(sections!.Sections![0].Id, answer => articles = answer, fail);
        ZendeskApiRequests.SearchArticles("mascotas energía", answer => found = answer, fail);
        online.Game.RunUntil(() => articles is not null && found is not null);

        Assert.Equal("en-us", locales!.DefaultLocale);
        Assert.Equal(["en-us", "es", "de", "fr", "nl", "pl", "pt", "it", "ar"], locales.Locales!);
        // The id is a double; 360000100001 is too large for an int but exact in a double.
        Assert.Equal(("Jugar", 360000100001d), (categories.Categories[0].CategoryName, categories.Categories[0].Id));
        Assert.Equal((categories.Categories[0].Id, "Reglas"), (sections.Sections[0].CategoryId, sections.Sections[0].SectionName));
        Assert.Equal(articles!.NumberOfArticles, articles.Articles!.Count);
        // A section's articles arrive in Articles and a search's in SearchResults, so the list not
        // asked for stays null.
        Assert.Null(articles.SearchResults);
        Assert.Equal("Cómo se juega", articles.Articles[0].Title);
        Assert.Equal(["Sobre las mascotas"], found!.SearchResults!.Select(article => article.Title));
        Assert.All(online.Web.CallsTo("/help/"), call => Assert.Equal("GET", call.Method));
        // Help center reads must not carry the player's login, unlike the ticket below.
        Assert.All(online.Web.CallsTo("/help/"), call => Assert.False(call.Headers.ContainsKey("Authorization")));
    }

    [GameFact]
    public void A_failed_read_with_no_scene_reports_its_error_and_logs_it_without_a_popup()
    {
        using var online = OnlineGame.LoggedIn();
        // The client's own error line goes to the Zendesk log category, which is switched on here
        // so the log check below can find it.
        KVLog.EnableLogCat(KVLog.ToLogHash(LogCat.Zendesk));
        // Set for en-us, because the locale en chosen below is turned into that before the
        // request.
        online.Web.Answer("/help/en-us/categories", "{}", 503);
        ZendeskApiRequests.LocaleToUse = "en";
        string? error = null;

        ZendeskApiRequests.GetAllCategories(_ => throw new InvalidOperationException("answered"), message => error = message);
        online.Game.RunUntil(() => error is not null);
        online.Game.ExpectError("Error on GET request");

        Assert.NotEmpty(error!);
        Assert.Contains(online.Game.Log, line => line.Message.Contains(":Error getting zendesk articles: " + error));
        // Confirms the condition this case is about: there was no scene that could have shown a
        // popup.
        Assert.Null(GameController.GetCurrentScene());
    }

    [GameFact]
    public void A_ticket_is_filed_with_the_login_and_the_fields_in_its_query_and_an_answer_without_an_id_has_minus_one()
    {
        using var online = OnlineGame.LoggedIn();
        // The empty country is there to show that a field without a value is left out of the
        // query.
        var fields = new Dictionary<string, object> { ["body"] = "My coins vanished", ["email"] = "a@example.com", ["country"] = "" };
        ZendeskTicket? filed = null;
        ZendeskTicket? bare = null;

        ZendeskApiRequests.PostContactForm(fields, ticket => filed = ticket, error => throw new InvalidOperationException(error));
        online.Game.RunUntil(() => filed is not null);
        // Replaced only after the first ticket was answered by the backend itself, so the two
        // tickets cover a full answer and one without an id.
        online.Web.Answer("/ticket", "{\"subject\":\"Hi\"}");
        ZendeskApiRequests.PostContactForm(fields, ticket => bare = ticket, error => throw new InvalidOperationException(error));
        online.Game.RunUntil(() => bare is not null);

        // The first call is the one the backend really answered; the second got the replaced
        // answer.
        var sent = online.Web.CallsTo("/zendesk/")[0];
        Assert.Equal(("POST", true), (sent.Method, sent.Headers.ContainsKey("Authorization")));
        Assert.Contains("/web/zendesk/", sent.Url);
        Assert.Contains("/ticket?", sent.Url);
        Assert.Contains("body=My%20coins%20vanished", sent.Url);
        Assert.DoesNotContain("country=", sent.Url);
        Assert.True(filed!.Id > 0);
        // The form sends no subject, and the ticket comes back with the body as both subject and
        // description.
        Assert.Equal(("My coins vanished", "My coins vanished"), (filed.Subject, filed.Description));
        // A missing id reads as -1, which keeps it apart from a filed ticket's positive id.
        Assert.Equal((-1, "Hi"), (bare!.Id, bare.Subject));
    }

    [GameFact]
    public void A_ticket_the_web_api_refuses_reports_its_message()
    {
        using var online = OnlineGame.LoggedIn();
        string? error = null;

        // The address nobody has no @, so the backend refuses the ticket; the success callback
        // throws in case it does not.
        ZendeskApiRequests.PostContactForm(new() { ["body"] = "Help", ["email"] = "nobody" }, _ => throw new InvalidOperationException("filed"),
            message => error = message);
        online.Game.RunUntil(() => error is not null);
        online.Game.Forgive("Error on POST request");

        // The caller gets the web API's own message, not a general one about a failed request.
        Assert.Equal("The e-mail address is not valid.", error);
    }
}
