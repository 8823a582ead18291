/*
 * Follows the rookie tutorial from its definition to its payout. A post to the decision point
 * deals the mission, a post of atoms (named events with a time) to its status route answers
 * whether it is ACTIVE or COMPLETED, and a post to its collect route pays the coins. The atom for
 * the finished match counts only as the server issued it, so the full walk settles a match through
 * MatchAtoms and copies that atom's time and uuid. Two recursive helpers read the mission's tree:
 * one lists the states on its main path, the other gathers the metas it asks for.
 */
using System.Text.Json.Nodes;
using Quorrel.Backend.Economy;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Tutorial;

public sealed class RookieTutorialTests
{
    private const string Tutorial = "/web/missions/decisionPoint/TUTORIAL";

    /// <summary>A state that asks for a meta the game never fills would never be reached: each one the tutorial names is the game's.</summary>
    [Fact]
    public void Every_meta_that_the_rookie_tutorial_asks_for_is_one_that_the_game_fills()
    {
        // GetRawConstantValue throws on a field that is not a constant, so TutorialMetas has to
        // hold nothing but string constants in its public fields.
        var filled = typeof(TutorialMetas).GetFields().Select(field => (string)field.GetRawConstantValue()!).ToHashSet();
        // The walk goes through nested objects and arrays and takes the keys of each object named
        // "metas". ToList runs it once for the two assertions below.
        var asked = MetasAskedBelow(Storage.Catalogue.Read<JsonNode>("Tutorial/rookie-tutorial.json")).ToList();

        // Assert.All passes on an empty list, so without this line a definition with no metas, or
        // a walk that missed them, would go unnoticed.
        Assert.NotEmpty(asked);
        Assert.All(asked, meta => Assert.Contains(meta, filled));
    }

    [Fact]
    public async Task The_rookie_tutorial_is_dealt_only_when_the_backend_is_told_to()
    {
        await using var plain = await TestBackend.Start();
        var guest = await plain.SignInGuest();

        // The request succeeds and deals nothing: with default options the answer is an empty
        // list, not an error.
        Assert.Empty((await guest.Post(Tutorial, new { }))["userMissions"]!.AsArray());
    }

    [Fact]
    public async Task The_tutorial_is_done_only_when_its_atoms_walk_the_path_in_order_and_then_pays_once_and_is_not_dealt_again()
    {
        await using var backend = await TestBackend.Start(new BackendOptions { RookieTutorial = true });
        var guest = await backend.SignInGuest();
        var dealt = (await guest.Post(Tutorial, new { }))["userMissions"]!.AsArray();
        var mission = Assert.Single(dealt)!;
        var id = (int)mission["id"]!;
        Assert.Equal("Tutorial Rookie", (string)mission["mission"]!["category"]!["uid"]!);
        // States follows the last transition of each state, so the early exit from rookie_welcome
        // to rookie_knows_rules is not in this list.
        Assert.Equal(["start", "rookie_welcome", "rookie_pick_mode", "rookie_play", "rookie_lesson", "rookie_lesson_done", "rookie_pet", "rookie_done", "rookie_finish"], States(mission["mission"]!["parallelQuests"]![0]!["root"]!));
        // Asking again while the mission is open still gives one mission, not a second copy.
        Assert.Single((await guest.Post(Tutorial, new { }))["userMissions"]!.AsArray());

        // The clock stands still otherwise, and the atoms are dated up to a second before now. Ten
        // seconds put those dates after the deal.
        backend.Time.Advance(TimeSpan.FromSeconds(10));
        var at = backend.Time.GetUtcNow().ToUnixTimeMilliseconds();
        // The order matters, and vantle.enterLobby is needed twice: once at the start and again
        // after the practice situation.
        string[] path =
        [
            "vantle.enterLobby", "quorrel.rulesQuestionResponded", "quorrel.roomsLoaded", "vantle.selectPlay", "quorrel.tutorialSituationTwoFinished",
            "vantle.enterLobby", "quorrel.roomPlayFinished", "quorrel.matchFinished",
        ];
        // The first match's end is the server's to tell: its atom counts as the server issued it, as the settled match does.
        var matchAtoms = backend.Get<Quorrel.Backend.Missions.MatchAtoms>();
        backend.Get<Storage.Database>().Transaction(() => matchAtoms.OnMatchSettled(guest.Id, false, [], walkedOut: false));
        var issued = new WireObject();
        matchAtoms.AddOwnerVariables(guest.Id, issued);
        // Single throws unless the settled match issued exactly one such atom.
        var finished = issued.GetArray("$atoms$")!.OfType<WireObject>().Single(atom => atom.GetString("uid") == "quorrel.matchFinished");
        // Dates the atoms 100 ms apart in the order given, from one second ago, except the
        // finished match, which keeps the server's time and uuid. The others carry a null uuid
        // because both arms of the conditional must have the same anonymous type.
        object Atoms(IEnumerable<string> names) => new Dictionary<string, object>
        {
            ["rookie"] = names.Select((name, i) => name == "quorrel.matchFinished"
                ? new { uid = name, timestamp = finished.GetLong("timestamp"), uuid = finished.GetString("uuid") }
                : new { uid = name, timestamp = at - 1000 + (i * 100), uuid = (string?)null }).ToArray(),
        };

        // The right names in the right order, but the finished match has a made-up time and no
        // uuid, so the mission must stay open.
        var madeUp = await guest.Post($"/web/missions/status/{id}/ACTIVE", new Dictionary<string, object>
        {
            ["rookie"] = path.Select((name, i) => new { uid = name, timestamp = at - 1000 + (i * 100) }).ToArray(),
        });
        Assert.Equal("ACTIVE", (string)madeUp["status"]!);

        // The names are reversed before they are dated, so the client's atoms are out of order by
        // time as well as by position.
        var shuffled = await guest.Post($"/web/missions/status/{id}/ACTIVE", Atoms(path.Reverse()));
        // Leaves out only the last name, quorrel.matchFinished, so seven of the eight steps are
        // not enough.
        var missing = await guest.Post($"/web/missions/status/{id}/ACTIVE", Atoms(path[..^1]));
        Assert.Equal(("ACTIVE", "ACTIVE"), ((string)shuffled["status"]!, (string)missing["status"]!));

        // An atom that is not on the path comes first and must not get in the way. The earlier
        // attempts must not have spoiled the mission either, since the same one is completed here.
        var walked = await guest.Post($"/web/missions/status/{id}/ACTIVE", Atoms(["quorrel.homeScreenOpen", .. path]));
        Assert.Equal("COMPLETED", (string)walked["status"]!);
        // Read after completion and before collecting, so the 500 coins below can come only from
        // the collect call.
        var coins = backend.Get<Wallet>().Balance(guest.Id, Currency.Coins);
        await guest.Post($"/web/missions/collect/{id}/");
        Assert.Equal(coins + 500, backend.Get<Wallet>().Balance(guest.Id, Currency.Coins));
        Assert.Empty((await guest.Post(Tutorial, new { }))["userMissions"]!.AsArray());
    }

    [Theory]
    [InlineData("True", "COMPLETED")]
    [InlineData("False", "ACTIVE")]
    public async Task A_player_who_answers_that_they_know_the_rules_ends_the_tutorial_there(string knows, string status)
    {
        await using var backend = await TestBackend.Start(new BackendOptions { RookieTutorial = true });
        var guest = await backend.SignInGuest();
        var mission = (await guest.Post(Tutorial, new { }))["userMissions"]!.AsArray().Single()!;
        var id = (int)mission["id"]!;
        // The root has the uid "start"; its first transition leads to the welcome state.
        var welcome = mission["mission"]!["parallelQuests"]![0]!["root"]!["transitions"]![0]!["destination"]!;
        // The exit is the first transition of the welcome state, while the main path that States
        // follows is the last.
        var exit = welcome["transitions"]![0]!;
        Assert.Equal("True", (string)exit["evaluators"]![0]!["atoms"]![0]!["metas"]!["PlayerKnowsRules"]!);
        Assert.Equal("rookie_knows_rules", (string)exit["destination"]!["uid"]!);

        backend.Time.Advance(TimeSpan.FromSeconds(10));
        var at = backend.Time.GetUtcNow().ToUnixTimeMilliseconds();
        // Both atoms are sent in both cases and only the meta differs. With "True" the exit
        // matches and the mission is COMPLETED; with "False" it stays ACTIVE, waiting for the rest
        // of the path.
        var atoms = new Dictionary<string, object>
        {
            ["rookie"] = new object[]
            {
                new { uid = "vantle.enterLobby", timestamp = at - 1000 },
                new { uid = "quorrel.rulesQuestionResponded", timestamp = at - 900, metas = new Dictionary<string, string> { ["PlayerKnowsRules"] = knows } },
            },
        };
        Assert.Equal(status, (string)(await guest.Post($"/web/missions/status/{id}/ACTIVE", atoms))["status"]!);
    }

    /// <summary>
    /// Lists the uids from a state down, taking the last transition each time, until a state has
    /// none. The tree must not lead back to itself, or the recursion would not end.
    /// </summary>
    private static List<string> States(JsonNode state)
    {
        var uids = new List<string> { (string)state["uid"]! };
        // The pattern also fails on a missing or null "transitions", so a final state may leave it
        // out or hold an empty list.
        if (state["transitions"] is JsonArray { Count: > 0 } transitions)
            uids.AddRange(States(transitions[^1]!["destination"]!));
        return uids;
    }

    /// <summary>The names of the metas that any state below the node asks for.</summary>
    private static IEnumerable<string> MetasAskedBelow(JsonNode? node) => node switch
    {
        JsonObject tree => tree.SelectMany(child => child.Key == "metas" && child.Value is JsonObject metas
            ? metas.Select(meta => meta.Key)
            : MetasAskedBelow(child.Value)),
        JsonArray list => list.SelectMany(MetasAskedBelow),
        _ => [],
    };
}
