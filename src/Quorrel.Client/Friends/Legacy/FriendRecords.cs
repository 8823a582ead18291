/*
 * Wraps the friend data received from the server in typed records, and holds the lists and sort
 * orders built on them. A record fills its nested records and decoded texts in UpdateObject,
 * mostly through Nested, while many plain values are read from the source at each access. Records
 * with nested ones pass SetDirty down to them and ask them in IsDirty, so a change deep inside a
 * friend shows at the top. The list providers identify an entry by the id of its nested user, and
 * both comparers build their order from keys handed to Chain.
 */
using System.Collections;
using Quorrel.LegacyUI;

namespace KorvaneLib.Model.Friend;

/// <summary>How a record of this family reads the records nested in it.</summary>
public abstract class FriendRecord<T>(object? source) : SFSObjectWrapper<T>(source) where T : SFSObjectWrapper<T>
{
    /// <summary>
    /// With <paramref name="emptyDefault"/> a key missing from a tree gives a record of defaults; a key present as null, or missing
    /// from a game-server object, gives none.
    /// </summary>
    protected TNested? Nested<TNested>(string key, bool emptyDefault) where TNested : SFSObjectWrapper<TNested>
    {
        if (WrapperType != DataType.SmartFox && !ContainsKey(key))
        {
            return emptyDefault ? SFSObjectWrapper<TNested>.CreateOrEmpty(new Hashtable()) : null;
        }

        return GetObject(key) is { } value ? SFSObjectWrapper<TNested>.CreateOrNull(value) : null;
    }
}

/// <summary>
/// ParseAuthType matches the server's text against these member names without regard to case, so
/// the spelling of a member decides which text is recognised. Renaming one changes which records
/// can be parsed.
/// </summary>
public enum AuthType
{
    Facebook = 0,
    GooglePlay = 1,
    Twitter = 2,
    Guest = 3,
    Unkown = 4,
}

/// <summary>One friend of the player, with the game and server he is on when he is connected.</summary>
public sealed class FriendExtract(object? source = null) : FriendRecord<FriendExtract>(source)
{
    /// <summary>
    /// Kept only in this object and not read from the source: UpdateObject puts it back to false,
    /// so a rebuilt friend needs SetGiftSent again.
    /// </summary>
    private bool giftSent;

    public UserFriend Relationship { get; private set; } = null!;

    public VideoGame? VideoGame { get; private set; }

    public VideoGameType? VideoGameType { get; private set; }

    /// <summary>Present while the friend is connected to a game server.</summary>
    public Server? Server { get; private set; }

    public long LastLogin { get; private set; }

    public int Level { get; private set; }

    public bool GiftSent => giftSent;

    public static IComparer<FriendExtract> PreferedSort() => new FriendsPreferedSort();

    public static IComparer<FriendExtract> PerGameSort() => new FriendsPerGameSort();

    /// <summary>
    /// The relationship writes the flag into its own data and marks itself dirty. The mark is then
    /// repeated here, which also spreads it to the nested game and server records.
    /// </summary>
    public void SetFavorite(bool value)
    {
        Relationship.SetFavorite(value);
        if (Relationship.IsDirty())
        {
            SetDirty(true);
        }
    }

    public void SetGiftSent(bool value)
    {
        // Setting the value it already has leaves the dirty state untouched.
        if (value != giftSent)
        {
            giftSent = value;
            SetDirty(true);
        }
    }

    /// <summary>
    /// IsDirty also asks the nested records, so clearing the mark on this object alone would leave
    /// the friend dirty as long as one of them still is. The null checks cover a friend without
    /// game or server, and a call made before UpdateObject has set the properties.
    /// </summary>
    public override void SetDirty(bool dirty)
    {
        base.SetDirty(dirty);
        Relationship?.SetDirty(dirty);
        VideoGame?.SetDirty(dirty);
        Server?.SetDirty(dirty);
    }

    public override bool IsDirty() =>
        base.IsDirty() || Relationship?.IsDirty() == true || VideoGame?.IsDirty() == true || Server?.IsDirty() == true;

    protected override void UpdateObject()
    {
        // The fallback covers the cases where Nested gives null, such as a key present as null.
        // Relationship is therefore set after this line, and the lists and comparers read it
        // without a check.
        Relationship = Nested<UserFriend>(WebRoutes.Web.FriendKeys.Relationship, emptyDefault: true) ?? UserFriend.CreateOrEmpty(new Hashtable());
        VideoGame = Nested<VideoGame>(WebRoutes.Web.FriendKeys.VideoGame, emptyDefault: true);
        VideoGameType = Nested<VideoGameType>(WebRoutes.Web.FriendKeys.VideoGameType, emptyDefault: true);
        // A null Server is what marks a friend as offline for the sorts and the online count. In a
        // tree that takes a key present as null, because a missing key gives a non-null record of
        // defaults.
        Server = Nested<Server>(WebRoutes.Web.FriendKeys.Server, emptyDefault: true);
        // A missing login becomes -1, which sorts behind any time from 0 upwards among friends who
        // are otherwise equal.
        LastLogin = GetLong(WebRoutes.Web.FriendKeys.LastLogin, -1);
        Level = GetInt(WebRoutes.Web.FriendKeys.Level, -1);
        giftSent = false;
        base.UpdateObject();
    }
}

public sealed class UserFriend(object? source = null) : FriendRecord<UserFriend>(source)
{
    public User Friend { get; private set; } = null!;

    public bool Favourite => GetBool(WebRoutes.Web.RelationshipKeys.Favourite, false);

    public string _authType => GetString(WebRoutes.Web.RelationshipKeys.AuthType, "") ?? "";

    /// <exception cref="ArgumentException">The record names no sign-in platform.</exception>
    public AuthType authType => ParseAuthType(_authType);

    /// <summary>
    /// Enum.TryParse also accepts numbers, so "facebook" and "0" both give Facebook. Empty text,
    /// which _authType returns for a missing key, matches nothing and throws.
    /// </summary>
    public static AuthType ParseAuthType(string text) => Enum.TryParse<AuthType>(text, ignoreCase: true, out var parsed)
        ? parsed
        : throw new ArgumentException($"'{text}' is no sign-in platform.", nameof(text));

    public bool ShouldShowRealName() => authType == AuthType.Facebook;

    /// <summary>
    /// Only a Facebook friend with a real name is shown under it. A Guest with a real name and the
    /// nickname "Fox" is shown as "Fox", and with an empty nickname as the placeholder. The
    /// platform is parsed on the way, so a record whose platform cannot be parsed throws here too.
    /// </summary>
    public string GetDisplayName()
    {
        var name = ShouldShowRealName() && Friend.RealName.Length > 0 ? Friend.RealName : Friend.Nickname;
        return name.Length > 0 ? name : Quorrel.Friends.FriendListManager.PLACEHOLDER_NAME;
    }

    /// <summary>
    /// Writes into the same data that Favourite reads, so the new value is visible at once. The
    /// record becomes dirty even if the value was the same before.
    /// </summary>
    public void SetFavorite(bool value)
    {
        SetBool(WebRoutes.Web.RelationshipKeys.Favourite, value);
        SetDirty(true);
    }

    public override void SetDirty(bool dirty)
    {
        base.SetDirty(dirty);
        Friend?.SetDirty(dirty);
    }

    public override bool IsDirty() => base.IsDirty() || Friend?.IsDirty() == true;

    protected override void UpdateObject()
    {
        Friend = Nested<User>(WebRoutes.Web.RelationshipKeys.Friend, emptyDefault: true) ?? User.CreateOrEmpty(new Hashtable());
        base.UpdateObject();
    }
}

public sealed class User(object? source = null) : FriendRecord<User>(source)
{
    /// <summary>
    /// A record of defaults has the id -1, so an absent user can be told from one whose id is
    /// known.
    /// </summary>
    public long Id => GetLong(WebRoutes.Web.UserKeys.Id, -1);

    /// <summary>Decoded from the HTML entities that the server writes.</summary>
    public string Nickname { get; set; } = "";

    public string RealName { get; set; } = "";

    protected override void UpdateObject()
    {
        // Decoded once here rather than at each read. The property setters do not write back to
        // the source, so the next UpdateObject replaces whatever was assigned to them.
        Nickname = (GetString(WebRoutes.Web.UserKeys.Nickname, "") ?? "").FromHtmlEncodeToString() ?? "";
        RealName = (GetString(WebRoutes.Web.UserKeys.RealName, "") ?? "").FromHtmlEncodeToString() ?? "";
        base.UpdateObject();
    }
}

public sealed class VideoGame(object? source = null) : FriendRecord<VideoGame>(source)
{
    public short Id => GetShort(WebRoutes.Web.FriendKeys.Id, -1);
}

public sealed class VideoGameType(object? source = null) : FriendRecord<VideoGameType>(source)
{
    public string GameName => GetString(WebRoutes.Web.FriendKeys.Uid, "") ?? "";
}

public sealed class Server(object? source = null) : FriendRecord<Server>(source)
{
    public short Id => GetShort(WebRoutes.Web.FriendKeys.Id, -1);
}

/// <summary>A friend request: "user" is its addressee and "friend" its sender.</summary>
public sealed class UserFriendRequest(object? source = null) : FriendRecord<UserFriendRequest>(source)
{
    public User? User { get; private set; }

    public User? Friend { get; private set; }

    public override void SetDirty(bool dirty)
    {
        base.SetDirty(dirty);
        User?.SetDirty(dirty);
        Friend?.SetDirty(dirty);
    }

    public override bool IsDirty() => base.IsDirty() || User?.IsDirty() == true || Friend?.IsDirty() == true;

    protected override void UpdateObject()
    {
        // Without defaults a side that the source lacks stays null, which is why SetDirty and
        // IsDirty check both.
        User = Nested<User>(WebRoutes.Web.FriendRequestKeys.User, emptyDefault: false);
        Friend = Nested<User>(WebRoutes.Web.FriendRequestKeys.Friend, emptyDefault: false);
        base.UpdateObject();
    }
}

/// <summary>A pending request, sent or received, or a blocked user: in every case <see cref="User"/> is the other player.</summary>
public sealed class UserNotifcation(object? source = null) : FriendRecord<UserNotifcation>(source)
{
#pragma warning disable CS8981 // The server's own lower-case names.
    public enum type
    {
        received = 0,
        sent = 1,
        blocked = 2,
    }
#pragma warning restore CS8981

    public User User { get; private set; } = null!;

    public long LastUpdate { get; private set; }

    public bool IsSent { get; private set; }

    public override void SetDirty(bool dirty)
    {
        base.SetDirty(dirty);
        User?.SetDirty(dirty);
    }

    public override bool IsDirty() => base.IsDirty() || User?.IsDirty() == true;

    /// <summary>
    /// Works out who the other player is. With the local id 10, a record with user 20 and friend 10
    /// was sent, and User is 20; one with user 10 and friend 30 was received, and User is 30.
    /// LocalUserId has to be known by then, since the direction is fixed here and not worked out
    /// again on access.
    /// </summary>
    protected override void UpdateObject()
    {
        var user = Nested<User>(WebRoutes.Web.FriendRequestKeys.User, emptyDefault: false);
        var friend = Nested<User>(WebRoutes.Web.FriendRequestKeys.Friend, emptyDefault: false);
        if (user is not null || friend is not null)
        {
            IsSent = user is not null && user.Id != LocalUserId;
            // For a received request the sender is read a second time, now with defaults, so that
            // User is not null even when the record names only the addressee.
            User = IsSent ? user! : Nested<User>(WebRoutes.Web.FriendRequestKeys.Friend, emptyDefault: true) ?? User.CreateOrEmpty(new Hashtable());
        }
        else
        {
            // With neither side present the record itself is the user, as for a blocked player, so
            // its own fields are wrapped as a User. A tree is copied into a new Hashtable first,
            // which keeps later changes to the top-level keys of the two records apart.
            IsSent = false;
            User = User.CreateOrEmpty(WrapperType == DataType.SmartFox ? ToHash() : new Hashtable(ToHash()));
        }

        // A record without a last update falls back to the registration date, and to -1 when that
        // is missing too.
        LastUpdate = ContainsKey(WebRoutes.Web.FriendRequestKeys.LastUpdate) ? GetLong(WebRoutes.Web.FriendRequestKeys.LastUpdate, -1) : GetLong(WebRoutes.Web.UserKeys.RegistrationDate, -1);
        base.UpdateObject();
    }

    /// <summary>
    /// Gives 0 while there is no current client.
    /// </summary>
    internal static long LocalUserId => GameClient.Current?.GetPlayerKorvaneId() ?? 0;
}

public sealed class GiftsInfo(object? source = null) : FriendRecord<GiftsInfo>(source)
{
    /// <summary>
    /// A missing or null list comes back as an empty array, so callers can loop over it without a
    /// check.
    /// </summary>
    public long[] SentToUsers => GetLongArray(WebRoutes.Web.DailyGiftsKeys.SentToUsers, []) ?? [];

    public long[] ReceivedFromUsers => GetLongArray(WebRoutes.Web.DailyGiftsKeys.ReceivedFromUsers, []) ?? [];

    public int MaxDailyGiftsSent => GetInt(WebRoutes.Web.DailyGiftsKeys.MaxDailyGiftsSent, 0);

    public int MaxDailyGiftsCollect => GetInt(WebRoutes.Web.DailyGiftsKeys.MaxDailyGiftsCollect, 0);
}

public sealed class FriendListProvider : UITypes.ListDataProvider<FriendExtract>
{
    public FriendListProvider(int capacity)
        : base(capacity)
    {
    }

    public FriendListProvider(IEnumerable<FriendExtract> items)
        : base(items)
    {
    }

    /// <summary>Puts a fresh record of a friend in the place of his old one, or appends it, and sorts the list.</summary>
    public void Put(FriendExtract friend, IComparer<FriendExtract> order)
    {
        // The user id is the identity of an entry, not the record object, because a fresh record
        // of the same friend is a different object.
        var index = Items.ToList().FindIndex(entry => entry.Relationship.Friend.Id == friend.Relationship.Friend.Id);
        if (index >= 0)
        {
            // Replacing through the indexer is followed by setting the parent and the dirty mark
            // explicitly, so that the new record belongs to this list and counts as changed.
            this[index] = friend;
            friend.SetParent(this);
            friend.SetDirty(true);
        }
        else
        {
            Add(friend);
        }

        // Sorting is needed after a replacement too, since a new login, server or favourite flag
        // can move the friend.
        Sort(order);
    }

    /// <summary>
    /// Listeners are told only if an entry was really removed and the caller asked for it; passing
    /// false lets a caller make several changes before notifying.
    /// </summary>
    public void RemoveWithId(long id, bool notify)
    {
        if (RemoveAll(friend => friend.Relationship.Friend.Id == id) && notify)
        {
            NotifyChanged();
        }
    }
}

public sealed class UserNotifcationListProvider : UITypes.ListDataProvider<UserNotifcation>
{
    public UserNotifcationListProvider(int capacity)
        : base(capacity)
    {
    }

    public UserNotifcationListProvider(IEnumerable<UserNotifcation> items)
        : base(items)
    {
    }

    public void RemoveWithId(long id, bool notify)
    {
        if (RemoveAll(entry => entry.User.Id == id) && notify)
        {
            NotifyChanged();
        }
    }

    public bool ContainsId(long id) => Items.Any(entry => entry.User.Id == id);
}

/// <summary>Connected friends first, then favourites, then the most recent login.</summary>
public sealed class FriendsPreferedSort : IComparer<FriendExtract>
{
    /// <summary>
    /// The minus signs turn the ascending CompareTo round: for a connected friend against an
    /// offline one, true.CompareTo(false) is 1, and -1 puts the connected friend first.
    /// </summary>
    public int Compare(FriendExtract? a, FriendExtract? b) =>
        Chain(-(a!.Server is not null).CompareTo(b!.Server is not null), -a.Relationship.Favourite.CompareTo(b.Relationship.Favourite),
            -a.LastLogin.CompareTo(b.LastLogin));

    /// <summary>
    /// The first key that is not 0 decides, so the keys must be passed in order of importance: 0,
    /// -1, 1 gives -1, and keys that are all 0 mean a tie.
    /// </summary>
    internal static int Chain(params ReadOnlySpan<int> keys)
    {
        foreach (var key in keys)
        {
            if (key != 0)
            {
                return key;
            }
        }

        return 0;
    }
}

/// <summary>Friends connected to this very game first, then favourites, then the most recent login.</summary>
public sealed class FriendsPerGameSort : IComparer<FriendExtract>
{
    public int Compare(FriendExtract? a, FriendExtract? b) => FriendsPreferedSort.Chain(
        -PlaysHere(a!).CompareTo(PlaysHere(b!)), -a!.Relationship.Favourite.CompareTo(b!.Relationship.Favourite),
        -a.LastLogin.CompareTo(b.LastLogin));

    /// <summary>
    /// A friend connected to a server but playing another game counts here like one who is offline,
    /// and is then ranked by favourite and login.
    /// </summary>
    private static bool PlaysHere(FriendExtract friend) =>
        friend.Server is not null && friend.VideoGame is { } game && game.Id == (GameClient.Current?.IdVideoGame ?? -1);
}
