/*
 * Builds and takes apart URL queries held as lists of name=value pairs. BuildURL parses the pairs
 * already in the URL, appends the new ones in escaped form and joins them again; ToPostBody reuses
 * it on an empty URL to get a form body.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace KorvaneLib.Extensions;

public static partial class MiscExt
{
    private const string ReservedUriCharacters = ":/?#[]@!$&'()*+,;=";

    /// <summary>Appends parameters, each a text or a sequence of texts, to the URL's own query. Empty ones are left out.</summary>
    public static string BuildURL<TValue>(this string url, IEnumerable<KeyValuePair<string, TValue>>? parameters)
    {
        var address = url.Left("?");
        // The length test keeps the start index 5 within the string.
        if (url.Length > 5 && url.IndexOf("//", 5, StringComparison.Ordinal) >= 0)
            address = RepeatedSlashes().Replace(address, "$1");

        // Pairs already present are written back as they stand, ahead of the new ones, so a key
        // given again appears twice.
        var query = url.Right("?", last: true).ParseAsParams();
        foreach (var (key, value) in parameters ?? [])
        {
            var name = EscapeParameterName(key);
            // The key "ids[]" with the texts "a b", "" and "c" yields "ids[]=a%20b&ids[]=c". A
            // value of another type, such as a number, throws.
            IEnumerable<string?> values = value switch
            {
                null => [],
                string text => [text],
                IEnumerable<string?> texts => texts,
                _ => throw new ArgumentException($"Invalid params building the url: {url} param: {name}:{value}"),
            };

            foreach (var text in values)
            {
                if (name.Length > 0 && !string.IsNullOrEmpty(text))
                    query.Add(new Pair<string, string>(name, Uri.EscapeDataString(text)));
            }
        }

        return query.Count == 0 ? address : $"{address}?{string.Join('&', query.Select(pair => $"{pair.First}={pair.Second}"))}";
    }

    /// <summary>
    /// Even without parameters the URL is rebuilt, so repeated slashes collapse and query pieces
    /// without "=" drop out.
    /// </summary>
    public static string BuildURL(this string url) => url.BuildURL<object>(null);

    /// <summary>The name=value pairs of a query, undecoded. A value may itself hold "=", as a padded token does.</summary>
    public static List<Pair<string, string>> ParseAsParams(this string text) =>
    [
        .. text.Split('?', '&')
            .Select(piece => piece.Split('=', 2))
            .Where(parts => parts.Length == 2)
            .Select(parts => new Pair<string, string>(parts[0], parts[1])),
    ];

    public static string ToPostBody<TValue>(this IEnumerable<KeyValuePair<string, TValue>>? data) => "".BuildURL(data).Right("?");

    /// <summary>
    /// The scheme may stand anywhere in the text, not just at its start.
    /// </summary>
    public static bool IsURL(this string? text) =>
        text is not null && (text.ContainsIgnoreCase("https://") || text.ContainsIgnoreCase("http://"));

    /// <summary>
    /// Goes by runes, not chars, because half a surrogate pair cannot be escaped by itself.
    /// </summary>
    private static string EscapeParameterName(string name)
    {
        var escaped = new StringBuilder(name.Length);
        foreach (var rune in name.EnumerateRunes())
        {
            var character = rune.ToString();
            escaped.Append(ReservedUriCharacters.Contains(character) ? character : Uri.EscapeDataString(character));
        }

        return escaped.ToString();
    }

    [GeneratedRegex("([^:]/)/+")]
    private static partial Regex RepeatedSlashes();
}
