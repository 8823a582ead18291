namespace Quorrel.AdsAnalytics;

public enum AdPlacement
{
    Interstitial,
    Rewarded,
}

/// <summary>Where in the game an ad is asked for; its name goes with the ad as custom data.</summary>
public enum AdZone
{
    AeroBox,
    FillMeters,
    RewardedExtraBonus,
    CampaignCommand,
}

public enum AdShowResultCode
{
    Failed,
    Skipped,
    Finished,
    Unknown,
}

/// <summary>How an ad is shown. Its keys, as those of the ticket and of the options around it, are read in small letters.</summary>
public sealed class AdShowData : Hashable
{
    [HashableField(CampaignCommands.ShowAdKeys.AdPlacement, AdPlacement.Interstitial)] public AdPlacement AdPlacement { get; set; }

    [HashableField("adZone", AdZone.AeroBox)] public AdZone AdZone { get; set; }

    [HashableField("newCampaignDecisionPoint", "NONE")] public string NewCampaignDecisionPoint { get; set; } = "NONE";

    public override string ToString() => $"AdPlacement: {AdPlacement}, AdZone: {AdZone}, CampaignDecisionPoint: {NewCampaignDecisionPoint}";
}

public sealed class AdTicket : Hashable
{
    [HashableField(CampaignCommands.ShowAdKeys.AdShowData)] public AdShowData? AdShowData { get; set; }

    [HashableField("korvaneId", -1L)] public long KorvaneId { get; set; } = -1;

    [HashableField("timestamp", -1L)] public long Timestamp { get; set; } = -1;

    [HashableField("adCount", 0)] public int AdCount { get; set; }

    public override string ToString() => $"AdShowData: {AdShowData}, KorvaneId: {KorvaneId}, Timestamp: {Timestamp}, AdCount: {AdCount}";
}

/// <summary>The content of the campaign command that shows an ad.</summary>
public sealed class AdShowOptions : Hashable
{
    [HashableField(CampaignCommands.ShowAdKeys.AdTicket)] public AdTicket? AdTicket { get; set; }

    public Action<AdTicket>? OnAdStart { get; set; }

    public Action<AdShowResult>? OnAdFinish { get; set; }

    public override string ToString() =>
        $"AdTicket: {AdTicket}, OnAdStart(Initialized): {OnAdStart is not null}, OnAdFinish(Initialized): {OnAdFinish is not null}";
}

[CaseBehaviour(CaseBehaviourType.None)]
public sealed class AdShowResult : Hashable
{
    [HashableField("adTicket")] public AdTicket? AdTicket { get; set; }

    [HashableField("adShowResultCode", AdShowResultCode.Failed)] public AdShowResultCode AdShowResultCode { get; set; }

    public override string ToString() => $"AdTicket: {AdTicket}, AdShowResultCode: {AdShowResultCode}";
}
