/*
 * Builds the chat items and the message element that the widget tests work on. User, Instant and
 * Sticker wrap their details in a meta table, let Record put the common fields around it and pass
 * the result to ChatMessageItemFactory, while Announcement builds a typed system message for
 * CreateSystem. Me is read from the current client, so a game must be running before it is used.
 */
using System.Collections;
using Korvane.SDK.Services.Chat;
using KorvaneLib.UI.Chat;

namespace Quorrel.Client.Tests.Chat.Widgets;

/// <summary>Messages of the older chat, as the message manager would hand them over.</summary>
internal static class ChatMessages
{
    public const string ElementPath = "Templates/Chat/ChatMessagePooledElement";

    public static long Me => GameClient.Current!.GetPlayerKorvaneId();

    /// <summary>
    /// Colours left out go in as empty strings, so both keys are present in the meta table either
    /// way.
    /// </summary>
    public static ChatMessageItemUser User(long sender, string text, string? colorText = null, string? colorBg = null, long receiver = 0) =>
        ChatMessageItemFactory.Create<ChatMessageItemUser>(Record(sender, text, receiver, new Hashtable
        {
            ["type"] = nameof(MessageType.User), ["color_text"] = colorText ?? "", ["color_bg"] = colorBg ?? "",
        }))!;

    public static ChatMessageItemInstant Instant(long sender, string key) =>
        ChatMessageItemFactory.Create<ChatMessageItemInstant>(Record(sender, key, 0, new Hashtable
        {
            ["type"] = nameof(MessageType.Instant), ["locale_key"] = key,
        }))!;

    public static ChatMessageItemSticker Sticker(long sender, string url) =>
        ChatMessageItemFactory.Create<ChatMessageItemSticker>(Record(sender, "", 0, new Hashtable
        {
            ["type"] = nameof(MessageType.Sticker), ["url"] = url, ["pack"] = "default",
        }))!;

    /// <summary>
    /// The kind selects the look. Giving a prize switches to the winner message, which alone
    /// carries the "crown" decoration and the line "won the jackpot".
    /// </summary>
    public static ChatMessageItemSystem Announcement(string kind, long userId = 0, string message = "Welcome to the lobby", WinnerPrize? prize = null)
    {
        GenericSystemMessage announcement = prize is { } won
            ? new WinnerSystemDataMessage("Ana", userId, message, "", "crown", kind, Color.FromRgb(0x2A1F66), Color.White, Color.Black, "es", userId,
                won.Name, won.AsImage, "won the jackpot")
            : new GenericSystemMessage("Ana", userId, message, "", "", kind, Color.FromRgb(0x2A1F66), Color.White, Color.Black, "es", userId);
        return ChatMessageItemFactory.CreateSystem(announcement);
    }

    /// <summary>
    /// Tests that expect a wrap width count on the default view being 900 wide.
    /// </summary>
    public static ChatMessagePooledElement Element(Vector2? view = null)
    {
        var element = PackagedResources.Load<Template>(ElementPath)!.Instantiate().GetComponent<ChatMessagePooledElement>()!;
        element.ViewDimensions = view ?? new Vector2(900, 1200);
        return element;
    }

    /// <summary>
    /// Times come from the text's length, so runs repeat exactly: "hi" is stamped 1002 and received
    /// at 5002. Texts of equal length share the same times.
    /// </summary>
    private static Hashtable Record(long sender, string text, long receiver, Hashtable meta) => new()
    {
        ["senderId"] = sender, ["receiverId"] = receiver, ["message"] = text, ["senderName"] = $"Player {sender}",
        ["timeStamp"] = 1000L + text.Length, ["receivedTime"] = 5000L + text.Length, ["meta"] = meta,
        ["locale"] = ChatSettings.ChatLocale,
    };

    public readonly record struct WinnerPrize(string Name, bool AsImage);
}
