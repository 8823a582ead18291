/*
 * Brings friend data from three sources, a keyed server object, a positional lobby array and a
 * FriendExtract, into one Friend that lists can sort and show. Two of the constructors simply call
 * the matching UpdateFriend, so a friend already in a list can be refreshed in place the same way.
 * CompareWeekPoints sorts by online state and room and falls back on CompareRankingWeekPoints for
 * ties. Apart from these, FacebookFriend.ListFrom turns raw JSON into entries with a selected
 * flag.
 */
using System.Globalization;
using KorvaneLib.Model.Friend;

namespace KorvaneLib;

/// <summary>One friend as the legacy player model keeps him: names, online state, points and the room and server he is in.</summary>
public sealed class Friend
{
    public Friend(WireObject parameters) => UpdateFriend(parameters);

    /// <summary>An online friend as the lobby lists him.</summary>
    public Friend(WireArray friend)
    {
        // The fields are found by position, so these indexes must match the order the server
        // writes. Points are not read here and stay 0.
        KorvaneId = friend.GetLong(6, 0);
        PlatformId = friend.GetLong(3, 0);
        Nickname = Realname = friend.GetString(1, null) ?? "Nick_not_found";
        Online = true;
        Level = friend.GetInt(8, 0);
        // An empty room, unlike null, makes CompareWeekPoints count him as in a room without a
        // game.
        Room = new WireObject();
        Server = 0;
    }

    public Friend(FriendExtract friend) => UpdateFriend(friend);

    public int Rank { get; private set; }

    public long KorvaneId { get; private set; }

    public long PlatformId { get; private set; }

    public AuthType AuthType { get; private set; }

    public string Nickname { get; private set; } = "";

    public string Realname { get; private set; } = "";

    public bool Online { get; set; }

    public int Level { get; private set; }

    public long WeekPoints { get; private set; }

    public long TotalPoints { get; private set; }

    public long Coins { private get; set; }

    public int Achievements { private get; set; }

    public WireObject? Room { get; private set; }

    public short Server { get; private set; }

    /// <summary>
    /// Overwrites all but Rank and AuthType, which this message does not set; a missing key resets
    /// its property to the default given here.
    /// </summary>
    public void UpdateFriend(WireObject parameters)
    {
        KorvaneId = parameters.GetLong(ServerEvents.Lobby.ListFriendsKeys.Id, 0);
        PlatformId = parameters.GetLong(ServerEvents.Lobby.ListFriendsKeys.PlatformId, 0);
        // Needs KorvaneId to be set already, as its digits replace a missing nickname. With the id
        // 42 and neither name, both names become "42".
        Nickname = parameters.GetString(ServerEvents.Lobby.ListFriendsKeys.Nickname, null) ?? KorvaneId.ToString(CultureInfo.InvariantCulture);
        Realname = parameters.GetString(ServerEvents.Lobby.ListFriendsKeys.RealName, null) ?? Nickname;
        Online = parameters.GetBool(ServerEvents.Lobby.ListFriendsKeys.Online, false);
        // Element 0 holds the points and element 1 the level: [1500, 7] gives level 7 and 1500 for
        // both week and total. A single element leaves the level at 0, and a missing array leaves
        // all three at 0.
        var points = parameters.GetLongArray(ServerEvents.Lobby.ListFriendsKeys.Points, null) ?? [];
        Level = points.Length > 1 ? (int)points[1] : 0;
        WeekPoints = TotalPoints = points.Length > 0 ? points[0] : 0;
        Coins = parameters.GetLong(ServerEvents.Lobby.ListFriendsKeys.Coins, 0);
        Achievements = parameters.GetInt(ServerEvents.Lobby.ListFriendsKeys.Achievements, 0);
        // A missing room stays null, which the sorting reads as not being in a room.
        Room = parameters.GetObject(ServerEvents.Lobby.ListFriendsKeys.Room, null);
        Server = parameters.GetShort(ServerEvents.Lobby.ListFriendsKeys.Server, -1);
    }

    public void UpdateFriend(FriendExtract friend)
    {
        KorvaneId = friend.Relationship.Friend.Id;
        PlatformId = -1;
        AuthType = UserFriend.ParseAuthType(friend.Relationship._authType);
        Nickname = friend.Relationship.Friend.Nickname;
        Realname = friend.Relationship.Friend.RealName;
        (Level, WeekPoints, TotalPoints, Coins, Achievements) = (0, 0, 0, 0, 0);
        // Online here means in the same game as this client and on a server; a friend busy in
        // another game counts as offline.
        Online = friend.VideoGame?.Id == GameClient.Current?.IdVideoGame && friend.Server is not null;
        Room = new WireObject();
        Server = friend.Server?.Id ?? 0;
    }

    public bool ShouldShowRealName() => AuthType == AuthType.Facebook;

    public string GetDisplayName()
    {
        // Falls from the real name to the nickname and then to the placeholder. A Facebook friend
        // with an empty real name and the nickname "Ana" shows as "Ana".
        var name = ShouldShowRealName() && Realname.Length > 0 ? Realname : Nickname;
        return name.Length > 0 ? name : Quorrel.Friends.FriendListManager.PLACEHOLDER_NAME;
    }

    /// <summary>More week points first, then more points in all, then the names in the reader's order.</summary>
    public int CompareRankingWeekPoints(Friend? other)
    {
        if (other is null)
        {
            return -1;
        }

        if (WeekPoints != other.WeekPoints)
        {
            // The operands are swapped to put higher points first: 300 against 100 compares 100
            // with 300, which is negative, so the 300 comes first.
            return other.WeekPoints.CompareTo(WeekPoints);
        }

        return TotalPoints != other.TotalPoints
            ? other.TotalPoints.CompareTo(TotalPoints)
            : string.Compare(Realname, other.Realname, CultureInfo.CurrentCulture, CompareOptions.None);
    }

    /// <summary>Online friends first; among them those in a room, those whose room has no game first; then the ranking.</summary>
    public int CompareWeekPoints(Friend other)
    {
        if (Online != other.Online)
        {
            return Online ? -1 : 1;
        }

        // Both have the same online state from here on, so testing one is enough; the room test
        // below relies on the same step.
        if (!Online)
        {
            return CompareRankingWeekPoints(other);
        }

        var (inRoom, otherInRoom) = (Room is not null, other.Room is not null);
        if (inRoom != otherInRoom)
        {
            return inRoom ? -1 : 1;
        }

        if (!inRoom)
        {
            return CompareRankingWeekPoints(other);
        }

        // Both rooms are known to be non-null here. A room without the flag counts as having no
        // game.
        var (game, otherGame) = (Room!.GetBool(ServerEvents.Lobby.ListFriendsKeys.RoomIsGame, false), other.Room!.GetBool(ServerEvents.Lobby.ListFriendsKeys.RoomIsGame, false));
        return game == otherGame ? CompareRankingWeekPoints(other) : game ? 1 : -1;
    }
}

/// <summary>A friend of the player's social-network account, as a selection list shows him.</summary>
public sealed class FacebookFriend
{
    public FacebookFriend(IDictionary<string, object?> data)
    {
        // A missing or non-string value becomes an empty string, while urlImage stays null unless
        // picture and its data are both tables.
        id = data.TryGetValue("id", out var key) ? key as string ?? "" : "";
        name = data.TryGetValue("name", out var text) ? text as string ?? "" : "";
        if (data.TryGetValue("picture", out var picture) && picture is IDictionary<string, object?> holder
            && holder.TryGetValue("data", out var inner) && inner is IDictionary<string, object?> image)
        {
            urlImage = image.TryGetValue("url", out var url) ? url as string ?? "" : "";
        }
    }

    public string id { get; private set; }

    /// <summary>The friends of a graph answer's "data" list, in order; none when the answer is no JSON object with such a list.</summary>
    public static List<FacebookFriend>? ListFrom(string? rawResult) =>
        rawResult.FromJSONString()?["data"] is System.Collections.IList data
            ? [.. data.OfType<System.Collections.IDictionary>().Select(entry => new FacebookFriend(Table(entry)))]
            : null;

    private static Dictionary<string, object?> Table(System.Collections.IDictionary entry)
    {
        var table = new Dictionary<string, object?>();
        foreach (System.Collections.DictionaryEntry pair in entry)
        {
            // Nested tables are converted too, because the constructor looks for
            // IDictionary<string, object?> when it goes down from picture to data. Lists are kept
            // as they are.
            table[$"{pair.Key}"] = pair.Value is System.Collections.IDictionary nested ? Table(nested) : pair.Value;
        }

        return table;
    }

    public string name { get; private set; }

    public string? urlImage { get; private set; }

    public bool selected { get; private set; }

    public void ToggleSelected() => selected = !selected;

    public void Select(bool select) => selected = select;
}
