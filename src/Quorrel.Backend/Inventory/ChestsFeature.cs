using Microsoft.AspNetCore.Mvc;
using Quorrel.GameServer;

namespace Quorrel.Backend.Inventory;

/// <summary>
/// The older chests: the game finds the player's chests among the equipment types (see <see cref="InventoryFeature"/>) and opens them
/// here, one opening per id sent. The answer holds, for each opening, the benefits it paid.
/// </summary>
internal sealed class ChestsFeature(PlayerChests chests) : BackendFeature
{
    public override void MapRoutes(Routes routes) =>
        routes.Web.MapPost(WebRoutes.Web.GameChestOpen, (Caller caller, [FromQuery(Name = WebRoutes.Web.GameChestOpenQueryKeys.Chests)] long[]? chests) => Open(caller, chests ?? []));

    /// <summary>A copy as the game reads an owned entry of the older store: its chest as the item, under the game's own kind.</summary>
    public static object Entry(string game, HeldChest held)
    {
        var entry = new Dictionary<string, object>
        {
            [WebRoutes.Web.InventoryItemKeys.Id] = held.Id, [WebRoutes.Web.InventoryItemKeys.RemainingUses] = held.RemainingUses,
        };
        if (PlayerChests.Find(held.ChestId) is { } chest)
        {
            entry[WebRoutes.Web.InventoryItemKeys.Item] = new Dictionary<string, object>
            {
                [WebRoutes.Web.ItemKeys.Id] = chest.Id,
                [WebRoutes.Web.ItemKeys.EquipmentTypes] = new[] { InventoryWire.EquipmentType(EquipmentTypeOf(game, chest)) },
                [WebRoutes.Web.ItemKeys.Translated] = new Dictionary<string, object>
                {
                    [WebRoutes.Web.ItemTranslatedKeys.ShortDescription] = (string)chest.Name, [WebRoutes.Web.ItemTranslatedKeys.Description] = "",
                },
            };
        }

        return entry;
    }

    public static string EquipmentTypeOf(string game, ChestOffer chest) => $"{game}.{chest.Kind}".ToLowerInvariant();

    private List<Dictionary<string, object>> Open(Caller caller, long[] ids) =>
        [.. chests.Open(caller.AccountId, ids).Select(chest => new Dictionary<string, object> { [WebRoutes.Web.GameChestOpenAnswerKeys.Benefits] = chest.Contents.Select(LegacyBenefit.Of) })];
}
