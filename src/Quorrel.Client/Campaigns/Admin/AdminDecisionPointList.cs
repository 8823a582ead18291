namespace Quorrel.Campaigns;

/// <summary>The campaign server's decision points, as the tester page reads its answer once wrapped under "list".</summary>
public sealed class AdminDecisionPointList : Hashable
{
    [HashableField("list")] public List<AdminDecisionPoint>? List { get; set; }
}

public sealed class AdminDecisionPoint : Hashable
{
    [HashableField(WebRoutes.Web.CampaignDecisionPointsAnswerKeys.Value, "")] public string Value { get; set; } = "";
}
