using Quorrel.Missions;

namespace Quorrel.Lobby;

/// <summary>Hands out the daily-missions service of the lobby, made in a container of its own that goes with it.</summary>
public interface IMissionsProvider : IService
{
    IDailyMissionsService? DailyMissionsService { get; }

    void InitDailyMissionsService();

    void Delete();
}

public sealed class DuroredMissionsProvider : IMissionsProvider
{
    private DisposableDependencyContainer? container;

    public IDailyMissionsService? DailyMissionsService { get; private set; }

    public void InitDailyMissionsService()
    {
        // A second start without a delete would leave the first container active under the new one.
        Delete();
        container = DependencyContainer.Create<DisposableDependencyContainer>(new BucketBuilder().Create());
        DailyMissionsService = container.Resolve<IDailyMissionsService>().Service;
    }

    public void Delete()
    {
        if (DailyMissionsService is null)
        {
            return;
        }

        DailyMissionsService = null;
        container?.Dispose();
        container = null;
    }
}
