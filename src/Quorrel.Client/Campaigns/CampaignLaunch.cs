using System.Collections;

namespace Quorrel.Campaigns;

/// <summary>Where every feature knocks a decision point. Without a bound campaign service a knock is dropped and never calls back.</summary>
public static class CampaignLaunch
{
    public static bool GameFeaturesV2Campaigns => ActiveContainer.Get<ICampaignManagerService>().GameFeaturesV2Campaigns;

    public static bool IsGameFeaturesV2Campaigns() => GameFeaturesV2Campaigns;

    /// <summary>Takes the client data before the callback, unlike the engine.</summary>
    public static void KnockDecisionPoint(string decisionPoint, Hashtable? clientData = null, Action<bool>? onKnockCompleted = null) =>
        Service?.KnockDecisionPoint(decisionPoint, onKnockCompleted, clientData, null);

    public static void HTML5CampaignFailed() => Service?.HTML5CampaignFailed();

    /// <summary>The campaign service when one is bound; the match's features knock their game events through it.</summary>
    internal static ICampaignManagerService? Service =>
        ActiveContainer.ContainsService(typeof(ICampaignManagerService)) ? ActiveContainer.Get<ICampaignManagerService>() : null;
}
