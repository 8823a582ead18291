using Quorrel.Backend.Economy;
using Quorrel.GameServer;

namespace Quorrel.Backend.Store;

/// <summary>A pack as the client reads it: from the game server with "multiplierf", from REST with "multiplier".</summary>
internal static class PackWire
{
    public static WireObject Describe(StorePack pack, bool forGameServer)
    {
        var price = StoreCatalogue.PriceOf(pack.Sku);
        var wire = new WireObject
        {
            ["idCurrencyPack"] = pack.Id,
            ["idCurrencyPackFilter"] = pack.Filter,
            ["amount"] = pack.Amount,
            ["currencyType"] = (byte)pack.Currency,
            ["title"] = (string)pack.Title,
            ["description"] = (string)pack.Description,
            ["value"] = (float)(price?.Price ?? 0),
            [forGameServer ? "multiplierf" : "multiplier"] = pack.Multiplier,
            ["formatPrice"] = price?.PriceText ?? "?",
            ["currency"] = price?.Currency ?? "",
            ["paymentPlatform"] = StoreCatalogue.Platform,
            ["paymentUid"] = pack.Sku,
            ["be"] = WireArray.Of([Benefit(pack)]),
        };

        // An offer names what it gives in full, as the screens that sell one show it.
        if (pack.Offer)
        {
            wire["filterBenefits"] = WireArray.Of([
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
        var benefit = new WireObject { ["description"] = description, ["type"] = type, ["value"] = value, ["amount"] = 1 };
        if (item is not null)
            benefit["item"] = item;
        return new WireObject { ["benefit"] = benefit };
    }

    // A reward names the amount before the pack's bonus; the client multiplies it, and the pack's own amount holds the bonus already.
    private static WireObject Benefit(StorePack pack) => new()
    {
        ["t"] = 2,
        ["de"] = pack.Currency == Currency.Coins ? "lobby.coins" : "lobby.credits",
        ["int"] = (int)Math.Round(pack.Amount / (double)(pack.Multiplier == 0 ? 1 : pack.Multiplier)),
    };
}
