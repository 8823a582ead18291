/*
 * Turns campaign data into the script text that the carousel page runs, and hands the player's
 * decisions to the campaign manager. The builders only return strings; the interaction class runs
 * them in the web view. A script is normally built in two steps: one builder gives the body, then
 * BuildStringJavaScript wraps it with a zone id from GetZoneId, which the page sends back with the
 * outcome. The enum at the end gives the message numbers shared with the page.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Korvane.SDK.Campaign;

/// <summary>The page address, the data and every script that the client hands the campaign carousel, and decisions passed to the engine.</summary>
public interface ICampaignWebViewUtils
{
    void ProcessActionMessageDecision(int idActionDecision, Hashtable? decisionData, int decisionTypeValue);

    string ParseActionDecisionsAsBase64String(List<IActionDecision> decisions);

    string BuildURL();

    string BuildStringCarrousel(string campaignDataBase64, string? metaDataBase64);

    string BuildStringActionDecision(int actionId);

    string BuildStringPackUpdateRequest(int idActionDecision, Hashtable data, int frameMessageType);

    string BuildStringJavaScript(string codeToBeRun, string zoneId);

    string GetZoneId(string zone);

    void ShowBuildParameters(string message, IReadOnlyDictionary<string, string> parameters);
}

public sealed class CampaignWebViewUtils(
    ICampaignManager campaignManager, ICampaignManagerGameSettingsProvider gameSettings, ICampaignManagerLogger logger,
    ICampaignManagerExtensions extensions) : ICampaignWebViewUtils
{
    public const string Tag = "Campaigns";
    public const string GenerateCarouselZone = "GenerateCarouselCampaigns";
    public const string ShowActionDecisionZone = "ShowActionDecision";
    public const string PackUpdateZone = "MessagePackUpdateRequest";
    /// <summary>
    /// Run as it stands, without the zone wrapper, so no outcome message is matched to it.
    /// </summary>
    public const string NextMessageScript = "askForNextMessage();";

    public void ProcessActionMessageDecision(int idActionDecision, Hashtable? decisionData, int decisionTypeValue)
    {
        // Only 0 to 3 are cast. Anything else, such as 7 or the -1 passed for a missing number,
        // reaches the manager as UNDEFINED.
        var type = decisionTypeValue is >= 0 and <= 3 ? (ActionDecisionType)decisionTypeValue : ActionDecisionType.UNDEFINED;
        campaignManager.DecisionWasMade(idActionDecision, type, decisionData);
    }

    /// <summary>
    /// Base64 contains no quotes, backslashes or line breaks, so the result can stand inside the
    /// double-quoted literal that BuildStringCarrousel writes.
    /// </summary>
    public string ParseActionDecisionsAsBase64String(List<IActionDecision> decisions) =>
        Convert.ToBase64String(Encoding.UTF8.GetBytes(ActionDecision.AsStringJsonArray(decisions)));

    /// <summary>Metadata of a knock as the carousel takes it; none when the knock has none.</summary>
    public string? MetaDataAsBase64String(IKnockData knock) =>
        knock.MetaData.Count > 0 ? Convert.ToBase64String(Encoding.UTF8.GetBytes(extensions.ToJSONString(knock.MetaData))) : null;

    /// <summary>The login token for the campaign pages and the frames that they load, as a header rather than in their addresses.</summary>
    public static Dictionary<string, string> PageHeaders() =>
        CampaignManager.Existing?.KorvaneToken is { Length: > 0 } token ? new() { ["Authorization"] = "Bearer " + token } : [];

    /// <summary>
    /// With server "S", path "P" and cache value 7 this gives "S/P?_=z7". A changed cache value
    /// changes the address.
    /// </summary>
    public string BuildURL() =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}?_=z{2}", gameSettings.StaticContentServerUrl, gameSettings.V2Url, gameSettings.CacheCampaignWebView);

    public string BuildStringCarrousel(string campaignDataBase64, string? metaDataBase64)
    {
        var script = new StringBuilder();
        // The quoted name inside the braces is a constant, written out as the variable's name.
        // Data "W10=" (an empty JSON array) gives: var campaignDataBase64 = "W10=";
        script.Append(CultureInfo.InvariantCulture, $" var {"campaignDataBase64"} = \"{campaignDataBase64}\";");
        if (metaDataBase64 is not null)
        {
            script.Append(CultureInfo.InvariantCulture, $" var {"metaDataBase64"} = \"{metaDataBase64}\";");
        }

        script.Append(" carousel.clean();");
        // The second argument is passed only when its variable was declared above; naming an
        // undeclared variable would throw in the page.
        script.Append(metaDataBase64 is null
            ? " mobileCarouselBuild(campaignDataBase64);"
            : " mobileCarouselBuild(campaignDataBase64, metaDataBase64);");
        var text = script.ToString();
        logger.Log(Tag, $"[Webview] Carousel campaigns: {text}");
        return text;
    }

    public string BuildStringActionDecision(int actionId) => string.Format(CultureInfo.InvariantCulture, " carousel.show({0});", actionId);

    /// <summary>
    /// The JSON goes in unquoted, as an object literal. For decision 12 and type 1 the call reads
    /// carousel.message(12, 1, data), with the id before the type.
    /// </summary>
    public string BuildStringPackUpdateRequest(int idActionDecision, Hashtable data, int frameMessageType) =>
        string.Format(CultureInfo.InvariantCulture, " var data = {0}; carousel.message({1}, {2}, data);", extensions.ToJSONString(data), idActionDecision, frameMessageType);

    /// <summary>
    /// The zone id lands in a double-quoted literal, so it must hold no quotes; a zone constant
    /// followed by a GUID meets that.
    /// </summary>
    public string BuildStringJavaScript(string codeToBeRun, string zoneId)
    {
        var script = "mobileEval(function () { " + codeToBeRun + " }, \"" + zoneId + "\")";
        logger.Log(Tag, $"Trying to run JS: {script}");
        return script;
    }

    /// <summary>
    /// The GUID keeps two runs of the same zone apart, so each finds its own callback.
    /// </summary>
    public string GetZoneId(string zone) => zone + Guid.NewGuid().ToString();

    public void ShowBuildParameters(string message, IReadOnlyDictionary<string, string> parameters) =>
        logger.Log(Tag, $"Handling message from webview: {message}, params: {Describe(parameters)}");

    /// <summary>
    /// Entries are joined without a separator: type=ready and id=3 give "[type: ready][id: 3]", and
    /// no entries give an empty string.
    /// </summary>
    internal static string Describe(IReadOnlyDictionary<string, string> parameters)
    {
        var text = new StringBuilder();
        foreach (var (name, value) in parameters)
        {
            text.Append('[').Append(name).Append(": ").Append(value).Append(']');
        }

        return text.ToString();
    }
}

/// <summary>The type of an action response from the carousel page; any other number is <see cref="UNDEFINED"/>.</summary>
public enum FrameMessageType
{
    /// <summary>
    /// These numbers are matched against the "type" of the page's response, so they can't be
    /// renumbered on this side alone.
    /// </summary>
    DECISION = 0,
    PACK_UPDATE_REQUEST = 1,
    SHOW_FRAME = 2,
    LOAD_FRAME = 3,
    PARENT_SIZE = 4,
    KILL = 5,
    UNDEFINED = 6,
}
