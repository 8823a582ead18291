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

    /// <summary>
    /// A popup opened from the full chat, such as its rules by the report button, stands over the chat, its dim over the chat's lines,
    /// bar and dim: the full chat draws on the top layer, under which the popup lay dimmed, with the chat's lines across it.
    /// </summary>
    [GameFact]
    public void A_popup_opened_from_the_full_chat_draws_over_the_chat_and_its_dim()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        game.Tap("ChatRollButton");
        var chat = SceneObject.FindFirst<WidgetChat>()!;
        game.RunUntil(() => chat.IsChatUnrolled);
        game.Run(1);
        game.Tap("ReportButton");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupRules>() is [{ IsOpening: false }]);
        var popup = Quorrel.UI.Popup.FindPopups<PopupRules>()[0];

        var chatDrawn = chat.SceneObject.GetComponentsInChildren<Renderer>().Where(renderer => renderer.Enabled).ToList();
        var popupDrawn = popup.SceneObject.GetComponentsInChildren<Renderer>().Append(popup.Dim!.GetComponent<Renderer>()!).ToList();
        Assert.NotEmpty(chatDrawn);
        Assert.All(popupDrawn, upper => Assert.All(chatDrawn, lower => Assert.True(DrawsAbove(upper, lower),
            $"{upper.SceneObject.Transform.Path} at {upper.SortingLayer} {upper.SortingOrder} under {lower.SceneObject.Transform.Path} at {lower.SortingLayer} {lower.SortingOrder}")));
    }

    private static bool DrawsAbove(Renderer upper, Renderer lower) =>
        (SortingLayers.IndexOf(upper.SortingLayer), upper.SortingOrder).CompareTo((SortingLayers.IndexOf(lower.SortingLayer), lower.SortingOrder)) > 0;
}
