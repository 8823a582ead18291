/*
 * Reads the match log's records: a Game holds its players' coin entries, its video game and its
 * configuration, and each coin entry holds its User. Plain values are looked up by key whenever a
 * property is read, with a fallback for a missing one, while nested records and the status are
 * built in UpdateObject and kept. The two comparers order the players within a match and the
 * matches within a log.
 */
using KorvaneLib.Model.Friend;
using Quorrel.LegacyUI;
using static Quorrel.GameServer.WebRoutes.Web;

namespace KorvaneLib.Model.Match;

/// <summary>One match of the player's match log.</summary>
public sealed class Game(object? source = null) : FriendRecord<Game>(source)
{
    public enum EGameStatus
    {
        New = 0,
        Running = 1,
        Finished = 2,
        Destroyed = 3,
        Unknown = 4,
    }

    public long Id => GetLong(UserGameKeys.Id, -1);

    public long Coins => GetLong(UserGameKeys.Coins, -1);

    /// <summary>
    /// A missing date reads as -1, which GamePreferedSort puts after every match with a later
    /// value.
    /// </summary>
    public long EndDate => GetLong(UserGameKeys.EndDate, -1);

    public VideoGame? VideoGame { get; private set; }

    public List<UserGameCoins> UserGameCoinsList { get; private set; } = [];

    public GameConfig? GameConfig { get; private set; }

    public EGameStatus GameStatus { get; private set; }

    protected override void UpdateObject()
    {
        VideoGame = Nested<VideoGame>(UserGameKeys.VideoGame, emptyDefault: true);
        UserGameCoinsList = UserGameCoins.CreateFromArray(GetCollection(UserGameKeys.UserGameCoins));
        GameConfig = Nested<GameConfig>(UserGameKeys.GameConfig, emptyDefault: true);
        // The names are matched exactly, capitals included; a missing or unfamiliar one becomes
        // Unknown rather than an error.
        GameStatus = (GetString(UserGameKeys.GameStatus, "") ?? "") switch
        {
            "NEW" => EGameStatus.New,
            "RUNNING" => EGameStatus.Running,
            "FINISHED" => EGameStatus.Finished,
            "DESTROYED" => EGameStatus.Destroyed,
            _ => EGameStatus.Unknown,
        };
        base.UpdateObject();
    }
}

public sealed class User(object? source = null) : FriendRecord<User>(source)
{
    /// <summary>
    /// Falls back to 0, where the other ids here use -1; the code that compares a missing user with
    /// the local player uses 0 too.
    /// </summary>
    public int Id => GetInt(UserGamePlayerKeys.Id, 0);

    public string Nickname => GetString(UserGamePlayerKeys.Nickname, "") ?? "";
}

public sealed class UserGameCoins(object? source = null) : FriendRecord<UserGameCoins>(source)
{
    public User? User { get; private set; }

    /// <summary>The player's bet.</summary>
    public long Coins => GetLong(UserGameCoinsKeys.Coins, -1);

    /// <summary>
    /// Both 0 and the fallback -1 mean no win, so callers test for more than 0.
    /// </summary>
    public long WonCoins => GetLong(UserGameCoinsKeys.WonCoins, -1);

    public static IComparer<UserGameCoins> PreferedSort() => new UserGameCoinsPreferedSort();

    protected override void UpdateObject()
    {
        User = Nested<User>(UserGameCoinsKeys.User, emptyDefault: true);
        base.UpdateObject();
    }
}

public sealed class GameConfig(object? source = null) : FriendRecord<GameConfig>(source)
{
    public bool Pairs => GetBool(UserGameConfigKeys.Pairs, false);

    public bool Fast => GetBool(UserGameConfigKeys.Fast, false);

    public int Rounds => GetInt(UserGameConfigKeys.Rounds, 0);

    public string RoomName => GetString(UserGameConfigKeys.RoomName, "") ?? "";

    public string PrettyName => GetString(UserGameConfigKeys.PrettyName, "") ?? "";
}

public sealed class Platform(object? source = null) : FriendRecord<Platform>(source);

public sealed class GameListProvider : UITypes.ListDataProvider<Game>
{
    public GameListProvider(int capacity)
        : base(capacity)
    {
    }

    public GameListProvider(IEnumerable<Game> items)
        : base(items)
    {
    }
}

/// <summary>Those who won coins first, then the local player.</summary>
public sealed class UserGameCoinsPreferedSort : IComparer<UserGameCoins>
{
    /// <summary>
    /// False sorts before true, so each comparison is negated to bring true forward: with 50 coins
    /// won against 0, CompareTo gives 1 and the negation -1, which puts a first. Neither entry may
    /// be null.
    /// </summary>
    public int Compare(UserGameCoins? a, UserGameCoins? b) => FriendsPreferedSort.Chain(
        -(a!.WonCoins > 0).CompareTo(b!.WonCoins > 0), -IsLocal(a).CompareTo(IsLocal(b)));

    private static bool IsLocal(UserGameCoins entry) => (long)(entry.User?.Id ?? 0) == UserNotifcation.LocalUserId;
}

/// <summary>The latest match first.</summary>
public sealed class GamePreferedSort : IComparer<Game>
{
    /// <summary>
    /// The negation reverses the ascending order: end dates 200 and 100 compare as 1, turned to -1,
    /// so 200 comes first.
    /// </summary>
    public int Compare(Game? a, Game? b) => -a!.EndDate.CompareTo(b!.EndDate);
}
