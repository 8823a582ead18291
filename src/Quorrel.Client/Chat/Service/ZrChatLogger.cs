/*
 * Gives the chat classes their shared log category, ZrChat.
 */
namespace Quorrel.Chat;

public sealed class ZrChatLogger : BaseLogger<ZrChatLogger>
{
    public static ICategory ZrChat { get; } = CreateCategory("ZrChat");
}
