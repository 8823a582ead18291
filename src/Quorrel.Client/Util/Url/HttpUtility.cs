/*
 * Replaces HTML character references in one pass over the text, with named ones looked up in
 * HtmlEntities and numeric ones parsed here. Whatever is no complete or known reference goes to
 * the output instead of raising an error.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Korvane.SDK.Extensions;

/// <summary>Decodes the HTML character references in server texts.</summary>
public static class HttpUtility
{
    [return: NotNullIfNotNull(nameof(text))]
    public static string? HtmlDecode(string? text)
    {
        // Without an ampersand there is nothing to decode, so the same string goes back and no
        // writer is made.
        if (text is null || !text.Contains('&'))
            return text;

        using var writer = new StringWriter();
        HtmlDecode(text, writer);
        return writer.ToString();
    }

    public static void HtmlDecode(string? text, TextWriter writer)
    {
        // For null text the comparison with a null length is false, so nothing is written.
        for (var i = 0; i < text?.Length; i++)
        {
            // The search also stops at a second "&": in "a&b&lt;" the first one is copied as plain
            // text and "&lt;" still becomes "<".
            var end = text[i] == '&' ? text.IndexOfAny([';', '&'], i + 1) : -1;
            if (end < 0 || text[end] != ';')
            {
                writer.Write(text[i]);
                continue;
            }

            var reference = text[(i + 1)..end];
            if (reference is not ['#', _, ..])
            {
                // An unknown name is written back whole.
                var named = HtmlEntities.Lookup(reference);
                writer.Write(named == '\0' ? $"&{reference};" : named.ToString());
                i = end;
            }
            else if (TryReadNumber(reference, out var code))
            {
                // Code points from 0x10000 up need two chars, so 0x1F600 becomes a surrogate pair.
                writer.Write(code is >= 0x10000 and <= 0x10FFFF ? char.ConvertFromUtf32(code) : ((char)code).ToString());
                i = end;
            }
            else
            {
                // The "#" of a broken number is dropped and the rest is copied.
                writer.Write('&');
                i++;
            }
        }
    }

    private static bool TryReadNumber(string reference, out int code) => reference[1] is 'x' or 'X'
        ? int.TryParse(reference.AsSpan(2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out code)
        : int.TryParse(reference.AsSpan(1), NumberStyles.Integer, CultureInfo.InvariantCulture, out code);
}
