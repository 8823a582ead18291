using System.Text.Json.Serialization;
using Quorrel.Backend.Campaigns;

namespace Quorrel.Backend.Account;

/// <summary>What the session answer says of an account's deletion: "PENDING_DELETE" with its due date, or "NONE" with 0.</summary>
public sealed record AccountExpiration(
    [property: JsonPropertyName(WebRoutes.Web.AccountExpirationKeys.Status)] string Status,
    [property: JsonPropertyName(WebRoutes.Web.AccountExpirationKeys.ExpirationDate)] long ExpirationDate);

/// <summary>
/// Deleting an account on its owner's request. The settings' Delete account knocks "DELETE_ACCOUNT", whose campaign asks first; an
/// accepted page sets the deletion due a grace period later. Until then the same button offers to keep the account, which cancels it.
/// </summary>
[BackendService]
public sealed class AccountDeletions(Database database, TimeProvider time)
{
    public static readonly TimeSpan Grace = TimeSpan.FromDays(30);

    public AccountExpiration Expiration(long accountId) =>
        database.Query($"SELECT due FROM account_deletions WHERE account_id = {accountId}", row => row.Instant("due")) is [var due]
            ? new AccountExpiration("PENDING_DELETE", due.ToUnixTimeMilliseconds())
            : new AccountExpiration("NONE", 0);

    public void Ask(long accountId) =>
        database.Execute($"INSERT OR IGNORE INTO account_deletions (account_id, due) VALUES ({accountId}, {time.GetUtcNow() + Grace})");

    /// <returns>Whether a deletion was pending.</returns>
    public bool Cancel(long accountId) => database.Execute($"DELETE FROM account_deletions WHERE account_id = {accountId}") > 0;
}

internal sealed class AccountDeletionFeature(AccountDeletions deletions) : BackendFeature, ICampaignOffer
{
    private const string DeleteAccount = "DELETE_ACCOUNT";
    private const string DeletionPending = "DELETE_ACCOUNT#pending";

    /// <summary>The decisions of the deletion's question and of the offer to cancel it, in the campaigns' file.</summary>
    private const int DeletionQuestion = 701;
    private const int CancelQuestion = 1001;
    private const int Accept = 0;

    public override void MapRoutes(Routes routes) => routes.Web.MapPost(WebRoutes.Web.LoginCancel, (Caller caller) =>
        deletions.Cancel(caller.AccountId) ? Results.Ok() : throw ApiException.Conflict("No deletion of the account is pending."));

    // An account already on its way out is not asked again: its owner is offered to keep it instead.
    string? ICampaignOffer.CampaignFor(long accountId, string decisionPoint) =>
        decisionPoint == DeleteAccount && deletions.Expiration(accountId).Status != "NONE" ? DeletionPending : null;

    void ICampaignOffer.Decided(long accountId, int actionDecisionId, int decision)
    {
        switch (actionDecisionId, decision)
        {
            case (DeletionQuestion, Accept):
                deletions.Ask(accountId);
                break;
            case (CancelQuestion, Accept):
                deletions.Cancel(accountId);
                break;
        }
    }
}
