using System.Collections;
using Quorrel.Platform.WebView;

namespace Quorrel.Support;

/// <summary>
/// Opens the pages that the game's own content server serves and the game draws itself. Such a page is a JSON object whose "page"
/// names its kind; each kind is registered with <see cref="Register"/> by the feature whose page it is. Addresses elsewhere are left
/// to the web view, which shows nothing for them.
/// </summary>
public sealed class GamePageSource : IWebPageSource
{
    public const int TimeoutSeconds = 30;

    /// <summary>The status of a page that loaded but that no kind of this game can show.</summary>
    public const int UnknownPage = 415;

    private static readonly Dictionary<string, Func<Hashtable, WebPage>> Kinds = new(StringComparer.Ordinal);

    /// <summary>Replaces the kind registered under the same name.</summary>
    public static void Register(string kind, Func<Hashtable, WebPage> make) => Kinds[kind] = make;

    /// <summary>Whether the address lies under the content server that the game settings name.</summary>
    public static bool IsGameAddress(string url)
    {
        if (!Uri.TryCreate(UriUtils.GetCDNUrl(), UriKind.Absolute, out var server) || !Uri.TryCreate(url, UriKind.Absolute, out var page))
        {
            return false;
        }

        var folder = server.AbsolutePath.TrimEnd('/') + "/";
        return Uri.Compare(server, page, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) == 0
            && page.AbsolutePath.StartsWith(folder, StringComparison.Ordinal);
    }

    public bool TryOpen(string url, IReadOnlyDictionary<string, string> headers, Action<WebPage?, int, string> opened)
    {
        if (!IsGameAddress(url))
        {
            return false;
        }

        var sent = headers.ToDictionary(pair => pair.Key, pair => (object)pair.Value);
        WebRequestFactory.Get(url, response => opened.SafeInvoke(MakePage(response, out var status, out var error), status, error), sent, TimeoutSeconds);
        return true;
    }

    private static WebPage? MakePage(IWebResponse response, out int status, out string error)
    {
        status = (int)response.ResponseCode;
        error = response.HasError ? response.Error : "";
        if (response.HasError)
        {
            status = status is >= 400 ? status : 500;
            return null;
        }

        var document = response.GetResultHash();
        if (document?.GetString(WebRoutes.GamePages.DocumentKeys.Page, null) is not { } kind || !Kinds.TryGetValue(kind, out var make))
        {
            (status, error) = (UnknownPage, "The game cannot show the page at " + response.ResponseUrl);
            return null;
        }

        try
        {
            return make(document);
        }
        catch (Exception exception)
        {
            KVLog.E(LogCat.WebView, "Failed to make the {0} page: {1}", kind, exception);
            (status, error) = (UnknownPage, "The page could not be read");
            return null;
        }
    }
}
