using Quorrel.Backend.Economy;

namespace Quorrel.Backend.Inventory;

/// <summary>A chest of the catalogue: its kind names where the game sorts it, and opening it pays its coins and credits.</summary>
public sealed record ChestOffer(int Id, string Kind, LocalText Name, long Coins = 0, long Credits = 0)
{
    public IReadOnlyList<Money> Contents => [.. new[] { Money.Coins(Coins), Money.Credits(Credits) }.Where(money => money.Amount > 0)];
}

/// <summary>One copy of a chest that a player holds, with the openings left in it.</summary>
public sealed record HeldChest(long Id, int ChestId, int RemainingUses);

/// <summary>
/// The chests each player holds. A copy may hold several openings; each opening pays the chest's contents once, and a copy with
/// none left is gone.
/// </summary>
[BackendService]
public sealed class PlayerChests(Database database, TimeProvider time, Wallet wallet)
{
    /// <summary>The kind of equipment type that the game asks for when it looks for chests.</summary>
    public const string EquipmentKind = "chest";

    public static IReadOnlyList<ChestOffer> Catalogue { get; } = Storage.Catalogue.Read<ChestOffer[]>("Inventory/chests.json");

    public static ChestOffer? Find(int id) => Catalogue.FirstOrDefault(chest => chest.Id == id);

    public List<HeldChest> Of(long accountId) => database.Query(
        $"SELECT id, chest_id, remaining_uses FROM chests WHERE account_id = {accountId} AND remaining_uses > 0 ORDER BY id",
        row => new HeldChest(row.Long("id"), row.Int("chest_id"), row.Int("remaining_uses")));

    public HeldChest Grant(long accountId, ChestOffer chest, int uses = 1) => database.Transaction(() =>
    {
        var id = database.Number($"""
            INSERT INTO chests (account_id, chest_id, remaining_uses, granted_at) VALUES ({accountId}, {chest.Id}, {uses}, {time.GetUtcNow()})
            RETURNING id
            """)!.Value;
        return new HeldChest(id, chest.Id, uses);
    });

    /// <summary>
    /// Opens one use of each copy named, in order; a copy named twice opens twice. All or nothing: a copy that is not the player's or
    /// has no opening left refuses the whole request, and nothing is paid.
    /// </summary>
    public List<ChestOffer> Open(long accountId, IReadOnlyList<long> ids) => database.Transaction(() =>
    {
        var opened = new List<ChestOffer>();
        foreach (var id in ids)
        {
            var held = database.Find(
                $"SELECT id, chest_id, remaining_uses FROM chests WHERE id = {id} AND account_id = {accountId} AND remaining_uses > 0",
                row => new HeldChest(row.Long("id"), row.Int("chest_id"), row.Int("remaining_uses")))
                ?? throw ApiException.NotFound("The player holds no such chest to open.");
            var chest = Find(held.ChestId) ?? throw ApiException.NotFound("That chest is no longer in the catalogue.");
            if (held.RemainingUses == 1)
            {
                database.Execute($"DELETE FROM chests WHERE id = {held.Id}");
            }
            else
            {
                database.Execute($"UPDATE chests SET remaining_uses = remaining_uses - 1 WHERE id = {held.Id}");
            }

            wallet.Grant(accountId, "CHEST_OPEN", chest.Contents);
            opened.Add(chest);
        }

        return opened;
    });
}
