using Quorrel.Platform.Cloud;

namespace Quorrel.Platform.WebView;

/// <summary>What a script evaluation reports.</summary>
public sealed record WebViewResult(string? ResultCode, string? Data);

/// <summary>A message that a page sends through the message scheme: its path and its decoded query arguments.</summary>
public sealed record WebViewPageMessage(string RawMessage, string Path, IReadOnlyDictionary<string, string> Args);

/// <summary>
/// The web view of this machine. It draws no page: it takes every call a native view would, keeps the settings, and reports its load
/// events, so that the game's side of web pages runs as it would on a phone.
/// </summary>
public sealed class PlatformWebView : SceneBehaviour
{
    /// <summary>Whether attached debuggers may look into the pages of every web view; off unless the game turns it on.</summary>
    public static bool IsContentsDebuggingEnabled { get; private set; }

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

    public bool FullScreen { get; set; }

    public bool ShowSpinnerWhenLoading { get; set; }

    public bool UseWideViewPort { get; set; }

    public Rect Frame { get; set; }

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
        completion?.Invoke();
    }

    public void Hide(bool fade, int edge, float duration, Action? completion)
    {
        IsShown = false;
        completion?.Invoke();
    }

    /// <summary>Reports the page finished at the next frame: 200 for a web address, an error for anything else.</summary>
    public void Load(string url, bool skipEncoding = false, string readAccessURL = "")
    {
        Url = url;
        var isWeb = Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";
        FrameLoop.Post(() =>
        {
            if (!IsDestroyed)
            {
                PageFinished?.Invoke(this, isWeb ? 200 : -1, isWeb ? "" : "This web view opens web addresses only.");
            }
        });
    }

    public void Stop()
    {
    }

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

    /// <summary>No page runs scripts here: every evaluation ends at the next frame with an empty result.</summary>
    public void EvaluateJavaScript(string script, Action<WebViewResult>? handler) =>
        FrameLoop.Post(() => handler?.Invoke(new WebViewResult("0", "")));

    public void AddJavaScript(string script, Action<WebViewResult>? handler) =>
        FrameLoop.Post(() => handler?.Invoke(new WebViewResult("0", "")));

    /// <summary>Hands the game a message as if the page had sent it.</summary>
    public void Receive(WebViewPageMessage message) => MessageReceived?.Invoke(this, message);

    /// <summary>Asks the game whether the view may close, as the back button does.</summary>
    public bool AskToClose() => ShouldClose?.Invoke(this) ?? true;

    protected override void WhenCreated() => FrameLoop.Post(() => IsListening = !IsDestroyed);
}
