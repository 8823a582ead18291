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
    [HashableField("periodicAction", "")] public string PeriodicAction { get; set; } = "";

    [HashableField("idBenefit", -1)] public int IdBenefit { get; set; } = -1;

    [HashableField("incAmount", 1)] public int IncAmount { get; set; } = 1;
}

/// <summary>A periodic action as the server defines it: the count that pays its benefits, the period, and the most payments.</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class PeriodicAction : Hashable
{
    [HashableField("id", -1)] public int Id { get; set; } = -1;

    [HashableField("description", "")] public string Description { get; set; } = "";

    [HashableField("benefits")] public List<Benefit>? Benefits { get; set; }

    [HashableField("amount", -1)] public int Amount { get; set; } = -1;

    [HashableField("everyMs")] public long EveryMs { get; set; }

    [HashableField("givenLimit", -1)] public int GivenLimit { get; set; } = -1;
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
        if (table?["periodicAction"] is not Hashtable)
        {
            PeriodicAction = null;
        }
    }

    [HashableField("isGranted")] public bool IsGranted { get; set; }

    [HashableField("status", PeriodicActionResultType.OK_BENEFIT_GRANTED)] public PeriodicActionResultType Status { get; set; }

    [HashableField("periodicAction")] public PeriodicAction? PeriodicAction { get; set; }

    [HashableField("amount")] public long Amount { get; set; }

    [HashableField("lastUpdate")] public long LastUpdate { get; set; }

    [HashableField("totalGiven")] public long TotalGiven { get; set; }
}
