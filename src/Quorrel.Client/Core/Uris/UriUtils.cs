namespace Quorrel.Core;

public static partial class UriUtils
{
    public static bool UseStaticCDN => false;

    public static Uri? TryParseUri(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        try
        {
            // On Unix the library would take a rooted path for a file address.
            return text.StartsWith('/') ? throw new UriFormatException("A path is not an absolute URI.") : new Uri(text, UriKind.Absolute);
        }
        catch (UriFormatException failure)
        {
            EngineLog.Warning(failure.ToString());
            return null;
        }
    }

    /// <summary>A later pair replaces an earlier one of its key; a piece without exactly one "=" is skipped.</summary>
    public static Dictionary<string, string> TryParseQueryArgs(Uri uri, bool unescape = true)
    {
        var arguments = new Dictionary<string, string>();
        var query = uri.Query.StartsWith('?') ? uri.Query[1..] : "";
        foreach (var piece in query.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            if (piece.Split('=') is [var key, var value])
            {
                arguments[unescape ? UnescapeUriString(key) : key] = unescape ? UnescapeUriString(value) : value;
            }
            else
            {
                CoreLogger.Core.Debug("UriUtils.TryParseQueryArgs: not a key-value pair: {0}", piece);
            }
        }

        return arguments;
    }

    // The plus signs go first: one that was written as %2B is a real plus sign.
    public static string UnescapeUriString(string text) => Uri.UnescapeDataString(text.Replace('+', ' '));
}
