using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Mvc;
using Quorrel.Backend.Account;
using static Quorrel.GameServer.WebRoutes.WebCheckout;

namespace Quorrel.Backend.Store;

/// <summary>
/// The web checkout, where a player pays for a pack on a page instead of through the device's store. The game asks for an order's
/// details with the player's token, posts them to the checkout page, and the page confirms the payment with the order's key. The
/// checkout takes no real money: it stands in for the payment provider, and credits only an order that it opened itself, for the
/// player who opened it, at its own price, once. A player's unpaid orders are kept within a bound: each new order lets go of his
/// oldest unpaid ones past the newest <see cref="OpenEach"/>, whose page then says that it can no longer be paid. His paid ones are
/// kept so too, the newest <see cref="PaidEach"/>: what he was paid is the ledger's payment, one an order, which the payments' history
/// reads and which credits an order once, so that an order let go of is one that nobody can pay again. The ledger keeps every
/// payment, so the checkout pays a player's orders only as fast as a player pays (<see cref="PaysAtOnce"/>), and a script that pays
/// in a loop adds a payment a minute to the store, not thousands.
/// </summary>
internal sealed class WebCheckoutFeature(Database database, TimeProvider time, Tokens tokens, PackLedger ledger, Accounts accounts)
    : BackendFeature
{
    public const string PaymentMethod = "BOACOMPRA";

    /// <summary>A player opens an order each time he taps a pack of the web checkout, and pays one of them, the last, within minutes.</summary>
    public const int OpenEach = 10;

    /// <summary>The paid orders that a player's checkout pages still know as paid; his payments stay in the ledger whole.</summary>
    public const int PaidEach = 10;

    /// <summary>The orders one player may pay in a row; then one more a minute.</summary>
    public const int PaysAtOnce = 10;

    private readonly RateLimit<long> pays = new(time, burst: PaysAtOnce, every: TimeSpan.FromMinutes(1));
    public const string StoreId = "quorrel-desktop";
    public const string CheckoutPath = "/" + Routes.CdnPath + "/" + WebRoutes.WebCheckout.Page;

    public override void MapRoutes(Routes routes)
    {
        routes.Host.MapGet(WebRoutes.WebCheckout.Order, OpenOrder);
        routes.Host.MapPost(WebRoutes.WebCheckout.Confirm, Confirm);
        routes.Cdn.MapGet("/" + WebRoutes.WebCheckout.Page, Checkout);
    }

    private Dictionary<string, string> OpenOrder(HttpRequest request, short idPack, long idFilter,
        [FromQuery(Name = OrderQueryKeys.CurrencyType)] string? currencyType, [FromQuery(Name = OrderQueryKeys.PaymentMethod)] string? paymentMethod,
        [FromQuery(Name = OrderQueryKeys.Token)] string? korvaneToken)
    {
        var accountId = (korvaneToken is { Length: > 0 } ? tokens.FindOwner(TokenKind.Login, korvaneToken) : null)
            ?? throw ApiException.Unauthorized();
        if (paymentMethod != PaymentMethod)
        {
            throw ApiException.BadRequest($"The web checkout takes only '{PaymentMethod}'.");
        }

        // The pack is named by its ids and the money that the player saw its price in.
        var pack = StoreCatalogue.Packs.FirstOrDefault(pack => pack.Id == idPack && pack.Filter == idFilter)
            ?? throw ApiException.NotFound("The store sells no such pack.");
        var amount = StoreCatalogue.PriceOf(pack.Sku)?.Prices is { } prices && prices.TryGetValue(currencyType ?? "", out var known)
            ? known : throw ApiException.NotFound("The pack has no price in that money.");
        var orderId = $"WC.{RandomNumberGenerator.GetHexString(24, lowercase: true)}";
        var key = Secrets.Create();
        var now = time.GetUtcNow();
        database.Transaction(() =>
        {
            database.Execute($"""
                INSERT INTO web_orders (order_id, account_id, sku, key_hash, opened_at)
                VALUES ({orderId}, {accountId}, {pack.Sku}, {Secrets.Hash(key)}, {now})
                """);
            database.Execute($"""
                DELETE FROM web_orders WHERE rowid IN (
                    SELECT rowid FROM web_orders WHERE account_id = {accountId} AND paid_at IS NULL
                    ORDER BY opened_at DESC, rowid DESC LIMIT -1 OFFSET {OpenEach})
                """);
        });

        // The order's request comes from the game with no language of its own: the page speaks that of the player's session.
        var culture = accounts.CultureOf(accountId);
        var origin = $"{request.Scheme}://{request.Host}";
        return new()
        {
            ["store_id"] = StoreId,
            ["return"] = origin + CheckoutPath + "/done",
            ["notify_url"] = origin + WebRoutes.WebCheckout.Confirm,
            ["currency_code"] = currencyType ?? "",
            ["order_id"] = orderId,
            ["order_description"] = pack.Title.In(culture),
            ["amount"] = amount.ToString("0.00", CultureInfo.InvariantCulture),
            ["client_email"] = "",
            ["hash_key"] = key,
            ["test_mode"] = "0",
            ["payment_id"] = orderId,
            ["language"] = culture,
            ["url"] = origin + CheckoutPath,
        };
    }

    /// <summary>The page's content: what the order buys and for how much, read from the order itself, never from the address.</summary>
    private Dictionary<string, object> Checkout(
        [FromQuery(Name = "order_id")] string? orderId, [FromQuery(Name = "hash_key")] string? key, string? language)
    {
        var culture = language is { Length: > 0 } ? Cultures.Of(language) : Cultures.Current;
        var order = FindOrder(orderId, key);
        var pack = order is null ? null : StoreCatalogue.PackOf(order.Sku);
        var price = pack is null ? null : StoreCatalogue.PriceOf(pack.Sku);
        var region = order is null ? null : accounts.RegionOf(order.AccountId);
        var (amount, currency) = price?.In(region) ?? (0m, "");
        return new()
        {
            [WebRoutes.GamePages.DocumentKeys.Page] = Kind,
            [PageKeys.Open] = order is { PaidAt: null } && pack is not null,
            [PageKeys.Title] = pack?.Title.In(culture) ?? "",
            [PageKeys.Amount] = pack?.Amount ?? 0,
            [PageKeys.Currency] = pack?.Currency.ToString() ?? "",
            // The amount and its money let the page write the price as the player's language does; the text is for a page that cannot.
            [PageKeys.Price] = price?.TextIn(region, culture) ?? "",
            [PageKeys.PriceAmount] = amount,
            [PageKeys.PriceCurrency] = currency,
        };
    }

    private Dictionary<string, object> Confirm(Form form)
    {
        var order = FindOrder(form.Optional("order_id"), form.Optional("hash_key")) ?? throw ApiException.Forbidden("There is no such order.");
        var pack = StoreCatalogue.PackOf(order.Sku) ?? throw ApiException.NotFound("The store no longer sells that pack.");
        if (order.PaidAt is null && !pays.TryTake(order.AccountId))
        {
            throw ApiException.TooManyRequests("Too many orders paid in a row; try again in a minute.");
        }

        var credited = database.Transaction(() =>
        {
            if (database.Execute($"UPDATE web_orders SET paid_at = {time.GetUtcNow()} WHERE order_id = {order.OrderId} AND paid_at IS NULL") != 1
                || !ledger.Credit(order.AccountId, order.OrderId, pack))
            {
                return false;
            }

            database.Execute($"""
                DELETE FROM web_orders WHERE rowid IN (
                    SELECT rowid FROM web_orders WHERE account_id = {order.AccountId} AND paid_at IS NOT NULL
                    ORDER BY paid_at DESC, rowid DESC LIMIT -1 OFFSET {PaidEach})
                """);
            return true;
        });
        return credited ? new() { [ConfirmKeys.ResultPayment] = 1 } : throw ApiException.Conflict("The order is paid already.");
    }

    private WebOrder? FindOrder(string? orderId, string? key)
    {
        if (orderId is not { Length: > 0 } || key is not { Length: > 0 })
        {
            return null;
        }

        var order = database.Find($"SELECT order_id, account_id, sku, key_hash, paid_at FROM web_orders WHERE order_id = {orderId}",
            row => new WebOrder(row.Text("order_id"), row.Long("account_id"), row.Text("sku"), row.Text("key_hash"), row.IsNull("paid_at") ? null : row.Long("paid_at")));
        return order is not null
            && CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(order.KeyHash), Encoding.ASCII.GetBytes(Secrets.Hash(key)))
            ? order : null;
    }

    private sealed record WebOrder(string OrderId, long AccountId, string Sku, string KeyHash, long? PaidAt);
}
