using System.Net;

namespace Quorrel.Backend.Support;

/// <summary>
/// The short page that the terms dialog links to, in each language at an address of its own (<c>terms-pages.json</c>); the privacy
/// policy is a part of each, under "#privacy".
/// </summary>
internal sealed class TermsPagesFeature : BackendFeature
{
    private static readonly TermsPage Terms = Catalogue.Read<TermsPage>("Support/terms-pages.json");

    public override void MapRoutes(Routes routes)
    {
        foreach (var culture in Cultures.Languages)
        {
            routes.Host.MapGet(Terms.Path.In(culture), () => Page(culture));
        }
    }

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
