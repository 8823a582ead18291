using System.Collections;
using Korvane.SDK.Campaign;

namespace Quorrel.Campaigns;

/// <summary>The game's campaign service: the engine, plus the decision points that the game's own life cycle knocks.</summary>
public interface ICampaignManagerService : ICampaignManager, IService
{
    string LastGameResult { set; }

    bool GameFeaturesV2Campaigns { get; }

    void KnockMergeGuestDecisionPoint();

    void KnockGameEndDecisionPoint(bool imWinner, Hashtable? clientData, System.Action<bool>? onCompleted);

    void KnockGameEventDecisionPoint(string eventName, Hashtable? clientData);
}
