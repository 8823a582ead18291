using Quorrel.Chat;
using Quorrel.UI;

namespace Quorrel.Presentation.Ui.Scroll.Chat;

/// <summary>
/// A sideways strip of the faces in a room. Right to left, the first user sits at the far end, and a reload keeps the view as far from
/// the right-hand edge as it was; left to right, it keeps the view as far from the left-hand edge.
/// </summary>
public sealed class ChatAvatarScrollViewController : UIActor, IScrollViewController
{
    public enum Mode
    {
        LeftToRight = 0,
        RightToLeft = 1,
    }

    internal Vector2 RightToLeftPivot = new(0, 0.5f);
    internal Vector2 LeftToRightPivot = new(1, 0.5f);
    internal BaseScrollView avatarScrollView = null!;
    internal ChatRoomAvatarItem avatarItemTemplate = null!;
    internal Mode mode = Mode.LeftToRight;

    private IReadOnlyList<ZrChatUser> data = [];
    private float avatarItemWidth;

    public IReadOnlyList<ZrChatUser> Data => data;

    public int Count(IScrollView view) => data.Count;

    public float Size(IScrollView view, int dataIndex) => avatarItemWidth;

    public IScrollViewItem GetViewItem(IScrollView view, int dataIndex, int viewIndex)
    {
        var item = (ChatRoomAvatarItem)view.GetViewItem(avatarItemTemplate);
        item.User = data[mode == Mode.RightToLeft ? GetInverseDataIndex(dataIndex) : dataIndex];
        return item;
    }

    public void LoadData(IReadOnlyList<ZrChatUser> users)
    {
        var position = GetScrollPosition();
        data = users;
        avatarScrollView.RefreshData(0);
        ApplyScrollPosition(position);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        avatarScrollView.Controller = this;
        avatarItemWidth = avatarItemTemplate.RectTransform.Rect.Width;
        SetupPivot().Forget();
    }

    private int GetInverseDataIndex(int dataIndex) => data.Count - 1 - dataIndex;

    private float GetScrollPosition() => mode == Mode.RightToLeft
        ? avatarScrollView.Content.Rect.Width - avatarScrollView.ScrollPosition
        : avatarScrollView.ScrollPosition;

    private void ApplyScrollPosition(float position) => avatarScrollView.ScrollPosition = mode == Mode.RightToLeft
        ? avatarScrollView.Content.Rect.Width - position
        : position;

    private async FrameTask SetupPivot()
    {
        if (await FrameTask.WaitWhile(() => avatarScrollView.Content == null, DestroyToken).SuppressCancellation())
        {
            return;
        }

        avatarScrollView.Content.Pivot = mode == Mode.LeftToRight ? LeftToRightPivot : RightToLeftPivot;
    }
}
