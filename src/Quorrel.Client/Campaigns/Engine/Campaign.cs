using System.Collections;
using System.Text;

namespace Korvane.SDK.Campaign;

/// <summary>An action of a campaign, as one node of its tree plays it.</summary>
public class Action
{
    public Action(ICampaign campaign, ActionData actionData)
    {
        Campaign = campaign;
        Data = actionData;
        Type = actionData.type;
    }

    public ICampaign Campaign { get; }

    public ActionData Data { get; }

    public ActionType Type { get; }

    public string LogInfo => $"[Data: {Data}, Type: {Type}]";

    public override string ToString() => LogInfo;
}

public interface IActionDecision
{
    int Id { get; }

    ActionType Type { get; }

    Action Action { get; }

    Dictionary<ActionDecisionType, IActionDecision> DecisionsToMake { get; }

    string? Url { get; }
}

public interface ICampaign
{
    int Id { get; }

    IKnockData KnockData { get; }

    CampaignData Data { get; }

    List<IActionDecision> ActionDecisions { get; }
}

/// <summary>One decision of a campaign's tree, built with its whole subtree.</summary>
public class ActionDecision : IActionDecision
{
    public ActionDecision(
        ICampaign campaign, ActionData? actionData, ActionDecisionData actionDecisionData,
        ICampaignManagerProjectSettingsProvider projectSettings, ICampaignManagerExtensions extensions)
    {
        Id = actionDecisionData.id;
        IdCampaign = campaign.Id;
        Campaign = campaign;
        Action = new Action(campaign, actionData ?? throw new CampaignException($"No action {actionDecisionData.idAction} for decision {actionDecisionData.id}"));
        DecisionData = actionDecisionData;
        if (!string.IsNullOrEmpty(actionDecisionData.url))
        {
            Url = GetHtmlActionUrl(actionDecisionData.url, campaign.KnockData.ClientData, projectSettings, extensions);
        }

        foreach (var (type, child) in actionDecisionData.ActionDecisions ?? [])
        {
            DecisionsToMake[type] = new ActionDecision(campaign, campaign.Data.GetActionDataById(child.idAction), child, projectSettings, extensions);
        }

        campaign.ActionDecisions.Add(this);
    }

    public int Id { get; }

    public int IdCampaign { get; }

    public ICampaign Campaign { get; }

    public Action Action { get; }

    public ActionType Type => Action.Type;

    public ActionDecisionData DecisionData { get; }

    public string? Url { get; }

    public Dictionary<ActionDecisionType, IActionDecision> DecisionsToMake { get; } = [];

    /// <summary>The query name under which older campaign addresses carried the login token.</summary>
    public const string TokenParameter = "korvaneToken";

    /// <summary>
    /// A page's address: the game host, the page with the game's name and platform put in, and the knock's client data. The login
    /// token travels in the page's header (<see cref="CampaignWebViewUtils.PageHeaders"/>), never in its address, which servers,
    /// logs and the page itself keep; a token that the campaign wrote into the address is taken out.
    /// </summary>
    public static string GetHtmlActionUrl(
        string htmlActionDestination, Hashtable clientData,
        ICampaignManagerProjectSettingsProvider projectSettingsProvider, ICampaignManagerExtensions extensions)
    {
        var parameters = new Dictionary<string, object>();
        if (clientData.Count > 0)
        {
            parameters["clientData"] = extensions.ToJSONString(clientData);
        }

        var url = htmlActionDestination
            .Replace("{gameName}", projectSettingsProvider.GetGameName(), StringComparison.Ordinal)
            .Replace("{environment}", projectSettingsProvider.GetPlatformLabel(), StringComparison.Ordinal);
        return BuildURLCampaign(projectSettingsProvider.GetGameHost() + url, parameters, without: TokenParameter);
    }

    /// <summary>Merges the parameters into the address's query, each replacing earlier values of its name, and drops the port.</summary>
    public static string BuildURLCampaign(string url, Dictionary<string, object>? urlParams, string? without = null)
    {
        var builder = new UriBuilder(url);
        builder.Query = MergeQuery(builder.Query, urlParams, without);
        builder.Port = -1;
        return builder.Uri.AbsoluteUri;
    }

    internal static string MergeQuery(string query, Dictionary<string, object>? parameters, string? without = null)
    {
        var pairs = new List<KeyValuePair<string, string>>();
        foreach (var pair in query.Split('&'))
        {
            var equals = pair.IndexOf('=', StringComparison.Ordinal);
            if (equals < 0)
            {
                continue;
            }

            var name = Uri.UnescapeDataString(pair[..equals].TrimStart('?').Trim());
            pairs.Add(new(name, Uri.UnescapeDataString(pair[(equals + 1)..].Trim())));
        }

        foreach (var (name, value) in parameters ?? [])
        {
            var at = pairs.FindIndex(pair => pair.Key == name);
            pairs.RemoveAll(pair => pair.Key == name);
            var text = Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "";
            pairs.Insert(at < 0 ? pairs.Count : at, new(name, text));
        }

        if (without is not null)
        {
            pairs.RemoveAll(pair => pair.Key == without);
        }

        var written = new StringBuilder();
        foreach (var (name, value) in pairs)
        {
            if (string.IsNullOrWhiteSpace(name) || value.Length == 0)
            {
                continue;
            }

            written.Append(written.Length == 0 ? "?" : "&").Append(Uri.EscapeDataString(name)).Append('=').Append(Uri.EscapeDataString(value));
        }

        return written.ToString();
    }

    public static string AsStringJsonObject(IActionDecision actionDecision) =>
        "{\"id\": " + actionDecision.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", \"url\": \"" + (actionDecision.Url ?? "") + "\"}";

    public static string AsStringJsonArray(List<IActionDecision> actionDecisions) =>
        "[" + string.Join(",", actionDecisions.Select(AsStringJsonObject)) + "]";
}

/// <summary>A campaign the server answered a knock with, and where its walk through the tree stands.</summary>
public class Campaign : ICampaign
{
    public Campaign(
        CampaignData campaignData, IKnockData knockData,
        ICampaignManagerProjectSettingsProvider projectSettingsProvider, ICampaignManagerExtensions extensions)
    {
        Data = campaignData;
        KnockData = knockData;
        Id = campaignData.tree.idCampaign;
        RootDecision = new ActionDecision(this, campaignData.GetActionData(), campaignData.tree, projectSettingsProvider, extensions);
        CurrentDecision = RootDecision;
        HtmlActionDecisions = ScrapHtmlActionDecisions();
    }

    public int Id { get; }

    public CampaignData Data { get; }

    public IKnockData KnockData { get; }

    public IActionDecision RootDecision { get; }

    public IActionDecision? CurrentDecision { get; private set; }

    /// <summary>Every decision of the tree, each after its descendants, so the root is last.</summary>
    public List<IActionDecision> ActionDecisions { get; } = [];

    /// <summary>The HTML decisions, the root first when it is one.</summary>
    public List<IActionDecision> HtmlActionDecisions { get; }

    public bool HasHtmlActionDecisions => HtmlActionDecisions.Count > 0;

    public IActionDecision? FindActionDecisionById(int idActionDecision) => ActionDecisions.Find(decision => decision.Id == idActionDecision);

    /// <summary>Runs the current decision's command when it was accepted, and steps to the child for the decision, else to the child for all.</summary>
    public IActionDecision? DecisionWasMade(ActionDecisionType decisionType, Hashtable? decisionData, ICampaignManagerCommandProcessor commandProcessor)
    {
        var current = CurrentDecision!;
        var action = current.Action;
        if (decisionType is ActionDecisionType.ACCEPT or ActionDecisionType.ALL && action.Data.actionCommand is { } command)
        {
            commandProcessor.ProcessCommand(command.name, action.Data.content, decisionData);
        }

        CurrentDecision = current.DecisionsToMake.GetValueOrDefault(decisionType) ?? current.DecisionsToMake.GetValueOrDefault(ActionDecisionType.ALL);
        return CurrentDecision;
    }

    private List<IActionDecision> ScrapHtmlActionDecisions() =>
        [.. ActionDecisions.Where(decision => decision.Type == ActionType.HTML).OrderBy(decision => decision.Id == RootDecision.Id ? 0 : 1)];
}
