/*
 * Lets a screen use a web view as one of its widgets. Either Init creates the view's object under
 * this actor, attaches the client, applies defaults, hooks the client's events and then places the
 * view; one of them also loads an address. Settings are kept in fields for reading back and passed
 * straight on to the client. Page messages, load results and close requests go from the client to
 * the widget's delegates, which screens subscribe to. When the actor dies the view is stopped and
 * its object destroyed.
 */
using Quorrel.Platform.WebView;

namespace Quorrel.Support;

/// <summary>
/// Hosts one web view inside a screen: builds its client on the view's own object, keeps its look, lays it out and passes its page
/// messages on. The widget registers once with its client, so handlers added to and removed from its events behave as events do.
/// </summary>
public class WidgetWebview : Actor, IWidgetWebView
{
    private static readonly Color Clear = new(0, 0, 0, 0);
    private static readonly Color OpaqueWhite = new(1, 1, 1, 1);

    [InjectionPoint] private readonly ServiceBridge<IWebViewService> webViewService = null!;

    private IWebViewClient? client;
    /// <summary>
    /// The last value that was accepted; a value set while the view is not ready is not remembered.
    /// </summary>
    private bool visible;
    private bool transparent;
    private Color backgroundColor = OpaqueWhite;
    private bool showSpinnerWhenLoading = true;
    private bool useWideViewport;

    /// <summary>The object that carries the platform's view; a bare one when the template gives none.</summary>
    public Template? viewTemplate;

    public SceneObject? ViewObject { get; private set; }

    public string? CurrentUrl { get; private set; }

    /// <summary>Kept for the screens that read it; the widget never changes it.</summary>
    public bool IsFullscreen { get; set; }

    public MessageHandler? OnMessageReceived { get; set; }

    public LoadCompleteDelegate? OnWebViewLoadComplete { get; set; }

    public ShouldCloseDelegate? OnWebViewShouldClose { get; set; }

    /// <summary>
    /// Built on first use, so even setting a property before Init creates the client. IsInitialized
    /// reads the field instead, so that asking builds nothing.
    /// </summary>
    public IWebViewClient WebViewClient => client ??= webViewService.Service.BuildClient();

    public bool IsInitialized() => client is not null && client.IsInitialized();

    public bool Visible
    {
        get => visible;
        set
        {
            // Ignored until the view is ready, so a caller that sets this too early has to set it
            // again.
            if (!IsInitialized())
            {
                return;
            }

            visible = value;
            if (value)
            {
                WebViewClient.Show();
            }
            else
            {
                WebViewClient.Hide();
            }
        }
    }

    public bool Transparent
    {
        get => transparent;
        set
        {
            transparent = value;
            backgroundColor = value ? Clear : OpaqueWhite;
            WebViewClient.SetBackgroundColor(backgroundColor);
        }
    }

    public Color BgColor
    {
        get => backgroundColor;
        set
        {
            // The squared length over all four channels. Clear black gives 0 and is treated as
            // Transparent; opaque black gives 1 and is kept as a colour.
            var distance = (value.R * value.R) + (value.G * value.G) + (value.B * value.B) + (value.A * value.A);
            if (distance < 1e-10f)
            {
                Transparent = true;
                return;
            }

            transparent = false;
            backgroundColor = value;
            WebViewClient.SetBackgroundColor(value);
        }
    }

    public bool ShowSpinnerWhenLoading
    {
        get => showSpinnerWhenLoading;
        set
        {
            showSpinnerWhenLoading = value;
            WebViewClient.SetShowSpinnerWhenLoading(value);
        }
    }

    public bool UseWideViewport
    {
        get => useWideViewport;
        set
        {
            useWideViewport = value;
            WebViewClient.SetUseWideViewPort(value);
        }
    }

    public bool OpenLinksInExternalBrowser
    {
        set => WebViewClient.SetOpenLinksInExternalBrowser(value);
    }

    public void SetBouncesEnabled(bool enabled) => WebViewClient.SetBouncesEnabled(enabled);

    public void SetBackButtonEnabled(bool enabled) => WebViewClient.SetBackButtonEnabled(enabled);

    public void EvaluateJavascript(string script, Action<WebViewResult>? handler) => WebViewClient.EvaluateJavascript(script, handler);

    public void Init(RectTransform rectTransform, string url, Dictionary<string, string>? headers = null)
    {
        CreateView(hasTitleBar: false);
        // Full screen is switched off first, because this view takes its place from the given
        // rectangle.
        WebViewClient.SetFullScreen(false);
        WebViewClient.SetReferenceRectTransform(rectTransform);
        LoadUrl(url, headers);
    }

    public void Init(bool openLinksInExternalBrowser, bool forceFullScreen = true, bool hasTitleBar = false)
    {
        CreateView(hasTitleBar);
        OpenLinksInExternalBrowser = openLinksInExternalBrowser;
        // Without full screen the view starts in a centred frame three quarters of the display
        // wide and high.
        if (forceFullScreen)
        {
            WebViewClient.SetFullScreen();
        }
        else
        {
            SetDefaultMargins();
        }
    }

    public void LoadUrl(string url, Dictionary<string, string>? headers = null)
    {
        KVLog.D(LogCat.WebViewVerbose, "WidgetWebview LoadURL: {0}", LogSecrets.Hide(url));
        CurrentUrl = url;
        CoreLogger.UI.Info("Loading url: {0}", LogSecrets.Hide(url));
        // Headers are set before the load so that this request can carry them; null means none are
        // added.
        foreach (var (key, value) in headers ?? [])
        {
            WebViewClient.SetHeaderField(key, value);
        }

        WebViewClient.Load(url, skipEncoding: false, readAccessURL: "");
    }

    /// <summary>
    /// Loads the page with the form data as its query: the view has no way to post, so the page gets the same fields in its address.
    /// </summary>
    public void PostUrl(string url, Dictionary<string, string> postData)
    {
        // Keeps the address without the form fields, so CurrentUrl does not show them.
        CurrentUrl = url;
        CoreLogger.UI.Info("Posting to url: {0}", LogSecrets.Hide(url));
        WebViewClient.Load(url.BuildURL(postData));
    }

    public void UpdateMargins(bool fullScreen)
    {
        // Only turns full screen on; false leaves the view as it is.
        if (fullScreen)
        {
            WebViewClient.SetFullScreen();
        }
    }

    /// <summary>An eighth of the screen on every side.</summary>
    public virtual void SetDefaultMargins()
    {
        var (width, height) = (Display.Width, Display.Height);
        // On a 1920 by 1080 display the edges are left 240, top 945, right 1680 and bottom 135, so
        // the frame is 240, 135, 1440, 810. The division is between integers and drops fractions.
        SetMargins(width / 8, height - (height / 8), width - (width / 8), height / 8);
    }

    /// <summary>
    /// Takes edges, not widths of margins, and top must be the larger of top and bottom, or the
    /// height comes out negative.
    /// </summary>
    public void SetMargins(int left, int top, int right, int bottom) => WebViewClient.SetFrame(left, bottom, right - left, top - bottom);

    /// <summary>
    /// The casts cut fractions off instead of rounding them.
    /// </summary>
    public void SetMargins(Rect rect) => WebViewClient.SetFrame((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height);

    /// <summary>The view's defaults before its screen sets its own look.</summary>
    protected virtual void SetDefaultProperties()
    {
        SetBouncesEnabled(true);
        SetBackButtonEnabled(true);
        ShowSpinnerWhenLoading = true;
        UseWideViewport = false;
    }

    private void CreateView(bool hasTitleBar)
    {
        // A second Init reuses the object, so the widget holds one view object at a time.
        if (ViewObject is null)
        {
            ViewObject = viewTemplate?.Instantiate() ?? new SceneObject("WebView");
            ViewObject.Transform.SetParent(Transform, keepWorldPosition: false);
        }

        // The client must be attached before the defaults and registrations below: some setters
        // throw without a view, and handlers would be lost.
        WebViewClient.Init(ViewObject, hasTitleBar);
        SetDefaultProperties();
        WebViewClient.RegisterReceivedMessageDelegate(Received);
        // The delegate property is read when the event comes, so handlers that screens add after
        // Init are reached too.
        WebViewClient.RegisterLoadCompleteDelegate((from, status, error) => OnWebViewLoadComplete?.Invoke(from, status, error));
        // Without a handler the view may close. With several, all of them run and the answer of
        // the last one counts.
        WebViewClient.RegisterShouldCloseDelegate(from => OnWebViewShouldClose?.Invoke(from) ?? true);
    }

    private void Received(IWebViewClient from, IWebViewMessage message)
    {
        // Messages from a client other than the widget's current one are dropped.
        if (!ReferenceEquals(from, client))
        {
            return;
        }

        CoreLogger.UI.Info("Message received: {0}", message.GetRawMessage());
        OnMessageReceived?.Invoke(message.GetPath(), message.GetData());
    }

    protected override void OnDie()
    {
        base.OnDie();
        if (IsInitialized())
        {
            // Stopped while its object still exists; the field is not null here, as IsInitialized
            // has just checked it.
            client!.Stop();
        }

        ViewObject?.Destroy();
        ViewObject = null;
    }
}
