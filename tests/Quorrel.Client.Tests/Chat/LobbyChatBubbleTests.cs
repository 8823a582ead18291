/*
 * Follows the lobby's chat bubble through its states with two games in one room: the guest writes,
 * and the host's bubble shows the first line, keeps it while others arrive, goes away on the
 * social tab and works again on the home tab. Code inside `guest.Do` and `guest.Ask` gets the
 * guest's services from `ActiveContainer`, while the same call outside gets the host's.
 */
using Quorrel.Chat;
using Quorrel.Domain.Chat;
using Quorrel.Harness;
using Quorrel.Presentation.UI.LobbyChat;
using State = Quorrel.Presentation.UI.LobbyChat.LobbyChatBubbleController.ChatBubbleState;

namespace Quorrel.Client.Tests.Chat;

public class LobbyChatBubbleTests
{
    /// <remarks>The bubble points at the social tab, which stands at the other end of the bar where the language reads from the right.</remarks>
    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void A_line_of_the_lobby_room_shows_one_bubble_lines_meanwhile_are_let_go_and_the_social_tab_puts_it_away(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();
        var guest = game.LaunchGuest();
        guest.Do(other => other.SignInAsGuest());
        var lobby = ActiveContainer.Get<ILobbyChatService>();
        game.RunUntil(() => lobby.DefaultChatRoom?.JoinStatus == ZrChatRoom.UserStatus.Joined
            && guest.Ask(_ => ActiveContainer.Get<ILobbyChatService>().DefaultChatRoom?.JoinStatus == ZrChatRoom.UserStatus.Joined), 30);
        var bubble = SceneObject.FindFirst<LobbyChatBubbleController>()!;
        var users = SceneObject.FindFirst<ChatUsersIndicator>()!;
        // The indicator must count both players before anything is sent. `Digits` puts the 2 into
        // the numerals of the running locale, so the comparison also holds for ar-SA.
        game.RunUntil(() => users.valueTMP.Text == LocalesExtensions.Digits("2"));

        foreach (var line in new[] { "first", "second", "third" })
        {
            guest.Do(_ => ActiveContainer.Get<ILobbyChatService>().DefaultChatRoom!.SendMessage(line).Forget());
        }

        game.RunUntil(() => bubble.State == State.Shown && bubble.messageText.Text == "first");
        var (tail, social) = (game.LaidOutRectOf("LobbyChatBubble/Tail"), game.LaidOutRectOf("SocialTab"));
        Assert.InRange(tail.Center.X, social.X, social.X + social.Width);
        // The last of the three lines has to be in the history first, or the bubble could still
        // read "first" only because nothing else had come.
        game.RunUntil(() => lobby.History!.Count(entry => entry.Message?.Message == "third") == 1);
        Assert.Equal("first", bubble.messageText.Text);

        game.Tap("SocialTab");
        Assert.Equal(State.Unhandled, bubble.State);
        guest.Do(_ => ActiveContainer.Get<ILobbyChatService>().DefaultChatRoom!.SendMessage("while social").Forget());
        // The state is checked only after the line has arrived; checked at once, it would pass
        // without proving anything.
        game.RunUntil(() => lobby.History!.Any(entry => entry.Message?.Message == "while social"));
        Assert.Equal(State.Unhandled, bubble.State);

        game.Tap("HomeTab");
        guest.Do(_ => ActiveContainer.Get<ILobbyChatService>().DefaultChatRoom!.SendMessage("back home").Forget());
        game.RunUntil(() => bubble.State == State.Shown && bubble.messageText.Text == "back home");
        guest.Dispose();
    }
}
