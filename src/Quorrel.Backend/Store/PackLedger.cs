using Quorrel.Backend.Economy;
using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Store;

/// <summary>
/// Credits a paid pack, whichever way it was paid: one row an order, so that an order credits its pack once, and the player's lobby
/// hears of the payment once the credit is stored. A player who was away hears of it at the next login instead, once.
/// </summary>
[BackendService]
public sealed class PackLedger(Database database, TimeProvider time, Wallet wallet, Zone zone, LegacyItems items, Account.Accounts accounts)
{
    /// <summary>False when the order was credited before; nothing changes then.</summary>
    public bool Credit(long accountId, string orderId, StorePack pack) => database.Transaction(() =>
    {
        var now = time.GetUtcNow();
        var online = zone.IsOnline(accountId);
        if (database.Execute($"""
            INSERT OR IGNORE INTO payments (order_id, account_id, pack_id, sku, at, announced)
            VALUES ({orderId}, {accountId}, {pack.Id}, {pack.Sku}, {now}, {online})
            """) == 0)
        {
            return false;
        }

        wallet.Grant(accountId, pack.Currency == Currency.Coins ? "COINS_PACK" : "CREDITS_PACK", pack.Money);
        foreach (var item in pack.GrantedItems)
            items.Grant(accountId, item);
        database.AfterCommit(() => zone.Push(accountId, ServerEvents.Lobby.Payment, new WireObject
        {
            [ServerEvents.Lobby.PaymentKeys.Receiver] = accountId,
            [ServerEvents.Lobby.PaymentKeys.Payment] = DescribePayment(pack, now.ToUnixTimeMilliseconds(), accounts.RegionOf(accountId)),
        }));
        return true;
    });

    /// <summary>The payments credited while the player was away, oldest first.</summary>
    public List<WireObject> Unannounced(long accountId) => database.Query($"""
        SELECT sku, at FROM payments WHERE account_id = {accountId} AND announced = 0 ORDER BY at, rowid
        """, row => (Sku: row.Text("sku"), At: row.Long("at")))
        .Where(payment => StoreCatalogue.PackOf(payment.Sku) is not null)
        .Select(payment => DescribePayment(StoreCatalogue.PackOf(payment.Sku)!, payment.At, accounts.RegionOf(accountId))).ToList();

    /// <summary>Hands over the payments credited while the player was away, each once.</summary>
    public List<WireObject> TakeUnannounced(long accountId) => database.Transaction(() =>
    {
        var payments = Unannounced(accountId);
        database.Execute($"UPDATE payments SET announced = 1 WHERE account_id = {accountId} AND announced = 0");
        return payments;
    });

    /// <summary>A payment as the player's list reads it, at the price of his region.</summary>
    public static WireObject DescribePayment(StorePack pack, long at, string? region) => new()
    {
        [Commands.Currency.PaymentAnswerKeys.Date] = at,
        [Commands.Currency.PaymentAnswerKeys.Price] = StoreCatalogue.PriceOf(pack.Sku)?.TextIn(region, Cultures.Current) ?? "",
        [Commands.Currency.PaymentAnswerKeys.Description] = (string)pack.Description,
        [Commands.Currency.PaymentAnswerKeys.CurrencyType] = (byte)pack.Currency,
        [Commands.Currency.PaymentAnswerKeys.PaymentPlatform] = new WireObject(),
        [Commands.Currency.PaymentAnswerKeys.Pack] = PackWire.Describe(pack, forGameServer: true, region),
    };
}
