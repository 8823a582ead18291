using System.Collections;
using Quorrel.Support;

namespace Korvane.SDK.Campaign;

/// <summary>Where the campaign server lives and what every request carries. The engine cannot run without it.</summary>
public interface ICampaignManagerProjectSettingsProvider
{
    string GetGameName();

    string GetPlatformLabel();

    string GetGameHost();

    Dictionary<string, object>? GenerateHeaders();
}

/// <summary>Shows the carousel of a campaign's HTML decisions.</summary>
public interface ICampaignManagerWebView
{
    void Open(
        Campaign campaign, ICampaignManager campaignManager, IWebViewClient webViewClient, ICampaignManagerLogger logger,
        ICampaignManagerGameSettingsProvider gameSettings, ICampaignManagerExtensions extensions, ICampaignManagerStore store,
        ICampaignManagerAnalytics analytics, System.Action onOpen, System.Action onClose);

    void ShowActionDecision(IActionDecision actionDecision, System.Action<bool> onCompleted);

    /// <summary>Closes any open carousel and then calls back, at once when nothing is open.</summary>
    void CleanUpAndClose(System.Action? onClosed);
}

public interface ICampaignManagerGameSettingsProvider
{
    bool HasInitConfig { get; }

    string V2Url { get; }

    int CacheCampaignWebView { get; }

    string StaticContentServerUrl { get; }

    Hashtable? DefaultClientData { get; }

    bool IsUsingGameFeaturesV2Campaigns { get; }

    void ConsumeCounter(string decision, int counter);

    bool IsDecisionPointUnique(string decision);

    bool IsConsumed(string decision);
}

public interface ICampaignManagerAnalytics
{
    void RegisterUICampaignEvent(KnockData knockData, string name);

    void RegisterUICampaignEvent(string name, string campaignId, string actionDecisionId, string decisionPoint);
}

public interface ICampaignManagerCommandProcessor
{
    /// <summary>Runs a native decision's command and calls back once with whether it succeeded.</summary>
    void ProcessNativeCommand(string? name, Hashtable? content, Hashtable? data, System.Action<bool> onSuccess);

    void ProcessCommand(string? name, Hashtable? content, Hashtable? data);
}

public interface ICampaignManagerErrorHandler
{
    /// <summary>Called when no campaign answers a decision point.</summary>
    void ProcessFallbackDecision(string decisionPoint, Hashtable clientData);
}

public interface ICampaignManagerEvents
{
    bool IsValid(KnockData knockData);

    void TriggerNewCampaignStarted();

    void TriggerNewCampaignEnded();
}

public interface ICampaignManagerExtensions
{
    string ToJSONString(Hashtable hashtable);

    Hashtable? FromJSONString(string stringToConvert);
}

public interface ICampaignManagerUIHandler
{
    void FocusOnCampaign();

    void ReturnFocusAfterCampaign();
}

public delegate void OnProductsRegisteredDelegate(bool success);

public interface ICampaignManagerStore
{
    bool IsReady { get; }

    void RegisterProducts(List<CurrencyPack> packs, OnProductsRegisteredDelegate onComplete, bool silent);

    bool TryGetOrAddProductData(CurrencyPack pack, out ProductData productData);

    void ShowPurchaseError(string result);
}

/// <summary>The engine's log: lines at three levels, each with a tag such as "Campaigns" or "CampaignsVerbose".</summary>
public interface ICampaignManagerLogger
{
    void Log(string tag, object? message);

    void LogWarning(string tag, object? message);

    void LogError(string tag, object? message);
}
