using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Chat;

/// <summary>A line typed into the older lobby's rolled-out chat bar, by the keys, reaching both the sender's chat and another player's in the lobby.</summary>
public sealed class LobbyChatJourneyTests
{
    [GameFact]
    public void A_line_typed_and_sent_in_the_older_lobby_reaches_the_sender_and_the_other_player()
    {
        using var game = Game.Launch();
        var guest = game.LaunchGuest();
        guest.Do(LegacyLobbyJourneyTests.EnterOlderLobby);
        LegacyLobbyJourneyTests.EnterOlderLobby(game);

        game.Tap("ChatRollButton");
        game.Run(30);
        game.Tap("ChatInputField");
        game.Type("hello over there");
        game.Press(Key.Enter);

        static bool Heard(Game player) => SceneObject.FindAll<WidgetChat>()
            .Any(chat => chat.CachedMessages.Any(line => line.Message == "hello over there"));
        game.RunUntil(() => Heard(game));
        guest.Do(other => other.RunUntil(() => Heard(other)));

        // Each sees the line in a box of the chat, not only in its list; the other's chat, rolled up, shows its start in the bar.
        static bool Drawn(Game player) => player.IsShown("ChatMessageLabel") && SceneObject.All().Any(item => item.ActiveInHierarchy
            && item.Name == "ChatMessageLabel" && item.GetComponent<TextRenderer>() is { Enabled: true } text && text.Layout.Text.StartsWith("hello ov", StringComparison.Ordinal));
        game.RunUntil(() => Drawn(game));
        guest.Do(other => other.RunUntil(() => Drawn(other)));
        game.Run(1);

        // The sent line leaves the field, which the edit box alone never told it.
        Assert.DoesNotContain("hello", SceneObject.FindFirst<WidgetChat>()!.GetComponentInChildren<TextField>()!.GetText(), StringComparison.Ordinal);
    }

    /// <summary>
    /// A player reports the older lobby's chat, by the taps the report takes, after another player's harmless line: the other's new
    /// lines no longer reach the reporter's chat, while the other still speaks and reads his own line.
    /// </summary>
    [GameFact]
    public void A_player_who_reports_the_chat_no_longer_sees_the_new_lines_of_the_one_he_reported()
    {
        using var game = Game.Launch();
        var guest = game.LaunchGuest();
        guest.Do(LegacyLobbyJourneyTests.EnterOlderLobby);
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        static void Say(Game player, string line)
        {
            player.Tap("ChatInputField");
            player.Type(line);
            player.Press(Key.Enter);
        }

        static bool Heard(Game player, string line) => SceneObject.FindAll<WidgetChat>()
            .Any(chat => chat.CachedMessages.Any(heard => heard.Message == line));
        game.Tap("ChatRollButton");
        game.Run(30);
        guest.Do(other =>
        {
            other.Tap("ChatRollButton");
            other.Run(30);
            Say(other, "good luck everyone");
        });
        game.RunUntil(() => Heard(game, "good luck everyone"));

        game.Tap("ReportButton");
        game.RunUntil(() => game.IsShown("ButtonReport"));
        game.Run(2);
        game.Tap("ButtonReport");
        game.RunUntil(() => game.IsShown("ButtonYes") && Quorrel.UI.Popup.FindPopups<PopupReportChat>() is [{ IsOpening: false }]);
        game.Tap("TextField");
        game.Type("Rude");
        game.Tap("ButtonYes");
        game.RunUntil(() => game.IsShown("PopupError") && game.TextOf("PopupError/LabelText") == Locales.Get("PopupReportChat.success"));

        guest.Do(other =>
        {
            Say(other, "still here");
            other.RunUntil(() => Heard(other, "still here"));
        });
        game.Run(5);
        Assert.False(Heard(game, "still here"));
    }

    [GameFact]
    public void The_chat_bars_field_stays_where_it_is_drawn_when_it_takes_the_keys_with_no_keyboard_on_screen()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        game.Tap("ChatRollButton");
        game.Run(30);
        var field = SceneObject.FindFirst<WidgetChat>()!.GetComponentInChildren<TextField>()!;
        var drawn = field.Transform.Position;

        game.Tap("ChatInputField");
        game.RunUntil(field.IsKeyboardVisible);
        game.Run(1);

        Assert.Equal(drawn, field.Transform.Position);
        game.Type("still here");
        game.Run(1);
        Assert.StartsWith("still here", field.GetText(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The caret that blinks at the end of the field is not part of the line, and a line of nothing, of the caret alone or of spaces is
    /// not sent, by the return key or otherwise; after each line the field holds nothing typed.
    /// </summary>
    [GameFact]
    public void A_line_sent_from_the_chat_bar_leaves_its_caret_behind_and_an_empty_or_blank_line_is_not_sent()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var chat = SceneObject.FindFirst<WidgetChat>()!;
        game.Tap("ChatRollButton");
        game.Run(30);
        var field = chat.GetComponentInChildren<TextField>()!;
        game.Tap("ChatInputField");
        game.RunUntil(field.IsKeyboardVisible);

        // A second after typing, the caret has blinked on at least once.
        foreach (var typed in new[] { "first one", "", "   ", "last one" })
        {
            game.Type(typed);
            game.Run(1.2);
            game.Press(Key.Enter);
            game.Run(2);
            Assert.Equal("", field.GetText().TrimEnd(TextField.caretChar, TextField.caretEmptyChar));
        }

        game.RunUntil(() => chat.CachedMessages.Any(line => line.Message.StartsWith("last", StringComparison.Ordinal)));
        Assert.Equal(["first one", "last one"], chat.CachedMessages.Where(line => line.Type == ChatMessageType.UserMessage).Select(line => line.Message));
    }
}
