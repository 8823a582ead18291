using Quorrel.Support;

namespace Quorrel.Content.Support;

/// <summary>The terms pages are served by the game's own backend; the help-center menu has its template here.</summary>
internal sealed class SupportContent : IContentModule
{
    public void Register()
    {
        PackagedResources.Register(nameof(TermsOfServiceSettings), () => new TermsOfServiceSettings { host = GameContent.HostUrl });
        ZendeskMenuTemplate.Register();
        ReadingPageTemplate.Register();
        PopupWebviewTemplate.Register();
        SocialDialogTemplate.Register();
    }
}
