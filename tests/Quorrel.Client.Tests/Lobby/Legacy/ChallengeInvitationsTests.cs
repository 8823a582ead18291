/*
 * Pushes five table invitations from the backend's zone to a player in the older lobby and checks
 * that a single question stays open, the one from the last inviter.
 */
using Quorrel.Backend.Realtime;
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Popup = Quorrel.UI.Popup;

namespace Quorrel.Client.Tests.Lobby.Legacy;

/// <summary>Invitations to tables that reach the older lobby one after another.</summary>
public sealed class ChallengeInvitationsTests
{
    /// <summary>Five invitations that come within a moment leave one question on the screen, the newest, where they stacked up before.</summary>
    [GameFact]
    public void Invitations_that_come_one_after_another_show_one_question_at_a_time_the_newest()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.GetPlayerKorvaneId();
        var zone = game.Backend.Get<Zone>();
        for (var i = 1; i <= 5; i++)
        {
            zone.Push(me, Commands.Room.Invite, new WireObject
            {
                [Commands.Room.InviteAnswerKeys.Ids] = WireArray.Of([i, $"Pest{i}", 0, 1000L + i]),
                [Commands.Room.InviteAnswerKeys.Inviter] = $"Pest{i}",
                [Commands.Room.InviteAnswerKeys.Coins] = 100L,
                [Commands.Room.InviteAnswerKeys.Players] = "2",
            });
            // The first three arrive with no game time run between them. Waiting here for one open
            // question means that the fourth and fifth arrive while it is already on the screen.
            if (i == 3)
                game.RunUntil(() => Popup.FindPopups<PopupGeneric>().Count(Shown) == 1);
        }

        game.RunUntil(() => Popup.FindPopups<PopupGeneric>().Any(popup => Shown(popup) && popup.GetChildLabel("LabelDesc")!.Text.Contains("Pest5", StringComparison.Ordinal)));
        // Two more seconds give a late question time to appear, since the wait above ends as soon
        // as the fifth is up.
        game.Run(2);
        Assert.Single(Popup.FindPopups<PopupGeneric>(), Shown);
        Assert.Contains("Pest5", game.TextOf("LabelDesc"), StringComparison.Ordinal);
    }

    /// <summary>
    /// Leaves out a popup that is still found while it closes.
    /// </summary>
    private static bool Shown(PopupGeneric popup) => popup.IsAlive && !popup.IsClosing;
}
