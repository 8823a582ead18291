/*
 * Lists the coin and credit packs over REST and the game server, and turns a paid order into a
 * credit. An order goes through TakeOrder, which has ReceiptSigner sign it for the buyer named in
 * the payload; the client posts the signed receipt back to Verify, which checks it and hands the
 * pack to PackLedger. The ledger's payments table is what the payment list reads, and what the
 * login handler and the pending payments command use to tell a player of credits made while he was
 * away.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Mvc;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Realtime;
using Quorrel.GameServer;
using static Quorrel.GameServer.WebRoutes.Payments;

namespace Quorrel.Backend.Store;

/// <summary>
/// Sells the packs: lists them, takes the desktop store's orders, and credits a verified receipt once. A receipt that this store did
/// not sign, or that names another player, is refused; one that was credited before is answered as a duplicate and credits nothing.
/// </summary>
internal sealed class PaymentsFeature(Database database, ReceiptSigner signer, PackLedger ledger, LegacyItems items, Account.Accounts accounts)
    : BackendFeature
{
    private const int MaxPaymentsListed = 20;

    public override void MapRoutes(Routes routes)
    {
        routes.Host.MapGet(WebRoutes.GameHost.DevicePayments, DevicePayments);
        routes.Web.MapGet(WebRoutes.Web.PaymentPacks, (Caller caller, [FromQuery(Name = WebRoutes.Web.PaymentPacksQueryKeys.CurrencyType)] int currencyType) =>
            PacksOf(currencyType, accounts.RegionOf(caller.AccountId)));
        routes.Web.MapGet(WebRoutes.Web.PaymentPackByUid, PackByUid);
        routes.Payments.MapPost(WebRoutes.Payments.Payment, Verify);
        routes.Web.MapPost(WebRoutes.Web.Payment, Verify);
        routes.Payments.MapPost(WebRoutes.Payments.StoreOrders, TakeOrder).AllowAnonymous();
    }

    public override void MapCommands(RealtimeRoutes commands)
    {
        commands.On(Commands.Currency.Packs, AnswerPacks);
        commands.On(Commands.Currency.UserPayments, AnswerPayments);

        // A login says that payments wait; the client then asks for them, and each is handed over once.
        commands.OnLogin(login =>
        {
            // Unannounced only reads, so a login leaves the payments pending and the next login
            // names them again until the client asks. The command below goes through
            // TakeUnannounced, which marks them announced in the same transaction that reads them.
            if (ledger.Unannounced(login.AccountId) is { Count: > 0 } waiting)
            {
                login.Data[ServerEvents.LoginKeys.PendingPayments] = WireArray.Of(waiting);
            }
        });
        commands.On(Commands.LoginPendingPayments, request =>
            request.Reply(new WireObject { [Commands.LoginPendingPaymentsAnswerKeys.PendingPayments] = WireArray.Of(ledger.TakeUnannounced(request.AccountId)) }));
    }

    private static Dictionary<string, object> DevicePayments() => new()
    {
        [StoreCatalogue.Platform] = StoreCatalogue.Prices.Select(price => new Dictionary<string, string> { [price.Sku] = price.Type }).ToList(),
    };

    /// <summary>
    /// Describe builds the pack with the REST multiplier key, and ToJson then turns the nested wire
    /// objects into plain dictionaries. The list depends on the currency type alone, so a pack
    /// whose items the player owns can still appear here, unlike in PackByUid.
    /// </summary>
    private static Dictionary<string, object> PacksOf(int currencyType, string? region) => new()
    {
        [Commands.Currency.PacksAnswerKeys.WebPaymentMethod] = StoreCatalogue.Platform,
        [Commands.Currency.PacksAnswerKeys.WebPacks] = StoreCatalogue.Listed(currencyType)
            .Select(pack => PackWire.ToJson(PackWire.Describe(pack, forGameServer: false, region))).ToList(),
        [Commands.Currency.PacksAnswerKeys.WebCountryMethods] = Array.Empty<object>(),
    };

    // A pack whose items the player owns already is no longer offered: it would sell them a second time.
    private Dictionary<string, object> PackByUid(Caller caller, string uid) => new()
    {
        [Commands.Currency.PacksAnswerKeys.WebPacks] = StoreCatalogue.Packs.Where(pack => pack.Sku == uid && !items.OwnsAll(caller.AccountId, pack.GrantedItems))
            .Select(pack => PackWire.ToJson(PackWire.Describe(pack, forGameServer: false, accounts.RegionOf(caller.AccountId)))).ToList(),
    };

    private void AnswerPacks(CommandRequest request)
    {
        // A request that names no currency type gets the coin packs.
        var currency = request.Params.ContainsKey(Commands.Currency.PacksKeys.CurrencyType) ? request.Params.GetInt(Commands.Currency.PacksKeys.CurrencyType) : (int)Currency.Coins;
        var answer = new WireObject
        {
            [Commands.Currency.PacksAnswerKeys.PaymentMethod] = StoreCatalogue.Platform,
            [Commands.Currency.PacksAnswerKeys.Packs] = WireArray.Of(StoreCatalogue.Listed(currency)
                .Select(pack => PackWire.Describe(pack, forGameServer: true, accounts.RegionOf(request.AccountId)))),
            [Commands.Currency.PacksAnswerKeys.CountryMethods] = new WireArray(),
        };
        if (request.Params.GetString(Commands.Currency.PacksKeys.Zone) is { } zoneName)
        {
            answer[Commands.Currency.PacksAnswerKeys.Zone] = zoneName;
        }

        request.Reply(answer);
    }

    private void AnswerPayments(CommandRequest request)
    {
        var first = request.Params.ContainsKey(Commands.Currency.UserPaymentsKeys.FirstResult) ? Math.Max(0, request.Params.GetInt(Commands.Currency.UserPaymentsKeys.FirstResult)) : 0;
        // Without a count the answer holds the newest payment only; a count of 50 is cut to 20.
        // The lower bound of 0 matters because SQLite reads a negative LIMIT as no limit.
        var count = request.Params.ContainsKey(Commands.Currency.UserPaymentsKeys.MaxResults) ? Math.Clamp(request.Params.GetInt(Commands.Currency.UserPaymentsKeys.MaxResults), 0, MaxPaymentsListed) : 1;
        // Newest first, with rowid settling equal times so that pages keep a stable order. The
        // page is cut before payments whose SKU has no pack are dropped below, so an answer may
        // hold fewer than were asked for.
        var payments = database.Query($"""
            SELECT sku, at FROM payments WHERE account_id = {request.AccountId} ORDER BY at DESC, rowid DESC LIMIT {count} OFFSET {first}
            """, row => (Sku: row.Text("sku"), At: row.Long("at")));
        request.Reply(new WireObject
        {
            [Commands.Currency.UserPaymentsAnswerKeys.Payments] = WireArray.Of(payments.Where(payment => StoreCatalogue.PackOf(payment.Sku) is not null)
                .Select(payment => PackLedger.DescribePayment(StoreCatalogue.PackOf(payment.Sku)!, payment.At, accounts.RegionOf(request.AccountId)))),
        });
    }

    // The store hands on the payload that the game gave it; the game names its player there.
    private SignedOrder TakeOrder(OrderRequest order)
    {
        // The price is looked up only to refuse an unknown SKU before anything is signed.
        _ = StoreCatalogue.PriceOf(order.Sku) ?? throw ApiException.NotFound($"The store sells no '{order.Sku}'.");
        var buyer = JsonSerializer.Deserialize<StorePayload>(order.Payload, BackendJson.Options);
        // A payload of JSON null gives no object and one without a user id gives 0; the pattern
        // refuses both.
        return buyer is { UserId: > 0 } ? signer.Sign(order.Sku, buyer.UserId) : throw ApiException.BadRequest("The payload names no buyer.");
    }

    private IResult Verify(Caller caller, Form form)
    {
        // Read gives null for bad Base64, bad JSON or a signature that does not match, so the
        // checks below compare against signed values.
        if (signer.Read(form.Required(PaymentKeys.Data)) is not { } order)
        {
            return Refusal(StatusCodes.Status400BadRequest, "The receipt is not one that the store signed.");
        }

        // Both the signed user id and the form's must be the caller's. The form's is compared as
        // text, so "042" does not match player 42.
        if (order.UserId != caller.AccountId || form.Optional(PaymentKeys.IdUser) != caller.AccountId.ToString(CultureInfo.InvariantCulture))
        {
            return Refusal(StatusCodes.Status403Forbidden, "The receipt belongs to another player.");
        }

        // The pattern also binds the pack credited below, so an order whose SKU has a price but no
        // pack stops here.
        if (form.Optional(PaymentKeys.TransactionId) != order.OrderId || StoreCatalogue.PackOf(order.Sku) is not { } pack)
        {
            return Refusal(StatusCodes.Status400BadRequest, "The receipt does not match its transaction or product.");
        }

        // Credit returns false when the order id is already stored. The first post of a receipt
        // answers 200 and a second 409 with the wallet unchanged, yet both say consume, since the
        // order has been credited either way.
        var credited = ledger.Credit(caller.AccountId, order.OrderId, pack);
        return Results.Json(new JsonObject { [PaymentAnswerKeys.Consume] = true }, statusCode: credited ? StatusCodes.Status200OK : StatusCodes.Status409Conflict);
    }

    private static IResult Refusal(int status, string error) => Results.Json(new JsonObject { [PaymentAnswerKeys.Consume] = false, [PaymentAnswerKeys.Error] = error }, statusCode: status);

    private sealed record OrderRequest(string Sku, string Payload);

    private sealed record StorePayload(long UserId);
}
