/*
 * Applies the answers of the friends and match APIs to the manager's lists, counts and gift
 * records. Most answers are JSON text that goes through Parse and Values, which turn missing
 * content into empty collections, so an empty answer usually empties its list. Lists are refilled
 * in place and then announced, which lets views keep their reference. Gift marks need both the
 * friend list and the ids in SentToUsers, so the two answers knock on preloadGiftStatus, whose
 * action sets the marks.
 */
using System.Collections;
using KorvaneLib.Model.Friend;
using KorvaneLib.Model.Match;

namespace Quorrel.Friends;

public sealed partial class FriendListManager
{
    /// <summary>
    /// An answer without a link still calls onLink, with an empty string; a failed call does not
    /// call it.
    /// </summary>
    public void PostFriendLink(Action<string>? onLink) => FriendsApiRequests.PostFriendLink(
        text => onLink.SafeInvoke(Parse(text)[WebRoutes.Web.FriendLinkKeys.Url] as string ?? ""),
        error => KVLog.W(LogCat.Friends, "Failed to handle post friend link {0}", error));

    public void PutFriendLink(string? uuid, Action? onSuccess, Action? onError) => FriendsApiRequests.PutFriendLink(
        _ =>
        {
            onSuccess.SafeInvoke();
            KVLog.L(LogCat.Friends, "Friend link put");
        },
        error =>
        {
            onError.SafeInvoke();
            KVLog.W(LogCat.Friends, "Failed to handle put friend link {0}", error);
        },
        uuid);

    public void GetSentGift(Action<GiftsInfo>? onInfo) => FriendsApiRequests.GetSentGift(
        tree =>
        {
            // A missing answer is read as an empty table, so the lists are still replaced.
            var info = GiftsInfo.CreateOrEmpty(tree ?? []);
            SentToUsers.Clear();
            SentToUsers.AddRange(info.SentToUsers);
            maxDailyGiftsSent = info.MaxDailyGiftsSent;
            maxDailyGiftsReceived = info.MaxDailyGiftsCollect;
            ReceivedFromUsers.Clear();
            ReceivedFromUsers.AddRange(info.ReceivedFromUsers);
            // Called after the lists and limits are replaced, so the callback can read them from
            // the manager as well.
            onInfo.SafeInvoke(info);
            preloadGiftStatus?.Knock();
        },
        error => KVLog.W(LogCat.Friends, "Failed to handle get sent gifts {0}", error));

    /// <summary>
    /// Nothing is marked until the server confirms. The array is read again at that moment, so the
    /// caller must not change it in between. Each id announces the friend list on its own: three
    /// ids, three announcements.
    /// </summary>
    public void PostSendGift(Action? onSuccess, long[] friendIds) => FriendsApiRequests.PostSendGift(
        () =>
        {
            foreach (var id in friendIds)
            {
                AddSentToUsers(id);
            }

            OnGiftSent?.Invoke();
            onSuccess.SafeInvoke();
        },
        error => KVLog.W(LogCat.Friends, "Failed to handle send gift {0}", error),
        friendIds);

    /// <summary>
    /// Does not check for an id already present; the lookups use Contains, so a repeated id does no
    /// harm to them.
    /// </summary>
    public void AddSentToUsers(long id)
    {
        SentToUsers.Add(id);
        UpdateFriendGiftSent(id);
        FriendList?.NotifyChanged();
    }

    public void AddSentsToUsers()
    {
        foreach (var id in SentToUsers)
        {
            UpdateFriendGiftSent(id);
        }

        FriendList?.NotifyChanged();
    }

    /// <summary>
    /// Only sets the mark and never clears it. Every friend is made dirty, even when the id is not
    /// in the list, and announcing the list is left to the caller.
    /// </summary>
    public void UpdateFriendGiftSent(long id)
    {
        if (FriendList is not { } list)
        {
            return;
        }

        list.Items.FirstOrDefault(friend => friend.Relationship.Friend.Id == id)?.SetGiftSent(true);
        foreach (var friend in list.Items)
        {
            friend.SetDirty(true);
        }
    }

    private void ParseListOfFriendRequests(string? text)
    {
        KVLog.L(LogCat.Friends, "Parsing received List of UserFriendRequest.");
        var answer = Parse(text);
        // Built before the lists are cleared, so entries that fail to parse leave the old lists
        // standing.
        var requests = UserNotifcation.CreateFromArray(Values(answer));
        // Taken from the answer's total and not counted from the entries; a missing total gives 0.
        receivedNotificationsCount = answer.Get(WebRoutes.Web.FriendPageKeys.TotalAmount, 0);
        SentRequestList.Clear();
        ReceivedRequestList.Clear();
        foreach (var request in requests)
        {
            (request.IsSent ? SentRequestList : ReceivedRequestList).Add(request);
        }

        ReceivedRequestList.NotifyChanged();
        SentRequestList.NotifyChanged();
        onNotificationChanged(-1);
    }

    /// <summary>
    /// Refreshes the number alone: the request lists stay as they are and OnNotificationChange is
    /// not raised.
    /// </summary>
    private void ParseCountOfFriendRequests(string? text)
    {
        KVLog.L(LogCat.Friends, "Parsing received Count of UserFriendRequest.");
        receivedNotificationsCount = Parse(text).Get(WebRoutes.Web.FriendPageKeys.TotalAmount, 0);
        WidgetFriendList?.UpdateNotificationCount();
    }

    private void ParseListOfFriends(string? text)
    {
        // An empty answer keeps the present friends, unlike the other lists, which it would empty.
        if (string.IsNullOrEmpty(text) || GameController.Current is null)
        {
            return;
        }

        try
        {
            KVLog.L(LogCat.Friends, "Parsing received List of friends.");
            var friends = FriendExtract.CreateFromArray(Values(Parse(text)));
            if (FriendList is { } list)
            {
                list.Clear();
                list.AddRange(friends);
                // Filled and sorted before the single announcement, so views never draw a
                // half-filled or unsorted list.
                list.Sort(CurrentComparer);
                list.NotifyChanged();
                // The scene gets a copy of the list, so friends added or removed later do not
                // change what it holds.
                GameController.GetCurrentScene()?.BaseScene.OnReceivedNewListFriends([.. list.Items]);
            }

            preloadGiftStatus?.Knock();
        }
        catch (Exception error)
        {
            // The failure ends here, logged with the text; the knock above is then not reached.
            KVLog.F(LogCat.Friends, error, "ParseListOfFriend crashed with text: {0}, e: {1}", text, error);
        }
    }

    private void ParseFriendInfo(string? text, bool online) => UpdateFriendList(FriendExtract.CreateOrEmpty(Parse(text)));

    private void UpdateFriendList(FriendExtract record)
    {
        var id = record.Relationship.Friend.Id;
        // A record with id -1 names no user and must not enter the list.
        if (id != -1 && FriendList is { } list)
        {
            list.Put(record, CurrentComparer);
            if (WidgetFriendList is { } panel)
            {
                // With the menu open the panel is also flagged as dirty; otherwise the flag is
                // cleared.
                if (panel.IsMenuActive)
                {
                    panel.FriendListDirty = true;
                }
                else
                {
                    list.NotifyChanged();
                    panel.FriendListDirty = false;
                }
            }

            list.NotifyChanged();
            if (GameController.GetCurrentScene()?.BaseScene is { } scene)
            {
                // The record's Server decides between online and offline, not the flag that was
                // passed with the request.
                if (record.Server is not null)
                {
                    scene.OnReceivedNewFriend(record);
                }
                else
                {
                    scene.OnFriendOffline(record);
                }

                scene.OnReceivedNewListFriends([.. list.Items]);
            }
        }

        // The record just put in comes from the answer, so the gift mark known here has to be set
        // on it again.
        if (SentToUsers.Contains(id))
        {
            UpdateFriendGiftSent(id);
        }

        onNotificationChanged(-1);
    }

    private void ParseListOfBanned(string? text)
    {
        KVLog.L(LogCat.Friends, "Parsing received List of banned.");
        var blocked = UserNotifcation.CreateFromArray(Values(Parse(text)));
        blockedList.Clear();
        blockedList.AddRange(blocked);
        blockedList.NotifyChanged();
        // Set even when the answer holds nobody, which tells a blocked list that is empty from one
        // not yet read.
        blockedListInitiated = true;
        onNotificationChanged(-1);
    }

    /// <summary>
    /// Null text ends as an empty MatchList. Entries that fail to parse leave the old matches in
    /// place, and the error goes on to the caller with the text in its message and the first
    /// exception inside.
    /// </summary>
    private void ParseListOfMatches(string? text)
    {
        KVLog.L(LogCat.Friends, "Parsing received List of matches.");
        try
        {
            var games = Game.CreateFromArray(Values(Parse(text)));
            MatchList.Clear();
            MatchList.AddRange(games);
            MatchList.NotifyChanged();
        }
        catch (Exception error)
        {
            KVLog.E(LogCat.Friends, "Failed to ParseListOfMatches with: {0}", text);
            throw new InvalidOperationException(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Failed to ParseListOfMatches with: {0}", text), error);
        }
    }
}
