/*
 * Reads help center pages and files support tickets, reporting each outcome through a success or
 * an error callback. The public read methods differ only in endpoint, argument and result type:
 * all go through GenericGet, which builds the address with GetZendeskAPIUrl, sends the request and
 * turns the JSON into the asked type. PostContactForm takes its own path through RESTClient to the
 * game's web API. On failure both paths open an error popup before they call the caller's error
 * callback, so callers need not show the error again. The chosen locale is static state shared by
 * the reads.
 */
using System.Globalization;
using Quorrel.LegacyUI;

namespace Quorrel.Support;

/// <summary>
/// The help center's requests. Articles, their categories and sections, the search and the locales are read straight from the help
/// center's public JSON pages, at the address the game settings name; a ticket goes to the game's own web API, which files it.
/// </summary>
public static class ZendeskApiRequests
{
    public enum ApiEndpoint
    {
        /// <summary>
        /// The names Articles and Sections also serve as words in the addresses, through PathWord,
        /// so renaming either one changes the pages requested.
        /// </summary>
        Articles = 0,
        Sections = 1,
        Categories = 2,
        AllSectionsFromCategory = 3,
        AllArticlesFromSection = 4,
        Search = 5,
        Locales = 6,
    }

    public const string GenericErrorKey = "Zendesk.GenericError";

    private const int TimeoutSeconds = 60;
    private const string EnglishLocale = "en-us";

    /// <summary>
    /// Null until the first read or set. The first read stores the game's language, so a later
    /// change of that language does not reach the help center unless LocaleToUse is set again.
    /// </summary>
    private static string? localeToUse;

    /// <summary>The help center's locale: the game's language until the help-center menu sets the player's choice.</summary>
    public static string LocaleToUse
    {
        get => localeToUse ??= Locales.LocaleCode;
        set => localeToUse = value;
    }

    public static void GetAllCategories(Action<ZendeskCategoryList>? onSuccess, Action<string>? onError) =>
        GenericGet(ApiEndpoint.Categories, onSuccess, onError);

    public static void GetAllSectionsFromCategory(double categoryId, Action<ZendeskSectionList>? onSuccess, Action<string>? onError) =>
        GenericGet(ApiEndpoint.AllSectionsFromCategory, onSuccess, onError, Whole(categoryId));

    public static void GetAllArticlesFromSection(double sectionId, Action<ZendeskArticleList>? onSuccess, Action<string>? onError) =>
        GenericGet(ApiEndpoint.AllArticlesFromSection, onSuccess, onError, Whole(sectionId));

    public static void SearchArticles(string query, Action<ZendeskArticleList>? onSuccess, Action<string>? onError) =>
        GenericGet(ApiEndpoint.Search, onSuccess, onError, query);

    public static void GetSupportedLocales(Action<ZendeskLocales>? onSuccess, Action<string>? onError) =>
        GenericGet(ApiEndpoint.Locales, onSuccess, onError);

    /// <summary>Files a ticket: the fields travel as the post's query, with the login token and the web API's headers.</summary>
    public static void PostContactForm(Dictionary<string, object> fields, Action<ZendeskTicket>? onSuccess, Action<string>? onError) =>
        RESTClient.Post(WebRoutes.Fill(WebRoutes.Web.ZendeskTicket, ProjectSettings.GetGameName(), ProjectSettings.GetEnvironmentLabel()), fields, null, null,
            BackendWebService.WebApi, response =>
            {
                // Both tests are needed: an answer can arrive without a transport error and still
                // be a refusal by the web API.
                if (string.IsNullOrEmpty(response.GetError()) && response.IsSuccess)
                {
                    onSuccess.SafeInvoke(Hashable.CreateOrNull<ZendeskTicket>(response.GetResultHash(), true));
                    return;
                }

                // The server's own message is preferred, then the transport error, then an empty
                // text, so the popup and the callback never get null.
                var message = response.Result.Message ?? response.GetError() ?? "";
                ShowError(message);
                onError.SafeInvoke(message);
            });

    /// <summary>The address of a help-center read; an English locale of any region becomes "en-us" for good.</summary>
    public static string GetZendeskAPIUrl(ApiEndpoint endpoint, params string[] args)
    {
        // This has to run before the locale is read below. The replacement is stored through the
        // setter, so after "en-GB" later reads of LocaleToUse give "en-us" too.
        if (LocaleToUse.Contains("en", StringComparison.OrdinalIgnoreCase))
        {
            LocaleToUse = EnglishLocale;
        }

        var baseUrl = DefaultGameServerSettings.Configuration.ZendeskUrl.TrimEnd('/');
        var locale = LocaleToUse.ToLowerInvariant();
        var label = ProjectSettings.GetEnvironmentLabel();
        // Sections of a category, articles of a section and the search read args[0], so their
        // callers must pass one argument. Articles and Sections on their own have no address here
        // and throw. The search text is escaped because it goes into the address: "lost gems"
        // becomes "lost%20gems".
        return endpoint switch
        {
            ApiEndpoint.Categories => baseUrl + WebRoutes.Fill(WebRoutes.HelpCenter.Categories, locale),
            ApiEndpoint.AllSectionsFromCategory => baseUrl + WebRoutes.Fill(WebRoutes.HelpCenter.CategorySections, locale, args[0]),
            ApiEndpoint.AllArticlesFromSection => Format(WebRoutes.HelpCenter.SectionArticlesAddress, baseUrl, WebRoutes.Segment(locale),
                PathWord(ApiEndpoint.Sections), WebRoutes.Segment(args[0]), PathWord(ApiEndpoint.Articles), Uri.EscapeDataString(label)),
            ApiEndpoint.Search => Format(WebRoutes.HelpCenter.SearchAddress, baseUrl, PathWord(ApiEndpoint.Articles),
                Uri.EscapeDataString(locale), Uri.EscapeDataString(args[0]), Uri.EscapeDataString(label)),
            ApiEndpoint.Locales => baseUrl + WebRoutes.HelpCenter.Locales,
            _ => throw new ArgumentOutOfRangeException(nameof(endpoint), endpoint, "The help center has no page of its own for this."),
        };
    }

    private static void GenericGet<T>(ApiEndpoint endpoint, Action<T>? onSuccess, Action<string>? onError, params string[] args)
        where T : ZendeskResponseData
    {
        // The address is built before anything is sent, so an endpoint without a page throws
        // straight to the caller and does not reach onError.
        var url = GetZendeskAPIUrl(endpoint, args);
        var headers = new Dictionary<string, object> { ["Content-Type"] = "application/json" };
        ActiveContainer.Get<IHttpClientService<IWebResponse>>().Get(url, null, response =>
        {
            if (!response.HasError)
            {
                onSuccess.SafeInvoke(Hashable.CreateOrNull<T>(response.GetResultHash(), true));
                return;
            }

            ShowError(response.Error);
            onError.SafeInvoke(response.Error);
            KVLog.W(LogCat.Zendesk, ":Error getting zendesk articles: {0}", response.Error);
        }, TimeoutSeconds, headers);
    }

    private static void ShowError(string message)
    {
        // Without a current scene there is nowhere to open a popup. The message is then not shown,
        // but the caller's onError still runs.
        if (GameController.GetCurrentScene() is { } scene)
        {
            var text = Locales.Get(GenericErrorKey, message);
            scene.OpenPopup<PopupError>(popup => popup.SetText(text).SetFeedback(PopupError.FeedbackType.Error));
        }
    }

    // The path words of the articles' and the sections' pages are their endpoints' names.
    private static string PathWord(ApiEndpoint endpoint) => endpoint.ToString().ToLowerInvariant();

    /// <summary>
    /// Ids arrive as doubles and must appear in the address as plain digits. The "0" format leaves
    /// out decimals and exponents: 1E+15 becomes "1000000000000000", where the default format would
    /// keep the "E+15".
    /// </summary>
    private static string Whole(double id) => id.ToString("0", CultureInfo.InvariantCulture);

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
