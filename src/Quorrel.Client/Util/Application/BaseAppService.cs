/*
 * Passes each stage of the app to the event service, which reports it.
 */
namespace Quorrel.Util;

public class BaseAppService : IAppService
{
    [InjectionPoint] private readonly ServiceBridge<IAppEventService> appEventService = null!;

    protected AppActor? AppActor { get; private set; }

    public void Startup()
    {
        // Keeps the singleton that forwards the engine's pause and quit to the event service,
        // taken before startup is announced.
        AppActor = AppActor.Instance;
        appEventService.Service.NotifyOnStartup();
    }

    public void Entry() => appEventService.Service.NotifyOnEntry();

    public void Login() => appEventService.Service.NotifyOnLoginScene();

    public void Lobby() => appEventService.Service.NotifyOnLobby();

    public void Game() => appEventService.Service.NotifyOnGame();
}

public sealed class AndroidAppService : BaseAppService;
