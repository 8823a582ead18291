using System.Collections;
using Korvane.SDK.Tutorial;
using Quorrel.Client.Tests.Chat.Widgets;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Tutorial;

public sealed class TutorialChatActionTests
{
    [GameFact]
    public void The_close_chat_action_puts_the_open_chat_panel_away_and_does_nothing_without_one()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var manager = new RecordingTutorialViewManager();
        var close = new CloseChatTutorialUIAction(new Hashtable());
        manager.Run(close, game);

        var chat = GroupChatTests.Spawn(game);
        chat.OpenChatDirectly();
        game.Run(1);
        Assert.NotEqual(KorvaneLib.ChatWidgetManager.ChatUIState.Hidden, chat.UIState);

        manager.Run(close, game, seconds: 2);
        Assert.Equal(KorvaneLib.ChatWidgetManager.ChatUIState.Hidden, chat.UIState);
    }
}
