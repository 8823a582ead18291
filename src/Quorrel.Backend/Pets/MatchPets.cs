using System.Globalization;
using Quorrel.Backend.Match;
using Quorrel.GameServer;

namespace Quorrel.Backend.Pets;

/// <summary>
/// What the pets brought to one match have done in it: each player's grants, oldest first, what they add up to per currency and
/// how often each skill has acted. The clients read it all from the room variable "petStatus" and show a grant once the owner's
/// pawn has finished the move that earned it.
/// </summary>
public sealed class MatchPets
{
    public const string RoomVariable = RoomVariableNames.PetStatus;
    public const string CurrencyAdder = "CURRENCY_ADDER";
    public const string InGameReroll = "IN_GAME_REROLL";
    public const string FreeReroll = "Free_Reroll";

    /// <summary>How the wallet's ledger names the coins that pets earn during a match.</summary>
    public const string WalletReason = "PET_MATCH_REWARD";
    private const string SideEffectTrigger = "SE_";

    [Bounded("an entry a player seated with a pet, let go when his match ends")]
    private readonly Dictionary<long, PlayerPet> players = [];

    public bool IsEmpty => players.Count == 0;

    /// <summary>The pet a player brought, at its level; only its unlocked skills that a move sets off take part.</summary>
    public void Bring(long accountId, PetDefinition pet, int level)
    {
        // Each skill that a move can set off counts from nought, so that its badge reads 0 until it first acts in this match.
        var player = new PlayerPet(pet, level);
        foreach (var passive in pet.Passives.Where(passive => level >= passive.UnlockLevel && SideEffectOf(passive.Trigger) is not null))
        {
            player.Uses[passive.Uid] = 0;
        }

        players[accountId] = player;
    }

    /// <summary>The grants that a move earns its player's pet, recorded; none when no skill of the pet reacts to it.</summary>
    public IReadOnlyList<Grant> OnMoved(long accountId, IEnumerable<string> sideEffects)
    {
        if (!players.TryGetValue(accountId, out var player))
        {
            return [];
        }

        var effects = sideEffects.ToHashSet(StringComparer.Ordinal);
        var grants = new List<Grant>();
        foreach (var passive in player.Pet.Passives.Where(passive => player.Level >= passive.UnlockLevel))
        {
            if (SideEffectOf(passive.Trigger) is not { } effect || !effects.Contains(effect) || player.UsesOf(passive) >= passive.MaxUses
                || GrantOf(passive, player.Level) is not { } grant)
            {
                continue;
            }

            player.Uses[passive.Uid] = player.UsesOf(passive) + 1;
            player.Grants.Add(grant);
            grants.Add(grant);
        }

        return grants;
    }

    /// <summary>The room variable: a record for each player who brought a pet, under the account id.</summary>
    public WireObject Describe()
    {
        var described = new WireObject();
        foreach (var (accountId, player) in players)
        {
            described[accountId.ToString(CultureInfo.InvariantCulture)] = new WireObject
            {
                [RoomVariableNames.PetStatusKeys.AccumulatedPetRewards] = WireArray.Of(player.Grants.Where(grant => grant.Coins > 0)
                    .GroupBy(grant => grant.Currency)
                    .Select(earned => (object?)new WireObject { [RoomVariableNames.PetStatusKeys.CurrencyType] = earned.Key, [RoomVariableNames.PetStatusKeys.Value] = earned.Sum(grant => grant.Coins) })),
                [RoomVariableNames.PetStatusKeys.PassiveExecutions] = WireArray.Of(player.Uses
                    .Select(uses => (object?)new WireObject { [RoomVariableNames.PetStatusKeys.PassiveUid] = uses.Key, [RoomVariableNames.PetStatusKeys.Amount] = uses.Value })),
                [RoomVariableNames.PetStatusKeys.GrantedRewards] = WireArray.Of(player.Grants.Select(grant => (object?)grant.Describe())),
            };
        }

        return described;
    }

    /// <summary>The side effect named by a trigger such as "SE_KILL_ENEMY"; none for a match event such as "GAME_END".</summary>
    private static string? SideEffectOf(string trigger) =>
        trigger.StartsWith(SideEffectTrigger, StringComparison.Ordinal) ? trigger[SideEffectTrigger.Length..] : null;

    private static Grant? GrantOf(PassiveDefinition passive, int level) => passive.Type switch
    {
        CurrencyAdder when (long)passive.BoostAt(level) is > 0 and var amount => new Grant(passive.Trigger, passive.Uid, passive.Currency, amount, 0),
        InGameReroll => new Grant(passive.Trigger, passive.Uid, passive.Currency, 0, Math.Max(1, (long)passive.BoostAt(level))),
        _ => null,
    };

    /// <param name="Coins">What the grant adds to <paramref name="Currency"/>; 0 for a grant that is no currency.</param>
    /// <param name="FreeRerolls">Re-rolls of this match that cost nothing.</param>
    public sealed record Grant(string Trigger, string PassiveUid, string Currency, long Coins, long FreeRerolls)
    {
        public WireObject Describe() => new()
        {
            [RoomVariableNames.PetStatusKeys.Trigger] = Trigger,
            [RoomVariableNames.PetStatusKeys.Passives] = new[] { PassiveUid },
            [RoomVariableNames.PetStatusKeys.Rewards] = WireArray.Of(Coins <= 0 ? [] :
                [new WireObject { [ServerEvents.WinnersRewardKeys.Currency] = Currency, [ServerEvents.WinnersRewardKeys.Base] = 0L, [ServerEvents.WinnersRewardKeys.Total] = (double)Coins, [ServerEvents.WinnersRewardKeys.Bonus] = new WireArray() }]),
            [RoomVariableNames.PetStatusKeys.InGameRewards] = WireArray.Of(FreeRerolls <= 0 ? [] : [new WireObject { [RoomVariableNames.PetStatusKeys.Type] = FreeReroll, [RoomVariableNames.PetStatusKeys.Amount] = FreeRerolls }]),
        };
    }

    private sealed record PlayerPet(PetDefinition Pet, int Level)
    {
        [field: Bounded(BoundedAttribute.OneMatch)]
        public Dictionary<string, int> Uses { get; } = [];

        [field: Bounded(BoundedAttribute.OneMatch)]
        public List<Grant> Grants { get; } = [];

        public int UsesOf(PassiveDefinition passive) => Uses.GetValueOrDefault(passive.Uid);
    }
}
