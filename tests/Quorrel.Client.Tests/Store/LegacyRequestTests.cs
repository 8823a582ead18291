/*
 * Tests how older store requests treat failures, how a promo uid is placed in its address, and how
 * a promo answer's status is read. Request tests run a logged-in game over a scripted web and wait
 * for a callback, while the status test parses texts directly. For promo requests, the callback
 * that should not come throws, so a wrong outcome is not passed over.
 */
using Quorrel.Client.Tests.Net;
using Quorrel.Inventory;

namespace Quorrel.Client.Tests.Store;

public class LegacyRequestTests
{
    private const string SilentFailure = "{\"errorCode\":3,\"errorType\":\"UNKNOWN\",\"message\":\"\"}";

    /// <summary>
    /// Each row pairs a name, which the test's switch turns into a call, with the path whose answer
    /// is made to fail. "tickets" has no case of its own and goes through the default.
    /// </summary>
    public static TheoryData<string, string> Requests => new()
    {
        { "pack by uid", "/pack/uid/" },
        { "item by id", "/item/7" },
        { "equipment type summary", "/equipmentTypeSummary" },
        { "tickets", "/equipmentType" },
    };

    [GameTheory]
    [MemberData(nameof(Requests))]
    public void A_failure_without_an_error_text_still_counts_as_a_failure(string request, string path)
    {
        using var online = OnlineGame.LoggedIn();
        online.Web.Answer(path, SilentFailure, 500);
        var outcome = "";

        // Action is contravariant, so this one handler of object fits the differing answer types
        // of the four requests.
        Action<object?> succeeded = _ => outcome = "success";
        Action<string?> failed = error => outcome = $"failure '{error}'";
        switch (request)
        {
            case "pack by uid":
                PacksApiRequests.GetPackByUId("PLAYSTORE.pack1.filter1", succeeded, failed);
                break;
            case "item by id":
                StoreApiRequests.GetItemById(7, succeeded, failed);
                break;
            case "equipment type summary":
                StoreApiRequests.GetEquipmentTypeSummary(succeeded, failed, "ticket.reward");
                break;
            default:
                TicketApiRequests.GetTickets("ticket.reward", succeeded, failed);
                break;
        }

        // Even an empty error ends the wait, because the outcome then reads "failure ''" and is
        // not itself empty.
        online.Game.RunUntil(() => outcome.Length > 0);
        online.Game.ExpectError("Error on GET request");
        Assert.Equal("failure ''", outcome);
    }

    /// <summary>
    /// Slashes are escaped as %2F, so the dots between them cannot climb out of /promo/, and a
    /// space becomes %20.
    /// </summary>
    [GameTheory]
    [InlineData("a/../../user/config", "/promo/a%2F..%2F..%2Fuser%2Fconfig?")]
    [InlineData("spring sale", "/promo/spring%20sale?")]
    public void A_promo_uid_stays_one_segment_of_its_path(string uid, string sent)
    {
        using var online = OnlineGame.LoggedIn();
        FastPromoResponse? answer = null;

        FastPromoApiRequest.OpenPromo(uid, response => answer = response, error => throw new InvalidOperationException(error));
        online.Game.RunUntil(() => answer is not null);

        Assert.Contains(sent, Assert.Single(online.Web.CallsTo("/promo/")).Url);
        Assert.Equal(PromoStatus.KO_INVALID_PROMO, answer!.Status);
    }

    /// <summary>
    /// Escaping leaves dots as they are, so "." and ".." would still act as steps in a path, and an
    /// empty uid would leave no segment; they are refused before sending.
    /// </summary>
    [GameTheory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("..")]
    public void A_promo_uid_that_names_no_promo_is_refused_without_a_request(string uid)
    {
        using var online = OnlineGame.LoggedIn();
        string? error = null;

        FastPromoApiRequest.OpenPromo(uid, _ => throw new InvalidOperationException("answered"), message => error = message);
        online.Game.Run(0.5);

        Assert.NotNull(error);
        Assert.Empty(online.Web.CallsTo("/promo/"));
    }

    /// <summary>
    /// Letter case is ignored, so "ko_expired" is KO_EXPIRED. A missing, empty or unknown status
    /// becomes KO_INVALID_PROMO, and so does "0", which .NET's enum parsing would by itself accept
    /// as a number.
    /// </summary>
    [Theory]
    [InlineData("{\"status\":\"KO_ALREADY_GRANTED\"}", PromoStatus.KO_ALREADY_GRANTED)]
    [InlineData("{\"status\":\"ko_expired\"}", PromoStatus.KO_EXPIRED)]
    [InlineData("{\"status\":\"OK\"}", PromoStatus.OK)]
    [InlineData("{}", PromoStatus.KO_INVALID_PROMO)]
    [InlineData("{\"status\":\"\"}", PromoStatus.KO_INVALID_PROMO)]
    [InlineData("{\"status\":\"KO_BANNED\"}", PromoStatus.KO_INVALID_PROMO)]
    [InlineData("{\"status\":\"0\"}", PromoStatus.KO_INVALID_PROMO)]
    public void A_status_that_names_no_value_is_no_redemption(string answer, PromoStatus expected)
    {
        var response = new FastPromoResponse(answer);

        Assert.Equal(expected, response.Status);
        // The promo is present even when the answer has none, with an empty uid, so callers can
        // read it without a null check.
        Assert.Equal("", response.Promo.Uid);
    }
}
