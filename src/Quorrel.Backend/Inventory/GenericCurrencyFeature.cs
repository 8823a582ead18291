/*
 * Serves one GET route that reads, for the caller's account, each currency numbered Generic1 or
 * higher: the balance from the wallet, the last change from the ledger.
 */
using Quorrel.Backend.Economy;

namespace Quorrel.Backend.Inventory;

/// <summary>The caller's extra currencies by wire name, each with the time of its last change.</summary>
internal sealed class GenericCurrencyFeature(Database database, Wallet wallet) : BackendFeature
{
    private static readonly Currency[] Generic = [.. Enum.GetValues<Currency>().Where(currency => currency >= Currency.Generic1)];

    public override void MapRoutes(Routes routes) => routes.Web.MapGet(WebRoutes.Web.UserGenericCurrencyByGameId, (Caller caller) =>
        Generic.ToDictionary(WireName, currency =>
        {
            var amount = wallet.Balance(caller.AccountId, currency);
            // The balance goes out twice, in full and as an int that stops at 2147483647 instead
            // of wrapping; a currency without ledger rows gets 0 as its last update.
            return new Dictionary<string, long>
            {
                [WebRoutes.Web.GenericCurrencyKeys.Amount] = amount,
                [WebRoutes.Web.GenericCurrencyKeys.AmountInt] = int.CreateSaturating(amount),
                [WebRoutes.Web.GenericCurrencyKeys.LastUpdate] = database.Number($"SELECT max(at) FROM ledger WHERE account_id = {caller.AccountId} AND currency = {currency}") ?? 0,
            };
        }));

    /// <summary>
    /// Counts from one: Generic1 gives GENERIC_1, and the value two above it GENERIC_3.
    /// </summary>
    private static string WireName(Currency currency) => $"GENERIC_{(int)currency - (int)Currency.Generic1 + 1}";
}
