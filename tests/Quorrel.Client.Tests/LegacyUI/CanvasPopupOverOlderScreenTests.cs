/*
 * Launches the whole game, enters the older lobby and lays a newer generic popup over it, to check
 * which of the two takes a tap. The lobby button has to be tappable before the popup shows, so
 * that its later refusal can only come from the popup. Cancelling the popup must give the button
 * back.
 */
using Quorrel.Harness;
using Quorrel.UI;

namespace Quorrel.Client.Tests.LegacyUI;

/// <summary>A popup of the newer kind over an older screen, whose buttons leave alone a tap that lands on the popup.</summary>
public sealed class CanvasPopupOverOlderScreenTests
{
    [GameFact]
    public void A_button_of_the_older_lobby_under_a_newer_popup_cannot_be_tapped_until_the_popup_goes()
    {
        using var game = Game.Launch();
        Quorrel.Client.Tests.Lobby.Legacy.LegacyLobbyJourneyTests.EnterOlderLobby(game);
        game.RunUntil(() => game.IsTappable("ButtonPlayNow"));

        var question = new GenericPopup.GenericPopupParams();
        question.Initialize(hasCancel: true, hasClose: false, "PopupExitGame.Title", "PopupExitGame.Message", "PopupExitGame.Yes",
            "PopupExitGame.No", hasCustomDim: false, hasTitle: true, GenericPopup.FeedbackType.Neutral, onClosed: null, onAccepted: null,
            onCancelled: null);
        ActiveContainer.Get<IGenericPopupService>().Show(question);
        game.RunUntil(() => game.IsTappable("GenericPopup/Cancel"));

        Assert.False(game.IsTappable("ButtonPlayNow"));
        // The message is checked as well, so that a timeout with some other cause does not pass.
        Assert.Contains("is covered by", Assert.Throws<TimeoutException>(() => game.Tap("ButtonPlayNow")).Message);
        game.Tap("GenericPopup/Cancel");
        game.WaitUntilGone("GenericPopup/Cancel");
        game.RunUntil(() => game.IsTappable("ButtonPlayNow"));
    }
}
