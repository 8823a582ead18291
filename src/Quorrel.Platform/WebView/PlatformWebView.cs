using Quorrel.Platform.Cloud;

namespace Quorrel.Platform.WebView;

/// <summary>What a script evaluation reports.</summary>
public sealed record WebViewResult(string? ResultCode, string? Data);

/// <summary>A message that a page sends through the message scheme: its path and its decoded query arguments.</summary>
public sealed record WebViewPageMessage(string RawMessage, string Path, IReadOnlyDictionary<string, string> Args);

/// <summary>
/// The web view of this machine. It is no browser: it takes every call a native view would, keeps the settings and reports its load
/// events, so that the game's side of web pages runs as it would on a phone. A page that the game can draw itself, which the
/// <see cref="PageSource"/> gives, is shown and runs the scripts that it knows; any other address loads as a page that shows nothing.
/// </summary>
public sealed class PlatformWebView : SceneBehaviour
{
    private Rect frame;
    private bool fullScreen;
    private int loads;

    /// <summary>Whether attached debuggers may look into the pages of every web view; off unless the game turns it on.</summary>
    public static bool IsContentsDebuggingEnabled { get; private set; }

    /// <summary>Where the pages that the game draws itself come from; none draws no page at all.</summary>
    public static IWebPageSource? PageSource { get; set; }

    /// <summary>The page that the view shows, once one has loaded.</summary>
    public WebPage? Page { get; private set; }

    public event Func<PlatformWebView, bool>? ShouldClose;

    public event Action<PlatformWebView, WebViewPageMessage>? MessageReceived;

    public event Action<PlatformWebView, int, string>? PageFinished;

    public bool IsListening { get; private set; }

    public bool IsShown { get; private set; }

    public bool HasToolbar { get; set; }

    public bool HasNavigationButtons { get; set; }

    public bool BackButtonEnabled { get; set; } = true;

    public bool BouncesEnabled { get; set; } = true;

    public bool OpenLinksInExternalBrowser { get; set; }

    public bool FullScreen
    {
        get => fullScreen;
        set
        {
            fullScreen = value;
            Page?.Layout(frame, fullScreen);
        }
    }

    public bool ShowSpinnerWhenLoading { get; set; }

    public bool UseWideViewPort { get; set; }

    public Rect Frame
    {
        get => frame;
        set
        {
            frame = value;
            Page?.Layout(frame, fullScreen);
        }
    }

    public Color BackgroundColor { get; set; } = new(1, 1, 1);

    public RectTransform? ReferenceRectTransform { get; set; }

    public string? Url { get; private set; }

    public IReadOnlyDictionary<string, string> Headers => headers;

    private readonly Dictionary<string, string> headers = [];

    public static void SetContentsDebuggingEnabled(bool enabled) => IsContentsDebuggingEnabled = enabled;

    public static void ClearCookies() => CloudJournal.Append("webview", "cookies cleared");

    public void Show(bool fade, int edge, float duration, Action? completion)
    {
        IsShown = true;
        Page?.SetShown(true);
        completion?.Invoke();
    }

    public void Hide(bool fade, int edge, float duration, Action? completion)
    {
        IsShown = false;
        Page?.SetShown(false);
        completion?.Invoke();
    }

    /// <summary>
    /// Opens the page through the page source when it takes the address; otherwise reports the page finished at the next frame: 200
    /// for a web address, an error for anything else. A later load replaces the page, and the answer of an earlier one is dropped.
    /// </summary>
    public void Load(string url, bool skipEncoding = false, string readAccessURL = "")
    {
        Url = url;
        var load = ++loads;
        ClosePage();
        if (PageSource?.TryOpen(url, new Dictionary<string, string>(headers), (page, status, error) => Opened(load, page, status, error)) == true)
        {
            return;
        }

        var isWeb = Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";
        FrameLoop.Post(() =>
        {
            if (!IsDestroyed && load == loads)
            {
                PageFinished?.Invoke(this, isWeb ? 200 : -1, isWeb ? "" : "This web view opens web addresses only.");
            }
        });
    }

    private void Opened(int load, WebPage? page, int status, string error)
    {
        if (IsDestroyed || load != loads)
        {
            return;
        }

        if (page is not null)
        {
            Page = page;
            page.Attach(this);
            page.SetShown(IsShown);
        }

        PageFinished?.Invoke(this, status, error);
    }

    private void ClosePage()
    {
        var page = Page;
        Page = null;
        page?.Detach();
    }

    public void Stop() => loads++;

    public void SetHeaderField(string key, string? value)
    {
        if (value is null)
        {
            headers.Remove(key);
        }
        else
        {
            headers[key] = value;
        }
    }

    /// <summary>
    /// The page runs the script when it knows it; without a page nothing runs. Either way the evaluation ends at the next frame, with
    /// the page's result code, or "0" and no data where there is no page.
    /// </summary>
    public void EvaluateJavaScript(string script, Action<WebViewResult>? handler)
    {
        var code = Page?.Run(script) ?? WebPage.Ran;
        FrameLoop.Post(() => handler?.Invoke(new WebViewResult(code, "")));
    }

    public void AddJavaScript(string script, Action<WebViewResult>? handler) =>
        FrameLoop.Post(() => handler?.Invoke(new WebViewResult("0", "")));

    /// <summary>Hands the game a message as if the page had sent it.</summary>
    public void Receive(WebViewPageMessage message) => MessageReceived?.Invoke(this, message);

    /// <summary>Asks the game whether the view may close, as the back button does.</summary>
    public bool AskToClose() => ShouldClose?.Invoke(this) ?? true;

    protected override void WhenCreated() => FrameLoop.Post(() => IsListening = !IsDestroyed);

    protected override void WhenDestroyed()
    {
        loads++;
        ClosePage();
        base.WhenDestroyed();
    }
}
