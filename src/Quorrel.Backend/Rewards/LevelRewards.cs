using Quorrel.Backend.Account;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Inventory;
using Quorrel.Backend.Pets;
using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Rewards;

/// <param name="MaxEnergy">How much the pets' energy bar grows, filled at once.</param>
/// <param name="Pet">The pet that the level brings.</param>
/// <param name="Chest">The chest of the catalogue that the level brings, to be opened when the game next looks for chests; only the
/// older lobby looks for them, so only its players are given one.</param>
public sealed record LevelReward(int Level, long Coins = 0, long Credits = 0, long MaxEnergy = 0, string? Pet = null, int? Chest = null);

/// <summary>
/// Gives what each new level brings as soon as the experience reaches it, and tells the player: coins and credits wait as gifts to be
/// collected, a chest waits to be opened in the older lobby, a pet and a larger energy bar come at once.
/// </summary>
internal sealed class LevelRewards(
    Database database, Gifts gifts, PetEnergy energy, PetsFeature pets, PlayerChests chests, Zone zone, BackendOptions options)
    : BackendFeature, IWalletListener
{
    public static IReadOnlyList<LevelReward> Table { get; } = Catalogue.Read<LevelReward[]>("Rewards/levels.json");

    public void OnBalancesChanged(long accountId, string reason, IReadOnlyList<BalanceChange> changes)
    {
        if (changes.FirstOrDefault(change => change.Currency == Currency.Exp) is not { } experience)
        {
            return;
        }

        var (before, after) = (Level.At(experience.Before).Number, Level.At(experience.After).Number);
        for (var level = before + 1; level <= after; level++)
        {
            Pay(accountId, level);
        }
    }

    private void Pay(long accountId, int level)
    {
        var reward = Table.FirstOrDefault(entry => entry.Level == level) ?? new LevelReward(level);
        var benefits = new WireArray();
        foreach (var (id, amount) in new[] { (Gifts.CoinsId, reward.Coins), (Gifts.CreditsId, reward.Credits) }.Where(entry => entry.Item2 > 0))
        {
            gifts.Give(accountId, new GiftOffer(GiftReasons.LevelUp, id, amount));
            benefits.Add(Integer(id, amount));
        }
        if (reward.MaxEnergy > 0 && energy.HasEnergy(accountId))
        {
            energy.Refill(accountId, reward.MaxEnergy);
            benefits.Add(Integer("zr-pets.energy.max.refill", reward.MaxEnergy));
        }

        // The newer lobby shows no chest, so that one would wait for its player for ever.
        if (reward.Chest is { } chest && PlayerChests.Find(chest) is { } offer && options.OlderLobby.Includes(accountId))
        {
            chests.Grant(accountId, offer);
        }

        if (reward.Pet is { } pet && pets.Unlock(accountId, pet))
        {
            benefits.Add(new WireObject { [ServerEvents.BenefitKeys.Type] = 3, [ServerEvents.BenefitKeys.Description] = "zr-pets.pet", [ServerEvents.BenefitKeys.Text] = pet });
        }

        database.AfterCommit(() => zone.Push(accountId, ServerEvents.Lobby.LevelUp, new WireObject { [ServerEvents.Lobby.LevelUpKeys.Level] = level, [ServerEvents.Lobby.LevelUpKeys.Benefits] = benefits }));
    }

    private static WireObject Integer(string id, long amount) => new() { [ServerEvents.BenefitKeys.Type] = 2, [ServerEvents.BenefitKeys.Description] = id, [ServerEvents.BenefitKeys.Integer] = amount };
}
