using System.Collections;
using Quorrel.Platform.SocialSignIn;
using Quorrel.Platform.WebView;
using AnswerKeys = Quorrel.GameServer.WebRoutes.Web.LoginTwitterAuthorizeKeys;

namespace Quorrel.Account;

/// <summary>
/// The Twitter sign-in page of our backend, drawn by the game. It signs the device in to its local Twitter test account, and on
/// Authorise sends that account's token with the sign-in's key to the backend's address, which must be the page's own server; the
/// answer goes back to the game as the page's login message. Until the game has turned it into a plain button, Cancel submits a
/// refusal, as the real page's form would.
/// </summary>
public sealed class TwitterLoginPage(Hashtable document) : WebPage
{
    public const string Kind = WebRoutes.TwitterLogin.Kind;
    public const string Platform = "twitter";
    public const int TimeoutSeconds = 30;

    private SceneObject? screen;
    private TwitterLoginView? view;
    private bool cancelIsButton;
    private bool ended;

    public bool IsOpen { get; } = document.GetBool(WebRoutes.TwitterLogin.PageKeys.Open, false);

    public static void Register() => Quorrel.Support.GamePageSource.Register(Kind, document => new TwitterLoginPage(document));

    /// <summary>The page knows the game's two added functions as its own, so only the call that turns Cancel into a button runs.</summary>
    public override string Run(string script)
    {
        switch (script)
        {
            case TwitterPlatform.CloseWindowScript or TwitterPlatform.ModifyCancelButtonScript:
                return Ran;
            case TwitterPlatform.RunModifyCancelButton:
                cancelIsButton = true;
                return Ran;
            default:
                return Refused;
        }
    }

    protected override void WhenOpened()
    {
        if (PackagedResources.Load<Template>(TwitterLoginView.TemplatePath)?.Instantiate() is not { } made)
        {
            return;
        }

        (screen, view) = (made, made.GetComponent<TwitterLoginView>());
        view?.Show(IsOpen, document.GetBool(WebRoutes.TwitterLogin.PageKeys.Merge, false));
        view?.AuthorizeButton?.Clicked += Authorize;
        view?.CancelButton?.Clicked += Cancel;
        screen.SetActive(IsShown);
    }

    protected override void WhenShown(bool shown) => screen?.SetActive(shown);

    protected override void WhenClosed()
    {
        screen?.Destroy();
        (screen, view) = (null, null);
    }

    public void Cancel()
    {
        if (cancelIsButton)
        {
            Post(TwitterPlatform.CloseMessage, new Dictionary<string, string>());
            return;
        }

        End("DENIED", null);
    }

    public void Authorize()
    {
        var address = document.GetString(WebRoutes.TwitterLogin.PageKeys.Authorize, "") ?? "";
        var state = (View?.Url ?? "").Right("?", last: true).ParseAsParams()
            .FirstOrDefault(pair => pair.First == WebRoutes.TwitterLogin.PageQueryKeys.State)?.Second is { } key ? Uri.UnescapeDataString(key) : "";
        if (ended || !IsOpen || !SameServer(address, View?.Url) || state.Length == 0)
        {
            view?.ShowFailed();
            return;
        }

        view?.ShowWorking(true);
        var device = ActiveContainer.Get<IConnectionDataProvider>().NativeDeviceIdSHA1;
        TestSignIn.SignIn(Platform, device, account =>
        {
            if (account is null)
            {
                view?.ShowFailed();
                return;
            }

            var form = new Dictionary<string, object>
            {
                [WebRoutes.Web.LoginTwitterAuthorizeFormKeys.State] = state, [WebRoutes.Web.LoginTwitterAuthorizeFormKeys.Token] = account.Token,
            };
            HTTPClient.SendFormStatic(address, form, response =>
            {
                if (response.HasError || response.GetResultHash() is not { } answer || answer.GetString(AnswerKeys.Status, null) != "OK")
                {
                    KVLog.W(LogCat.WebView, "The Twitter sign-in was refused: {0}", response.DisplayError);
                    End("ERROR", null);
                    return;
                }

                End("OK", answer);
            }, null, TimeoutSeconds);
        });
    }

    private void End(string status, Hashtable? answer)
    {
        if (ended)
        {
            return;
        }

        ended = true;
        // The game's sign-in reads the backend's answer under its own keys, the token as the JSON it came in.
        var message = new Dictionary<string, string> { [TwitterPlatform.TypeParameter] = TwitterPlatform.OnLoginType, [AnswerKeys.Status] = status };
        if (answer?[AnswerKeys.TokenResponse] is Hashtable token)
        {
            message[AnswerKeys.TokenResponse] = token.ToJSONString();
        }

        if (answer?.GetString(AnswerKeys.MergeType, null) is { } mergeType)
        {
            message[AnswerKeys.MergeType] = mergeType;
        }

        Post(TwitterPlatform.LoginMessage, message);
    }

    private static bool SameServer(string address, string? page) =>
        Uri.TryCreate(address, UriKind.Absolute, out var a) && Uri.TryCreate(page, UriKind.Absolute, out var b)
        && Uri.Compare(a, b, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) == 0;
}
