namespace Quorrel.Campaigns;

/// <summary>The decision point that a server-configured button knocks; "NONE" when the server names none.</summary>
public sealed class CampaignDecisionPointModel(object? source = null) : SFSObjectWrapper<CampaignDecisionPointModel>(source)
{
    public string DecisionPoint { get; private set; } = "NONE";

    protected override void UpdateObject()
    {
        base.UpdateObject();
        DecisionPoint = GetString("value", "NONE") ?? "NONE";
    }
}

/// <summary>The campaign of a server-configured button.</summary>
public sealed class CampaignInfoModel(object? source = null) : SFSObjectWrapper<CampaignInfoModel>(source)
{
    public CampaignDecisionPointModel CampaignDecisionPoint { get; private set; } = new();

    protected override void UpdateObject()
    {
        base.UpdateObject();
        CampaignDecisionPoint = CampaignDecisionPointModel.CreateOrEmpty(GetObject("campaignDecisionPoint"));
    }
}
