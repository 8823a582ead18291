using System.Text.Json.Nodes;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Pets;
using Quorrel.GameServer;

namespace Quorrel.Backend.Rewards;

/// <summary>A gift that waits for its player, and what it gives once collected.</summary>
/// <param name="Kind">A tag that keeps two gifts of one purpose from waiting at once, such as "arrival.coins"; empty for none.</param>
public sealed record GiftOffer(string Reason, string Description, long Value, string Kind = "", string Message = "");

/// <summary>The gifts kept for each player until they collect them. Collecting pays in the same transaction, and only once.</summary>
[BackendService]
public sealed class Gifts(Database database, TimeProvider time, Wallet wallet, PetEnergy energy, Net.PushNotifications notifications)
{
    public const string CoinsId = "lobby.coins";
    public const string CreditsId = "lobby.credits";
    public const string EnergyRefillId = "zr-pets.energy.refill";

    /// <summary>The reason of the gifts that the house offers when the player looks at his gifts.</summary>
    public const string ServerReason = GiftReasons.Server;

    [Bounded(BoundedAttribute.GameData)]
    private static readonly Dictionary<string, Currency> Currencies = new()
    {
        [CoinsId] = Currency.Coins,
        [CreditsId] = Currency.Credits,
        ["lobby.generic.generic_1"] = Currency.Generic1,
        ["lobby.generic.generic_2"] = Currency.Generic2,
    };

    public int PendingCount(long accountId) =>
        (int)(database.Number($"SELECT count(*) FROM gifts WHERE account_id = {accountId} AND status = 'PENDING'") ?? 0);

    public bool IsWaiting(long accountId, string kind) =>
        database.Number($"SELECT count(*) FROM gifts WHERE account_id = {accountId} AND status = 'PENDING' AND kind = {kind}") > 0;

    /// <summary>Keeps the gift for the player, and tells him of it unless it answers his own look at his gifts.</summary>
    public void Give(long accountId, GiftOffer offer) => database.Transaction(() =>
    {
        database.Execute($"""
            INSERT INTO gifts (account_id, reason, description, value, message, kind, created)
            VALUES ({accountId}, {offer.Reason}, {offer.Description}, {offer.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)},
            {offer.Message}, {offer.Kind}, {time.GetUtcNow()})
            """);
        var id = database.Number($"SELECT last_insert_rowid()");
        if (offer.Reason != ServerReason)
        {
            database.AfterCommit(() => notifications.Tell(accountId, Net.PushNotifications.Gift, $"gift.{id}"));
        }
    });

    public JsonArray Pending(long accountId) => new([.. Query(accountId, null).Select(gift => (JsonNode)gift.ToWire())]);

    /// <summary>The gifts that wait, in the game server's short keys.</summary>
    public WireArray PendingOnGameServer(long accountId) => WireArray.Of(Query(accountId, null).Select(gift => gift.ToGameServer()));

    /// <summary>Turns a waiting gift down: it gives nothing and waits no more.</summary>
    /// <exception cref="ApiException">Not the player's gift, or no longer waiting.</exception>
    public void Reject(long accountId, long id) => database.Transaction(() =>
    {
        var gift = Query(accountId, id).FirstOrDefault() ?? throw ApiException.NotFound("There is no such gift.");
        if (gift.Status != "PENDING")
        {
            throw ApiException.Conflict("That gift has been collected already.");
        }

        database.Execute($"UPDATE gifts SET status = 'REJECTED' WHERE id = {id}");
    });

    /// <exception cref="ApiException">Not the player's gift, or collected already.</exception>
    public JsonObject Collect(long accountId, long id) => database.Transaction(() =>
    {
        var gift = Query(accountId, id).FirstOrDefault() ?? throw ApiException.NotFound("There is no such gift.");
        if (gift.Status != "PENDING")
        {
            throw ApiException.Conflict("That gift has been collected already.");
        }

        database.Execute($"UPDATE gifts SET status = 'COLLECTED' WHERE id = {id}");
        var amount = long.Parse(gift.Value, System.Globalization.CultureInfo.InvariantCulture) * gift.Aggregation;
        if (Currencies.TryGetValue(gift.Description, out var currency))
        {
            wallet.Grant(accountId, "GIFT", new Money(currency, amount));
        }
        else if (gift.Description == EnergyRefillId)
        {
            energy.Refill(accountId);
        }

        return (gift with { Status = "COLLECTED" }).ToWire();
    });

    private List<StoredGift> Query(long accountId, long? id) => database.Query($"""
        SELECT id, reason, description, value, aggregation, message, status FROM gifts
        WHERE account_id = {accountId} AND (({id} IS NULL AND status = 'PENDING') OR id = {id}) ORDER BY id
        """, row => new StoredGift(row.Long("id"), row.Text("reason"), row.Text("description"), row.Text("value"), row.Int("aggregation"),
        row.Text("message"), row.Text("status")));

    private sealed record StoredGift(long Id, string Reason, string Description, string Value, int Aggregation, string Message, string Status)
    {
        public JsonObject ToWire() => new()
        {
            [WebRoutes.Web.GiftKeys.Id] = Id,
            [WebRoutes.Web.GiftKeys.Message] = Message,
            [WebRoutes.Web.GiftKeys.Aggregation] = Aggregation,
            [WebRoutes.Web.GiftKeys.Value] = long.Parse(Value, System.Globalization.CultureInfo.InvariantCulture),
            [WebRoutes.Web.GiftKeys.Description] = Description,
            [WebRoutes.Web.GiftKeys.Type] = "INTEGER",
            [WebRoutes.Web.GiftKeys.Collected] = Status,
            [WebRoutes.Web.GiftKeys.Reason] = Reason,
        };

        public WireObject ToGameServer() => new()
        {
            [Commands.Store.GiftsAnswerKeys.Id] = Id,
            [Commands.Store.GiftsAnswerKeys.Reason] = Reason,
            [Commands.Store.GiftsAnswerKeys.Message] = Message,
            [Commands.Store.GiftsAnswerKeys.Aggregation] = Aggregation,
            [Commands.Store.GiftsAnswerKeys.Request] = false,
            [Commands.Store.GiftsAnswerKeys.Benefit] = new WireObject
            {
                [ServerEvents.BenefitKeys.Type] = 2,
                [ServerEvents.BenefitKeys.Description] = Description,
                [ServerEvents.BenefitKeys.Integer] = (int)Math.Clamp(long.Parse(Value, System.Globalization.CultureInfo.InvariantCulture), int.MinValue, int.MaxValue),
            },
        };
    }
}
