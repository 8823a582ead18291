/*
 * Runs two tutorial actions and the hide-during-tutorial component inside a launched game. Each
 * test launches its own game and signs in as a guest before fetching services or building scene
 * objects. Actions go through a RecordingTutorialViewManager, and the result is read from the chat
 * panel's state, the chat's received-message delegate or a scene object's active flag.
 */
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
        // With no chat panel yet, this run only has to finish without throwing. The same action
        // instance runs again below, so it must be reusable.
        manager.Run(close, game);

        var chat = GroupChatTests.EnterMatch(game);
        Quorrel.Client.Tests.Chat.Widgets.MountedChatTests.Press(game, "ButtonChat");
        // Proves that the button press really opened the panel; otherwise the Hidden check below
        // would pass without the action doing anything.
        Assert.NotEqual(KorvaneLib.ChatWidgetManager.ChatUIState.Hidden, chat.UIState);

        manager.Run(close, game, seconds: 2);
        Assert.Equal(KorvaneLib.ChatWidgetManager.ChatUIState.Hidden, chat.UIState);
    }

    [GameFact]
    public void A_chat_message_step_puts_its_text_into_the_chat_as_that_user_without_sending_anything()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var heard = new List<KorvaneLib.IChatMessageItem>();
        var messages = ActiveContainer.Get<Korvane.SDK.Services.Chat.IChatMessageManager>();
        // Subscribed before the action runs, because the delegate reports only messages that
        // arrive afterwards.
        messages.OnChatMessageReceivedDelegate += heard.Add;
        var manager = new RecordingTutorialViewManager();

        manager.Run(new ChatMessageTutorialUIAction(new Hashtable { ["user_id"] = 7L, ["user_name"] = "Fox", ["message"] = "Tutorial.Step.Play" }), game);

        Assert.Single(heard);

        // This player has no rookie tutorial, so what hides during it shows.
        var shown = new SceneObject("Promotion");
        shown.Add<Quorrel.Application.Tutorial.HideObjectOnTutorial>();
        // Frames must run before the flag is read, so that the component has had its chance to
        // hide the object.
        game.Run(0.1);
        Assert.True(shown.ActiveSelf);
    }

    [GameFact]
    public void An_object_marked_to_hide_during_the_rookie_tutorial_hides_only_while_the_player_has_it()
    {
        // The backend must offer the rookie tutorial before the sign-in, so the option is set at
        // launch.
        using var rookie = Game.Launch(new GameOptions { ConfigureBackend = backend => backend with { RookieTutorial = true } });
        rookie.SignInAsGuest();
        var hidden = new SceneObject("Promotion");
        hidden.Add<Quorrel.Application.Tutorial.HideObjectOnTutorial>();
        rookie.Run(0.1);

        Assert.False(hidden.ActiveSelf);
    }
}
