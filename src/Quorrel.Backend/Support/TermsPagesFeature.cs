using System.Net;

namespace Quorrel.Backend.Support;

/// <summary>
/// The short page of the terms and the privacy policy, in each language at an address of its own (<c>terms-pages.json</c>): on the
/// host as a web page, the policy under "#privacy", and at the same address on the content server as reading pages that the game
/// draws in its own web view, the policy with "part=privacy".
/// </summary>
internal sealed class TermsPagesFeature : BackendFeature
{
    private static readonly TermsPage Terms = Catalogue.Read<TermsPage>("Support/terms-pages.json");

    public override void MapRoutes(Routes routes)
    {
        foreach (var culture in Cultures.Languages)
        {
            routes.Host.MapGet(Terms.Path.In(culture), () => Page(culture)).Paced(PacePolicy.Default);
            routes.Cdn.MapGet(Terms.Path.In(culture), (string? part) => Reading(culture, part == "privacy")).Paced(PacePolicy.Default);
        }
    }

    private static Dictionary<string, object> Reading(string culture, bool privacy) => GuidePagesFeature.Page(
        culture, privacy ? Terms.PrivacyTitle : Terms.TermsTitle, [GuidePagesFeature.Passage("", (privacy ? Terms.Privacy : Terms.Terms).In(culture))]);

    private static IResult Page(string culture)
    {
        var language = culture[..2];
        return Results.Content($"""
            <!DOCTYPE html>
            <html lang="{language}"{(language == "ar" ? " dir=\"rtl\"" : "")}>
            <head><meta charset="utf-8"><title>{Html(Terms.TermsTitle.In(culture))}</title></head>
            <body>
            <h1 id="terms">{Html(Terms.TermsTitle.In(culture))}</h1>
            <p>{Html(Terms.Terms.In(culture))}</p>
            <h1 id="privacy">{Html(Terms.PrivacyTitle.In(culture))}</h1>
            <p>{Html(Terms.Privacy.In(culture))}</p>
            </body>
            </html>
            """, "text/html; charset=utf-8");
    }

    private static string Html(string text) => WebUtility.HtmlEncode(text);

    private sealed record TermsPage(LocalText Path, LocalText TermsTitle, LocalText Terms, LocalText PrivacyTitle, LocalText Privacy);
}
