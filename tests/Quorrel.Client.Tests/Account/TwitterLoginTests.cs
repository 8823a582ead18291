/*
 * Exercises Twitter login, merging and the guard for Twitter actions through the sign-in page,
 * which the tests operate by tapping TwitterAuthorize or cancel. Most calls go to the platform
 * service found for LoginPlatform.Twitter and report through a success or a failure callback, so
 * the tests keep the result in a local variable and run the game until it is filled. Where a page
 * has ended, they also look for an object named WebViewName, as the page must be gone after a
 * success, a cancel or an error.
 */
using KorvaneLib;
using KorvaneLib.TwitterSDK;
using Quorrel.Backend.Account;
using Quorrel.Harness;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Client.Tests.Account;

public sealed class TwitterLoginTests
{
    [GameFact]
    public void Signing_in_with_twitter_on_its_page_opens_a_twitter_test_account_in_the_lobby()
    {
        using var game = Game.Launch();
        game.RunUntil(() => GameController.GetCurrentScene() is LoginScene);
        game.Tap("Button2");

        // Starts the login through the service, with no callbacks, so the arrival in the lobby is
        // the sign that it has worked.
        ActiveContainer.Get<IConnectionStateService>().Login(LoginPlatform.Twitter, null, null, null);
        game.Tap("TwitterAuthorize");
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);

        var id = ActiveContainer.Get<Quorrel.Lobby.ILobbyMode>().GetPlayerKorvaneId();
        Assert.Equal(AuthType.Twitter, game.Backend.Get<Accounts>().Get(id).AuthType);
        Assert.Null(SceneObject.Find(TwitterPlatform.WebViewName));
    }

    /// <summary>
    /// The cancel comes first on purpose: the same guest must still be able to merge afterwards, so
    /// a cancelled page may leave nothing behind that blocks the next one.
    /// </summary>
    [GameFact]
    public void A_guest_who_merges_with_twitter_keeps_the_same_account_and_a_cancelled_page_tells_the_caller()
    {
        using var game = Game.Launch();
        var id = game.SignInAsGuest();
        var platform = ActiveContainer.Get<ILoginPlatformProviderService>().GetPlatformService(LoginPlatform.Twitter)!.Service;
        IRequestError? error = null;

        platform.Merge(null, failed => error = failed);
        game.Tap("cancel");
        game.RunUntil(() => error is not null);
        Assert.Equal((RequestErrorCode.MergeError, "Canceled by user"), (error!.ErrorCode, error.ErrorMessage));
        Assert.Null(SceneObject.Find(TwitterPlatform.WebViewName));

        IKorvaneToken? token = null;
        platform.Merge(merged => token = merged, null);
        game.Tap("TwitterAuthorize");
        // A merge asks for a confirmation after the page has been authorized, a step the plain
        // login above does not have.
        game.Tap("Confirm");
        game.RunUntil(() => token is not null);
        Assert.Equal(AuthType.Twitter, game.Backend.Get<Accounts>().Get(id).AuthType);
        Assert.Equal(LoginPlatform.Twitter, ActiveContainer.Get<IConnectionDataProvider>().GetLoginPlatform());
    }

    /// <summary>
    /// Calls the guard twice, once as a guest and once after a merge. Being logged in with Twitter
    /// is not enough to run the action at once: the page opens again, and the action follows its
    /// authorization.
    /// </summary>
    [GameFact]
    public void The_twitter_guard_runs_an_action_only_for_a_player_logged_in_with_twitter_once_the_page_signs_in_again()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var controller = ActiveContainer.Get<ITwitterController>();
        var ran = 0;

        // For a guest the silent call must not open the sign-in page.
        controller.EnsureTwitterLoggedIn(() => ran++, "twitter.loginreminder", "PopupSystem.FacebookLoginReminder", silent: true);
        game.Run(1);
        Assert.Null(SceneObject.Find(TwitterPlatform.WebViewName));

        var platform = ActiveContainer.Get<ILoginPlatformProviderService>().GetPlatformService(LoginPlatform.Twitter)!.Service;
        IKorvaneToken? token = null;
        platform.Merge(merged => token = merged, null);
        game.Tap("TwitterAuthorize");
        game.Tap("Confirm");
        // Waits for the token and the login state together, since the guard's second call depends
        // on the player counting as logged in with Twitter.
        game.RunUntil(() => token is not null && ConnectionHelpers.IsLoggedWithTwitter());

        controller.EnsureTwitterLoggedIn(() => ran++, "twitter.loginreminder", "PopupSystem.FacebookLoginReminder");
        game.Tap("TwitterAuthorize");
        game.RunUntil(() => ran == 1);
        Assert.Null(SceneObject.Find(TwitterPlatform.WebViewName));
    }

    [GameFact]
    public void A_sign_in_page_that_cannot_be_had_reports_its_status_and_closes()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        string? failure = null;

        // The address points at a page the CDN does not have. TrimEnd keeps a trailing slash of
        // the base from doubling with the one that follows.
        TwitterPlatform.Instance.Authenticate(UriUtils.GetCDNUrl().TrimEnd('/') + "/login/twitter/nothing", false, null, null,
            (error, _) => failure = error);
        game.RunUntil(() => failure is not null);
        game.ExpectError("/cdn/login/twitter/nothing");

        // Any status from 400 to 499 is accepted, so "Error http code: 404" matches while a 500
        // does not.
        Assert.Matches("^Error http code: 4[0-9][0-9]$", failure);
        Assert.Null(SceneObject.Find(TwitterPlatform.WebViewName));
        Assert.False(TwitterPlatform.Instance.IsAuthenticated());
    }
    /// <summary>
    /// The answer has the status OK but an empty tokenResponse, so the failure has to be noticed
    /// from the missing token and not from the status. The case runs for both login and merge,
    /// which differ in the error code they report.
    /// </summary>
    [GameTheory]
    [InlineData(false, """{"status":"OK","tokenResponse":{}}""")]
    [InlineData(true, """{"status":"OK","tokenResponse":{},"mergeType":"NOTHING_TO_MERGE"}""")]
    public void A_twitter_answer_without_a_token_keeps_the_players_sign_in_and_tells_the_caller(bool merge, string answer)
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var connection = ActiveContainer.Get<IConnectionDataProvider>();
        // Kept for the comparison at the end; the check that it is not empty stops that comparison
        // from passing with no token on either side.
        var signedIn = connection.GetCachedAuthTokenString();
        Assert.False(string.IsNullOrEmpty(signedIn));
        using var web = new ScriptedWeb(allowNetwork: true);
        web.Answer(WebRoutes.Web.LoginTwitterAuthorize, answer);
        var platform = ActiveContainer.Get<ILoginPlatformProviderService>().GetPlatformService(LoginPlatform.Twitter)!.Service;
        IRequestError? error = null;
        IKorvaneToken? token = null;

        if (merge)
        {
            platform.Merge(given => token = given, failed => error = failed);
        }
        else
        {
            platform.Login(given => token = given, failed => error = failed);
        }

        game.Tap("TwitterAuthorize");
        game.RunUntil(() => error is not null);
        Assert.Null(token);
        Assert.Equal(merge ? RequestErrorCode.MergeError : RequestErrorCode.LoginError, error!.ErrorCode);
        // The guest's cached token must outlive the failed attempt, or the player would lose the
        // sign-in they already had.
        Assert.Equal(signedIn, connection.GetCachedAuthTokenString());
        Assert.Null(SceneObject.Find(TwitterPlatform.WebViewName));
    }
}
