/*
 * Registers the slot machine popup, the minigame page and the webview popup for the rest of the
 * game.
 */
namespace Quorrel.Content;

internal sealed class MinigamesContent : IContentModule
{
    public void Register()
    {
        PopupMiniGameTemplate.Register();
        WebMinigamePageTemplate.Register();
        SystemPopupTemplates.Register<Quorrel.Minigames.PopupMiniGameWebview>(Support.PopupWebviewTemplate.Build<Quorrel.Minigames.PopupMiniGameWebview>);
    }
}
