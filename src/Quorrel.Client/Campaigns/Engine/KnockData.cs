/*
 * Carries one knock through the engine: the decision point and its data are fixed at construction,
 * CampaignHandledKnock is set along the way, and EndKnock reports it to the caller's callback.
 */
using System.Collections;

namespace Korvane.SDK.Campaign;

public class KnockData : IKnockData
{
    /// <summary>Stands in for absent client data and metadata; nothing writes to it.</summary>
    public static readonly Hashtable EMPTY_HASH = [];

    public KnockData(string? decisionPoint, Hashtable? clientData, Hashtable? metaData, System.Action<bool>? onKnockCompleted)
    {
        DecisionPoint = string.IsNullOrEmpty(decisionPoint) ? "NONE" : decisionPoint;
        // Knocks without data share one table, so an entry added through one would show up in the
        // others.
        ClientData = clientData ?? EMPTY_HASH;
        MetaData = metaData ?? EMPTY_HASH;
        OnKnockCompleted = onKnockCompleted;
    }

    public string DecisionPoint { get; }

    public Hashtable ClientData { get; }

    public Hashtable MetaData { get; }

    public bool CampaignHandledKnock { get; set; }

    public System.Action<bool>? OnKnockCompleted { get; }

    public static KnockData EmptyKnockData() => new("NONE", EMPTY_HASH, EMPTY_HASH, null);

    /// <summary>
    /// Reports the flag as it stands now, so set it first; each further call invokes the callback
    /// again.
    /// </summary>
    public void EndKnock() => OnKnockCompleted?.Invoke(CampaignHandledKnock);
}
