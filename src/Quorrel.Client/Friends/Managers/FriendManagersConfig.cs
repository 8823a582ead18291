/*
 * Takes the game's id, name and environment from the runtime settings once, when constructed, and
 * holds them for the friends services.
 */
namespace Quorrel.Friends;

/// <summary>The game the friend managers ask the players' summaries in.</summary>
public interface IFriendManagersConfig : IService
{
    int GameId { get; }
}

public sealed class FriendManagersConfig : IFriendManagersConfig
{
    [InjectionPoint]
    public FriendManagersConfig(ServiceBridge<IRuntimeSettingsProvider> settings)
    {
        var runtime = settings.Service;
        Setup(runtime.GameId, runtime.GameName, runtime.Environment.ToString());
    }

    public int GameId { get; private set; }

    public string GameName { get; private set; } = "";

    public string GameEnvironment { get; private set; } = "";

    /// <summary>
    /// Replaces all three together; the services read GameId at each summary request, so a new id
    /// counts from the next one.
    /// </summary>
    public void Setup(int gameId, string gameName, string gameEnvironment) => (GameId, GameName, GameEnvironment) = (gameId, gameName, gameEnvironment);
}
