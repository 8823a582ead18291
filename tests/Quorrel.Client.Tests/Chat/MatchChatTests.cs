using Korvane.SDK.Services.Chat;
using Quorrel.Domain.Chat;
using Quorrel.Domain.StateMachines.Game.Signals;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Chat;

public class MatchChatTests
{
    [GameFact]
    public void Quick_texts_and_stickers_reach_every_player_of_the_room_the_sender_included()
    {
        using var host = ChatPlayer.LogIn(Game.Launch());
        var guest = host.Game.LaunchGuest();
        guest.Do(game =>
        {
            ChatPlayer.LogIn(game);
            QuickChat.Listen();
        });
        QuickChat.Listen();
        var ana = ChatPlayer.Id;

        QuickChat.Chat!.SendInstantMessage("Chat.Quick.GoodLuck", translatedFromSender: false);
        QuickChat.Chat.SendStickerMessage("default", "https://example.invalid/sticker.png");
        host.Game.RunUntil(() => QuickChat.Heard.Count == 2 && guest.Ask(_ => QuickChat.Heard.Count) == 2);

        string[] expected = [$"Instant {ana} Chat.Quick.GoodLuck", $"Sticker {ana} https://example.invalid/sticker.png"];
        Assert.Equal(expected, guest.Ask(_ => QuickChat.Heard.ToArray()));
        Assert.Equal(expected, QuickChat.Heard);
    }

    /// <summary>The quick chat of one player's match, and what its player boxes would have been told.</summary>
    private static class QuickChat
    {
        public static IInstantChat? Chat { get; private set; }

        public static List<string> Heard { get; } = [];

        public static void Listen()
        {
            Chat = ActiveContainer.CreateInstance<InstantChat>();
            ActiveContainer.Get<ISignalBus>().Subscribe<InstantChatMessageReceivedSignal>(signal => Heard.Add(Describe(signal.MessageItem)));
        }

        private static string Describe(IChatMessageItem item) => item switch
        {
            ChatMessageItemSticker sticker => $"Sticker {item.ChatMessageItemData.SenderId} {sticker.StickerURL}",
            ChatMessageItemInstant instant => $"Instant {item.ChatMessageItemData.SenderId} {instant.localeKey}",
            _ => $"{item.GetMessageType()} {item.ChatMessageItemData.SenderId}",
        };
    }
}
