/*
 * Loses one call of the guest login, a different one in each row, and checks that the player is
 * told, can close the notice and gets in by tapping the same button again.
 */
using Quorrel.Harness;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Client.Tests.Account;

public sealed class LoginFailureTests
{
    [GameTheory]
    [InlineData("/login/guest/token", "Logging in did not work", "GenericPopup/Close")]
    [InlineData("/login/session/new", "cannot reach its server", "GenericPopup/Confirm")]
    public void A_guest_login_whose_call_is_lost_says_so_gives_the_buttons_back_and_the_next_tap_gets_in(
        string lostCall, string notice, string closeWith)
    {
        using var game = Game.Launch();
        using var web = new ScriptedWeb(allowNetwork: true);
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene && !Traveler.IsTraveling);
        web.Fail(lostCall);
        game.Tap("Button2");
        game.Tap("GuestSignButton");

        game.RunUntil(() => game.Texts.Any(text => text.Contains(notice, StringComparison.Ordinal)));
        Assert.Single(web.CallsTo(lostCall));
        // Lifts the failure but keeps the record of calls, which is why the second tap brings the
        // count to two and not one.
        web.Forget(lostCall);
        game.Tap(closeWith);
        game.Tap("GuestSignButton");
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);

        Assert.Equal(2, web.CallsTo(lostCall).Count);
        game.Forgive("Connection refused");
        game.ForgiveFaults();
    }
}
