using System.Net;

namespace Quorrel.Backend.Support;

/// <summary>The two short pages that the terms dialog links to, in English and in Spanish; the privacy policy is a part of each.</summary>
internal sealed class TermsPagesFeature : BackendFeature
{
    public override void MapRoutes(Routes routes)
    {
        routes.Host.MapGet("/en-gb/page/terms-and-conditions", () => Page(English));
        routes.Host.MapGet("/es-es/pagina/terminos-y-condiciones", () => Page(Spanish));
    }

    private static readonly Texts English = new(
        "en", "Terms of service", "Quorrel runs on this machine and its own server. Play fairly, and do not try to break the server or other players' games.",
        "Privacy policy", "The game keeps your account, your settings and your progress on the server you play on. It sends nothing to anybody else.");

    private static readonly Texts Spanish = new(
        "es", "Condiciones del servicio", "Quorrel funciona en este equipo y en su propio servidor. Juega limpio y no intentes romper el servidor ni las partidas de otros.",
        "Política de privacidad", "El juego guarda tu cuenta, tus ajustes y tu progreso en el servidor en el que juegas. No envía nada a nadie más.");

    private static IResult Page(Texts texts) => Results.Content($"""
        <!DOCTYPE html>
        <html lang="{texts.Language}">
        <head><meta charset="utf-8"><title>{Html(texts.TermsTitle)}</title></head>
        <body>
        <h1 id="terms">{Html(texts.TermsTitle)}</h1>
        <p>{Html(texts.Terms)}</p>
        <h1 id="privacy">{Html(texts.PrivacyTitle)}</h1>
        <p>{Html(texts.Privacy)}</p>
        </body>
        </html>
        """, "text/html; charset=utf-8");

    private static string Html(string text) => WebUtility.HtmlEncode(text);

    private sealed record Texts(string Language, string TermsTitle, string Terms, string PrivacyTitle, string Privacy);
}
