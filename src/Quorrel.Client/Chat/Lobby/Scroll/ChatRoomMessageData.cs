using Quorrel.Chat;

namespace Quorrel.Presentation.Ui.Scroll.Chat;

/// <summary>One line of a chat room's list: a player's message, or a system line whose text is already in the player's language.</summary>
public readonly struct ChatRoomMessageData : IEquatable<ChatRoomMessageData>
{
    public ChatRoomMessageData(MessageType type, ChatRoomMessageDto? message) => (Type, Message, SystemMessage) = (type, message, null);

    public ChatRoomMessageData(MessageType type, string? systemMessage) => (Type, Message, SystemMessage) = (type, null, systemMessage);

    public enum MessageType
    {
        SelfMessage = 0,
        OtherUserMessage = 1,
        SystemMessage = 2,
    }

    public MessageType Type { get; }

    public ChatRoomMessageDto? Message { get; }

    public string? SystemMessage { get; }

    public static bool operator ==(ChatRoomMessageData left, ChatRoomMessageData right) => left.Equals(right);

    public static bool operator !=(ChatRoomMessageData left, ChatRoomMessageData right) => !left.Equals(right);

    // The same record, not one that reads alike: two players may well write the same words.
    public bool Equals(ChatRoomMessageData other) =>
        Type == other.Type && ReferenceEquals(Message, other.Message) && string.Equals(SystemMessage, other.SystemMessage, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is ChatRoomMessageData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Type, Message is null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Message));
}
