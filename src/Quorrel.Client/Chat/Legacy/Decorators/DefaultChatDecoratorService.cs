/*
 * Maps an item's runtime type, and whether the player sent it, to a newly made decorator, which
 * ChatMessagePooledElement then ties to itself.
 */
namespace KorvaneLib.UI;

public sealed class DefaultChatDecoratorService : IChatDecoratorService
{
    /// <summary>
    /// The first matching arm wins, so each IsSenderSelf arm must precede the general one of its
    /// type. A system item with no data or an unlisted type string gets the default look.
    /// </summary>
    public ChatMessageDecorator? CreateDecorator(IChatMessageItem? item) => item switch
    {
        ChatMessageItemSticker { IsSenderSelf: true } => new ChatOwnStickerMessageDecorator(),
        ChatMessageItemSticker => new ChatOtherStickerMessageDecorator(),
        ChatMessageItemInstant { IsSenderSelf: true } => new ChatOwnInstantMessageDecorator(),
        ChatMessageItemInstant => new ChatOtherInstantMessageDecorator(),
        ChatMessageItemUser { IsSenderSelf: true } => new ChatOwnUserMessageDecorator(),
        ChatMessageItemUser => new ChatOtherUserMessageDecorator(),
        ChatMessageItemSystem system => system.GetAllData()?.TypeSystemDataMessage switch
        {
            "system_special" => new ChatSystemSpecialDecorator(),
            "system_own" => new ChatSystemOwnUserDecorator(),
            "system_other" => new ChatSystemOtherUserDecorator(),
            _ => new ChatSystemDefaultDecorator(),
        },
        _ => null,
    };
}
