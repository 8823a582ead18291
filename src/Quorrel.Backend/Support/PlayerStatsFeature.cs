/*
 * Keeps counters in player_stats, one row for each account and name; the video game's id is only
 * echoed in the answer and does not separate counters. Read and Change both check the name first
 * and answer through Describe. Change looks up, checks, writes and reads back in one transaction,
 * and throws its refusals before the write.
 */
using Microsoft.AspNetCore.Mvc;
using Quorrel.Backend.Storage;
using static Quorrel.GameServer.WebRoutes.Web;

namespace Quorrel.Backend.Support;

/// <summary>A player's named counters: reading one that does not exist yet says so, and a change adds to it.</summary>
internal sealed class PlayerStatsFeature(Database database, TimeProvider time) : BackendFeature
{
    private const int MaxNameLength = 64;
    /// <summary>
    /// Only a new name is held to this: a player with 64 counters can still change those he has.
    /// </summary>
    private const int MaxStats = 64;

    public override void MapRoutes(Routes routes)
    {
        routes.Web.MapGet(WebRoutes.Web.UserStat, Read);
        routes.Web.MapPost(WebRoutes.Web.UserStat, Change);
    }

    private Dictionary<string, object?> Read(Caller caller, string name, [FromQuery(Name = UserStatQueryKeys.IdVideoGame)] int? idVideoGame)
    {
        Check(name);
        var stored = database.Find($"SELECT amount, last_update FROM player_stats WHERE account_id = {caller.AccountId} AND name = {name}",
            row => new Stat(row.Long("amount"), row.Text("last_update")));
        // A counter without a row answers as new, with amount 0 and no last update; reading does
        // not create it.
        return Describe(caller, name, idVideoGame, stored, isNew: stored is null);
    }

    /// <summary>
    /// The amount is a difference to add, not a new value, and may be negative.
    /// </summary>
    private Dictionary<string, object?> Change(
        Caller caller,
        string name,
        [FromQuery(Name = UserStatQueryKeys.Amount)] long amount,
        [FromQuery(Name = UserStatQueryKeys.IdVideoGame)] int? idVideoGame)
    {
        Check(name);
        return database.Transaction(() =>
        {
            var now = time.GetUtcNow().UtcDateTime.ToString("O");
            var before = database.Find($"SELECT amount, last_update FROM player_stats WHERE account_id = {caller.AccountId} AND name = {name}",
                row => new Stat(row.Long("amount"), row.Text("last_update")));
            // Must be settled before the upsert, after which the row exists in either case.
            var isNew = before is null;
            if (isNew && database.Number($"SELECT count(*) FROM player_stats WHERE account_id = {caller.AccountId}") >= MaxStats)
            {
                throw ApiException.BadRequest("The player has too many stats.");
            }

            // A counter holds what its answer can say, a 32-bit integer: a change that would carry it past either end is refused and
            // leaves it as it was, whether it is the stat's first or a later one.
            if (!Fits(before?.Amount ?? 0, amount))
            {
                throw ApiException.BadRequest("That change takes the stat out of range.");
            }

            // On conflict, the bare amount is the stored one and excluded.amount the change: 5
            // stored and a change of -2 leave 3. A first change is stored as it is, as if added to
            // zero.
            database.Execute($"""
                INSERT INTO player_stats (account_id, name, amount, last_update) VALUES ({caller.AccountId}, {name}, {amount}, {now})
                ON CONFLICT (account_id, name) DO UPDATE SET amount = amount + excluded.amount, last_update = excluded.last_update
                """);
            var stored = database.Find($"SELECT amount, last_update FROM player_stats WHERE account_id = {caller.AccountId} AND name = {name}",
                row => new Stat(row.Long("amount"), row.Text("last_update")));
            return Describe(caller, name, idVideoGame, stored, isNew);
        });
    }

    /// <summary>
    /// The clamp keeps the cast from wrapping round if a stored amount lies outside 32 bits; the
    /// amounts that Change lets through are already inside.
    /// </summary>
    private static Dictionary<string, object?> Describe(Caller caller, string name, int? game, Stat? stat, bool isNew) => new()
    {
        [UserStatKeys.IdUser] = caller.AccountId,
        [UserStatKeys.New] = isNew,
        [UserStatKeys.Amount] = (int)Math.Clamp(stat?.Amount ?? 0, int.MinValue, int.MaxValue),
        [UserStatKeys.LastUpdate] = stat?.LastUpdate,
        [UserStatKeys.Description] = name,
        [UserStatKeys.IdVideoGame] = game,
    };

    /// <summary>
    /// The change is tested alone first, so that a huge 64-bit one is refused before the sum could
    /// overflow. With 2147483647 stored, a change of 1 is refused and one of -1 passes.
    /// </summary>
    private static bool Fits(long stored, long change) =>
        change is >= int.MinValue and <= int.MaxValue && stored + change is >= int.MinValue and <= int.MaxValue;

    /// <summary>
    /// The name is neither trimmed nor changed, so names that differ only by a space are separate
    /// counters.
    /// </summary>
    private static void Check(string name)
    {
        if (name.Length is 0 or > MaxNameLength)
        {
            throw ApiException.BadRequest($"A stat's name has 1 to {MaxNameLength} characters.");
        }
    }

    private sealed record Stat(long Amount, string LastUpdate);
}
