/*
 * Tests the disk cache of private conversations by writing pages of messages and asking for ranges
 * of them back. `Cache` subscribes to the message manager and notes each delivery as a string of
 * timestamps, so a test can compare what `GetMessages` returned with what it handed over.
 * `CleanChatBuffer` is called between writing and reading, so that the answer has to come from the
 * files.
 */
using System.Collections;
using Korvane.SDK.Services.Chat;
using KorvaneLib.Chat.Cache;
using Quorrel.Assets;
using Quorrel.Client.Tests.Net;

namespace Quorrel.Client.Tests.Chat;

public class PrivateChatCacheTests
{
    private const long Conversation = 7;

    [GameFact]
    public void Pages_are_kept_newest_first_and_a_page_request_is_served_from_the_disk()
    {
        using var online = new OnlineGame();
        var (cache, delivered) = Cache();

        cache.WriteMessages(Conversation, Page(10, 20, 30, 40, 50));
        cache.WriteMessages(Conversation, Page(1, 2, 3, 4, 5));
        cache.WriteMessages(Conversation, Page(60, 70));
        cache.CleanChatBuffer();

        // Pages are numbered as written: 0 holds 10 to 50, 1 holds 1 to 5, 2 holds 60 and 70.
        // Newest first, that lists 2, 0, 1, with 70 as start, 1 as end and 3 as the next number.
        var meta = (Hashtable)cache.LoadChatDescriptor(Conversation)["meta"]!;
        Assert.Equal((70L, 1L, 3L), (Convert.ToInt64(meta["start"]), Convert.ToInt64(meta["end"]), Convert.ToInt64(meta["pageindex"])));
        Assert.Equal([2L, 0L, 1L], ((ArrayList)meta["pagelist"]!).Cast<object>().Select(Convert.ToInt64));
        // The given stamp is left out and a range may cross pages: four before 30 are 4 5 10 20,
        // three after 40 are 50 60 70. Before 2 there is only 1, so asking for five is refused and
        // nothing is delivered.
        Assert.True(cache.GetMessages(Conversation, 30, 4, backward: true));
        Assert.True(cache.GetMessages(Conversation, 40, 3, backward: false));
        Assert.False(cache.GetMessages(Conversation, 2, 5, backward: true));
        Assert.Equal(["4 5 10 20", "50 60 70"], delivered);
    }

    [GameFact]
    public void A_page_that_fails_to_be_written_is_not_taken_for_cached_and_is_written_the_next_time()
    {
        using var online = new OnlineGame();
        var (cache, delivered) = Cache();
        var blocker = Path.Combine(CacheController.GetDownloadBasePath(), "chat", $"{Conversation}", "0", "0content.json");
        // A directory standing under the content file's name makes the write of that file fail.
        Directory.CreateDirectory(blocker);

        cache.WriteMessages(Conversation, Page(10, 20, 30));
        online.Game.ExpectError("Failed to save cache descriptor");
        Assert.False(cache.LoadChatDescriptor(Conversation).ContainsKey("meta"));

        Directory.Delete(blocker);
        cache.CleanChatBuffer();
        cache.WriteMessages(Conversation, Page(10, 20, 30));
        cache.CleanChatBuffer();

        // With -1 as the stamp, the count runs back from the newest message, which here yields all
        // three.
        Assert.True(cache.GetMessages(Conversation, -1, 3, backward: true));
        Assert.Equal(["10 20 30"], delivered);
    }

    private static (IChatCacheController Cache, List<string> Delivered) Cache()
    {
        var delivered = new List<string>();
        var manager = ActiveContainer.Get<IChatMessageManager>();
        manager.OnChatConversationItemsReceivedDelegate += (items, _) =>
            delivered.Add(string.Join(' ', items.Select(item => item.ChatMessageItemData.TimeStamp)));
        return (ActiveContainer.Get<IChatCacheController>(), delivered);
    }

    private static List<IChatMessageItem> Page(params long[] stamps)
    {
        var history = new WireArray();
        foreach (var stamp in stamps)
        {
            history.Add(new WireObject { ["from"] = 7L, ["message"] = $"at {stamp}", ["timestamp"] = stamp });
        }

        return ChatMessageItemFactory.Create<IChatMessageItem>(history);
    }
}
