/*
 * Takes a player through sign-in on a web page and turns the outcome into one of three callbacks.
 * Authenticate stores the callbacks and the merge flag, then loads the page; after that the web
 * view drives everything through its load, message and close delegates. Where a handler both
 * reports and cleans up, the report comes first, because CleanUp resets the merge flag that the
 * report passes on. The shared Instance holds a single set of these fields, so a second
 * Authenticate replaces the callbacks of a sign-in that is still open.
 */
using Quorrel.Platform.WebView;
using Quorrel.Support;
using AnswerKeys = Quorrel.GameServer.WebRoutes.Web.LoginTwitterAuthorizeKeys;

namespace Quorrel.Account;

/// <summary>The Twitter sign-in page in a full-screen web view: shows it, reads what it answers and closes it.</summary>
public interface ITwitterPlatform
{
    void Authenticate(string urlLogin, bool isMerge, Action<string>? onLoginSuccess, Action<string, string>? onMergeSuccess,
        Action<string, bool>? onLoginError);

    bool IsAuthenticated();

    bool IsSupported();
}

public sealed class TwitterPlatform : ITwitterPlatform
{
    public const string WebViewName = "TwitterLoginWebView";
    public const string CloseMessage = "close";
    public const string LoginMessage = "kvLogin";

    /// <summary>What the sign-in page's login message is: the answer to its authorisation, under the answer's keys.</summary>
    public const string TypeParameter = "type";
    public const string OnLoginType = "onLogin";

    public const string CloseWindowScript = "function closeWindow() { window.location.href = '" + WebPage.Scheme + "://" + CloseMessage + "'; };";

    /// <summary>
    /// Turning the button's type to 'button' stops it submitting a form, so that the click goes to
    /// closeWindow, whose navigation OnMessage knows by the close path.
    /// </summary>
    public const string ModifyCancelButtonScript =
        "function modifyCancelButton() { document.getElementById('cancel').type = 'button'; document.getElementById('cancel').addEventListener('click', closeWindow); };";

    public const string RunModifyCancelButton = "modifyCancelButton();";

    private static TwitterPlatform? instance;

    private Action<string>? onLoginSuccess;
    private Action<string, string>? onMergeSuccess;
    private Action<string, bool>? onLoginError;
    private bool isMerge;
    private SceneObject? webViewObject;
    private IWebViewClient? webView;
    private bool authenticationStarted;
    /// <summary>
    /// Set just before a success callback runs and cleared by the CleanUp after it, so it marks an
    /// answer being handled, not a lasting session.
    /// </summary>
    private bool authenticated;
    private bool cancelled;
    private bool cancelButtonModified;

    public static TwitterPlatform Instance => instance ??= new TwitterPlatform();

    public bool IsAuthenticated() => authenticated;

    public bool IsSupported() => true;

    public void Authenticate(string urlLogin, bool isMerge, Action<string>? onLoginSuccess, Action<string, string>? onMergeSuccess,
        Action<string, bool>? onLoginError)
    {
        (this.onLoginSuccess, this.onMergeSuccess, this.onLoginError, this.isMerge) = (onLoginSuccess, onMergeSuccess, onLoginError, isMerge);
        // A live web view is reused with the delegates it already has; only a missing or destroyed
        // one is built and wired anew.
        if (webViewObject is null || webViewObject.IsDestroyed)
        {
            webViewObject = new SceneObject(WebViewName);
            webView = ActiveContainer.ResolveComponent<IWebViewComponent>().Init(webViewObject, hasTitleBar: false);
            webView.SetFullScreen();
            webView.RegisterReceivedMessageDelegate(OnMessage);
            webView.RegisterLoadCompleteDelegate(OnLoadComplete);
            webView.RegisterShouldCloseDelegate(OnShouldClose);
        }

        webView!.Load(urlLogin);
        webView.Show();
    }

    private void OnLoadComplete(IWebViewClient client, int statusCode, string errorMessage)
    {
        // Only 200 counts as loaded: a 404, for example, reports "Error http code: 404" and ends
        // the sign-in.
        if (statusCode != 200)
        {
            onLoginError?.Invoke("Error http code: " + statusCode, isMerge);
            CleanUp();
            return;
        }

        if (cancelButtonModified)
        {
            return;
        }

        // Both functions must be defined before the evaluate call, because modifyCancelButton
        // looks up closeWindow as it runs. The flag then keeps later loads in this sign-in from
        // running the scripts again.
        client.AddJavaScript(CloseWindowScript, null);
        client.AddJavaScript(ModifyCancelButtonScript, null);
        client.EvaluateJavascript(RunModifyCancelButton, null);
        cancelButtonModified = true;
    }

    private void OnMessage(IWebViewClient client, IWebViewMessage message)
    {
        var path = message.GetPath();
        if (path == CloseMessage)
        {
            // Set before the callback, so that a close request coming while it runs does not
            // report the same cancel a second time.
            cancelled = true;
            onLoginError?.Invoke("Canceled by user", isMerge);
            CleanUp();
            return;
        }

        try
        {
            var data = message.GetData();
            if (path == LoginMessage && data[TypeParameter] == OnLoginType)
            {
                // From here on the page has answered, whatever its status, and OnShouldClose adds
                // no error of its own.
                authenticationStarted = true;
                var status = data[AnswerKeys.Status];
                if (status == "OK")
                {
                    authenticated = true;
                    if (isMerge)
                    {
                        onMergeSuccess?.Invoke(data[AnswerKeys.TokenResponse], data[AnswerKeys.MergeType]);
                    }
                    else
                    {
                        onLoginSuccess?.Invoke(data[AnswerKeys.TokenResponse]);
                    }
                }
                else
                {
                    onLoginError?.Invoke("Error status: " + status, isMerge);
                }
            }
        }
        catch (Exception exception)
        {
            // An exception thrown by a callback is wrapped here too, not just one from reading the
            // message.
            throw new HandleTwitterMessage(exception);
        }

        CleanUp();
    }

    private bool OnShouldClose(IWebViewClient client)
    {
        // With none of the three flags set, the view is closing without an answer, and the caller
        // would otherwise hear nothing.
        if (!authenticationStarted && !authenticated && !cancelled)
        {
            onLoginError?.Invoke(string.Format(Locales.CI, "Handle Should Close but not authenticated, canceled or merge = {0}", isMerge), isMerge);
            CleanUp();
        }

        return true;
    }

    /// <summary>
    /// Dropping the references makes the next Authenticate build a new web view; the callbacks stay
    /// until that call replaces them.
    /// </summary>
    private void CleanUp()
    {
        (authenticationStarted, authenticated, cancelled, cancelButtonModified, isMerge) = (false, false, false, false, false);
        webView?.Hide();
        webViewObject?.Destroy();
        (webViewObject, webView) = (null, null);
    }
}
