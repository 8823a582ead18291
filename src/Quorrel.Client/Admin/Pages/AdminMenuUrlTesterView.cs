/*
 * Sends the typed address to the HTTP client service when the resolve button is clicked, and
 * prints the address that the callback brings back. The click handler is added on open and removed
 * on close, so a reopened page resolves once per click.
 */
using Button = Quorrel.UI.Button;

namespace Quorrel.Admin;

/// <summary>"Url tester": follows a short link's redirections and shows where it ends.</summary>
public sealed class AdminMenuUrlTesterView : AdminMenuCategoryView<AdminMenuUrlTesterView>
{
    private const int TimeoutSeconds = 30;

    public CanvasTextInput shortUrlInput = null!;
    public Button resolveButton = null!;
    public CanvasText outputText = null!;

    private readonly OnDemandServiceBridge<IHttpClientService<IWebResponse>> httpClient = new();

    public static AdminMenuCategory CreateMenuCategory() => AdminMenuCategory.Create("Url tester", "AdminMenu/Menus/AdminUrlTesterMenu", false);

    public override void OnOpen()
    {
        base.OnOpen();
        resolveButton.Clicked += Resolve;
    }

    public override void OnClose()
    {
        resolveButton.Clicked -= Resolve;
        base.OnClose();
    }

    private void Resolve()
    {
        if (shortUrlInput.Text is not { Length: > 0 } address)
        {
            return;
        }

        httpClient.Service.ResolveUrl(address, resolved =>
        {
            // The answer comes by callback, possibly after the page is gone, so nothing is written
            // once it is destroyed.
            if (!IsDestroyed)
            {
                outputText.Text = $"Expanded URL: {resolved}";
            }
        }, TimeoutSeconds);
    }
}
