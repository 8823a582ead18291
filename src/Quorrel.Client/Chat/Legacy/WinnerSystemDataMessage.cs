/*
 * Carries a prize announcement as a system message: the primary constructor hands sender, room,
 * texts and colours to the base class and keeps the three prize values here, in get-only
 * properties that stay as they were at construction.
 */
using Korvane.SDK.Services.Chat;

namespace KorvaneLib.UI.Chat;

/// <summary>The announcement that a player won a prize.</summary>
public sealed class WinnerSystemDataMessage(
    string userNick, long userId, string message, string roomName, string typeDecoration, string typeSystemDataMessage,
    Color colorBackground, Color colorText, Color colorTextBorder, string? userCountry, long senderId,
    string prizeName, bool useImagePrize, string anyWinnerMessage)
    : GenericSystemMessage(
        userNick, userId, message, roomName, typeDecoration, typeSystemDataMessage, colorBackground, colorText, colorTextBorder, userCountry,
        senderId)
{
    public string PrizeName { get; } = prizeName;

    public bool UseImagePrize { get; } = useImagePrize;

    public string AnyWinnerMessage { get; } = anyWinnerMessage;
}
