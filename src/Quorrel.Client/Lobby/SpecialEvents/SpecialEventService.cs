using Quorrel.Assets;

namespace Quorrel.Lobby;

public interface ISpecialEventService : IService
{
    /// <summary>The first event's status; null while there is no event.</summary>
    ISpecialEventStatus? GetSpecialEventStatus(bool forceRetrieve);
}

/// <summary>Reads the provider's event rooms into statuses, and keeps them until it is asked to read them again.</summary>
[method: InjectionPoint]
public sealed class SpecialEventService(ServiceBridge<ILocalizationService> localization, ServiceBridge<ISpecialEventsProvider> provider)
    : ISpecialEventService
{
    private List<SpecialEventStatus>? statuses;

    public ISpecialEventStatus? GetSpecialEventStatus(bool forceRetrieve)
    {
        if (forceRetrieve || statuses is not { Count: > 0 })
        {
            statuses = [];
            if (provider.Service.SpecialEvents is not { Count: > 0 } events)
            {
                return null;
            }

            statuses.AddRange(events.Select(room =>
                new SpecialEventStatus(room.StartDate, room.FinishDate, room.GraphicResources, localization.Service)));
        }

        return statuses[0];
    }
}
