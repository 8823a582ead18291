using System.Collections;
using Quorrel.Platform.WebView;

namespace Quorrel.Support;

/// <summary>A web-view client of a build without web views.</summary>
public sealed class NullWebViewComponent : IWebViewComponent
{
    public NullWebViewComponent()
    {
    }

    public NullWebViewComponent(Hashtable? arguments)
    {
    }

    public IWebViewClient Init(SceneObject sceneObject, bool hasTitleBar) => this;

    public bool IsInitialized() => true;

    public void Show()
    {
    }

    public void Hide()
    {
    }

    public void Load(string url, bool skipEncoding = false, string readAccessURL = "")
    {
    }

    public void Stop()
    {
    }

    public void SetBouncesEnabled(bool enabled)
    {
    }

    public void SetBackButtonEnabled(bool enabled)
    {
    }

    public void SetOpenLinksInExternalBrowser(bool enabled)
    {
    }

    public void SetReferenceRectTransform(RectTransform rectTransform) => throw new NotImplementedException();

    public void SetFullScreen(bool fullscreen = true)
    {
    }

    public void SetFrame(int x, int y, int width, int height)
    {
    }

    public void SetBackgroundColor(Color color)
    {
    }

    public void SetShowSpinnerWhenLoading(bool show)
    {
    }

    public void SetUseWideViewPort(bool use)
    {
    }

    public void EvaluateJavascript(string script, Action<WebViewResult>? handler)
    {
    }

    public void EvaluateJavascriptResult(string script, Action<string?>? handler) => throw new NotImplementedException();

    public void AddJavaScript(string script, Action<WebViewResult>? handler)
    {
    }

    public void ClearCookies()
    {
    }

    public void RegisterShouldCloseDelegate(ShouldCloseDelegate handler) => throw new NotImplementedException();

    public void RegisterReceivedMessageDelegate(ReceivedMessageDelegate handler) => throw new NotImplementedException();

    public void RegisterLoadCompleteDelegate(LoadCompleteDelegate handler) => throw new NotImplementedException();

    public void SetHeaderField(string key, string? value)
    {
    }
}

/// <summary>The other web-view client of a build without web views: it ignores scripts and handlers, and cannot go full screen.</summary>
public sealed class NullWebViewService : IWebViewClient
{
    public NullWebViewService()
    {
    }

    public NullWebViewService(Hashtable? arguments)
    {
    }

    public IWebViewClient Init(SceneObject sceneObject, bool hasTitleBar) => this;

    public bool IsInitialized() => true;

    public void Show()
    {
    }

    public void Hide()
    {
    }

    public void Load(string url, bool skipEncoding = false, string readAccessURL = "")
    {
    }

    public void Stop()
    {
    }

    public void SetBouncesEnabled(bool enabled)
    {
    }

    public void SetBackButtonEnabled(bool enabled)
    {
    }

    public void SetOpenLinksInExternalBrowser(bool enabled)
    {
    }

    public void SetReferenceRectTransform(RectTransform rectTransform) => throw new NotImplementedException();

    public void SetFullScreen(bool fullscreen = true) => throw new NotImplementedException();

    public void SetFrame(int x, int y, int width, int height)
    {
    }

    public void SetBackgroundColor(Color color)
    {
    }

    public void SetShowSpinnerWhenLoading(bool show)
    {
    }

    public void SetUseWideViewPort(bool use)
    {
    }

    public void EvaluateJavascript(string script, Action<WebViewResult>? handler)
    {
    }

    public void EvaluateJavascriptResult(string script, Action<string?>? handler)
    {
    }

    public void AddJavaScript(string script, Action<WebViewResult>? handler)
    {
    }

    public void ClearCookies()
    {
    }

    public void RegisterShouldCloseDelegate(ShouldCloseDelegate handler)
    {
    }

    public void RegisterReceivedMessageDelegate(ReceivedMessageDelegate handler)
    {
    }

    public void RegisterLoadCompleteDelegate(LoadCompleteDelegate handler)
    {
    }

    public void SetHeaderField(string key, string? value)
    {
    }
}
