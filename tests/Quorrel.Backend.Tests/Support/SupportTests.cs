/*
 * Checks the players' stat counters, the terms and campaign routes, and the help pages that are
 * served as JSON. The stat tests act through signed-in guests, and the page tests through a client
 * without a token. A guest's Get and Post fail on any status but success, so a request that should
 * be refused goes through the guest's Http client instead. An unknown route records a fault, which
 * a test has to take with ExpectFault before its backend is disposed, since disposal fails on any
 * that is left.
 */
namespace Quorrel.Backend.Tests.Support;

public class SupportTests
{
    [Fact]
    public async Task A_stat_is_new_until_changed_and_each_change_adds_to_it()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var other = await backend.SignInGuest();

        // Read before any change: a stat nobody has touched answers with New true and amount 0
        // rather than with not found.
        var unknown = await guest.Get("/web/user/stat/rest_playerknowsrules?idVideoGame=1");
        await guest.Post("/web/user/stat/rest_playerknowsrules?amount=1&idVideoGame=1");
        // The amount is a change and not a new total, so 1 and then 2 give the 3 expected below.
        var changed = await guest.Post("/web/user/stat/rest_playerknowsrules?amount=2&idVideoGame=1");
        var others = await other.Get("/web/user/stat/rest_playerknowsrules?idVideoGame=1");

        Assert.Equal((true, 0), ((bool)unknown["New"]!, (int)unknown["Amount"]!));
        Assert.Equal((false, 3, "rest_playerknowsrules", 1), ((bool)changed["New"]!, (int)changed["Amount"]!, (string)changed["Description"]!, (int)changed["idVideoGame"]!));
        // The other guest reads the same stat on the same backend, which shows that stats are kept
        // per player.
        Assert.Equal(0, (int)others["Amount"]!);
    }

    /// <summary>A stat holds what its answer carries, a 32-bit integer, by one rule for its first change and every later one.</summary>
    [Theory]
    [InlineData(null, long.MinValue)]
    [InlineData(null, 1L + int.MaxValue)]
    [InlineData(2147483647L, 1L)]
    [InlineData(-2147483648L, -1L)]
    [InlineData(1L, long.MaxValue)]
    [InlineData(-1L, long.MinValue)]
    public async Task A_stat_change_that_would_leave_the_range_of_its_answer_is_refused_and_the_stat_is_kept(long? first, long second)
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        // Null stands for a stat that was never changed, so that the refused request is its first
        // change.
        if (first is { } start)
        {
            // Post asserts success, so the ends of the range, 2147483647 and -2147483648, must
            // themselves be accepted.
            await guest.Post($"/web/user/stat/wins?amount={start}");
        }

        // From 2147483647 a change of 1 would give 2147483648, one past the range. In the last two
        // cases, such as 1 plus the largest long, the sum does not even fit 64 bits, so a check
        // made after a plain addition would look at a wrapped number.
        using var overflow = await guest.Http.PostAsync($"/web/user/stat/wins?amount={second}", null);
        // Twenty nines are more than a long can hold, so this amount fails as a number before any
        // sum, and must answer with the same status.
        using var beyond = await guest.Http.PostAsync("/web/user/stat/wins?amount=99999999999999999999", null);

        Assert.Equal((System.Net.HttpStatusCode.BadRequest, System.Net.HttpStatusCode.BadRequest), (overflow.StatusCode, beyond.StatusCode));
        var stored = await guest.Get("/web/user/stat/wins");
        // Both refusals must leave no trace: without a first change the stat is still new with
        // amount 0, otherwise it still holds that first amount.
        Assert.Equal((first is null, first ?? 0), ((bool)stored["New"]!, (long)stored["Amount"]!));
    }

    [Fact]
    public async Task The_terms_pages_answer_anyone_and_the_campaign_server_has_no_campaign_yet()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        using var anonymous = backend.Client();

        var terms = await anonymous.GetStringAsync("/en-gb/page/terms-and-conditions");
        var spanish = await anonymous.GetStringAsync("/es-es/pagina/terminos-y-condiciones");
        // The clientData decodes to an empty JSON object.
        using var campaign = await guest.Http.GetAsync("/web/campaign/Quorrel/ANDROID?decisionPoint=LOGIN&clientData=%7B%7D");

        // Both languages must keep this id, whatever the language of the text, so that a link to
        // the privacy part works on either page.
        Assert.Contains("id=\"privacy\"", terms);
        Assert.Contains("id=\"privacy\"", spanish);
        Assert.Contains("lang=\"es\"", spanish);
        // The text is compared whole: having no campaign is answered by an empty object, not by an
        // empty body or an error.
        Assert.Equal("{}", await campaign.Content.ReadAsStringAsync());
        using var unknown = await guest.Http.GetAsync("/web/campaign/Quorrel/ANDROID/action/7");
        Assert.Equal(System.Net.HttpStatusCode.NotFound, unknown.StatusCode);
        // Requires exactly one recorded fault, holding this text, and then clears the record.
        // Without it the disposal at the end of the test would fail.
        backend.ExpectFault("Unknown route GET /web/campaign/Quorrel/ANDROID/action/7");
    }
    /// <summary>
    /// Each case gives the help and how-to-play paths, their two titles, then the season's path and
    /// title. The path words are translated along with the titles, except in Arabic, which uses the
    /// English ones.
    /// </summary>
    [Theory]
    [InlineData("/cdn/en-gb/page/help", "/cdn/en-gb/page/how-to-play", "Help", "How to play", "/cdn/en-gb/page/season", "The season")]
    [InlineData("/cdn/es-es/pagina/ayuda", "/cdn/es-es/pagina/como-jugar", "Ayuda", "Cómo jugar", "/cdn/es-es/pagina/temporada", "La temporada")]
    [InlineData("/cdn/de-de/seite/hilfe", "/cdn/de-de/seite/spielanleitung", "Hilfe", "Spielanleitung", "/cdn/de-de/seite/saison", "Die Saison")]
    [InlineData("/cdn/fr-fr/page/aide", "/cdn/fr-fr/page/comment-jouer", "Aide", "Comment jouer", "/cdn/fr-fr/page/saison", "La saison")]
    [InlineData("/cdn/nl-nl/pagina/hulp", "/cdn/nl-nl/pagina/hoe-speel-je", "Hulp", "Hoe speel je", "/cdn/nl-nl/pagina/seizoen", "Het seizoen")]
    [InlineData("/cdn/pl-pl/strona/pomoc", "/cdn/pl-pl/strona/jak-grac", "Pomoc", "Jak grać", "/cdn/pl-pl/strona/sezon", "Sezon")]
    [InlineData("/cdn/pt-br/pagina/ajuda", "/cdn/pt-br/pagina/como-jogar", "Ajuda", "Como jogar", "/cdn/pt-br/pagina/temporada", "A temporada")]
    [InlineData("/cdn/it-it/pagina/aiuto", "/cdn/it-it/pagina/come-giocare", "Aiuto", "Come giocare", "/cdn/it-it/pagina/stagione", "La stagione")]
    [InlineData("/cdn/ar-sa/page/help", "/cdn/ar-sa/page/how-to-play", "المساعدة", "طريقة اللعب", "/cdn/ar-sa/page/season", "الموسم")]
    public async Task Each_languages_help_how_to_play_and_season_answer_anyone_as_reading_pages_in_that_language(
        string help, string howToPlay, string helpTitle, string howToPlayTitle, string season, string seasonTitle)
    {
        await using var backend = await TestBackend.Start();
        using var anonymous = backend.Client();

        // GetStringAsync throws on a failed status and Parse on anything but JSON, so both are
        // checked before the first assertion.
        var helpPage = System.Text.Json.Nodes.JsonNode.Parse(await anonymous.GetStringAsync(help))!;
        var rulesPage = System.Text.Json.Nodes.JsonNode.Parse(await anonymous.GetStringAsync(howToPlay))!;

        Assert.Equal(("reading", helpTitle), ((string)helpPage["page"]!, (string)helpPage["title"]!));
        Assert.Equal(("reading", howToPlayTitle), ((string)rulesPage["page"]!, (string)rulesPage["title"]!));
        // Help gives every article of the help center; How to play the race and each game's own rules.
        Assert.Equal(9, helpPage["sections"]!.AsArray().Count);
        // The counts are exact, so adding an article or a game's rules means changing them here.
        // They also keep the check on bodies below from passing on empty lists.
        Assert.Equal(3, rulesPage["sections"]!.AsArray().Count);
        Assert.All(helpPage["sections"]!.AsArray().Concat(rulesPage["sections"]!.AsArray()),
            passage => Assert.False(string.IsNullOrWhiteSpace((string)passage!["body"]!)));

        // The season's page gives the help center's article on the season, which the Help page holds too.
        var seasonPage = System.Text.Json.Nodes.JsonNode.Parse(await anonymous.GetStringAsync(season))!;
        Assert.Equal(("reading", seasonTitle), ((string)seasonPage["page"]!, (string)seasonPage["title"]!));
        // Single fails unless the page has exactly one section, and returns it for the comparison
        // below.
        var article = Assert.Single(seasonPage["sections"]!.AsArray())!;
        // Only the headings are compared, within one language, so the two texts could differ
        // without failing here.
        Assert.Contains(helpPage["sections"]!.AsArray(), passage => (string)passage!["heading"]! == (string)article["heading"]!);
    }
}
