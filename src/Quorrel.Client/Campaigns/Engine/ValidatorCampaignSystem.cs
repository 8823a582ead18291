/*
 * Completes the set of services before the engine uses them. The project settings are the one
 * service with no substitute, so their absence throws; each of the others is kept if given and
 * created if null.
 */
using Quorrel.Support;

namespace Korvane.SDK.Campaign;

/// <summary>Puts a service that does nothing, or a generic one, in place of every service the game leaves out.</summary>
public static class ValidatorCampaignSystem
{
    /// <summary>
    /// The ref parameters write the substitutes back into the caller's own variables, which are all
    /// non-null after a normal return. The settings provider is passed by value because it is only
    /// checked.
    /// </summary>
    public static void CheckOrProvideImplementations(
        ICampaignManagerProjectSettingsProvider? projectSettingsProvider, ref IRestClient? restClient, ref IWebViewClient? webViewClient,
        ref ICampaignManagerWebView? webView, ref ICampaignManagerGameSettingsProvider? gameSettingsProvider, ref ICampaignManagerAnalytics? analytics,
        ref ICampaignManagerEvents? events, ref ICampaignManagerUIHandler? uiHandler, ref ICampaignManagerExtensions? extensions,
        ref ICampaignManagerErrorHandler? errorHandler, ref ICampaignManagerCommandProcessor? commandProcessor,
        ref ICampaignManagerLogger? logger, ref ICampaignManagerStore? store)
    {
        // Checked before anything is assigned, so a call that throws leaves the caller's variables
        // as they were.
        if (projectSettingsProvider is null)
        {
            throw new NotImplementedException("ICampaignManagerSettingsProvider implementation has not been provided");
        }

        webViewClient ??= new WebViewClient();
        // This substitute is not silent: it writes to the game's log.
        logger ??= new CustomLogHandler();
        restClient ??= new CampaignManagerGenericRestClient();
        webView ??= new CampaignManagerGenericWebView();
        gameSettingsProvider ??= new CampaignManagerGenericGameSettingsProvider();
        extensions ??= new CampaignManagerGenericExtensions();
        store ??= new CampaignManagerEmptyStore();
        commandProcessor ??= new CampaignManagerEmptyCommandProcessor();
        errorHandler ??= new CampaignManagerEmptyErrorHandler();
        analytics ??= new CampaignManagerEmptyAnalytics();
        events ??= new CampaignManagerEmptyEvents();
        uiHandler ??= new CampaignManagerEmptyUIHandler();
    }
}
