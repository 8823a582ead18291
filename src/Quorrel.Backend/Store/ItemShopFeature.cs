using Quorrel.Backend.Economy;
using Quorrel.Backend.Inventory;
using Quorrel.Backend.Storage;

namespace Quorrel.Backend.Store;

/// <summary>
/// The item store's web page, which the game draws from this document: what the older store sells and what the player owns of it,
/// in the player's words, and the address that buys an item. Both answer only the player whose token comes in the request's
/// Authorization header; the page's address carries no token, so that it can be logged and kept. The chat's colours are sold here too,
/// after the older items: a colour bought is owned once and worn from the chat's settings.
/// </summary>
internal sealed class ItemShopFeature(LegacyItems items, PlayerInventory inventory, Wallet wallet) : BackendFeature
{
    public const string PagePath = "/html5/itemshop/index.html";
    public const string BuyPath = "/api/itemshop/buy";

    public override void MapRoutes(Routes routes)
    {
        routes.Cdn.MapGet(PagePath, Page);
        routes.Host.MapPost(BuyPath, Buy);
    }

    private Dictionary<string, object> Page(HttpContext context, string? locale, string? openInventory)
    {
        var caller = CallerOf(context);
        using var speaking = Cultures.Speak(locale is { Length: > 0 } ? locale : Cultures.Of(context.Request));
        var owned = items.Owned(caller.AccountId).Select(copy => copy.Item.Id).ToHashSet();
        var colours = inventory.Of(caller.AccountId).Select(copy => copy.ItemId).ToHashSet();
        return new()
        {
            ["page"] = "item-store",
            ["inventory"] = openInventory == "true",
            ["buy"] = $"{context.Request.Scheme}://{context.Request.Host}{BuyPath}",
            ["items"] = LegacyItems.Catalogue.Select(item => new Dictionary<string, object>
            {
                ["id"] = item.Id,
                ["title"] = item.Title.ToString(),
                ["coins"] = item.Coins,
                ["credits"] = item.Credits,
                ["owned"] = owned.Contains(item.Id),
            }).Concat(ItemCatalogue.ChatColours.Select(colour => new Dictionary<string, object>
            {
                ["id"] = colour.Id,
                ["title"] = colour.Name.ToString(),
                ["coins"] = colour.Coins,
                ["credits"] = colour.Credits,
                ["owned"] = colours.Contains(colour.Id),
            })).ToList(),
        };
    }

    /// <summary>Buys one item for the currency named, and answers the balances that the purchase left.</summary>
    private Dictionary<string, object> Buy(HttpContext context, Form form)
    {
        var caller = CallerOf(context);
        _ = int.TryParse(form.Optional("id"), out var id);
        var colour = ItemCatalogue.ChatColours.FirstOrDefault(colour => colour.Id == id);
        var item = LegacyItems.Find(id);
        if (item is null && colour is null)
        {
            throw ApiException.NotFound("The store sells no such item.");
        }

        var currency = form.Optional("currency") switch
        {
            "coins" => Currency.Coins,
            "credits" => Currency.Credits,
            _ => throw ApiException.BadRequest("Items are sold for coins or credits."),
        };
        if (colour is not null)
        {
            if (colour.Price?.Currency != currency)
            {
                throw ApiException.BadRequest("That item is not sold in that currency.");
            }

            inventory.Buy(caller.AccountId, colour, usingParts: false);
        }
        else
        {
            items.Buy(caller.AccountId, item!, currency);
        }

        return new()
        {
            ["success"] = true,
            ["coins"] = wallet.Balance(caller.AccountId, Currency.Coins),
            ["credits"] = wallet.Balance(caller.AccountId, Currency.Credits),
        };
    }

    private static Caller CallerOf(HttpContext context) => context.Features.Get<Caller>() ?? throw ApiException.Unauthorized();
}
