namespace Quorrel.Platform.WebView;

/// <summary>
/// What a web view shows when the game itself draws the page: the page's own behaviour, the scripts that it accepts and the messages
/// that it sends back. A page answers only the scripts that it knows; anything else is refused and runs nothing.
/// </summary>
public abstract class WebPage
{
    public const string Scheme = "kvwebview";

    /// <summary>The result code of a script that the page ran.</summary>
    public const string Ran = "0";

    /// <summary>The result code of a script that the page does not know.</summary>
    public const string Refused = "-1";

    public PlatformWebView? View { get; private set; }

    public bool IsShown { get; private set; }

    /// <summary>Runs one script and gives its result code: <see cref="Ran"/>, or <see cref="Refused"/> for one the page does not know.</summary>
    public abstract string Run(string script);

    internal void Attach(PlatformWebView view)
    {
        View = view;
        WhenOpened();
        Layout(view.Frame, view.FullScreen);
    }

    internal void Detach()
    {
        if (View is null)
        {
            return;
        }

        WhenClosed();
        View = null;
    }

    internal void SetShown(bool shown)
    {
        IsShown = shown;
        WhenShown(shown);
    }

    /// <summary>Called when the view's place on the screen changes, in pixels of the window.</summary>
    public virtual void Layout(Rect frame, bool fullScreen)
    {
    }

    protected virtual void WhenOpened()
    {
    }

    protected virtual void WhenShown(bool shown)
    {
    }

    protected virtual void WhenClosed()
    {
    }

    /// <summary>Sends the game a message of the scheme at the next frame, as a page's script would.</summary>
    protected void Post(string path, IReadOnlyDictionary<string, string> arguments)
    {
        var query = string.Join("&", arguments.Select(pair => Uri.EscapeDataString(pair.Key) + "=" + Uri.EscapeDataString(pair.Value)));
        var raw = $"{Scheme}://{path}" + (query.Length > 0 ? "?" + query : "");
        var message = new WebViewPageMessage(raw, path, new Dictionary<string, string>(arguments));
        var view = View;
        FrameLoop.Post(() =>
        {
            if (view is { IsDestroyed: false } && ReferenceEquals(view.Page, this))
            {
                view.Receive(message);
            }
        });
    }

    /// <summary>Asks the game whether the view may close, as a page's own close button does.</summary>
    protected bool AskToClose() => View?.AskToClose() ?? true;
}

/// <summary>Gives the web view the page at an address when the game can draw it; any other address loads as a page it cannot show.</summary>
public interface IWebPageSource
{
    /// <summary>
    /// True when the source takes the address; it then calls back once, on the main thread, with the page (none when it could not be
    /// made), the load's status code and its error text.
    /// </summary>
    bool TryOpen(string url, IReadOnlyDictionary<string, string> headers, Action<WebPage?, int, string> opened);
}
