using System.Collections;
using Korvane.SDK.Services.RestCommon.Model.Benefits;

namespace Quorrel.Rewards;

public enum PeriodicActionResultType
{
    OK_BENEFIT_GRANTED = 0,
    OK_NEED_MORE_ACTIONS = 1,
    KO_NEED_MORE_TIME = 2,
    KO_LIMIT_REACHED = 3,
}

/// <summary>What a campaign command names to report one action: which periodic action, its benefit, and how much one action adds.</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class PeriodicActionParameters : Hashable
{
    [HashableField(CampaignCommands.NativeRewardAdKeys.PeriodicAction, "")] public string PeriodicAction { get; set; } = "";

    [HashableField(CampaignCommands.NativeRewardAdKeys.IdBenefit, -1)] public int IdBenefit { get; set; } = -1;

    [HashableField(CampaignCommands.NativeRewardAdKeys.IncAmount, 1)] public int IncAmount { get; set; } = 1;
}

/// <summary>A periodic action as the server defines it: the count that pays its benefits, the period, and the most payments.</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class PeriodicAction : Hashable
{
    [HashableField(WebRoutes.Web.PeriodicActionKeys.Id, -1)] public int Id { get; set; } = -1;

    [HashableField(WebRoutes.Web.PeriodicActionKeys.Description, "")] public string Description { get; set; } = "";

    [HashableField(WebRoutes.Web.PeriodicActionKeys.Benefits)] public List<Benefit>? Benefits { get; set; }

    [HashableField(WebRoutes.Web.PeriodicActionKeys.Amount, -1)] public int Amount { get; set; } = -1;

    [HashableField(WebRoutes.Web.PeriodicActionKeys.EveryMs)] public long EveryMs { get; set; }

    [HashableField(WebRoutes.Web.PeriodicActionKeys.GivenLimit, -1)] public int GivenLimit { get; set; } = -1;
}

/// <summary>The server's verdict on one reported action.</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class PeriodicActionResponse : Hashable
{
    public PeriodicActionResponse()
    {
    }

    public PeriodicActionResponse(Hashtable? table)
    {
        FromHash(table, dataOnly: true);

        // The reader fills a missing record with its defaults; an answer without the definition has none.
        if (table?[WebRoutes.Web.PeriodicActionAnswerKeys.PeriodicAction] is not Hashtable)
        {
            PeriodicAction = null;
        }
    }

    [HashableField(WebRoutes.Web.PeriodicActionAnswerKeys.IsGranted)] public bool IsGranted { get; set; }

    [HashableField(WebRoutes.Web.PeriodicActionAnswerKeys.Status, PeriodicActionResultType.OK_BENEFIT_GRANTED)] public PeriodicActionResultType Status { get; set; }

    [HashableField(WebRoutes.Web.PeriodicActionAnswerKeys.PeriodicAction)] public PeriodicAction? PeriodicAction { get; set; }

    [HashableField(WebRoutes.Web.PeriodicActionAnswerKeys.Amount)] public long Amount { get; set; }

    [HashableField(WebRoutes.Web.PeriodicActionAnswerKeys.LastUpdate)] public long LastUpdate { get; set; }

    [HashableField(WebRoutes.Web.PeriodicActionAnswerKeys.TotalGiven)] public long TotalGiven { get; set; }
}
