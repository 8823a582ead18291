/*
 * Tests two touch widgets of the chat on scene objects built by hand in a launched game: the
 * corner button that shows an unread mark, and the roll button that decides which points count as
 * touches on it. Each test calls its widget's methods directly, with no template loaded.
 */
using KorvaneLib;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Chat;

public class ChatButtonTests
{
    [GameFact]
    public void The_chat_corner_button_marks_unread_lines_and_counts_its_chats_unread_lines()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var icon = new SceneObject("NotificationIcon");
        var button = new SceneObject("WidgetButtonChat");
        button.AddChild(icon);
        var chatButton = button.Add(new WidgetButtonChat { notificationIcon = icon });
        game.Run(2);

        chatButton.UpdateNotification(3);
        Assert.True(icon.ActiveSelf);
        // Zero takes down the icon alone; the button's own object must stay active.
        chatButton.UpdateNotification(0);
        Assert.False(icon.ActiveSelf);
        Assert.True(button.ActiveSelf);
        Assert.Equal(0, chatButton.GetNotificationNumber());
    }

    [GameFact]
    public void The_roll_button_takes_no_touch_while_hidden_and_its_own_area_without_a_chat_around_it()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var sprite = new SceneObject("ChatRollButton").Add(new ToolkitSlicedSprite(Quorrel.Content.Chat.ChatArt.Sprites, "white") { Dimensions = new Vector2(100) });
        sprite.SceneObject.Add(new BoxCollider2D { Size = new Vector2(100) });
        var roll = sprite.SceneObject.Add(new WidgetChatRollButton());
        game.Run(2);

        Assert.True(roll.ContainsPoint(Vector2.Zero));
        // The box is 100 wide, so a point 300 to the side falls outside it.
        Assert.False(roll.ContainsPoint(new Vector2(300, 0)));
        sprite.SceneObject.SetActive(false);
        Assert.False(roll.ContainsPoint(Vector2.Zero));
    }
}
