/*
 * Follows the game from its entry scene to the login, the lobby or a running match, both when
 * start-up goes well and when a web call is lost. The entry travels on once its TravelGate has
 * heard of its required actions; a failure brings up a notice whose button starts the entry again.
 * ScriptedWeb fails or holds chosen calls and lets the others through. The tests for returning
 * players first use StartAgain to sign in, perhaps enter a match, and restart, then work on the
 * restarted game inside again.Do. Much of this happens over several frames, so the tests run the
 * game until a condition holds.
 */
using Quorrel.Harness;
using EntryScene = Quorrel.Scenes.EntryScene;
using Quorrel.Lobby;
using Quorrel.Missions;
using Quorrel.Store;
using Quorrel.UI;
using Quorrel.Application.ServerRequests;
using GameScene = Quorrel.Scenes.Game.GameScene;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Client.Tests.Lobby;

public sealed class EntrySceneTests
{
    [GameFact]
    public void A_first_start_goes_through_the_terms_and_a_guest_login_to_the_lobby()
    {
        using var game = Game.Launch();
        var entry = WaitForEntry(game);
        game.Run(0.2);
        Assert.Contains("Loading…", game.Texts);
        // No text on screen may contain the PopupLoading key, which would mean that it was shown
        // in place of its translation.
        Assert.DoesNotContain(game.Texts, text => text.Contains("PopupLoading"));
        game.RunUntil(() => entry.TravelGate.IsGateOpen);
        // No login is stored at a first start, so the connection asks for one and the gate opens
        // onto the login scene.
        Assert.Equal(InitialConnectionResult.Login, entry.ConnectionResult);
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene);
        Assert.True(game.IsShown("GuestSignButton"));
        Assert.True(game.IsShown("FacebookSignButton"));
        Assert.False(game.IsShown("TwitterSignButton"));

        // This tap has to come before the guest button can be used.
        game.Tap("Button2");
        game.Tap("GuestSignButton");

        ArriveInLobby(game);
        Assert.True(ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId() > 0);
        Assert.Equal(1, Prefs.Get(EntryScene.NUM_SESSIONS, 0));

        // The missions hear whether every view in the lobby is closed.
        var allClosed = new List<string>();
        ActiveContainer.Get<ISignalBus>().Subscribe<UpdateAtomMetaRepositorySignal>(meta =>
        {
            if (meta.key == LobbyScene.ALL_VIEWS_CLOSED)
            {
                allClosed.Add(meta.value);
            }
        });
        // Opening the popup must send "False" and closing it "True", once each. The subscription
        // is made only after the lobby has settled, so signals from the arrival are not counted.
        var views = ActiveContainer.Get<IUIViewService>();
        var notice = new GenericPopup.GenericPopupParams();
        notice.Initialize(false, true, "GenericPopup.Confirm", "GenericPopup.Confirm", "GenericPopup.Confirm", "GenericPopup.Cancel",
            hasCustomDim: true, hasTitle: true, default, null, null, null);
        ActiveContainer.Get<IGenericPopupService>().Show(notice);
        game.RunUntil(() => views.IsViewOpen<GenericPopup>());
        ActiveContainer.Get<IGenericPopupService>().Close();
        game.RunUntil(() => views.GetActiveViewsCount() == 0);
        // The popup is already gone here; the extra second gives a late or repeated signal time to
        // show up in the list.
        game.Run(1);
        Assert.Equal(["False", "True"], allClosed);
    }

    [GameFact]
    public void After_a_start_up_failure_an_opening_gate_does_not_travel_and_closing_the_notice_starts_the_entry_again()
    {
        using var game = Game.Launch();
        var entry = WaitForEntry(game);

        // The failure is reported twice and before the gate has opened, so the actions notified
        // below complete a gate whose entry has already failed.
        entry.GotErrorInRequiredActions();
        entry.GotErrorInRequiredActions();
        game.ExpectError("Startup error detected");

        // Whatever the failure did not hold back may still complete the gate.
        foreach (var action in new[]
                 {
                     EntryScene.LOCALES_ACTION, EntryScene.SERVER_SETTINGS_ACTION, EntryScene.STORE_READY_ACTION,
                     EntryScene.ADDRESSABLES_READY_ACTION, EntryScene.DEVICE_ID_ACTION, EntryScene.INITIAL_CONNECTION_ACTION,
                 })
        {
            entry.TravelGate.NotifyActionPerformed(action);
        }

        // The gate is open by now, so this second is the time in which a wrong journey would
        // begin.
        game.Run(1);
        Assert.True(entry.TravelGate.IsGateOpen);
        Assert.False(Traveler.IsTraveling);
        Assert.Same(entry, GameController.GetCurrentScene());

        game.Tap("Button0");
        // The new scene has the same type as the old one, so only comparing the instances shows
        // that the entry was really loaded again.
        game.RunUntil(() => GameController.GetCurrentScene() is EntryScene reloaded && reloaded != entry);
        // The session count goes up with each start of the entry, here twice within a single
        // launch.
        Assert.Equal(2, Prefs.Get(EntryScene.NUM_SESSIONS, 0));
    }

    [GameFact]
    public void A_global_properties_call_lost_at_start_brings_up_the_connection_notice_and_its_button_starts_again_into_the_login()
    {
        using var game = Game.Launch();
        using var web = new ScriptedWeb(allowNetwork: true);
        // The failure is set up before the entry is awaited, so that the first call already meets
        // it. Without a count it lasts until Forget is called.
        web.Fail("/api/globalProperties");
        var entry = WaitForEntry(game);
        game.RunUntil(() => game.Log.Any(line => line.Message.Contains("Startup error detected")));
        Assert.False(entry.TravelGate.IsGateOpen);
        game.RunUntil(() => game.Texts.Contains("Reconnect"));

        // Lifted before the notice is confirmed, because the button starts the entry again at once
        // and that start makes the same call.
        web.Forget("/api/globalProperties");
        game.RunUntil(() => PointerPlayer.ConfirmNotice(game));
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene);
        // One call for each start of the entry: the lost one is not repeated until the notice is
        // confirmed.
        Assert.Equal(2, web.CallsTo("/api/globalProperties").Count);
        game.Forgive("Connection refused");
        game.ForgiveFaults();
    }

    [GameFact]
    public void A_store_call_lost_at_a_first_start_brings_up_the_notice_and_its_button_starts_again_into_the_login()
    {
        using var game = Game.Launch();
        using var web = new ScriptedWeb(allowNetwork: true);
        web.Fail("/devicePayments");
        WaitForEntry(game);
        game.RunUntil(() => game.Log.Any(line => line.Message.Contains("Startup error detected")));
        // The store may answer again from here on, so the start that follows the notice can open
        // it.
        web.Forget("/devicePayments");
        game.RunUntil(() => PointerPlayer.ConfirmNotice(game));
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene);

        game.Forgive("Connection refused");
        game.Forgive("Failed to initialize store");
        game.ForgiveFaults();

        // The second start opened the store, and the store's reports reach the purchase service once, as after a start that went well.
        Assert.True(ActiveContainer.Get<IInAppsService>().IsReady);
        var listeners = ActiveContainer.Get<IPlatformIAP>().OnPurchaseComplete.GetInvocationList();
        Assert.Single(listeners, listener => listener.Target is PlatformPurchasingStoreService);
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_returning_player_whose_settings_call_is_lost_is_taken_back_by_the_notice_even_when_already_in_a_room(bool inMatch)
    {
        const string lostCall = "/web/user/config";
        using var game = Game.Launch();
        // StartAgain leaves the first run signed in, and in a match if asked, and hands back the
        // restarted game. The steps for that game run inside Do.
        using var again = StartAgain(game, inMatch, out _);
        again.Do(next =>
        {
            using var web = new ScriptedWeb(allowNetwork: true);
            web.Fail(lostCall);
            try
            {
                next.RunUntil(() => next.Texts.Contains("Reconnect"));

                // The connection went on behind the notice: the player is back in their room before the entry starts again.
                next.RunUntil(ConnectionHelpers.IsConnectedAndLoggedInToGameServer);
                // The settings call keeps failing until the connection is back, so the notice is
                // confirmed by a player who is already logged in. The second entry has to cope
                // with that instead of expecting a fresh connection.
                web.Forget(lostCall);
                next.RunUntil(() => PointerPlayer.ConfirmNotice(next));
                ArriveBack(next, inMatch);
            }
            finally
            {
                // Done in a finally block, so the errors this test provokes are forgiven even when
                // a wait above throws.
                next.Forgive("Connection refused");
                next.Forgive("Startup error detected");
            }
        });
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_store_call_lost_while_a_returning_players_login_is_checked_lets_the_notice_take_him_back(bool inMatch)
    {
        using var game = Game.Launch();
        using var again = StartAgain(game, inMatch, out _);
        again.Do(next =>
        {
            using var web = new ScriptedWeb(allowNetwork: true);
            // Hold keeps a call waiting until the returned action is invoked. The store call is
            // both held and set to fail once, so the test chooses the moment at which it is lost,
            // and the call made by the second start succeeds.
            var letStoreGo = web.Hold("/devicePayments");
            web.Fail("/devicePayments", 1);
            var letCheckGo = web.Hold(WebRoutes.Web.LoginSessionStatus);
            try
            {
                // The store is lost once the stored login is being checked, and the entry that the notice starts again finds the
                // check still out: the connection is still resuming the login when it hears of the global properties again.
                next.RunUntil(() => web.CallsTo(WebRoutes.Web.LoginSessionStatus).Count == 1);
                letStoreGo();
                next.RunUntil(() => PointerPlayer.ConfirmNotice(next));
                // Three seconds give the restarted entry time to reach the connection. With the
                // login check still held, the connection must stay in AppInitConnectionState and
                // not move on or start over.
                next.Run(3);
                var connection = (ConnectionStateService)ActiveContainer.Get<IConnectionStateService>();
                Assert.Equal(nameof(AppInitConnectionState), connection.CurrentStateId);

                // Only now can the resumed login finish, and it must take the player back to the
                // lobby or the match without another sign-in.
                letCheckGo();
                ArriveBack(next, inMatch);
            }
            finally
            {
                next.Forgive("Connection refused");
                next.Forgive("Failed to initialize store");
                next.ForgiveFaults();
            }
        });
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_credentials_call_lost_as_a_returning_player_starts_again_leads_to_the_login_and_back_to_the_same_account(bool inMatch)
    {
        using var game = Game.Launch();
        using var again = StartAgain(game, inMatch, out var account);
        again.Do(next =>
        {
            using var web = new ScriptedWeb(allowNetwork: true);
            // Fails once only. Unlike the lost settings or store call, this one leads to the login
            // scene and not to a notice with a button.
            web.Fail("/login/session/", 1);
            try
            {
                next.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene && !Traveler.IsTraveling);
                next.ExpectError("Code: Native Message: UNKNOWN");

                // The stored login is kept, and the guest's button finds the same account, in the room it was left in.
                if (inMatch)
                {
                    PointerMatch.ReturnToMatch(next);
                }
                else
                {
                    PointerMatch.EnterLobby(next);
                }

                // The guest button must find the stored account; a different id here would mean
                // that a new guest had been created.
                Assert.Equal(account, ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId());
                Assert.True(ConnectionHelpers.IsConnectedAndLoggedInToGameServer());
                // Checked both ways, so a player left in a match must not end in the lobby, nor
                // one left in the lobby in a match.
                Assert.Equal(inMatch, GameController.GetCurrentScene() is GameScene);
                Assert.Equal(!inMatch, GameController.GetCurrentScene() is LobbyScene);
            }
            finally
            {
                next.Forgive("Connection refused");
            }
        });
    }

    /// <summary>Signs in as a guest, enters a match when asked, and quits and starts the game again as a returning player.</summary>
    private static GuestGame StartAgain(Game game, bool inMatch, out long account)
    {
        account = game.SignInAsGuest();
        if (inMatch)
        {
            // The request is not awaited, since the game has to be run for it to complete; the
            // wait below does that and ends once the match scene has been reached.
            ActiveContainer.Get<IPlayGameRequest>().SendAsync(new PlayGameRequestData("two-vevodiziv-100", Quorrel.Match.GameMode.Vevodiziv)).Forget();
            game.RunUntil(() => GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling);
        }

        // The caller disposes the returned game, and disposes it before the one it was restarted
        // from.
        return game.Restart();
    }

    /// <summary>Waits for the returning player to stand where they were left, in the match or in the lobby, logged in again.</summary>
    private static void ArriveBack(Game game, bool inMatch)
    {
        // A scene can be current while the journey to it is still going on, so both conditions are
        // needed before anything is checked.
        game.RunUntil(() => (inMatch ? GameController.GetCurrentScene() is GameScene : GameController.GetCurrentScene() is LobbyScene)
            && !Traveler.IsTraveling);
        Assert.True(ConnectionHelpers.IsConnectedAndLoggedInToGameServer());
    }

    private static EntryScene WaitForEntry(Game game)
    {
        game.RunUntil(() => GameController.GetCurrentScene() is EntryScene);
        return (EntryScene)GameController.GetCurrentScene()!;
    }

    private static void ArriveInLobby(Game game)
    {
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);
        // Two more seconds let the lobby finish what it does on arrival before the test acts in
        // it.
        game.Run(2);
    }
}
