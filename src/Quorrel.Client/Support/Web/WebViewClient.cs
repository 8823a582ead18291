/*
 * Adapts the platform's view component to the client contract. Init finds or adds the component on
 * a scene object, and from then on calls are passed to it and its events come back with this
 * client as their sender. Before Init, the members that use the View property throw, others do
 * nothing, and ClearCookies works regardless. WebViewComponent adds one step to Init, which
 * decides whether the contents of web views may be debugged.
 */
using System.Collections;
using Quorrel.Platform.WebView;

namespace Quorrel.Support;

/// <summary>Takes its arguments at construction, and uses none.</summary>
public abstract class WebViewInitialize
{
    protected WebViewInitialize(Hashtable? arguments)
    {
    }
}

/// <summary>A web view over the platform's view component on a scene object.</summary>
public class WebViewClient : WebViewInitialize, IWebViewClient
{
    /// <summary>
    /// Passed with both showing and hiding, so that the two take equally long.
    /// </summary>
    private const float ShowDuration = 0.4f;

    private SceneObject? sceneObject;
    /// <summary>
    /// Null until Init; the other members depend on it either through View, which throws, or
    /// through a null check, which skips the call.
    /// </summary>
    private PlatformWebView? view;

    public WebViewClient()
        : base(null)
    {
    }

    public WebViewClient(Hashtable? arguments)
        : base(arguments)
    {
    }

    public virtual IWebViewClient Init(SceneObject sceneObject, bool hasTitleBar)
    {
        this.sceneObject = sceneObject;
        // A component already on the object, for instance from a template, is reused, so a second
        // Init on the same object adds no second view.
        view = sceneObject.GetComponent<PlatformWebView>() ?? sceneObject.Add<PlatformWebView>();
        view.HasToolbar = hasTitleBar;
        view.HasNavigationButtons = false;
        return this;
    }

    /// <summary>
    /// False before Init, and also afterwards for as long as the view is not listening.
    /// </summary>
    public bool IsInitialized() => view is { IsListening: true };

    public void Show() => view?.Show(false, 0, ShowDuration, null);

    public void Hide() => view?.Hide(false, 0, ShowDuration, null);

    public void Load(string url, bool skipEncoding = false, string readAccessURL = "") => view?.Load(url, skipEncoding, readAccessURL);

    public void Stop()
    {
        if (IsInitialized())
        {
            // The view cannot be null here, because IsInitialized is true only for an existing
            // view.
            view!.Stop();
        }
    }

    /// <summary>
    /// This setter and the next three, like SetFrame, throw before Init, so a wrong order of calls
    /// shows at once.
    /// </summary>
    public void SetBouncesEnabled(bool enabled) => View.BouncesEnabled = enabled;

    public void SetBackButtonEnabled(bool enabled) => View.BackButtonEnabled = enabled;

    public void SetOpenLinksInExternalBrowser(bool enabled) => View.OpenLinksInExternalBrowser = enabled;

    public void SetReferenceRectTransform(RectTransform rectTransform) => View.ReferenceRectTransform = rectTransform;

    public void SetFullScreen(bool fullscreen = true)
    {
        if (view is null)
        {
            return;
        }

        // The frame is stretched only on the change to full screen: on a 1920 by 1080 display it
        // becomes 0, 0, 1920, 1080. Turning full screen off leaves the frame as it is, so the
        // caller places the view afterwards.
        if (fullscreen && !view.FullScreen)
        {
            SetFrame(0, 0, Display.Width, Display.Height);
        }

        view.FullScreen = fullscreen;
    }

    public void SetFrame(int x, int y, int width, int height) => View.Frame = new Rect(x, y, width, height);

    public void SetBackgroundColor(Color color) => view?.BackgroundColor = color;

    public void SetShowSpinnerWhenLoading(bool show) => view?.ShowSpinnerWhenLoading = show;

    public void SetUseWideViewPort(bool use) => view?.UseWideViewPort = use;

    public void EvaluateJavascript(string script, Action<WebViewResult>? handler) => view?.EvaluateJavaScript(script, handler);

    /// <summary>
    /// The handler gets null when there is no result; before Init it is not called at all.
    /// </summary>
    public void EvaluateJavascriptResult(string script, Action<string?>? handler) =>
        view?.EvaluateJavaScript(script, result => handler?.Invoke(result?.ResultCode));

    public void AddJavaScript(string script, Action<WebViewResult>? handler) => view?.AddJavaScript(script, handler);

    /// <summary>
    /// A static call that needs no attached view, so it works before Init.
    /// </summary>
    public void ClearCookies() => PlatformWebView.ClearCookies();

    /// <summary>
    /// Each call adds a handler and replaces none. Before Init this and the two registrations below
    /// do nothing, and the handler is not kept for later.
    /// </summary>
    public void RegisterShouldCloseDelegate(ShouldCloseDelegate handler) => view?.ShouldClose += _ => handler(this);

    public void RegisterReceivedMessageDelegate(ReceivedMessageDelegate handler) =>
        view?.MessageReceived += (_, message) => handler(this, new WebViewMessageWrapper(message));

    public void RegisterLoadCompleteDelegate(LoadCompleteDelegate handler) =>
        view?.PageFinished += (_, statusCode, errorMessage) => handler(this, statusCode, errorMessage);

    public void SetHeaderField(string key, string? value) => view?.SetHeaderField(key, value);

    private PlatformWebView View => view ?? throw new InvalidOperationException("The web view has not been attached to an object yet.");

    /// <summary>
    /// Puts the platform's message behind the game's interface, so handlers do not depend on the
    /// platform type.
    /// </summary>
    public sealed class WebViewMessageWrapper(WebViewPageMessage message) : WebViewMessage<WebViewPageMessage>(message)
    {
        public override string GetPath() => Raw.Path;

        public override IReadOnlyDictionary<string, string> GetData() => Raw.Args;

        public override string GetRawMessage() => Raw.RawMessage;
    }
}

/// <summary>
/// The client that the container gives out. Pages can hold the login token and payment data, so debuggers may look into them only in a
/// development build or when a developer has turned the setting on.
/// </summary>
public sealed class WebViewComponent : WebViewClient, IWebViewComponent
{
    public const string DebuggingPreference = "game.developer.webview.debugging";

    /// <summary>
    /// Read anew on each access; without a stored preference, a build that is not a development
    /// build gives false.
    /// </summary>
    public static bool IsDebuggingAllowed => AppRuntime.IsDevelopmentBuild || Prefs.Get(DebuggingPreference, false);

    public override IWebViewClient Init(SceneObject sceneObject, bool hasTitleBar)
    {
        base.Init(sceneObject, hasTitleBar);
        // The switch is static and not tied to this view, and it is set at every Init, so a
        // changed preference takes effect when the next view is attached.
        PlatformWebView.SetContentsDebuggingEnabled(IsDebuggingAllowed);
        return this;
    }
}
