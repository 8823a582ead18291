/*
 * Holds a run of messages in ascending time order, capped at maxMessageAmount, and serves requests
 * from it all or nothing. AddToCache joins a batch at one end and trims the other, and
 * GetCacheMessages reads outwards from a time stamp.
 */
namespace KorvaneLib;

/// <summary>The most recent messages in memory, oldest first, so that the page just received needs no disk.</summary>
public sealed class ChatBuffer<T>(int maxMessageAmount) where T : class, IChatMessageItem
{
    private readonly List<T> cache = [];
    private long lastMessage;
    private long firstMessage;

    public int Count => cache.Count;

    public long FirstMessage => firstMessage;

    public long LastMessage => lastMessage;

    /// <param name="messages">Not empty, oldest first.</param>
    public void AddToCache(IReadOnlyList<T> messages)
    {
        // The first message alone decides the side, so a batch must not straddle the held run.
        // With a limit of 50 and 50 held, ten older messages push out the ten newest, and ten
        // newer ones the ten oldest.
        var older = StampOf(messages[0]) < firstMessage;
        if (older && cache.Count > 0)
        {
            cache.InsertRange(0, messages);
        }
        else
        {
            cache.AddRange(messages);
        }

        var surplus = cache.Count - maxMessageAmount;
        if (surplus > 0)
        {
            cache.RemoveRange(older ? maxMessageAmount : 0, surplus);
        }

        firstMessage = StampOf(cache[0]);
        lastMessage = StampOf(cache[^1]);
    }

    /// <summary>Exactly <paramref name="messageAmount"/> messages on one side of the start, oldest first, or none.</summary>
    public List<T>? GetCacheMessages(long startTimeStamp, int messageAmount, bool backward)
    {
        var found = new List<T>();
        if (backward)
        {
            // Walks down from the newest. From 10, 20, 30, 40 with start 40 and amount 2 it picks
            // 30, then puts 20 before it; amount 4 would give null.
            for (var i = cache.Count - 1; i >= 0 && found.Count < messageAmount; i--)
            {
                if (StampOf(cache[i]) < startTimeStamp)
                {
                    found.Insert(0, cache[i]);
                }
            }
        }
        else
        {
            for (var i = 0; i < cache.Count && found.Count < messageAmount; i++)
            {
                if (StampOf(cache[i]) > startTimeStamp)
                {
                    found.Add(cache[i]);
                }
            }
        }

        return found.Count == messageAmount ? found : null;
    }

    public void Clear()
    {
        cache.Clear();
        firstMessage = lastMessage = -1;
    }

    private static long StampOf(T item) => item.ChatMessageItemData.TimeStamp;
}
