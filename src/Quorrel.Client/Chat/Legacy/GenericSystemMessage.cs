namespace Korvane.SDK.Services.Chat;

/// <summary>An announcement of the game, shown in the chat as a system line.</summary>
public class GenericSystemMessage(
    string userNick, long userId, string message, string roomName, string typeDecoration, string typeSystemDataMessage,
    Color colorBackground, Color colorText, Color colorTextBorder, string? userCountry, long senderId)
{
    private string roomName = roomName;

    public virtual string UserNick { get; set; } = userNick;

    /// <summary>The player the announcement is about: the line's sender, and whom a blocked-sender filter looks at.</summary>
    public virtual long UserId { get; set; } = userId;

    public virtual string Message { get; set; } = message;

    public virtual string RoomName { set => roomName = value; }

    public virtual string TypeDecoration { get; set; } = typeDecoration;

    public virtual Color ColorBackground { get; set; } = colorBackground;

    public virtual Color ColorText { get; set; } = colorText;

    public virtual Color ColorTextBorder { get; set; } = colorTextBorder;

    /// <summary>Chooses the look of the line.</summary>
    public virtual string TypeSystemDataMessage { get; set; } = typeSystemDataMessage;

    public virtual long CurrentTimeMillis { get; set; } = TimeUtils.CurrentTimeMillis();

    public virtual long SenderId { get; set; } = senderId;

    public string? UserCountry { get; set; } = userCountry;

    internal string StoredRoomName => roomName;
}
