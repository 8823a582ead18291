namespace Quorrel.Content;

/// <summary>The older lobby, which a game reaches under the alternative lobby's name, and its popups.</summary>
internal sealed class LegacyLobbyContent : IContentModule
{
    public void Register()
    {
        SceneLoader.Register(LegacyLobbySceneTemplate.SceneName, () => [LegacyLobbySceneTemplate.Build()]);
        LegacyLobbyPopupTemplates.Register();
        PopupWaitingUsersTemplate.Register();
        PopupWelcomeTemplate.Register();
        FriendRowTemplates.Register();
    }
}
