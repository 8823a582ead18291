/*
 * Takes a guest through asking for an account deletion and calling it off, all over the backend's
 * web addresses. The effect of each step is read back from a new session's accountExpiration, not
 * from the answer to the step itself. Both tests start a backend of their own, so no pending
 * deletion passes from one to the other.
 */
using System.Net;
using Quorrel.Backend.Campaigns;

namespace Quorrel.Backend.Tests.Account;

public sealed class AccountDeletionTests
{
    /// <summary>
    /// The tree's url in the answer, cut at its query, tells which page is on offer:
    /// deleteaccount.json with nothing pending, deleteaccount-pending.json while a deletion is.
    /// </summary>
    private const string Knock = "/web/campaign/Quorrel/ANDROID?decisionPoint=DELETE_ACCOUNT";
    private const string Session = "/web/login/session/new";

    [Fact]
    public async Task A_deletion_asked_for_on_its_page_is_pending_in_the_session_until_it_is_cancelled_once()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        Assert.Equal("NONE", (string)(await guest.Post(Session))["accountExpiration"]!["status"]!);
        // With nothing pending a cancel is a conflict, which is also how the second cancel below
        // shows that the first used the deletion up.
        Assert.Equal(HttpStatusCode.Conflict, await Status(guest, "/web/login/cancel"));

        // Saying no asks for nothing; saying yes sets the deletion due after the grace period.
        Assert.EndsWith("deleteaccount.json", ((string)(await guest.Get(Knock))["tree"]!["url"]!).Split('?')[0]);
        Assert.Equal(HttpStatusCode.OK, await Status(guest, "/web/campaign/Quorrel/ANDROID/action/701?decision=1"));
        Assert.Equal("NONE", (string)(await guest.Post(Session))["accountExpiration"]!["status"]!);
        Assert.Equal(HttpStatusCode.OK, await Status(guest, "/web/campaign/Quorrel/ANDROID/action/701?decision=0"));
        var expiration = (await guest.Post(Session))["accountExpiration"]!;
        Assert.Equal("PENDING_DELETE", (string)expiration["status"]!);
        // Equality to the millisecond holds only because nothing advances the backend's clock
        // between the request and this line.
        Assert.Equal((backend.Time.GetUtcNow() + TimeSpan.FromDays(30)).ToUnixTimeMilliseconds(), (long)expiration["expirationDate"]!);

        Assert.Equal(HttpStatusCode.OK, await Status(guest, "/web/login/cancel"));
        Assert.Equal(0, (long)(await guest.Post(Session))["accountExpiration"]!["expirationDate"]!);
        Assert.Equal(HttpStatusCode.Conflict, await Status(guest, "/web/login/cancel"));
        Assert.Contains("action 701 0", backend.Get<CampaignBoard>().Reports);
    }

    [Fact]
    public async Task While_a_deletion_is_pending_the_same_button_offers_to_keep_the_account_and_taking_it_cancels_the_deletion()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        Assert.Equal(HttpStatusCode.OK, await Status(guest, "/web/campaign/Quorrel/ANDROID/action/701?decision=0"));

        Assert.EndsWith("deleteaccount-pending.json", ((string)(await guest.Get(Knock))["tree"]!["url"]!).Split('?')[0]);
        // Decision 0 is the yes on both pages, with opposite effects: on 701 it starts the
        // deletion, on 1001 it ends it. Decision 1 changes nothing.
        Assert.Equal(HttpStatusCode.OK, await Status(guest, "/web/campaign/Quorrel/ANDROID/action/1001?decision=1"));
        Assert.Equal("PENDING_DELETE", (string)(await guest.Post(Session))["accountExpiration"]!["status"]!);
        Assert.Equal(HttpStatusCode.OK, await Status(guest, "/web/campaign/Quorrel/ANDROID/action/1001?decision=0"));
        Assert.Equal("NONE", (string)(await guest.Post(Session))["accountExpiration"]!["status"]!);
        Assert.EndsWith("deleteaccount.json", ((string)(await guest.Get(Knock))["tree"]!["url"]!).Split('?')[0]);
    }

    /// <summary>
    /// PostAsync hands a refusal back as a response instead of throwing, so a 409 can be compared
    /// like a 200.
    /// </summary>
    private static async Task<HttpStatusCode> Status(TestGuest guest, string path)
    {
        using var response = await guest.Http.PostAsync(path, null);
        return response.StatusCode;
    }
}
