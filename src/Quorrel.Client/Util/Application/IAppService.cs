namespace Quorrel.Util;

/// <summary>Told by the launch, and by each kind of scene, where the app has got to.</summary>
public interface IAppService : IService
{
    void Startup();

    void Entry();

    void Login();

    void Lobby();

    void Game();
}
