using Quorrel.UI;

namespace Quorrel.Presentation.Ui.Scroll.Chat;

/// <summary>The view of one line of a chat room. Its layouts are rebuilt from the innermost out each time it shows another line.</summary>
public abstract class BaseChatRoomMessageItem : ScrollViewItem<BaseChatRoomMessageItem>
{
    internal CanvasText message = null!;

    private RectTransform[] childLayoutTransforms = [];
    private ChatRoomMessageData messageData;

    public RectTransform MessageRectTransform => RectTransform;

    public ChatRoomMessageData Data
    {
        get => messageData;
        set
        {
            if (messageData == value)
            {
                return;
            }

            messageData = value;
            Refresh();
        }
    }

    public override void Refresh() => FixLayouts(childLayoutTransforms);

    protected static void FixLayouts(RectTransform[] transforms)
    {
        foreach (var transform in transforms)
        {
            CanvasLayout.Rebuild(transform);
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();

        // Parents come before their children in the engine's order; the inner layouts must be settled first.
        childLayoutTransforms = [.. GetComponentsInChildren<LayoutGroup>(includeInactive: true).Select(group => (RectTransform)group.Transform).Reverse()];
    }
}
