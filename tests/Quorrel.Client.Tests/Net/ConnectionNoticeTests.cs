using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.Support;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Net;

/// <summary>The connection's notices as the player sees them, in the game's own popup.</summary>
public class ConnectionNoticeTests
{
    [GameFact]
    public void With_the_backend_down_the_notice_shows_over_the_reconnection_screen_and_its_button_brings_the_lobby_back()
    {
        var folder = Directory.CreateTempSubdirectory("quorrel-test-");
        using (var game = Game.Launch(new GameOptions { DataFolder = folder.FullName }))
        {
            game.SignInAsGuest();

            game.StopBackend();
            game.RunUntil(() => PointerPlayer.IsNoticeUp, limitSeconds: 60);
            Assert.True(Traveler.Current!.IsLoadingShown);
            game.StartBackend();
            game.Tap(PointerPlayer.Notice);

            game.RunUntil(() => ActiveContainer.Get<IConnectionStateService>().IsConnectedAndLoggedInToGameServer()
                && !Traveler.Current.IsLoadingShown && !game.IsShown("GenericPopup"), limitSeconds: 30);
            game.Tap("TwoPlayers/Choose");
            game.ExpectError("Error on GET request");
            // The push socket's loss is an error only when the game notices it before the game server's, whose logout closes the
            // push socket anyway; on a busy machine either may come first.
            game.Forgive("Websocket error");
            // The login's campaign may be asked for again while the backend is down; it fails as any request then does.
            game.Forgive("Failed to request campaign");
        }

        folder.Delete(recursive: true);
    }

    [GameTheory]
    [InlineData(RequestIssueCode.MergeNewUser, "GenericPopup.Subtitle")]
    [InlineData(RequestIssueCode.ReconnectingToGameServer, "GenericPopup.PurchaseError")]
    public void The_question_of_connecting_a_new_account_comes_without_the_alarm_that_a_failure_has(RequestIssueCode issue, string subtitle)
    {
        using var game = Game.Launch();
        game.SignInAsGuest();

        ActiveContainer.Get<IConnectionIssueNotifier>().NotifyIssue(new RequestIssue(issue), () => { }, () => { });
        game.Run(2);

        Assert.Contains(LocalizationHelper.GetLocale(subtitle), game.Texts);
        Assert.DoesNotContain(LocalizationHelper.GetLocale(subtitle == "GenericPopup.Subtitle" ? "GenericPopup.PurchaseError" : "GenericPopup.Subtitle"), game.Texts);
    }

    /// <summary>
    /// The connection notice that a start-up which failed puts up, over the lobby or the match it went on into, waits for its
    /// Reconnect; the player who meant to tap a button it covers taps the notice first, and then the button.
    /// </summary>
    [GameFact]
    public void A_notice_over_the_button_the_player_reaches_for_is_answered_before_the_button()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var rooms = SceneObject.All().Select(item => item.GetComponent<RoomSelectionScroll>()).First(found => found != null)!;
        var closed = 0;
        game.RunUntil(() => game.IsTappable("TwoPlayers/Choose"));

        ActiveContainer.Get<IConnectionIssueNotifier>().NotifyError(RequestError.ConnectionLostError, () => closed++);
        game.RunUntil(() => PointerPlayer.IsNoticeUp && !game.IsTappable("TwoPlayers/Choose"));
        Assert.True(PointerPlayer.TapPastNotices(game, "TwoPlayers/Choose"));

        Assert.Equal(1, closed);
        game.RunUntil(() => rooms.Data.Count > 0, limitSeconds: 10);
        Assert.False(game.IsShown("GenericPopup"));
    }

    [GameFact]
    public void Only_the_newest_notice_stays_and_removing_the_notices_also_closes_one_still_on_its_way()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var notifier = ActiveContainer.Get<IConnectionIssueNotifier>();
        var views = ActiveContainer.Get<IUIViewService>();
        var closed = 0;

        // Both in one frame, so that the first is still opening when the second asks it to go.
        notifier.NotifyIssue(new RequestIssue(RequestIssueCode.ReconnectingToGameServer), null);
        notifier.NotifyError(RequestError.ConnectionLostError, () => closed++);
        game.Run(2);
        Assert.Equal(1, views.GetActiveViewsCountOfType<GenericPopup>());
        Assert.Contains(LocalizationHelper.GetLocale("connection.error.default"), game.Texts);
        Assert.DoesNotContain(LocalizationHelper.GetLocale("connection.error.reconnect"), game.Texts);

        // As when the connection comes back just after a notice was asked for.
        notifier.NotifyIssue(new RequestIssue(RequestIssueCode.ReconnectingToGameServer), null);
        notifier.RemoveNotifications();
        game.Run(2);
        Assert.False(views.IsViewOpen<GenericPopup>());
        Assert.False(game.IsShown("GenericPopup"));
        Assert.Equal(1, closed);
    }
}
