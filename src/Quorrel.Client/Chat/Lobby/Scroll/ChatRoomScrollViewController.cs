/*
 * Holds a chat room's lines with their heights and serves them to the scroll view. AddMessage
 * measures a line, trims a full list, appends the line and may scroll to the end. Each message
 * type has a sizer for measuring and a template for the visible row, and the two must lay out
 * alike or rows get the wrong height. The queue and canvas group are made in OnAwake, so nothing
 * that uses them may be called earlier.
 */
using Quorrel.UI;

namespace Quorrel.Presentation.Ui.Scroll.Chat;

/// <summary>
/// The lines of a chat room, oldest at the top. Each line is measured once, on a sizer of its kind, as it comes. A full list drops its
/// oldest quarter at once, keeping the view where it was; a new line is followed when the player was already at the bottom or wrote it.
/// </summary>
public sealed class ChatRoomScrollViewController : UIActor, IScrollViewController
{
    public const int DEFAULT_MIN_CHAT_SCROLL_ENTRIES = 100;
    public const int DEFAULT_MAX_CHAT_SCROLL_ENTRIES = 125;
    public const float SCROLL_BOTTOM_DISTANCE_TOLERANCE = 1.0f;
    public const float OPAQUE_VALUE = 1.0f;
    public const float TRANSPARENT_VALUE = 0.0f;

    internal BaseScrollView scrollView = null!;
    internal int minChatEntries = DEFAULT_MIN_CHAT_SCROLL_ENTRIES;
    internal int maxChatEntries = DEFAULT_MAX_CHAT_SCROLL_ENTRIES;
    internal ChatRoomOwnUserMessageItem userMessageTemplate = null!;
    internal ChatRoomOtherUserMessageItem otherUserMessageTemplate = null!;
    internal ChatRoomSystemMessageItem systemMessageTemplate = null!;
    internal ChatRoomOwnUserMessageItem userMessageSizer = null!;
    internal ChatRoomOtherUserMessageItem otherUserMessageSizer = null!;
    internal ChatRoomSystemMessageItem systemMessageSizer = null!;

    private CanvasGroup canvasGroup = null!;
    private EvictingQueue<Pair<ChatRoomMessageData, float>> data = null!;

    /// <summary>With this list and whether it shows its newest lines.</summary>
    public Event<ChatRoomScrollViewController, bool> OnScrollPositionChanged => field ??= new();

    /// <summary>
    /// ScrollSize serves as the furthest scroll position. With a size of 500, position 499.5 counts
    /// as the bottom and 499 does not, because the distance must be under 1.
    /// </summary>
    public bool IsShowingRecentMessages => scrollView.ScrollSize - scrollView.ScrollPosition < SCROLL_BOTTOM_DISTANCE_TOLERANCE;

    public bool IsInteractable
    {
        get => canvasGroup.Interactable;
        set => canvasGroup.Interactable = value;
    }

    public bool IsVisible
    {
        get => !Maths.Approximately(canvasGroup.Alpha, 0);
        // Only the alpha changes and the object stays active, so lines can still be added and
        // measured while the list is invisible.
        set => canvasGroup.Alpha = value ? OPAQUE_VALUE : TRANSPARENT_VALUE;
    }

    /// <summary>
    /// Builds a new list on each read, so a caller should keep the result rather than index the
    /// property in a loop.
    /// </summary>
    public IReadOnlyList<ChatRoomMessageData> Lines => [.. data.Select(pair => pair.First)];

    public int Count(IScrollView view) => data.Count;

    public float Size(IScrollView view, int dataIndex) => data[dataIndex].Second;

    public IScrollViewItem GetViewItem(IScrollView view, int dataIndex, int viewIndex)
    {
        var line = data[dataIndex].First;
        var item = (BaseChatRoomMessageItem)view.GetViewItem(GetViewItemByType(line.Type));
        item.Data = line;
        return item;
    }

    /// <exception cref="ArgumentOutOfRangeException">The line is of no known kind.</exception>
    public void AddMessage(ChatRoomMessageData messageData)
    {
        // Measuring comes first, so a line of unknown type throws before the list has been
        // touched.
        var height = GetHeight(messageData);
        // Must be read before trimming and appending, as both change the scroll size; afterwards a
        // player who was at the bottom would seem to have scrolled up.
        var wasShowingNewest = IsShowingRecentMessages;
        TryShrinkDataToMin();
        EnqueueMessage(messageData, height);
        if (IsSelfMessage(messageData) || wasShowingNewest)
        {
            ShowMostRecentMessages();
        }
    }

    public void ShowMostRecentMessages() => scrollView.ScrollPosition = scrollView.ScrollSize;

    public void ClearMessages()
    {
        data.Clear();
        scrollView.RefreshData(0);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // The capacity is fixed here, so changing maxChatEntries later moves the trimming
        // threshold but not the queue's size. The queue is made before the view gets its
        // controller, because Count and Size read it.
        data = new EvictingQueue<Pair<ChatRoomMessageData, float>>(maxChatEntries);
        scrollView.Controller = this;
        canvasGroup = scrollView.SceneObject.Add(new CanvasGroup());
        scrollView.OnScrolled.AddListener(OnScrolled);
    }

    protected override void OnDie()
    {
        scrollView.OnScrolled.RemoveListener(OnScrolled);
        base.OnDie();
    }

    private static bool IsSelfMessage(ChatRoomMessageData line) => line.Type == ChatRoomMessageData.MessageType.SelfMessage;

    private float GetHeight(ChatRoomMessageData line)
    {
        var sizer = GetItemSizerByType(line.Type);
        // Setting Data refreshes the sizer's texts and rebuilds its layouts, so the height read
        // next belongs to this line. A line equal to the last one measured skips that and finds
        // the layout already in place.
        sizer.Data = line;
        return GetHeightByType(line.Type, sizer);
    }

    // A player's line is as tall as its words need; a system line has one height.
    private static float GetHeightByType(ChatRoomMessageData.MessageType type, BaseChatRoomMessageItem sizer) => type switch
    {
        ChatRoomMessageData.MessageType.SelfMessage or ChatRoomMessageData.MessageType.OtherUserMessage =>
            CanvasLayout.GetPreferredHeight(sizer.MessageRectTransform),
        ChatRoomMessageData.MessageType.SystemMessage => sizer.MessageRectTransform.Rect.Height,
        _ => throw new ArgumentOutOfRangeException("type", type, null),
    };

    private BaseChatRoomMessageItem GetItemSizerByType(ChatRoomMessageData.MessageType type) => type switch
    {
        ChatRoomMessageData.MessageType.SelfMessage => userMessageSizer,
        ChatRoomMessageData.MessageType.OtherUserMessage => otherUserMessageSizer,
        ChatRoomMessageData.MessageType.SystemMessage => systemMessageSizer,
        _ => throw new ArgumentOutOfRangeException("type", type, null),
    };

    private BaseChatRoomMessageItem GetViewItemByType(ChatRoomMessageData.MessageType type) => type switch
    {
        ChatRoomMessageData.MessageType.SelfMessage => userMessageTemplate,
        ChatRoomMessageData.MessageType.OtherUserMessage => otherUserMessageTemplate,
        ChatRoomMessageData.MessageType.SystemMessage => systemMessageTemplate,
        _ => throw new ArgumentOutOfRangeException("type", type, null),
    };

    private void TryShrinkDataToMin()
    {
        // Runs before the new line is queued. With the defaults, the 126th line finds 125 entries,
        // 25 of them are dropped, and the list then holds 101. This works only while
        // minChatEntries is below maxChatEntries.
        if (data.Count < maxChatEntries)
        {
            return;
        }

        // The distance to the bottom is kept because lines leave from the top. At size 2000 and
        // position 1700 it is 300; if trimming cuts the size to 1500, the position becomes 1200
        // and the same lines stay in view. A position beyond the end counts as 0.
        var distance = Math.Max(scrollView.ScrollSize - scrollView.ScrollPosition, 0);
        while (data.Count > minChatEntries)
        {
            data.Dequeue();
        }

        scrollView.RefreshData(0);
        scrollView.ScrollPosition = scrollView.ScrollSize - distance;
    }

    private void EnqueueMessage(ChatRoomMessageData line, float height)
    {
        data.Enqueue(new Pair<ChatRoomMessageData, float>(line, height));
        scrollView.CalculateSizes(maintainPositions: true);
    }

    /// <summary>
    /// Fires on every scroll event, not only when the answer changes, so listeners may get the same
    /// value many times.
    /// </summary>
    private void OnScrolled(IScrollView view, Vector2 normalized, float position) => OnScrollPositionChanged.Invoke(this, IsShowingRecentMessages);
}
