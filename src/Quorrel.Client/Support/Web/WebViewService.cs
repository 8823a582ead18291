namespace Quorrel.Support;

/// <summary>Builds clients, holding them only weakly, and clears the cookies of those still alive.</summary>
public sealed class WebViewService : IWebViewService
{
    private readonly List<WeakReference<IWebViewClient>> clients = [];
    private readonly Lock gate = new();

    /// <summary>From now on the web views show the pages of the game's own content server that the game draws itself.</summary>
    public WebViewService() => Quorrel.Platform.WebView.PlatformWebView.PageSource = new GamePageSource();

    public IWebViewClient BuildClient()
    {
        var client = ActiveContainer.ResolveComponent<IWebViewComponent>();
        lock (gate)
        {
            clients.Add(new WeakReference<IWebViewClient>(client));
        }

        return client;
    }

    public void ClearCookies()
    {
        List<IWebViewClient> alive = [];
        lock (gate)
        {
            clients.RemoveAll(entry => !entry.TryGetTarget(out _));
            alive.AddRange(clients.Select(entry => entry.TryGetTarget(out var client) ? client : null).OfType<IWebViewClient>());
        }

        foreach (var client in alive)
        {
            client.ClearCookies();
        }
    }
}
