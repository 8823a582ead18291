using System.Text.Json.Nodes;
using Quorrel.Backend.Economy;

using static Quorrel.GameServer.WebRoutes.Web;

namespace Quorrel.Backend.Missions;

/// <summary>
/// Deals each player the daily missions of the day and keeps their progress. The client judges progress from the atoms it gathered;
/// this side counts them again from the quests' own rules, and counts each atom once, before it confirms a completion or pays. An
/// atom of a fact that only the server knows counts only as the server issued it to that player, after the mission was dealt; the
/// atoms of the player's own turns count no more often than the server has played steps of his turns since.
/// </summary>
internal sealed class MissionsFeature(Database database, TimeProvider time, Wallet wallet, BackendOptions options, MatchAtoms issued) : BackendFeature
{
    private const string Daily = "DAILY";
    private const string Tutorial = "TUTORIAL";
    private const long TutorialDays = 30;
    private const int MaxAtomsPerQuest = 2000;

    private static MissionCatalogue Catalogue => MissionCatalogue.Default;

    public override void MapRoutes(Routes routes)
    {
        routes.Web.MapPost(WebRoutes.Web.MissionsDecisionPoint, (Caller caller, string decisionPoint) => DecisionPoint(caller.AccountId, decisionPoint));
        routes.Web.MapPost(WebRoutes.Web.MissionsStatus, UpdateStatus);
        routes.Web.MapPost(WebRoutes.Web.MissionsCollectById, Collect);
        routes.Web.MapPost(WebRoutes.Web.MissionsCancelById, Cancel);
    }

    private JsonObject DecisionPoint(long accountId, string decisionPoint) => database.Transaction(() =>
    {
        if (decisionPoint.Equals(Tutorial, StringComparison.OrdinalIgnoreCase) && options.RookieTutorial)
        {
            return TutorialAnswer(accountId);
        }

        // Only the daily missions and the tutorial are dealt here; every other decision point has none to give.
        if (!decisionPoint.Equals(Daily, StringComparison.OrdinalIgnoreCase))
        {
            return new JsonObject
            {
                [MissionsDecisionPointKeys.DecisionPoint] = new JsonObject { [DecisionPointKeys.Uid] = decisionPoint.ToUpperInvariant() },
                [MissionsDecisionPointKeys.UserMissions] = new JsonArray(),
            };
        }

        var period = PeriodStart();
        DealIfNeeded(accountId, period);
        return DailyAnswer(accountId, period);
    });

    private JsonObject UpdateStatus(Caller caller, int id, string expected, Dictionary<string, AtomWire[]?> body) => database.Transaction(() =>
    {
        var held = Own(caller, id);
        if (held.MissionId == MissionCatalogue.RookieTutorial.Id)
        {
            return UpdateTutorial(caller, held, body);
        }

        if (held.Status == "ACTIVE" && held.PeriodStart == PeriodStart().ToUnixTimeMilliseconds())
        {
            var definition = Catalogue.Get(held.MissionId);
            var countedUntil = held.CountedUntil;
            var now = time.GetUtcNow().ToUnixTimeMilliseconds();
            var completions = 0;
            foreach (var quest in definition.Quests)
            {
                var atoms = Believed(caller.AccountId, held, body.GetValueOrDefault(quest.Uid) ?? []);

                // An atom counts once: only those newer than the last that was counted, and none from the future.
                var fresh = atoms.Where(atom => atom.Uid == quest.Atom && atom.Timestamp > held.CountedUntil && atom.Timestamp <= now).ToList();
                var done = fresh.Count / Math.Max(1, quest.Amount);
                if (MatchAtoms.OfOwnTurns.Contains(quest.Atom))
                {
                    var played = (issued.TurnSteps(caller.AccountId) - held.TurnStepsAtDeal) / Math.Max(1, quest.Amount);
                    done = (int)Math.Clamp(played - held.Completed, 0, done);
                }

                completions += done;
                countedUntil = Math.Max(countedUntil, fresh.Select(atom => atom.Timestamp).DefaultIfEmpty(0).Max());
            }

            if (completions > 0)
            {
                var completed = Math.Min(definition.Goal, held.Completed + completions);
                var status = completed >= definition.Goal ? "COMPLETED" : "ACTIVE";
                database.Execute($"""
                    UPDATE user_missions SET completed = {completed}, status = {status}, counted_until = {countedUntil}, updated = {Stamp(held)}
                    WHERE id = {id}
                    """);
            }
        }

        return Describe(Own(caller, id));
    });

    private JsonObject Collect(Caller caller, int id) => database.Transaction(() =>
    {
        var held = Own(caller, id);
        if (held.Status != "COMPLETED")
        {
            throw ApiException.Conflict(held.Status == "COLLECTED" ? "That reward has been collected already." : "That mission is not complete.");
        }

        database.Execute($"UPDATE user_missions SET status = 'COLLECTED', updated = {Stamp(held)} WHERE id = {id}");
        wallet.Grant(caller.AccountId, "MISSION_REWARD", [.. Catalogue.Get(held.MissionId).Prize]);
        return Describe(Own(caller, id));
    });

    private JsonObject Cancel(Caller caller, int id) => database.Transaction(() =>
    {
        var held = Own(caller, id);
        var period = PeriodStart();
        var rules = Catalogue.Daily;
        if (held.Status != "ACTIVE" || held.PeriodStart != period.ToUnixTimeMilliseconds())
        {
            throw ApiException.Conflict("Only a mission of today that is still open can be swapped.");
        }

        if (rules.Discards > 0 && Canceled(caller.AccountId, period) >= rules.Discards)
        {
            throw ApiException.Conflict("No more missions can be swapped today.");
        }

        database.Execute($"UPDATE user_missions SET status = 'CANCELED', updated = {Stamp(held)} WHERE id = {id}");
        var dealt = Dealt(caller.AccountId, period).Select(mission => mission.MissionId).ToHashSet();
        if (Shuffled(caller.AccountId, period).FirstOrDefault(mission => !dealt.Contains(mission.Id)) is { } replacement)
        {
            Insert(caller.AccountId, period, replacement.Id);
        }

        return DailyAnswer(caller.AccountId, period);
    });

    /// <summary>The rookie tutorial, dealt once to each player and shown while it is open.</summary>
    private JsonObject TutorialAnswer(long accountId)
    {
        var held = TutorialHeld(accountId);
        if (held.Count == 0)
        {
            var now = time.GetUtcNow().ToUnixTimeMilliseconds();
            database.Execute($"""
                INSERT INTO user_missions (account_id, decision_point, mission_id, period_start, status, created, updated)
                VALUES ({accountId}, {Tutorial}, {MissionCatalogue.RookieTutorial.Id}, {now}, 'ACTIVE', {now}, {now})
                """);
            held = TutorialHeld(accountId);
        }

        return new JsonObject
        {
            [MissionsDecisionPointKeys.DecisionPoint] = new JsonObject { [DecisionPointKeys.Uid] = Tutorial, [DecisionPointKeys.MaxActiveNormalMissions] = 1 },
            [MissionsDecisionPointKeys.UserMissions] = new JsonArray([.. held.Where(mission => mission.Status == "ACTIVE").Select(mission => (JsonNode)Describe(mission))]),
        };
    }

    private List<HeldMission> TutorialHeld(long accountId) => Query($"""
        SELECT id, mission_id, period_start, status, completed, counted_until, created, updated, turn_steps_at_deal FROM user_missions
        WHERE account_id = {accountId} AND decision_point = {Tutorial} ORDER BY id
        """);

    /// <summary>
    /// The atoms of a report that may count: the client's own as it sent them, and those of facts that only the server knows as the
    /// server issued them to this player, once each and not before the mission was dealt.
    /// </summary>
    private List<AtomWire> Believed(long accountId, HeldMission held, AtomWire[] atoms)
    {
        if (atoms.Length > MaxAtomsPerQuest)
        {
            throw ApiException.BadRequest("Too many atoms.");
        }

        return [.. atoms.Where(atom => atom.Uid is not { } uid || !MatchAtoms.ServerOnly.Contains(uid)),
            .. issued.Issued(accountId, atoms).Where(atom => atom.Timestamp >= held.Created)];
    }

    /// <summary>The tutorial is done once the atoms walk its whole path, in the order they came; it pays as a mission does.</summary>
    private JsonObject UpdateTutorial(Caller caller, HeldMission held, Dictionary<string, AtomWire[]?> body)
    {
        var now = time.GetUtcNow().ToUnixTimeMilliseconds();
        var quests = MissionCatalogue.RookieTutorial.Quests;
        if (held.Status == "ACTIVE" && quests.All(quest => Believed(caller.AccountId, held, body.GetValueOrDefault(quest.Uid) ?? []) is var atoms
            && quest.Walks(atoms.Where(atom => atom.Timestamp >= held.Created && atom.Timestamp <= now))))
        {
            database.Execute($"UPDATE user_missions SET completed = 1, status = 'COMPLETED', counted_until = {now}, updated = {Stamp(held)} WHERE id = {held.Id}");
        }

        return Describe(Own(caller, held.Id));
    }

    private void DealIfNeeded(long accountId, DateTimeOffset period)
    {
        if (Dealt(accountId, period).Count > 0)
        {
            return;
        }

        foreach (var mission in Shuffled(accountId, period).Take(Catalogue.Daily.Activations))
        {
            Insert(accountId, period, mission.Id);
        }
    }

    // The same choice for the same player and day, whichever process of the server makes it, and another the next day. The runtime's
    // own hash codes are seeded afresh in each process, so the order is mixed here by hand.
    private static IEnumerable<MissionDefinition> Shuffled(long accountId, DateTimeOffset period) =>
        Catalogue.Missions.OrderBy(mission => Mix((ulong)accountId, (ulong)(period.ToUnixTimeMilliseconds() / 60_000), (ulong)mission.Id))
            .ThenBy(mission => mission.Id);

    private static ulong Mix(ulong a, ulong b, ulong c)
    {
        var value = a * 0x9E3779B97F4A7C15UL ^ b * 0xC2B2AE3D27D4EB4FUL ^ c * 0x165667B19E3779F9UL;
        value ^= value >> 33;
        value *= 0xFF51AFD7ED558CCDUL;
        value ^= value >> 33;
        value *= 0xC4CEB9FE1A85EC53UL;
        return value ^ value >> 33;
    }

    private void Insert(long accountId, DateTimeOffset period, int missionId)
    {
        var now = time.GetUtcNow().ToUnixTimeMilliseconds();
        database.Execute($"""
            INSERT INTO user_missions (account_id, decision_point, mission_id, period_start, status, created, updated, turn_steps_at_deal)
            VALUES ({accountId}, {Daily}, {missionId}, {period}, 'ACTIVE', {now}, {now}, {issued.TurnSteps(accountId)})
            """);
    }

    private JsonObject DailyAnswer(long accountId, DateTimeOffset period)
    {
        var rules = Catalogue.Daily;
        return new JsonObject
        {
            [MissionsDecisionPointKeys.DecisionPoint] = new JsonObject
            {
                [DecisionPointKeys.Uid] = Daily,
                [DecisionPointKeys.MaxActiveNormalMissions] = rules.MaxActive,
                [DecisionPointKeys.PeriodBetweenActivationsMins] = rules.PeriodMinutes,
                [DecisionPointKeys.AmountOfActivationsPerPeriod] = rules.Activations,
                [DecisionPointKeys.AmountOfDiscardsPerPeriod] = rules.Discards,
            },
            // A swapped mission has gone, and so has one whose reward was collected: a client that starts afresh would list it again
            // as a mission at its goal with nothing left to press.
            [MissionsDecisionPointKeys.UserMissions] = new JsonArray([.. Dealt(accountId, period)
                .Where(mission => mission.Status is not ("CANCELED" or "COLLECTED"))
                .Select(mission => (JsonNode)Describe(mission))]),
            [MissionsDecisionPointKeys.CurrentPeriodStartDate] = period.ToUnixTimeMilliseconds(),
            [MissionsDecisionPointKeys.CanceledMissions] = Canceled(accountId, period),
        };
    }

    private JsonObject Describe(HeldMission held) => new()
    {
        [UserMissionKeys.Id] = held.Id,
        [UserMissionKeys.Status] = held.Status == "CANCELED" ? "EXPIRED" : held.Status,
        [UserMissionKeys.Created] = held.Created,
        [UserMissionKeys.Updated] = held.Updated,
        [UserMissionKeys.Expired] = false,
        [UserMissionKeys.ExpirationDate] = held.MissionId == MissionCatalogue.RookieTutorial.Id
            ? held.Created + TutorialDays * 86_400_000L
            : held.PeriodStart + Catalogue.Daily.PeriodMinutes * 60_000L,
        [UserMissionKeys.AmountOfQuestCompleted] = held.Completed,
        [UserMissionKeys.Mission] = Catalogue.Get(held.MissionId).ToWire(held.Created),
    };

    // Another player's mission is answered as if it did not exist.
    private HeldMission Own(Caller caller, int id) =>
        Query($"""
            SELECT id, mission_id, period_start, status, completed, counted_until, created, updated, turn_steps_at_deal FROM user_missions
            WHERE id = {id} AND account_id = {caller.AccountId}
            """).FirstOrDefault() ?? throw ApiException.NotFound("There is no such mission.");

    private List<HeldMission> Dealt(long accountId, DateTimeOffset period) =>
        Query($"""
            SELECT id, mission_id, period_start, status, completed, counted_until, created, updated, turn_steps_at_deal FROM user_missions
            WHERE account_id = {accountId} AND decision_point = {Daily} AND period_start = {period} ORDER BY id
            """);

    private long Canceled(long accountId, DateTimeOffset period) => database.Number($"""
        SELECT count(*) FROM user_missions WHERE account_id = {accountId} AND decision_point = {Daily} AND period_start = {period}
        AND status = 'CANCELED'
        """) ?? 0;

    private List<HeldMission> Query(Sql sql) => database.Query(sql, row => new HeldMission(row.Int("id"), row.Int("mission_id"), row.Long("period_start"), row.Text("status"), row.Int("completed"),
            row.Long("counted_until"), row.Long("created"), row.Long("updated"), row.Long("turn_steps_at_deal")));

    private long Stamp(HeldMission held) => Math.Max(held.Updated + 1, time.GetUtcNow().ToUnixTimeMilliseconds());

    private DateTimeOffset PeriodStart() => time.StartOfDay();

    private sealed record HeldMission(
        int Id, int MissionId, long PeriodStart, string Status, int Completed, long CountedUntil, long Created, long Updated, long TurnStepsAtDeal);
}

/// <summary>An atom as the client reports it with a mission's progress.</summary>
public sealed record AtomWire(string? Uid = null, long Timestamp = 0, Dictionary<string, string>? Metas = null, string? Uuid = null, string? Signature = null);
