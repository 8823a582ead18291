using Microsoft.AspNetCore.Mvc;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Inventory;
using Quorrel.Backend.Storage;
using static Quorrel.GameServer.WebRoutes.ItemShop;

namespace Quorrel.Backend.Store;

/// <summary>
/// The item store's web page, which the game draws from this document: what the older store sells and what the player owns of it,
/// in the player's words, and the address that buys an item. Both answer only the player whose token comes in the request's
/// Authorization header; the page's address carries no token, so that it can be logged and kept. The chat's colours are sold here too,
/// after the older items: a colour bought is owned once and worn from the chat's settings.
/// </summary>
internal sealed class ItemShopFeature(LegacyItems items, PlayerInventory inventory, Wallet wallet) : BackendFeature
{
    public override void MapRoutes(Routes routes)
    {
        routes.Cdn.MapGet("/" + WebRoutes.ItemShop.Page, Page);
        routes.Host.MapPost(WebRoutes.ItemShop.Buy, Buy);
    }

    private Dictionary<string, object> Page(
        HttpContext context, [FromQuery(Name = PageQueryKeys.Locale)] string? locale, [FromQuery(Name = PageQueryKeys.OpenInventory)] string? openInventory)
    {
        var caller = CallerOf(context);
        using var speaking = Cultures.Speak(locale is { Length: > 0 } ? locale : Cultures.Of(context.Request));
        var owned = items.Owned(caller.AccountId).Select(copy => copy.Item.Id).ToHashSet();
        var colours = inventory.Of(caller.AccountId).Select(copy => copy.ItemId).ToHashSet();
        return new()
        {
            [WebRoutes.GamePages.DocumentKeys.Page] = Kind,
            [PageKeys.Inventory] = openInventory == "true",
            [PageKeys.Buy] = $"{context.Request.Scheme}://{context.Request.Host}{WebRoutes.ItemShop.Buy}",
            [PageKeys.Items] = LegacyItems.Catalogue.Select(item => Item(item.Id, item.Title.ToString(), item.Coins, item.Credits, owned.Contains(item.Id)))
                .Concat(ItemCatalogue.ChatColours.Select(colour => Item(colour.Id, colour.Name.ToString(), colour.Coins, colour.Credits, colours.Contains(colour.Id))))
                .ToList(),
        };
    }

    private static Dictionary<string, object> Item(int id, string title, long coins, long credits, bool owned) => new()
    {
        [ItemKeys.Id] = id,
        [ItemKeys.Title] = title,
        [ItemKeys.Coins] = coins,
        [ItemKeys.Credits] = credits,
        [ItemKeys.Owned] = owned,
    };

    /// <summary>Buys one item for the currency named, and answers the balances that the purchase left.</summary>
    private Dictionary<string, object> Buy(HttpContext context, Form form)
    {
        var caller = CallerOf(context);
        _ = int.TryParse(form.Optional(BuyFormKeys.Id), out var id);
        var colour = ItemCatalogue.ChatColours.FirstOrDefault(colour => colour.Id == id);
        var item = LegacyItems.Find(id);
        if (item is null && colour is null)
        {
            throw ApiException.NotFound("The store sells no such item.");
        }

        var currency = form.Optional(BuyFormKeys.Currency) switch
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
            [BuyKeys.Success] = true,
            [BuyKeys.Coins] = wallet.Balance(caller.AccountId, Currency.Coins),
            [BuyKeys.Credits] = wallet.Balance(caller.AccountId, Currency.Credits),
        };
    }

    private static Caller CallerOf(HttpContext context) => context.Features.Get<Caller>() ?? throw ApiException.Unauthorized();
}
