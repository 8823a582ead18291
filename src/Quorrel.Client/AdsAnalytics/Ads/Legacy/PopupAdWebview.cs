using System.Globalization;
using Quorrel.Support;

namespace Quorrel.AdsAnalytics;

/// <summary>
/// A web-view popup that shows an ad page. It stays hidden while the page finds its ad and shows only once the page says that an ad has
/// started; the page's skip closes it. Whoever opens it hears whether an ad was there to show.
/// </summary>
public class PopupAdWebview : PopupWebview
{
    public const string AdMessage = "ad";
    public const string ExternalLinkMessage = "openingLinkInExternalBrowser";
    public const string NoAd = "noad";
    public const string Timeout = "timeout";

    /// <summary>What an ad page's message says: that its ad started, that it ended unwatched ("skiped", as pages write it), and why.</summary>
    public const string StartedParameter = "started";
    public const string SkippedParameter = "skiped";
    public const string InfoParameter = "info";

    private Action<bool> onAdAvailable = _ => { };
    private Func<bool> shouldShowAd = () => true;

    /// <summary>What the page said when it ended its ad ("noad", "timeout" or the page's own word); empty while it runs.</summary>
    public string Ending { get; private set; } = "";

    /// <summary>Loads the page hidden; the page's messages decide whether the popup shows, and <paramref name="onAdAvailable"/> hears it.</summary>
    public void Init(string url, Func<bool>? shouldShowAd, Action<bool>? onAdAvailable)
    {
        this.shouldShowAd = shouldShowAd ?? (() => true);
        this.onAdAvailable = onAdAvailable ?? (_ => { });
        widgetWebview = GetChildWidget<WidgetWebview>(WidgetName);
        if (widgetWebview is { } widget)
        {
            widget.Init(true, true, false);
            widget.Transparent = true;
            widget.SetBackButtonEnabled(false);
            widget.ShowSpinnerWhenLoading = false;
            widget.UseWideViewport = true;
            widget.SetBouncesEnabled(false);
            widget.OnMessageReceived += HandleMessageReceived;

            // A page that cannot be loaded has no ad to show.
            widget.OnWebViewLoadComplete += (_, status, error) =>
            {
                if (status >= 400 || status < 0)
                {
                    AdsLogger.Ads.Warning("The ad page did not load: {0} {1}", status, error);
                    Report(false);
                    Close();
                }
            };
        }

        Hide();
        widgetWebview?.LoadUrl(url, GamePageSource.IsGameAddress(url) ? Store.PopupStoreWebview.AuthorizationHeader() : null);
    }

    public void Show()
    {
        widgetWebview?.Visible = true;
        SetRenderersVisible(true);
        EatingInput = true;
        applyDim = true;
        Dim?.SetActive(true);
    }

    public void Hide()
    {
        widgetWebview?.Visible = false;
        SetRenderersVisible(false);
        EatingInput = false;
        Dim?.SetActive(false);
    }

    /// <summary>In place of the web-view popup's own set-up: a scene travel while the page waits means there is no ad.</summary>
    public override void SetupWebView()
    {
        applyDim = false;
        GameController.OnTravelStart -= OnTravelStart;
        GameController.OnTravelStart += OnTravelStart;
        OnPreDestroy += _ => GameController.OnTravelStart -= OnTravelStart;
    }

    public override void OnTravelStart(string scene, string newScene) => Report(false);

    private void HandleMessageReceived(string name, IReadOnlyDictionary<string, string> data)
    {
        AdsLogger.Ads.Info("Handling message from webview: {0}", name);
        switch (name)
        {
            case AdMessage:
                HandleAd(data);
                break;
            case ExternalLinkMessage:
                AdsLogger.Ads.Info("Message parameters: (url: {0})", data.GetValueOrDefault("url") ?? "");
                Close();
                break;
        }
    }

    private void HandleAd(IReadOnlyDictionary<string, string> data)
    {
        var started = data.GetValueOrDefault(StartedParameter) == "true";
        var skipped = data.GetValueOrDefault(SkippedParameter) == "true";
        var info = data.GetValueOrDefault(InfoParameter) ?? "";
        var skipTime = -1;
        if (data.TryGetValue("skip_time", out var written) && !int.TryParse(written, NumberStyles.Integer, CultureInfo.InvariantCulture, out skipTime))
        {
            return;
        }

        AdsLogger.Ads.Info("Message parameters: (started: {0}), (skipped: {1}), (info: {2}), (skipTime: {3})", started, skipped, info, skipTime);
        if (skipped)
        {
            Ending = info;
            Close();
            if (info is NoAd or Timeout)
            {
                Report(false);
            }
        }
        else if (started && skipTime == -1)
        {
            if (shouldShowAd())
            {
                Report(true);
                Show();
            }
            else
            {
                AdsLogger.Ads.Warning("Disposing ad because we are not allowed to show ads.");
                Close();
                Report(false);
            }
        }
    }

    private void Report(bool available) => onAdAvailable.SafeInvoke(available);

    private void SetRenderersVisible(bool visible)
    {
        foreach (var renderer in SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            if (!ReferenceEquals(renderer.SceneObject, Dim))
            {
                renderer.Enabled = visible;
            }
        }
    }
}
