/*
 * Keeps one row per player in pet_energy and works out regained points only when asked, from the
 * time since the stored stamp. Create has to put the row there first. Spend, GiveBack and Refill
 * each start from Recharge within their own transaction, change the State it returns and store it
 * through Write.
 */
using System.Text.Json.Nodes;
using static Quorrel.GameServer.WebRoutes.Pets;

namespace Quorrel.Backend.Pets;

/// <summary>Each player's pet energy, which comes back one point at a time up to the maximum.</summary>
[BackendService]
public sealed class PetEnergy(Database database, TimeProvider time)
{
    private static EnergyRules Rules => PetCatalogue.Default.Energy;

    /// <summary>
    /// Tells whether the player has a row, not whether points are left: a bar at zero still counts.
    /// Without a row, Recharge throws NotFound.
    /// </summary>
    public bool HasEnergy(long accountId) => database.Number($"SELECT count(*) FROM pet_energy WHERE account_id = {accountId}") > 0;

    public void Create(long accountId) => database.Execute($"""
        INSERT OR IGNORE INTO pet_energy (account_id, energy, max_energy, last_recharge) VALUES ({accountId}, {Rules.Max}, {Rules.Max}, {time.GetUtcNow()})
        """);

    /// <summary>The energy now, with what has come back since the last look written down.</summary>
    public State Recharge(long accountId) => database.Transaction(() =>
    {
        var held = database.Find($"SELECT energy, max_energy, last_recharge, infinite_until FROM pet_energy WHERE account_id = {accountId}",
            row => new State(row.Long("energy"), row.Long("max_energy"), row.Long("last_recharge"), row.Long("infinite_until")))
            ?? throw ApiException.NotFound("The player has no pets.");
        var now = time.GetUtcNow().ToUnixTimeMilliseconds();
        var state = held;
        if (held.Energy >= held.Max)
        {
            // A full bar gains nothing, so its stamp moves to now; otherwise the time spent full
            // would count as regained points after the next spend.
            state = held with { LastRecharge = now };
        }
        else
        {
            // Whole steps only, and none if the clock has gone back behind the stamp.
            var points = Math.Max(0, (now - held.LastRecharge) / Rules.RechargeMillis);
            var energy = Math.Min(held.Max, held.Energy + points);
            // The stamp advances by the steps counted, not to now, so a part step is kept. With a
            // step of 1000 ms, 2500 ms give 2 points and leave 500 ms towards the next.
            state = held with { Energy = energy, LastRecharge = energy >= held.Max ? now : held.LastRecharge + points * Rules.RechargeMillis };
        }

        Write(accountId, state);
        return state;
    });

    public bool IsInfinite(State state) => state.InfiniteUntil > time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <exception cref="ApiException">Not enough energy.</exception>
    public State Spend(long accountId, long amount) => database.Transaction(() =>
    {
        var state = Recharge(accountId);
        // Nothing is deducted here, and PetsFeature checks the returned state the same way so that
        // it notes no energy to give back.
        if (IsInfinite(state))
        {
            return state;
        }

        if (state.Energy < amount)
        {
            throw ApiException.InsufficientCurrency(Refusals.Say("That takes {0:N0} energy, and you have {1:N0}.", amount, state.Energy));
        }

        // A full bar starts to recharge from the moment it is spent.
        state = state with { Energy = state.Energy - amount, LastRecharge = state.Energy >= state.Max ? time.GetUtcNow().ToUnixTimeMilliseconds() : state.LastRecharge };
        Write(accountId, state);
        return state;
    });

    /// <summary>Returns energy that a cancelled match took, up to the maximum.</summary>
    public State GiveBack(long accountId, long amount) => database.Transaction(() =>
    {
        var state = Recharge(accountId);
        state = state with { Energy = Math.Min(state.Max, state.Energy + amount) };
        Write(accountId, state);
        return state;
    });

    public State Refill(long accountId, long raiseMaxBy = 0) => database.Transaction(() =>
    {
        var state = Recharge(accountId);
        // Both values are worked out from the old state: 5 of 20 raised by 10 becomes 30 of 30.
        state = state with { Max = state.Max + raiseMaxBy, Energy = Math.Max(state.Energy, state.Max + raiseMaxBy) };
        Write(accountId, state);
        return state;
    });

    public JsonObject Describe(long accountId, State state) => new()
    {
        [EnergyStatusKeys.PetUserEnergy] = new JsonObject
        {
            [UserEnergyKeys.IdUser] = accountId,
            [UserEnergyKeys.MaxEnergy] = state.Max,
            [UserEnergyKeys.InfiniteEnergy] = IsInfinite(state),
            [UserEnergyKeys.RechargeTime] = Rules.RechargeMillis,
            [UserEnergyKeys.InfiniteUntil] = state.InfiniteUntil,
            [UserEnergyKeys.LastRecharge] = state.LastRecharge,
        },
        [EnergyStatusKeys.CurrentEnergy] = state.Energy,
    };

    private void Write(long accountId, State state) => database.Execute($"""
        UPDATE pet_energy SET energy = {state.Energy}, max_energy = {state.Max}, last_recharge = {state.LastRecharge},
        infinite_until = {state.InfiniteUntil} WHERE account_id = {accountId}
        """);

    /// <summary>
    /// Both times are Unix milliseconds; InfiniteUntil counts only while it lies after now.
    /// </summary>
    public sealed record State(long Energy, long Max, long LastRecharge, long InfiniteUntil);
}
