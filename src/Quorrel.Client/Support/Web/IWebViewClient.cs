/*
 * Sets the contract between game code and a web view: a client that loads, shows, places and
 * scripts a page, the delegates it calls back through, and the form in which page messages arrive.
 * A service builds the client, Init ties it to a scene object, handlers are registered and then an
 * address is loaded. Settings and handlers belong after Init, because the platform-backed client
 * needs its view for them.
 */
using Quorrel.Platform.WebView;

namespace Quorrel.Support;

/// <summary>
/// The returned value is the answer to the view's close request; WidgetWebview answers true when
/// nobody has subscribed.
/// </summary>
public delegate bool ShouldCloseDelegate(IWebViewClient client);

public delegate void ReceivedMessageDelegate(IWebViewClient client, IWebViewMessage message);

/// <summary>
/// PopupWebview takes a status code of 400 or more as a failed load and closes.
/// </summary>
public delegate void LoadCompleteDelegate(IWebViewClient client, int statusCode, string errorMessage);

/// <summary>A web view laid over the game.</summary>
public interface IWebViewClient
{
    IWebViewClient Init(SceneObject sceneObject, bool hasTitleBar);

    bool IsInitialized();

    void Show();

    void Hide();

    void Load(string url, bool skipEncoding = false, string readAccessURL = "");

    void Stop();

    void SetBouncesEnabled(bool enabled);

    void SetBackButtonEnabled(bool enabled);

    void SetOpenLinksInExternalBrowser(bool enabled);

    void SetReferenceRectTransform(RectTransform rectTransform);

    void SetFullScreen(bool fullscreen = true);

    void SetFrame(int x, int y, int width, int height);

    void SetBackgroundColor(Color color);

    void SetShowSpinnerWhenLoading(bool show);

    void SetUseWideViewPort(bool use);

    void EvaluateJavascript(string script, Action<WebViewResult>? handler);

    /// <summary>
    /// Unlike EvaluateJavascript, this hands the handler only the result code as text, not the
    /// whole result.
    /// </summary>
    void EvaluateJavascriptResult(string script, Action<string?>? handler);

    void AddJavaScript(string script, Action<WebViewResult>? handler);

    void ClearCookies();

    void RegisterShouldCloseDelegate(ShouldCloseDelegate handler);

    void RegisterReceivedMessageDelegate(ReceivedMessageDelegate handler);

    void RegisterLoadCompleteDelegate(LoadCompleteDelegate handler);

    void SetHeaderField(string key, string? value);
}

/// <summary>A client that every resolution makes anew.</summary>
public interface IWebViewComponent : IWebViewClient, IComponent;

/// <summary>Builds web-view clients and clears the cookies that they all share.</summary>
public interface IWebViewService : IService
{
    IWebViewClient BuildClient();

    void ClearCookies();
}

/// <summary>A message from the page: the path of its address and its decoded arguments.</summary>
public interface IWebViewMessage
{
    string GetPath();

    IReadOnlyDictionary<string, string> GetData();

    string GetRawMessage();
}

/// <summary>
/// Keeps the platform's own message so that a subclass only has to map its fields to the three
/// getters.
/// </summary>
public abstract class WebViewMessage<T>(T raw) : IWebViewMessage
{
    protected T Raw => raw;

    public abstract string GetPath();

    public abstract IReadOnlyDictionary<string, string> GetData();

    public abstract string GetRawMessage();
}
