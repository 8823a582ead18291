/*
 * Keeps the local player's friends list. The AddFriends overloads take different sources, but each
 * replaces the whole list, while UpdateFriend changes or adds one entry. All of them finish in
 * SortFriends, which raises OnFriendsUpdated.
 */
using KorvaneLib.Model.Friend;

namespace KorvaneLib;

public sealed partial class Player
{
    public List<Friend> Friends { get; private set; } = [];

    public event Action? OnFriendsUpdated;

    /// <summary>The friends of a lobby answer, under its "f".</summary>
    public void AddFriends(WireObject friends)
    {
        Friends.Clear();
        var list = friends.GetArray(ServerEvents.Lobby.ListFriendsKeys.Friends, null);
        // Without a list the loop does not run, and the friends end up empty with the event still
        // raised.
        for (var i = 0; i < (list?.Count ?? 0); i++)
        {
            Friends.Add(new Friend(list!.GetObject(i)!));
        }

        SortFriends();
    }

    /// <summary>The lobby's users, each an array; the local player is left out.</summary>
    public void AddFriends(WireArray? friends)
    {
        Friends.Clear();
        for (var i = 0; i < (friends?.Count ?? 0); i++)
        {
            if (friends!.GetArray(i) is { } friend && friend.GetLong(6, 0) != UserVariables.KorvaneId)
            {
                Friends.Add(new Friend(friend));
            }
        }

        SortFriends();
    }

    public void AddFriends(List<FriendExtract> friends)
    {
        Friends.Clear();
        Friends.AddRange(friends.Where(friend => friend.Relationship.Friend.Id != UserVariables.KorvaneId).Select(friend => new Friend(friend)));
        SortFriends();
    }

    public void UpdateFriend(FriendExtract friend)
    {
        // Matched by account id, so a known friend keeps its object and screens that hold it see
        // the new data.
        if (Friends.Find(entry => entry.KorvaneId == friend.Relationship.Friend.Id) is { } known)
        {
            known.UpdateFriend(friend);
        }
        else
        {
            Friends.Add(new Friend(friend));
        }

        SortFriends();
    }

    private void SortFriends()
    {
        // Sorted before the event, so listeners read the final order. List.Sort is not stable:
        // friends that compare as equal may swap places.
        Friends.Sort((a, b) => a.CompareWeekPoints(b));
        OnFriendsUpdated?.Invoke();
    }
}
