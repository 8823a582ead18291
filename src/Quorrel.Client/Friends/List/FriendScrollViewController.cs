using Korvane.SDK.Feature.Friends.Model;
using Quorrel.Lobby;
using Quorrel.UI;
using ListType = Quorrel.Friends.GetFriendsParams.FriendListType;
using RequestType = Quorrel.Friends.GetFriendRequestsParams.FriendRequestType;

namespace Quorrel.Friends;

/// <summary>
/// The rows of the tab shown, asked of the friend managers each time the tab loads. A friend who comes, goes or changes his mark has
/// only his row redrawn; a friend added, removed, banned or unbanned, a request or a ban reloads the tab.
/// </summary>
public class FriendScrollViewController : Actor, IScrollViewController
{
    internal BaseScrollView scrollView = null!;
    internal FriendViewItem viewItemTemplate = null!;
    internal FriendTabSelection initialSelectionState = FriendTabSelection.Friend;
    internal ScrollRect scrollRect = null!;

    /// <summary>Shown while the tab has no rows; with it, the empty-list message of each tab.</summary>
    internal SceneObject? emptyState;
    internal SceneObject[] emptyMessages = [];
    internal SceneObject? loadingState;

    /// <summary>Shown in place of the empty message when the tab's list could not be loaded at all.</summary>
    internal SceneObject? failedState;

    [InjectionPoint] private readonly ServiceBridge<IFriendDataManagementService> friendData = null!;
    [InjectionPoint] private readonly ServiceBridge<IUserBanService> userBan = null!;
    [InjectionPoint] private readonly ServiceBridge<IFriendRequestService> friendRequests = null!;
    [InjectionPoint] private readonly ServiceBridge<IRecentPlayersService> recentPlayers = null!;
    [InjectionPoint] private readonly ServiceBridge<ILobbyMode> lobbyMode = null!;

    private readonly List<FriendItemData> data = [];
    private readonly CancellationTokenSource destroyed = new();
    private FriendTabSelection currentSelectionState;
    private Vector2 viewItemSize;
    private bool processingDataUpdate;

    /// <summary>How many loads have started: a load whose number is no longer the last was overtaken by a later one.</summary>
    private int loads;

    public IReadOnlyList<FriendItemData> Data => data;

    public FriendTabSelection CurrentSelectionState => currentSelectionState;

    public bool IsLoading => processingDataUpdate;

    public int Count(IScrollView view) => data.Count;

    public float Size(IScrollView view, int dataIndex) => viewItemSize.Y;

    public IScrollViewItem GetViewItem(IScrollView view, int dataIndex, int viewIndex)
    {
        var item = (FriendViewItem)view.GetViewItem(viewItemTemplate);
        item.SetData(data[dataIndex]);
        return item;
    }

    public void InitialDataLoad() => LoadData(initialSelectionState).Forget();

    /// <summary>The failed state's way on: the lists that could not be loaded are asked for again, and the tab shown reloads.</summary>
    public void Retry()
    {
        (friendData.Service as FriendDataManagementService)?.Retry();
        (friendRequests.Service as FriendRequestService)?.Retry();
        (userBan.Service as UserBanService)?.Retry();
        LoadData(currentSelectionState).Forget();
    }

    public void SetScrollOnTop() => scrollRect.NormalizedPosition = new Vector2(0, 1);

    /// <summary>
    /// Loads the tab's rows. The last load asked for is the one shown: one that is still coming when another starts (a quick switch
    /// of tabs while a list loads) is let go when it comes, so that a tab never shows another tab's rows.
    /// </summary>
    public async FrameTask LoadData(FriendTabSelection tab)
    {
        var load = ++loads;
        processingDataUpdate = true;
        data.Clear();
        currentSelectionState = tab;
        emptyState?.SetActive(false);
        failedState?.SetActive(false);
        loadingState?.SetActive(true);
        var rows = await Rows(tab);
        if (load != loads)
        {
            return;
        }

        data.AddRange(rows);
        scrollView.RefreshData(0);
        RefreshVisibleItems();
        loadingState?.SetActive(false);
        ShowEmptyState();
        processingDataUpdate = false;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        scrollView.Controller = this;
        viewItemSize = viewItemTemplate.RectTransform.Rect.Size;
        friendData.Service.OnFriendEvent += OnFriendEvent;
        friendRequests.Service.OnRequestEvent += OnRequestEvent;
        userBan.Service.OnUserBanUpdated += OnBanUpdated;
    }

    protected override void OnDie()
    {
        destroyed.Cancel();
        friendData.Service.OnFriendEvent -= OnFriendEvent;
        friendRequests.Service.OnRequestEvent -= OnRequestEvent;
        userBan.Service.OnUserBanUpdated -= OnBanUpdated;
        base.OnDie();
    }

    private void OnFriendEvent(object? sender, FriendEventArgs args)
    {
        if (currentSelectionState != FriendTabSelection.Friend)
        {
            return;
        }

        switch (args.EventType)
        {
            case FriendEventArgs.EventId.Banned or FriendEventArgs.EventId.Unbanned or FriendEventArgs.EventId.Added or FriendEventArgs.EventId.Removed:
                LoadData(FriendTabSelection.Friend).Forget();
                break;
            default:
                Patch(args.Friend);
                break;
        }
    }

    /// <summary>Puts the news into the friend's row, and redraws that row alone if it is on screen.</summary>
    private void Patch(FriendViewModel friend)
    {
        var index = data.FindIndex(row => row.FriendViewModel?.User.Id == friend.User.Id);
        if (index < 0)
        {
            return;
        }

        data[index].FriendViewModel = friend;
        var shown = scrollView.GetDisplayedViewItems();
        for (var i = 0; i < shown.Count; i++)
        {
            if (shown[i].DataIndex == index)
            {
                shown[i].Refresh();
            }
        }
    }

    private void OnRequestEvent(object? sender, FriendRequestEventArgs args)
    {
        if (currentSelectionState == FriendTabSelection.Request)
        {
            LoadData(FriendTabSelection.Request).Forget();
        }
    }

    private void OnBanUpdated(object? sender, BanUserEventArgs args) => LoadData(currentSelectionState).Forget();

    private async FrameTask<List<FriendItemData>> Rows(FriendTabSelection tab)
    {
        switch (tab)
        {
            case FriendTabSelection.Friend:
                var friends = await friendData.Service.GetFriends(ListType.All).WithCancellation(destroyed.Token);
                return [.. friends.Select(friend => new FriendItemData(friend, isFriend: true))];
            case FriendTabSelection.Recent:
                return [.. await recentPlayers.Service.GetRecentPlayers().ToFriendItemDataList().WithCancellation(destroyed.Token)];
            case FriendTabSelection.Request:
                var requests = await friendRequests.Service.GetFriendRequests(RequestType.All).WithCancellation(destroyed.Token);
                var own = lobbyMode.Service.GetPlayerKorvaneId();
                return [.. requests.OrderBy(request => request.ToUser.Id == own ? 0 : 1).Select(request => new FriendItemData(request))];
            default:
                throw new ArgumentOutOfRangeException("friendTabSelection", tab, null);
        }
    }

    // The recent players are the device's own; only their friend marks come from a manager, and they then show as strangers.
    private bool HasFailed(FriendTabSelection tab) => tab switch
    {
        FriendTabSelection.Friend => friendData.Service is FriendDataManagementService { HasFailed: true },
        FriendTabSelection.Request => friendRequests.Service is FriendRequestService { HasFailed: true }
            || userBan.Service is UserBanService { HasFailed: true },
        _ => false,
    };

    private void RefreshVisibleItems()
    {
        var shown = scrollView.GetDisplayedViewItems();
        for (var i = 0; i < shown.Count; i++)
        {
            shown[i].Refresh();
        }
    }

    private void ShowEmptyState()
    {
        var failed = data.Count == 0 && HasFailed(currentSelectionState);
        failedState?.SetActive(failed);
        emptyState?.SetActive(data.Count == 0 && !failed);
        for (var i = 0; i < emptyMessages.Length; i++)
        {
            emptyMessages[i].SetActive(i == (int)currentSelectionState);
        }
    }
}
