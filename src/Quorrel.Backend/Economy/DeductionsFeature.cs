using System.Text.Json.Nodes;
using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Economy;

/// <summary>
/// Takes the named prices of the older screens, such as a tip. A reason takes only a price that its rule in the client's server
/// settings lists, so the client cannot name its own; an unknown reason, another amount or too small a balance takes nothing.
/// </summary>
internal sealed class DeductionsFeature(Wallet wallet) : BackendFeature
{
    /// <summary>Each reason that the client sends, by the name of the rule whose prices it may take.</summary>
    [Bounded(BoundedAttribute.GameData)]
    private static readonly Dictionary<string, string> RuleOfReason = Catalogue.Read<Dictionary<string, string>>("Economy/deductions.json");

    [Bounded(BoundedAttribute.GameData)]
    private static readonly Dictionary<string, Money[]> Prices = ReadPrices();

    public override void MapCommands(RealtimeRoutes commands) => commands.On(Commands.Lobby.DeleteCurrency, request =>
    {
        var reason = request.Params.GetString(Commands.Lobby.DeleteCurrencyKeys.Reason) ?? "";
        var amount = request.Params.ContainsKey(Commands.Lobby.DeleteCurrencyKeys.Amount) ? request.Params.GetLong(Commands.Lobby.DeleteCurrencyKeys.Amount) : 0;
        var currency = request.Params.ContainsKey(Commands.Lobby.DeleteCurrencyKeys.CurrencyType) ? (Currency)request.Params.GetInt(Commands.Lobby.DeleteCurrencyKeys.CurrencyType) : Currency.Coins;
        var price = new Money(currency, amount);
        var valid = RuleOfReason.TryGetValue(reason, out var rule) && Prices.TryGetValue(rule, out var prices) && prices.Contains(price)
            && wallet.TryCharge(request.AccountId, reason, price);
        request.Reply(new WireObject
        {
            [Commands.Lobby.DeleteCurrencyAnswerKeys.Valid] = valid,
            [Commands.Lobby.DeleteCurrencyAnswerKeys.Reason] = reason,
            [Commands.Lobby.DeleteCurrencyAnswerKeys.Amount] = valid ? -amount : 0L,
            [Commands.Lobby.DeleteCurrencyAnswerKeys.CurrencyType] = (int)currency,
        });
    });

    private static Dictionary<string, Money[]> ReadPrices() =>
        (Catalogue.Read<JsonObject>("Economy/global-properties.json")["game"]?["delete_currency"]?.AsArray() ?? [])
        .OfType<JsonObject>()
        .ToDictionary(
            rule => rule["name"]!.GetValue<string>(),
            rule => (rule["configurations"]?.AsArray() ?? []).OfType<JsonObject>()
                .Select(price => new Money((Currency)price["currency"]!.GetValue<int>(), price["amount"]!.GetValue<long>())).ToArray());
}
