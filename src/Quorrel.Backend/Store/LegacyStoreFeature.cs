using Quorrel.Backend.Economy;
using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Store;

/// <summary>
/// The older store over the game server: its items by equipment type, the player's copies, a purchase that takes the price once,
/// and the use of a copy, which only its owner may make.
/// </summary>
internal sealed class LegacyStoreFeature(LegacyItems items) : BackendFeature
{
    private const int MaxPage = 50;

    public override void MapCommands(RealtimeRoutes commands)
    {
        commands.On(Commands.Store.ItemsByEquipmentType, request =>
        {
            var type = request.Params.GetString(Commands.Store.ItemsByEquipmentTypeKeys.EquipmentType) ?? "";
            request.Reply(new WireObject
            {
                [Commands.Store.ItemsByEquipmentTypeAnswerKeys.EquipmentType] = type,
                [Commands.Store.ItemsByEquipmentTypeAnswerKeys.Zone] = request.Params.GetString(Commands.Store.ItemsByEquipmentTypeKeys.Zone) ?? "",
                [Commands.Store.ItemsByEquipmentTypeAnswerKeys.Items] = WireArray.Of(LegacyItems.OfType(type).Select(item => item.Describe())),
            });
        });
        commands.On(Commands.Store.Inventory, Inventory);
        commands.On(Commands.Store.Buy, Buy);
        commands.On(Commands.Store.Use, Use);
        commands.On(Commands.Store.OpenInventory, Page);
    }

    /// <summary>A page of the player's copies. The number of an equipment type names none of this store's items, which go by name.</summary>
    private void Page(CommandRequest request)
    {
        var first = request.Params.ContainsKey(Commands.Store.OpenInventoryKeys.FirstResult) ? Math.Max(0, request.Params.GetInt(Commands.Store.OpenInventoryKeys.FirstResult)) : 0;
        var count = request.Params.ContainsKey(Commands.Store.OpenInventoryKeys.MaxResults) ? Math.Clamp(request.Params.GetInt(Commands.Store.OpenInventoryKeys.MaxResults), 1, MaxPage) : MaxPage;
        var copies = items.Owned(request.AccountId).Skip(first).Take(count);
        request.Reply(new WireObject
        {
            [Commands.Store.InventoryAnswerKeys.FirstResult] = first,
            [Commands.Store.InventoryAnswerKeys.Inventory] = WireArray.Of(copies.Select(copy => new WireObject { [Commands.Store.InventoryAnswerKeys.Id] = copy.Id, [Commands.Store.InventoryAnswerKeys.Item] = copy.Item.Describe() })),
        });
    }

    private void Inventory(CommandRequest request)
    {
        var scope = request.Params.ContainsKey(Commands.Store.InventoryKeys.Scope) ? request.Params.GetInt(Commands.Store.InventoryKeys.Scope) : LegacyItem.LobbyScope;
        var type = request.Params.GetString(Commands.Store.InventoryKeys.EquipmentType);
        bool Asked(LegacyItem item) => item.Scope == scope && (type is null || item.EquipmentType == type);
        var owned = items.Owned(request.AccountId).Where(copy => Asked(copy.Item))
            .Select(copy => new WireObject { [Commands.Store.InventoryAnswerKeys.Id] = copy.Id, [Commands.Store.InventoryAnswerKeys.Item] = copy.Item.Describe() });

        // An item that is spent is listed by its own id, with the uses left.
        var held = items.Held(request.AccountId).Where(held => Asked(held.Item))
            .Select(held => new WireObject { [Commands.Store.InventoryAnswerKeys.Id] = (long)held.Item.Id, [Commands.Store.InventoryAnswerKeys.Item] = held.Item.Describe(held.Uses) });
        request.Reply(new WireObject
        {
            [Commands.Store.InventoryAnswerKeys.Scope] = scope,
            [Commands.Store.InventoryAnswerKeys.Request] = request.Params.ContainsKey(Commands.Store.InventoryKeys.Request) ? request.Params.GetInt(Commands.Store.InventoryKeys.Request) : 0,
            [Commands.Store.InventoryAnswerKeys.Inventory] = WireArray.Of([.. owned, .. held]),
        });
    }

    private void Buy(CommandRequest request)
    {
        var id = request.Params.GetInt(Commands.Store.BuyKeys.Id);
        var currency = request.Params.GetInt(Commands.Store.BuyKeys.Currency) switch
        {
            0 => Currency.Coins,
            1 => Currency.Credits,
            _ => throw ApiException.BadRequest("Items are sold for coins or credits."),
        };
        var item = LegacyItems.Find(id) ?? throw ApiException.NotFound("The store sells no such item.");
        var answer = new WireObject { [Commands.Store.BuyAnswerKeys.Id] = id, [Commands.Store.BuyAnswerKeys.Currency] = (int)currency };
        try
        {
            items.Buy(request.AccountId, item, currency);
            answer[Commands.Store.BuyAnswerKeys.Success] = true;
        }
        catch (ApiException refusal)
        {
            answer[Commands.Store.BuyAnswerKeys.Success] = false;
            answer[Commands.Store.BuyAnswerKeys.Message] = refusal.Message;
        }

        request.Reply(answer);
    }

    /// <summary>
    /// A copy the player owns applies for as long as he owns it, as a table's option or the end of the ads does, so its use is granted;
    /// an item whose uses are spent is spent by what it is for, and is not used on its own.
    /// </summary>
    private void Use(CommandRequest request)
    {
        var id = request.Params.GetLong(Commands.Store.UseKeys.Id);
        if (!items.Owned(request.AccountId).Exists(copy => copy.Id == id))
        {
            request.Refuse(items.Held(request.AccountId).Exists(held => held.Item.Id == id)
                ? "That item is used up where it applies, as a change of nickname uses its own."
                : "You have no such item to use.");
            return;
        }

        request.Reply(new WireObject
        {
            [Commands.Store.UseAnswerKeys.Id] = id,
            [Commands.Store.UseAnswerKeys.Request] = request.Params.ContainsKey(Commands.Store.UseKeys.Request) ? request.Params.GetInt(Commands.Store.UseKeys.Request) : 0,
            [Commands.Store.UseAnswerKeys.Success] = true,
        });
    }
}
