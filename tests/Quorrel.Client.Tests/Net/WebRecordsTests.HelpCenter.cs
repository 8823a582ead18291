using Quorrel.Backend;
using Quorrel.Backend.Account;
using Quorrel.Support;
using static Quorrel.GameServer.WebRoutes.HelpCenter;
using static Quorrel.GameServer.WebRoutes.Web;

namespace Quorrel.Client.Tests.Net;

/// <summary>The help center's pages and a filed ticket, as the backend writes them, read whole by the help center's records.</summary>
public sealed partial class WebRecordsTests
{
    [Fact]
    public async Task The_help_centers_pages_and_a_filed_ticket_are_read_whole_by_the_help_centers_records()
    {
        await using var backend = await BackendHost.StartAsync(new BackendOptions());
        var id = backend.Get<Accounts>().SignIn(AuthType.Korvane, "records", "ES").Id;
        using var http = SignedIn(backend, id);

        var locales = await Page<ZendeskLocales>(http, "/help/locales");
        Assert.Contains("es", locales.Locales!);
        var categories = await Page<ZendeskCategoryList>(http, "/help/es/categories");
        var category = categories.Categories![0];
        Assert.True(category.CategoryName.Length > 0 && category.Description.Length > 0);
        var sections = await Page<ZendeskSectionList>(http, $"/help/es/categories/{category.Id:0}/sections");
        Assert.All(sections.Sections!, section => Assert.Equal(category.Id, section.CategoryId));

        // The game does not read which section an article lies in: it has asked for that section's articles.
        var articles = await Page<ZendeskArticleList>(
            http, $"/help/es/sections/{sections.Sections![0].Id:0}/articles.json?label_names=ANDROID", ArticleKeys.SectionId);
        Assert.Equal(articles.NumberOfArticles, articles.Articles!.Count);
        Assert.Contains("<", articles.Articles[0].Body);
        var search = $"/help/articles/search.json?locale=es&query={Uri.EscapeDataString(articles.Articles[0].Title)}&label_names=ANDROID";
        var found = await Page<ZendeskArticleList>(http, search, ArticleKeys.SectionId);
        Assert.Contains(found.SearchResults!, article => article.Id == articles.Articles[0].Id);

        var fields = new Dictionary<string, string>
        {
            [ZendeskTicketQueryKeys.Email] = "player@example.com", [ZendeskTicketQueryKeys.Body] = "My pawns\nare gone", [ZendeskTicketQueryKeys.Os] = "linux",
        };
        var query = string.Join('&', fields.Select(field => $"{field.Key}={Uri.EscapeDataString(field.Value)}"));
        var filed = await Answer(http.PostAsync($"/{WebRoutes.Web.Service}{WebRoutes.Fill(WebRoutes.Web.ZendeskTicket, "quorrel", "prod")}?{query}", null));
        var ticket = Hashable.CreateOrNull<Quorrel.Support.ZendeskTicket>(Tree(filed), dataOnly: true);
        ReadWholeTree(filed, ticket.ToHash(dataOnly: true, withDefaults: true));
        Assert.Equal(("My pawns", "My pawns\nare gone"), (ticket.Subject, ticket.Description));
    }

    /// <summary>A page of the help center, read as the game reads it, once it has held that the record holds all of it but what it does not read.</summary>
    private static async Task<T> Page<T>(HttpClient http, string path, params string[] unread) where T : Hashable
    {
        var written = await Answer(http.GetAsync(path));
        var record = Hashable.CreateOrNull<T>(Tree(written), dataOnly: true);
        ReadWholeTree(written, record.ToHash(dataOnly: true, withDefaults: true), unread);
        return record;
    }
}
