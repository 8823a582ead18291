/*
 * Reads the chat service's answers over HTTP into the chat's records and holds, through ReadWhole,
 * that nothing the backend wrote is lost on the way. Two members are then put into a room directly
 * on the backend, and the pages of users and the room counts asked for afterwards must show them.
 * The events and lines pushed to a room are taken from ChatFeature itself, without a connection,
 * and go through the same check.
 */
using System.Net.Http.Json;
using Quorrel.Backend;
using Quorrel.Backend.Account;
using Quorrel.Backend.Chat;
using Quorrel.Chat;
using Quorrel.Net;
using static Quorrel.GameServer.WebRoutes.Chat;

namespace Quorrel.Client.Tests.Net;

/// <summary>The chat service's rooms, tags, pages and pushed lines, as the backend writes them, read whole by the chat's records.</summary>
public sealed partial class WebRecordsTests
{
    [Fact]
    public async Task The_chat_rooms_their_tags_and_pages_and_what_a_room_hears_are_read_whole_by_the_chats_records()
    {
        await using var backend = await BackendHost.StartAsync(new BackendOptions());
        var id = backend.Get<Accounts>().SignIn(AuthType.Korvane, "records", "ES").Id;
        using var http = SignedIn(backend, id);
        // The lobby's own address, on which the addresses of its messages and users are built.
        var room = "/" + Service + WebRoutes.Fill(RoomsById, "lobby");

        var rooms = ReadWhole<List<ChatRoomDto>>(await Answer(http.GetAsync("/" + Service + Rooms)));
        Assert.Contains(rooms, offer => offer.Tags.Length > 1 && offer.Status == RoomStatus.Normal);
        Assert.Contains(rooms, offer => offer.Status == RoomStatus.Featured);
        Assert.Equal("lobby", ReadWhole<ChatRoomDto>(await Answer(http.GetAsync(room))).Id);
        // A tag whose colour was not understood would be left at the default value, which this
        // rules out.
        Assert.All(ReadWhole<List<TagDto>>(await Answer(http.GetAsync("/" + Service + Tags))), tag => Assert.NotEqual(default, tag.Color));

        // The history's last page holds the room's welcome lines, from regulars who are no players of this backend.
        var history = ReadWhole<PaginatedResult<ChatRoomMessageDto>>(
            await Answer(http.GetAsync($"{room}/messages?{PageQueryKeys.Limit}=2")));
        Assert.Equal(2, history.Results.Length);
        Assert.All(history.Results, line => Assert.True(line.User!.IdUser > 0 && line.Message!.Length > 0 && line.Timestamp != default));
        var members = backend.Get<ChatMembers>();
        // Both joins come before the user pages and the counts below, which depend on them. The
        // second member is just an id and a nickname; nobody signs in under it.
        members.Join("lobby", new ChatMember(id, "records"));
        members.Join("lobby", new ChatMember(id + 1, "other"));
        // With two members and a limit of 1, the first page holds one and a token, and the token
        // leads to the page with the other.
        var first = ReadWhole<PaginatedResult<UserChatRoomDto>>(await Answer(http.GetAsync($"{room}/users?{PageQueryKeys.Limit}=1")));
        var next = ReadWhole<PaginatedResult<UserChatRoomDto>>(
            await Answer(http.GetAsync($"{room}/users?{PageQueryKeys.Limit}=1&{PageQueryKeys.Next}={first.NextPageToken}")));
        Assert.Equal((id, "other"), (Assert.Single(first.Results).IdUser, Assert.Single(next.Results).Nickname));

        // The game asks for the numbers of the rooms it shows in the keys it writes, and reads the answer whole.
        var asked = new Nimbrel.SDK.Core.Json.JsonNetSerializer().Serialize(new ChatRoomRequestDto(["lobby", "tables"]));
        using var body = new StringContent(asked, System.Text.Encoding.UTF8, "application/json");
        var numbers = ReadWhole<List<ChatRoomDynamicInfo>>(await Answer(http.PostAsync("/" + Service + RoomsDynamicInfo, body)));
        // Two joined the lobby and nobody the tables, hence 2 and 0, in the order asked for.
        Assert.Equal([("lobby", 2), ("tables", 0)], numbers.Select(info => (info.Id, info.ConnectedUsers)));

        var member = new ChatMember(id, "records");
        // The body is made by the backend's own method, so no socket has to be opened to see what
        // a room would hear.
        var joined = ReadWhole<ChatRoomEventResponse>(ChatFeature.EventBody(ChatFeature.RoomEvent.Joined, member, "lobby"));
        Assert.Equal((ChatRoomEvent.Joined, id, "lobby"), (joined.Event, joined.User!.IdUser, joined.User.RoomUid));
        Assert.Equal(ChatRoomEvent.Leaved, ReadWhole<ChatRoomEventResponse>(ChatFeature.EventBody(ChatFeature.RoomEvent.Leaved, member, "lobby")).Event);
        var heard = ReadWhole<ChatRoomMessageResponse>(ChatFeature.Heard("lobby", member,
            new ChatFeature.ChatLine("0190aa", "hello", "en", new() { ["sticker"] = "7" }, DateTimeOffset.UnixEpoch.AddDays(1))));
        // Build turns a pushed line into the same record as the history's lines, and must keep its
        // text and its meta.
        Assert.Equal(("hello", "7"), (ChatRoomMessageDto.Build(heard).Message, ChatRoomMessageDto.Build(heard).Meta["sticker"]));
    }
}
