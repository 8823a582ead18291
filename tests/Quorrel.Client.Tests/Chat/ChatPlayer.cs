using Quorrel.Harness;
using Quorrel.Application.Signals;
using Quorrel.Chat;
using Quorrel.Client.Tests.Net;
using Quorrel.Domain.Chat;

namespace Quorrel.Client.Tests.Chat;

/// <summary>A logged-in player whose lobby is entered and left by signal. In a guest's copy it is that guest's player.</summary>
internal static class ChatPlayer
{
    public static OnlineGame? Online { get; private set; }

    public static ILobbyChatService Lobby => ActiveContainer.Get<ILobbyChatService>();

    public static ZrChatRoom Room => Lobby.DefaultChatRoom!;

    public static long Id => Online!.Data.GetCachedIdUser();

    public static OnlineGame LogIn(Game game)
    {
        Online = new OnlineGame(game);
        Online.Start();
        Online.LogInAsGuest();
        return Online;
    }

    /// <summary>Announces the end of a scene travel, after which the persistent objects listen to the server anew.</summary>
    public static void Travel()
    {
        var notices = typeof(GameClient).Assembly.GetType("Quorrel.Core.TravelNotices")!;
        var completed = (Delegate?)notices.GetProperty("Completed")!.GetValue(null);
        completed?.DynamicInvoke(ProjectSettings.ENTRY_SCENE_NAME, ProjectSettings.ENTRY_SCENE_NAME);
    }

    public static void EnterLobby() => ActiveContainer.Get<ISignalBus>().Publish(new LobbyEnterSignal());

    public static void LeaveLobby() => ActiveContainer.Get<ISignalBus>().Publish(new LobbyLeaveSignal());

    public static bool IsInLobbyRoom => Lobby.DefaultChatRoom?.JoinStatus == ZrChatRoom.UserStatus.Joined;

    /// <summary>What players said, without the lines that the room holds for its newcomers.</summary>
    public static string[] HeardLines() =>
        [.. (Lobby.History ?? []).Where(entry => entry.Type == LocalHistoryEntry.EntryType.Message && !IsWelcome(entry.Message!))
            .Select(entry => entry.Message!.Message!)];

    public static bool IsWelcome(ChatRoomMessageDto message) => message.Id?.StartsWith("welcome-", StringComparison.Ordinal) == true;

    public static long[] RoomUsers() => [.. Room.UserList.Select(user => user.IdUser)];
}
