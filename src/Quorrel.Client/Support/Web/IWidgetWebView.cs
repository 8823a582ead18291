namespace Quorrel.Support;

/// <summary>A page message of a widget: the path of its address and its decoded arguments.</summary>
public delegate void MessageHandler(string path, IReadOnlyDictionary<string, string> arguments);

/// <summary>A widget that hosts one web view inside a screen.</summary>
public interface IWidgetWebView
{
    bool IsInitialized();

    void Init(RectTransform rectTransform, string url, Dictionary<string, string>? headers = null);

    bool Transparent { set; }

    bool ShowSpinnerWhenLoading { set; }

    bool UseWideViewport { set; }

    bool Visible { get; set; }

    void SetBackButtonEnabled(bool enabled);

    void SetBouncesEnabled(bool enabled);

    MessageHandler? OnMessageReceived { get; set; }

    LoadCompleteDelegate? OnWebViewLoadComplete { get; set; }

    ShouldCloseDelegate? OnWebViewShouldClose { get; set; }

    void EvaluateJavascript(string script, Action<Quorrel.Platform.WebView.WebViewResult>? handler);
}
