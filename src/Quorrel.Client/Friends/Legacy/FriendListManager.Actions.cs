/*
 * Carries out what the player does to friends, requests and blocks: each action calls the friends
 * API and brings the local lists into line. Deleting, answering a request and marking a favourite
 * change the lists at once, without waiting for the answer. Blocking and unblocking wait for the
 * server's success, and sending a request reads the requests again after it. Listeners hear of
 * changes through onNotificationChanged and onBlockHandled, and without a current manager the
 * local part is left out.
 */
using KorvaneLib.Model.Friend;

namespace Quorrel.Friends;

public sealed partial class FriendListManager
{
    /// <summary>
    /// Looked for inside the error text, ignoring case, so an error that wraps it in other words
    /// still matches.
    /// </summary>
    private const string MaxBannedError = "FRIENDS_MAX_BANNED";

    public static void DeleteFriend(long id)
    {
        FriendsApiRequests.DeleteFriend(
            text => EngineLog.Info($"Removed friend {text}"), error => EngineLog.Warning($"Couldn't remove friend! {error}"), id);
        if (Current is not { } manager)
        {
            return;
        }

        manager.FriendList?.RemoveWithId(id, notify: true);
        // A missing list gives null and counts as empty, so the label for having no friends shows
        // in both cases.
        manager.WidgetFriendList?.SetActiveFriendsLabel(manager.FriendList?.Count() is null or 0);
        onNotificationChanged(-1);
    }

    public static void ChangeFriendFavourite(long id, bool value)
    {
        PutFavourite(id, value);
        if (Current is { FriendList: { } list } manager)
        {
            manager.LocalFavoriteFriend(id, value);
            // Sorted after the flag is changed, so that a comparer which looks at favourites sees
            // the new value, and announced last, so that views draw the final order.
            list.Sort(CurrentComparer);
            list.NotifyChanged();
        }
    }

    /// <summary>
    /// Does the same as ChangeFriendFavourite but leaves the row in its place until something else
    /// sorts the list.
    /// </summary>
    public static void ChangeFriendFavouriteUnsorted(long id, bool value)
    {
        PutFavourite(id, value);
        if (Current is { FriendList: { } list } manager)
        {
            manager.LocalFavoriteFriend(id, value);
            list.NotifyChanged();
        }
    }

    /// <summary>
    /// Changes the record only; the caller announces the list. An id that is not in the list does
    /// nothing.
    /// </summary>
    public void LocalFavoriteFriend(long id, bool value) =>
        FriendList?.Items.FirstOrDefault(friend => friend.Relationship.Friend.Id == id)?.SetFavorite(value);

    /// <summary>A request received that the player answered: it leaves the list, and the count of those waiting, which the tab shows.</summary>
    private void ForgetReceivedRequest(long id)
    {
        // Checked before the removal, so answering the same request twice lowers the count once: 3
        // becomes 2 and stays 2. The floor of zero is needed because the count comes from the
        // server's total and not from the list's length.
        if (ReceivedRequestList.ContainsId(id))
            receivedNotificationsCount = Math.Max(0, receivedNotificationsCount - 1);
        ReceivedRequestList.RemoveWithId(id, notify: true);
    }

    public static void HandleFriendRequest(long id, bool accept)
    {
        FriendsApiRequests.PutFriendRequestAction(
            _ => KVLog.L(LogCat.Friends, "Friend with ID {0} {1}", id, accept ? "accepted" : "rejected"),
            errorType =>
            {
                KVLog.W(LogCat.Friends, "Failed to handle friend request {0}", errorType);
                PopupRequestError();
            },
            id, accept);
        Current?.ForgetReceivedRequest(id);
        onNotificationChanged(-1);
    }

    public static void AcceptFriendRequest(long id)
    {
        HandleFriendRequest(id, true);
        // The answer to the acceptance is only logged, so the new friend's record is read a second
        // later and enters the list through UpdateFriendList.
        RequestFriendInfoLater(1, id, false);
    }

    public static void RejectFriendRequest(long id) => HandleFriendRequest(id, false);

    public static void SendFriendRequest(long id) => FriendsApiRequests.PostFriendRequest(
        _ =>
        {
            KVLog.L(LogCat.Friends, "Sent friend request to ID {0}", id);
            // No entry is made locally; the new request shows up in SentRequestList when this read
            // is answered.
            RequestFriendRequests(0, -1);
        },
        error =>
        {
            KVLog.W(LogCat.Friends, "Failed to send friend request {0}", error);
            PopUpLimitFriends();
        },
        id);

    public static void DeleteFriendRequest(long id)
    {
        FriendsApiRequests.DeleteFriendRequest(
            _ => KVLog.L(LogCat.Friends, "Friend with ID {0} deleted", id),
            error => KVLog.W(LogCat.Friends, "Failed to handle friend deletion {0}", error),
            id);
        Current?.SentRequestList.RemoveWithId(id, notify: true);
        onNotificationChanged(-1);
    }

    public static void BlockFriend(long id) => HandleBlockFriend(id, true);

    public static void UnblockFriend(long id) => HandleBlockFriend(id, false);

    /// <summary>
    /// The manager is looked up when the answer comes, so an answer that arrives without one
    /// changes nothing.
    /// </summary>
    public static void HandleBlockFriend(long id, bool block)
    {
        if (block)
        {
            FriendsApiRequests.PostFriendBan(_ => Current?.OnBlocked(id), OnBlockFailed, id);
        }
        else
        {
            FriendsApiRequests.DeleteFriendBan(_ => Current?.OnUnblocked(id), error => KVLog.W(LogCat.Friends, "Failed to handle friend block {0}", error), id);
        }
    }

    public static void PopUpLimitFriends() =>
        GameController.GetCurrentScene()?.ShowErrorMessage("PopupError.FriendsLimit", Quorrel.LegacyUI.PopupError.FeedbackType.Error, locale: true);

    public static void PopupRequestError() => GameController.GetCurrentScene()?.ShowErrorMessage(
        "PopupError.FriendRequestCancelled", Quorrel.LegacyUI.PopupError.FeedbackType.Error, locale: true);

    private static void PutFavourite(long id, bool value) => FriendsApiRequests.PutFriendFavourite(
        text => EngineLog.Info($"Favourite friend state changed {text}"), error => EngineLog.Warning($"Couldn't favourite friend! {error}"),
        id, value);

    private static void OnBlockFailed(string? error)
    {
        KVLog.W(LogCat.Friends, "Failed to handle friend block {0}", error);
        if ((error ?? "").ContainsIgnoreCase(MaxBannedError) && GameController.GetCurrentScene() is { } scene)
        {
            // The text is already translated here, so no locale flag is passed, while the other
            // popups hand over a key.
            scene.ShowErrorMessage(Locales.Get("Friends.MaxBlock"), Quorrel.LegacyUI.PopupError.FeedbackType.Neutral);
        }
    }

    /// <summary>
    /// Takes the user out of every list here, the blocked one included; his blocked entry comes
    /// with the read a second later. Listeners of onBlockHandled therefore run before BlockedList
    /// holds him.
    /// </summary>
    private void OnBlocked(long id)
    {
        KVLog.L(LogCat.Friends, "Friend with ID {0} blocked", id);
        blockedList.RemoveWithId(id, notify: true);
        SentRequestList.RemoveWithId(id, notify: true);
        ForgetReceivedRequest(id);
        FriendList?.RemoveWithId(id, notify: true);
        RequestBlockedListLater(1, 0, -1);
        onBlockHandled(id);
    }

    /// <summary>
    /// Removes nothing itself: the reads a second later bring the lists up to date, so BlockedList
    /// can still hold the user when onBlockHandled runs.
    /// </summary>
    private void OnUnblocked(long id)
    {
        KVLog.L(LogCat.Friends, "Friend with ID {0} unblocked", id);
        RequestFriendInfoLater(1, id, false);
        RequestFriendRequestsLater(1, 0, -1);
        RequestBlockedListLater(1, 0, -1);
        onBlockHandled(id);
    }
}
