namespace KorvaneLib.UI;

/// <summary>Chooses how a message of the older chat is drawn.</summary>
public interface IChatDecoratorService : IService
{
    /// <summary>A new decorator for the item, or null for a kind that is never drawn.</summary>
    ChatMessageDecorator? CreateDecorator(IChatMessageItem? item);
}
