/*
 * Stores private conversations on disk in numbered pages, with the latest messages also in a
 * ChatBuffer. WriteMessages keeps what lies outside the cached range, writes it as one new page,
 * widens the range in the conversation's descriptor and lets KeepSize drop the oldest page beyond
 * the limit. GetMessages tries the buffer, then walks the page summaries, and has Gather read the
 * contents once enough messages are known to exist. In descriptors Start is the newest stamp and
 * End the oldest. The buffer carries no conversation id, so CleanChatBuffer has to run before
 * another conversation is used.
 */
using Quorrel.Assets;
using System.Collections;
using System.Globalization;
using Korvane.SDK.Services.Chat;

namespace KorvaneLib.Chat.Cache;

/// <summary>
/// Keeps every history page of a private conversation as a page of files under "cache/chat/{id}/{n}", and answers a page request from
/// memory or disk when it holds enough messages on the requested side. A conversation keeps at most 50 pages.
/// </summary>
public sealed class ChatCacheController : IChatCacheController, IPostInjectionHook
{
    private const int BufferSize = 50;
    private const int MaxPages = 50;
    private const string ChatFolder = "chat";
    private const string ChatsDescriptorFile = "chatsDescriptor.json";
    private const string ChatDescriptorFile = "chatDescriptor.json";

    [InjectionPoint] private readonly ServiceBridge<IChatMessageManager> manager = null!;
    private ChatBuffer<IChatMessageItem> buffer = new(BufferSize);
    /// <summary>
    /// Describes just the conversation written last; KeepSize takes its page count from here.
    /// </summary>
    private ChatsDescriptor chatsDescriptor = new();
    private ChatDescriptor chatDescriptor = new();

    /// <summary>
    /// Static, so the general cache descriptor is loaded once per process, while each injected
    /// controller gets its own buffer.
    /// </summary>
    public static bool Initialized { get; private set; }

    private static string ChatPath => Path.Combine(CacheController.GetDownloadBasePath(), ChatFolder);

    public void PostInjection()
    {
        buffer = new ChatBuffer<IChatMessageItem>(BufferSize);
        CacheController.CreateDirectory(ChatPath);
        if (!Initialized)
        {
            Initialized = true;
            CacheController.LoadCacheDescriptor();
        }
    }

    public Hashtable LoadChatDescriptor(long id) => CacheController.LoadDescriptor(ConversationDescriptorPath(id));

    public void CleanChatBuffer() => buffer.Clear();

    /// <summary>
    /// Saves the uncached part of a batch as one page. A failed directory or page write returns
    /// before the conversation's descriptor changes, so the cached range does not claim messages
    /// the disk lacks; the buffer has them by then all the same.
    /// </summary>
    public void WriteMessages(long id, List<IChatMessageItem> items)
    {
        var meta = LoadConversation(id);
        var pageIndex = meta.PageIndex;
        var sorted = items.OrderBy(StampOf).ToList();
        var kept = KeepUncached(sorted, meta);
        if (kept.Count == 0)
        {
            return;
        }

        buffer.AddToCache(kept);
        var (oldest, newest) = (StampOf(kept[0]), StampOf(kept[^1]));
        var pages = meta.PageList ?? [];
        // Keeps the list in order from newest page to oldest. An empty conversation has Start -1,
        // so its first page takes this branch too.
        if (meta.Start < oldest)
        {
            pages.Insert(0, pageIndex);
        }
        else
        {
            pages.Add(pageIndex);
        }

        var pageFolder = PageFolder(id, pageIndex);
        if (!CacheController.CreateDirectory(ConversationFolder(id)) || !CacheController.CreateDirectory(pageFolder))
        {
            return;
        }

        // Two messages of one page can share a time stamp; the later one is kept.
        var content = new Hashtable();
        foreach (var item in kept)
        {
            content[Key(StampOf(item))] = ((ChatMessageItem)item).Record.ToHash(dataOnly: true, withDefaults: false);
        }

        // The content table has one entry per stamp, so a repeated stamp here would make Gather
        // return the same message twice.
        var stamps = kept.Select(StampOf).Distinct().ToList();

        // The page goes first: a range only counts as cached once both of its files are on the disk.
        var page = Page(pageIndex);
        if (!CacheController.SaveDescriptor(new Hashtable { ["start"] = content }, Path.Combine(pageFolder, page + "content.json"))
            || !CacheController.SaveDescriptor(
                new ChatPageResumeMeta { Start = newest, End = oldest, SortedMessages = stamps }.ToHash(true, true),
                Path.Combine(pageFolder, page + ".json")))
        {
            return;
        }

        chatsDescriptor = new ChatsDescriptor
        {
            Chats = [new ChatInfo { Pages = pages.Count, Id = id, LastUpdate = Clock.Wall.GetUtcNow().ToUnixTimeSeconds() }],
        };
        CacheController.SaveDescriptor(chatsDescriptor.ToHash(true, true), Path.Combine(ChatPath, ChatsDescriptorFile));
        meta.Start = meta.Start == -1 ? newest : Math.Max(meta.Start, newest);
        // Without the check for -1, Min would leave End at -1 for good. A range of 100 to 200
        // joined by a page of 210 to 260 becomes 100 to 260.
        meta.End = meta.End == -1 ? oldest : Math.Min(meta.End, oldest);
        meta.PageAmount = pages.Count;
        // The number grows with each saved page and is not taken from the page count, so a page
        // dropped by KeepSize does not free its number for a folder still in use.
        meta.PageIndex = pageIndex + 1;
        meta.PageList = pages;
        if (!CacheController.SaveDescriptor(meta.ToHash(true, true), ConversationDescriptorPath(id)))
        {
            return;
        }

        CacheController.SaveCacheDescriptor([]);
        KeepSize(id);
    }

    /// <summary>
    /// Answers true after handing the messages to the manager, and false, with nothing handed over,
    /// when the cache can't supply the full amount. A start of -1 means no start: the disk walk
    /// then begins at the newest page going backward and at the oldest going forward.
    /// </summary>
    public bool GetMessages(long id, long startTimeStamp, int messageAmount, bool backward)
    {
        if (buffer.GetCacheMessages(startTimeStamp, messageAmount, backward) is { } buffered)
        {
            manager.Service.OnReceivedChatConversationItems(buffered, backward);
            return true;
        }

        var meta = LoadConversation(id);
        var pages = (meta.PageList ?? []).ToList();
        if (!backward)
        {
            pages.Reverse();
        }

        var hasStart = startTimeStamp != -1;
        // Also turns away a conversation with nothing cached, whose Start is -1 and so below a
        // real time stamp.
        if (hasStart && (startTimeStamp > meta.Start || startTimeStamp < meta.End))
        {
            return false;
        }

        var walked = new List<(int Page, ChatPageResumeMeta Resume)>();
        var found = 0;
        var firstPosition = 0;
        foreach (var page in pages)
        {
            if (found >= messageAmount)
            {
                break;
            }

            var resume = LoadResume(id, page);
            var stamps = resume.SortedMessages ?? [];
            // Until the page holding the start is found, pages are passed over. After that, each
            // page counts in full.
            if (walked.Count == 0)
            {
                if (hasStart && (startTimeStamp > resume.Start || startTimeStamp < resume.End))
                {
                    continue;
                }

                if (!hasStart)
                {
                    firstPosition = backward ? stamps.Count : 0;
                    found += stamps.Count;
                }
                else
                {
                    // With stamps 10, 20, 30, 40 and start 30, the position is 2: backward two
                    // messages remain (10 and 20), forward one (40). A start inside the page's
                    // range but not among its stamps can't be placed, so the cache declines.
                    var position = stamps.IndexOf(startTimeStamp);
                    if (position < 0)
                    {
                        return false;
                    }

                    firstPosition = backward ? position : position + 1;
                    found += backward ? position : stamps.Count - position - 1;
                }
            }
            else
            {
                found += stamps.Count;
            }

            walked.Add((page, resume));
        }

        if (found < messageAmount)
        {
            return false;
        }

        var result = Gather(id, walked, firstPosition, messageAmount, backward);
        manager.Service.OnReceivedChatConversationItems(result, backward);
        return true;
    }

    /// <summary>
    /// Cuts the requested run out of the walked pages and returns it oldest first. Pages before the
    /// last were not enough by themselves, so they are used whole from the start onward and the
    /// last alone is cut to size.
    /// </summary>
    private List<IChatMessageItem> Gather(long id, List<(int Page, ChatPageResumeMeta Resume)> walked, int firstPosition, int amount, bool backward)
    {
        var result = new List<IChatMessageItem>();
        for (var i = 0; i < walked.Count; i++)
        {
            var (page, resume) = walked[i];
            var stamps = resume.SortedMessages ?? [];
            var isFirst = i == 0;
            var isLast = i == walked.Count - 1;
            int from, to;
            if (backward)
            {
                to = isFirst ? firstPosition : stamps.Count;
                // Takes the newest part of the last page. For amount 5, if the first page gave 30
                // and 40, a last page of 5, 10, 15, 20 is read from index 4 - 3 = 1, giving 10,
                // 15, 20.
                from = isLast ? Math.Max(0, to - (amount - result.Count)) : 0;
            }
            else
            {
                from = isFirst ? firstPosition : 0;
                to = isLast ? Math.Min(stamps.Count, from + (amount - result.Count)) : stamps.Count;
            }

            var content = LoadContent(id, page);
            var run = stamps.Skip(from).Take(to - from)
                .Select(stamp => ChatMessageItemFactory.Create<IChatMessageItem>(content[Key(stamp)] as Hashtable ?? [])!)
                .ToList();
            // Going backward, each further page is older and belongs in front of what was
            // gathered.
            result.InsertRange(backward ? 0 : result.Count, run);
        }

        return result;
    }

    /// <summary>
    /// Picks messages from one side of the cached range, as a page must lie wholly before or after
    /// it. With 100 to 200 cached, a batch of 90, 150, 210 keeps 210 alone, and 90, 150 keeps 90.
    /// </summary>
    private static List<IChatMessageItem> KeepUncached(List<IChatMessageItem> sorted, ChatDescriptorMeta meta)
    {
        if (meta.Start == -1)
        {
            return sorted;
        }

        var newer = sorted.Where(item => StampOf(item) > meta.Start).ToList();
        return newer.Count > 0 ? newer : sorted.Where(item => StampOf(item) < meta.End).ToList();
    }

    /// <summary>
    /// Drops the oldest page once the count passes the limit. A write adds one page, so removing
    /// one is enough to return from 51 to 50.
    /// </summary>
    private void KeepSize(long id)
    {
        if ((chatsDescriptor.Chats?.FirstOrDefault()?.Pages ?? 0) <= MaxPages)
        {
            return;
        }

        var meta = LoadConversation(id);
        meta.PageAmount--;
        if (meta.PageList is not { Count: > 0 } pages)
        {
            return;
        }

        var last = pages[^1];
        var folder = PageFolder(id, last);
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        pages.RemoveAt(pages.Count - 1);
        if (pages.Count == 0)
        {
            Directory.Delete(ConversationFolder(id), recursive: true);
            return;
        }

        // The range must shrink with the page, or GetMessages would accept starts whose messages
        // are gone.
        meta.End = LoadResume(id, pages[^1]).End;
        CacheController.SaveDescriptor(meta.ToHash(true, true), ConversationDescriptorPath(id));
    }

    private ChatDescriptorMeta LoadConversation(long id)
    {
        chatDescriptor = Hashable.CreateOrNull<ChatDescriptor>(LoadChatDescriptor(id), dataOnly: true);
        return chatDescriptor.Meta;
    }

    private static ChatPageResumeMeta LoadResume(long id, int page) =>
        Hashable.CreateOrNull<ChatPageResume>(CacheController.LoadDescriptor(Path.Combine(PageFolder(id, page), Page(page) + ".json")), dataOnly: true).Meta;

    // Read by hand: the record reader would take the nested table for text.
    private static Hashtable LoadContent(long id, int page) =>
        (CacheController.LoadDescriptor(Path.Combine(PageFolder(id, page), Page(page) + "content.json"))["meta"] as Hashtable)?["start"] as Hashtable
        ?? [];

    private static string ConversationFolder(long id) => Path.Combine(ChatPath, id.ToString(CultureInfo.InvariantCulture));

    private static string ConversationDescriptorPath(long id) => Path.Combine(ConversationFolder(id), ChatDescriptorFile);

    private static string PageFolder(long id, int page) => Path.Combine(ConversationFolder(id), Page(page));

    private static string Page(int page) => page.ToString(CultureInfo.InvariantCulture);

    private static string Key(long stamp) => stamp.ToString(CultureInfo.InvariantCulture);

    private static long StampOf(IChatMessageItem item) => item.ChatMessageItemData.TimeStamp;
}
