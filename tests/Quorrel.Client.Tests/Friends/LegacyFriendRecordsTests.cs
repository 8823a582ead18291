/*
 * Checks how friend records read from JSON sort, tell who the other player is and choose a display
 * name; each test parses literal JSON through a CreateOrEmpty method, so no game is launched.
 */
using KorvaneLib.Model.Friend;

namespace Quorrel.Client.Tests.Friends;

public class LegacyFriendRecordsTests
{
    [Fact]
    public void Friends_sort_connected_first_then_favourites_then_by_the_latest_login()
    {
        var friends = new FriendListProvider(0);
        friends.AddRange(
        [
            Friend(1, """ "server":null, "lastLogin":900 """),
            Friend(2, """ "server":{"id":1}, "lastLogin":100 """),
            Friend(3, """ "lastLogin":50 """),
            Friend(4, """ "server":{"id":1}, "lastLogin":200 """, favourite: true),
            Friend(5, """ "server":null, "lastLogin":950 """),
        ]);

        // Friends 2, 3 and 4 count as connected. Favourite 4 leads them, then 2 (login 100) goes
        // before 3 (login 50); of the two with a null server, 5 (950) goes before 1 (900).
        friends.Sort(FriendExtract.PreferedSort());

        // A record without "server" has an empty one, and counts as connected.
        Assert.Equal([4, 2, 3, 5, 1], friends.Items.Select(friend => friend.Relationship.Friend.Id));
    }

    [Theory]
    [InlineData("""{"user":{"id":9,"nickname":"Ann"},"friend":{"id":7,"nickname":"Bea"},"lastUpdate":5}""", 9, true, 5)]
    [InlineData("""{"id":7,"nickname":"Bea","registrationDate":3}""", 7, false, 3)]
    public void A_request_or_ban_entry_always_names_the_other_player(string json, long other, bool isSent, long lastUpdate)
    {
        // A record with a user and friend pair is read as sent and names its user, 9; a bare
        // player is read as received, with registrationDate 3 serving as its last update.
        var entry = UserNotifcation.CreateOrEmpty(json);

        Assert.Equal((other, isSent, lastUpdate), (entry.User.Id, entry.IsSent, entry.LastUpdate));
    }

    [Fact]
    public void Names_are_decoded_and_the_display_name_prefers_a_social_real_name()
    {
        var facebook = UserFriend.CreateOrEmpty("""{"friend":{"id":1,"nickname":"Tom &amp; Jerry","realName":"Tom Cat"},"authType":"facebook"}""");
        var guest = UserFriend.CreateOrEmpty("""{"friend":{"id":2,"nickname":"Tom &amp; Jerry","realName":"Tom Cat"},"authType":"Guest"}""");

        Assert.Equal(("Tom Cat", "Tom & Jerry"), (facebook.GetDisplayName(), guest.GetDisplayName()));
    }

    /// <summary>
    /// The rest is spliced in after a comma as raw JSON members, so it must hold at least one
    /// member and no trailing comma.
    /// </summary>
    private static FriendExtract Friend(long id, string rest, bool favourite = false) => FriendExtract.CreateOrEmpty(
        $$"""{"relationship":{"friend":{"id":{{id}},"nickname":"F{{id}}"},"favourite":{{(favourite ? "true" : "false")}},"authType":"Guest"},{{rest}}}""");
}
