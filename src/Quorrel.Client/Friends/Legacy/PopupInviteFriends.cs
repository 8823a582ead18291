/*
 * Loads the friends who can be invited, shows them a page at a time and sends requests to those
 * still ticked. Init stores the callbacks and asks for the list; the answer arrives later in
 * OnFriendsListed, which either changes the label or lets ShowFriends build the rows. The ticks
 * live in the FacebookFriend records, not in the rows, so they outlast a page turn and are what
 * SendInvitations reads. Sending runs as a routine that works through friendsToInvite, reports
 * success or cancellation, and closes the popup.
 */
using System.Collections;
using Quorrel.LegacyUI;
using Quorrel.Support;
using Quorrel.UI;
using Button = KorvaneLib.Button;

namespace Quorrel.Friends;

/// <summary>
/// The older screens' invitation: the player's friends on the social network that it offers to invite, ten a page and all ticked at
/// first, sent as app requests of at most fifty friends each, one after another.
/// </summary>
public class PopupInviteFriends : Popup
{
    public const int MaxRecipients = 50;
    public const string TemplatePath = "Templates/Friends/InviteFriendsFriendWidget";
    private static readonly Vector3 TitlePosition = new(0, 221, 0);

    // A row's picture goes over the row's own card, which its template lays two above the popup.
    private const int RowDepth = 2;

    private Action<string, List<string>>? onInviteSuccess;
    private Action? onInviteCancel;
    private Action<string>? onInviteFailure;
    private Action<bool> onRequestResult = _ => { };
    /// <summary>
    /// Set by the first press of the invite button and not cleared again, since the routine it
    /// starts ends by closing the popup.
    /// </summary>
    private bool isSending;

    /// <summary>
    /// Serves both as the number of rows built and as the step of a page turn, so it has to be
    /// settled before the friends are shown; changed later, the two would disagree and friends
    /// could be skipped or shown twice.
    /// </summary>
    public int PlayerPerPage { get; set; } = 10;

    /// <summary>The row template; the popup's own template may name another.</summary>
    public Template? RowTemplate { get; set; }

    public List<InviteFriendsFriendWidget> listFriendsWidget { get; private set; } = [];

    public GridLayout? virtualListFriends { get; private set; }

    /// <summary>
    /// Null until a list with at least one friend has arrived; until then nothing counts as ticked
    /// and SelectAll does nothing.
    /// </summary>
    public List<FacebookFriend>? listFacebookFriends { get; private set; }

    /// <summary>
    /// Index of the page's first friend in listFacebookFriends, not a page number: the third page
    /// of ten starts at 20.
    /// </summary>
    public int posFriendList { get; private set; }

    public Button? ButtonClose { get; private set; }

    public CheckBox? CheckBoxSelectAll { get; private set; }

    public Button? ButtonRight { get; private set; }

    public Button? ButtonLeft { get; private set; }

    /// <summary>
    /// Send walks through this list across many frames, so it must not change meanwhile; isSending
    /// keeps a second press from refilling it.
    /// </summary>
    public List<List<string>> friendsToInvite { get; } = [];

    public void Init(
        Action<string, List<string>>? onSuccess = null, Action? onCancel = null, Action<string>? onFailure = null, Action<bool>? onResult = null)
    {
        GetChildButton("ButtonInvite")?.OnTouched = _ => SendInvitations();
        onRequestResult = onResult ?? (_ => { });
        listFriendsWidget = new List<InviteFriendsFriendWidget>(PlayerPerPage);
        posFriendList = 0;
        (onInviteSuccess, onInviteCancel, onInviteFailure) = (onSuccess, onCancel, onFailure);
        GetChildSceneObject("PanelFriends")?.SetActive(false);
        SetFacebookLabel("PopupInviteFriends.LoadingFriends");
        if (!ConnectionHelpers.IsLoggedWithFacebook())
        {
            GetChildSceneObject("FriendsBox")?.SetActive(false);
        }

        RefreshSocial();
    }

    /// <summary>
    /// Counts the records, so ticked friends on pages out of sight are included.
    /// </summary>
    public int GetNumFriendsChecked() => listFacebookFriends?.Count(friend => friend.selected) ?? 0;

    public void ButtonLeftPressed() => TurnPage(-PlayerPerPage);

    public void ButtonRightPressed() => TurnPage(PlayerPerPage);

    public void OnInviteSuccess(string requestId, List<string> invited)
    {
        GameClient.Current?.OnFriendsInvited?.Invoke(invited.Count);
        KVLog.L(LogCat.Friends, "Invited {0} friends", invited.Count);
        onInviteSuccess?.Invoke(requestId, invited);
    }

    public void OnInviteCancel()
    {
        KVLog.L(LogCat.Friends, "Invitation cancelled");
        onInviteCancel?.Invoke();
    }

    public void OnInviteFailure(string failure)
    {
        KVLog.L(LogCat.Friends, "Invitation failed: {0}", failure);
        onInviteFailure?.Invoke(failure);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        RowTemplate ??= PackagedResources.Load<Template>(TemplatePath);
        virtualListFriends = GetChildWidget<GridLayout>("VirtualListFriends");
        ButtonClose = GetChildButton("ButtonClose");
        CheckBoxSelectAll = GetChildWidget<CheckBox>("CheckBoxSelectAll");
        ButtonRight = GetChildButton("ButtonRight");
        ButtonLeft = GetChildButton("ButtonLeft");
        // Closing by the button counts as cancelling, and the caller hears of it before the popup
        // goes.
        ButtonClose?.OnTouched = _ =>
        {
            OnInviteCancel();
            Close();
        };
        ButtonLeft?.OnTouched = _ => ButtonLeftPressed();
        ButtonRight?.OnTouched = _ => ButtonRightPressed();
        CheckBoxSelectAll?.OnTouched = _ => SelectAll();
    }

    private void RefreshSocial()
    {
        if (IsClosing)
        {
            return;
        }

        GetChildLabel("LabelTitle")?.Transform.LocalPosition = TitlePosition;
        if (!ConnectionHelpers.IsLoggedWithFacebook())
        {
            GetChildSceneObject("FriendsBox")?.SetActive(false);
            return;
        }

        SetFacebookLabel("PopupInviteFriends.LoadingFriends");
        FacebookController.Instance.ListInvitableFriends(OnFriendsListed, () => SetFacebookLabel("PopupInviteFriends.FailedToLoadFriends"));
        GetChildLabel("FriendsNum")?.Text = (GameClient.Current?.Player.Friends.Count ?? 0).ToStringLocale();
    }

    private void OnFriendsListed(IGraphResult result)
    {
        // The answer may come after the popup is gone, when there are no widgets left to write to.
        if (HasDied)
        {
            return;
        }

        try
        {
            // An error or an unreadable answer gets the error text, while a readable but empty
            // list gets its own; both leave the friends' panel hidden.
            if (!string.IsNullOrEmpty(result.Error) || FacebookFriend.ListFrom(result.RawResult) is not { } friends)
            {
                ShowLoadingError();
                return;
            }

            if (friends.Count == 0)
            {
                SetFacebookLabel("PopupInviteFriends.NoInvitableFriends");
                return;
            }

            ShowFriends(friends);
        }
        catch (Exception exception) when (exception is InvalidCastException or FormatException or KeyNotFoundException)
        {
            DebugUtils.LogException(exception);
        }
    }

    private void ShowLoadingError()
    {
        SetFacebookLabel("PopupInviteFriends.LoadingFriendsError");
        GetChildLabel("LabelTitle")?.Transform.LocalPosition = TitlePosition;
    }

    private void ShowFriends(List<FacebookFriend> friends)
    {
        GetChildSceneObject("PanelFacebook")?.SetActive(false);
        GetChildSceneObject("PanelFriends")?.SetActive(true);
        // The rows are built only once and then refilled by DrawPage for each page. They start
        // inactive, and DrawPage shows those that have a friend.
        if (virtualListFriends is { } grid && RowTemplate is { } template && listFriendsWidget.Count == 0)
        {
            for (var i = 0; i < PlayerPerPage; i++)
            {
                var row = template.Instantiate(grid.Transform);
                row.Transform.LocalScale = Vector3.One;
                row.IncSortingOrderRecursively(GetContainerSortingOrder());
                row.SetActive(false);
                if (row.GetComponent<InviteFriendsFriendWidget>() is { } widget)
                {
                    listFriendsWidget.Add(widget);
                }
            }

            ReadFromTheRight(grid);
            grid.LayoutLater();
        }

        listFacebookFriends = friends;
        DrawPage();
        // The box is ticked first because SelectAll takes its value from it, and so every friend
        // starts out selected whatever the record said.
        CheckBoxSelectAll?.SetChecked(true);
        SelectAll();
        if (GetChildTransform("VirtualTitlePosition") is { } place)
        {
            GetChildLabel("LabelTitle")?.Transform.LocalPosition = place.LocalPosition;
        }
    }

    // The grid fills each line from the left; a language written from the right reads its friends from the right.
    private void ReadFromTheRight(GridLayout grid)
    {
        // With fewer than two columns there is nothing to reverse, and Chunk throws on a size
        // below 1.
        if (!Locales.CI.TextInfo.IsRightToLeft || grid.MaxCols < 2)
        {
            return;
        }

        foreach (var line in listFriendsWidget.Chunk(grid.MaxCols))
        {
            var first = line[0].Transform.SiblingIndex;
            for (var i = 1; i < line.Length; i++)
            {
                // Moving each later row to the line's first place reverses the line: A B C becomes
                // B A C, then C B A. The order of listFriendsWidget stays as it was, so DrawPage
                // still gives A the first friend, now at the right end.
                line[i].Transform.SiblingIndex = first;
            }
        }
    }

    private void DrawPage()
    {
        var count = listFacebookFriends?.Count ?? 0;
        ButtonLeft?.SceneObject.SetActive(posFriendList > 0);
        // With 23 friends and ten a page, the last page starts at 20: 30 is not below 23, so the
        // right button hides, and only three rows stay visible.
        ButtonRight?.SceneObject.SetActive(posFriendList + PlayerPerPage < count);
        for (var i = 0; i < listFriendsWidget.Count; i++)
        {
            var index = posFriendList + i;
            var row = listFriendsWidget[i];
            row.SceneObject.SetActive(index < count);
            if (index < count)
            {
                row.Init(listFacebookFriends![index], GetContainerSortingOrder() + RowDepth, index);
            }
        }

        virtualListFriends?.LayoutLater();
    }

    private void TurnPage(int by)
    {
        var count = listFacebookFriends?.Count ?? 0;
        var next = posFriendList + by;
        // A turn past either end is ignored rather than shortened, so the position stays a
        // multiple of the page size. With 23 friends, 20 is accepted and 30 refused.
        if (next < 0 || next >= Math.Max(count, 1))
        {
            return;
        }

        posFriendList = next;
        DrawPage();
    }

    private void SelectAll()
    {
        if (listFacebookFriends is null)
        {
            return;
        }

        var selected = CheckBoxSelectAll?.IsChecked() ?? true;
        // The records of all pages are changed, then the rows, which only mirror the page in view.
        listFacebookFriends.ForEach(friend => friend.Select(selected));
        listFriendsWidget.ForEach(row => row.Select(selected));
    }

    private void SendInvitations()
    {
        if (isSending)
        {
            return;
        }

        isSending = true;
        friendsToInvite.Clear();
        var invited = (listFacebookFriends ?? []).Where(friend => friend.selected).Select(friend => friend.id).ToList();
        // Cuts the ids in list order: 120 ticked friends make batches of 50, 50 and 20, and none
        // ticked makes no batch.
        friendsToInvite.AddRange(invited.Chunk(MaxRecipients).Select(batch => batch.ToList()));
        StartRoutine(Send(invited));
    }

    // The scene takes no input while the batches go out; each waits for the one before it to be settled.
    private IEnumerator Send(List<string> invited)
    {
        // Kept in a local so that the scene unblocked at the end is the one that was blocked, even
        // if the current scene changes between frames.
        var scene = CurrentScene;
        scene?.BlockInputMutex();
        try
        {
            foreach (var batch in friendsToInvite)
            {
                // Checked before each batch, the first included: it looks again every frame until
                // no invitation is under way and the game is not going into a pause.
                while (FacebookController.Instance.isSendingInvitation || GameClient.Current is { IsPauseInProgress: true })
                {
                    yield return null;
                }

                FacebookController.Instance.SendInvitation(Locales.Get("Facebook.Invitation"), batch, onRequestResult);
            }
        }
        finally
        {
            // In a finally block so that an exception from a batch does not leave the scene
            // without input.
            scene?.UnblockInputMutex();
        }

        // With nobody ticked no request went out, so the caller is told of a cancellation.
        // Otherwise it gets the ids of all batches together, with an empty request id because no
        // single request stands for them.
        if (invited.Count == 0)
        {
            OnInviteCancel();
        }
        else
        {
            OnInviteSuccess("", invited);
        }

        Close();
    }

    private void SetFacebookLabel(string key) => GetChildLabel("LabelFacebook")?.Text = Locales.Get(key);
}
