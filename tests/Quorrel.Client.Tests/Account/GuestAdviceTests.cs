/*
 * Drives PopupLoginGuestAdvice in a running game, from the login scene to the lobby or to its
 * closing. AdviceDue has to come first, as it launches the game, turns the setting on and leaves
 * the login at the point where the advice is due. Two tests then build the popup themselves
 * through Advice, while the last goes through the scene's own guest button and expects a login
 * without the popup.
 */
using System.Collections;
using KorvaneLib.Guest.Settings;
using KorvaneLib.Popups.Guest;
using Quorrel.Backend.Account;
using Quorrel.Harness;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Client.Tests.Account;

/// <summary>The backend leaves the advice off, so these switch it on at the login scene, as the server's settings would.</summary>
public sealed class GuestAdviceTests
{
    [GameTheory]
    [InlineData(PopupLoginGuestAdvice.GUEST_BUTTON, AuthType.Korvane)]
    [InlineData(PopupLoginGuestAdvice.FACEBOOK_BUTTON, AuthType.Facebook)]
    public void Either_login_of_the_advice_reaches_the_lobby_and_tells_the_caller(string button, AuthType type)
    {
        using var game = AdviceDue();
        var heard = new List<bool>();
        var popup = Advice();
        // The second Init passes no callback, yet the first one must still be called, and once:
        // the list ends as exactly [true].
        popup.Init(heard.Add);
        popup.Init(null);
        game.Run(1);
        Assert.Contains("safe on every device", popup.LabelFbReward!.Text);

        // The handler is called directly, with the button as its own argument, so no tap has to
        // find the popup on the screen.
        popup.GetChildButton(button)!.OnTouched!(popup.GetChildButton(button)!);
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);

        Assert.Equal([true], heard);
        var id = ActiveContainer.Get<Quorrel.Lobby.ILobbyMode>().GetPlayerKorvaneId();
        Assert.Equal(type, game.Backend.Get<Accounts>().Get(id).AuthType);
    }

    [GameFact]
    public void A_front_end_error_closes_the_advice()
    {
        using var game = AdviceDue();
        var popup = Advice();
        game.Run(1);
        // Still open after a second, so the closing awaited below is the error's doing and not the
        // popup's own.
        Assert.False(popup.IsClosing);

        GlobalEventManager.TriggerEvent(new FrontendErrorEvent("the server went away", 1));
        game.RunUntil(() => popup.IsClosing || popup.IsDestroyed);
    }

    [GameFact]
    public void Over_the_login_scene_which_cannot_show_the_advice_the_guest_button_still_logs_in()
    {
        using var game = AdviceDue();
        game.Tap("GuestSignButton");
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);
        Assert.False(game.IsShown(PopupLoginGuestAdvice.GUEST_BUTTON));
    }

    /// <summary>
    /// The settings are changed once the login scene is current and before Button2 is tapped; the
    /// assertion stops a test whose precondition does not hold.
    /// </summary>
    private static Game AdviceDue()
    {
        var game = Game.Launch();
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene);
        GuestLoginSettings.Instance.Deserialize(new Hashtable { ["show_initial_login_confirmation"] = true });
        Assert.True(ConnectionHelpers.ShouldShowGuestLoginAdvice());
        game.Tap("Button2");
        return game;
    }

    /// <summary>The advice from its template, as an older scene would make it.</summary>
    private static PopupLoginGuestAdvice Advice() =>
        PackagedResources.Load<Template>($"Templates/Popups/{nameof(PopupLoginGuestAdvice)}")!.Instantiate().GetComponent<PopupLoginGuestAdvice>()!;
}
