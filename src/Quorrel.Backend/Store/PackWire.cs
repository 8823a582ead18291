using Quorrel.Backend.Economy;
using Quorrel.GameServer;

namespace Quorrel.Backend.Store;

/// <summary>
/// A pack as the client reads it: from the game server with "multiplierf", from REST with "multiplier"; its price in the currency of
/// the player's region, written in the language of the player being answered.
/// </summary>
internal static class PackWire
{
    public static WireObject Describe(StorePack pack, bool forGameServer, string? region)
    {
        var price = StoreCatalogue.PriceOf(pack.Sku);
        var (amount, currency) = price?.In(region) ?? (0m, "");
        var wire = new WireObject
        {
            [Commands.Currency.PackAnswerKeys.Id] = pack.Id,
            [Commands.Currency.PackAnswerKeys.Filter] = pack.Filter,
            [Commands.Currency.PackAnswerKeys.Amount] = pack.Amount,
            [Commands.Currency.PackAnswerKeys.CurrencyType] = (byte)pack.Currency,
            [Commands.Currency.PackAnswerKeys.Title] = (string)pack.Title,
            [Commands.Currency.PackAnswerKeys.Description] = (string)pack.Description,
            [Commands.Currency.PackAnswerKeys.Value] = (float)amount,
            [forGameServer ? Commands.Currency.PackAnswerKeys.Multiplier : Commands.Currency.PackAnswerKeys.WebMultiplier] = pack.Multiplier,
            [Commands.Currency.PackAnswerKeys.FormatPrice] = price?.TextIn(region, Cultures.Current) ?? "?",
            [Commands.Currency.PackAnswerKeys.Currency] = currency,
            [Commands.Currency.PackAnswerKeys.PaymentPlatform] = StoreCatalogue.Platform,
            [Commands.Currency.PackAnswerKeys.PaymentUid] = pack.Sku,
            [Commands.Currency.PackAnswerKeys.Benefits] = WireArray.Of([Benefit(pack)]),
        };

        // An offer names what it gives in full, as the screens that sell one show it.
        if (pack.Offer)
        {
            wire[Commands.Currency.PackAnswerKeys.FilterBenefits] = WireArray.Of([
                Filter(pack.Currency == Currency.Coins ? "lobby.coins" : "lobby.credits", "INTEGER", pack.Amount, null),
                .. pack.GrantedItems.Select(item => Filter("lobby.item", "ITEM", 1, item.Describe())),
            ]);
        }

        return wire;
    }

    public static object ToJson(WireObject wire) => wire.ToDictionary(pair => pair.Key, pair => pair.Value switch
    {
        WireArray array => array.Select(item => item is WireObject entry ? ToJson(entry) : item).ToList(),
        WireObject entry => ToJson(entry),
        var value => value,
    });

    private static WireObject Filter(string description, string type, int value, WireObject? item)
    {
        var benefit = new WireObject { [Commands.Currency.FilterBenefitAnswerKeys.Description] = description, [Commands.Currency.FilterBenefitAnswerKeys.Type] = type, [Commands.Currency.FilterBenefitAnswerKeys.Value] = value, [Commands.Currency.FilterBenefitAnswerKeys.Amount] = 1 };
        if (item is not null)
            benefit[Commands.Currency.FilterBenefitAnswerKeys.Item] = item;
        return new WireObject { [Commands.Currency.FilterBenefitAnswerKeys.Benefit] = benefit };
    }

    // A reward names the amount before the pack's bonus; the client multiplies it, and the pack's own amount holds the bonus already.
    private static WireObject Benefit(StorePack pack) => new()
    {
        [ServerEvents.BenefitKeys.Type] = 2,
        [ServerEvents.BenefitKeys.Description] = pack.Currency == Currency.Coins ? "lobby.coins" : "lobby.credits",
        [ServerEvents.BenefitKeys.Integer] = (int)Math.Round(pack.Amount / (double)(pack.Multiplier == 0 ? 1 : pack.Multiplier)),
    };
}
