/*
 * Exercises the private chat widget for a signed-in guest: which lines it lets through and how
 * pages of history are joined. Both tests launch a game, add the widget to the scene and run it
 * briefly before they open a conversation through the chat message manager, then read the outcome
 * from the widget itself.
 */
using Korvane.SDK.Services.Chat;
using Quorrel.Harness;
using static Quorrel.Client.Tests.Chat.Widgets.ChatMessages;

namespace Quorrel.Client.Tests.Chat.Widgets;

public class PrivateChatTests
{
    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_conversation_shows_the_other_players_lines_always_and_own_lines_to_them_only_while_the_chat_is_on(bool enabled)
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var chat = new SceneObject("PrivateChat").Add(new KorvaneLib.PrivateChatWidgetManager());
        game.Run(0.1);
        var other = Me + 9;

        ActiveContainer.Get<IChatMessageManager>().StartPrivateChat(other, "Ana");
        GameClient.Current!.IsChatEnabled = enabled;

        Assert.Equal(other, chat.CurrentChatKorvaneId);
        // Order of the four lines: from the partner, own to the partner, own to a third player,
        // from that third player. With the chat off only the first passes, giving true, false,
        // false, false.
        Assert.Equal(
            [true, enabled, false, false],
            new[] { User(other, "from Ana"), User(Me, "to Ana", receiver: other), User(Me, "to Bruno", receiver: other + 1), User(other + 1, "from Bruno") }
                .Select(chat.ShouldShowMessage));
    }

    [GameFact]
    public void A_conversations_older_page_goes_in_front_of_the_lines_already_there()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var chat = new SceneObject("PrivateChat").Add(new KorvaneLib.PrivateChatWidgetManager());
        game.Run(0.1);
        var manager = ActiveContainer.Get<IChatMessageManager>();
        manager.StartPrivateChat(Me + 9, "Ana");

        manager.OnReceivedChatConversationItems([User(Me + 9, "newer")], backward: false);
        // The backward page keeps its own order when it goes in front.
        manager.OnReceivedChatConversationItems([User(Me + 9, "oldest"), User(Me, "older")], backward: true);

        Assert.Equal(["oldest", "older", "newer"], chat.MessageProvider.Items.Select(item => item.ChatMessageItemData.Message));
    }
}
