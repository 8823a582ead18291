using System.Collections;

namespace KorvaneLib.Chat.Cache;

/// <summary>The history of private conversations on the device, page by page, with the newest messages also in memory.</summary>
public interface IChatCacheController : IService
{
    void WriteMessages(long id, List<IChatMessageItem> items);

    Hashtable LoadChatDescriptor(long id);

    /// <returns>True when the cache has handed the page to the message manager itself.</returns>
    bool GetMessages(long id, long startTimeStamp, int messageAmount, bool backward);

    void CleanChatBuffer();
}
