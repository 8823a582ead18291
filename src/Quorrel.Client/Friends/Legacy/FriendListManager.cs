/*
 * Holds the state of the friend screens and starts the reads that fill it. SafeInit builds the
 * panel when the game has the feature; the static Request methods then call the APIs, and their
 * answers go to the Parse methods of whichever manager is current when they arrive. The friend
 * list belongs to the injected service, while requests, blocks, matches and gifts are kept here.
 * Pushed server events start the same reads. The static members fall back to empty values or do
 * nothing when there is no manager, so screens can call them early.
 */
using System.Collections;
using KorvaneLib.Model.Friend;
using KorvaneLib.Model.Match;
using Quorrel.Assets;

namespace Quorrel.Friends;

/// <summary>
/// The older friend screens' keeper: it turns their actions into calls of the friends API, applies what is certain at once and reads
/// back what is not. The friend list itself is the friends service's; this sorts, patches and announces it.
/// </summary>
public sealed partial class FriendListManager : PersistentSingleton<FriendListManager, ShowInHierarchy>
{
    public const int CONTAINER_ORDER_FRIEND_BASE = 0;
    public const int CONTAINER_ORDER_FRIEND_LIST = 1;
    public const int CONTAINER_ORDER_FRIEND_LIST_MENU = 2;
    private const string PanelTemplate = "Templates/Widgets/Friends/WidgetFriendList";

    /// <summary>
    /// Filled by injection and null before that; FriendList checks for containers before it reaches
    /// for the service.
    /// </summary>
    [InjectionPoint] private readonly ServiceBridge<IFriendsService> friendsServiceBridge = null!;

    public delegate void OnSendGift();

    public delegate void OnUserNotificationChange(long userId);

    public delegate void OnUserBlockHandled(long userId);

    /// <summary>
    /// Static, so the chosen order does not depend on an instance. Replacing it sorts nothing by
    /// itself; the next sort or Put uses it.
    /// </summary>
    public static IComparer<FriendExtract> CurrentComparer { get; private set; } = FriendExtract.PreferedSort();

    /// <summary>The name of a friend who has none.</summary>
    public static string PLACEHOLDER_NAME => Locales.Get("Generic.Player");

    /// <summary>Users the player blocked; empty until the blocked list has been read, and with no instance.</summary>
    public static UserNotifcationListProvider BlockedList => Current?.blockedList ?? EmptyBlockedList;

    public static bool BlockedListInitiated => Current?.blockedListInitiated ?? false;

    public static int ReceivedNotificationsCount => Current?.receivedNotificationsCount ?? 0;

    public GameListProvider MatchList { get; } = new(0);

    /// <summary>
    /// Refilled in place by GetSentGift and added to by AddSentToUsers; it outlasts the friend
    /// records, whose gift marks are set again from it.
    /// </summary>
    public List<long> SentToUsers { get; } = [];

    public List<long> ReceivedFromUsers { get; } = [];

    public UserNotifcationListProvider SentRequestList { get; } = new(0);

    public UserNotifcationListProvider ReceivedRequestList { get; } = new(0);

    public OnSendGift? OnGiftSent { get; set; }

    public OnUserNotificationChange? OnNotificationChange { get; set; }

    public OnUserBlockHandled? OnBlockHandled { get; set; }

    /// <summary>
    /// Null until Init, and still null afterwards when the panel's template is missing, so users of
    /// it must check.
    /// </summary>
    public WidgetFriendList? WidgetFriendList { get; private set; }

    /// <summary>The friends service's list; none without the service.</summary>
    public FriendListProvider? FriendList => ActiveContainer.HasContainers ? friendsServiceBridge.Service.FriendsList : null;

    /// <summary>
    /// One list shared by all callers of BlockedList while there is no manager, so nobody may add
    /// to it.
    /// </summary>
    private static readonly UserNotifcationListProvider EmptyBlockedList = new(0);
    private readonly UserNotifcationListProvider blockedList = new(0);
    /// <summary>
    /// Both gift limits are 0 until GetSentGift is answered.
    /// </summary>
    private int maxDailyGiftsSent;
    private int maxDailyGiftsReceived;
    /// <summary>
    /// Null until StartMultigate; knocks before that are lost.
    /// </summary>
    private MultiGate? preloadGiftStatus;
    private bool blockedListInitiated;
    /// <summary>
    /// The server's total, lowered as requests are answered. It can differ from the length of
    /// ReceivedRequestList, since the count may be read without the list.
    /// </summary>
    private int receivedNotificationsCount;

    public static void SafeInit()
    {
        // Both features must be on; having no client counts as off.
        if (GameClient.Current is { FeaturesFriends: true, FriendListWidget: true })
        {
            Instance.Init();
        }
    }

    public void Init()
    {
        // Guards against a second panel. If the first call found no template the field is still
        // null, and a later call tries again.
        if (WidgetFriendList != null)
        {
            KVLog.W(LogCat.Friends, "Calling init but already initialized. Doing nothing.");
            return;
        }

        WidgetFriendList = InstantiateFriendList(Transform, Vector3.Zero);
        WidgetFriendList?.Init(this);
    }

    public WidgetFriendList? InstantiateFriendList(Transform parent, Vector3 localPosition)
    {
        // The panel is optional content: a game without it keeps the manager and its lists, and shows no panel.
        if (!PackagedResources.Exists(PanelTemplate) || Redirector.LoadResource<Template>(PanelTemplate) is not { } template)
        {
            return null;
        }

        var panel = template.Instantiate(parent);
        panel.Transform.LocalScale = parent.LocalScale;
        panel.Transform.LocalPosition = localPosition;
        panel.Name = "WidgetFriendList";
        return panel.GetComponent<WidgetFriendList>();
    }

    public static void InitFriendList()
    {
        RequestFriendList(0, -1);
        RequestBlockedList(0, -1);
    }

    /// <summary>
    /// Neither start nor max has an effect, as the service reads its own list. The count of
    /// requests is refreshed along with it.
    /// </summary>
    public static void RequestFriendList(int start, int max)
    {
        RequestFriendRequestsCount();
        Current?.friendsServiceBridge.Service.RequestFriendList();
    }

    /// <summary>
    /// The answer replaces both request lists and the count. Current is looked up when it arrives,
    /// so an answer that comes without a manager is dropped; the other reads here do the same.
    /// </summary>
    public static void RequestFriendRequests(int start, int max) => FriendsApiRequests.GetListOfRequests(
        text => Current?.ParseListOfFriendRequests(text),
        error => KVLog.W(LogCat.Friends, "Get list of FriendRequests didn't success: {0}", error),
        start, max, page: -1, FriendsApiRequests.FriendRequestType.All);

    /// <summary>
    /// Uses the same call as the full read, but only the total in its answer is taken.
    /// </summary>
    public static void RequestFriendRequestsCount() => FriendsApiRequests.GetListOfRequests(
        text => Current?.ParseCountOfFriendRequests(text),
        error => KVLog.W(LogCat.Friends, "Get count of FriendRequests didn't success: {0}", error),
        start: -1, max: 0, page: 0, FriendsApiRequests.FriendRequestType.All);

    public static void RequestMatchList(int start, int max) => MatchApiRequests.GetListOfMatches(
        text => Current?.ParseListOfMatches(text),
        error => KVLog.W(LogCat.Friends, "Get list of matches didn't success: {0}", error),
        start, max);

    public static void RequestBlockedList(int start, int max) => FriendsApiRequests.GetListOfFriendsBanned(
        text => Current?.ParseListOfBanned(text),
        error => KVLog.W(LogCat.Friends, "Get list of banned didn't success: {0}", error),
        start, max);

    /// <param name="online">Changes nothing: the friend's state comes from the answer.</param>
    public static void RequestFriendInfo(long id, bool online) => FriendsApiRequests.GetFriendInfo(
        text => Current?.ParseFriendInfo(text, online),
        error => KVLog.W(LogCat.Friends, "Get info of friend[{0}] didn't success: {1}", id, error),
        id);

    /// <summary>
    /// The delay is in seconds. The Later methods schedule through the manager, so without one the
    /// read is never made.
    /// </summary>
    public static void RequestFriendListLater(float delay, int start, int max) => Later(delay, () => RequestFriendList(start, max));

    public static void RequestFriendRequestsLater(float delay, int start, int max) => Later(delay, () => RequestFriendRequests(start, max));

    public static void RequestMatchListLater(float delay, int start, int max) => Later(delay, () => RequestMatchList(start, max));

    public static void RequestBlockedListLater(float delay, int start, int max) => Later(delay, () => RequestBlockedList(start, max));

    public static void RequestFriendInfoLater(float delay, long id, bool online) => Later(delay, () => RequestFriendInfo(id, online));

    /// <summary>
    /// Affects later sorts only; a caller who wants the new order at once has to sort the list and
    /// announce it.
    /// </summary>
    public static void setPerGameComparer() => CurrentComparer = FriendExtract.PerGameSort();

    /// <summary>
    /// The calls in this class pass -1, meaning no particular user, so a listener should read the
    /// lists and counts again instead of looking up the id.
    /// </summary>
    public static void onNotificationChanged(long id) => Current?.OnNotificationChange?.Invoke(id);

    public static void onBlockHandled(long id) => Current?.OnBlockHandled?.Invoke(id);

    public int GetMaxSentToUsers() => maxDailyGiftsSent;

    public int GetMaxReceivedFromUsers() => maxDailyGiftsReceived;

    /// <summary>
    /// Set for two knocks, one from the gifts answer and one from the parsed friend list, because a
    /// mark needs both the friend's record and the id. Call it before starting those reads, or
    /// their knocks find no gate.
    /// </summary>
    public void StartMultigate() => preloadGiftStatus = new MultiGate(2, AddSentsToUsers);

    protected override void RegisterServerCommands()
    {
        base.RegisterServerCommands();
        SubscribeToServerExtension(ServerEvents.Friend.Request, OnReveivedFriendRequest);
        SubscribeToServerExtension(ServerEvents.Friend.Accept, OnReveivedFriendRequestAccepted);
    }

    protected override void OnTravelToSceneStarted(string currentScene, string newScene)
    {
        base.OnTravelToSceneStarted(currentScene, newScene);
        // The panel hangs under this persistent object and so outlives the scene; it has to be
        // hidden by hand on the way to the next one.
        WidgetFriendList?.HideWidget(true);
    }

    private static void Later(float delay, Action action)
    {
        if (Current is { } manager)
        {
            manager.WaitForSecondsAndExec(delay, action);
        }
    }

    /// <summary>
    /// The payload is not used: whatever it says, all requests are read again.
    /// </summary>
    private void OnReveivedFriendRequest(WireObject? payload) => RequestFriendRequests(0, -1);

    private void OnReveivedFriendRequestAccepted(WireObject? payload)
    {
        // A payload without an account id gives -1 and is ignored. Otherwise the new friend's
        // record is requested, and his entry leaves the sent requests without waiting for it.
        var id = payload.GetLong(ServerEvents.Friend.FriendKeys.AccountId, -1);
        if (id != -1)
        {
            RequestFriendInfo(id, false);
            SentRequestList.RemoveWithId(id, notify: true);
        }
    }

    /// <summary>
    /// Text that yields no table becomes an empty one, so the callers' lookups fall to their
    /// defaults: no values, a total of 0.
    /// </summary>
    private static Hashtable Parse(string? text) => text.FromJSONString() ?? [];

    /// <summary>
    /// A missing entry, or one that is not a collection, gives an empty list, so the Create methods
    /// always get something to go through.
    /// </summary>
    private static System.Collections.ICollection? Values(Hashtable answer) => answer[WebRoutes.Web.FriendPageKeys.Values] as System.Collections.ICollection ?? new ArrayList();
}
