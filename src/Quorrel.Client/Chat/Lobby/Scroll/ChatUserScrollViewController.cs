/*
 * Serves a room's users to the scroll view as rows of one fixed height, measured from the template
 * in OnAwake. LoadData replaces the whole list, and the view then asks for its rows again through
 * Count, Size and GetViewItem.
 */
using Quorrel.Chat;
using Quorrel.UI;

namespace Quorrel.Presentation.Ui.Scroll.Chat;

/// <summary>The rows of a room's user list; a reload keeps the scroll position.</summary>
public sealed class ChatUserScrollViewController : UIActor, IScrollViewController
{
    internal ChatUserItem viewItemTemplate = null!;
    internal BaseScrollView scrollView = null!;

    private Vector2 viewItemSize;
    private List<ZrChatUser> data = [];

    public IReadOnlyList<ZrChatUser> Data => data;

    public int Count(IScrollView view) => data.Count;

    public float Size(IScrollView view, int dataIndex) => viewItemSize.Y;

    public IScrollViewItem GetViewItem(IScrollView view, int dataIndex, int viewIndex)
    {
        var item = (ChatUserItem)view.GetViewItem(viewItemTemplate);
        item.User = data[dataIndex];
        return item;
    }

    public void LoadData(IEnumerable<ZrChatUser> users)
    {
        // Read before RefreshData, which is told to start from 0, and put back once the new rows
        // are in.
        var position = scrollView.ScrollPosition;
        data = [.. users];
        scrollView.RefreshData(0);
        scrollView.ScrollPosition = position;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        scrollView.Controller = this;
        viewItemSize = viewItemTemplate.RectTransform.Rect.Size;
    }
}
