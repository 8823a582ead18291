using System.Text.Json.Nodes;

namespace Quorrel.Backend.Assets;

/// <summary>
/// The words of a catalogue document in the caller's language. A document may carry "translations": an object from a language
/// ("es", "ar", ...) to the properties that replace its own in that language. The document as written is its English; the
/// "translations" themselves never go out.
/// </summary>
internal static class Translated
{
    private const string Key = "translations";

    /// <summary>The primary language of the web request being answered; empty outside one.</summary>
    public static string CallerLanguage => callerLanguage.Value ?? "";

    private static readonly AsyncLocal<string?> callerLanguage = new();

    /// <summary>Remembers the language of each web request for the catalogue words it is answered with.</summary>
    public static Task Remember(HttpContext context, RequestDelegate next)
    {
        callerLanguage.Value = Language(context.Request.Headers.AcceptLanguage);
        return next(context);
    }

    public static JsonNode For(JsonNode document, string? acceptLanguage)
    {
        var copy = document.DeepClone();
        Apply(copy, Language(acceptLanguage));
        return copy;
    }

    /// <summary>
    /// The language of the first tag that the caller accepts, as the game's fallbacks place it: "ar" for "ar-SA,ar;q=0.9", "es" for
    /// Catalan or Basque, "en" for a language the game does not speak.
    /// </summary>
    public static string Language(string? acceptLanguage) => Storage.Cultures.Of(acceptLanguage)[..2];

    private static void Apply(JsonNode? node, string language)
    {
        switch (node)
        {
            case JsonObject table:
                if (table[Key] is JsonObject translations)
                {
                    table.Remove(Key);
                    if (translations[language] is JsonObject words)
                    {
                        foreach (var (name, value) in words)
                            table[name] = value?.DeepClone();
                    }
                }

                foreach (var (_, child) in table.ToList())
                    Apply(child, language);
                break;
            case JsonArray list:
                foreach (var item in list)
                    Apply(item, language);
                break;
        }
    }
}
