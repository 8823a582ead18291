/*
 * Drives the connection service through login, loss, reconnection, server moves, logout and
 * restart, with the real client and backend running in one process. OnlineGame ties them together:
 * Heard collects the connection's events in order, Notices stands for the popups the player would
 * answer, and Web records calls and can replace or hang their answers. A test starts from a fresh
 * OnlineGame, where Start must come before a login, or from LoggedIn, after which Heard holds just
 * what follows. Errors a test provokes are named with ExpectError or Forgive.
 */
using Quorrel.Backend.Account;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Net;
using Quorrel.Backend.Realtime;

namespace Quorrel.Client.Tests.Net;

public class ConnectionTests
{
    [GameFact]
    public void A_new_guest_gets_from_nothing_into_the_lobby_and_sees_the_wallet()
    {
        using var online = new OnlineGame();
        online.Start();
        Assert.Equal(["needs login"], online.Heard);

        online.LogInAsGuest();
        // The coins are granted on the backend after the login, so the client can learn of them
        // only by being told while it runs.
        online.Game.Backend.Get<Wallet>().Grant(online.Data.GetCachedIdUser(), "TEST", Money.Coins(5));
        online.Game.Run(0.2);

        Assert.Equal("lobby", ActiveContainer.Get<ISmartFoxClient>().GetLastJoinedRoom()?.Name);
        Assert.Equal(LoginPlatform.Guest, ConnectionHelpers.GetCurrentLoginPlatform());
        // The client is compared with the backend's balance and not with 5, so the test holds
        // whatever a new account starts with.
        var stored = online.Game.Backend.Get<Wallet>().Balance(online.Data.GetCachedIdUser(), Currency.Coins);
        Assert.Equal(stored, GameClient.Instance.Player.UserVariables.Coins);
    }

    [GameFact]
    public void No_secret_reaches_the_log_at_any_level()
    {
        using var online = new OnlineGame();
        // Logging is opened up before the start, so that the messages of the start and the login
        // are captured too.
        KVLog.EnableAll();
        foreach (var logger in LoggerRegistry.GetLoggers())
        {
            logger.SetLevel(LogLevels.Debug);
        }

        online.Start();
        online.LogInAsGuest();

        var log = string.Join('\n', online.Game.Log.Select(line => line.Message));
        // The token is what follows the equals sign in the push socket's address; Single also
        // requires that there was exactly one such call.
        var pushToken = online.Web.CallsTo("/connect?token=").Single().Url.Split('=')[1];
        string[] secrets =
        [
            online.Data.GetCachedAuthTokenString()!, online.Data.GetCachedGameServerCredentials()!.Password, pushToken,
            online.Data.NativeDeviceIdSHA1, DeviceIdentification.DeviceId!,
        ];
        // The masked forms must be in the log: they show that the requests and answers were
        // logged, so the secrets are absent because they were hidden and not because nothing was
        // written.
        Assert.Contains("Form Data: secret=<hidden>", log);
        Assert.Contains("\"authToken\":\"<hidden>\"", log);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, log));
    }

    [GameFact]
    public void A_dropped_socket_comes_back_silently_on_the_same_server()
    {
        using var online = OnlineGame.LoggedIn();

        online.DropGameServerSocket();
        online.WaitToHear("lost");
        Assert.True(online.Notices.IsLoading);
        online.WaitToHear("confirmed");

        Assert.Equal(["lost", "logged out", "logged in", "confirmed"], online.Heard);
        Assert.Equal((false, null), (online.Notices.IsLoading, online.Notices.Open));
        // The last request for a server names server 1, which asks for the one the player was on
        // instead of any free one.
        Assert.EndsWith("/game/server?forceServer=1", online.Web.CallsTo("/game/server")[^1].Url);
        Assert.Equal(ConnectionStateType.Connected, online.Push.State);
    }

    [GameFact]
    public void After_a_restart_of_the_backend_the_notice_leads_back_to_the_same_account()
    {
        var folder = Directory.CreateTempSubdirectory("quorrel-test-");
        using (var online = OnlineGame.LoggedIn(folder.FullName))
        {
            var account = online.Data.GetCachedIdUser();
            // The voice chat logs in after the game server does; let it finish before the backend goes.
            online.Game.RunUntil(() => ActiveContainer.Get<Quorrel.Voice.IVoIpService>().IsLoggedIn);

            online.Game.StopBackend();
            online.Game.RunUntil(() => online.Notices.Open is not null);
            Assert.Equal("ConnectionLost", online.Notices.Open);
            online.Game.StartBackend();
            // The backend has to be up again before the notice is accepted, since accepting starts
            // the new attempt.
            online.Notices.Accept();
            online.WaitToHear("confirmed");

            Assert.Equal(account, ActiveContainer.Get<ISmartFoxClient>().GetPlayerKorvaneId());
            online.Game.RunUntil(() => online.Push.State == ConnectionStateType.Connected);
            online.Game.ExpectError("Error on GET request");
            // The push socket's loss is an error only when the game notices it before the game server's, whose logout closes the
            // push socket anyway; on a busy machine either may come first.
            online.Game.Forgive("Websocket error");
        }

        folder.Delete(recursive: true);
    }

    [GameFact]
    public void A_request_that_times_out_is_tried_again()
    {
        using var online = new OnlineGame();
        online.Start();
        online.Web.Hang("/game/server");

        online.Connection.Login(LoginPlatform.Guest, null, null, null);
        // The game may not wait for the hanging call here, or its clock could not reach the
        // timeout. Waiting is switched back on once the call has been released.
        online.Game.WaitsForWeb = false;
        StepInRealTimeUntil(() => online.Web.CallsTo("/game/server").Count == 1);
        // Just over a minute of game time, enough for the hanging call to time out.
        online.Game.Run(60.1);
        // The hang is lifted before the next attempt is awaited, so that this one gets the
        // backend's answer. The two calls counted below are the one that hung and its repeat.
        online.Web.Forget("/game/server");
        online.Game.WaitsForWeb = true;
        online.WaitToHear("logged in");

        online.Game.ExpectError("Request timeout");
        Assert.Equal(2, online.Web.CallsTo("/game/server").Count);

        // Frames of no length, so that the calls before the hanging one cannot time out.
        static void StepInRealTimeUntil(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
        {
            FrameLoop.Step(0);
            return condition();
        }, TimeSpan.FromMinutes(1)));
    }

    [GameFact]
    public void The_maintenance_notice_returns_until_the_maintenance_ends()
    {
        using var online = OnlineGame.LoggedIn();
        var maintenance = online.Game.Backend.Get<Maintenance>();
        // Maintenance begins before the socket drops, so the first attempt to reconnect already
        // runs into it.
        maintenance.IsActive = true;

        online.DropGameServerSocket();
        for (var shown = 0; shown < 2; shown++)
        {
            online.Game.RunUntil(() => online.Notices.Open is not null);
            Assert.Equal("Maintenance", online.Notices.Open);
            // On the first pass the maintenance stays on, and accepting must bring the notice
            // back; on the second it is switched off before accepting, so that the attempt gets
            // through.
            maintenance.IsActive = shown == 0;
            online.Notices.Accept();
        }

        online.WaitToHear("confirmed");
        online.Game.ExpectError("503");
    }

    [GameFact]
    public void A_relogin_keeps_the_socket_and_the_state()
    {
        using var online = OnlineGame.LoggedIn();

        ConnectionHelpers.ReloginToGameServer();
        online.WaitToHear("logged in again");

        // No "lost" is heard, and the event is "logged in again" and not "logged in", which tells
        // a relogin on the open socket from a new connection.
        Assert.Equal(["logged out", "logged in again"], online.Heard);
        Assert.Equal(nameof(GameConnectedState), online.Connection.CurrentStateId);
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_move_to_another_server_leaves_this_one_first_and_answers_once_the_new_one_has_logged_the_player_in(bool socketClosedFirst)
    {
        using var online = OnlineGame.LoggedIn();
        var answers = new List<(bool Moved, bool LoggedIn)>();

        // A private match on another server closes the socket itself before it asks for the move.
        if (socketClosedFirst)
            ActiveContainer.Get<ISmartFoxConnection>().Disconnect();
        // The login state is recorded inside the callback, so the pair (true, true) shows that the
        // player was already logged in when the answer came.
        online.Connection.MigrateHost(7, moved => answers.Add((moved, online.Connection.IsConnectedAndLoggedInToGameServer())));
        online.Game.RunUntil(() => answers.Count > 0);
        online.WaitToHear("confirmed");

        Assert.Equal([(true, true)], answers);
        Assert.EndsWith("/game/server?forceServer=7", online.Web.CallsTo("/game/server")[^1].Url);
        // No "lost" may appear in either case: a socket closed on purpose before the move is not
        // treated as a dropped connection.
        Assert.Equal(["logged out", "logged in", "confirmed"], online.Heard);
        Assert.Equal((nameof(GameConnectedState), false, null), (online.Connection.CurrentStateId, online.Notices.IsLoading, online.Notices.Open));
        Assert.NotNull(online.Game.Backend.Get<Zone>().Find(online.Data.GetCachedIdUser()));
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_disconnect_asks_for_a_login_even_with_an_expired_session_or_a_dead_socket(bool socketIsDead)
    {
        using var online = OnlineGame.LoggedIn();
        // Without this listener an invalid token does not send the game to the login by itself, so
        // the request for a login has to come from the disconnect under test.
        online.Connection.OnInvalidKVToken.RemoveListener(GameController.Instance.GoToLogin);
        // The voice chat logs in after the game server does; let it finish before the hour passes that ends the session.
        online.Game.RunUntil(() => KorvaneLib.IOC.Container.ActiveContainer.Get<Quorrel.Voice.IVoIpService>().IsLoggedIn);
        online.Game.Wall.Advance(TimeSpan.FromHours(1));
        if (socketIsDead)
        {
            online.DropGameServerSocket();
            online.Game.RunUntil(() => !online.Connection.IsConnectedAndLoggedInToGameServer());
        }

        // With notify set, the disconnect first puts up a notice, and the login is asked for after
        // that has been accepted.
        online.Connection.FullDisconnect(notify: true);
        Assert.Equal("DisconnectingToLoginScene", online.Notices.Open);
        online.Notices.Accept();
        online.WaitToHear("needs login");
        // Some more seconds pass so that a late reconnection or notice would show in the state
        // checked below.
        online.Game.Run(5);

        Assert.Equal((nameof(RegistrationConnectionState), null), (online.Connection.CurrentStateId, online.Notices.Open));
        Assert.False(ConnectionHelpers.IsValidKvToken());
    }

    /// <summary>
    /// Three ways to fail: an error status with a message, a success without a token, and a success
    /// with an empty body.
    /// </summary>
    [GameTheory]
    [InlineData("{\"message\":\"No.\"}", 500)]
    [InlineData("{}", 200)]
    [InlineData("", 200)]
    public void A_failed_login_keeps_the_stored_token_and_is_reported_once(string body, int status)
    {
        using var online = new OnlineGame();
        online.Start();
        // A token is stored beforehand, so that the check below can tell whether the failed login
        // overwrote it.
        online.Data.UpdateLoginData(new KorvaneToken { AuthToken = "older" }, LoginPlatform.Guest);
        online.Web.Answer("/login/guest/token", body, status);
        var outcomes = new List<string>();

        online.Connection.Login(LoginPlatform.Guest, null, () => outcomes.Add("success"), error => outcomes.Add($"{error.ErrorCode}"));
        // The first event is "needs login" from the start; the second marks the end of the failed
        // login.
        online.Game.RunUntil(() => online.Heard.Count == 2);
        Assert.Equal("older", online.Data.GetCachedAuthTokenString());
        online.Web.Forget("/login/guest/token");
        // The second login succeeds. The outcomes must still hold the one error, so the callbacks
        // of the first login are not called again by it.
        online.LogInAsGuest();

        Assert.Equal(["LoginError"], outcomes);
        online.Game.ExpectError("LoginError");
    }

    [GameFact]
    public void Global_properties_that_come_again_while_a_login_is_under_way_let_it_finish_once_and_tell_the_device_id()
    {
        using var online = new OnlineGame();
        online.Start();
        var deviceIds = new List<string>();
        // Listening begins after the start, so the one id expected below has to come from the
        // steps that follow.
        online.Connection.OnDeviceIdDataReady.AddListener(deviceIds.Add);

        // As an entry scene that starts again after a notice tells the service once more.
        online.Connection.Login(LoginPlatform.Guest, null, null, null);
        // This state lies in the middle of a login, after the token and before the game server has
        // let the player in.
        online.Game.RunUntil(() => online.Connection.CurrentStateId == nameof(GameServerRequestConnectionState));
        online.Connection.OnReceivedGlobalProperties();
        online.WaitToHear("logged in");
        online.Game.Run(2);

        Assert.Equal(["needs login", "logged in"], online.Heard);
        Assert.Equal([online.Data.KorvaneDeviceId!], deviceIds);
        Assert.Single(online.Web.CallsTo("/game/server"));
        Assert.True(online.Connection.IsConnectedAndLoggedInToGameServer());
    }

    /// <summary>A second login button tapped while the first login runs, as a player on a slow machine may do.</summary>
    [GameFact]
    public void A_login_asked_while_another_is_under_way_is_refused_and_the_first_still_logs_in()
    {
        using var online = new OnlineGame();
        online.Start();
        var outcomes = new List<string>();
        online.Connection.Login(LoginPlatform.Guest, null, () => outcomes.Add("success"), error => outcomes.Add($"{error.ErrorCode}"));
        online.Game.RunUntil(() => online.Connection.CurrentStateId == nameof(GameServerRequestConnectionState));

        // The refused call logs its errors but runs neither of its callbacks, nor those of the
        // first login, so "success" remains the single outcome.
        online.Connection.Login(LoginPlatform.Facebook, null, () => outcomes.Add("second"), error => outcomes.Add($"second {error.ErrorCode}"));
        online.Game.RunUntil(() => outcomes.Count > 0 && online.Connection.IsConnectedAndLoggedInToGameServer());
        // Leaves time for a late callback or a disconnect to show itself.
        online.Game.Run(5);

        Assert.Equal(["success"], outcomes);
        Assert.True(online.Connection.IsConnectedAndLoggedInToGameServer());
        Assert.Single(online.Web.CallsTo("/login/guest/token"));
        online.Game.ExpectError("Not in Registration State");
        online.Game.ExpectError("LoginError");
    }

    [GameFact]
    public void A_successful_login_does_not_hear_of_a_later_error()
    {
        using var online = new OnlineGame();
        online.Start();
        var outcomes = new List<string>();
        online.Connection.Login(LoginPlatform.Guest, null, () => outcomes.Add("success"), _ => outcomes.Add("failure"));
        online.WaitToHear("logged in");

        // A login asked for while connected fails with a LoginError. The failure callback of the
        // first login must be gone by then, or it would add a second outcome.
        online.Connection.Login(LoginPlatform.Guest, null, null, null);
        online.WaitToHear("confirmed");

        Assert.Equal(["success"], outcomes);
        online.Game.ExpectError("Not in Registration State");
        online.Game.ExpectError("LoginError");
    }

    [GameFact]
    public void A_failed_merge_is_not_reported_as_a_success_by_the_next_login()
    {
        using var online = OnlineGame.LoggedIn();
        var outcomes = new List<string>();

        online.Connection.Merge(LoginPlatform.Huawei, () => outcomes.Add("success"), error => outcomes.Add($"{error.ErrorCode}"));
        online.WaitToHear("confirmed");
        // The dropped socket forces a new login after the failed merge. If the merge's success
        // callback were still held, that login would call it.
        online.DropGameServerSocket();
        online.WaitToHear("logged in");

        Assert.Equal(["MergeError"], outcomes);
        online.Game.ExpectError("MergeError");
    }

    /// <summary>
    /// This test starts no game itself; the two runs each get their own through InFreshGame.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_next_start_resumes_the_account_and_its_settings(bool tokenIsRefused)
    {
        var folder = Directory.CreateTempSubdirectory("quorrel-test-");

        // The runs go in this order because the second resumes what the first left in the folder.
        // Equal ids show that the same account came back, also when a refused token forces a new
        // guest login.
        var account = InFreshGame(FirstRun, folder.FullName, tokenIsRefused);
        var resumed = InFreshGame(SecondRun, folder.FullName, tokenIsRefused);

        folder.Delete(recursive: true);
        Assert.Equal(account, resumed);
    }

    private static long FirstRun(string folder, bool revokeToken)
    {
        using var online = OnlineGame.LoggedIn(folder);
        TutorialUserSettings.Step = 7;
        var saved = false;
        GameClient.SaveUserSettings(_ => saved = true);
        online.Game.RunUntil(() => saved);

        // Only the backend's copy is left to bring the setting back.
        foreach (var key in PreferenceStore.Keys.Where(key => key.StartsWith("user.config")).ToList())
        {
            PreferenceStore.DeleteKey(key);
        }

        if (revokeToken)
        {
            // The token is revoked on the backend alone, so the client still holds it and finds
            // out at the next start.
            online.Game.Backend.Get<Tokens>().RevokeAll(online.Data.GetCachedIdUser());
        }

        return online.Data.GetCachedIdUser();
    }

    private static long SecondRun(string folder, bool tokenIsRefused)
    {
        using var online = new OnlineGame(folder);
        // Makes sure that the setting is not there yet, so that the 7 awaited below can come from
        // nowhere but the backend.
        Assert.NotEqual(7, TutorialUserSettings.Step);

        online.Start();
        Assert.Equal([tokenIsRefused ? "needs login" : "logged in"], online.Heard);
        // Both cases ask once for the session's status and never try to refresh the device. A
        // refused token is dropped from the store, and the player is asked to log in.
        Assert.Single(online.Web.CallsTo("/login/session/status"));
        Assert.Empty(online.Web.CallsTo("/device/refresh"));
        if (tokenIsRefused)
        {
            Assert.Null(online.Data.GetCachedAuthTokenString());
            online.LogInAsGuest();
        }

        online.Game.RunUntil(() => TutorialUserSettings.Step == 7);
        return online.Data.GetCachedIdUser();
    }

    /// <summary>
    /// Hands over the method and its arguments instead of the delegate, so the runs have to be
    /// static and cannot capture anything. The result comes back as an object and must be a long,
    /// or the cast fails.
    /// </summary>
    private static long InFreshGame(Func<string, bool, long> run, string folder, bool flag) =>
        (long)Isolation.RunOnce(run.Method, folder, flag)!;
}
