/*
 * Posts periodic actions through PeriodicActionApiRequest from a logged-in game and checks the
 * request's address, the parsed verdict and the error path. Each online test stores the callback's
 * result in a local and runs the game until it is set, as the answer arrives during later frames.
 * The last test needs no game, because it builds a PeriodicActionResponse straight from a table.
 */
using System.Collections;
using Quorrel.Client.Tests.Net;
using Quorrel.Rewards;

namespace Quorrel.Client.Tests.Rewards;

public class PeriodicActionTests
{
    [GameFact]
    public void An_action_is_posted_with_its_benefit_and_increment_and_the_verdict_reads_back()
    {
        using var online = OnlineGame.LoggedIn();
        PeriodicActionResponse? verdict = null;
        // The campaign's video that the action counts, shown to this player and watched to its end.
        var views = online.Game.Backend.Get<Quorrel.Backend.Ads.AdViews>();
        var me = online.Data.GetCachedIdUser();
        Assert.NotNull(views.Watch(me, views.Start(me, "CampaignCommand", TimeSpan.Zero)));

        // The callback that must not run throws, so a refusal surfaces with its message instead of
        // only leaving the wait unfinished.
        PeriodicActionApiRequest.PostPeriodicAction("rewarded_ads", 1, 1, table => verdict = new PeriodicActionResponse(table), error => throw new InvalidOperationException(error));
        online.Game.RunUntil(() => verdict is not null);

        var call = Assert.Single(online.Web.CallsTo("/periodicAction/"));
        Assert.Contains($"/game/{ProjectSettings.GetGameId()}/periodicAction/rewarded_ads?", call.Url);
        Assert.Contains("idBenefit=1", call.Url);
        Assert.Contains("incAmount=1", call.Url);
        Assert.Contains("giftForce=true", call.Url);
        // The post counts 1 action against the 3 that the definition asks for, so nothing is
        // granted yet. The interval of 3,600,000 ms is one hour.
        Assert.Equal((false, PeriodicActionResultType.OK_NEED_MORE_ACTIONS, 1L, 3, 3_600_000L),
            (verdict!.IsGranted, verdict.Status, verdict.Amount, verdict.PeriodicAction!.Amount, verdict.PeriodicAction.EveryMs));
        Assert.Equal(500L, Convert.ToInt64(Assert.Single(verdict.PeriodicAction.Benefits!).Value, System.Globalization.CultureInfo.InvariantCulture));
    }

    [GameFact]
    public void An_unknown_action_reaches_the_error_callback_with_the_servers_message()
    {
        using var online = OnlineGame.LoggedIn();
        string? error = null;

        // A null message becomes an empty string, because null is what the wait below takes for
        // "no answer yet".
        PeriodicActionApiRequest.PostPeriodicAction("nothing", 1, 1, _ => throw new InvalidOperationException("paid"), failure => error = failure ?? "");
        online.Game.RunUntil(() => error is not null);

        Assert.Equal("There is no such periodic action.", error);
    }

    [GameFact]
    public void A_refusal_without_words_is_a_failure_and_never_reads_as_a_verdict()
    {
        using var online = OnlineGame.LoggedIn();
        // The prepared answer is a 429 whose message is empty. The error callback must still be
        // the one that runs, which leaves nothing after the colon in the outcome.
        online.Web.Answer("/periodicAction/", """{"errorCode":7,"errorType":"LIMIT","message":""}""", 429);
        string? outcome = null;

        PeriodicActionApiRequest.PostPeriodicAction("rewarded_ads", 1, 1, _ => outcome = "paid", failure => outcome = "failed: " + failure);
        online.Game.RunUntil(() => outcome is not null);

        Assert.Equal("failed: ", outcome);
    }

    [Fact]
    public void An_answer_without_its_definition_has_none()
    {
        // The table names no status, yet a granted answer must read as OK_BENEFIT_GRANTED, and the
        // absent definition must read as null.
        var verdict = new PeriodicActionResponse(new Hashtable { ["isGranted"] = true, ["totalGiven"] = 2L });

        Assert.Equal((true, PeriodicActionResultType.OK_BENEFIT_GRANTED, 2L), (verdict.IsGranted, verdict.Status, verdict.TotalGiven));
        Assert.Null(verdict.PeriodicAction);
    }
}
