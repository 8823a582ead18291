using KorvaneLib.Model.Friend;

namespace Quorrel.Friends;

public interface IFriendsService : IService
{
    FriendListProvider FriendsList { get; }

    void RequestFriendList();
}

/// <summary>The older friend list: fetched whole at every login, and refetched one friend at a time when he comes or goes.</summary>
public sealed class FriendsService : IFriendsService
{
    public static readonly IComparer<FriendExtract> CurrentComparer = FriendExtract.PreferedSort();

    [InjectionPoint]
    public FriendsService(ServiceBridge<ISmartFoxClient> client)
    {
        client.Service.SubscribeToServerEvent(this, ServerEvents.Friend.Online, OnFriendStatus);
        client.Service.SubscribeToServerEvent(this, ServerEvents.Friend.Offline, OnFriendStatus);
    }

    public FriendListProvider FriendsList { get; } = new(0);

    public void RequestFriendList() => FriendsApiRequests.GetListOfFriends(
        OnFriendList, error => KVLog.W(LogCat.Friends, "Get list of friends failed: {0}", error), 0, -1, FriendsApiRequests.FriendListType.All);

    private void OnFriendList(string? text)
    {
        if (string.IsNullOrEmpty(text) || GameController.Current is null)
        {
            return;
        }

        // Anything but an object is a broken answer, not an empty list: the friends shown stay.
        if (text.FromJSONString() is not { } answer)
        {
            KVLog.W(LogCat.Friends, "Get list of friends failed: {0}", "the answer is not a JSON object");
            return;
        }

        try
        {
            var friends = FriendExtract.CreateFromArray(answer[WebRoutes.Web.FriendPageKeys.Values] as System.Collections.ICollection);
            FriendsList.Clear();
            FriendsList.AddRange(friends);
            FriendsList.Sort(CurrentComparer);

            // The older screens' popups list the player's own friends (the challenge, a new table's invitations): they are these.
            GameController.GetCurrentScene()?.BaseScene.OnReceivedNewListFriends([.. FriendsList.Items]);
        }
        catch (Exception error)
        {
            KVLog.F(LogCat.Friends, error, "ParseFriendsList crashed with text: {0}, e: {1}", text, error);
        }
    }

    private void OnFriendStatus(IServerCommand command)
    {
        var id = command.GetParams().GetLong(ServerEvents.Friend.FriendKeys.AccountId, -1);
        if (id <= 0)
        {
            return;
        }

        FriendsApiRequests.GetFriendInfo(OnFriendInfo, error => KVLog.W(LogCat.Friends, "Get info of friend[{0}] failed: {1}", id, error), id);
    }

    private void OnFriendInfo(string? text)
    {
        var friend = FriendExtract.CreateOrEmpty(text.FromJSONString());
        var id = friend.Relationship.Friend.Id;
        if (id == -1)
        {
            return;
        }

        FriendsList.Put(friend, CurrentComparer);
    }
}
