/*
 * Takes campaigns through the running game, from a knock to the reports that reach the backend's
 * campaign board. A test puts a campaign's JSON up for a decision point, knocks there, and runs
 * frames until the call back has been given its outcome. True means that a campaign was walked,
 * even if the player rejected it, and false that none was served. The second class looks at the
 * layers beneath: the REST client's requests and the data that the campaign service adds to a
 * knock.
 */
using Korvane.SDK.Campaign;
using Quorrel.Backend.Campaigns;
using Quorrel.AdsAnalytics;
using Quorrel.Campaigns;
using Quorrel.Client.Tests.Net;

namespace Quorrel.Client.Tests.Campaigns;

public sealed class CampaignJourneyTests
{
    /// <summary>
    /// Node 40 leads to node 41 through ALL. The second action names no command, but its decision
    /// is reported all the same.
    /// </summary>
    private const string TwoCommands =
        """
        {"tree": {"idCampaign": 5, "id": 40, "idAction": 1, "ALL": {"id": 41, "idAction": 2}},
         "actions": [{"id": 1, "type": 2, "actionCommand": {"name": "first"}}, {"id": 2, "type": 2}]}
        """;

    [GameFact]
    public void A_served_campaign_is_knocked_walked_and_each_decision_reported_while_other_decision_points_come_back_empty()
    {
        using var online = OnlineGame.LoggedIn();
        var board = online.Game.Backend.Get<CampaignBoard>();
        board.PutUp("LOBBY", TwoCommands);
        var campaigns = ActiveContainer.Get<ICampaignManagerService>();
        var outcomes = new List<(string, bool)>();

        CampaignLaunch.KnockDecisionPoint("LOBBY", null, handled => outcomes.Add(("LOBBY", handled)));
        // The LOBBY knock is still in flight, so this one is queued; its call back must therefore
        // come second.
        CampaignLaunch.KnockDecisionPoint("OPEN_ROOMS", new() { ["mode"] = "classic" }, handled => outcomes.Add(("OPEN_ROOMS", handled)));
        Assert.Equal(["OPEN_ROOMS"], campaigns.QueuedDecisions.Select(knock => knock.DecisionPoint));
        online.Game.RunUntil(() => outcomes.Count == 2);

        // Nothing was put up for OPEN_ROOMS, so the server's empty answer ends that knock as not
        // handled.
        Assert.Equal([("LOBBY", true), ("OPEN_ROOMS", false)], outcomes);
        Assert.Equal(["action 40 0", "action 41 0"], board.Reports);
        Assert.False(campaigns.AlreadyKnocking);
        Assert.Null(campaigns.CurrentKnockData);
    }

    /// <summary>
    /// An action of type 0 is a native one: its decision comes from whatever handles the named
    /// command, here an ad.
    /// </summary>
    private const string NativeAd =
        """
        {"tree": {"idCampaign": 6, "id": 50, "idAction": 1},
         "actions": [{"id": 1, "type": 0, "actionCommand": {"name": "native.campaign.ad"}}]}
        """;

    [GameTheory]
    [InlineData("Collect", "action 50 0")]
    [InlineData("Skip", "action 50 1")]
    public void A_native_ad_decision_is_answered_by_the_ad_and_reported(string tapped, string reported)
    {
        using var online = OnlineGame.LoggedIn();
        var ads = (AdsService)ActiveContainer.Get<IAdsService>();
        // The knock waits until the ads service is ready, so the test does not hang on how fast
        // that service starts.
        online.Game.RunUntil(() => ads.IsReady);
        var board = online.Game.Backend.Get<CampaignBoard>();
        board.PutUp("LOBBY", NativeAd);
        var handled = new List<bool>();

        CampaignLaunch.KnockDecisionPoint("LOBBY", null, handled.Add);
        online.Game.RunUntil(() => SceneObject.Find("TestAd") is not null);
        online.Game.Tap(tapped);
        online.Game.RunUntil(() => handled.Count == 1);

        // Skipping the ad is a rejection, reported as 1, but the campaign was still walked and so
        // the knock is handled in both cases.
        Assert.Equal([true], handled);
        Assert.Equal([reported], board.Reports);
        Assert.Null(SceneObject.Find("TestAd"));
    }

    /// <summary>
    /// A campaign served with the command that shows an ad, its ticket's keys in small letters as the command's table writes them,
    /// puts up the video of the placement it names; the player collects it and the decision is reported. One whose content holds no
    /// ticket shows nothing.
    /// </summary>
    [GameFact]
    public void A_campaign_that_shows_an_ad_puts_up_the_video_its_ticket_names_and_one_without_a_ticket_none()
    {
        using var online = OnlineGame.LoggedIn();
        var ads = (AdsService)ActiveContainer.Get<IAdsService>();
        online.Game.RunUntil(() => ads.IsReady);
        // Three levels deep: the ticket holds the show data, which holds the placement as a
        // number. The keys come from the command's own constants, so the test follows them if they
        // change.
        var ticket = new System.Text.Json.Nodes.JsonObject
        {
            [CampaignCommands.ShowAdKeys.AdTicket] = new System.Text.Json.Nodes.JsonObject
            {
                [CampaignCommands.ShowAdKeys.AdShowData] = new System.Text.Json.Nodes.JsonObject { [CampaignCommands.ShowAdKeys.AdPlacement] = (int)AdPlacement.Rewarded },
            },
        };
        // Two dollar signs make double braces the interpolation, so the JSON's single braces stand
        // as they are.
        static string ShowAd(int id, string content) => $$"""
            {"tree": {"idCampaign": 7, "id": {{id}}, "idAction": 1},
             "actions": [{"id": 1, "type": 2, "actionCommand": {"name": "{{CampaignCommands.ShowAd}}"}, "content": {{content}}}]}
            """;
        var board = online.Game.Backend.Get<CampaignBoard>();
        board.PutUp("OPEN_ROOMS", ShowAd(61, "{}"));
        var handled = new List<bool>();

        CampaignLaunch.KnockDecisionPoint("OPEN_ROOMS", null, handled.Add);
        online.Game.RunUntil(() => handled.Count == 1);
        // An ad that must not come cannot be waited for, so two more seconds are run to let a late
        // one show itself.
        online.Game.Run(2);
        Assert.Null(SceneObject.Find("TestAd"));
        Assert.Equal(["action 61 0"], board.Reports);

        board.PutUp("LOBBY", ShowAd(60, ticket.ToJsonString()));
        CampaignLaunch.KnockDecisionPoint("LOBBY", null, handled.Add);
        online.Game.RunUntil(() => SceneObject.Find("TestAd") is not null);
        Assert.Contains(Locales.Get("Ads.TestAd.Rewarded"), online.Game.Texts);
        online.Game.Tap("Collect");
        // The list is shared by both knocks and already holds the first outcome, so the second
        // makes it two.
        online.Game.RunUntil(() => handled.Count == 2 && SceneObject.Find("TestAd") is null);
        Assert.Equal("action 60 0", board.Reports[1]);
    }

    [GameFact]
    public void A_native_decision_that_nothing_here_handles_is_reported_rejected_and_ends_the_knock()
    {
        using var online = OnlineGame.LoggedIn();
        var board = online.Game.Backend.Get<CampaignBoard>();
        // Only the command's name changes, so the report still speaks of node 50; with no handler
        // for the name the decision is 1, a rejection.
        board.PutUp("LOBBY", NativeAd.Replace("native.campaign.ad", "native.unknown"));
        var campaigns = ActiveContainer.Get<ICampaignManagerService>();
        var handled = new List<bool>();

        CampaignLaunch.KnockDecisionPoint("LOBBY", null, handled.Add);
        online.Game.RunUntil(() => handled.Count == 1);

        Assert.Equal(["action 50 1"], board.Reports);
        Assert.False(campaigns.AlreadyKnocking);
    }

    [GameFact]
    public void The_shipped_campaign_server_answers_every_decision_point_with_nothing()
    {
        // No campaign is put up here, so the board answers as it does when the backend starts.
        using var online = OnlineGame.LoggedIn();
        var handled = new List<bool>();

        CampaignLaunch.KnockDecisionPoint("LOGIN", null, handled.Add);
        online.Game.RunUntil(() => handled.Count == 1);

        Assert.Equal([false], handled);
        Assert.Empty(online.Game.Backend.Get<CampaignBoard>().Reports);
    }
}

/// <summary>
/// Checks the client that carries the engine's requests over the web, and the service through which
/// the game knocks.
/// </summary>
public sealed class CampaignServiceTests
{
    [GameFact]
    public void The_engines_own_rest_client_posts_to_the_api_folder_with_the_token_and_reports_a_failure_by_its_text()
    {
        using var online = OnlineGame.LoggedIn();
        online.Web.Answer("/api/campaign/quorrel/ANDROID/action/5", "{\"ok\":1}");
        // A failure with an empty body, to see what error text is made when the server says
        // nothing.
        online.Web.Answer("/api/campaign/quorrel/ANDROID/show/5", "", 500);
        var client = new CampaignManagerGenericRestClient();
        var answers = new List<IRESTClientResponse>();

        // One path starts with a slash and the other does not; both must end up in the same api
        // folder.
        client.Post("/campaign/quorrel/ANDROID/action/5", new() { ["decision"] = 1 }, "{\"ignored\":true}", null, BackendWebService.WebApi, answers.Add);
        client.Post("campaign/quorrel/ANDROID/show/5", null, null, new() { ["X-Extra"] = "1" }, BackendWebService.WebApi, answers.Add);
        online.Game.RunUntil(() => answers.Count == 2);

        var action = Assert.Single(online.Web.CallsTo("/action/5"));
        Assert.Equal("POST", action.Method);
        // The parameters go into the address even though this is a POST, and the data argument is
        // not sent as the body.
        Assert.EndsWith("/api/campaign/quorrel/ANDROID/action/5?decision=1", action.Url);
        Assert.Equal("Token " + online.Data.GetCachedAuthTokenString(), action.Headers["Authorization"]);
        Assert.DoesNotContain("ignored", action.Body ?? "");
        Assert.Equal((true, "{\"ok\":1}"), (answers[0].IsSuccess, answers[0].GetResultString()));
        Assert.DoesNotContain("?", Assert.Single(online.Web.CallsTo("/show/5")).Url);
        Assert.False(answers[1].IsSuccess);
        // The server's text would follow "Error: " on a line of its own; with an empty body that
        // line must be left out.
        Assert.DoesNotContain("\nError: ", answers[1].GetError());
    }

    [GameFact]
    public void The_game_knocks_its_events_merges_and_match_results_with_the_data_they_need()
    {
        using var online = OnlineGame.LoggedIn();
        var board = online.Game.Backend.Get<CampaignBoard>();
        var service = (CampaignManagerService)ActiveContainer.Get<ICampaignManagerService>();

        service.KnockGameEventDecisionPoint("KILL", new() { ["pawn"] = 2 });
        service.KnockMergeGuestDecisionPoint();
        service.KnockDecisionPoint("LOBBY", null, null, new() { ["page"] = "only" });
        // The board counts a knock when it reaches the server, before the service has dealt with
        // the answer, so the wait also asks for the service to be idle.
        online.Game.RunUntil(() => board.Knocks.Count == 3 && !service.AlreadyKnocking && service.CurrentKnockData is null);

        var knocks = board.Knocks.Select(knock => (knock.DecisionPoint, knock.ClientData?.FromJSONString())).ToList();
        Assert.Equal(["GAME_EVENT", "GUEST_CANT_MERGE", "LOBBY"], knocks.Select(knock => knock.DecisionPoint));
        // A game event knocks at GAME_EVENT, with its name added to the caller's data under
        // "event". The number is converted because its type after parsing need not be the one
        // sent.
        Assert.Equal(("KILL", 2.0), (knocks[0].Item2!["event"], Convert.ToDouble(knocks[0].Item2!["pawn"])));
        Assert.Equal("Guest", knocks[1].Item2!["loginType"]);

        // The setter keeps GAME_LEAVE as written, but turns NONE and a name in small letters into
        // GAME_EXIT_NOT_STARTED, so matching depends on case.
        foreach (var (written, kept) in new[] { ("GAME_LEAVE", "GAME_LEAVE"), ("NONE", "GAME_EXIT_NOT_STARTED"), ("game_exit_win", "GAME_EXIT_NOT_STARTED") })
        {
            service.LastGameResult = written;
            Assert.Equal(kept, service.LastGameResult);
        }
    }
}
