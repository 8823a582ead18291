/*
 * Exercises the help center and the contact form over HTTP. Each test starts and disposes a
 * backend of its own, so no ticket or clock change passes from one test to the next. The reading
 * tests use a client without a token and either follow ids from one answer into the next path or
 * ask for fixed ones. The contact tests sign in a guest, send the form as a query string, and read
 * the answer, the support_tickets table or both. Disposal fails a test that leaves a fault in the
 * backend's record, so the refusals expected here must not record one.
 */
using System.Net;
using System.Text.Json.Nodes;
using Quorrel.Backend.Storage;

namespace Quorrel.Backend.Tests.Support;

public class HelpCenterTests
{
    [Fact]
    public async Task The_help_center_walks_from_its_locales_to_an_article_without_a_login_and_points_the_client_at_itself()
    {
        await using var backend = await TestBackend.Start();
        using var http = backend.Client();

        var properties = JsonNode.Parse(await http.GetStringAsync("/api/globalProperties"))!;
        // ReadJson asserts a success status before it parses, so each step of this walk also
        // proves that its route answers without a token.
        var locales = await TestBackend.ReadJson(http.GetAsync("/help/locales"));
        var categories = (await TestBackend.ReadJson(http.GetAsync("/help/es/categories")))["categories"]!.AsArray();
        // The ids come from the answers rather than from constants, so the walk breaks if a
        // listing gives an id that the next route does not know.
        var category = (long)categories[0]!["id"]!;
        var sections = (await TestBackend.ReadJson(http.GetAsync($"/help/es/categories/{category}/sections")))["sections"]!.AsArray();
        var section = (long)sections[0]!["id"]!;
        var articles = await TestBackend.ReadJson(http.GetAsync($"/help/es/sections/{section}/articles.json?label_names=ANDROID"));
        // The same section under a label that no article carries: the answer must still be a
        // success, with a count of 0, not an error.
        var otherPlatform = await TestBackend.ReadJson(http.GetAsync($"/help/es/sections/{section}/articles.json?label_names=TOASTER"));

        // The expected address is built from the running host's own URL, so a fixed address in the
        // properties would fail here.
        Assert.Equal($"{backend.Host.Url}/help", (string)properties["game"]!["configuration"]!["zendesk_url"]!);
        Assert.Equal("en-us", (string)locales["default_locale"]!);
        // The comparison is by position, so a reordered list of locales fails as well as a missing
        // one.
        Assert.Equal(["en-us", "es", "de", "fr", "nl", "pl", "pt", "it", "ar"], locales["locales"]!.AsArray().Select(locale => (string)locale!));
        Assert.Equal("Jugar", (string)categories[0]!["name"]!);
        // Assert.All passes on an empty list, but sections[0] was read above, so at least one
        // section is checked here.
        Assert.All(sections, item => Assert.Equal(category, (long)item!["category_id"]!));
        Assert.Equal((int)articles["count"]!, articles["articles"]!.AsArray().Count);
        Assert.Equal("Cómo se juega", (string)articles["articles"]![0]!["title"]!);
        Assert.Contains("<strong>", (string)articles["articles"]![0]!["body"]!);
        Assert.Equal(0, (int)otherPlatform["count"]!);
    }

    [Fact]
    public async Task A_search_finds_every_word_in_the_titles_and_texts_but_not_in_the_tags_of_one_locale()
    {
        await using var backend = await TestBackend.Start();
        using var http = backend.Client();

        // Returns the titles in the order of the answer. The query is escaped so that its spaces
        // survive in the URL, and the exact comparisons below fail on an extra hit too.
        async Task<string[]> Search(string locale, string query) =>
            (await TestBackend.ReadJson(http.GetAsync($"/help/articles/search.json?locale={locale}&query={Uri.EscapeDataString(query)}&label_names=ANDROID")))
            ["results"]!.AsArray().Select(article => (string)article!["title"]!).ToArray();

        // Case does not count, as AUTO finds Auto-move. The title lacks "switch", so that word has
        // to be found in the article's text.
        Assert.Equal(["Auto-move"], await Search("en-us", "AUTO switch"));
        // Part of a word is enough: "pet" is found in "pets", as "mascota" is in "mascotas" below.
        Assert.Equal(["About pets"], await Search("en-us", "pet energy"));
        Assert.Equal(["Sobre las mascotas"], await Search("es", "mascota"));
        // Article bodies carry strong tags, so a search over the raw markup would give hits here.
        Assert.Empty(await Search("en-us", "strong"));
        // A blank query has no words, and a plain test that every word occurs would then hold for
        // every article; the rule is that it finds nothing.
        Assert.Empty(await Search("en-us", "   "));
    }

    [Theory]
    [InlineData("en-us", "With friends")]
    [InlineData("es", "Con amigos")]
    [InlineData("de", "Mit Freunden")]
    [InlineData("fr", "Entre amis")]
    [InlineData("nl", "Met vrienden")]
    [InlineData("pl", "Ze znajomymi")]
    [InlineData("pt", "Com amigos")]
    [InlineData("it", "Con gli amici")]
    [InlineData("ar", "مع الأصدقاء")]
    public async Task The_article_on_playing_with_a_friend_names_the_lobby_card_as_the_lobby_writes_it(string locale, string card)
    {
        await using var backend = await TestBackend.Start();
        using var http = backend.Client();

        var articles = await TestBackend.ReadJson(http.GetAsync($"/help/{locale}/sections/360000200002/articles.json?label_names=ANDROID"));
        // Single throws unless exactly one article of the section has this id, so the id must stay
        // the same in every locale.
        var body = articles["articles"]!.AsArray().Single(article => (long)article!["id"]! == 360000300004)!["body"]!.ToString();

        Assert.StartsWith("<p>", body);
        // Splitting at the closing tag and taking the first piece leaves only the opening
        // paragraph, so a card named further down does not count. The names are literals in the
        // cases above and have to be changed there when the lobby's wording changes.
        Assert.Contains($"<strong>{card}</strong>", body.Split("</p>")[0]);
    }

    [Fact]
    public async Task Unknown_categories_and_sections_are_not_found()
    {
        await using var backend = await TestBackend.Start();
        using var http = backend.Client();

        // Plain GetAsync is used because ReadJson would fail the test on the very status that is
        // expected.
        using var category = await http.GetAsync("/help/en-us/categories/1/sections");
        using var section = await http.GetAsync("/help/en-us/sections/1/articles.json");

        Assert.Equal((HttpStatusCode.NotFound, HttpStatusCode.NotFound), (category.StatusCode, section.StatusCode));
    }

    [Fact]
    public async Task A_contact_request_is_filed_for_the_caller_with_its_device_details_and_answers_its_ticket()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();

        var ticket = await guest.Post("/web/zendesk/Quorrel/ANDROID/ticket?body=My%20coins%20vanished%0Aafter%20a%20match"
            + "&email=a%20b%40example.com&os=Linux&locale=es&unasked=dropped");

        // The row is looked up by the id in the answer, which ties the ticket the player is told
        // of to the one that is stored.
        var stored = Assert.Single(backend.Get<Database>().Query($"SELECT account_id, email, body, details FROM support_tickets WHERE id = {(long)ticket["id"]!}",
            row => (row.Long("account_id"), row.Text("email"), row.Text("body"), JsonNode.Parse(row.Text("details"))!)));
        // The subject is the first line of the body, while the description keeps both lines.
        Assert.Equal(("My coins vanished", "My coins vanished\nafter a match"), ((string)ticket["subject"]!, (string)ticket["description"]!));
        Assert.Equal((guest.Id, "ab@example.com", "My coins vanished\nafter a match"), (stored.Item1, stored.Item2, stored.Item3));
        // The environment was not in the query; ANDROID comes from the path.
        Assert.Equal(("Linux", "es", "ANDROID"), ((string)stored.Item4["os"]!, (string)stored.Item4["locale"]!, (string)stored.Item4["environment"]!));
        Assert.Null(stored.Item4["unasked"]);
    }

    /// <summary>
    /// The cases are an empty address, one without an @, and a message that is only a space once
    /// decoded.
    /// </summary>
    [Theory]
    [InlineData("body=Help&email=")]
    [InlineData("body=Help&email=nobody")]
    [InlineData("body=%20&email=a%40example.com")]
    public async Task A_contact_request_without_a_valid_address_or_a_message_is_refused_and_files_nothing(string query)
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        using var anonymous = backend.Client();

        using var refused = await guest.Http.PostAsync($"/web/zendesk/Quorrel/ANDROID/ticket?{query}", null);
        // This form is valid, so the missing login is the only reason left to refuse it.
        using var stranger = await anonymous.PostAsync("/web/zendesk/Quorrel/ANDROID/ticket?body=Help&email=a%40example.com", null);

        Assert.Equal(HttpStatusCode.BadRequest, refused.StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, stranger.StatusCode);
        // Counts the whole table, so it covers the guest's request and the stranger's together.
        Assert.Equal(0, backend.Get<Database>().Number($"SELECT count(*) FROM support_tickets"));
    }

    [Fact]
    public async Task A_player_files_at_most_ten_requests_a_day()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        const string path = "/web/zendesk/Quorrel/ANDROID/ticket?body=Help&email=a%40example.com";

        for (var i = 0; i < 10; i++)
        {
            // Post asserts success, so the tenth request must still be accepted; only the
            // eleventh, sent below without that check, may fail.
            await guest.Post(path);
        }

        using var refused = await guest.Http.PostAsync(path, null);
        // The clock stands still until here, so all eleven requests fall on one instant. 1.01 days
        // is 24 hours, 14 minutes and 24 seconds, just past a full day.
        backend.Time.Advance(TimeSpan.FromDays(1.01));
        await guest.Post(path);

        Assert.Equal(HttpStatusCode.BadRequest, refused.StatusCode);
    }
}
