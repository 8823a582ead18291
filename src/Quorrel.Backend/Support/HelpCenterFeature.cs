using System.Text.Json;
using System.Text.RegularExpressions;
using Quorrel.Backend.Storage;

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
    private const int MaxTicketsPerDay = 10;
    private const int SubjectLength = 60;

    // The device details the form sends beside the message; anything else it might send is not kept.
    private static readonly string[] DetailKeys =
    [
        "kvId", "platform", "os", "model", "dpi", "res", "sprite2d", "memory", "gpu", "cpu", "uid", "kvDeviceId", "gameVersion",
        "vessaVersion", "country", "locale",
    ];

    public override void MapRoutes(Routes routes)
    {
        routes.Host.MapGet("/help/locales", () => new Dictionary<string, object>
        {
            ["default_locale"] = HelpCenterCatalogue.DefaultLocale,
            ["locales"] = HelpCenterCatalogue.Locales,
        });
        routes.Host.MapGet("/help/{locale}/categories", Categories);
        routes.Host.MapGet("/help/{locale}/categories/{categoryId:long}/sections", Sections);
        routes.Host.MapGet("/help/{locale}/sections/{sectionId:long}/articles.json", ArticlesOf);
        routes.Host.MapGet("/help/articles/search.json", Search);
        routes.Web.MapPost(WebRoutes.Web.ZendeskTicket, File);
    }

    private static Dictionary<string, object> Categories(string locale)
    {
        var culture = HelpCenterCatalogue.CultureOf(locale);
        return new()
        {
            ["categories"] = HelpCenterCatalogue.Categories.Select(category => new Dictionary<string, object>
            {
                ["id"] = category.Id,
                ["name"] = category.Name.In(culture),
                ["description"] = category.Description.In(culture),
            }).ToArray(),
        };
    }

    private static Dictionary<string, object> Sections(string locale, long categoryId)
    {
        if (!HelpCenterCatalogue.Categories.Any(category => category.Id == categoryId))
        {
            throw ApiException.NotFound("There is no such category.");
        }

        var culture = HelpCenterCatalogue.CultureOf(locale);
        return new()
        {
            ["sections"] = HelpCenterCatalogue.Sections.Where(section => section.CategoryId == categoryId)
                .Select(section => new Dictionary<string, object>
                {
                    ["id"] = section.Id,
                    ["category_id"] = section.CategoryId,
                    ["name"] = section.Name.In(culture),
                    ["description"] = section.Description.In(culture),
                }).ToArray(),
        };
    }

    private static Dictionary<string, object> ArticlesOf(string locale, long sectionId, string? label_names)
    {
        if (!HelpCenterCatalogue.Sections.Any(section => section.Id == sectionId))
        {
            throw ApiException.NotFound("There is no such section.");
        }

        var articles = Shown(label_names).Where(article => article.SectionId == sectionId).Select(article => Describe(article, locale)).ToArray();
        return new() { ["count"] = articles.Length, ["articles"] = articles };
    }

    private static Dictionary<string, object> Search(string? locale, string? query, string? label_names)
    {
        var words = (query ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var results = words.Length == 0
            ? []
            : Shown(label_names).Select(article => Describe(article, locale ?? HelpCenterCatalogue.DefaultLocale))
                .Where(article => words.All(word => Plain(article).Contains(word, StringComparison.CurrentCultureIgnoreCase)))
                .ToArray();
        return new() { ["count"] = results.Length, ["results"] = results };
    }

    private Dictionary<string, object> File(Caller caller, HttpRequest request, string game, string environment)
    {
        var email = Field(request, "email", MaxEmailLength)?.Replace(" ", "", StringComparison.Ordinal);
        var body = Field(request, "body", MaxBodyLength);
        if (email is null || !EmailPattern().IsMatch(email))
        {
            throw ApiException.BadRequest("The e-mail address is not valid.");
        }

        if (body is null)
        {
            throw ApiException.BadRequest("The message is empty.");
        }

        var details = new Dictionary<string, string> { ["game"] = game, ["environment"] = environment };
        foreach (var key in DetailKeys)
        {
            if (Field(request, key, MaxDetailLength) is { } value)
            {
                details[key] = value;
            }
        }

        var now = time.GetUtcNow().UtcDateTime;
        var id = database.Transaction(() =>
        {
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
        return new() { ["id"] = id, ["subject"] = Subject(body), ["description"] = body };
    }

    private static IEnumerable<HelpArticle> Shown(string? label) =>
        HelpCenterCatalogue.IsFor(label) ? HelpCenterCatalogue.Articles : [];

    private static Dictionary<string, object> Describe(HelpArticle article, string locale)
    {
        var culture = HelpCenterCatalogue.CultureOf(locale);
        return new()
        {
            ["id"] = article.Id,
            ["section_id"] = article.SectionId,
            ["title"] = article.Title.In(culture),
            ["body"] = article.Body.In(culture),
        };
    }

    private static string Plain(Dictionary<string, object> article) => $"{article["title"]} {TagPattern().Replace((string)article["body"], " ")}";

    private static string? Field(HttpRequest request, string key, int maxLength)
    {
        if (request.Query[key].FirstOrDefault() is not { } value || value.Trim().Length == 0)
        {
            return null;
        }

        return value.Length <= maxLength ? value : throw ApiException.BadRequest($"The field '{key}' is too long.");
    }

    private static string Subject(string body)
    {
        var line = body.Split('\n', 2)[0].Trim();
        return line.Length <= SubjectLength ? line : line[..SubjectLength] + "…";
    }

    [GeneratedRegex("^[^@\\s]+@[^@\\s]+\\.[^@\\s]+$")]
    private static partial Regex EmailPattern();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex TagPattern();
}
