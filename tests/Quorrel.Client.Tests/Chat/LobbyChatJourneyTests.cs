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
}
