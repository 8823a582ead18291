namespace Korvane.SDK.Services.Chat;

/// <summary>Marks an item of the private conversations list.</summary>
public interface IChatConversationItem;
