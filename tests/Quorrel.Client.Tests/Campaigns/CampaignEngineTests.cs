/*
 * Runs the campaign engine alone, with a REST client that holds its requests and a recorder that
 * plays the game's side. A test knocks at a decision point, answers the held requests when it
 * chooses, and then compares what was sent, what the game heard and what the knock's call back was
 * given. Answering by hand lets a test stop between two steps of a walk and check what has not
 * happened yet. The engine is one static instance, so it is forgotten before and after each test.
 */
using System.Collections;
using Korvane.SDK.Campaign;

namespace Quorrel.Client.Tests.Campaigns;

/// <summary>
/// Tests that share a collection do not run in parallel, which the engine's single static instance
/// requires.
/// </summary>
[Collection("CampaignEngine")]
public sealed class CampaignEngineTests : IDisposable
{
    private readonly HeldRest rest = new();
    private readonly CampaignRecorder game = new();
    private readonly ICampaignManager engine;

    public CampaignEngineTests()
    {
        // Forgetting comes first, so that Instance builds an engine around this test's fakes and
        // does not hand back one tied to another's.
        CampaignManager.ForgetInstance();
        engine = CampaignManager.Instance(game, rest, null, game, null, null, game, null, null, game, game, game, null);
        engine.Initialize("tok");
    }

    public void Dispose() => CampaignManager.ForgetInstance();

    /// <summary>
    /// Builds the body of a campaign answer; each action is a JSON object that the tree's nodes
    /// refer to by idAction.
    /// </summary>
    private static string Tree(string tree, params string[] actions) => $"{{\"tree\": {tree}, \"actions\": [{string.Join(",", actions)}]}}";

    /// <summary>
    /// Returns at once with a list that the call back fills later, so an empty list means that the
    /// knock has not been called back.
    /// </summary>
    private List<bool> Knock(string decisionPoint, Hashtable? clientData = null)
    {
        var outcomes = new List<bool>();
        engine.KnockDecisionPoint(decisionPoint, outcomes.Add, clientData, null);
        return outcomes;
    }

    [Fact]
    public void Knocks_made_while_busy_wait_in_order_and_duplicates_are_dropped()
    {
        var first = Knock("A");
        // A is already in flight and B, below, already queued when each is knocked again: a
        // duplicate of either kind is dropped, and its own call back is not kept.
        Knock("A");
        var second = Knock("B");
        Knock("B");
        var third = Knock("C");

        Assert.Equal(["B", "C"], engine.QueuedDecisions.Select(knock => knock.DecisionPoint));
        // Each queued knock sends its request only when the one before it ends, and AnswerAll
        // answers those as well. Its "{}" holds no tree, so every knock falls back.
        rest.AnswerAll();

        Assert.Equal(
            ["GET /campaign/quorrel/dev?decisionPoint=A", "GET /campaign/quorrel/dev?decisionPoint=B", "GET /campaign/quorrel/dev?decisionPoint=C"],
            rest.Sent);
        // Each knock is announced as started, but the end is announced once, when the queue has
        // run empty.
        Assert.Equal(["started", "fallback A {}", "started", "fallback B {}", "started", "fallback C {}", "ended"], game.Heard);
        Assert.Equal([false], first);
        Assert.Equal([false], second);
        Assert.Equal([false], third);
    }

    [Fact]
    public void Client_data_is_sent_only_when_there_is_some_and_a_knock_of_nothing_is_refused()
    {
        Knock("A", new Hashtable { ["pet"] = 3 });
        rest.AnswerAll();
        var none = Knock("");
        // An empty table counts as no data, so the request carries no clientData parameter.
        Knock("B", []);

        Assert.Equal(["GET /campaign/quorrel/dev?decisionPoint=A&clientData={\"pet\":3}", "GET /campaign/quorrel/dev?decisionPoint=B"], rest.Sent);
        Assert.Contains("warning Campaigns: Or instance null or NONE", game.Lines);
        Assert.Empty(none);
    }

    [Fact]
    public void A_knock_before_the_engine_has_a_token_is_dropped_without_a_call_back()
    {
        CampaignManager.ForgetInstance();
        var fresh = CampaignManager.Instance(game, rest, null, game, null, null, game, null, null, game, game, game, null);
        var outcomes = new List<bool>();

        fresh.KnockDecisionPoint("A", outcomes.Add, null, null);

        Assert.Empty(rest.Requests);
        Assert.Empty(outcomes);
        Assert.Contains("error Campaigns: The campaign system is not initialized", game.Lines);
        Assert.Throws<InvalidToken>(() => fresh.Initialize(null));
    }

    [Fact]
    public void A_native_root_reports_its_outcome_then_follows_the_all_branch_and_runs_the_command_after_the_report()
    {
        var outcome = Knock("GAME_END");
        // Node 10 uses action 1, which has no type and is treated as native; its ALL branch is
        // followed whatever the decision, to node 11, whose action of type 2 needs no answer from
        // the game.
        rest.Answer(Tree(
            "{\"idCampaign\": 7, \"id\": 10, \"idAction\": 1, \"ALL\": {\"id\": 11, \"idAction\": 2, \"REJECT\": null}}",
            "{\"id\": 1, \"actionCommand\": {\"name\": \"give\"}, \"content\": {\"coins\": 5}}",
            "{\"id\": 2, \"type\": 2, \"actionCommand\": {\"name\": \"open.store\"}, \"content\": \"{}\"}"));

        Assert.Equal("POST /campaign/quorrel/dev/action/10?decision=0", rest.Sent[^1]);
        // The native outcome true has been posted as decision 0, but the command is not run until
        // that post is answered.
        Assert.Equal(["started", "native give content=False"], game.Heard);
        // A failed report is logged and does not stop the walk: the command still runs and node 11
        // still follows.
        rest.Answer("ok", success: false);

        Assert.Equal("POST /campaign/quorrel/dev/action/11?decision=0", rest.Sent[^1]);
        rest.Answer("ok");

        Assert.Equal(
            ["started", "native give content=False", "command give content={\"coins\":5} data=", "command open.store content={} data=", "ended"],
            game.Heard);
        Assert.Equal([true], outcome);
        Assert.Contains("error Campaigns: Post campaign error: ok", game.Lines);
    }

    [Fact]
    public void A_rejected_decision_skips_its_command_and_an_undefined_one_ends_the_walk_as_handled()
    {
        game.NativeOutcome = false;
        var outcome = Knock("LOBBY");
        rest.Answer(Tree(
            "{\"idCampaign\": 1, \"id\": 1, \"idAction\": 1, \"ALL\": {\"id\": 2, \"idAction\": 2}}",
            "{\"id\": 1, \"actionCommand\": {\"name\": \"give\"}}",
            "{\"id\": 2, \"type\": null}"));
        rest.AnswerAll();

        // The outcome false is posted as decision 1 and the command "give" is skipped. Node 2 has
        // a null type, so nothing is posted for it, yet the knock counts as handled.
        Assert.Equal(["GET /campaign/quorrel/dev?decisionPoint=LOBBY", "POST /campaign/quorrel/dev/action/1?decision=1"], rest.Sent);
        Assert.Equal(["started", "native give content=False", "ended"], game.Heard);
        Assert.Equal([true], outcome);
    }

    [Fact]
    public void Html_decisions_are_shown_reported_once_and_a_decision_taken_ahead_waits_for_the_walk()
    {
        var outcome = Knock("LOGIN", new Hashtable { ["a"] = "b" });
        rest.Answer(Tree(
            "{\"idCampaign\": 3, \"id\": 20, \"idAction\": 1, \"url\": \"/p/{gameName}/{environment}?x=1&korvaneToken=old\", "
            + "\"ACCEPT\": {\"id\": 21, \"idAction\": 1, \"url\": \"/q\"}}",
            "{\"id\": 1, \"type\": 1, \"actionCommand\": {\"name\": \"open\"}}"));

        // The "open" here is the web view being opened, not the action's command of the same name,
        // which would be heard as "command open".
        Assert.Equal(["started", "open", "show 20"], game.Heard);
        Assert.Equal("POST /campaign/quorrel/dev/show/20", rest.Sent[^1]);
        rest.Answer("");

        // Node 21 is decided while node 20 is still up, so this decision is kept until the walk
        // gets there.
        engine.DecisionWasMade(21, ActionDecisionType.REJECT, null);
        engine.DecisionWasMade(20, ActionDecisionType.ACCEPT, new Hashtable { ["pack"] = 2 });
        // Node 20 has its decision already, so this second one is ignored and no other report goes
        // out for it.
        engine.DecisionWasMade(20, ActionDecisionType.REJECT, null);
        rest.AnswerAll();

        // No show is posted for node 21, since its decision was waiting when the walk reached it.
        Assert.Equal(
            ["POST /campaign/quorrel/dev/show/20", "POST /campaign/quorrel/dev/action/20?decision=0", "POST /campaign/quorrel/dev/action/21?decision=1"],
            rest.Sent[1..]);
        Assert.Equal(["started", "open", "show 20", "command open content= data={\"pack\":2}", "ended"], game.Heard);
        Assert.Equal([true], outcome);
    }

    /// <summary>
    /// The cases are an array in place of an object, a tree that is a number, a node whose action 9
    /// is not in the list, and an id that is not a number.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("{\"tree\": 3, \"actions\": []}")]
    [InlineData("{\"tree\": {\"id\": 1, \"idAction\": 9}, \"actions\": [{\"id\": 1}]}")]
    [InlineData("{\"tree\": {\"id\": \"x\"}, \"actions\": []}")]
    public void An_answer_that_is_no_campaign_ends_the_knock_unhandled_and_serves_the_queue(string answer)
    {
        var outcome = Knock("A");
        Knock("B");
        rest.Answer(answer);

        Assert.Equal([false], outcome);
        Assert.Equal("GET /campaign/quorrel/dev?decisionPoint=B", rest.Sent[^1]);
    }

    [Fact]
    public void A_reset_drops_the_queue_without_call_backs_yet_a_late_answer_still_starts_its_campaign()
    {
        var first = Knock("A");
        var queued = Knock("B");
        engine.ResetCampaign();
        Assert.Empty(engine.QueuedDecisions);

        // The reset left A's request open, so this answer is still walked and A called back with
        // true; B, dropped from the queue, is neither requested nor called back.
        rest.Answer(Tree("{\"id\": 1, \"idAction\": 1}", "{\"id\": 1, \"type\": 2}"));
        rest.AnswerAll();

        Assert.Equal([true], first);
        Assert.Empty(queued);
        Assert.Equal(["POST /campaign/quorrel/dev/action/1?decision=0"], rest.Sent[1..]);
    }
}
