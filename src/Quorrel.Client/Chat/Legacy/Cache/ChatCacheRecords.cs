/*
 * Shapes the chat cache's descriptor files, which ChatCacheController fills and reads back through
 * Hashable. The field names are the keys on disk, so renaming one loses the values already saved.
 * A default of -1 means nothing is recorded yet.
 */
using System.Collections;

namespace KorvaneLib.Chat.Cache;

public sealed class ChatInfo : Hashable
{
    [HashableField("lastupdate", -1L)] public long LastUpdate { get; set; } = -1;
    [HashableField("pages", -1)] public int Pages { get; set; } = -1;
    [HashableField("id", -1L)] public long Id { get; set; } = -1;
}

public sealed class ChatsDescriptor : Hashable
{
    [HashableField("chats")] public List<ChatInfo>? Chats { get; set; }
}

/// <summary>
/// The controller saves the inner record by itself and reads it back through this wrapper, under
/// "meta".
/// </summary>
public sealed class ChatDescriptor : Hashable
{
    [HashableField("meta")] public ChatDescriptorMeta Meta { get; set; } = new();
}

/// <summary>What is cached of one conversation: its pages, the page of the newest messages first.</summary>
public sealed class ChatDescriptorMeta : Hashable
{
    /// <summary>
    /// The number the next page will get, not the count of pages.
    /// </summary>
    [HashableField("pageindex", 0)] public int PageIndex { get; set; }
    [HashableField("pageamount", -1)] public int PageAmount { get; set; } = -1;
    /// <summary>
    /// The newest cached time stamp; End is the oldest, so Start is the larger of the two.
    /// </summary>
    [HashableField("start", -1L)] public long Start { get; set; } = -1;
    [HashableField("end", -1L)] public long End { get; set; } = -1;
    [HashableField("pagelist")] public List<int>? PageList { get; set; }
}

public sealed class ChatPageResume : Hashable
{
    [HashableField("meta")] public ChatPageResumeMeta Meta { get; set; } = new();
}

public sealed class ChatPageResumeMeta : Hashable
{
    [HashableField("start", -1L)] public long Start { get; set; } = -1;
    [HashableField("end", -1L)] public long End { get; set; } = -1;
    /// <summary>
    /// Ascending and without repeats; each stamp is also a key into the page's content table.
    /// </summary>
    [HashableField("sortedmessages")] public List<long>? SortedMessages { get; set; }
}

public sealed class ChatPageContent : Hashable
{
    [HashableField("meta")] public ChatContentMeta Meta { get; set; } = new();
}

/// <summary>A page's messages, each under its time stamp; the table travels under "start".</summary>
public sealed class ChatContentMeta : Hashable
{
    [HashableField("start")] public Hashtable Start { get; set; } = [];
}
