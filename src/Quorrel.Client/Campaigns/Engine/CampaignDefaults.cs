using System.Collections;
using Quorrel.Support;

namespace Korvane.SDK.Campaign;

/// <summary>Puts a service that does nothing, or a generic one, in place of every service the game leaves out.</summary>
public static class ValidatorCampaignSystem
{
    /// <summary>
    /// The ref parameters write the defaults back into the caller's variables; services that are
    /// already set are left alone. The project settings come by value because they have no default.
    /// </summary>
    public static void CheckOrProvideImplementations(
        ICampaignManagerProjectSettingsProvider? projectSettingsProvider, ref IRestClient? restClient, ref IWebViewClient? webViewClient,
        ref ICampaignManagerWebView? webView, ref ICampaignManagerGameSettingsProvider? gameSettingsProvider, ref ICampaignManagerAnalytics? analytics,
        ref ICampaignManagerEvents? events, ref ICampaignManagerUIHandler? uiHandler, ref ICampaignManagerExtensions? extensions,
        ref ICampaignManagerErrorHandler? errorHandler, ref ICampaignManagerCommandProcessor? commandProcessor,
        ref ICampaignManagerLogger? logger, ref ICampaignManagerStore? store)
    {
        if (projectSettingsProvider is null)
        {
            throw new NotImplementedException("ICampaignManagerSettingsProvider implementation has not been provided");
        }

        webViewClient ??= new WebViewClient();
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

/// <summary>Passes every campaign line to the game's log.</summary>
public sealed class CustomLogHandler : ICampaignManagerLogger
{
    /// <summary>
    /// The message goes in as an argument of "{0}", so braces in logged JSON are not taken for
    /// format placeholders.
    /// </summary>
    public void Log(string tag, object? message) => KVLog.L(Category(tag), "{0}", message);

    public void LogWarning(string tag, object? message) => KVLog.W(Category(tag), "{0}", message);

    public void LogError(string tag, object? message) => KVLog.E(Category(tag), "{0}", message);

    /// <summary>
    /// Only this exact tag, the same text as CampaignManager's VerboseTag, reaches the verbose
    /// category; "Campaigns" and other tags share the normal one.
    /// </summary>
    private static LogCat Category(string tag) => tag == "CampaignsVerbose" ? LogCat.CampaignsVerbose : LogCat.Campaigns;
}

public sealed class CampaignManagerEmptyAnalytics : ICampaignManagerAnalytics
{
    public void RegisterUICampaignEvent(KnockData knockData, string name)
    {
    }

    public void RegisterUICampaignEvent(string name, string campaignId, string actionDecisionId, string decisionPoint)
    {
    }
}

/// <summary>Runs no command and never answers a native decision, so such a campaign waits until it is ended or reset.</summary>
public sealed class CampaignManagerEmptyCommandProcessor : ICampaignManagerCommandProcessor
{
    public void ProcessNativeCommand(string? name, Hashtable? content, Hashtable? data, System.Action<bool> onSuccess)
    {
    }

    public void ProcessCommand(string? name, Hashtable? content, Hashtable? data)
    {
    }
}

/// <summary>
/// With this handler an empty campaign answer has no fallback, and the knock simply ends.
/// </summary>
public sealed class CampaignManagerEmptyErrorHandler : ICampaignManagerErrorHandler
{
    public void ProcessFallbackDecision(string decisionPoint, Hashtable clientData)
    {
    }
}

public sealed class CampaignManagerEmptyEvents : ICampaignManagerEvents
{
    /// <summary>
    /// Lets each knock through; on false CampaignManager would drop the knock before logging or
    /// queueing it.
    /// </summary>
    public bool IsValid(KnockData knockData) => true;

    public void TriggerNewCampaignStarted()
    {
    }

    public void TriggerNewCampaignEnded()
    {
    }
}

public sealed class CampaignManagerEmptyUIHandler : ICampaignManagerUIHandler
{
    public void FocusOnCampaign()
    {
    }

    public void ReturnFocusAfterCampaign()
    {
    }
}

/// <summary>A store that is never ready and never completes a registration.</summary>
public sealed class CampaignManagerEmptyStore : ICampaignManagerStore
{
    public bool IsReady => false;

    public void RegisterProducts(List<CurrencyPack> packs, OnProductsRegisteredDelegate onComplete, bool silent)
    {
    }

    public bool TryGetOrAddProductData(CurrencyPack pack, out ProductData productData)
    {
        // The out parameter must be assigned even on failure, so callers get a blank object and
        // have to go by the false result.
        productData = new ProductData();
        return false;
    }

    public void ShowPurchaseError(string result)
    {
    }
}

public sealed class CampaignManagerGenericExtensions : ICampaignManagerExtensions
{
    public string ToJSONString(Hashtable hashtable) => hashtable.ToJSONString();

    public Hashtable? FromJSONString(string stringToConvert) => stringToConvert.FromJSONString();
}

/// <summary>Game settings with nothing unique and no default client data.</summary>
public sealed class CampaignManagerGenericGameSettingsProvider : ICampaignManagerGameSettingsProvider
{
    /// <summary>The content host that the carousel's static files come from, before its "/pro" folder.</summary>
    public static string StaticContentHost { get; set; } = "";

    /// <summary>
    /// Remaining uses by decision point. Nothing in this class adds a key, so IsDecisionPointUnique
    /// answers false for each name.
    /// </summary>
    private readonly Dictionary<string, int> uniqueDecisionPointsLUT = [];

    public bool HasInitConfig => true;

    public string V2Url => "html5/campaigns/mobile.html";

    public int CacheCampaignWebView => 36;

    public string StaticContentServerUrl => StaticContentHost + "/pro";

    public Hashtable? DefaultClientData => null;

    public bool IsUsingGameFeaturesV2Campaigns => true;

    public bool IsDecisionPointUnique(string decision) => uniqueDecisionPointsLUT.ContainsKey(decision);

    /// <summary>
    /// The key test comes first because the indexer throws for an unknown name. A point with 1 use
    /// left is not consumed; after ConsumeCounter(point, -1) it holds 0 and is.
    /// </summary>
    public bool IsConsumed(string decision) => IsDecisionPointUnique(decision) && uniqueDecisionPointsLUT[decision] < 1;

    /// <summary>
    /// The counter is added, not subtracted, so a caller passes -1 to spend one use. Unlisted
    /// points are ignored.
    /// </summary>
    public void ConsumeCounter(string decision, int counter)
    {
        if (IsDecisionPointUnique(decision))
        {
            uniqueDecisionPointsLUT[decision] += counter;
        }
    }
}

/// <summary>
/// A REST client of the engine's own, for games that bring none: requests go to the game host's "api" folder with the player's token.
/// Reads and posts only, which is all that the engine asks.
/// </summary>
public sealed class CampaignManagerGenericRestClient : IRestClient
{
    private const int TimeoutSeconds = 60;

    /// <summary>
    /// Holds the host's address, not a builder. It is read from the settings on the first BuildURL
    /// and kept, so a later change of game host does not reach this client.
    /// </summary>
    private Uri? uriBuilder;

    /// <summary>
    /// PUT selects the form request and is what Post passes; the Put method does not use it.
    /// </summary>
    public enum RequestType
    {
        GET = 0,
        PUT = 1,
    }

    /// <summary>
    /// webService plays no part in the choice of address: BuildURL puts each path under the same
    /// host.
    /// </summary>
    public void Get(string path, Dictionary<string, object>? extraParams, Dictionary<string, object>? headers, BackendWebService webService, OnRESTRequestCompleted? onCompleted) =>
        CreateRequestAsync(RequestType.GET, path, extraParams, headers, onCompleted);

    /// <summary>Goes out as a post with an empty form; the data is not sent.</summary>
    public void Post(string path, Dictionary<string, object>? extraParams, string? data, Dictionary<string, object>? headers, BackendWebService webService, OnRESTRequestCompleted? onCompleted) =>
        CreateRequestAsync(RequestType.PUT, path, extraParams, headers, onCompleted);

    public void Form(string path, Dictionary<string, object>? formData, Dictionary<string, object>? headers, BackendWebService webService, OnRESTRequestCompleted? onCompleted) =>
        throw new NotImplementedException();

    public void Put(string path, Dictionary<string, object>? extraParams, Dictionary<string, object>? headers, BackendWebService webService, OnRESTRequestCompleted? onCompleted) =>
        throw new NotImplementedException();

    public void Delete(string path, Dictionary<string, object>? extraParams, Dictionary<string, object>? headers, BackendWebService webService, OnRESTRequestCompleted? onCompleted) =>
        throw new NotImplementedException();

    public static bool IsSuccess(IWebResponse webRequest) => !webRequest.HasError;

    /// <summary>
    /// Returns once the request has been handed to WebRequestFactory; the outcome reaches
    /// onCompleted through the local Completed function.
    /// </summary>
    public void CreateRequestAsync(
        RequestType type, string path, Dictionary<string, object>? extraParams, Dictionary<string, object>? headers, OnRESTRequestCompleted? onCompleted)
    {
        var url = BuildURL(path, extraParams);
        var all = new Dictionary<string, object> { ["Authorization"] = "Token " + CampaignManager.Existing?.KorvaneToken };
        foreach (var (name, value) in headers ?? [])
        {
            // Caller headers go in after the default, so an "Authorization" among them replaces
            // the engine's token. Names are compared with case, so "authorization" would be a
            // second entry.
            all[name] = value;
        }

        void Completed(IWebResponse response)
        {
            var success = IsSuccess(response);
            var body = response.HasData ? response.GetResultString() : "";
            // A success gives the body, possibly empty. A failure with error "E" and body "x"
            // gives "E", a line break and "Error: x"; without a body it gives "E" alone.
            var text = success ? body : body.Length > 0 ? response.Error + "\nError: " + body : response.Error;
            onCompleted?.Invoke(new RESTClientGenericResponse(success, text));
        }

        switch (type)
        {
            case RequestType.GET:
                WebRequestFactory.Get(url, Completed, all, TimeoutSeconds);
                break;
            case RequestType.PUT:
                WebRequestFactory.Form(url, Completed, [], all, TimeoutSeconds);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "RequestType not implemented");
        }
    }

    /// <summary>Each request starts from the host's own address, so no parameter of one reaches another.</summary>
    public string BuildURL(string path, Dictionary<string, object>? urlParams)
    {
        // Throws when no engine exists yet, since the host is known only through its settings.
        uriBuilder ??= new Uri(CampaignManager.Existing?.Settings.GetGameHost() ?? throw new InvalidOperationException("The campaign engine has not been made"));
        // Setting Path replaces any path of the host's address, and the trims leave one slash at
        // the join: "/a/b" and "a/b" both become "api/a/b".
        var builder = new UriBuilder(uriBuilder) { Path = "api".TrimEnd('/') + "/" + path.TrimStart('/') };
        if (urlParams is not null)
        {
            // MergeQuery escapes names and values and leaves out pairs with an empty value, so a
            // parameter set to "" is not sent.
            builder.Query = ActionDecision.MergeQuery(builder.Query, urlParams);
        }

        return builder.Uri.AbsoluteUri;
    }
}

/// <summary>What the engine's own REST client answers: the body of a success, or the error text.</summary>
public sealed class RESTClientGenericResponse(bool success, string response) : IRESTClientResponse
{
    /// <summary>
    /// GetError and GetResultString both return this one text, so a caller must check IsSuccess to
    /// know whether it holds a result or an error.
    /// </summary>
    public string textResponse = response;

    public bool IsSuccess { get; } = success;

    /// <summary>
    /// Null whatever the outcome; the text and IsSuccess are all that is kept of the web response.
    /// </summary>
    public IWebResponse Response => null!;

    public ResultCode Result => default;

    public bool IsNotFound => false;

    public bool IsInsufficientCurrency => false;

    public string? GetError() => textResponse;

    public string? GetResultString() => textResponse;

    /// <summary>
    /// This getter and the ones below throw; CampaignManager.HandleResponse needs only IsSuccess,
    /// GetResultString and GetError.
    /// </summary>
    public string? GetErrorType() => throw new NotImplementedException();

    public Hashtable? GetResultHash() => throw new NotImplementedException();

    public ArrayList? GetResultArray() => throw new NotImplementedException();

    public string? GetResultJsonString() => throw new NotImplementedException();
}

/// <summary>The engine's own presenter, used when the game binds none: one viewer at a time, on an object of its own.</summary>
public sealed class CampaignManagerGenericWebView : ICampaignManagerWebView
{
    /// <summary>
    /// Made together in Open and cleared together when closing. The scene can destroy the viewer in
    /// between, so each method tests IsDestroyed as well as null.
    /// </summary>
    private Viewer? viewer;
    private SceneObject? viewerGO;

    public void Open(
        Campaign campaign, ICampaignManager campaignManager, IWebViewClient webViewClient, ICampaignManagerLogger logger,
        ICampaignManagerGameSettingsProvider gameSettings, ICampaignManagerExtensions extensions, ICampaignManagerStore store,
        ICampaignManagerAnalytics analytics, System.Action onOpen, System.Action onClose)
    {
        // The pattern fails for null and for a destroyed viewer, and both cases make a new one. A
        // live viewer is kept and set up again for the new campaign.
        if (viewer is not { IsDestroyed: false })
        {
            viewerGO = new SceneObject("Viewer");
            viewer = viewerGO.Add<Viewer>();
        }

        viewer.InitViewer(campaign, campaignManager, webViewClient, logger, gameSettings, extensions, store, analytics, onOpen, onClose);
    }

    /// <summary>
    /// Without a live viewer the answer is false at once, which CampaignManager records as a
    /// REJECT, so the campaign moves on instead of waiting for a page.
    /// </summary>
    public void ShowActionDecision(IActionDecision actionDecision, System.Action<bool> onCompleted)
    {
        if (viewer is { IsDestroyed: false } shown)
        {
            shown.ShowActionDecision(actionDecision, onCompleted);
        }
        else
        {
            onCompleted(false);
        }
    }

    public void CleanUpAndClose(System.Action? onClosed)
    {
        // With nothing to close, onClosed runs before this method returns. Callers hang their next
        // step on it, so it must be called on this path too.
        if (viewer is not { IsDestroyed: false } open)
        {
            viewer = null;
            onClosed?.Invoke();
            return;
        }

        // The object is destroyed and the fields are cleared before onClosed runs, because
        // onClosed may open the next campaign. Clearing them afterwards would lose the viewer just
        // made.
        open.CleanUpAndClose(() =>
        {
            if (viewerGO is { IsDestroyed: false })
            {
                viewerGO.Destroy();
            }

            (viewer, viewerGO) = (null, null);
            onClosed?.Invoke();
        });
    }
}
