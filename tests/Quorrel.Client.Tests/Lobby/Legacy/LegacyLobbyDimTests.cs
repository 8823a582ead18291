using KorvaneLib;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Lobby.Legacy;

public class LegacyLobbyDimTests
{
    [GameFact]
    public void The_corner_menu_and_the_friend_panel_dim_the_rolled_chats_buttons_with_the_lobby()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var roll = game.WaitFor("ChatRollButton").GetComponent<Renderer>()!;
        Assert.False(game.IsTappable("ReportButton"), "the report button shows with the full chat only");

        game.Tap("ButtonMenu");
        game.Run(1);
        Assert.True(DrawsAbove(game.WaitFor("ButtonMenu/DIM").GetComponent<Renderer>()!, roll), "the corner menu's dim covers the roll button");
        game.Tap("ButtonMenu");
        game.Run(1);

        game.Tap("ButtonFriendList");
        game.Run(1);
        var panel = Quorrel.Friends.FriendListManager.Current!.WidgetFriendList!;
        Assert.True(DrawsAbove(panel.dim!.GetComponent<Renderer>()!, roll), "the friend panel's dim covers the roll button");
    }

    private static bool DrawsAbove(Renderer upper, Renderer lower) =>
        (SortingLayers.IndexOf(upper.SortingLayer), upper.SortingOrder).CompareTo((SortingLayers.IndexOf(lower.SortingLayer), lower.SortingOrder)) > 0;
}
