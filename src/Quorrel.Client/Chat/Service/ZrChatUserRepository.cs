/*
 * Build loads the list page by page, and OnRoomEvent applies the room client's join and leave
 * events to it. Both work on the same userList and report through OnUserListUpdated, which passes
 * the live list, so a listener that wants to keep a state must copy it. Dispose ends the
 * subscription and leaves the list as it is.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quorrel.Chat;

/// <summary>Everybody in a joined room: fetched page by page, then kept current by the pushed joins and leaves.</summary>
public sealed class ZrChatUserRepository : IDisposable
{
    /// <summary>
    /// Must equal what FindIndex returns when nothing matches, because OnRoomEvent uses it as a
    /// pattern.
    /// </summary>
    public const int USER_NOT_FOUND = -1;
    public const int MAX_USER_PAGE_SIZE = 250;

    private IGetRoomUsers? usersRequest;
    private readonly List<ZrChatUser> userList = [];
    private ZrChatRoomClient? chatRoomClient;
    private Action<ZrChatUser> onUserLeft = _ => { };
    private Action<ZrChatUser> onUserJoined = _ => { };
    private Action<IReadOnlyList<ZrChatUser>> onUserListUpdated = _ => { };

    [AllowNull]
    public Action<IReadOnlyList<ZrChatUser>> OnUserListUpdated
    {
        get => onUserListUpdated;
        set => onUserListUpdated = value ?? (_ => { });
    }

    [AllowNull]
    public Action<ZrChatUser> OnUserJoined
    {
        get => onUserJoined;
        set => onUserJoined = value ?? (_ => { });
    }

    [AllowNull]
    public Action<ZrChatUser> OnUserLeft
    {
        get => onUserLeft;
        set => onUserLeft = value ?? (_ => { });
    }

    public IReadOnlyList<ZrChatUser> UserList => userList;

    private IGetRoomUsers UsersRequest => usersRequest ??= ActiveContainer.Get<IGetRoomUsers>();

    public int UserCount => userList.Count;

    public async FrameTask<bool> Build(ZrChatRoomClient client)
    {
        chatRoomClient = client;
        var fetched = await RetrieveRoomUsers();
        client.OnRoomEventReceived += OnRoomEvent;
        return fetched;
    }

    public void Dispose()
    {
        if (chatRoomClient is { } client)
        {
            client.OnRoomEventReceived -= OnRoomEvent;
            chatRoomClient = null;
        }
    }

    private async FrameTask<bool> RetrieveRoomUsers()
    {
        userList.Clear();
        try
        {
            // Copied before the first await, as Dispose may clear chatRoomClient while pages are
            // still on their way.
            var room = chatRoomClient!.RoomUid;
            var page = await UsersRequest.SendAsync(new GetRoomUsersParams(room, MAX_USER_PAGE_SIZE));
            userList.AddRange(page.Results.Select(user => new ZrChatUser(user)));
            // The first request sets the page size, the later ones carry the token of the page
            // before. If pages come back full, 600 users take three requests: 250, 250 and 100.
            // Should the third fail, the result is false but the first 500 stay in the list.
            while (!string.IsNullOrEmpty(page.NextPageToken))
            {
                page = await UsersRequest.SendAsync(new GetRoomUsersParams(room, page.NextPageToken));
                userList.AddRange(page.Results.Select(user => new ZrChatUser(user)));
            }

            return true;
        }
        catch (Exception error)
        {
            ZrChatLogger.ZrChat.Fatal(error)("ZrChatRoom get users failed!: {0}", error.Message);
            return false;
        }
        finally
        {
            // Runs after a failure too, so that listeners see the pages that did arrive.
            OnUserListUpdated(userList);
        }
    }

    private void OnRoomEvent(ChatRoomEventResponse pushed)
    {
        var id = pushed.User?.IdUser ?? 0;
        var index = userList.FindIndex(user => user.IdUser == id);
        // Only a join of an unlisted user or a leave of a listed one changes the list. A repeated
        // join, or a leave of somebody not listed, ends in the default case without any callback.
        switch (pushed.Event, index)
        {
            case (ChatRoomEvent.Joined, USER_NOT_FOUND):
                var joined = new ZrChatUser(id, pushed.User?.Nickname);
                userList.Add(joined);
                OnUserJoined(joined);
                break;
            case (ChatRoomEvent.Leaved, >= 0):
                var left = userList[index];
                userList.RemoveAt(index);
                OnUserLeft(left);
                break;
            default:
                return;
        }

        OnUserListUpdated(userList);
    }
}
