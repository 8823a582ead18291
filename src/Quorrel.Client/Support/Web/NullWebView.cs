/*
 * Takes the place of a web view where none exists, so that game code can hold a client although no
 * page ever appears. The shared base turns its calls into no-ops, apart from one that throws, and
 * reports itself ready from the start. The two sealed classes differ in which further calls they
 * refuse by throwing. Nothing is stored, so no call affects a later one.
 */
using System.Collections;
using Quorrel.Platform.WebView;

namespace Quorrel.Support;

/// <summary>What both web-view clients of a build without web views share: nothing is shown, loaded or run.</summary>
public abstract class NullWebViewClient : IWebViewClient
{
    /// <summary>
    /// Keeps neither argument and returns itself, so a chained call goes on with this client.
    /// </summary>
    public virtual IWebViewClient Init(SceneObject sceneObject, bool hasTitleBar) => this;

    /// <summary>
    /// True even before Init, so callers that check readiness first go ahead and reach the no-ops.
    /// </summary>
    public virtual bool IsInitialized() => true;

    public virtual void Show()
    {
    }

    public virtual void Hide()
    {
    }

    public virtual void Load(string url, bool skipEncoding = false, string readAccessURL = "")
    {
    }

    public virtual void Stop()
    {
    }

    public virtual void SetBouncesEnabled(bool enabled)
    {
    }

    public virtual void SetBackButtonEnabled(bool enabled)
    {
    }

    public virtual void SetOpenLinksInExternalBrowser(bool enabled)
    {
    }

    /// <summary>
    /// Throws in the base, and neither class below overrides it, so placing the view by a rectangle
    /// fails on both.
    /// </summary>
    public virtual void SetReferenceRectTransform(RectTransform rectTransform) => throw new NotImplementedException();

    public virtual void SetFullScreen(bool fullscreen = true)
    {
    }

    public virtual void SetFrame(int x, int y, int width, int height)
    {
    }

    public virtual void SetBackgroundColor(Color color)
    {
    }

    public virtual void SetShowSpinnerWhenLoading(bool show)
    {
    }

    public virtual void SetUseWideViewPort(bool use)
    {
    }

    /// <summary>
    /// The handler is dropped, not called with an empty result, so no caller may wait for it before
    /// going on.
    /// </summary>
    public virtual void EvaluateJavascript(string script, Action<WebViewResult>? handler)
    {
    }

    public virtual void EvaluateJavascriptResult(string script, Action<string?>? handler)
    {
    }

    public virtual void AddJavaScript(string script, Action<WebViewResult>? handler)
    {
    }

    public virtual void ClearCookies()
    {
    }

    public virtual void RegisterShouldCloseDelegate(ShouldCloseDelegate handler)
    {
    }

    public virtual void RegisterReceivedMessageDelegate(ReceivedMessageDelegate handler)
    {
    }

    public virtual void RegisterLoadCompleteDelegate(LoadCompleteDelegate handler)
    {
    }

    public virtual void SetHeaderField(string key, string? value)
    {
    }
}

/// <summary>A web-view client of a build without web views.</summary>
public sealed class NullWebViewComponent : NullWebViewClient, IWebViewComponent
{
    public NullWebViewComponent()
    {
    }

    public NullWebViewComponent(Hashtable? arguments)
    {
    }

    /// <summary>
    /// Refused here although the base ignores it; plain EvaluateJavascript stays a no-op on this
    /// client.
    /// </summary>
    public override void EvaluateJavascriptResult(string script, Action<string?>? handler) => throw new NotImplementedException();

    /// <summary>
    /// This and the two registrations below throw at once, so a host that registers handlers while
    /// it sets up gets the exception there.
    /// </summary>
    public override void RegisterShouldCloseDelegate(ShouldCloseDelegate handler) => throw new NotImplementedException();

    public override void RegisterReceivedMessageDelegate(ReceivedMessageDelegate handler) => throw new NotImplementedException();

    public override void RegisterLoadCompleteDelegate(LoadCompleteDelegate handler) => throw new NotImplementedException();
}

/// <summary>The other web-view client of a build without web views: it ignores scripts and handlers, and cannot go full screen.</summary>
public sealed class NullWebViewService : NullWebViewClient
{
    public NullWebViewService()
    {
    }

    public NullWebViewService(Hashtable? arguments)
    {
    }

    /// <summary>
    /// Throws for false as well as for true, since the argument is not looked at.
    /// </summary>
    public override void SetFullScreen(bool fullscreen = true) => throw new NotImplementedException();
}
