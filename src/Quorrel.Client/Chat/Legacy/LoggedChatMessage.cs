using System.Globalization;

namespace KorvaneLib;

public enum ChatMessageType
{
    UserMessage = 0,
    SystemMessage = 1,
    TwitterStatus = 2,
}

/// <summary>One line of the rolling chat, copied by value into every list and queue that holds it.</summary>
public record struct LoggedChatMessage
{
    public string Message { get; set; }

    /// <summary>The sender's nickname, or a tweet author's display name; empty for system lines.</summary>
    public string SenderName { get; set; }

    /// <summary>0 for system lines and tweets.</summary>
    public long SenderID { get; set; }

    public string Locale { get; set; }

    public bool IsLobbyMessage { get; set; }

    /// <summary>The device the line is meant for; <see cref="DeviceType.Unsupported"/> for every device.</summary>
    public DeviceType Device { get; set; }

    public ChatMessageType Type { get; set; }

    public Color TextColor { get; set; }

    /// <summary>When absent, the box takes its colour from the kind of line and its sender.</summary>
    public Color? BackgroundColor { get; set; }

    /// <summary>Opened when the full chat's box is tapped; empty for none.</summary>
    public string URL { get; set; }

    /// <summary>The tweet of a <see cref="ChatMessageType.TwitterStatus"/> line.</summary>
    public object? ExtraData { get; set; }

    /// <summary>The line does not count as unread, and its avatar takes no taps.</summary>
    public bool HideFlagNotification { get; set; }

    public override readonly string ToString() => string.Format(
        CultureInfo.InvariantCulture, "Message:{0}, SenderName:{1}, SenderID: {2}, Locale:{3}, IsLobbyMessage:{4}, Type:{5}",
        Message, SenderName, SenderID, Locale, IsLobbyMessage, Type);
}
