/*
 * Runs a popup whose content is a web page, and keeps the popup's own parts and the page's view
 * showing and hiding together. Init sets up the popup, then the widget, then the visibility, and
 * loads the address last. After that, load results, other popups, pauses, travels and keys all end
 * in either ChangeVisibility or a close. ChangeVisibility decides whether the popup may show and
 * hands the result to ApplyVisibility, at once or after a delay. The list of covering popups is
 * the state that ties the other popups to this one.
 */
using Quorrel.Fx;
using Quorrel.UI;
using Button = KorvaneLib.Button;

namespace Quorrel.Support;

/// <summary>
/// A legacy popup that shows a page through its web-view widget. It hides the page while other popups cover it or the game is paused,
/// and closes on its close button, the Escape key when asked, the view's own close request, a scene travel or a failed load.
/// </summary>
public class PopupWebview : Popup
{
    public const string WidgetName = "WidgetWebview";
    public const string CloseButtonName = "ButtonClose";

    /// <summary>
    /// Popups now lying over this one; the page hides when the count reaches 1 and returns when it
    /// reaches 0. ConfigurePopupSettings puts this popup itself in the list, so until IntroTween
    /// clears it a first cover makes the count 2 and hides nothing.
    /// </summary>
    protected readonly List<Popup> coveringPopups = [];

    private Button? closeButton;
    private bool enableEscapeKey;

    public WidgetWebview? widgetWebview { get; protected set; }

    /// <summary>Kept with the popup for the screens that place the page by it; the popup itself does not read it.</summary>
    public Transform? Box { get; private set; }

    public string? CurrentUrl
    {
        // Null while the widget is missing or its view is not ready; the setter ignores a value in
        // the same cases, and ignores null.
        get => widgetWebview is { } widget && widget.IsInitialized() ? widget.CurrentUrl : null;
        set
        {
            if (value is not null && widgetWebview is { } widget && widget.IsInitialized())
            {
                widget.LoadUrl(value);
            }
        }
    }

    /// <summary>Opens a web-view popup of that type on the current scene and sets it up once it has loaded.</summary>
    public static void OpenWebview<T>(Action<T> init) where T : PopupWebview
    {
        if (GameController.GetCurrentScene() is not { } scene)
        {
            return;
        }

        // An open popup of the same type is closed first, so the new one replaces it.
        scene.ClosePopup<T>();
        scene.OpenPopup<T>(popup => init.SafeInvoke(popup));
    }

    public virtual void Init(
        string url, Transform? box = null, bool transparent = false, bool showDim = true, bool showCloseButton = true,
        OnPopupDelegate? onClosed = null, bool initialVisibility = true, bool fullscreen = true, bool enableEscapeKey = false)
    {
        CoreLogger.WebView.Info(":PopupWebview Init:");
        KVLog.D(LogCat.WebViewVerbose, "Init params: [{0},{1},{2},{3}]", LogSecrets.Hide(url), box?.SceneObject.Name ?? "null", showDim, showCloseButton);
        Box = box;
        // Input is eaten at first only with both the dim and the close button; ApplyVisibility
        // sets EatingInput anew each time it runs.
        ConfigurePopupSettings(showDim, showCloseButton, showDim && showCloseButton, onClosed);
        ConfigureWidgetWebview(transparent, fullscreen);
        widgetWebview?.ShowSpinnerWhenLoading = true;
        this.enableEscapeKey = enableEscapeKey;
        // With initialVisibility false the popup stays hidden until the page has loaded, when
        // OnWebViewLoadComplete asks for it to be shown.
        ChangeVisibility(initialVisibility);
        // Loaded last, when the handlers and the look are in place, so that the result of the load
        // reaches this popup.
        widgetWebview?.LoadUrl(url);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        SetupWebView();
    }

    /// <summary>Follows the other popups and the scene travels, and finds the close button.</summary>
    public virtual void SetupWebView()
    {
        // Each handler is removed before it is added, so a repeated call does not subscribe it
        // twice.
        OnPopupVisibilityChanged -= OnPopupNewVisibilityChanged;
        OnPopupVisibilityChanged += OnPopupNewVisibilityChanged;
        GameController.OnTravelStart -= OnTravelStart;
        GameController.OnTravelStart += OnTravelStart;
        OnPreDestroy += _ => LeaveEvents();
        closeButton = GetChildWidget<Button>(CloseButtonName);
    }

    protected void LeaveEvents()
    {
        // Without this the static travel event would keep a destroyed popup alive and go on
        // calling it.
        OnPopupVisibilityChanged -= OnPopupNewVisibilityChanged;
        GameController.OnTravelStart -= OnTravelStart;
    }

    public virtual void ConfigurePopupSettings(bool showDim, bool showCloseButton, bool eatInput, OnPopupDelegate? onClosed)
    {
        applyDim = showDim;
        OnClosed += onClosed;
        EatingInput = eatInput;
        coveringPopups.Clear();
        coveringPopups.Add(this);
        if (closeButton is not null)
        {
            closeButton.SceneObject.SetActive(showCloseButton);
            // Assigned, not added, so setting up again replaces the earlier touch handler.
            closeButton.OnTouched = _ => CleanUpAndClose();
        }
    }

    public virtual void ConfigureWidgetWebview(bool transparent, bool forceFullScreen = true)
    {
        widgetWebview = GetChildWidget<WidgetWebview>(WidgetName);
        if (widgetWebview is not { } widget)
        {
            return;
        }

        // Must come before the settings below: it creates the view and applies the widget's
        // defaults, which turn bounces and the back button on and the wide viewport off.
        widget.Init(false, forceFullScreen, false);
        widget.Transparent = transparent;
        widget.SetBackButtonEnabled(false);
        widget.UseWideViewport = true;
        widget.SetBouncesEnabled(false);
        widget.SetBackButtonEnabled(false);
        widget.OnWebViewLoadComplete += OnWebViewLoadComplete;
        widget.OnWebViewShouldClose += _ =>
        {
            CleanUpAndClose();
            return true;
        };
    }

    protected virtual void OnWebViewLoadComplete(IWebViewClient client, int statusCode, string errorMessage)
    {
        // For example, 200 shows the popup and 404 closes it. Showing is still a request that
        // ChangeVisibility may turn down.
        if (statusCode < 400)
        {
            CoreLogger.WebView.Info(":PopupWebview OnWebViewLoadComplete: success: {0}, errorMessage: {1}", statusCode, errorMessage);
            ChangeVisibility(true);
            return;
        }

        CoreLogger.WebView.Fatal(null, ":PopupWebview OnWebViewLoadComplete Error: {0}, errorMessage: {1}", statusCode, errorMessage);
        CleanUpAndClose();
    }

    public virtual void OnTravelStart(string scene, string newScene)
    {
        CoreLogger.WebView.Info(":PopupWebview OnTravelStart:");
        Close();
    }

    public virtual void OnPopupNewVisibilityChanged(Popup popup, bool visible)
    {
        CoreLogger.WebView.Info(":PopupWebview OnPopupNewVisibilityChanged: popup: {0}, visible: {1}", popup.Name, visible);
        // Its own changes must not count as a cover. The welcome popup is matched by its exact
        // type name, so a subclass of it would count.
        if (ReferenceEquals(popup, this) || popup.GetType().Name == "PopupWelcome")
        {
            return;
        }

        if (visible && widgetWebview is not null)
        {
            coveringPopups.Add(popup);
            // If A and then B open, the count goes to 1, which hides the page, and then to 2,
            // which changes nothing. When both have closed it is 0 and the page returns.
            if (coveringPopups.Count == 1)
            {
                ChangeVisibility(false);
            }
        }
        else if (coveringPopups.Remove(popup) && coveringPopups.Count == 0)
        {
            ChangeVisibility(true);
        }
    }

    /// <summary>Closes once and takes the page away; the callback runs when the popup has closed, at once if it already has.</summary>
    public virtual void CleanUpAndClose(OnPopupDelegate? onClosed = null)
    {
        if (onClosed is not null)
        {
            Action<Popup> guarded = popup => onClosed(popup);
            OnClosed += popup => guarded.SafeInvoke(popup);
        }

        // Tested after the callback is added, so a second caller still gets its callback although
        // the popup closes only once.
        if (IsClosing)
        {
            return;
        }

        Close();
        widgetWebview?.SceneObject.Destroy();
        // Cleared so that later calls skip the destroyed widget; CurrentUrl then reads null and
        // CheckOutside falls back to the base.
        widgetWebview = null;
    }

    public virtual void ChangeVisibility(bool newVisibility)
    {
        CoreLogger.WebView.Info(":PopupWebview: {0} ChangeVisibility changed: {1}", Name, newVisibility);
        // A popup that counts as a popup gets what was asked. One that does not count may show
        // only while no counted popup is visible: with popusVisibleCount at 1, a request to show
        // becomes a hide.
        var counts = ShouldAddToPopupCount();
        var decided = newVisibility && counts;
        if (!counts && newVisibility)
        {
            decided = popusVisibleCount < 1;
        }

        CoreLogger.WebView.Info(":PopupWebview: ChangeVisibility decided visibility: {0}", decided);
        // Cancels a show that is still waiting, so that an older request cannot take effect after
        // this one.
        StopAllActions();
        // Showing waits as long as an outro lasts; hiding is immediate.
        var wait = decided ? outroAnimation.Duration : 0;
        var apply = NodeActionInvoke.Create(() => ApplyVisibility(decided, counts));
        // Applied directly when there is nothing to wait for or when the action could not be
        // started, so the request is not lost.
        if (wait <= 0 || !RunAction(NodeActionSequence.Create(NodeActionDelay.Create(wait), apply)))
        {
            ApplyVisibility(decided, counts);
        }
    }

    private void ApplyVisibility(bool visible, bool counts)
    {
        if (Dim != null && applyDim)
        {
            Dim.SetActive(visible);
        }

        EatingInput = visible && counts;
        foreach (var child in Transform.Children)
        {
            // The widget's object is left active, since its view is shown and hidden through the
            // widget's Visible below.
            if (child.SceneObject.Name != WidgetName)
            {
                child.SceneObject.SetActive(visible);
            }
        }

        widgetWebview?.Visible = visible;
    }

    /// <summary>While the page shows, the view lies over the screen and takes every touch, so none lands outside the popup.</summary>
    public override bool CheckOutside(Vector2 position) => widgetWebview is not { Visible: true } && base.CheckOutside(position);

    public override void IntroTween()
    {
        // From here on only other popups count as covers; the intro has no animation and finishes
        // at once.
        coveringPopups.Clear();
        IntroTweenFinished();
    }

    public override void OutroTween()
    {
        // Raised before the object goes, so that LeaveEvents runs, and then cleared so that the
        // handlers run only once.
        OnPreDestroy?.Invoke(this);
        OnPreDestroy = null;
        SceneObject.Destroy();
    }

    protected override void OnPauseChanged(bool paused)
    {
        base.OnPauseChanged(paused);
        CoreLogger.WebView.Info(":PopupWebview: paused {0}", paused);
        if (widgetWebview is { } widget && widget.IsInitialized())
        {
            // A pause hides only the view and leaves the dim and the other children. Resuming goes
            // through ChangeVisibility, which decides anew; if no view is ready by then, the popup
            // closes.
            if (paused)
            {
                widget.Visible = false;
            }
            else
            {
                ChangeVisibility(true);
            }
        }
        else if (!paused)
        {
            CleanUpAndClose();
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (enableEscapeKey && Input.GetKeyUp(Key.Escape))
        {
            CleanUpAndClose();
        }
    }
}
