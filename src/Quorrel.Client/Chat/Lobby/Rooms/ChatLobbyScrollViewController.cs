/*
 * Feeds the lobby's scroll view with rows of rooms taken from the chat service. OnAwake hooks this
 * controller to the view and measures the row height, then OnStart begins a wait for the service.
 * Once it is ready, StartWhenReady subscribes to room updates, loads the rows and turns on the
 * service's auto refresh. From then on, disabling and enabling this object switches that refresh
 * off and on, and OnDie unsubscribes.
 */
using Quorrel.Chat;
using Quorrel.UI;

namespace Quorrel.Presentation.Ui.Scroll.Chat;

/// <summary>
/// The lobby's chat rooms, a few cards to a row. It waits for the chat service, then keeps the rooms' user counts fresh while it is
/// shown; an update redraws the rows on screen, which hold the same room objects that the service counts.
/// </summary>
public sealed class ChatLobbyScrollViewController : UIActor, IScrollViewController
{
    internal BaseScrollView scrollView = null!;
    internal ChatRoomRowViewItem viewItemTemplate = null!;
    internal int itemsPerRow = 2;
    internal SceneObject? emptyState;
    internal SceneObject? loadingState;

    [InjectionPoint] private readonly ServiceBridge<IZrChatService> chatService = null!;

    private readonly List<ChatRoomRowData> data = [];
    private float viewItemHeight;
    /// <summary>
    /// Turns true once the wait for the service has ended, just before the listener is added; until
    /// then the enable, disable and destroy hooks leave the service alone.
    /// </summary>
    private bool listening;

    public IReadOnlyList<ChatRoomRowData> Data => data;

    public int Count(IScrollView view) => data.Count;

    public float Size(IScrollView view, int index) => viewItemHeight;

    public IScrollViewItem GetViewItem(IScrollView view, int dataIndex, int viewIndex)
    {
        var row = (ChatRoomRowViewItem)view.GetViewItem(viewItemTemplate);
        row.SetData(data[dataIndex]);
        return row;
    }

    public void LoadData()
    {
        data.Clear();
        // Five rooms at two per row give rows of 2, 2 and 1, each told that it has 2 columns so
        // the last can pad itself. Chunk throws if itemsPerRow is below 1.
        data.AddRange(chatService.Service.GetRooms().Chunk(itemsPerRow).Select(rooms => new ChatRoomRowData(rooms, itemsPerRow)));
        scrollView.RefreshData(0);
        loadingState?.SetActive(false);
        emptyState?.SetActive(data.Count == 0);
    }

    /// <summary>
    /// The rooms passed in are not read: visible rows redraw from the room objects they already
    /// hold, so a room added to the service appears only after LoadData.
    /// </summary>
    public void RefreshData(IEnumerable<ZrChatRoom> rooms) => scrollView.RefreshVisibleViewItems();

    protected override void OnAwake()
    {
        base.OnAwake();
        scrollView.Controller = this;
        viewItemHeight = viewItemTemplate.RectTransform.Rect.Height;
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartWhenReady().Forget();
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (listening && chatService.Service.IsReady && data.Count > 0)
        {
            chatService.Service.IsAutoRefreshEnabled = true;
        }
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        if (listening && chatService.Service.IsReady)
        {
            chatService.Service.IsAutoRefreshEnabled = false;
        }
    }

    protected override void OnDie()
    {
        if (listening)
        {
            chatService.Service.OnRoomsUpdate.RemoveListener(RefreshData);
        }

        base.OnDie();
    }

    private async FrameTask StartWhenReady()
    {
        loadingState?.SetActive(true);
        emptyState?.SetActive(false);
        // The wait yields true when it was cancelled by this object's destruction, and then
        // nothing may be subscribed or loaded.
        if (await FrameTask.WaitUntil(() => chatService.Service.IsReady, DestroyToken).SuppressCancellation())
        {
            return;
        }

        listening = true;
        chatService.Service.OnRoomsUpdate.AddListener(RefreshData);
        LoadData();
        chatService.Service.IsAutoRefreshEnabled = true;
    }
}
