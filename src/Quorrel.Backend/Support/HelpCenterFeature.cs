/*
 * Answers help center requests out of the loaded catalogue and stores a player's contact request
 * as a row of support_tickets. The reading handlers are static and use no database: they pick each
 * text in the culture of the requested locale, and articles pass through Shown and Describe, so a
 * section's list and a search answer in the same shape. File is the one handler that writes. It
 * takes its input from the query string through Field, refuses bad input first, and only then
 * opens the transaction that counts the player's recent tickets and adds the new one.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Mvc;
using Quorrel.Backend.Storage;
using static Quorrel.GameServer.WebRoutes.HelpCenter;
using static Quorrel.GameServer.WebRoutes.Web;

namespace Quorrel.Backend.Support;

/// <summary>
/// The help center's public pages under "/help": its locales, its categories, their sections, a section's articles and a search, all
/// read without a login. A player's contact request is filed on the web API, with the device details the form sends beside it.
/// </summary>
internal sealed partial class HelpCenterFeature(Database database, TimeProvider time) : BackendFeature
{
    private const int MaxBodyLength = 4000;
    private const int MaxEmailLength = 254;
    private const int MaxDetailLength = 256;
    /// <summary>
    /// Counted over the 24 hours before the request, not by calendar day.
    /// </summary>
    private const int MaxTicketsPerDay = 10;
    /// <summary>
    /// The ellipsis of a cut subject comes on top of this, so a subject has at most 61 characters.
    /// </summary>
    private const int SubjectLength = 60;

    // The device details the form sends beside the message; anything else it might send is not kept.
    private static readonly string[] DetailKeys =
    [
        ZendeskTicketQueryKeys.KvId, ZendeskTicketQueryKeys.Platform, ZendeskTicketQueryKeys.Os, ZendeskTicketQueryKeys.Model,
        ZendeskTicketQueryKeys.Dpi, ZendeskTicketQueryKeys.Res, ZendeskTicketQueryKeys.Sprite2d, ZendeskTicketQueryKeys.Memory,
        ZendeskTicketQueryKeys.Gpu, ZendeskTicketQueryKeys.Cpu, ZendeskTicketQueryKeys.Uid, ZendeskTicketQueryKeys.KvDeviceId,
        ZendeskTicketQueryKeys.GameVersion, ZendeskTicketQueryKeys.VessaVersion, ZendeskTicketQueryKeys.Country, ZendeskTicketQueryKeys.Locale,
    ];

    public override void MapRoutes(Routes routes)
    {
        var help = routes.Host.MapGroup(WebRoutes.HelpCenter.Service);
        help.MapGet(WebRoutes.HelpCenter.Locales, () => new Dictionary<string, object>
        {
            [LocalesKeys.DefaultLocale] = HelpCenterCatalogue.DefaultLocale,
            [LocalesKeys.Locales] = HelpCenterCatalogue.Locales,
        });
        help.MapGet(WebRoutes.HelpCenter.Categories, Categories);
        help.MapGet(WebRoutes.HelpCenter.CategorySections, Sections);
        help.MapGet(WebRoutes.HelpCenter.SectionArticles, ArticlesOf);
        help.MapGet(WebRoutes.HelpCenter.Search, Search);
        // File takes a Caller, whose account id both the ticket and the daily limit are keyed on;
        // the reading handlers above take none.
        routes.Web.MapPost(WebRoutes.Web.ZendeskTicket, File);
    }

    private static Dictionary<string, object> Categories(string locale)
    {
        var culture = HelpCenterCatalogue.CultureOf(locale);
        return new()
        {
            [CategoriesKeys.Categories] = HelpCenterCatalogue.Categories.Select(category => new Dictionary<string, object>
            {
                [CategoryKeys.Id] = category.Id,
                [CategoryKeys.Name] = category.Name.In(culture),
                [CategoryKeys.Description] = category.Description.In(culture),
            }).ToArray(),
        };
    }

    /// <summary>
    /// The category is looked up first so that an unknown id answers "not found", while a known
    /// category without sections answers an empty array.
    /// </summary>
    private static Dictionary<string, object> Sections(string locale, long categoryId)
    {
        if (!HelpCenterCatalogue.Categories.Any(category => category.Id == categoryId))
        {
            throw ApiException.NotFound("There is no such category.");
        }

        var culture = HelpCenterCatalogue.CultureOf(locale);
        return new()
        {
            [SectionsKeys.Sections] = HelpCenterCatalogue.Sections.Where(section => section.CategoryId == categoryId)
                .Select(section => new Dictionary<string, object>
                {
                    [SectionKeys.Id] = section.Id,
                    [SectionKeys.CategoryId] = section.CategoryId,
                    [SectionKeys.Name] = section.Name.In(culture),
                    [SectionKeys.Description] = section.Description.In(culture),
                }).ToArray(),
        };
    }

    private static Dictionary<string, object> ArticlesOf(
        string locale, long sectionId, [FromQuery(Name = ArticlesQueryKeys.LabelNames)] string? labelNames)
    {
        if (!HelpCenterCatalogue.Sections.Any(section => section.Id == sectionId))
        {
            throw ApiException.NotFound("There is no such section.");
        }

        // Made an array at once, so that the count and the list come from one pass over the
        // catalogue.
        var articles = Shown(labelNames).Where(article => article.SectionId == sectionId).Select(article => Describe(article, locale)).ToArray();
        return new() { [ArticlesKeys.Count] = articles.Length, [ArticlesKeys.Articles] = articles };
    }

    private static Dictionary<string, object> Search(
        [FromQuery(Name = ArticlesQueryKeys.Locale)] string? locale, [FromQuery(Name = ArticlesQueryKeys.Query)] string? query,
        [FromQuery(Name = ArticlesQueryKeys.LabelNames)] string? labelNames)
    {
        // A missing query and one of spaces alone both give no words; repeated spaces give no
        // empty word.
        var words = (query ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // No words must be handled apart, since All over an empty array is true and would return
        // every article. Otherwise an article needs each word somewhere in its title or body, as a
        // part of a longer word too: "car" finds "scar". Describe runs before the filter so that
        // the words are sought in the language the player reads.
        var results = words.Length == 0
            ? []
            : Shown(labelNames).Select(article => Describe(article, locale ?? HelpCenterCatalogue.DefaultLocale))
                .Where(article => words.All(word => Plain(article).Contains(word, StringComparison.CurrentCultureIgnoreCase)))
                .ToArray();
        return new() { [ArticlesKeys.Count] = results.Length, [ArticlesKeys.Results] = results };
    }

    private Dictionary<string, object> File(Caller caller, HttpRequest request, string game, string environment)
    {
        // Field measures the address before its spaces are removed, so they count towards the
        // limit.
        var email = Field(request, ZendeskTicketQueryKeys.Email, MaxEmailLength)?.Replace(" ", "", StringComparison.Ordinal);
        var body = Field(request, ZendeskTicketQueryKeys.Body, MaxBodyLength);
        if (email is null || !EmailPattern().IsMatch(email))
        {
            throw ApiException.BadRequest("The e-mail address is not valid.");
        }

        if (body is null)
        {
            throw ApiException.BadRequest("The message is empty.");
        }

        var details = new Dictionary<string, string> { ["game"] = game, ["environment"] = environment };
        // A missing or blank detail is left out of the ticket, but one longer than the limit
        // refuses the whole request through Field.
        foreach (var key in DetailKeys)
        {
            if (Field(request, key, MaxDetailLength) is { } value)
            {
                details[key] = value;
            }
        }

        var now = time.GetUtcNow().UtcDateTime;
        // Count and insert share one transaction: split apart, two requests sent together could
        // each count nine tickets and both insert, leaving eleven.
        var id = database.Transaction(() =>
        {
            // Times are compared as text. That works because "O" writes a UTC time at a fixed
            // width from year down to fraction, so text order is time order; the insert below must
            // keep the same format.
            var since = now.AddDays(-1).ToString("O");
            if (database.Number($"SELECT count(*) FROM support_tickets WHERE account_id = {caller.AccountId} AND created > {since}") >= MaxTicketsPerDay)
            {
                throw ApiException.BadRequest("Too many requests were sent today; please try again tomorrow.");
            }

            return database.Number($"""
                INSERT INTO support_tickets (account_id, email, body, details, created)
                VALUES ({caller.AccountId}, {email}, {body}, {JsonSerializer.Serialize(details)}, {now.ToString("O")})
                RETURNING id
                """)!.Value;
        });
        return new() { [ZendeskTicketKeys.Id] = id, [ZendeskTicketKeys.Subject] = Subject(body), [ZendeskTicketKeys.Description] = body };
    }

    /// <summary>
    /// The label decides for the whole list, not article by article: a known platform in any letter
    /// case, or no label, shows every article, and an unknown label shows none.
    /// </summary>
    private static IEnumerable<HelpArticle> Shown(string? label) =>
        HelpCenterCatalogue.IsFor(label) ? HelpCenterCatalogue.Articles : [];

    private static Dictionary<string, object> Describe(HelpArticle article, string locale)
    {
        var culture = HelpCenterCatalogue.CultureOf(locale);
        return new()
        {
            [ArticleKeys.Id] = article.Id,
            [ArticleKeys.SectionId] = article.SectionId,
            [ArticleKeys.Title] = article.Title.In(culture),
            [ArticleKeys.Body] = article.Body.In(culture),
        };
    }

    /// <summary>
    /// Takes the dictionary that Describe built, so it relies on the title and body keys set there.
    /// Each tag becomes a space, not nothing, so that the last word of one paragraph does not run
    /// into the first of the next, and a search does not match tag names.
    /// </summary>
    private static string Plain(Dictionary<string, object> article) =>
        $"{article[ArticleKeys.Title]} {TagPattern().Replace((string)article[ArticleKeys.Body], " ")}";

    /// <summary>
    /// Gives null for a field that is missing or blank, which lets callers treat both alike. Of a
    /// repeated key only the first value is read. The value comes back untrimmed, and its outer
    /// spaces count towards the length; a value exactly at the limit passes.
    /// </summary>
    private static string? Field(HttpRequest request, string key, int maxLength)
    {
        if (request.Query[key].FirstOrDefault() is not { } value || value.Trim().Length == 0)
        {
            return null;
        }

        return value.Length <= maxLength ? value : throw ApiException.BadRequest($"The field '{key}' is too long.");
    }

    /// <summary>
    /// Takes the first line of the message, trimmed, which also drops the carriage return of a
    /// Windows line end. A line of 60 characters stays whole; one of 61 is cut to 60 and gets the
    /// ellipsis.
    /// </summary>
    private static string Subject(string body)
    {
        var line = body.Split('\n', 2)[0].Trim();
        return line.Length <= SubjectLength ? line : line[..SubjectLength] + "…";
    }

    /// <summary>
    /// Checks the shape only: text, one @, then text with a dot inside it. It does not show that
    /// the mailbox exists.
    /// </summary>
    [GeneratedRegex("^[^@\\s]+@[^@\\s]+\\.[^@\\s]+$")]
    private static partial Regex EmailPattern();

    /// <summary>
    /// Matches from an opening angle bracket to the next closing one, so a lone opening bracket
    /// with none after it stays as text.
    /// </summary>
    [GeneratedRegex("<[^>]*>")]
    private static partial Regex TagPattern();
}
