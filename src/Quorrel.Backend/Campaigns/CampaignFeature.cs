using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Mvc;
using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Campaigns;

/// <summary>
/// The campaign server. A knock is answered with the campaign put up for its decision point, or with an empty decision, exactly "{}".
/// The shipped campaigns (<c>campaigns.json</c>) answer decision points that a player knocks by choice, such as the lobby's news
/// button, and the closing of the older coins store, which offers the free coins' video while it can pay; the one the game knocks by
/// itself on arriving in a lobby shows nothing but lays out the older lobby's buttons. Decisions and shown pages that the game reports are kept in order,
/// the newest of them (<see cref="CampaignBoard.KeptReports"/>). A knock's decision point and client data are a name and a few values:
/// longer ones are refused.
/// </summary>
internal sealed class CampaignFeature(CampaignBoard board, All<ICampaignOffer> offers, All<ICampaignWriter> writers) : BackendFeature
{
    /// <summary>
    /// The older screens' campaigns report that they were shown and, later, taken; the client expects no answer. Their list is the
    /// schedule's (<see cref="CampaignSchedule"/>).
    /// </summary>
    public override void MapCommands(RealtimeRoutes commands) =>
        commands.On(Commands.Campaign.Showed, request => board.Record($"showed {request.Params.GetInt(Commands.Campaign.ShowedKeys.Campaign)} {(request.Params.GetBool(Commands.Campaign.ShowedKeys.Accepted) ? "taken" : "seen")}"));

    public override void MapRoutes(Routes routes)
    {
        routes.Web.MapGet(
            WebRoutes.Web.Campaign,
            (Caller caller, [FromQuery(Name = WebRoutes.Web.CampaignQueryKeys.DecisionPoint)] string? decisionPoint,
                [FromQuery(Name = WebRoutes.Web.CampaignQueryKeys.ClientData)] string? clientData) =>
            {
                if (decisionPoint?.Length > CampaignBoard.LongestDecisionPoint || clientData?.Length > CampaignBoard.LongestClientData)
                {
                    throw ApiException.BadRequest("A knock names a decision point and a few values.");
                }

                board.Heard(decisionPoint, clientData);
                if (decisionPoint is not null && Written(caller.AccountId, decisionPoint, clientData) is { } written)
                {
                    return Results.Text(written, "application/json");
                }

                var answering = decisionPoint;
                foreach (var offer in offers)
                {
                    if (decisionPoint is not null && offer.CampaignFor(caller.AccountId, decisionPoint) is { } other)
                    {
                        answering = other.Length == 0 ? null : other;
                    }
                }

                // A campaign put up in place of the knock's own is asked of the offers in turn, so that one which cannot be had
                // today gives way to the one that can, as the schedule's free coins do to those without their video.
                if (answering is not null && answering != decisionPoint)
                {
                    foreach (var offer in offers)
                    {
                        if (offer.CampaignFor(caller.AccountId, answering) is { } instead)
                        {
                            answering = instead.Length == 0 ? null : instead;
                            break;
                        }
                    }
                }

                return Results.Text(board.AnswerFor(answering, Cultures.Current), "application/json");
            });
        // The admin menu's tester asks the game host itself, as the campaign server's own pages do.
        IResult DecisionPoints() => Results.Json(board.DecisionPoints.Select(point => new JsonObject { [WebRoutes.Web.CampaignDecisionPointsAnswerKeys.Value] = point }));
        routes.Web.MapGet(WebRoutes.Web.CampaignDecisionPoints, DecisionPoints);
        routes.Host.MapGet(WebRoutes.GameHost.CampaignDecisionPoints, DecisionPoints);
        routes.Web.MapPost(
            WebRoutes.Web.CampaignActionById,
            (Caller caller, int id, [FromQuery(Name = WebRoutes.Web.CampaignActionByIdQueryKeys.Decision)] int? decision) =>
            {
                if (decision is null or < 0 or > 3)
                {
                    return Results.BadRequest();
                }

                // An offer that cannot be taken refuses the decision, and nothing of it is recorded.
                foreach (var offer in offers)
                {
                    offer.Decided(caller.AccountId, id, decision.Value);
                }

                if (!board.IsLayoutDecision(id))
                {
                    board.Record($"action {id} {decision}");
                }

                return Results.Text("{}", "application/json");
            });
        routes.Web.MapPost(
            WebRoutes.Web.CampaignShowById,
            (int id) =>
            {
                board.Record($"show {id}");
                return Results.Text("{}", "application/json");
            });
    }

    // Client data that is no JSON object is none.
    private string? Written(long accountId, string decisionPoint, string? clientData)
    {
        JsonObject? data = null;
        try
        {
            data = clientData is { Length: > 0 } ? JsonNode.Parse(clientData) as JsonObject : null;
        }
        catch (JsonException)
        {
        }

        return writers.Select(writer => writer.Write(accountId, decisionPoint, data)).FirstOrDefault(campaign => campaign is not null);
    }
}

/// <summary>A feature that writes the campaign answering a knock itself, from what the knock carries, instead of the board's.</summary>
public interface ICampaignWriter
{
    /// <summary>The campaign (a JSON object with "tree" and "actions") for this knock, or null to leave it to the board.</summary>
    string? Write(long accountId, string decisionPoint, JsonObject? clientData);
}

/// <summary>
/// A feature that sells through the campaigns: it may answer a player's knock with another campaign than the decision point's own,
/// and it carries out what the player accepts.
/// </summary>
public interface ICampaignOffer
{
    /// <summary>The campaign that answers this player's knock instead: null keeps the decision point's own, "" answers none.</summary>
    string? CampaignFor(long accountId, string decisionPoint);

    /// <summary>A decision the player took on a campaign's decision; throws an <see cref="ApiException"/> to refuse it.</summary>
    void Decided(long accountId, int actionDecisionId, int decision);
}

/// <summary>The campaigns put up for decision points, and the newest of what the game has reported about them.</summary>
[BackendService]
public sealed class CampaignBoard
{
    /// <summary>
    /// The game knocks it on every arrival in a lobby, and its campaign lays the older lobby's buttons out. No player decides on it,
    /// so what the game reports of it is not kept.
    /// </summary>
    public const string LayoutDecisionPoint = "INIT_CONFIG";

    /// <summary>The knocks and the reports kept, the newest of all players': each one past them lets go of the oldest.</summary>
    public const int KeptKnocks = 200, KeptReports = 200;

    /// <summary>The longest decision point and client data that a knock may name: the game's are a name and a few values.</summary>
    public const int LongestDecisionPoint = 64, LongestClientData = 2_000;

    [Bounded("the shipped campaigns' decision points, and those that the developer's tools put up")]
    private readonly ConcurrentDictionary<string, string> campaigns = new(StringComparer.Ordinal);
    private readonly NewestKept<string> reports = new(KeptReports);
    private readonly NewestKept<(string? DecisionPoint, string? ClientData)> knocks = new(KeptKnocks);

    public CampaignBoard()
    {
        foreach (var (decisionPoint, campaign) in Catalogue.Read<Dictionary<string, JsonElement>>("Campaigns/campaigns.json"))
        {
            campaigns[decisionPoint] = campaign.GetRawText();
        }
    }

    /// <summary>
    /// The decision points that have a campaign. A campaign named "{decision point}#{variant}" is none: it is what a feature answers in
    /// place of that decision point's own campaign (<see cref="ICampaignOffer"/>).
    /// </summary>
    public IReadOnlyList<string> DecisionPoints => [.. campaigns.Keys.Where(name => !name.Contains('#', StringComparison.Ordinal)).Order(StringComparer.Ordinal)];

    /// <summary>
    /// What was reported, in order: "action {id} {decision}" for each decision, "show {id}" for each page shown, and "showed {id} seen"
    /// or "showed {id} taken" for the older screens' campaigns.
    /// </summary>
    public IReadOnlyList<string> Reports => reports.Snapshot();

    /// <summary>The knocks asked about, with their client data as the JSON text it came in.</summary>
    public IReadOnlyList<(string? DecisionPoint, string? ClientData)> Knocks => knocks.Snapshot();

    /// <summary>Answers every knock of that decision point with this campaign (a JSON object with "tree" and "actions").</summary>
    public void PutUp(string decisionPoint, string campaignJson) => campaigns[decisionPoint] = campaignJson;

    public void TakeDown(string decisionPoint) => campaigns.TryRemove(decisionPoint, out _);

    /// <summary>The campaign of the decision point, each page's address asking for the page in the knocker's language.</summary>
    internal string AnswerFor(string? decisionPoint, string language)
    {
        if (decisionPoint is null || !campaigns.TryGetValue(decisionPoint, out var campaign))
        {
            return "{}";
        }

        if (language.Length == 0 || JsonNode.Parse(campaign) is not JsonObject answer || answer[CampaignKeys.Tree] is not JsonObject tree)
        {
            return campaign;
        }

        AskForLanguage(tree, Uri.EscapeDataString(language));
        return answer.ToJsonString();
    }

    private static void AskForLanguage(JsonObject decision, string language)
    {
        if (decision[CampaignKeys.DecisionKeys.Url] is JsonValue url && url.TryGetValue<string>(out var address) && address.Length > 0)
        {
            decision[CampaignKeys.DecisionKeys.Url] = address + (address.Contains('?', StringComparison.Ordinal) ? "&" : "?") + "lang=" + language;
        }

        foreach (var (_, child) in decision.ToList())
        {
            if (child is JsonObject next)
                AskForLanguage(next, language);
        }
    }

    internal bool IsLayoutDecision(int id) =>
        campaigns.TryGetValue(LayoutDecisionPoint, out var layout) && JsonNode.Parse(layout)?[CampaignKeys.Tree] is JsonObject tree && HasDecision(tree, id);

    private static bool HasDecision(JsonObject decision, int id) =>
        (decision[CampaignKeys.DecisionKeys.Id] is JsonValue value && value.TryGetValue<int>(out var own) && own == id)
        || decision.Any(child => child.Value is JsonObject next && HasDecision(next, id));

    internal void Heard(string? decisionPoint, string? clientData) => knocks.Add((decisionPoint, clientData));

    internal void Record(string report) => reports.Add(report);
}
