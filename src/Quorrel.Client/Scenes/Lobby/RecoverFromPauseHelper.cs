using Quorrel.Domain.Models.Enums;
using Quorrel.Lobby;

namespace Quorrel.Scenes.Lobby;

/// <summary>
/// Back from a pause: a rookie's room is destroyed and a finished match left, and the server's joins that follow decide where the
/// player goes; a player still in the tutorial, or whom the server has already seated in the lobby, goes to the lobby, and one in a
/// running match, or in the room of one that has ended but not yet shown its results, straight back to it.
/// </summary>
public sealed class RecoverFromPauseHelper : BaseRecoverScene
{
    public ScenesGroupAsset? GameSceneGroupAsset { get; init; }

    public ScenesGroupAsset? LobbySceneGroupAsset { get; init; }

    protected override void OnStart()
    {
        base.OnStart();
        var tutorial = lobbyMode.Service.GetTutorialState();
        if (lobbyMode.Service.IsRookie())
        {
            destroyRookieRequest.Service.SendAsync(true).Forget();
        }
        else if (tutorial != TutorialState.Inactive || IsBackInLobby())
        {
            // A server that lost the match meanwhile, as one that was restarted has, seats the player in the lobby at their
            // login, before this scene starts: the status still held is of a match that no longer exists.
            Travel(LobbySceneGroupAsset);
        }
        else if (!statusProvider.Service.IsInState(GameStateType.FINISH) || IsBackInMatchRoom())
        {
            // A match that ended while the player was away still owes them its results, and the server sends them to the game
            // scene once it is ready; leaving from here would drop them unseen.
            Travel(GameSceneGroupAsset);
        }
        else
        {
            exitGameRequest.Service.SendAsync(false).Forget();
        }
    }

    protected override void OnLobbyJoin()
    {
        base.OnLobbyJoin();
        Travel(LobbySceneGroupAsset);
    }

    protected override void OnRoomJoin()
    {
        base.OnRoomJoin();
        Travel(GameSceneGroupAsset);
    }

    private static bool IsBackInMatchRoom() => GameClient.Current?.GetLastJoinedRoom() is { IsGame: true };

    private static bool IsBackInLobby() => GameClient.Current?.GetLastJoinedRoom() is { IsGame: false };

    private void Travel(ScenesGroupAsset? group)
    {
        if (group != null)
        {
            GoToSceneGroup(group);
        }
    }
}
