/*
 * Holds the campaign options and the usage limits of decision points. The limits arrive as a list,
 * and Deserialize turns it into a dictionary so that they can be looked up by name.
 */
using System.Collections;

namespace Quorrel.Data;

[Name("campaigns")]
public sealed class CampaignsServerSettings : SettingsGroup<CampaignsServerSettings, CampaignsSettingsChangedEvent>
{
    [HashableField("options")] private readonly CampaignOptions options = new();
    /// <summary>
    /// Derived from UniqueDecisionPoints and rebuilt on each Deserialize; do not fill it elsewhere.
    /// </summary>
    private readonly Dictionary<string, int> uniqueDecisionPointsLUT = [];

    public static CampaignOptions Options => Instance.options;

    [HashableField("unique_decision_points")] public List<UniqueDecisionPoint>? UniqueDecisionPoints { get; private set; }

    /// <summary>How often each of the limited decision points may be used.</summary>
    public IReadOnlyDictionary<string, int> UniqueDecisionPointsLUT => uniqueDecisionPointsLUT;

    public override void Deserialize(Hashtable? record)
    {
        // Must run first, because the table is built from the list it reads.
        base.Deserialize(record);
        // Without this, points dropped from a newer document would keep their old limits.
        uniqueDecisionPointsLUT.Clear();
        // A missing list counts as empty and "NONE" entries are skipped. A repeated name keeps its
        // last value: usages of 1 and then 3 give 3.
        foreach (var point in UniqueDecisionPoints.NullToEmpty().Where(point => point.Decision != "NONE"))
            uniqueDecisionPointsLUT[point.Decision] = point.Usages;
    }
}

public sealed class CampaignsSettingsChangedEvent : BaseSettingsChangedEvent<CampaignsServerSettings>;

public sealed class CampaignOptions : Hashable
{
    [HashableField("seconds_between_campaigns", 0)] public float SecondsBetweenCampaigns { get; private set; }
    [HashableField("use_v2", true)] public bool UseV2 { get; private set; }
    [HashableField("v2_url", "html5/campaigns/mobile.html")] public string V2Url { get; private set; } = "";
    [HashableField("test_ab_v2", true)] public bool TestABV2 { get; private set; }
}

public sealed class UniqueDecisionPoint : Hashable
{
    [HashableField("decision")] public string Decision { get; private set; } = "";
    [HashableField("usages", 1)] public int Usages { get; private set; }
}
