namespace Quorrel.Scenes;

/// <summary>
/// Work that takes over a part of a scene's life whichever generation the scene belongs to, so that it is written once rather than
/// in an override of each base. Each base tells it, through <see cref="BaseScene.Life"/>, that the scene has started, that it is
/// about to die and where the game server has put the player, and lets it register the scene's server commands in place of the
/// common ones.
/// </summary>
public interface ISceneLife
{
    /// <summary>The last step of the scene's start.</summary>
    void OnSceneStarted(BaseScene scene);

    /// <summary>The first step of the scene's death, before the scene stops its own work.</summary>
    void OnSceneDying();

    /// <summary>The commands the scene hears, in place of those every scene hears.</summary>
    void RegisterServerCommands(BaseScene scene);

    /// <summary>After the scene's own handling of a join to a room that is no game room.</summary>
    void OnLobbyJoined();

    /// <summary>After the scene's own handling of a join to a game room.</summary>
    void OnRoomJoined();
}
