/*
 * Registers builders for the inventory tile and its lobby tab, whose Build loads the tile by the
 * same path.
 */
using Quorrel.Lobby;

namespace Quorrel.Content;

internal sealed class InventoryContent : IContentModule
{
    public void Register()
    {
        PackagedResources.Register(InventoryScreenTemplate.TilePath, () => new Template("InventoryItemView", InventoryScreenTemplate.BuildTile));
        LobbyScreens.RegisterTab(FooterTabButton.Type.Inventory, InventoryScreenTemplate.Build);
    }
}
