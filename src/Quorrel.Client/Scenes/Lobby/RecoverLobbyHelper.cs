namespace Quorrel.Scenes.Lobby;

/// <summary>Goes straight on to the lobby, for instance after an account merge.</summary>
public sealed class RecoverLobbyHelper : BaseRecoverScene
{
    public ScenesGroupAsset? LobbySceneGroupAsset { get; init; }

    protected override void OnStart()
    {
        base.OnStart();
        if (LobbySceneGroupAsset != null)
        {
            GoToSceneGroup(LobbySceneGroupAsset);
        }
    }
}
