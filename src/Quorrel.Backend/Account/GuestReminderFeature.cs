using Quorrel.Backend.Campaigns;

namespace Quorrel.Backend.Account;

/// <summary>
/// A guest who taps what only a connected account may do (sharing, a button the guest settings keep from him) is asked by the
/// game's campaigns first: the campaigns' file answers with a page that says so in his language and offers to connect his account.
/// The older lobby has a reminder of its own that shows when no campaign answers, so its players are left to it.
/// </summary>
internal sealed class GuestReminderFeature(BackendOptions options) : BackendFeature, ICampaignOffer
{
    public const string GuestForbiddenAction = "GUEST_FORBIDDEN_ACTION";

    string? ICampaignOffer.CampaignFor(long accountId, string decisionPoint) =>
        decisionPoint == GuestForbiddenAction && options.OlderLobby.Includes(accountId) ? "" : null;

    void ICampaignOffer.Decided(long accountId, int actionDecisionId, int decision)
    {
    }
}
