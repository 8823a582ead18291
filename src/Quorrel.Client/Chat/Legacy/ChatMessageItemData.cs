/*
 * Holds the record behind a chat item. The factory prepares a Hashtable whose keys match the
 * attribute names here, the ChatMessageItem constructor turns it into this record through
 * Hashable, and the item then attaches the meta of its kind. Benefits is no hashable field, so the
 * factory sets it after construction.
 */
using KorvaneLib.Core;
using Korvane.SDK.Services.Chat;

namespace KorvaneLib;

public interface IChatMessageItemData
{
    long SenderId { get; }
    long ReceiverId { get; }
    long TimeStamp { get; }
    long ReceivedTime { get; }
    string Message { get; }
    string SenderName { get; }
    string Locale { get; }
    string Country { get; }
    ChatMessageItemMetaInfo Meta { get; set; }
    ChatMessageItemSystemAllDataInfo AllData { get; set; }

    void UpdateChatMessage(string content);

    bool HasBenefit(BenefitDesc description);
}

/// <summary>One message of the game-server chat, as received or as read back from the private-chat cache.</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class ChatMessageItemData : Hashable, IChatMessageItemData
{
    [HashableField("isLobbyMessage", false)] public bool IsLobbyMessage { get; set; }
    [HashableField("senderId", 0L)] public long SenderId { get; set; }
    [HashableField("roomId", 0L)] public long RoomId { get; set; }
    [HashableField("receiverId", 0L)] public long ReceiverId { get; set; }
    [HashableField("timeStamp", 0L)] public long TimeStamp { get; set; }
    [HashableField("receivedTime", 0L)] public long ReceivedTime { get; set; }
    [HashableField("message", "")] public string Message { get; set; } = "";
    [HashableField("senderName", "")] public string SenderName { get; set; } = "";
    [HashableField("locale", "")] public string Locale { get; set; } = "";
    [HashableField("country", "")] public string Country { get; set; } = "";
    [HashableField("meta")] public ChatMessageItemMetaInfo Meta { get; set; } = new();
    [HashableField("allData")] public ChatMessageItemSystemAllDataInfo AllData { get; set; } = new();

    /// <summary>The sender's rewards that decorate a live lobby message. They stay on the device and are never stored.</summary>
    public Benefit?[] Benefits { get; set; } = [];

    /// <summary>
    /// Changes the shared record in place, so an item whose Text reads Message shows the new
    /// content at once. ChatMessageManager turns a sticker's text into a sentence this way.
    /// </summary>
    public void UpdateChatMessage(string content) => Message = content;

    /// <summary>
    /// Null slots, which ParseBenefitsList can leave in the array, are skipped, and an empty array
    /// gives false.
    /// </summary>
    public bool HasBenefit(BenefitDesc description) => Benefits.Any(benefit => benefit is not null && benefit.Description == description);
}
