/*
 * Subscribes to the two inventory commands on construction; each message then has its parameters
 * mapped to an event, which is triggered on the command service.
 */
using Korvane.SDK.Services.Feature.Items;

namespace Quorrel.Inventory;

/// <summary>Hears the server's inventory events for the rest of the run and hands them to the command service's listeners.</summary>
public interface IInventoryEventsSubscriberService : IService;

public sealed class InventoryEventsSubscriberService : IInventoryEventsSubscriberService
{
    public const string GrantCommand = ServerEvents.Lobby.GrantInventoryItems;
    public const string EquipCommand = ServerEvents.Lobby.EquipInventoryItem;

    /// <summary>
    /// Its Service is read inside the handlers, when a message arrives, while the transport is
    /// needed already in the constructor.
    /// </summary>
    private readonly OnDemandServiceBridge<ICommandService> commands = new();

    [method: InjectionPoint]
    public InventoryEventsSubscriberService(ServiceBridge<ISmartFoxTransport> transport)
    {
        transport.Service.SubscribeToServerEvent(this, GrantCommand, command =>
            commands.Service.Trigger(GrantInventoryItemsEventMapper.MapGrantInventoryItemsEvent(Params(command))));
        transport.Service.SubscribeToServerEvent(this, EquipCommand, command =>
            commands.Service.Trigger(EquipInventoryItemEventMapper.MapEquipInventoryItemEvent(Params(command))));
    }

    /// <summary>
    /// Gives the mappers an object to read even when the command has no parameters.
    /// </summary>
    private static WireObject Params(IServerCommand command) => command.GetParams() ?? new WireObject();
}
