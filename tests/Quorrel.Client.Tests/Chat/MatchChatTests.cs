/*
 * Checks who receives quick texts and stickers: everyone in the shared room, sender included, and,
 * once two players sit in a private match, those two but not a third in the lobby. Each game calls
 * `QuickChat.Listen` before anything is sent, which creates its chat and records incoming signals
 * in `Heard` as short strings. `Chat` and `Heard` are static, yet each game has its own, so the
 * guest's are read through `guest.Ask`.
 */
using Korvane.SDK.Services.Chat;
using Quorrel.Domain.Chat;
using Quorrel.Domain.StateMachines.Game.Signals;
using Quorrel.Harness;
using Quorrel.Application.ServerRequests;
using MatchHall = Quorrel.Backend.Match.MatchHall;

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
        // Both lists must reach two entries, the sender's own among them, before their contents
        // and order are compared.
        host.Game.RunUntil(() => QuickChat.Heard.Count == 2 && guest.Ask(_ => QuickChat.Heard.Count) == 2);

        string[] expected = [$"Instant {ana} Chat.Quick.GoodLuck", $"Sticker {ana} https://example.invalid/sticker.png"];
        Assert.Equal(expected, guest.Ask(_ => QuickChat.Heard.ToArray()));
        Assert.Equal(expected, QuickChat.Heard);
    }

    [GameFact]
    public void A_quick_message_sent_in_a_match_room_reaches_the_other_player_seated_there_and_nobody_in_the_lobby()
    {
        using var host = ChatPlayer.LogIn(Game.Launch());
        var guest = Join(host);
        var outsider = Join(host);

        // `Join` has already set the two guests listening; the host does so here, before the match
        // is made and the message sent.
        QuickChat.Listen();
        var created = host.Game.Await(ActiveContainer.Get<ICreatePrivateMatchRequest>().SendAsync(new("classic", [], false)));
        var code = created.CreatePrivateMatchModel.PrivateMatch!.Id;
        var guestId = guest.Ask(game =>
        {
            game.Await(ActiveContainer.Get<IJoinPrivateMatchRequest>().SendAsync(code));
            return ChatPlayer.Id;
        });
        var match = host.Game.Backend.Get<MatchHall>().MatchOf(ChatPlayer.Id);
        Assert.NotNull(match);
        // Both players must be seated in the very same match object, otherwise the delivery below
        // would say nothing about match rooms.
        Assert.Same(match, host.Game.Backend.Get<MatchHall>().MatchOf(guestId));

        QuickChat.Chat!.SendInstantMessage("Chat.Quick.WellPlayed", translatedFromSender: false);
        host.Game.RunUntil(() => QuickChat.Heard.Count == 1 && guest.Ask(_ => QuickChat.Heard.Count) == 1);
        // The outsider's game runs a second longer, so that a message wrongly sent to the lobby
        // has time to show up before the list is asserted empty.
        outsider.Do(game => game.Run(1));

        string[] expected = [$"Instant {ChatPlayer.Id} Chat.Quick.WellPlayed"];
        Assert.Equal(expected, guest.Ask(_ => QuickChat.Heard.ToArray()));
        Assert.Equal(expected, QuickChat.Heard);
        Assert.Empty(outsider.Ask(_ => QuickChat.Heard.ToArray()));
    }

    // A guest takes over its game before that game has run a frame, so each one is launched only once the last has logged in.
    private static GuestGame Join(Net.OnlineGame host)
    {
        var guest = host.Game.LaunchGuest();
        guest.Do(game =>
        {
            ChatPlayer.LogIn(game);
            QuickChat.Listen();
        });
        return guest;
    }

    /// <summary>The quick chat of one player's match, and what its player boxes would have been told.</summary>
    private static class QuickChat
    {
        public static IInstantChat? Chat { get; private set; }

        public static List<string> Heard { get; } = [];

        public static void Listen()
        {
            // A new chat and a further subscription are made on each call, so a second call in one
            // game would record every message twice.
            Chat = ActiveContainer.CreateInstance<InstantChat>();
            ActiveContainer.Get<ISignalBus>().Subscribe<InstantChatMessageReceivedSignal>(signal => Heard.Add(Describe(signal.MessageItem)));
        }

        /// <summary>
        /// Gives one line per message, such as "Instant 12 Chat.Quick.GoodLuck" for sender 12. A
        /// kind not foreseen here still yields its type and sender, so it shows up in the
        /// comparison.
        /// </summary>
        private static string Describe(IChatMessageItem item) => item switch
        {
            ChatMessageItemSticker sticker => $"Sticker {item.ChatMessageItemData.SenderId} {sticker.StickerURL}",
            ChatMessageItemInstant instant => $"Instant {item.ChatMessageItemData.SenderId} {instant.localeKey}",
            _ => $"{item.GetMessageType()} {item.ChatMessageItemData.SenderId}",
        };
    }
}
