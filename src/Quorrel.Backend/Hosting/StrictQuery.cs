using System.Globalization;
using System.Text;

namespace Quorrel.Backend.Hosting;

/// <summary>
/// A query parameter read from the address as it came, for a value that is kept: the framework leaves an escape that is no UTF-8,
/// such as an encoded half of a surrogate pair, in the text as its literal "%ED%A0%80", and such a value would be stored as what
/// nobody typed. Here every escape decodes, with its neighbours, to UTF-8, or the value is malformed.
/// </summary>
public static class StrictQuery
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The first value of the parameter, decoded, or null when the address has none.</summary>
    /// <returns>False when the parameter's name or value holds a malformed escape.</returns>
    public static bool TryValue(HttpRequest request, string name, out string? value)
    {
        value = null;
        foreach (var pair in (request.QueryString.Value ?? "").TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = pair.IndexOf('=', StringComparison.Ordinal);
            if (!TryDecode(equals < 0 ? pair : pair[..equals], out var key))
            {
                return false;
            }

            if (key == name)
            {
                return TryDecode(equals < 0 ? "" : pair[(equals + 1)..], out value);
            }
        }

        return true;
    }

    private static bool TryDecode(string escaped, out string? decoded)
    {
        decoded = null;
        var bytes = new List<byte>(escaped.Length);
        for (var i = 0; i < escaped.Length;)
        {
            if (escaped[i] == '+')
            {
                bytes.Add((byte)' ');
                i++;
            }
            else if (escaped[i] == '%')
            {
                if (i + 2 >= escaped.Length
                    || !byte.TryParse(escaped.AsSpan(i + 1, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
                {
                    return false;
                }

                bytes.Add(value);
                i += 3;
            }
            else
            {
                var end = escaped.IndexOfAny(['+', '%'], i);
                var run = end < 0 ? escaped[i..] : escaped[i..end];
                bytes.AddRange(Utf8.GetBytes(run));
                i += run.Length;
            }
        }

        try
        {
            decoded = Utf8.GetString([.. bytes]);
            return true;
        }
        catch (Exception failure) when (failure is DecoderFallbackException or EncoderFallbackException)
        {
            return false;
        }
    }
}
