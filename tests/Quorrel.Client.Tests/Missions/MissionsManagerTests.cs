/*
 * Checks how MissionsManager handles failed, empty and overlapping requests, with a staged game
 * whose web answers are scripted by the test. The constructor runs the launch to its end and
 * points the web endpoint at a test address; after that a test scripts its answer, sends requests
 * and steps the game until the callbacks have run.
 */
using System.Collections;
using Quorrel.Harness;
using Quorrel.Missions;

namespace Quorrel.Client.Tests.Missions;

public sealed class MissionsManagerTests : IDisposable
{
    private const string Api = "https://api.test";

    private readonly Game game = Game.Stage();
    private readonly ScriptedWeb web = new();

    public MissionsManagerTests()
    {
        var launch = AppLauncher.LaunchRuntime();
        // The launch is an enumerator that advances one step whenever the condition is checked,
        // until it has no more steps.
        game.RunUntil(() => !launch.MoveNext());
        ActiveContainer.Get<IServerSettingsManager>();
        BackendServiceEndpointSettings.Instance.Deserialize(new Hashtable { ["web"] = Api });
    }

    public void Dispose() => game.Dispose();

    [GameFact]
    public void A_failed_answer_without_an_error_text_is_reported_as_a_failure()
    {
        web.Answer("/missions/", "{\"message\":\"\"}", 500);
        var outcomes = new List<string>();

        MissionsManager.RequestMissions(DecisionPointType.DAILY, [], ok => outcomes.Add($"request {ok}"));
        MissionsManager.CollectMissionRewards(new UserMission { Id = 42 }, _ => outcomes.Add("collected"), error => outcomes.Add($"refused '{error}'"));
        game.RunUntil(() => outcomes.Count == 2);

        // The two answers may arrive in either order, so outcomes and calls are sorted before they
        // are compared.
        Assert.Equal(["refused ''", "request False"], outcomes.Order());
        Assert.Empty(UserMissionsSettings.GetListUserMissions(DecisionPointType.NONE));
        Assert.Equal(["POST /missions/collect/42/", "POST /missions/decisionPoint/DAILY"],
            web.Calls.Select(call => $"{call.Method} {new Uri(call.Url).AbsolutePath}").Order());
        game.ExpectError("Error receiving missions: ");
        game.ExpectError("Error collecting mission rewards: ");
    }

    [GameFact]
    public void A_second_request_for_a_decision_point_waits_for_the_first_and_another_point_goes_out()
    {
        web.Answer("/missions/", "{}");
        var outcomes = new List<string>();

        MissionsManager.RequestMissions(DecisionPointType.DAILY, [], ok => outcomes.Add($"daily {ok}"));
        MissionsManager.RequestMissions(DecisionPointType.DAILY, [], ok => outcomes.Add($"again {ok}"));
        MissionsManager.RequestMissions(DecisionPointType.TUTORIAL, [], ok => outcomes.Add($"tutorial {ok}"));
        game.RunUntil(() => outcomes.Count == 3);

        // The duplicate is answered false ahead of both web answers and sends no call, which
        // leaves two calls for three requests.
        Assert.Equal("again False", outcomes[0]);
        Assert.Equal(2, web.Calls.Count);
        Assert.True(UserMissionsSettings.HasUserMissionGroup(DecisionPointType.DEFAULT, out _));
        // The empty answer names no period, and the remaining time then reads 10,000 seconds.
        Assert.Equal(10_000f, MissionsManager.GetRemainingTimeForNextPeriodInSeconds(DecisionPointType.DAILY));
    }
}
